/*
 * Plays the engine's clips through raylib and gives callers integer voice ids in place of raylib
 * sounds. Open chooses between this backend and a silent one. Play takes one of the clip's loaded
 * sounds, ties it to a Voice and returns its id, which the other calls look up in the list of
 * active voices. Update has to run regularly, because raylib neither repeats a loop nor reports an
 * ending here: Update polls for both. Finished Voice objects go to a spare stack and come back
 * with a new id.
 */
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Raylib_cs;

namespace Hoops.Desktop.Audio;

/// <summary>
/// Sound through raylib's device. Each clip is loaded once with a few aliases, so the same effect
/// can overlap itself; loops are restarted when they run out.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 4;

    /// <summary>
    /// One active play. Volume is kept before the master is applied, so a new master can be worked
    /// out from it again.
    /// </summary>
    private sealed class Voice
    {
        public int Id;
        public Sound Sound;
        public bool Loop;
        public float Volume;
        public bool Paused;
    }

    /// <summary>
    /// Keyed by reference, so two clips with equal contents are loaded separately and one clip is
    /// loaded once.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound[]> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();
    private readonly Stack<Voice> _spare = new();
    /// <summary>
    /// Ids start at 1, which leaves 0 free for Play to return when a clip has no samples.
    /// </summary>
    private int _nextId = 1;
    private float _master = 1f;

    private RaylibAudioBackend() { }

    /// <summary>The device, or the silent backend with one warning when there is none.</summary>
    public static IAudioBackend Open()
    {
        // Has to come before InitAudioDevice, which is the call that searches for a card.
        AlsaQuiet.Install();
        // raylib warns about a missing device itself; one line from us is enough.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Diagnostics.Log("[Audio] no sound device could be opened; playing silently");
        return new SilentAudioBackend { RendersToTime = false };
    }

    public float MasterVolume
    {
        get => _master;
        set
        {
            // Clamp lets NaN through, so non-finite input becomes full volume first. A voice at
            // 0.5 under a master of 0.4 then sounds at 0.2.
            _master = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            foreach (var v in _voices) Raylib.SetSoundVolume(v.Sound, v.Volume * _master);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var sounds = SoundsOf(clip);
        if (sounds.Length == 0) return 0;
        // The first alias not busy; when all are, the oldest restarts.
        var sound = sounds[0];
        foreach (var s in sounds)
            if (!Raylib.IsSoundPlaying(s)) { sound = s; break; }
        // Any voice still tied to this sound is dropped first; otherwise its old id could stop or
        // alter the new play.
        ReleaseVoicesOf(sound);
        var v = _spare.Count > 0 ? _spare.Pop() : new Voice();
        v.Id = _nextId++;
        v.Sound = sound;
        v.Loop = loop;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        v.Paused = false;
        Raylib.SetSoundVolume(sound, v.Volume * _master);
        Raylib.PlaySound(sound);
        _voices.Add(v);
        return v.Id;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        Raylib.StopSound(_voices[i].Sound);
        Release(i);
    }

    public void SetVolume(int voice, float volume)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        _voices[i].Volume = Math.Clamp(volume, 0f, 1f);
        Raylib.SetSoundVolume(_voices[i].Sound, _voices[i].Volume * _master);
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void SetPaused(int voice, bool paused)
    {
        int i = IndexOf(voice);
        if (i < 0 || _voices[i].Paused == paused) return;
        _voices[i].Paused = paused;
        if (paused) Raylib.PauseSound(_voices[i].Sound);
        else Raylib.ResumeSound(_voices[i].Sound);
    }

    public void Update(float realSeconds)
    {
        // Runs backwards because Release removes the entry at i and shifts the later ones down.
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            // Paused voices are skipped before the playing test, so silence from a pause is not
            // taken for the end.
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else Release(i);
        }
    }

    private Sound[] SoundsOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sounds)) return sounds;
        // The empty array is cached too, and Play answers it with 0.
        if (clip.Samples.Length == 0) return _sounds[clip] = Array.Empty<Sound>();
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // LoadSoundFromWave copies the samples into the device's buffer.
            var first = Raylib.LoadSoundFromWave(wave);
            sounds = new Sound[VoicesPerClip];
            sounds[0] = first;
            for (int i = 1; i < VoicesPerClip; i++) sounds[i] = Raylib.LoadSoundAlias(first);
        }
        return _sounds[clip] = sounds;
    }

    private void ReleaseVoicesOf(Sound sound)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Sound.Stream.Buffer == sound.Stream.Buffer) Release(i);
    }

    private void Release(int index)
    {
        _spare.Push(_voices[index]);
        _voices.RemoveAt(index);
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Id == voice) return i;
        return -1;
    }

    public void Dispose()
    {
        foreach (var sounds in _sounds.Values)
        {
            // Aliases share the first sound's samples, so they are unloaded before it, and the
            // device closes last.
            for (int i = sounds.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(sounds[i]);
            if (sounds.Length > 0) Raylib.UnloadSound(sounds[0]);
        }
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
