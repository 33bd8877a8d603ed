namespace Hoops.Engine.Audio;

/// <summary>
/// A sound held as mono 16-bit PCM samples; the game synthesises its clips. A clip can be made
/// with its samples still to come: they are rendered on first use, or earlier on another thread
/// through <see cref="Prepare"/>, and only once.
/// </summary>
public sealed class AudioClip
{
    private readonly object _gate = new();
    private Func<short[]>? _render;
    private short[]? _samples;

    public AudioClip(string name, short[] samples, int sampleRate) : this(name, sampleRate) => _samples = samples;

    private AudioClip(string name, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"[AudioClip] {name}: sample rate must be positive");
        Name = name;
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes when they are first needed.</summary>
    public static AudioClip Deferred(string name, int sampleRate, Func<short[]> render) => new(name, sampleRate) { _render = render };

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples, rendered now if nobody has yet (a render under way elsewhere is waited for).</summary>
    public short[] Samples => Volatile.Read(ref _samples) ?? Prepare();

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsReady => Volatile.Read(ref _samples) != null;

    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Renders the samples unless that is done; safe from any thread.</summary>
    public short[] Prepare()
    {
        lock (_gate)
        {
            if (_samples != null) return _samples;
            var samples = _render!();
            _render = null;
            Volatile.Write(ref _samples, samples);
            return samples;
        }
    }

    /// <summary>From samples in -1..1; values outside are clipped.</summary>
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> samples, int sampleRate) => new(name, ToPcm(samples), sampleRate);

    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }
        return pcm;
    }
}
