using Hoops.Engine.UI;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Where the game view lies in the window, in the window's pixels: its offset from the window's
/// left and bottom edges, as OpenGL counts them, and its size.
/// </summary>
internal readonly record struct ViewRect(int X, int Bottom, int Width, int Height, int WindowHeight)
{
    /// <summary>The letterbox's view in a window of <paramref name="windowHeight"/> pixels, <paramref name="density"/> pixels to a screen unit.</summary>
    public static ViewRect Of(UiScaler letterbox, float density, int windowHeight)
    {
        int x = (int)MathF.Round(letterbox.ViewOrigin.X * density);
        int width = (int)MathF.Round(letterbox.ViewSize.X * density);
        int height = (int)MathF.Round(letterbox.ViewSize.Y * density);
        // The bars are even, so the offset from the bottom is the rest of the height halved.
        return new ViewRect(x, (windowHeight - height) / 2, width, height, windowHeight);
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => Width / UiScaler.ReferenceWidth;

    /// <summary>The offset from the window's top edge.</summary>
    public int Top => WindowHeight - Bottom - Height;

    /// <summary>A rectangle of the view's reference pixels (top-left origin) in the window's pixels, top-left origin too, grown to whole pixels.</summary>
    public (int X, int Y, int Width, int Height) ToWindow(float x, float y, float width, float height)
    {
        float left = X + x * Scale, top = Top + y * Scale;
        int x0 = (int)MathF.Floor(left), y0 = (int)MathF.Floor(top);
        return (x0, y0, (int)MathF.Ceiling(left + width * Scale) - x0, (int)MathF.Ceiling(top + height * Scale) - y0);
    }
}
