/*
 * Tests the match sound manager through its static calls, checking which clips the silent backend
 * started, what each channel holds and what volume was stored. Each test builds its own
 * SoundFixture, changes the account's switches or the sound rows, and advances time by ticking the
 * runtime in steps of 0.1 seconds. The manager is reached through one static instance, so a
 * fixture must be disposed before another test counts on its own manager. The last tests cover
 * having no manager at all and having two.
 */
using Hoops.Engine.Core;
using Hoops.Game.Sound;

namespace Hoops.Game.Tests.Sound;

public class SoundManagerTests
{
    private const SoundClipType Dribble = SoundClipType.SoundClipType_Dribble;
    private const SoundClipType Start = SoundClipType.SoundClipType_Start;

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Effects_sound_only_with_sound_on(bool soundOn, int plays)
    {
        using var f = new SoundFixture();
        f.Record.Is_Sound_ON = soundOn;
        Sound_Manager.PlaySound_Effect(Start);
        Assert.Equal(plays, f.Played.Count);
    }

    [Fact]
    public void Overlapping_plays_of_one_effect_all_keep_sounding()
    {
        using var f = new SoundFixture();
        for (int i = 0; i < 3; i++)
        {
            Sound_Manager.PlaySound_Effect(Dribble);
            // Three ticks end 0.3 seconds after the first play, and the clip lasts 0.5, so all
            // three copies are still sounding when they are counted.
            f.Runtime.Tick(0.1f);
        }
        Assert.Equal(3, f.Backend.PlayingCount);
        Assert.All(f.Played, name => Assert.Equal("SoundClipType_Dribble", name));
    }

