using System.Diagnostics;
using Hoops.Engine.Core;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// The UI's sans font, found through fontconfig and baked at a few sizes (Latin-1 and the common
/// typographic marks, so accented team names draw). Without fontconfig or a usable file, raylib's
/// built-in font stands in, with one warning. The glyphs lie wide apart in their atlas, so an
/// outline can be read around each one without reaching its neighbour (<see cref="OutlinedText"/>).
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] BakedSizes = { 20, 36, 64 };
    // Transparent texels round each glyph in the atlas; raylib's own loader leaves four.
    private const int GlyphPadding = 8;

    private readonly Font[] _fonts;
    private readonly bool _owned;

    private FontSet(Font[] fonts, bool owned)
    {
        _fonts = fonts;
        _owned = owned;
    }

    public bool IsBuiltIn => !_owned;

    public static FontSet Load() => Load(gpu: true);

    /// <summary>
    /// The same fonts without a window: glyph metrics only, no textures, so text can be measured
    /// headless exactly as the renderer measures it. Null where no usable font file is found.
    /// </summary>
    public static FontSet? LoadMetrics()
    {
        var set = Load(gpu: false);
        if (set._owned) return set;
        set.Dispose();
        return null;
    }

    private static FontSet Load(bool gpu)
    {
        string? path = FindSansFont();
        if (path != null)
        {
            var codepoints = Codepoints();
            var fonts = new Font[BakedSizes.Length];
            bool ok = true;
            for (int i = 0; i < BakedSizes.Length && ok; i++)
            {
                fonts[i] = Bake(path, BakedSizes[i], codepoints, gpu);
                // A failed load quietly hands back the built-in font; its texture id gives it away.
                // Without a window no texture is made, and a failed load has no glyphs at all.
                ok = gpu
                    ? Raylib.IsFontValid(fonts[i]) && fonts[i].Texture.Id != Raylib.GetFontDefault().Texture.Id
                    : fonts[i].GlyphCount > 0 && fonts[i].Glyphs != null;
                if (ok && gpu) Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
            }
            if (ok) return new FontSet(fonts, owned: true);
            Diagnostics.Log($"[FontSet] could not load {path}; using the built-in font");
        }
        else Diagnostics.Log("[FontSet] no sans font found through fc-match; using the built-in font");
        return new FontSet(new[] { Raylib.GetFontDefault() }, owned: false);
    }

    // As raylib's loader bakes a font, with wider margins; a file it cannot read gives the built-in font, as the loader does.
    // Without a window there is no texture to make: the glyphs and their places are the metrics.
    private static Font Bake(string path, int size, int[] codepoints, bool gpu)
    {
        int bytes = 0;
        byte* data = Raylib.LoadFileData(path, ref bytes);
        if (data == null) return Raylib.GetFontDefault();
        GlyphInfo* glyphs;
        fixed (int* points = codepoints) glyphs = Raylib.LoadFontData(data, bytes, size, points, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(data);
        if (glyphs == null) return Raylib.GetFontDefault();
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = gpu ? Raylib.LoadTextureFromImage(atlas) : default,
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>The smallest baked font at least as tall as the pixels asked for, else the largest.</summary>
    public Font For(float pixelSize)
    {
        for (int i = 0; i < _fonts.Length; i++)
            if (_fonts[i].BaseSize >= pixelSize) return _fonts[i];
        return _fonts[^1];
    }

    private static string? FindSansFont()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", new[] { "--format=%{file}", "sans-serif:style=Regular" })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null) return null;
            string file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            bool usable = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x152, 0x153, 0x160, 0x161, 0x178, 0x17D, 0x17E, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!_owned) return;
        foreach (var f in _fonts) Raylib.UnloadFont(f);
    }
}
