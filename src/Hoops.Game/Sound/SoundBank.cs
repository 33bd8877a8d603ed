using Hoops.Engine.Audio;
using Hoops.Game.Sound.Synthesis;
using static Hoops.Game.Sound.Sound_Manager_Simple;

namespace Hoops.Game.Sound;

/// <summary>
/// Every clip and loop of the game (the game ships no recordings). Each clip is synthesised on its
/// own, the first time it is needed, or ahead of that in the background where the run can be
/// heard; a silent run synthesises only the one-shots it times. The recipes are independent, so
/// they render side by side.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> SharedBank = new(Deferred);

    private readonly Dictionary<string, AudioClip> _music;

    private SoundBank(IReadOnlyList<SoundClipInfo> effects, IReadOnlyList<SoundClipInfo_Simple> menuEffects, Dictionary<string, AudioClip> music)
    {
        Effects = effects;
        MenuEffects = menuEffects;
        _music = music;
    }

    /// <summary>The one bank of the process; its clips render as they are first needed.</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>One row per effect kind, in the kinds' order.</summary>
    public IReadOnlyList<SoundClipInfo> Effects { get; }
    public IReadOnlyList<SoundClipInfo_Simple> MenuEffects { get; }

    public AudioClip Lobby => _music["bgm_Lobby_New"];
    public AudioClip InGame => _music["bgm_InGame"];
    public AudioClip Win => _music["bgm_Win"];
    public AudioClip Lose => _music["bgm_Lose"];
    public AudioClip Fever => _music["bgm_Fever"];

    /// <summary>Every effect's own clip (not its pitch variants), then the music.</summary>
    public IEnumerable<AudioClip> AllClips()
    {
        foreach (var row in Effects) yield return row.clip!;
        foreach (var row in MenuEffects) yield return row.clip!;
        foreach (var (name, _) in SoundCatalogue.Music) yield return _music[name];
    }

    /// <summary>Every clip and variant, roughly in the order a run first plays them: the menus, then the match.</summary>
    public IEnumerable<AudioClip> ClipsByFirstUse()
    {
        yield return Lobby;
        foreach (var row in MenuEffects) yield return row.clip!;
        yield return InGame;
        foreach (var row in Effects)
        {
            yield return row.clip!;
            foreach (var variant in row.variants) yield return variant;
        }
        yield return Win;
        yield return Lose;
        yield return Fever;
    }

    /// <summary>Renders whatever is not rendered yet, side by side on up to <paramref name="threads"/> threads, and returns when all is done.</summary>
    public void PrepareAll(int threads = -1) =>
        Parallel.ForEach(ClipsByFirstUse(), new ParallelOptions { MaxDegreeOfParallelism = threads }, clip => clip.Prepare());

    /// <summary>
    /// Starts rendering everything on other threads, leaving a processor to the game's own; a
    /// clip played before its turn renders at once on its own.
    /// </summary>
    public Task PrepareInBackground() => Task.Run(() => PrepareAll(Math.Max(1, Environment.ProcessorCount - 1)));

    /// <summary>Every sound rendered now.</summary>
    public static SoundBank Render()
    {
        var bank = Deferred();
        bank.PrepareAll();
        return bank;
    }

    /// <summary>Every sound named and waiting to be rendered.</summary>
    public static SoundBank Deferred()
    {
        var effects = Enum.GetValues<SoundClipType>().Where(t => SoundCatalogue.Effect(t) != null)
            .Select(t => Row<SoundClipInfo, SoundClipType>(t, SoundCatalogue.Effect(t)!.Value)).ToArray();
        var menuEffects = Enum.GetValues<SoundClipType_Simple>().Where(t => SoundCatalogue.MenuEffect(t) != null)
            .Select(t => Row<SoundClipInfo_Simple, SoundClipType_Simple>(t, SoundCatalogue.MenuEffect(t)!.Value)).ToArray();
        var music = new Dictionary<string, AudioClip>();
        foreach (var (name, render) in SoundCatalogue.Music) music[name] = Signal.Deferred(name, render);
        return new SoundBank(effects, menuEffects, music);
    }

    private static TRow Row<TRow, TType>(TType type, SoundCatalogue.Recipe recipe)
        where TRow : SoundClipRow<TType>, new()
        where TType : struct, Enum
    {
        string name = type.ToString();
        var row = new TRow { clipType = type, clip = Signal.Deferred(name, () => recipe.Render(1f)) };
        if (recipe.Varies)
            row.variants = SoundCatalogue.VariantPitches.Select((p, i) => Signal.Deferred($"{name}_{i + 2}", () => recipe.Render(p))).ToArray();
        return row;
    }
}