    [Fact]
    public void The_first_row_of_a_kind_is_used_and_missing_rows_or_clips_are_silent()
    {
        using var f = new SoundFixture();
        // Puts a Start row without a clip ahead of the working one. Start then stays silent, which
        // shows that the search stops at the first row of a kind and does not go on to one that
        // has a clip.
        f.Manager.soundInfoList.Insert(1, new SoundClipInfo { clipType = Start, clip = null });
        f.Manager.soundInfoList.Add(new SoundClipInfo { clipType = Dribble, clip = SoundFixture.Clip("second", 0.1f) });
        Sound_Manager.PlaySound_Effect(Dribble);
        Sound_Manager.PlaySound_Effect(Start);
        // The fixture adds no row for Steal, so this is the missing-row case.
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Steal);
        Assert.Equal(new[] { "SoundClipType_Dribble" }, f.Played);
    }

    [Fact]
    public void Pitch_variants_are_picked_among_the_row_and_its_variants()
    {
        using var f = new SoundFixture();
        f.Manager.soundInfoList[0].variants = new[] { SoundFixture.Clip("low", 0.1f), SoundFixture.Clip("high", 0.1f) };
        // Thirty plays make it very unlikely that one of the three is missed: with equal chances,
        // about 3 × (2/3)^30, or 0.002 percent.
        for (int i = 0; i < 30; i++) Sound_Manager.PlaySound_Effect(Dribble);
        Assert.Equal(new[] { "SoundClipType_Dribble", "high", "low" }, f.Played.Distinct().Order());
    }

    [Fact]
    public void A_delayed_effect_waits_game_time_and_tests_the_switch_when_it_plays()
    {
        using var f = new SoundFixture();
        Sound_Manager.DelayPlaySound_Effect(Start, 0.5f);
        Sound_Manager.DelayPlaySound_Effect(Dribble, 0.5f);
        // With the scale at zero, ten ticks pass a whole second of real time but no game time, so
        // the half-second delays must not run down.
        f.Runtime.Clock.TimeScale = 0f;
        for (int i = 0; i < 10; i++) f.Runtime.Tick(0.1f);
        Assert.Empty(f.Played);

        f.Runtime.Clock.TimeScale = 1f;
        // Four ticks reach 0.4 seconds of game time, short of the 0.5 asked for, and two more
        // reach 0.6. Neither check falls on 0.5 itself, where rounding could decide the result.
        Ticks(f, 4);
        Assert.Empty(f.Played);
        Ticks(f, 2);
        Assert.Equal(new[] { "SoundClipType_Start", "SoundClipType_Dribble" }, f.Played);

        Sound_Manager.DelayPlaySound_Effect(Start, 0.2f);
        // Switched off after the request but before it is due. The count staying at two shows that
        // the switch is read when the effect would play, not when it is asked for.
        f.Record.Is_Sound_ON = false;
        Ticks(f, 3);
        Assert.Equal(2, f.Played.Count);
    }

    private static void Ticks(SoundFixture f, int frames)
    {
        for (int i = 0; i < frames; i++) f.Runtime.Tick(0.1f);
    }

    [Fact]
    public void Music_off_leaves_the_current_music_alone_but_the_fever_plays_anyway()
    {
        using var f = new SoundFixture();
        Sound_Manager.PlaySound_InGameBGM();
        f.Record.Is_Music_ON = false;
        // With music off, a request neither starts its own clip nor stops the one playing, so the
        // in-game music stays on the channel.
        Sound_Manager.PlaySound_InGameBGMWin();
        Sound_Manager.PlaySound_InGameBGMLose();
        Assert.True(f.Manager._Is_Playing_BGM());
        Assert.Same(f.Manager.bgm_InGame, f.Manager.source_BGM!.Clip);

        Sound_Manager.PlaySound_InGameBGMFever();
        Assert.Same(f.Manager.bgm_Fever, f.Manager.source_BGM2!.Clip);
        Assert.True(f.Manager.source_BGM2.IsPlaying);
        Assert.Equal(new[] { "bgm_InGame", "bgm_Fever" }, f.Played);
    }

    [Fact]
    public void Music_replaces_music_and_the_stops_clear_their_channel()
    {
        using var f = new SoundFixture();
        Sound_Manager.PlaySound_InGameBGM();
        // Win music takes over the channel of the in-game music, so only one clip is left playing.
        Sound_Manager.PlaySound_InGameBGMWin();
        Assert.Same(f.Manager.bgm_Win, f.Manager.source_BGM!.Clip);
        Assert.Equal(1, f.Backend.PlayingCount);

        // The fever has a channel of its own: stopping it clears that clip and leaves the win
        // music sounding.
        Sound_Manager.PlaySound_InGameBGMFever();
        Sound_Manager.Stop_BGM2();
        Assert.Null(f.Manager.source_BGM2!.Clip);
        Assert.False(f.Manager.source_BGM2.IsPlaying);
        Assert.True(f.Manager._Is_Playing_BGM());

        Sound_Manager.Stop_BGM();
        Assert.Null(f.Manager.source_BGM.Clip);
        Assert.Equal(0, f.Backend.PlayingCount);
    }

    [Fact]
    public void Paused_music_holds_its_place_until_resumed()
    {
        using var f = new SoundFixture();
        // Without looping the one-second clip can end. It plays 0.5 seconds, is paused for 2, then
        // reaches 0.9 after four ticks and passes 1.0 after two more. Had the pause used up
        // playing time, it would be over at the first check after resuming.
        f.Manager.source_BGM!.Loop = false;
        Sound_Manager.PlaySound_InGameBGMWin();
        Ticks(f, 5);
        f.Manager._Pause_BGM();
        Assert.False(f.Manager._Is_Playing_BGM());
        Ticks(f, 20);
        f.Manager._Resume_BGM();
        Assert.True(f.Manager._Is_Playing_BGM());
        Ticks(f, 4);
        Assert.True(f.Manager._Is_Playing_BGM());
        Ticks(f, 2);
        Assert.False(f.Manager._Is_Playing_BGM());
        // Resuming adds nothing to the history, so the clip was continued and not started again.
        Assert.Single(f.Played);
    }

    [Fact]
    public void Volumes_round_trip_and_all_includes_the_fever_channel()
    {
        using var f = new SoundFixture();
        Sound_Manager.SetVolume_BGM(0.3f);
        Assert.Equal(0.3f, Sound_Manager.GetVolume());
        Sound_Manager.SetVolume_Effect(0.6f);
        Assert.Equal(0.6f, f.Manager.source_Effect!.Volume);
        // Setting the music or the effect volume leaves the fever channel at full; only the call
        // for all channels reaches it.
        Assert.Equal(1f, f.Manager.source_BGM2!.Volume);

        Sound_Manager.SetVolume_All(0.2f);
        Assert.All(new[] { f.Manager.source_BGM!, f.Manager.source_Effect, f.Manager.source_BGM2 }, s => Assert.Equal(0.2f, s.Volume));
    }

    [Fact]
    public void Switching_the_volume_mutes_then_restores_and_is_stored()
    {
        using var f = new SoundFixture();
        Assert.Equal(1f, Sound_Manager.GetVolume());
        Sound_Manager.SwitchVolume_All();
        Assert.Equal(0f, Sound_Manager.GetVolume());
        Assert.Equal(0f, f.Manager.source_BGM2!.Volume);
        // The fallback of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0f, f.Settings.GetFloat(Sound_Manager.VolumeKey, -1f));

        Sound_Manager.SwitchVolume_All();
        Assert.Equal(1f, Sound_Manager.GetVolume());
        Assert.Equal(1f, f.Manager.source_Effect!.Volume);
        Assert.Equal(1f, f.Settings.GetFloat(Sound_Manager.VolumeKey, -1f));
    }

    /// <summary>
    /// Zero is a valid stored volume and stays silent without a report. NaN, a negative number and
    /// one above the range all fall back to 1 and are reported.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(-2f, 1f, true)]
    [InlineData(7f, 1f, true)]
    public void A_new_manager_starts_at_the_stored_volume_and_reports_a_damaged_one(float stored, float expected, bool reported)
    {
        var lines = new List<string>();
        // Capture starts before the fixture is built, because the stored volume is read and
        // reported while the manager starts up.
        using (Diagnostics.Capture(lines))
        {
            using var f = new SoundFixture(s => s.SetFloat(Sound_Manager.VolumeKey, stored));
            Assert.Equal(expected, Sound_Manager.GetVolume());
            Assert.Equal(expected, f.Manager.source_BGM2!.Volume);
            // A damaged value is left in the settings, not overwritten by the fallback. The NaN
            // row can pass because Equals treats two NaNs as equal.
            Assert.Equal(stored, f.Settings.GetFloat(Sound_Manager.VolumeKey));
        }
        Assert.Equal(reported, lines.Any(l => l.StartsWith("[Sound_Manager]") && l.Contains("\"Sound\"")));
    }

    [Fact]
    public void Without_a_manager_every_static_operation_does_nothing()
    {
        var f = new SoundFixture();
        // Disposed by hand at the start: the manager is gone, but the runtime, backend and
        // settings can still be used for the checks below.
        f.Dispose();
        Assert.Null(Sound_Manager.instance);
        Sound_Manager.PlaySound_Effect(Start);
        Sound_Manager.DelayPlaySound_Effect(Start, 0f);
        Sound_Manager.PlaySound_InGameBGM();
        Sound_Manager.PlaySound_InGameBGMWin();
        Sound_Manager.PlaySound_InGameBGMLose();
        Sound_Manager.PlaySound_InGameBGMFever();
        Sound_Manager.Stop_BGM();
        Sound_Manager.Stop_BGM2();
        Sound_Manager.SetVolume_BGM(0.5f);
        Sound_Manager.SetVolume_Effect(0.5f);
        Sound_Manager.SetVolume_All(0.5f);
        Sound_Manager.SwitchVolume_All();
        // Gives the effect delayed by zero seconds a frame in which it could have played.
        f.Runtime.Tick(0.1f);
        Assert.Equal(0f, Sound_Manager.GetVolume());
        Assert.Empty(f.Played);
        Assert.False(f.Settings.HasKey(Sound_Manager.VolumeKey));
    }

    [Fact]
    public void The_last_manager_created_is_the_one_played_through()
    {
        using var first = new SoundFixture();
        var second = first.Runtime.CreateObject("second").Add<Sound_Manager>();
        // The second manager gets an effect channel but no sound rows, so a Start sent to it is
        // silent. Had the call gone to the first manager, its clip would show in the history.
        second.source_Effect = first.Channel("other", false);
        Sound_Manager.PlaySound_Effect(Start);
        Assert.Empty(first.Played);
        Assert.Same(second, Sound_Manager.instance);
        first.Runtime.DestroyImmediate(second.GameObject);
        // Destroying the newer manager leaves no instance; the first one, still alive, does not
        // take over again.
        Assert.Null(Sound_Manager.instance);
    }
}
