using Hoops.Engine.Core;

namespace Hoops.Engine.Audio;

/// <summary>
/// One runtime's sound: the backend (silent until the host installs a device) and the master
/// volume. It advances the backend once a frame by real time, so pausing the game never
/// stretches or freezes a sound.
/// </summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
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

    private void Update()
    {
        float now = _runtime.Clock.RealTimeSinceStartup;
        Backend.Update(now - _lastRealTime);
        _lastRealTime = now;
    }
}
