namespace Hoops.Game.Sound.Synthesis;

/// <summary>
/// Tones added into a signal. Square and saw are band-limited at their edges (poly-BLEP), so
/// high notes do not fold back into a harsh buzz.
/// </summary>
public static class Oscillator
{
    /// <summary>
    /// Adds a tone from <paramref name="at"/> for <paramref name="length"/> seconds (0: to the end),
    /// shaped by <paramref name="envelope"/> (none: flat), with an optional vibrato of
    /// <paramref name="vibratoHz"/> either side at <paramref name="vibratoRate"/> per second.
    /// </summary>
    public static Signal Tone(this Signal signal, Waveform wave, Sweep frequency, float gain = 1f, float at = 0f, float length = 0f,
        Envelope? envelope = null, float vibratoRate = 0f, float vibratoHz = 0f)
    {
        int start = Math.Max(0, Signal.ToSamples(at));
        float noteLength = length > 0f ? length : signal.Seconds - at;
        int count = Math.Min(Signal.ToSamples(noteLength), signal.Length - start);
        double phase = 0;
        var s = signal.Samples;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Signal.Rate;
            float f = frequency.At(t, noteLength);
            if (vibratoHz != 0f) f += vibratoHz * MathF.Sin(2f * MathF.PI * vibratoRate * t);
            float dt = Math.Clamp(f / Signal.Rate, 0f, 0.5f);
            float level = envelope is { } env ? env.At(t, noteLength) : 1f;
            s[start + i] += gain * level * (float)Sample(wave, phase, dt);
            phase += dt;
            if (phase >= 1.0) phase -= 1.0;
        }
        return signal;
    }

    // In double: in float a phase a hair under an edge rounds onto it and doubles the level there.
    private static double Sample(Waveform wave, double p, double dt) => wave switch
    {
        Waveform.Sine => Math.Sin(2.0 * Math.PI * p),
        Waveform.Square => Square(p, dt),
        Waveform.Saw => 2.0 * p - 1.0 - Blep(p, dt),
        Waveform.Triangle => 1.0 - 4.0 * Math.Abs(p - 0.5),
        _ => 0.0,
    };

    private static double Square(double p, double dt)
    {
        double q = p + 0.5;
        if (q >= 1.0) q -= 1.0;
        return (q >= 0.5 ? 1.0 : -1.0) + Blep(p, dt) - Blep(q, dt);
    }

    /// <summary>The correction that rounds off a jump at phase 0.</summary>
    private static double Blep(double p, double dt)
    {
        if (dt <= 0.0) return 0.0;
        if (p < dt)
        {
            double x = p / dt;
            return x + x - x * x - 1.0;
        }
        if (p > 1.0 - dt)
        {
            double x = (p - 1.0) / dt;
            return x * x + x + x + 1.0;
        }
        return 0.0;
    }
}
