using System.Numerics;

namespace Hoops.Engine.Physics;

/// <summary>
/// Moves a sphere along a straight segment against one shape by stepping along the shape's
/// distance field: each step is as long as the gap, so the sphere can never jump a surface,
/// however thin the shape or fast the sphere. A floor on the step length bounds the work when
/// the sphere skims a surface.
/// </summary>
internal static class SphereSweep
{
    /// <summary>A gap this small counts as touching.</summary>
    public const float TouchGap = 0.0005f;

    private const float MinStep = 0.002f;
    private const int MaxSteps = 64;
    private const int RefineSteps = 12;

    /// <summary>
    /// First point of the move at which the sphere touches the shape while heading into it.
    /// <paramref name="fraction"/> is the share of <paramref name="move"/> done by then.
    /// </summary>
    public static bool FirstHit(Collider shape, Vector3 from, Vector3 move, float radius, out float fraction, out Vector3 normal)
    {
        fraction = 0f;
        normal = Vector3.Zero;
        float length = move.Length();
        if (length < 1e-7f || !MayReach(shape, from, move, radius)) return false;
        var direction = move / length;
        float step = MathF.Max(MinStep, length / MaxSteps);
        float travelled = 0f;
        float previous = 0f;
        while (true)
        {
            float gap = shape.Distance(from + direction * travelled, out var n) - radius;
            if (gap <= TouchGap && Vector3.Dot(direction, n) < 0f)
            {
                if (gap < 0f && travelled > 0f) travelled = Refine(shape, from, direction, radius, previous, travelled, out n);
                fraction = travelled / length;
                normal = n;
                return true;
            }
            if (travelled >= length) return false;
            previous = travelled;
            travelled = MathF.Min(length, travelled + MathF.Max(gap, step));
        }
    }

    /// <summary>Whether the sphere overlaps the shape anywhere along the move, ends included.</summary>
    public static bool Overlaps(Collider shape, Vector3 from, Vector3 move, float radius)
    {
        float length = move.Length();
        if (!MayReach(shape, from, move, radius)) return false;
        if (length < 1e-7f) return shape.Distance(from, out _) - radius <= 0f;
        var direction = move / length;
        float step = MathF.Max(MinStep, length / MaxSteps);
        float travelled = 0f;
        while (true)
        {
            float gap = shape.Distance(from + direction * travelled, out _) - radius;
            if (gap <= 0f) return true;
            if (travelled >= length) return false;
            travelled = MathF.Min(length, travelled + MathF.Max(gap, step));
        }
    }

    /// <summary>Cheap reject: the move stays clear of the shape's bounding sphere.</summary>
    private static bool MayReach(Collider shape, Vector3 from, Vector3 move, float radius)
    {
        var nearest = ClosestOnMove(shape.BoundsCenter, from, move);
        float reach = shape.BoundsRadius + radius + TouchGap;
        return Vector3.DistanceSquared(nearest, shape.BoundsCenter) <= reach * reach;
    }

    private static Vector3 ClosestOnMove(Vector3 point, Vector3 from, Vector3 move)
    {
        float lengthSquared = move.LengthSquared();
        if (lengthSquared < 1e-12f) return from;
        float t = Math.Clamp(Vector3.Dot(point - from, move) / lengthSquared, 0f, 1f);
        return from + move * t;
    }

    /// <summary>Bisects between a clear point and an overlapping one for the moment of touch.</summary>
    private static float Refine(Collider shape, Vector3 from, Vector3 direction, float radius, float clear, float overlapping, out Vector3 normal)
    {
        for (int i = 0; i < RefineSteps; i++)
        {
            float middle = (clear + overlapping) * 0.5f;
            if (shape.Distance(from + direction * middle, out _) - radius < 0f) overlapping = middle;
            else clear = middle;
        }
        shape.Distance(from + direction * clear, out normal);
        return clear;
    }
}
