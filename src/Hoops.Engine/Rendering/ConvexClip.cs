using System.Numerics;

namespace Hoops.Engine.Rendering;

/// <summary>Receives the triangles a clipper produces, without boxing or allocating.</summary>
public interface ITriangleSink
{
    void Triangle(Vector2 a, Vector2 b, Vector2 c);
}

/// <summary>
/// Clipping of 2D triangles to convex windows (a fill's visible part of a sprite), in stack
/// buffers so a frame of UI drawing allocates nothing.
/// </summary>
public static class ConvexClip
{
    /// <summary>Corners a clipped triangle can have: three plus one per window edge, for windows up to 13 edges.</summary>
    public const int MaxClipped = 16;

    /// <summary>
    /// Clips triangle a-b-c to a convex window (either winding) and hands what is left, as a
    /// fan, to <paramref name="emit"/>.
    /// </summary>
    public static void ClipTriangle<TEmit>(Vector2 a, Vector2 b, Vector2 c, ReadOnlySpan<Vector2> window, ref TEmit emit)
        where TEmit : struct, ITriangleSink
    {
        Span<Vector2> bufferA = stackalloc Vector2[MaxClipped];
        Span<Vector2> bufferB = stackalloc Vector2[MaxClipped];
        bufferA[0] = a; bufferA[1] = b; bufferA[2] = c;
        int count = 3;
        float orientation = SignedArea(window);
        if (orientation == 0f) return; // a window with no area shows nothing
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
