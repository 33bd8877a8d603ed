using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>The round, soft-edged dot every particle and trail point is drawn with.</summary>
internal static class SoftDot
{
    public static Texture2D Load()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, Color.White, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
