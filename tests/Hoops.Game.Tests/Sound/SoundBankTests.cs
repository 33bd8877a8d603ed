/*
 * Checks the shared bank of synthesised sounds: its rows, the loudness and start of its clips, the
 * loop points of the music, the pitch variants and repeatable rendering. These tests only read the
 * bank. The last one also wires it into the match and menu sound managers, whose static instances
 * it has to take over and give up again, and reads the backend's play history to see what was
 * started.
 */
using Hoops.Game.Sound;
using Hoops.Game.Sound.Synthesis;
using static Hoops.Game.Sound.Sound_Manager_Simple;

namespace Hoops.Game.Tests.Sound;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    [Fact]
    public void Every_kind_but_none_has_one_row_with_its_own_clip()
    {
        var kinds = Enum.GetValues<SoundClipType>().Where(t => t != SoundClipType.SoundClipType_None);
        // Compares sequences, so a missing, doubled or misplaced row fails: rows must follow the
        // order of the enum values.
        Assert.Equal(kinds, Bank.Effects.Select(r => r.clipType));
        Assert.All(Bank.Effects, r => Assert.Equal(r.clipType.ToString(), r.clip!.Name));
        Assert.Equal(new[] { SoundClipType_Simple.SoundClipType_Focused_Player_Selector, SoundClipType_Simple.SoundClipType_Insert_Coin },
            Bank.MenuEffects.Select(r => r.clipType));
    }

    [Fact]
    public void Every_clip_sounds_at_once_stays_below_clipping_and_is_never_near_silent()
    {
        Assert.All(Bank.AllClips(), clip =>
        {
            Assert.Equal(Signal.Rate, clip.SampleRate);
            // Widened to int first, because Math.Abs throws on the lowest short, -32768.
            int peak = clip.Samples.Max(s => Math.Abs((int)s));
            // Out of a full scale of 32767, this allows peaks from about 24% to 89%.
            Assert.InRange(peak, 8000, 29000);
            // Root mean square as a share of full scale; the 0.05 limit equals about 1638 in
            // sample units.
            double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / short.MaxValue;
            Assert.True(rms > 0.05, $"{clip.Name} is too quiet: rms {rms:F3}");
            // Only the first 30 milliseconds count, so a clip with leading silence fails even if
            // it is loud later.
            var start = clip.Samples.Take(Signal.ToSamples(0.03f));
            Assert.True(start.Max(s => Math.Abs((int)s)) > 1000, $"{clip.Name} starts late");
        });
    }

    [Theory]
    [InlineData("bgm_Lobby_New", 38.4f)]
    [InlineData("bgm_InGame", 15.484f)]
    [InlineData("bgm_Win", 6f)]
    [InlineData("bgm_Lose", 6f)]
    [InlineData("bgm_Fever", 10f)]
    public void Music_loops_have_their_length_and_join_without_a_click(string name, float seconds)
    {
        var clip = Bank.AllClips().Single(c => c.Name == name);
        Assert.Equal(seconds, clip.Length, 0.01f);
        // When looping, the last sample is followed by the first, so a large step between them
        // would be heard as a click.
        Assert.True(Math.Abs(clip.Samples[^1] - clip.Samples[0]) < 800, $"{name} jumps at its loop point");
    }

    [Fact]
    public void Repeated_effects_come_in_pitch_variants_the_others_do_not()
    {
        var varying = new[] { SoundClipType.SoundClipType_Dribble, SoundClipType.SoundClipType_ShottingBounce, SoundClipType.SoundClipType_Receive };
        foreach (var type in varying)
        {
            var row = Bank.Effects.Single(r => r.clipType == type);
            Assert.Equal(SoundCatalogue.VariantPitches.Length, row.variants.Length);
            // Arrays are compared by content, so a variant that merely copies the base clip fails.
            Assert.All(row.variants, v => Assert.NotEqual(row.clip!.Samples, v.Samples));
        }
        Assert.Empty(Bank.Effects.Single(r => r.clipType == SoundClipType.SoundClipType_AlaramFinish).variants);
    }

    [Fact]
    public void Rendering_is_the_same_every_time()
    {
        var recipe = SoundCatalogue.Effect(SoundClipType.SoundClipType_Cheer2)!.Value;
        Assert.Equal(recipe.Render(1f).Samples, recipe.Render(1f).Samples);
        // The bank's clip must match a new render at pitch 1, and going through a deferred clip
        // with another name must not change the samples.
        Assert.Equal(Bank.Effects.Single(r => r.clipType == SoundClipType.SoundClipType_Cheer2).clip!.Samples, Signal.Deferred("again", () => recipe.Render(1f)).Samples);
    }

    [Fact]
    public void The_set_up_wires_channels_clips_and_music_from_the_bank()
    {
        using var f = new SoundFixture();
        // Disposed before the set-up, yet its Runtime, Settings and Backend are used below, so
        // Dispose must leave those working.
        f.Dispose();
        var owner = f.Runtime.CreateObject("Sound_Manager");
        var manager = SoundSetup.AddMatchSound(owner, Bank, f.Settings);
        try
        {
            Assert.Same(manager, Sound_Manager.instance);
            Sound_Manager.PlaySound_InGameBGM();
            Sound_Manager.PlaySound_InGameBGMFever();
            Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Start);
            // The history is in order of playing: both music tracks loop, the effect plays once.
            Assert.Equal(new[] { ("bgm_InGame", true), ("bgm_Fever", true), ("SoundClipType_Start", false) },
                f.Backend.History.Select(p => (p.ClipName, p.Loop)));

            var menu = SoundSetup.AddMenuSound(f.Runtime.CreateObject("Sound_Manager_Simple"), Bank);
            Assert.Same(menu, Sound_Manager_Simple.instance);
            PlaySound_LobbyBGM();
            Assert.Equal(("bgm_Lobby_New", true), (f.Backend.History.Last().ClipName, f.Backend.History.Last().Loop));
            f.Runtime.DestroyImmediate(menu.GameObject);
        }
        finally
        {
            // Runs even when a check fails, because the static manager instance outlives this
            // test.
            f.Runtime.DestroyImmediate(owner);
        }
    }
}
