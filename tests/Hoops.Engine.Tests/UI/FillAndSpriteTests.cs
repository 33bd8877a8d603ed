/*
 * Checks how a fill amount cuts a sprite and how the flag sprites are built. The geometry tests
 * call FillGeometry directly on a unit square whose y grows upward, so they need no runtime. The
 * widget tests build sprites under a canvas object and read the results straight after setting a
 * property, with no tick in between. The last two tests fill a SpriteCatalogue from NationalFlags
 * before any name is looked up.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Engine.Tests.UI;

public class FillAndSpriteTests
{
    /// <summary>
    /// Out-of-range amounts are clamped: 1.7 gives the full rectangle and -0.3 one of zero width.
    /// None ignores the amount, so 0.1 still shows everything. Inverting keeps the size but anchors
    /// it at the far edge, so 0.25 covers 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, false, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.25f, true, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0.6f, false, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, 0.6f, true, 0f, 0.4f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 1.7f, false, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, -0.3f, false, 0f, 0f, 0f, 1f)]
    [InlineData(FillMethod.None, 0.1f, false, 0f, 0f, 1f, 1f)]
    public void Linear_fills_show_the_part_from_their_origin(FillMethod method, float amount, bool invert, float x0, float y0, float x1, float y1)
    {
        var r = FillGeometry.VisibleRect(method, amount, invert);
        // Rounded because 1 - 0.6f in single precision is not exactly 0.4f, and the rectangles are
        // compared for equality.
        Assert.Equal(new UiRect(x0, y0, x1, y1), new UiRect(MathF.Round(r.MinX, 5), MathF.Round(r.MinY, 5), MathF.Round(r.MaxX, 5), MathF.Round(r.MaxY, 5)));
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.125f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.62f)]
    [InlineData(0.875f)]
    [InlineData(0.99f)]
    [InlineData(1f)]
    public void A_radial_fill_sweeps_its_share_of_a_full_turn_from_twelve_oclock(float amount)
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        foreach (bool invert in new[] { false, true })
        {
            int n = FillGeometry.RadialPolygon(amount, invert, points);
            // Shoelace sum over the n points written, closing from the last back to the first. It
            // gives twice the signed area, and the sign depends on the winding, hence the Abs and
            // the halving below.
            float area = 0f;
            for (int i = 0; i < n; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % n];
                area += a.X * b.Y - b.X * a.Y;
            }
            // On the square the area matches the sweep at every eighth of a turn (the corners and edge middles).
            if (amount * 8f == MathF.Round(amount * 8f)) Assert.Equal(amount, MathF.Abs(area) / 2f, 4);
            // A full turn ends where it began, so its end angle would read as 0 rather than 360.
            if (amount >= 1f) continue;
            Assert.Equal(new Vector2(0.5f, 0.5f), points[0]);
            Assert.Equal(new Vector2(0.5f, 1f), points[1]);
            var end = points[n - 1] - new Vector2(0.5f, 0.5f);
            // Passing X before Y measures the angle clockwise from straight up. For 0.875 the end
            // lies at (-0.5, 0.5), which gives -45 and wraps to 315; an inverted fill is mirrored
            // in X first.
            float clockwise = MathF.Atan2(invert ? -end.X : end.X, end.Y) * 180f / MathF.PI;
            Assert.Equal(amount * 360f, (clockwise + 360f) % 360f, 2);
            Assert.True(MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Y)) > 0.4999f);   // on the sprite's edge
        }
        Assert.Equal(0, FillGeometry.RadialPolygon(0f, false, points));
    }

    [Fact]
    public void Sprite_fill_amounts_are_kept_in_range_and_bars_follow_their_value()
    {
        var rt = new Runtime();
        var canvas = rt.CreateObject("canvas");
        var gauge = UiWidget.Create<UiSprite>(canvas.Transform, "gauge", Vector2.Zero, new Vector2(200, 20));
        gauge.FillAmount = 1.4f;
        Assert.Equal(1f, gauge.FillAmount);
        gauge.FillAmount = float.NaN;
        Assert.Equal(0f, gauge.FillAmount);

        var bar = canvas.Add<UiProgressBar>();
        bar.Value = 0.3f;
        // The value was set before there was a sprite to drive, so attaching the sprite must push
        // 0.3 into it; until then its amount is 0.
        bar.Bar = gauge;
        Assert.Equal((FillMethod.Horizontal, 0.3f), (gauge.FillMethod, gauge.FillAmount));
        bar.Value = -2f;
        Assert.Equal(0f, gauge.FillAmount);
    }

    [Fact]
    public void Natural_size_comes_from_the_catalogue_and_an_unknown_name_keeps_the_size()
    {
        var rt = new Runtime();
        var ui = UiSystem.Of(rt);
        NationalFlags.AddTo(ui.Sprites);
        var flag = UiWidget.Create<UiSprite>(rt.CreateObject("canvas").Transform, "flag", Vector2.Zero, new Vector2(10, 10));
        flag.SpriteName = "Japanflag";
        flag.MakeNaturalSize();
        Assert.Equal(new Vector2(NationalFlags.Width, NationalFlags.Height), flag.Size);
        flag.SpriteName = "no_such_sprite";
        flag.MakeNaturalSize();
        Assert.Equal(new Vector2(NationalFlags.Width, NationalFlags.Height), flag.Size);
    }

    [Fact]
    public void Every_flag_is_drawn_inside_its_box_with_more_than_one_colour()
    {
        var catalogue = new SpriteCatalogue();
        NationalFlags.AddTo(catalogue);
        string[] names = { "Argentina_flag", "Brazil_flag", "canada_flag", "China_flag", "France_flag", "Japanflag", "Philippines_flag", "Spain_flag", "tawian_flag", "United_States_flag" };
        // The list must name the whole catalogue, so a flag added there has to be added here too,
        // spelled exactly like its key.
        Assert.Equal(names.Length, catalogue.Count);
        // Widened by 0.01 on each side so that rounding in a shape's edge does not count as
        // leaving the flag.
        var box = new UiRect(-0.01f, -0.01f, NationalFlags.Width + 0.01f, NationalFlags.Height + 0.01f);
        foreach (var name in names)
        {
            Assert.True(catalogue.TryGet(name, out var flag), name);
            Assert.All(flag.Shapes, s => Assert.True(box.Contains(new Vector2(s.Box.MinX, s.Box.MinY)) && box.Contains(new Vector2(s.Box.MaxX, s.Box.MaxY)), name));
            Assert.True(flag.Shapes.Select(s => s.Color).Distinct().Count() >= 2, name);
            // A field or band reaches the top-left corner, so nothing shows through there.
            Assert.True(flag.Shapes.Any(s => s.Kind == ShapeKind.Rect && s.Box.MinX <= 0f && s.Box.MaxY >= NationalFlags.Height), name);
        }
    }
}
