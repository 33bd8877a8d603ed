namespace Hoops.Game.Sound.Synthesis;

/// <summary>
/// Loudness over a note: a linear attack, an optional hold, an exponential decay towards the
/// sustain level (time constant <see cref="Decay"/>), and a linear release at the note's end.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, float Hold = 0f)
{
    /// <summary>Struck sounds: up fast, then dying away.</summary>
    public static Envelope Pluck(float attack, float decay) => new(attack, decay, 0f, Math.Min(0.01f, decay));

    /// <summary>Held sounds: full level until the release.</summary>
    public static Envelope Flat(float attack, float release) => new(attack, 0f, 1f, release);

    public float At(float t, float length)
    {
        if (t < 0f || t >= length) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Hold || Decay <= 0f) level = 1f;
        else level = Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack - Hold) / Decay);
        float untilEnd = length - t;
        if (Release > 0f && untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
