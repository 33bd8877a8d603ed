/*
 * Exercises the backend that plays nothing aloud but tracks which voices are running and keeps a
 * history of plays. Two tests drive it through an AudioSource and a ticking runtime, one calls it
 * directly, and the last checks how float samples become 16-bit ones.
 */
using Hoops.Engine.Audio;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Audio;

public class SilentAudioBackendTests
{
    /// <summary>
    /// At 1000 samples a second, 0.5 s gives 500 samples; the cast drops a fraction.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], 1000);

    [Fact]
    public void One_shots_end_after_their_length_in_real_time_even_when_the_game_is_frozen()
    {
        var rt = new Runtime();
        var backend = (SilentAudioBackend)AudioSystem.Of(rt).Backend;
        var source = rt.CreateObject("speaker").Add<AudioSource>();
        source.Clip = Clip("Start", 0.5f);
        rt.Clock.TimeScale = 0f;

        source.Play();
        // The second argument is real time, which runs on at time scale 0: 0.3 s is short of the
        // 0.5 s clip, 0.6 s is past it.
        rt.Tick(0.1f, 0.3f);
        Assert.True(source.IsPlaying);
        rt.Tick(0.1f, 0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(new SilentAudioBackend.PlayRecord("Start", 1f, false), Assert.Single(backend.History));
    }

    [Fact]
    public void Loops_run_until_stopped_and_one_shots_overlap_the_main_voice()
    {
        var rt = new Runtime();
        var backend = (SilentAudioBackend)AudioSystem.Of(rt).Backend;
        var source = rt.CreateObject("music").Add<AudioSource>();
        source.Clip = Clip("Music", 0.1f);
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Clip("Cheer", 1f), 0.5f);
        source.PlayOneShot(Clip("Cheer", 1f));
        Assert.Equal(3, backend.PlayingCount);
        Assert.Equal(0.25f, backend.History.ElementAt(1).Volume);

        // Half a second is five lengths of the loop but only half a Cheer, so both one-shots still
        // count below.
        for (int i = 0; i < 10; i++) rt.Tick(0.05f);
        Assert.True(source.IsPlaying);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(2, backend.PlayingCount);
    }

    [Fact]
    public void History_is_bounded_and_bad_volumes_become_safe()
    {
        var backend = new SilentAudioBackend { MasterVolume = float.NaN };
        Assert.Equal(1f, backend.MasterVolume);
        backend.MasterVolume = 3f;
        Assert.Equal(1f, backend.MasterVolume);
        var empty = new AudioClip("empty", Array.Empty<short>(), 44100);
        // An empty clip is over at once, so these plays leave no voice behind but still fill the
        // history.
        for (int i = 0; i < SilentAudioBackend.HistoryLength + 10; i++) Assert.False(backend.IsPlaying(backend.Play(empty, 1f, false)));
        Assert.Equal(SilentAudioBackend.HistoryLength, backend.History.Count);
        Assert.Equal(0, backend.PlayingCount);
    }

    [Fact]
    public void Float_samples_are_clipped_into_sixteen_bits()
    {
        var clip = AudioClip.FromFloats("tone", new[] { 0f, 1f, -1f, 2f, float.NaN }, 8000);
        // Scaling by 32767 turns -1 into -32767, not short.MinValue; 2 is cut to 1 and NaN becomes
        // 0.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, short.MaxValue, 0 }, clip.Samples);
        Assert.Equal(5f / 8000f, clip.Length);
    }
}
