namespace Hoops.Game.Sound.Synthesis;

/// <summary>Loudness changes over a whole signal: an envelope, a steady tremolo, a restless flutter.</summary>
public static class Modulation
{
    public static Signal Shape(this Signal signal, Envelope envelope)
    {
        var s = signal.Samples;
        float length = signal.Seconds;
        for (int i = 0; i < s.Length; i++) s[i] *= envelope.At((float)i / Signal.Rate, length);
        return signal;
    }

    /// <summary>Loudness wobbling by ±<paramref name="depth"/> (0..1) at <paramref name="rate"/> per second.</summary>
    public static Signal Tremolo(this Signal signal, float rate, float depth)
    {
        var s = signal.Samples;
        for (int i = 0; i < s.Length; i++)
            s[i] *= 1f - depth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * rate * i / Signal.Rate));
        return signal;
    }

    /// <summary>Random, smoothly joined loudness changes about <paramref name="rate"/> times a second: a crowd's ebb.</summary>
    public static Signal Jitter(this Signal signal, float rate, float depth, uint seed)
    {
        uint state = seed == 0 ? 0x2545F491u : seed;
        float Next()
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            return (state >> 8) / 16777216f;
        }
        int step = Math.Max(1, (int)(Signal.Rate / rate));
        float from = Next(), to = Next();
        var s = signal.Samples;
        for (int i = 0; i < s.Length; i++)
        {
            int k = i % step;
            if (k == 0 && i > 0) { from = to; to = Next(); }
            float p = (float)k / step;
            float smooth = p * p * (3f - 2f * p);
            float r = from + (to - from) * smooth;
            s[i] *= 1f - depth * r;
        }
        return signal;
    }
}
