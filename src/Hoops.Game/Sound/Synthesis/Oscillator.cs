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
            s[start + i] += gain * level * Sample(wave, (float)phase, dt);
            phase += dt;
            if (phase >= 1.0) phase -= 1.0;
        }
        return signal;
    }

    private static float Sample(Waveform wave, float p, float dt) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
        Waveform.Square => (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep((p + 0.5f) % 1f, dt),
        Waveform.Saw => 2f * p - 1f - Blep(p, dt),
        Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        _ => 0f,
    };

    /// <summary>The correction that rounds off a jump at phase 0.</summary>
    private static float Blep(float p, float dt)
    {
        if (dt <= 0f) return 0f;
        if (p < dt)
        {
            float x = p / dt;
            return x + x - x * x - 1f;
        }
        if (p > 1f - dt)
        {
            float x = (p - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
