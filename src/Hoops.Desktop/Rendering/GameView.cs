using System.Numerics;
using Hoops.Engine.UI;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Where a frame of the 1280 x 720 game view is drawn. A window of exactly that size takes the
/// frame straight into its back buffer; any other size gets it through a render texture
/// letterboxed into the window. The texture costs a full-screen clear and copy every frame,
/// a fifth of a frame drawn in software, so it is only used when the sizes differ, or when the
/// run saves a screenshot (taken from the texture).
/// </summary>
internal sealed class GameView : IDisposable
{
    public const int Width = (int)UiScaler.ReferenceWidth;
    public const int Height = (int)UiScaler.ReferenceHeight;

    private readonly RenderTexture2D _texture;
    private readonly bool _keepsPicture;
    private bool _direct;

    /// <param name="keepsPicture">Every frame goes through the texture, so the last one can be saved.</param>
    public GameView(bool keepsPicture)
    {
        _keepsPicture = keepsPicture;
        _texture = Raylib.LoadRenderTexture(Width, Height);
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Starts drawing a frame of the view.</summary>
    public void Begin()
    {
        _direct = !_keepsPicture && Raylib.GetScreenWidth() == Width && Raylib.GetScreenHeight() == Height
            && Raylib.GetRenderWidth() == Width && Raylib.GetRenderHeight() == Height;
        if (_direct) Raylib.BeginDrawing();
        else Raylib.BeginTextureMode(_texture);
    }

    /// <summary>Ends the view's frame and puts it on screen inside the letterbox.</summary>
    public void Present(UiScaler letterbox)
    {
        if (!_direct)
        {
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var origin = letterbox.ViewOrigin;
            var size = letterbox.ViewSize;
            // Translucent draws leave the texture's alpha below one; copied with blending, those
            // parts would darken against the black bars' clear, unlike the same frame drawn directly.
            Rlgl.DisableColorBlend();
            // Render textures are stored upside down: a negative source height flips them back.
            Raylib.DrawTexturePro(_texture.Texture, new Rectangle(0, 0, Width, -Height),
                new Rectangle(origin.X, Raylib.GetScreenHeight() - origin.Y - size.Y, size.X, size.Y), Vector2.Zero, 0f, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last frame to a PNG; false, with a message, when it cannot.</summary>
    public bool SaveScreenshot(string path) => PictureFile.Save(_texture, path, "Hoops");

    public void Dispose() => Raylib.UnloadRenderTexture(_texture);
}
