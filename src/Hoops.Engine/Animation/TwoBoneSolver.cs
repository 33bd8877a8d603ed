using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Animation;

/// <summary>
/// Analytic two-bone reach (shoulder, elbow, hand): turns the upper and lower bone so the end
/// reaches the target, or as near as the bone lengths allow, keeping the elbow bent to the side
/// it was already bent to. The end bone keeps its world rotation.
/// </summary>
public static class TwoBoneSolver
{
    private const float Epsilon = 1e-5f;

    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var endRotation = end.Rotation;
        float l1 = Vector3.Distance(a, b);
        float l2 = Vector3.Distance(b, c);
        if (l1 < Epsilon || l2 < Epsilon) return;

        var toTarget = target - a;
        float d = toTarget.Length();
        if (d < Epsilon) return;
        var dir = toTarget / d;
        d = Math.Clamp(d, MathF.Abs(l1 - l2) + Epsilon, l1 + l2 - Epsilon);

        // The elbow stays on its current side of the shoulder-target line.
        var bend = (b - a) - Vector3.Dot(b - a, dir) * dir;
        if (bend.LengthSquared() < Epsilon * Epsilon) bend = (c - b) - Vector3.Dot(c - b, dir) * dir;
        if (bend.LengthSquared() < Epsilon * Epsilon) bend = Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        bend = Vector3.Normalize(bend);

        float cosA = Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2f * l1 * d), -1f, 1f);
        float sinA = MathF.Sqrt(1f - cosA * cosA);
        var elbow = a + l1 * (cosA * dir + sinA * bend);
        var reach = a + d * dir;

        upper.Rotation = FromTo(b - a, elbow - a) * upper.Rotation;
        lower.Rotation = FromTo(end.Position - lower.Position, reach - lower.Position) * lower.Rotation;
        end.Rotation = endRotation;
    }

    /// <summary>The shortest rotation taking direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var f = VectorMath.NormalizedOrZero(from);
        var t = VectorMath.NormalizedOrZero(to);
        if (f == Vector3.Zero || t == Vector3.Zero) return Quaternion.Identity;
        float dot = Math.Clamp(Vector3.Dot(f, t), -1f, 1f);
        if (dot > 1f - 1e-7f) return Quaternion.Identity;
        var axis = Vector3.Cross(f, t);
        if (axis.LengthSquared() < 1e-12f)
            axis = Vector3.Cross(f, MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
