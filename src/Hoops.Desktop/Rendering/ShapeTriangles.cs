using System.Numerics;
using Hoops.Engine.UI;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Turns sprite shapes into triangles in the sprite's unit square, clipped to what a fill shows.
/// Everything works in stack buffers, so drawing a sprite allocates nothing.
/// </summary>
internal static class ShapeTriangles
{
    public const int CurveSegments = 24;
    public const int MaxOutline = CurveSegments + 8;
    private const int MaxClipped = 16;

    /// <summary>The shape's outline in unit coordinates (fan from the first point); ring shapes return 0 and use <see cref="RingQuad"/>.</summary>
    public static int Outline(SpriteShape shape, Vector2 naturalSize, Span<Vector2> points)
    {
        var box = shape.Box;
        Vector2 min = new(box.MinX, box.MinY), max = new(box.MaxX, box.MaxY);
        int n = 0;
        switch (shape.Kind)
        {
            case ShapeKind.Rect:
                points[n++] = min;
                points[n++] = new Vector2(max.X, min.Y);
                points[n++] = max;
                points[n++] = new Vector2(min.X, max.Y);
                break;
            case ShapeKind.RoundedRect:
            {
                float r = Math.Clamp(shape.Radius, 0f, Math.Min(box.Width, box.Height) * 0.5f);
                int perCorner = CurveSegments / 4;
                Span<Vector2> corners = stackalloc Vector2[] { new(max.X - r, max.Y - r), new(min.X + r, max.Y - r), new(min.X + r, min.Y + r), new(max.X - r, min.Y + r) };
                for (int c = 0; c < 4; c++)
                    for (int s = 0; s <= perCorner; s++)
                    {
                        float a = (c * 90f + 90f * s / perCorner) * MathF.PI / 180f;
                        points[n++] = corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                    }
                break;
            }
            case ShapeKind.Ellipse:
            {
                var centre = (min + max) * 0.5f;
                var radii = (max - min) * 0.5f;
                for (int s = 0; s < CurveSegments; s++)
                {
                    float a = MathF.Tau * s / CurveSegments;
                    points[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radii;
                }
                break;
            }
            case ShapeKind.Polygon:
                var source = shape.Points!;
                for (int i = 0; i < source.Length && n < points.Length; i++) points[n++] = source[i];
                break;
            default:
                return 0;
        }
        for (int i = 0; i < n; i++) points[i] /= naturalSize;
        return n;
    }

    /// <summary>Segment <paramref name="s"/> of a ring, as a quad in unit coordinates.</summary>
    public static void RingQuad(SpriteShape ring, Vector2 naturalSize, int s, Span<Vector2> quad)
    {
        var box = ring.Box;
        var centre = new Vector2(box.MinX + box.MaxX, box.MinY + box.MaxY) * 0.5f;
        var outer = new Vector2(box.Width, box.Height) * 0.5f;
        var inner = Vector2.Max(Vector2.Zero, outer - new Vector2(ring.Radius));
        float a0 = MathF.Tau * s / CurveSegments, a1 = MathF.Tau * (s + 1) / CurveSegments;
        var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
        quad[0] = (centre + d0 * inner) / naturalSize;
        quad[1] = (centre + d0 * outer) / naturalSize;
        quad[2] = (centre + d1 * outer) / naturalSize;
        quad[3] = (centre + d1 * inner) / naturalSize;
    }

    /// <summary>
    /// Clips triangle a-b-c to a convex window (any winding) and hands each piece, as a fan,
    /// to <paramref name="emit"/>.
    /// </summary>
    public static void ClipTriangle<TEmit>(Vector2 a, Vector2 b, Vector2 c, ReadOnlySpan<Vector2> window, ref TEmit emit)
        where TEmit : struct, ITriangleSink
    {
        Span<Vector2> bufferA = stackalloc Vector2[MaxClipped];
        Span<Vector2> bufferB = stackalloc Vector2[MaxClipped];
        bufferA[0] = a; bufferA[1] = b; bufferA[2] = c;
        int count = 3;
        float orientation = SignedArea(window);
        var input = bufferA;
        var output = bufferB;
        for (int e = 0; e < window.Length && count > 0; e++)
        {
            var p = window[e];
            var q = window[(e + 1) % window.Length];
            int written = 0;
            for (int i = 0; i < count; i++)
            {
                var cur = input[i];
                var next = input[(i + 1) % count];
                float dc = Side(p, q, cur) * orientation, dn = Side(p, q, next) * orientation;
                if (dc >= 0f && written < MaxClipped) output[written++] = cur;
                if ((dc >= 0f) != (dn >= 0f) && written < MaxClipped)
                    output[written++] = cur + (next - cur) * (dc / (dc - dn));
            }
            count = written;
            var swap = input; input = output; output = swap;
        }
        for (int i = 1; i + 1 < count; i++) emit.Triangle(input[0], input[i], input[i + 1]);
    }

    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float area = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area * 0.5f;
    }

    private static float Side(Vector2 p, Vector2 q, Vector2 x) => (q.X - p.X) * (x.Y - p.Y) - (q.Y - p.Y) * (x.X - p.X);
}

internal interface ITriangleSink
{
    void Triangle(Vector2 a, Vector2 b, Vector2 c);
}
