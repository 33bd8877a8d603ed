using Hoops.Engine.Core;

namespace Hoops.Engine.Audio;

/// <summary>
/// One runtime's sound: the backend (silent until the host installs a device) and the player's
/// volume for each channel, which scales every source on it, a sound already playing included.
/// It advances the backend once a frame by real time, so pausing the game never stretches or
/// freezes a sound.
/// </summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    private readonly float[] _channelVolumes = { 1f, 1f };
    private readonly List<AudioSource> _sources = new();
    private float _lastRealTime;

    private AudioSystem(Runtime runtime)
    {
        _runtime = runtime;
        _lastRealTime = runtime.Clock.RealTimeSinceStartup;
        runtime.AddStage(LoopStage.Draw, Update);
    }

    public static AudioSystem Of(Runtime runtime) => runtime.Registry.GetOrAdd(static r => new AudioSystem(r));

    /// <summary>Chosen once at start-up by the host, so game code never asks whether there is a device.</summary>
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>0..1; a value that is not a number counts as full.</summary>
    public float ChannelVolume(AudioChannel channel) => _channelVolumes[(int)channel];

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        _channelVolumes[(int)channel] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        foreach (var source in _sources)
            if (source.Channel == channel) source.ApplyVolume();
    }

    internal void Attach(AudioSource source) => _sources.Add(source);

    internal void Detach(AudioSource source) => _sources.Remove(source);

    private void Update()
    {
        float now = _runtime.Clock.RealTimeSinceStartup;
        Backend.Update(now - _lastRealTime);
        _lastRealTime = now;
    }
}
