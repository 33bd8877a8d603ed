/*
 * Turns a sprite shape's geometry into points divided by the sprite's natural size, written into
 * spans the caller supplies. Filled shapes go through Outline, which returns how many points it
 * wrote; a return of 0 sends the caller to RingQuad, called once per segment from 0 to
 * CurveSegments - 1. Nothing is kept between calls, and both components of the natural size must
 * be nonzero.
 */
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
    /// <summary>
    /// The longest built-in outline is the rounded rectangle's: four corners of 24 / 4 + 1 = 7
    /// points make 28, so 32 holds it. Only the polygon case checks the span's length.
    /// </summary>
    public const int MaxOutline = CurveSegments + 8;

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
#pragma warning disable IDE0055 // laid out as a table
            {
                // Half the shorter side is the limit, beyond which the corner centres would cross:
                // a 10 by 4 box asking for 3 gets 2.
                float r = Math.Clamp(shape.Radius, 0f, Math.Min(box.Width, box.Height) * 0.5f);
                int perCorner = CurveSegments / 4;
                // Listed in the order the angle sweeps the quadrants, so corner c covers c * 90 to
                // c * 90 + 90 degrees and the outline never doubles back.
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
#pragma warning restore IDE0055
            case ShapeKind.Polygon:
                var source = shape.Points!;
                // Points beyond the span's length are dropped.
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
        // Radius is the band's thickness here; one thicker than the half-size closes the hole
        // instead of turning it inside out. Half-sizes (5, 2) with thickness 3 leave (2, 0).
        var inner = Vector2.Max(Vector2.Zero, outer - new Vector2(ring.Radius));
        float a0 = MathF.Tau * s / CurveSegments, a1 = MathF.Tau * (s + 1) / CurveSegments;
        var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
        // Inner, outer, outer, inner keeps the corners in order around the quad.
        quad[0] = (centre + d0 * inner) / naturalSize;
        quad[1] = (centre + d0 * outer) / naturalSize;
        quad[2] = (centre + d1 * outer) / naturalSize;
        quad[3] = (centre + d1 * inner) / naturalSize;
    }

}
