namespace Hoops.Game.Sound.Synthesis;

/// <summary>
/// A value (a pitch, a cutoff) that glides from one value to another over a stretch of time,
/// exponentially, since ears hear pitch ratios. A plain number is a constant sweep.
/// </summary>
public readonly record struct Sweep(float From, float To, float Start = 0f, float Duration = 0f)
{
    public static implicit operator Sweep(float value) => new(value, value);

    /// <summary>The value <paramref name="t"/> seconds in; a zero duration means "over the whole sound".</summary>
    public float At(float t, float wholeLength)
    {
        if (From == To) return From;
        float duration = Duration > 0f ? Duration : wholeLength - Start;
        float p = duration > 0f ? Math.Clamp((t - Start) / duration, 0f, 1f) : 1f;
        // A glide through zero has no ratio; it goes in a straight line.
        if (From <= 0f || To <= 0f) return From + (To - From) * p;
        return From * MathF.Pow(To / From, p);
    }
}
