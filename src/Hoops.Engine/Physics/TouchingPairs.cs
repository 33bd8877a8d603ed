namespace Hoops.Engine.Physics;

/// <summary>
/// Which sphere is touching which shape, so that a resting or rolling contact reports its enter
/// once; a pair is forgotten when the gap between them opens past a small tolerance.
/// </summary>
internal sealed class TouchingPairs
{
    /// <summary>A gap wider than this ends a touch; the next hit is a new contact.</summary>
    public const float SeparationTolerance = 0.01f;

    private readonly List<(SphereCollider Sphere, Collider Other)> _pairs = new();

    /// <summary>Records a touch; true when the pair was not touching before.</summary>
    public bool Begin(SphereCollider sphere, Collider other)
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            var p = _pairs[i];
            if ((p.Sphere == sphere && p.Other == other) || (p.Sphere == other && p.Other == sphere)) return false;
        }
        _pairs.Add((sphere, other));
        return true;
    }

    /// <summary>Drops pairs that separated, or whose shapes went away or stopped being simulated.</summary>
    public void ForgetSeparated()
    {
        int write = 0;
        for (int read = 0; read < _pairs.Count; read++)
        {
            var (sphere, other) = _pairs[read];
            if (StillTouching(sphere, other)) _pairs[write++] = (sphere, other);
        }
        _pairs.RemoveRange(write, _pairs.Count - write);
    }

    private static bool StillTouching(SphereCollider sphere, Collider other)
    {
        if (!sphere.IsLive || !other.IsLive || other.IsTrigger) return false;
        if (sphere.AttachedBody is not { IsDynamic: true }) return false;
        return other.Distance(sphere.WorldCenter, out _) - sphere.WorldRadius <= SeparationTolerance;
    }
}
