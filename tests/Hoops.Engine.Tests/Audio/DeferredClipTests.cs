/*
 * Shows when a deferred clip runs its render function: on the first read of its samples, once for
 * all threads, or when silent playback needs the length of a one-shot. IsReady tells whether that
 * has happened without causing it.
 */
using Hoops.Engine.Audio;

namespace Hoops.Engine.Tests.Audio;

public class DeferredClipTests
{
    [Fact]
    public void A_deferred_clip_renders_once_however_many_threads_ask_and_only_when_asked()
    {
        int renders = 0;
        var clip = AudioClip.Deferred("Cheer", 1000, () =>
        {
            // The sleep keeps a render running while other threads ask, and the interlocked count
            // would not lose a second, overlapping one.
            Interlocked.Increment(ref renders);
            Thread.Sleep(20);
            return new short[500];
        });
        Assert.False(clip.IsReady);
        Assert.Equal(0, renders);

        Parallel.For(0, 8, _ => Assert.Equal(500, clip.Samples.Length));

        Assert.True(clip.IsReady);
        Assert.Equal(1, renders);
        Assert.Equal(0.5f, clip.Length);
    }

    [Fact]
    public void Silent_playback_renders_a_one_shot_to_time_it_but_never_a_loop()
    {
        var backend = new SilentAudioBackend();
        var loop = AudioClip.Deferred("bgm_InGame", 1000, () => new short[60_000]);
        var shot = AudioClip.Deferred("Pass", 1000, () => new short[200]);

        backend.Play(loop, 1f, loop: true);
        int voice = backend.Play(shot, 1f, loop: false);
        // 200 samples at 1000 a second last 0.2 s: still playing after 0.1, over after 0.25.
        backend.Update(0.1f);

        Assert.False(loop.IsReady);
        Assert.True(shot.IsReady);
        Assert.True(backend.IsPlaying(voice));
        backend.Update(0.15f);
        Assert.False(backend.IsPlaying(voice));
    }

    [Fact]
    public void A_silent_game_ends_an_unmade_one_shot_at_once_and_times_a_made_one()
    {
        var backend = new SilentAudioBackend { RendersToTime = false };
        var unmade = AudioClip.Deferred("Pass", 1000, () => new short[200]);
        var made = AudioClip.Deferred("Steal", 1000, () => new short[200]);
        // Prepare renders the clip ahead of playing, so it can be timed even with RendersToTime
        // off.
        made.Prepare();

        Assert.False(backend.IsPlaying(backend.Play(unmade, 1f, loop: false)));
        Assert.False(unmade.IsReady);
        Assert.True(backend.IsPlaying(backend.Play(made, 1f, loop: false)));
    }
}
