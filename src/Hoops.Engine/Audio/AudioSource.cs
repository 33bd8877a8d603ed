using Hoops.Engine.Core;

namespace Hoops.Engine.Audio;

/// <summary>
/// Plays clips from its object: one main voice (play, stop, loop, volume) and any number of
/// overlapping one-shots. What it plays sounds at its own volume times its channel's. Disabling
/// the object silences its main voice.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private bool _paused;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public AudioChannel Channel { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            ApplyVolume();
        }
    }

    private AudioSystem Audio => AudioSystem.Of(Runtime);

    private float Heard => _volume * Audio.ChannelVolume(Channel);

    internal void ApplyVolume()
    {
        if (_voice != 0) Backend.SetVolume(_voice, Heard);
    }

    /// <summary>False while paused: the voice is held, not sounding.</summary>
    public bool IsPlaying => _voice != 0 && !_paused && Backend.IsPlaying(_voice);

    private IAudioBackend Backend => Audio.Backend;

    /// <summary>Restarts the main voice with <see cref="Clip"/>; no clip, no sound.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null) return;
        _voice = Backend.Play(Clip, Heard, Loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Backend.Stop(_voice);
        _voice = 0;
        _paused = false;
    }

    /// <summary>Holds the main voice where it is; <see cref="UnPause"/> carries on from there.</summary>
    public void Pause()
    {
        if (_voice == 0 || _paused) return;
        Backend.SetPaused(_voice, true);
        _paused = true;
    }

    public void UnPause()
    {
        if (_voice == 0 || !_paused) return;
        Backend.SetPaused(_voice, false);
        _paused = false;
    }

    /// <summary>Fires and forgets; overlaps whatever else is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        Backend.Play(clip, Heard * Math.Clamp(volumeScale, 0f, 1f), loop: false);
    }

    protected internal override void OnEnabled()
    {
        Audio.Attach(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        Audio.Detach(this);
    }
}
