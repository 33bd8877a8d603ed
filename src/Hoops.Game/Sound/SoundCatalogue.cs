/*
 * Maps each sound kind to the function that synthesises it, without rendering anything itself.
 * SoundBank.Deferred walks the enum values in order, drops the kinds whose lookup gives null, and
 * wraps the remaining recipes in deferred clips, so a recipe runs only when its clip is prepared.
 * PrepareAll may run recipes on several threads at once, so they must not share mutable state. The
 * music table is keyed by strings that SoundBank's properties look up literally, so a name changed
 * here must change there too, or the lookup throws.
 */
using System.Collections.Immutable;
using Hoops.Game.Sound.Music;
using Hoops.Game.Sound.Synthesis;
using static Hoops.Game.Sound.Sound_Manager_Simple;

namespace Hoops.Game.Sound;

/// <summary>Which recipe makes each sound of the game, and which ones vary in pitch from play to play.</summary>
internal static class SoundCatalogue
{
    /// <summary>The pitches of a varying sound's extra takes, about ±3% around the clip itself.</summary>
    public static readonly ImmutableArray<float> VariantPitches = [0.97f, 0.985f, 1.015f, 1.03f];

    /// <summary>
    /// Render takes a pitch factor, where 1 is the clip itself. The bank calls it with 1 for the
    /// main clip and, only when Varies is true, once more for each entry of VariantPitches. A
    /// dribble thus gets five clips: the plain one, then SoundClipType_Dribble_2 at 0.97 up to
    /// SoundClipType_Dribble_5 at 1.03.
    /// </summary>
    public readonly record struct Recipe(Func<float, Signal> Render, bool Varies);

    /// <summary>
    /// The pitch argument is discarded, so extra takes would come from the very same call; Varies =
    /// false spares the bank rendering and storing them.
    /// </summary>
    private static Recipe Fixed(Func<Signal> render) => new(_ => render(), false);
    /// <summary>
    /// The function has to apply the factor it is handed, or the variants would not differ in
    /// pitch. Where a sound needs more arguments, a lambda binds them and leaves only the pitch
    /// open, as Jump and Step do with the squeak's length and sweep.
    /// </summary>
    private static Recipe Varying(Func<float, Signal> render) => new(render, true);

