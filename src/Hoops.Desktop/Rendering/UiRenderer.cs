/*
 * Turns a UI draw list into raylib triangles and text, widget by widget in list order, so later
 * widgets paint over earlier ones. Draw owns the state of a frame: it switches culling off and on
 * again, tracks the scissor of the current clip rectangle and closes the last pass. A sprite's
 * shapes are cut against its fill window in the widget's unit square, then WidgetFrame maps the
 * pieces to pixels and PixelSink puts them in the batch. Labels take their corner from the same
 * frame but go out through text drawing. UiPasses has to be told the kind of draw before its
 * vertices are sent.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Draws the UI system's draw list in the 1280 x 720 game view's reference pixels: sprites from
/// the catalogue's shapes (tinted, filled, rotated, clipped by scroll views) and labels in the
/// baked fonts. What is fully transparent is skipped.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private const float Spacing = LabelLayout.Spacing;

    private readonly FontSet _fonts;
    /// <summary>
    /// Keyed weakly by label, so an entry does not keep its label alive, and a label drawn again
    /// finds the same NativeText.
    /// </summary>
    private readonly ConditionalWeakTable<UiLabel, NativeText> _texts = new();
    /// <summary>
    /// Loads its shaders as the renderer is constructed, so the window's OpenGL context has to
    /// exist by then.
    /// </summary>
    private readonly UiPasses _passes = new();

    public UiRenderer(FontSet fonts) => _fonts = fonts;

    /// <summary>Draws the list into the view, whose scale picks the fonts' baked size and places the scroll views' scissors.</summary>
    public void Draw(UiSystem ui, GameView view)
    {
        var list = ui.DrawList;
        Rlgl.DisableBackfaceCulling();
        var clip = UiRect.Everything;
        for (int i = 0; i < list.Count; i++)
        {
            var w = list[i];
            // Skipped before the clip is looked at, so an invisible widget never switches the
            // scissor.
            if (w.DrawColor.A <= 0f) continue;
            // Neighbours in the list with the same clip share one scissor; switching it flushes
            // the batch.
            if (w.ClipRect != clip)
            {
                if (clip != UiRect.Everything) Raylib.EndScissorMode();
                clip = w.ClipRect;
                if (clip != UiRect.Everything) BeginClip(clip, view);
            }
            switch (w)
            {
                case UiSprite sprite: DrawSprite(ui.Sprites, sprite, _passes); break;
                case UiLabel label: DrawLabel(label, view.Rect.Scale); break;
            }
        }
        // Ends the pass while the last clip is still set, so what waits in the batch is drawn
        // inside it.
        _passes.End();
        if (clip != UiRect.Everything) Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    private static void BeginClip(UiRect clip, GameView view)
    {
        // With y up, the top-left corner is the smallest x and the largest y. A clip of negative
        // width or height is passed on as 0.
        var topLeft = UiScaler.UiToReferencePixels(new Vector2(clip.MinX, clip.MaxY));
        var (x, y, width, height) = view.Rect.ToWindow(topLeft.X, topLeft.Y, Math.Max(0f, clip.Width), Math.Max(0f, clip.Height));
        Raylib.BeginScissorMode(x, y, width, height);
    }

    /// <summary>
    /// Works out the fill window once, then cuts the triangles of each shape against it. A sprite
    /// name the catalogue lacks draws nothing and raises no error.
    /// </summary>
    private static void DrawSprite(SpriteCatalogue sprites, UiSprite sprite, UiPasses passes)
    {
        if (!sprites.TryGet(sprite.DrawnSprite, out var drawing)) return;
        var frame = WidgetFrame.Of(sprite);

        Span<Vector2> windows = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        int windowPoints;
        bool fan = false;
        if (sprite.FillMethod == FillMethod.Radial360)
        {
            windowPoints = FillGeometry.RadialPolygon(sprite.FillAmount, sprite.FillInvert, windows);
            if (windowPoints == 0) return;
            // Four points are clipped against in one go as a convex window; any other count is
            // treated as a fan around the first point.
            fan = windowPoints != 4;
        }
        else
        {
            var r = FillGeometry.VisibleRect(sprite.FillMethod, sprite.FillAmount, sprite.FillInvert);
            if (r.Width <= 0f || r.Height <= 0f) return;
            // IsWholeSquare relies on this corner order: the minimum corner at index 0, the
            // maximum at index 2.
            windows[0] = new Vector2(r.MinX, r.MinY);
            windows[1] = new Vector2(r.MaxX, r.MinY);
            windows[2] = new Vector2(r.MaxX, r.MaxY);
            windows[3] = new Vector2(r.MinX, r.MaxY);
            windowPoints = 4;
        }

        // Reserved once outside the loop, because stackalloc memory is only given back when the
        // method returns.
        Span<Vector2> outline = stackalloc Vector2[ShapeTriangles.MaxOutline];
        Span<Vector2> quad = stackalloc Vector2[4];
        var shapes = drawing.Shapes;
        for (int s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            var color = CourtMirror.Color(shape.Color * sprite.DrawColor);
            // Tested before Fill, so an invisible shape does not break a run of draws by switching
            // the pass.
            if (color.A == 0) continue;
            passes.Fill(color);
            var sink = new PixelSink(frame, color);
            if (shape.Kind == ShapeKind.Ring)
            {
                // A ring has a hole and cannot be fanned from one point, so it goes out as quads,
                // each split along its 0-2 diagonal.
                for (int q = 0; q < ShapeTriangles.CurveSegments; q++)
                {
                    ShapeTriangles.RingQuad(shape, drawing.NaturalSize, q, quad);
                    Emit(quad[0], quad[1], quad[2], windows[..windowPoints], fan, ref sink);
                    Emit(quad[0], quad[2], quad[3], windows[..windowPoints], fan, ref sink);
                }
                continue;
            }
            int n = ShapeTriangles.Outline(shape, drawing.NaturalSize, outline);
            // Fans the outline from its first point: five points give (0,1,2), (0,2,3) and
            // (0,3,4), and fewer than three give nothing.
            for (int i = 1; i + 1 < n; i++) Emit(outline[0], outline[i], outline[i + 1], windows[..windowPoints], fan, ref sink);
        }
    }

    /// <summary>A fill window that is a fan (a partial radial fill) clips piece by piece, since only its slices are convex.</summary>
    private static void Emit(Vector2 a, Vector2 b, Vector2 c, ReadOnlySpan<Vector2> window, bool fan, ref PixelSink sink)
    {
        if (!fan)
        {
            // An unfilled or full sprite takes the short way, with no clipping at all.
            if (IsWholeSquare(window)) sink.Triangle(a, b, c);
            else ConvexClip.ClipTriangle(a, b, c, window, ref sink);
            return;
        }
        Span<Vector2> slice = stackalloc Vector2[3];
        // Neighbouring slices share an edge, so the pieces join up without overlapping. A window
        // of six points makes four slices.
        for (int i = 1; i + 1 < window.Length; i++)
        {
            slice[0] = window[0]; slice[1] = window[i]; slice[2] = window[i + 1];
            ConvexClip.ClipTriangle(a, b, c, slice, ref sink);
        }
    }

    /// <summary>
    /// Checking two opposite corners is enough for the upright rectangles DrawSprite builds.
    /// </summary>
    private static bool IsWholeSquare(ReadOnlySpan<Vector2> w) =>
        w.Length == 4 && w[0] == Vector2.Zero && w[2] == Vector2.One;

    /// <summary>
    /// Draws the effect first and the label's own text last, so the text lies on top. Text less
    /// than one reference pixel high after scaling is left out.
    /// </summary>
    private void DrawLabel(UiLabel label, float viewScale)
    {
        if (label.Text.Length == 0) return;
        var frame = WidgetFrame.Of(label);
        if (label.FontSize * MathF.Abs(label.DrawScale.Y) < 1f) return;
        var text = _texts.GetOrCreateValue(label).For(label.Text);
        var (font, pixelSize, size) = LabelLayout.Of(_fonts, label, text, viewScale);
        float rectWidth = label.Width * MathF.Abs(label.DrawScale.X), rectHeight = label.Height * MathF.Abs(label.DrawScale.Y);
        // For a rectangle 200 wide and text 120 wide, left gives 0, right 80 and centre 40.
        float x = label.Alignment switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => rectWidth - size.X,
            _ => (rectWidth - size.X) * 0.5f,
        };
        // DrawTextPro subtracts its origin before rotating, so the negated offset moves the text
        // inside the rectangle and turns it about the widget's top-left corner.
        var offset = new Vector2(x, (rectHeight - size.Y) * 0.5f);
        var topLeft = frame.ToPixels(new Vector2(0f, 1f));
        // Widget angles run anticlockwise with y up, while raylib's run clockwise with y down.
        float rotation = -label.DrawRotation;
        // Multiplied by the label's own alpha, so the outline or shadow fades together with the
        // text.
        var effect = CourtMirror.Color(label.EffectColor.WithAlpha(label.EffectColor.A * label.DrawColor.A));
        float d = label.EffectDistance * MathF.Abs(label.DrawScale.Y);
        bool outlined = label.Effect == LabelEffect.Outline && OutlinedText.Fits(font, label.Text, pixelSize, d);
        if (outlined)
        {
            _passes.OutlinedText();
            OutlinedText.Draw(font, label.Text, topLeft, -offset, rotation, pixelSize, Spacing, d, effect);
        }
        _passes.Text();
        if (label.Effect == LabelEffect.Shadow)
            Raylib.DrawTextPro(font, text, topLeft + new Vector2(d, d), -offset, rotation, pixelSize, Spacing, effect);
        else if (label.Effect == LabelEffect.Outline && !outlined)
            for (int i = 0; i < 8; i++)
            {
                // Where the single-draw outline does not fit, eight copies 45 degrees apart stand
                // in for it: with d = 3 the second lies about 2.12 pixels right and 2.12 down.
                float a = i * MathF.PI / 4f;
                Raylib.DrawTextPro(font, text, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d, -offset, rotation, pixelSize, Spacing, effect);
            }
        Raylib.DrawTextPro(font, text, topLeft, -offset, rotation, pixelSize, Spacing, CourtMirror.Color(label.DrawColor));
    }

    /// <summary>Where a widget's unit square lands in game-view pixels (origin top-left, y down).</summary>
    private readonly struct WidgetFrame
    {
        /// <summary>
        /// The pixel position of the unit square's (0,0) corner, and the pixel vectors along its
        /// full width and height.
        /// </summary>
        private readonly Vector2 _origin, _axisU, _axisV;

        private WidgetFrame(Vector2 origin, Vector2 axisU, Vector2 axisV)
        {
            _origin = origin;
            _axisU = axisU;
            _axisV = axisV;
        }

        /// <summary>
        /// Scales, then rotates, then moves. The axes are directions, so only their y is flipped,
        /// while the corner goes through the full conversion. Unrotated, a 100 x 50 widget at scale
        /// 2 gets axes (200, 0) and (0, -100).
        /// </summary>
        public static WidgetFrame Of(UiWidget w)
        {
            float radians = w.DrawRotation * MathF.PI / 180f;
            var cos = MathF.Cos(radians);
            var sin = MathF.Sin(radians);
            Vector2 Rotate(Vector2 v) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
            var min = Rotate(w.LocalMin * w.DrawScale) + w.DrawPosition;
            var u = Rotate(new Vector2(w.Size.X * w.DrawScale.X, 0f));
            var v = Rotate(new Vector2(0f, w.Size.Y * w.DrawScale.Y));
            // UI units are reference pixels with y up; the view's pixels run y down.
            return new WidgetFrame(UiScaler.UiToReferencePixels(min), new Vector2(u.X, -u.Y), new Vector2(v.X, -v.Y));
        }

        public Vector2 ToPixels(Vector2 unit) => _origin + _axisU * unit.X + _axisV * unit.Y;
    }

    private readonly struct PixelSink(WidgetFrame frame, Color color) : ITriangleSink
    {
        public void Triangle(Vector2 a, Vector2 b, Vector2 c)
        {
            Vector2 pa = frame.ToPixels(a), pb = frame.ToPixels(b), pc = frame.ToPixels(c);
            // A drawing may list its points either way; they go out one way round.
            float turn = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            // With y down, a positive turn is clockwise on screen; swapping two corners makes it
            // anticlockwise, which also covers widgets mirrored by a negative scale.
            if (turn > 0f) (pb, pc) = (pc, pb);
            // Into the batch as one triangle: raylib's DrawTriangle sends a quad whose second, empty triangle the rasteriser still sets up.
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Vertex2f(pa.X, pa.Y);
            Rlgl.Vertex2f(pb.X, pb.Y);
            Rlgl.Vertex2f(pc.X, pc.Y);
            Rlgl.End();
        }
    }

    /// <summary>
    /// Releases the shaders only; the font set was handed in and stays with the caller.
    /// </summary>
    public void Dispose() => _passes.Dispose();
}
