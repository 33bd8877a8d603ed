/*
 * Follows the volume that reaches the audio backend as a channel, a source or a one-shot sets its
 * own share. VolumeBackend is put in place before a source plays, and the test then looks up the
 * resulting product by voice number.
 */
using Hoops.Engine.Audio;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Audio;

public class ChannelVolumeTests
{
    /// <summary>Remembers the last volume each voice was given.</summary>
    private sealed class VolumeBackend : IAudioBackend
    {
        public readonly Dictionary<int, float> Volumes = new();
        private int _next;
        /// <summary>
        /// Numbers start at 1 in order of play: music gets 1, effects 2 and the later one-shot 3.
        /// </summary>
        public int Play(AudioClip clip, float volume, bool loop) { Volumes[++_next] = volume; return _next; }
        public void Stop(int voice) => Volumes.Remove(voice);
        /// <summary>
        /// A key in the dictionary counts as playing, so setting the volume of a stopped voice
        /// would bring it back. The last check relies on this to notice a disabled source that is
        /// still being updated.
        /// </summary>
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public bool IsPlaying(int voice) => Volumes.ContainsKey(voice);
        public void SetPaused(int voice, bool paused) { }
        public void Update(float realSeconds) { }
        public float MasterVolume { get; set; } = 1f;
    }

    [Fact]
    public void A_channel_volume_scales_its_sources_sound_already_playing_included_and_leaves_the_other_channel_alone()
    {
        var rt = new Runtime();
        var backend = new VolumeBackend();
        var audio = AudioSystem.Of(rt);
        audio.Backend = backend;
        var clip = new AudioClip("c", new short[100], 1000);
        var music = rt.CreateObject("music").Add<AudioSource>();
        music.Channel = AudioChannel.Music;
        music.Volume = 0.5f;
        music.Clip = clip;
        var effects = rt.CreateObject("effects").Add<AudioSource>();
        effects.Clip = clip;
        music.Play();
        effects.Play();

        audio.SetChannelVolume(AudioChannel.Music, 0.4f);
        // The source's 0.5 times the channel's 0.4.
        Assert.Equal(0.2f, backend.Volumes[1], 4);
        Assert.Equal(1f, backend.Volumes[2]);

        music.Volume = 1f;                                // the game's own volume still counts
        Assert.Equal(0.4f, backend.Volumes[1], 4);
        music.PlayOneShot(clip, 0.5f);
        // Source 1, one-shot 0.5 and channel 0.4 multiply to 0.2.
        Assert.Equal(0.2f, backend.Volumes[3], 4);

        audio.SetChannelVolume(AudioChannel.Effects, float.NaN);   // a value that is no number counts as full
        Assert.Equal(1f, audio.ChannelVolume(AudioChannel.Effects));
        music.GameObject.SetActive(false);
        audio.SetChannelVolume(AudioChannel.Music, 1f);   // a disabled source is let go
        Assert.False(backend.Volumes.ContainsKey(1));
    }
}
