/*
 * Filters a signal in place, overwriting its sample array and returning the same signal so that
 * calls chain. The low-, high- and band-pass forms share one biquad loop and differ only in their
 * coefficients, which are recomputed from the sweep as the loop runs. The one-pole pair shares a
 * coefficient formula instead. Filter memory starts at zero on each call, so nothing carries over
 * between signals.
 */
namespace Hoops.Game.Sound.Synthesis;

/// <summary>
/// Two-pole filters (the usual audio cookbook biquads) whose frequency may sweep across the
/// sound, and one-pole filters for gentle tone shaping.
/// </summary>
public static class Filters
{
    private enum Kind { LowPass, HighPass, BandPass }

    // Coefficients follow a sweep closely enough when refreshed this often.
    private const int RefreshEvery = 16;

    public static Signal LowPass(this Signal signal, Sweep cutoff, float q = 0.707f) => Biquad(signal, Kind.LowPass, cutoff, q);
    public static Signal HighPass(this Signal signal, Sweep cutoff, float q = 0.707f) => Biquad(signal, Kind.HighPass, cutoff, q);

    /// <summary>Passes a band around <paramref name="center"/>; a higher <paramref name="q"/> is a narrower band.</summary>
    public static Signal BandPass(this Signal signal, Sweep center, float q = 1f) => Biquad(signal, Kind.BandPass, center, q);

    /// <summary>Passes the band between two frequencies.</summary>
    public static Signal Band(this Signal signal, float low, float high) => signal.HighPass(low).LowPass(high);

    public static Signal OnePoleLowPass(this Signal signal, float cutoff)
    {
        float a = OnePoleCoefficient(cutoff);
        float y = 0f;
        var s = signal.Samples;
        for (int i = 0; i < s.Length; i++) s[i] = y += a * (s[i] - y);
        return signal;
    }

    public static Signal OnePoleHighPass(this Signal signal, float cutoff)
    {
        float a = OnePoleCoefficient(cutoff);
        float low = 0f;
        var s = signal.Samples;
        for (int i = 0; i < s.Length; i++)
        {
            // The low-passed copy must take in the sample before the next line overwrites it with
            // the remainder.
            low += a * (s[i] - low);
            s[i] -= low;
        }
        return signal;
    }

    /// <summary>
    /// Fraction of the gap to the input closed per sample: a 1000 Hz cutoff gives 1 - exp(-0.1425),
    /// about 0.133.
    /// </summary>
    private static float OnePoleCoefficient(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, Signal.Rate * 0.45f) / Signal.Rate);

    private static Signal Biquad(Signal signal, Kind kind, Sweep frequency, float q)
    {
        var s = signal.Samples;
        float whole = signal.Seconds;
        float b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        // Alpha divides by q, so the floor rules out zero and negative values.
        q = MathF.Max(q, 0.05f);
        for (int i = 0; i < s.Length; i++)
        {
            // Index 0 always refreshes, so the zero starting coefficients never reach a sample.
            if (i % RefreshEvery == 0)
            {
                // The 19845 Hz ceiling stays below half the rate, which keeps sin(w) positive and
                // a0 above 1.
                float f = Math.Clamp(frequency.At((float)i / Signal.Rate, whole), 10f, Signal.Rate * 0.45f);
                float w = 2f * MathF.PI * f / Signal.Rate;
                float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
                float a0 = 1f + alpha;
                switch (kind)
                {
                    case Kind.LowPass:
                        b0 = (1f - cos) / 2f; b1 = 1f - cos; b2 = b0;
                        break;
                    case Kind.HighPass:
                        b0 = (1f + cos) / 2f; b1 = -(1f + cos); b2 = b0;
                        break;
                    default:
                        // Dividing by a0 later gives unit gain at the centre, whatever q is.
                        b0 = alpha; b1 = 0f; b2 = -alpha;
                        break;
                }
                b0 /= a0; b1 /= a0; b2 /= a0;
                a1 = -2f * cos / a0; a2 = (1f - alpha) / a0;
            }
            float x = s[i];
            float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            s[i] = y;
        }
        return signal;
    }
}
