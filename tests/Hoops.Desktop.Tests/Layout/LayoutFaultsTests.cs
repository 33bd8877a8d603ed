/*
 * Builds a tiny canvas for each kind of layout fault, once broken and once sound, and runs
 * `LayoutFaults.Of` on both. The theory passes a fault's name to `Faults`, whose switch places the
 * widgets, with `broken` choosing the size or position that matters. The broken form must report
 * the expected message, possibly among others, while the sound one must report nothing at all.
 */
using System.Numerics;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Desktop.Tests.Layout;

/// <summary>The layout check on small screens made to show each fault, and on their sound versions.</summary>
public class LayoutFaultsTests
{
    [Theory]
    [InlineData("too wide", "is ")]
    [InlineData("too tall", "is ")]
    [InlineData("texts side by side", "two texts overlap")]
    [InlineData("buttons side by side", "two buttons overlap")]
    [InlineData("text into a button", "a text runs into a button")]
    [InlineData("icon over a text", "an icon lies partly over a text")]
    [InlineData("off the screen", "runs off the screen")]
    [InlineData("off its button", "runs off its UiButton")]
    public void Each_fault_is_found_and_its_sound_layout_passes(string fault, string message)
    {
        using var fonts = FontSet.LoadMetrics();
        Assert.NotNull(fonts);
        Assert.Contains(Faults(fonts!, fault, broken: true), f => f.Contains(message));
        Assert.Empty(Faults(fonts!, fault, broken: false));
    }

    private static List<string> Faults(FontSet fonts, string fault, bool broken)
    {
        // A new runtime for each call keeps the broken widgets out of the sound layout.
        var rt = new Runtime(1);
        var canvas = rt.CreateObject("Canvas").Add<UiCanvas>().Transform;
        var small = new Vector2(200f, 40f);
        // The names must match the theory's data: an unknown one leaves the canvas empty, and the
        // broken half of the test then fails for want of a message.
        switch (fault)
        {
            case "too wide":
                Label(canvas, "Wide", Vector2.Zero, broken ? small : new Vector2(600f, 40f), 30f, "A RATHER LONG CAPTION HERE");
                break;
            case "too tall":
                Label(canvas, "Tall", Vector2.Zero, broken ? small : new Vector2(200f, 80f), 30f, "ONE\nTWO");
                break;
            case "texts side by side":
                // The label boxes overlap by 80 in the broken form, but it is the measured texts
                // that are compared. At 220 the boxes themselves are 80 apart.
                Label(canvas, "Left", new Vector2(-60f, 0f), small, 30f, "LEFT SIDE");
                Label(canvas, "Right", new Vector2(broken ? 60f : 220f, 0f), small, 30f, "RIGHT SIDE");
                break;
            case "buttons side by side":
                // Each button is 200 wide, so the first ends at 10. The second starts at -10 when
                // broken, an overlap of 20, and at 20 when sound, a gap of 10.
                UiWidget.Create<UiButton>(canvas, "One", new Vector2(-90f, 0f), small);
                UiWidget.Create<UiButton>(canvas, "Two", new Vector2(broken ? 90f : 120f, 0f), small);
                break;
            case "text into a button":
                // Right alignment puts the end of the text at the box's edge, x = 50. The button
                // starts at 0 when broken, cutting into the text, and at 100 when sound.
                Label(canvas, "Caption", new Vector2(-100f, 0f), new Vector2(300f, 40f), 30f, "VOLUME LEVEL", TextAlign.Right);
                UiWidget.Create<UiButton>(canvas, "Slider", new Vector2(broken ? 100f : 200f, 0f), small);
                break;
            case "icon over a text":
                // The icon spans 40 to 80 when broken, across the end of the centred text; when
                // sound it starts at 120, beyond the label's edge at 100.
                Label(canvas, "Caption", Vector2.Zero, small, 30f, "BOOSTER");
                UiWidget.Create<UiSprite>(canvas, "Icon", new Vector2(broken ? 60f : 140f, 0f), new Vector2(40f, 40f));
                break;
            case "off the screen":
                // The screen ends at x = 640. A text centred on 600 crosses that edge, while the
                // sound label's whole box ends at 600.
                Label(canvas, "Edge", new Vector2(broken ? 600f : 500f, 0f), small, 30f, "AT THE EDGE");
                break;
            case "off its button":
                // The label keeps its 200 wide box in both forms, so the text fits its own box and
                // only the narrower button under it can raise the fault.
                var button = UiWidget.Create<UiButton>(canvas, "Button", Vector2.Zero, broken ? new Vector2(100f, 40f) : small);
                Label(button.Transform, "Text", Vector2.Zero, small, 30f, "PRESS ME");
                break;
        }
        return LayoutFaults.Of(UiSystem.Of(rt), fonts);
    }

    private static void Label(Transform parent, string name, Vector2 at, Vector2 size, float fontSize, string text, TextAlign align = TextAlign.Center)
    {
        var label = UiWidget.Create<UiLabel>(parent, name, at, size);
        (label.FontSize, label.Text, label.Alignment) = (fontSize, text, align);
    }
}
