namespace Hoops.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time like a device would: one-shots end after their length, loops
/// run until stopped. It remembers recent plays, so tests can check what the game asked for.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int HistoryLength = 64;

    public readonly record struct PlayRecord(string ClipName, float Volume, bool Loop);

    private sealed class Voice
    {
        public int Id;
        public float Remaining;
        public bool Loop;
        public bool Paused;
    }

    private readonly List<Voice> _voices = new();
    private readonly Stack<Voice> _spare = new();
    private readonly Queue<PlayRecord> _history = new();
    private int _nextId = 1;
    private float _master = 1f;

    /// <summary>
    /// Whether a one-shot whose samples are not made yet is synthesised to learn how long it
    /// runs (exact timing, as tests want), or ends at once: a silent game must not synthesise
    /// sounds nobody hears on its own thread.
    /// </summary>
    public bool RendersToTime { get; init; } = true;

    public float MasterVolume
    {
        get => _master;
        set => _master = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The most recent plays, oldest first, at most <see cref="HistoryLength"/>.</summary>
    public IReadOnlyCollection<PlayRecord> History => _history;
    public int PlayingCount => _voices.Count;

    /// <summary>Plays asked for since the backend was made, however many the history still holds.</summary>
    public int PlayCount => _nextId - 1;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (_history.Count == HistoryLength) _history.Dequeue();
        _history.Enqueue(new PlayRecord(clip.Name, volume, loop));
        var v = _spare.Count > 0 ? _spare.Pop() : new Voice();
        v.Id = _nextId++;
        // A loop runs until stopped, whatever its length.
        v.Remaining = loop || !(RendersToTime || clip.IsReady) ? 0f : clip.Length;
        v.Loop = loop;
        v.Paused = false;
        // An empty one-shot is over before it starts.
        if (loop || v.Remaining > 0f) _voices.Add(v);
        else _spare.Push(v);
        return v.Id;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        _spare.Push(_voices[i]);
        _voices.RemoveAt(i);
    }

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void SetPaused(int voice, bool paused)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices[i].Paused = paused;
    }

    public void Update(float realSeconds)
    {
        if (!(realSeconds > 0f)) return;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Loop || v.Paused) continue;
            v.Remaining -= realSeconds;
            if (v.Remaining > 0f) continue;
            _spare.Push(v);
            _voices.RemoveAt(i);
        }
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Id == voice) return i;
        return -1;
    }
}
