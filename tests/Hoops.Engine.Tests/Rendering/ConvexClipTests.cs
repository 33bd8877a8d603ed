/*
 * Checks that ConvexClip.ClipTriangle cuts a triangle down to a convex window. Each test hands a
 * triangle and a window to the Clip helper, which gathers the output in an AreaSink and returns
 * its total area, count and bounds. Cut shapes are judged by these sums, not by their vertices, so
 * the way the clipper splits a result does not matter.
 */
using System.Numerics;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.Tests.Rendering;

public class ConvexClipTests
{
    private struct AreaSink : ITriangleSink
    {
        public float Area;
        public int Count;
        public Vector2 Min, Max;

        /// <summary>
        /// The first vertex seeds both bounds, because their zero defaults would pull the origin
        /// in. The absolute value keeps triangles of opposite winding from cancelling out.
        /// </summary>
        public void Triangle(Vector2 a, Vector2 b, Vector2 c)
        {
            if (Count++ == 0) { Min = a; Max = a; }
            foreach (var p in new[] { a, b, c })
            {
                Min = Vector2.Min(Min, p);
                Max = Vector2.Max(Max, p);
            }
            Area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
    }

    private static readonly Vector2[] UnitSquare = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    private static AreaSink Clip(Vector2 a, Vector2 b, Vector2 c, Vector2[] window)
    {
        var sink = new AreaSink();
        ConvexClip.ClipTriangle(a, b, c, window, ref sink);
        return sink;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Half_of_the_square_clipped_to_a_left_strip_keeps_its_share_whatever_the_winding(bool clockwiseWindow)
    {
        // The lower-right half of the unit square, cut to x <= 0.6 (a horizontal fill of 0.6).
        var strip = new Vector2[] { new(0, 0), new(0.6f, 0), new(0.6f, 1), new(0, 1) };
        if (clockwiseWindow) Array.Reverse(strip);
        // What is left lies under y = x from x = 0 to 0.6, so its area is 0.6 * 0.6 / 2 = 0.18.
        var sink = Clip(new(0, 0), new(1, 0), new(1, 1), strip);
        Assert.Equal(0.6f * 0.6f / 2f, sink.Area, 4);
        Assert.True(sink.Max.X <= 0.6f + 1e-5f);
    }

    [Fact]
    public void Triangle_inside_the_window_is_untouched_and_one_outside_vanishes()
    {
        // Two legs of 0.4 give 0.4 * 0.4 / 2 = 0.08.
        var inside = Clip(new(0.1f, 0.1f), new(0.5f, 0.1f), new(0.1f, 0.5f), UnitSquare);
        Assert.Equal(0.08f, inside.Area, 5);
        Assert.Equal(1, inside.Count);

        var outside = Clip(new(2, 2), new(3, 2), new(2, 3), UnitSquare);
        Assert.Equal(0, outside.Count);
    }

    [Fact]
    public void Window_without_area_shows_nothing()
    {
        var flat = new Vector2[] { new(0, 0), new(1, 0), new(0.5f, 0) };
        Assert.Equal(0, Clip(new(0, 0), new(1, 0), new(0, 1), flat).Count);
    }

    [Fact]
    public void Square_cut_by_a_triangle_window_keeps_only_the_overlap()
    {
        // A radial fill's slice: centre, twelve o'clock, three o'clock corner region.
        var slice = new Vector2[] { new(0.5f, 0.5f), new(0.5f, 1f), new(1f, 1f) };
        // The slice has area 0.5 * 0.5 / 2 = 0.125 and lies on the y >= x side, so b supplies it
        // all and a meets it only along the diagonal.
        var a = Clip(new(0, 0), new(1, 0), new(1, 1), slice);
        var b = Clip(new(0, 0), new(1, 1), new(0, 1), slice);
        Assert.Equal(0.125f, a.Area + b.Area, 4);
    }
}
