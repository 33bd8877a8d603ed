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
    private int _x, _y, _width, _height;

    /// <summary>Starts a frame: black bars, then the view's rectangle as the one place drawn to.</summary>
    public void Begin(UiScaler letterbox)
    {
        Raylib.BeginDrawing();
        // Window pixels per screen unit: more than one on a high-density display.
        float density = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        _x = (int)MathF.Round(letterbox.ViewOrigin.X * density);
        _y = (int)MathF.Round(letterbox.ViewOrigin.Y * density);
        _width = (int)MathF.Round(letterbox.ViewSize.X * density);
        _height = (int)MathF.Round(letterbox.ViewSize.Y * density);
        if (_width != Raylib.GetRenderWidth() || _height != Raylib.GetRenderHeight()) Raylib.ClearBackground(Color.Black);
        // The bars are even, so the rectangle's offset is the same from the bottom as from the top.
        Rlgl.Viewport(_x, _y, _width, _height);
        Rlgl.EnableScissorTest(); // a camera's clear stays inside the view
        Rlgl.Scissor(_x, _y, _width, _height);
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

    /// <summary>Where a rectangle of the view's reference pixels (top-left origin) lies in the window's pixels, top-left origin too.</summary>
    public (int X, int Y, int Width, int Height) ToWindow(float x, float y, float width, float height)
    {
        float scale = _width / (float)Width;
        int top = Raylib.GetRenderHeight() - _y - _height;
        return ((int)MathF.Floor(_x + x * scale), (int)MathF.Floor(top + y * scale), (int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale));
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => _width / (float)Width;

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
        int top = Raylib.GetRenderHeight() - _y - _height;
        Raylib.ImageCrop(ref screen, new Rectangle(_x, top, _width, _height));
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
