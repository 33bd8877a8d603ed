namespace Hoops.Engine.Animation;

/// <summary>A named call a clip makes to its object's components when playback crosses its time.</summary>
public readonly record struct AnimationEvent(float Time, string Function);

/// <summary>
/// A keyframed clip: length in seconds, looping or holding its last pose, bone tracks, events and
/// float curves, all at normalised times (0..1 of one cycle).
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop,
        IEnumerable<BoneTrack>? tracks = null, IEnumerable<AnimationEvent>? events = null, IEnumerable<FloatCurve>? curves = null)
    {
        if (!(length > 0f)) throw new ArgumentException($"clip {name} needs a positive length", nameof(length));
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = (tracks ?? []).ToArray();
        Events = (events ?? []).OrderBy(e => e.Time).ToArray();
        Curves = (curves ?? []).ToArray();
        foreach (var e in Events)
            if (e.Time < 0f || e.Time > 1f) throw new ArgumentException($"clip {name}: event {e.Function} at {e.Time} is outside 0..1", nameof(events));
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<BoneTrack> Tracks { get; }
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }
    public IReadOnlyList<FloatCurve> Curves { get; }

    /// <summary>Where a cumulative normalised time falls within one cycle: wrapped when looping, held at 1 otherwise.</summary>
    public float CycleTime(float normalizedTime)
    {
        if (!Loop) return Math.Clamp(normalizedTime, 0f, 1f);
        float t = normalizedTime - MathF.Floor(normalizedTime);
        return t < 0f ? 0f : t;
    }
}
