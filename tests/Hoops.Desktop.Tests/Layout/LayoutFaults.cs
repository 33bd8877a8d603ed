/*
 * Reads the widgets of a laid-out UI and returns one line of text per fault, so an empty list
 * means the layout passes. `Of` walks the draw list once: it drops what cannot be seen, measures
 * each label through `CheckText`, and hands the resulting text rectangle to `CheckOutside`. The
 * widgets kept, with their boxes and text rectangles, then go to `CheckSiblings`, which compares
 * them pair by pair under the same parent. All the checks append to the one list of faults.
 */
using System.Numerics;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Desktop.Tests.Layout;

/// <summary>
/// What is wrong with a drawn screen's layout: a text wider (or, over several lines, taller)
/// than its box, measured as the renderer measures it, and widgets that run into a sibling they
/// should stand beside: two texts, two buttons, a text and a button beside it, a text and an icon
/// partly over it. A widget wholly on another (a label on its button, an icon on its panel) is fine.
/// </summary>
internal static unsafe class LayoutFaults
{
    /// <summary>The window scales checked: 1280 x 720 and the smallest window the game allows.</summary>
    public static readonly float[] ViewScales = [1f, Hoops.Game.Options.PlayerOptions.MinWidth / (float)UiScaler.ReferenceWidth];

    /// <summary>
    /// Spare room for a measured text against its label's size: a 200 wide label accepts a text of
    /// 200.5.
    /// </summary>
    private const float Slack = 0.5f;
    /// <summary>
    /// Tolerance between rectangles: an overlap must exceed this on both axes to count, and an
    /// inner rectangle may stick out by this much and still be inside.
    /// </summary>
    private const float Touch = 1f;

    public static List<string> Of(UiSystem ui, FontSet fonts)
    {
        // Must run before the draw list and bounds are read, so that they match the widgets'
        // current state.
        ui.Layout();
        var faults = new List<string>();
        var shown = new List<(UiWidget Widget, UiRect Box, UiRect? Text)>();
        foreach (var w in ui.DrawList)
        {
            // A nearly transparent widget or one scaled to nothing is not seen, so it can neither
            // have a fault nor cause one.
            if (w.DrawColor.A <= 0.05f || w.DrawScale.X == 0f || w.DrawScale.Y == 0f) continue;
            var box = w.Bounds;
            var seen = box.Intersect(w.ClipRect);
            if (seen.Width <= 0f || seen.Height <= 0f) continue;
            UiRect? text = null;
            if (w is UiLabel { Text.Length: > 0 } label)
            {
                // The text's own rectangle, not the label's box, is what the later checks use, so
                // a short text in a wide box does not clash with its neighbours.
                text = CheckText(label, box, fonts, faults);
                CheckOutside(label, text.Value, seen, faults);
            }
            shown.Add((w, box, text));
        }
        CheckSiblings(shown, faults);
        return faults;
    }

    private static UiRect CheckText(UiLabel label, UiRect box, FontSet fonts, List<string> faults)
    {
        var native = new NativeText();
        // Keeps the largest width and height over the scales tried, each axis on its own. The loop
        // stops at the first scale that fails, so a label is reported here at most once.
        Vector2 widest = Vector2.Zero;
        foreach (float scale in ViewScales)
        {
            var (_, _, size) = LabelLayout.Of(fonts, label, native.For(label.Text), scale);
            widest = Vector2.Max(widest, size);
            float width = label.Width * MathF.Abs(label.DrawScale.X), height = label.Height * MathF.Abs(label.DrawScale.Y);
            bool lines = label.Text.Contains('\n');
            // Height is judged only for texts with a line break; a single line taller than its box
            // is accepted.
            if (size.X > width + Slack || (lines && size.Y > height + Slack))
            {
                faults.Add($"{Path(label)} \"{Flat(label.Text)}\" is {size.X:0}x{size.Y:0} in a {width:0}x{height:0} box at view scale {scale}");
                break;
            }
        }
        // Places the measured text as its alignment does: in a box from 0 to 200, a text 120 wide
        // starts at 0, 80 or 40 for left, right or other alignments.
        float x = label.Alignment switch
        {
            TextAlign.Left => box.MinX,
            TextAlign.Right => box.MaxX - widest.X,
            _ => box.Center.X - widest.X * 0.5f,
        };
        float y = box.Center.Y - widest.Y * 0.5f;
        return new UiRect(x, y, x + widest.X, y + widest.Y);
    }

