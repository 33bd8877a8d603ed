using Hoops.Engine.Audio;

namespace Hoops.Game.Sound.Synthesis;

/// <summary>
/// A mono buffer being synthesised, at the one rate every clip of the game uses. The kit's
/// operations work on it in place and hand it back, so a sound reads as a short recipe.
/// </summary>
public sealed class Signal
{
    public const int Rate = 44100;

    public Signal(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "[Signal] length must be a finite number of seconds");
        Samples = new float[(int)MathF.Round(seconds * Rate)];
    }

    private Signal(float[] samples) => Samples = samples;

    public float[] Samples { get; }
    public int Length => Samples.Length;
    public float Seconds => (float)Samples.Length / Rate;

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Adds <paramref name="other"/> starting <paramref name="at"/> seconds in; what runs past the end is cut.</summary>
    public Signal Mix(Signal other, float gain = 1f, float at = 0f)
    {
        int offset = ToSamples(at);
        int start = Math.Max(0, -offset);
        int end = Math.Min(other.Length, Length - offset);
        for (int i = start; i < end; i++) Samples[i + offset] += other.Samples[i] * gain;
        return this;
    }

    public Signal Gain(float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return this;
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>; silence stays silent.</summary>
    public Signal Normalize(float peak)
    {
        float current = Peak();
        return current > 0f ? Gain(peak / current) : this;
    }

    /// <summary>Short linear fades at both ends, so a cut never clicks.</summary>
    public Signal Fade(float fadeIn, float fadeOut)
    {
        int n = Math.Min(ToSamples(fadeIn), Length);
        for (int i = 0; i < n; i++) Samples[i] *= (float)i / n;
        int m = Math.Min(ToSamples(fadeOut), Length);
        for (int i = 0; i < m; i++) Samples[Length - 1 - i] *= (float)i / m;
        return this;
    }

    /// <summary>A copy played <paramref name="factor"/> times slower (lower and longer), by linear interpolation.</summary>
    public Signal Slowed(float factor)
    {
        if (!(factor > 0f)) throw new ArgumentOutOfRangeException(nameof(factor), factor, "[Signal] the speed factor must be positive");
        var result = new float[(int)(Length * factor)];
        for (int i = 0; i < result.Length; i++)
        {
            float source = i / factor;
            int k = (int)source;
            float frac = source - k;
            float a = Samples[Math.Min(k, Length - 1)];
            float b = Samples[Math.Min(k + 1, Length - 1)];
            result[i] = a + (b - a) * frac;
        }
        return new Signal(result);
    }

    /// <summary>The part from <paramref name="from"/> seconds, <paramref name="seconds"/> long.</summary>
    public Signal Slice(float from, float seconds)
    {
        int start = Math.Clamp(ToSamples(from), 0, Length);
        int count = Math.Clamp(ToSamples(seconds), 0, Length - start);
        return new Signal(Samples.AsSpan(start, count).ToArray());
    }

    /// <summary>A clip that runs <paramref name="render"/> when its samples are first needed.</summary>
    public static AudioClip Deferred(string name, Func<Signal> render) => AudioClip.Deferred(name, Rate, () => AudioClip.ToPcm(render().Samples));
}
