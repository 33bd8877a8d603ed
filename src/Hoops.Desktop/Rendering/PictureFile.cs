using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>A render texture's picture written as a PNG, the right way up and opaque, as a window shows it.</summary>
internal static class PictureFile
{
    /// <summary>False, having said why under <paramref name="who"/>'s name, when the file cannot be written.</summary>
    public static bool Save(RenderTexture2D texture, string path, string who)
    {
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        // The texture's alpha says nothing about the picture: translucent draws leave it below one.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        bool ok = folder != null && Directory.Exists(folder) && Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) Console.Error.WriteLine($"{who}: could not write the screenshot to '{path}'.");
        return ok;
    }
}
