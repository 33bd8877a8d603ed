using Hoops.Engine.UI;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Where a frame of the 1280 x 720 game view is drawn: straight into the window's back buffer at
/// the window's own size, the viewport and the scissor keeping it inside the letterbox. The 3D
/// view keeps the game view's shape and the UI its reference pixels, whatever the window, so
/// nothing is drawn twice. A run that saves a screenshot reads the view back from the frame it
/// is told is the last.
/// </summary>
internal sealed class GameView : IDisposable
{
    public const int Width = (int)UiScaler.ReferenceWidth;
    public const int Height = (int)UiScaler.ReferenceHeight;
    public const float Aspect = (float)Width / Height;

    private Image _picture;
    private bool _hasPicture;
    /// <summary>Where the frame being drawn lies in the window.</summary>
    public ViewRect Rect { get; private set; }

    /// <summary>Starts a frame: black bars, then the view's rectangle as the one place drawn to.</summary>
    public void Begin(UiScaler letterbox)
    {
        Raylib.BeginDrawing();
        // Window pixels per screen unit: more than one on a high-density display.
        float density = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        Rect = ViewRect.Of(letterbox, density, Raylib.GetRenderHeight());
        if (Rect.Width != Raylib.GetRenderWidth() || Rect.Height != Raylib.GetRenderHeight()) Raylib.ClearBackground(Color.Black);
        Rlgl.Viewport(Rect.X, Rect.Bottom, Rect.Width, Rect.Height);
        Rlgl.EnableScissorTest(); // a camera's clear stays inside the view
        Rlgl.Scissor(Rect.X, Rect.Bottom, Rect.Width, Rect.Height);
    }

    /// <summary>After the 3D view: the UI draws in the game view's reference pixels, top-left first.</summary>
    public void BeginUi()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest(); // the viewport clips the UI, and its scroll views set scissors of their own
        LoadFlat(Width, Height);
    }

    /// <summary>Ends the frame and shows it; <paramref name="keep"/> reads it back first, for <see cref="SaveScreenshot"/>.</summary>
    public void Present(bool keep)
    {
        Rlgl.DrawRenderBatchActive();
        if (keep) Keep();
        // raylib's own state for the whole window, which it does not restore at the next frame.
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        LoadFlat(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndDrawing();
    }

    private static void LoadFlat(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void Keep()
    {
        if (_hasPicture) Raylib.UnloadImage(_picture);
        var screen = Raylib.LoadImageFromScreen(); // the right way up and opaque
        Raylib.ImageCrop(ref screen, new Rectangle(Rect.X, Rect.Top, Rect.Width, Rect.Height));
        _picture = screen;
        _hasPicture = true;
    }

    /// <summary>Writes the kept frame to a PNG; false, with a message, when it cannot.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_hasPicture) return PictureFile.Save(_picture, path, "Hoops");
        Console.Error.WriteLine("Hoops: no frame was kept for the screenshot.");
        return false;
    }

    public void Dispose()
    {
        if (_hasPicture) Raylib.UnloadImage(_picture);
        _hasPicture = false;
    }
}
