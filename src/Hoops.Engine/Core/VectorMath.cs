using System.Numerics;

namespace Hoops.Engine.Core;

public static class VectorMath
{
    /// <summary>Vectors this short have no usable direction and normalise to zero.</summary>
    public const float NormalizeEpsilon = 0.00001f;

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    public static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    public static float HorizontalDistance(Vector3 a, Vector3 b) => Horizontal(a - b).Length();

    /// <summary>Sign with sign(0) = 1, so a zero difference counts as positive.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistance || distance < 1e-9f) return target;
        return current + delta / distance * maxDistance;
    }
}
