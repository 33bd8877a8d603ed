using System.Numerics;
using Hoops.Engine.UI;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// How a label's text is set in its box: the baked font, the size it draws at and the size the
/// text takes. The renderer draws by it and the layout checks measure by it, so both agree to the pixel.
/// </summary>
internal static unsafe class LabelLayout
{
    public const float Spacing = 1f;

    /// <summary>
    /// The label's text laid out at <paramref name="viewScale"/> window pixels per reference pixel,
    /// which picks the baked size (a larger window keeps its text sharp). Size is in reference pixels.
    /// </summary>
    public static (Font Font, float PixelSize, Vector2 Size) Of(FontSet fonts, UiLabel label, sbyte* text, float viewScale)
    {
        float pixelSize = label.FontSize * MathF.Abs(label.DrawScale.Y);
        var font = fonts.For(pixelSize * viewScale);
        return (font, pixelSize, Raylib.MeasureTextEx(font, text, pixelSize, Spacing));
    }
}