    /// <summary>A text must stay on the screen and, where it sits on a widget, on that widget.</summary>
    private static void CheckOutside(UiLabel label, UiRect text, UiRect seen, List<string> faults)
    {
        var screen = new UiRect(-UiScaler.ReferenceWidth * 0.5f, -UiScaler.ReferenceHeight * 0.5f, UiScaler.ReferenceWidth * 0.5f, UiScaler.ReferenceHeight * 0.5f);
        // Only the part inside the clipped box is held against the screen, so text that is clipped
        // away is no fault. The parent is looked at only when this passes, and only if it is
        // visible and the text overlaps it.
        if (!Inside(text.Intersect(seen), screen)) faults.Add($"{Path(label)} \"{Flat(label.Text)}\" runs off the screen");
        else if (label.Transform.Parent?.GameObject.Get<UiWidget>() is { } parent && parent.DrawColor.A > 0.05f
            && Overlaps(text, parent.Bounds) && !Inside(text, parent.Bounds))
            faults.Add($"{Path(label)} \"{Flat(label.Text)}\" runs off its {parent.GetType().Name}");
    }

    private static void CheckSiblings(List<(UiWidget Widget, UiRect Box, UiRect? Text)> shown, List<string> faults)
    {
        // Widgets with different parents are never compared, so a label on a button is not matched
        // against that button's siblings.
        foreach (var group in shown.GroupBy(s => s.Widget.Transform.Parent))
        {
            var items = group.ToList();
            for (int i = 0; i < items.Count; i++)
                for (int j = i + 1; j < items.Count; j++)
                    if (Clash(items[i], items[j]) is { } why)
                        faults.Add($"{Path(items[i].Widget)} and {items[j].Widget.GameObject.Name}: {why}");
        }
    }

    /// <summary>
    /// Names the clash between two siblings, or null. The order matters: text pairs and button
    /// pairs are settled first, then the pair is swapped so that `a` holds the text. If neither has
    /// one, there is nothing left to judge.
    /// </summary>
    private static string? Clash((UiWidget Widget, UiRect Box, UiRect? Text) a, (UiWidget Widget, UiRect Box, UiRect? Text) b)
    {
        if (a.Text is { } ta && b.Text is { } tb) return Overlaps(ta, tb) ? "two texts overlap" : null;
        if (a.Widget is UiButton && b.Widget is UiButton) return Overlaps(a.Box, b.Box) ? "two buttons overlap" : null;
        if (a.Text == null) (a, b) = (b, a);
        if (a.Text is not { } text) return null;
        if (b.Widget is UiButton) return Overlaps(text, b.Box) && !Inside(text, b.Box) ? "a text runs into a button beside it" : null;
        // Containment either way is allowed: a text may lie on a larger sprite, and a small icon
        // may lie wholly within a text's rectangle.
        if (b.Widget is UiSprite && Overlaps(text, b.Box) && !Inside(text, b.Box) && !Inside(b.Box, text))
            return "an icon lies partly over a text";
        return null;
    }

    private static bool Overlaps(UiRect a, UiRect b)
    {
        var i = a.Intersect(b);
        return i.Width > Touch && i.Height > Touch;
    }

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.MinX >= outer.MinX - Touch && inner.MaxX <= outer.MaxX + Touch && inner.MinY >= outer.MinY - Touch && inner.MaxY <= outer.MaxY + Touch;

    private static string Flat(string text) => text.Replace("\n", "\\n");

    private static string Path(UiWidget w)
    {
        var names = new List<string>();
        // Climbs at most four levels and inserts each name in front, so the path reads from the
        // outermost of them down to the widget.
        for (Transform? t = w.Transform; t != null && names.Count < 4; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }
}
