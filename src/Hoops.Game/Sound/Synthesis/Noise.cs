namespace Hoops.Game.Sound.Synthesis;

public enum NoiseColor
{
    /// <summary>Every frequency alike: hiss, air.</summary>
    White,
    /// <summary>Softer towards the top: crowds, rumble.</summary>
    Pink,
}

/// <summary>Seeded noise, so a clip renders the same on every start-up.</summary>
public static class Noise
{
    /// <summary>Adds noise from <paramref name="at"/> for <paramref name="length"/> seconds (0: to the end), shaped by the envelope.</summary>
    public static Signal AddNoise(this Signal signal, NoiseColor color, uint seed, float gain = 1f, float at = 0f, float length = 0f,
        Envelope? envelope = null)
    {
        int start = Math.Max(0, Signal.ToSamples(at));
        float noteLength = length > 0f ? length : signal.Seconds - at;
        int count = Math.Min(Signal.ToSamples(noteLength), signal.Length - start);
        uint state = seed == 0 ? 0x9E3779B9u : seed;
        float b0 = 0, b1 = 0, b2 = 0;
        var s = signal.Samples;
        for (int i = 0; i < count; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = (state >> 8) / 8388608f - 1f;
            float value = white;
            if (color == NoiseColor.Pink)
            {
                // A three-pole approximation of a 1/f slope.
                b0 = 0.99765f * b0 + white * 0.0990460f;
                b1 = 0.96300f * b1 + white * 0.2965164f;
                b2 = 0.57000f * b2 + white * 1.0526913f;
                value = (b0 + b1 + b2 + white * 0.1848f) * 0.25f;
            }
            float level = envelope is { } env ? env.At((float)i / Signal.Rate, noteLength) : 1f;
            s[start + i] += gain * level * value;
        }
        return signal;
    }
}
