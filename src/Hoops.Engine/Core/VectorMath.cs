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

    /// <summary>
    /// Spherical interpolation of two position vectors about the origin: the direction turns along
    /// the great circle while the length goes linearly, so a camera glides in an arc. A zero
    /// vector just blends.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float la = from.Length(), lb = to.Length();
        if (la < NormalizeEpsilon || lb < NormalizeEpsilon) return Vector3.Lerp(from, to, t);
        var a = from / la;
        var b = to / lb;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = la + (lb - la) * t;
        if (angle < 1e-4f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        float sin = MathF.Sin(angle);
        if (sin < 1e-4f)
        {
            // Opposite: turn about any axis square to them.
            var axis = NormalizedOrZero(Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, angle * t)) * length;
        }
        var dir = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        return dir * length;
    }
}
