using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>A picture written as a PNG, the right way up and opaque, as a window shows it.</summary>
internal static class PictureFile
{
    /// <summary>A render texture's picture; false, having said why under <paramref name="who"/>'s name, when the file cannot be written.</summary>
    public static bool Save(RenderTexture2D texture, string path, string who)
    {
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Save(image, path, who);
        Raylib.UnloadImage(image);
        return ok;
    }

    /// <summary>An image's picture, the image left as it is; false, having said why, when the file cannot be written.</summary>
    public static bool Save(Image image, string path, string who)
    {
        // The alpha says nothing about the picture: translucent draws leave it below one.
        var opaque = Raylib.ImageCopy(image);
        Raylib.ImageFormat(ref opaque, PixelFormat.UncompressedR8G8B8);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        bool ok = folder != null && Directory.Exists(folder) && Raylib.ExportImage(opaque, path);
        Raylib.UnloadImage(opaque);
        if (!ok) Console.Error.WriteLine($"{who}: could not write the screenshot to '{path}'.");
        return ok;
    }
}