    /// <summary>The recipe of an effect; none for <see cref="SoundClipType.SoundClipType_None"/> or an unknown value.</summary>
    public static Recipe? Effect(SoundClipType type) => type switch
    {
        SoundClipType.SoundClipType_AlaramFinish => Fixed(ArenaSignals.Buzzer),
        SoundClipType.SoundClipType_Button => Fixed(ArenaSignals.Click),
        SoundClipType.SoundClipType_Change => Fixed(ArenaSignals.Horn),
        SoundClipType.SoundClipType_Cheer1 => Fixed(CrowdSounds.Cheer),
        SoundClipType.SoundClipType_Cheer2 => Fixed(CrowdSounds.BigCheer),
        SoundClipType.SoundClipType_Cheer3 => Fixed(CrowdSounds.Oh),
        SoundClipType.SoundClipType_DoubleClutch => Fixed(() => new Signal(0.32f).Whoosh(0.3f, 300f, 2000f, 1f, 701).Normalize(0.6f).Fade(0f, 0.02f)),
        SoundClipType.SoundClipType_Down => Fixed(CourtSounds.Down),
        SoundClipType.SoundClipType_Dribble => Varying(CourtSounds.Dribble),
        SoundClipType.SoundClipType_DunkOneHand => Fixed(CourtSounds.RimHit),
        SoundClipType.SoundClipType_DunkTwoHand => Fixed(CourtSounds.Slam),
        SoundClipType.SoundClipType_EndLost => Fixed(Jingles.Lost),
        SoundClipType.SoundClipType_EndWin => Fixed(Jingles.Win),
        SoundClipType.SoundClipType_Jump => Varying(p => CourtSounds.Squeak(0.12f, 1800f, 2600f, p)),
        SoundClipType.SoundClipType_Pass => Varying(CourtSounds.Pass),
        SoundClipType.SoundClipType_PassAir => Fixed(CourtSounds.PassAir),
        SoundClipType.SoundClipType_Rebound => Fixed(CrowdSounds.Rebound),
        SoundClipType.SoundClipType_Receive => Varying(CourtSounds.Receive),
        SoundClipType.SoundClipType_Shooting => Fixed(CourtSounds.Shooting),
        SoundClipType.SoundClipType_ShottingAir => Fixed(CrowdSounds.ShootingAir),
        SoundClipType.SoundClipType_ShottingBounce => Varying(CourtSounds.RimClank),
        SoundClipType.SoundClipType_ShottingOk => Fixed(CourtSounds.Swish),
        SoundClipType.SoundClipType_Start => Fixed(ArenaSignals.Whistle),
        SoundClipType.SoundClipType_Steal => Varying(CourtSounds.Steal),
        SoundClipType.SoundClipType_Step => Varying(p => CourtSounds.Squeak(0.05f, 2200f, 2500f, p)),
        SoundClipType.SoundClipType_AlarmCount => Fixed(() => ArenaSignals.Beep(Waveform.Sine, 1000f, 0.1f, 0.6f)),
        SoundClipType.SoundClipType_AlarmCount2 => Fixed(() => ArenaSignals.Beep(Waveform.Square, 1500f, 0.08f, 0.35f)),
        SoundClipType.SoundClipType_LevelUpTry => Fixed(ArenaSignals.Riser),
        SoundClipType.SoundClipType_LevelUpSuccess => Fixed(Jingles.LevelUpSuccess),
        SoundClipType.SoundClipType_LevelUpFail => Fixed(Jingles.LevelUpFail),
        SoundClipType.SoundClipType_ShootingBackBoard => Varying(CourtSounds.Backboard),
        SoundClipType.SoundClipType_BallCheck => Varying(CourtSounds.BallCheck),
        SoundClipType.SoundClipType_FeverStart => Fixed(Jingles.FeverStart),
        SoundClipType.SoundClipType_FeverShooting => Fixed(Jingles.FeverShooting),
        SoundClipType.SoundClipType_FeverShootingOk => Fixed(Jingles.FeverShootingOk),
        SoundClipType.SoundClipType_ComboOk => Fixed(Jingles.ComboOk),
        SoundClipType.SoundClipType_ComboFail => Fixed(Jingles.ComboFail),
        // The two-handed slam played at half speed: deeper and longer.
        SoundClipType.SoundClipType_DunkSlow => Fixed(() => CourtSounds.Slam().Slowed(2f)),
        SoundClipType.SoundClipType_Bosster => Fixed(ArenaSignals.Turbo),
        _ => null,
    };

    /// <summary>
    /// Null means the bank builds no row for that kind, so playing it finds nothing and returns
    /// silently. A new enum member without an arm here therefore gives silence, not an error. Both
    /// present recipes are fixed, so their rows keep an empty variants array and the manager plays
    /// the clip itself.
    /// </summary>
    public static Recipe? MenuEffect(SoundClipType_Simple type) => type switch
    {
        SoundClipType_Simple.SoundClipType_Focused_Player_Selector => Fixed(() => ArenaSignals.Beep(Waveform.Sine, 1200f, 0.04f, 0.45f)),
        SoundClipType_Simple.SoundClipType_Insert_Coin => Fixed(Jingles.Coin),
        _ => null,
    };

    /// <summary>The music, by the name of the manager field that holds it.</summary>
    public static readonly ImmutableArray<(string Name, Func<Signal> Render)> Music =
    [
        ("bgm_Lobby_New", Songs.Lobby),
        ("bgm_InGame", Songs.InGame),
        ("bgm_Win", Songs.Win),
        ("bgm_Lose", Songs.Lose),
        ("bgm_Fever", Songs.Fever),
    ];
}
