using System.Numerics;

namespace Hoops.Engine.UI;

/// <summary>
/// Fits the 1280 x 720 reference layout into the screen, keeping its shape: the layout is scaled
/// by the smaller of the two ratios and centred, with bars on the spare sides. UI units have the
/// origin at the layout's centre and y up; screen pixels have the origin at the bottom-left, y up.
/// The whole game view (3D and UI) is drawn into the layout's rectangle, so viewport coordinates
/// (0..1 from the bottom-left) are fractions of that rectangle.
/// </summary>
public sealed class UiScaler
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public UiScaler() => Resize((int)ReferenceWidth, (int)ReferenceHeight);

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Screen pixels per UI unit.</summary>
    public float Scale { get; private set; }

    /// <summary>Bottom-left corner of the game view in screen pixels (the width of the bars).</summary>
    public Vector2 ViewOrigin { get; private set; }

    /// <summary>Size of the game view in screen pixels.</summary>
    public Vector2 ViewSize => new(ReferenceWidth * Scale, ReferenceHeight * Scale);

    /// <summary>Adopts a new screen size; a zero or negative size (a minimised window) keeps the last good one.</summary>
    public void Resize(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return;
        if (screenWidth == ScreenWidth && screenHeight == ScreenHeight) return;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Scale = Math.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        ViewOrigin = new Vector2((screenWidth - ReferenceWidth * Scale) * 0.5f, (screenHeight - ReferenceHeight * Scale) * 0.5f);
    }

    public Vector2 ScreenToUi(Vector2 screen) =>
        (screen - ViewOrigin) / Scale - new Vector2(ReferenceWidth * 0.5f, ReferenceHeight * 0.5f);

    public Vector2 UiToScreen(Vector2 ui) =>
        (ui + new Vector2(ReferenceWidth * 0.5f, ReferenceHeight * 0.5f)) * Scale + ViewOrigin;

    public Vector2 ScreenToViewport(Vector2 screen) => (screen - ViewOrigin) / ViewSize;

    public Vector2 ViewportToScreen(Vector2 viewport) => viewport * ViewSize + ViewOrigin;

    /// <summary>The UI point over a viewport point (what an orthographic UI camera gives).</summary>
    public static Vector2 ViewportToUi(Vector2 viewport) =>
        new((viewport.X - 0.5f) * ReferenceWidth, (viewport.Y - 0.5f) * ReferenceHeight);

    public static Vector2 UiToViewport(Vector2 ui) =>
        new(ui.X / ReferenceWidth + 0.5f, ui.Y / ReferenceHeight + 0.5f);

    /// <summary>UI units to pixels of a 1280 x 720 target with the origin top-left, y down, as a renderer draws.</summary>
    public static Vector2 UiToReferencePixels(Vector2 ui) =>
        new(ui.X + ReferenceWidth * 0.5f, ReferenceHeight * 0.5f - ui.Y);
}
