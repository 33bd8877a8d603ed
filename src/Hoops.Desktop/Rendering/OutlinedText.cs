using System.Numerics;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// A label's outline drawn as one quad a glyph instead of eight: the program reads the glyph at
/// the eight offsets the outline's copies would lie at and blends them as the copies blend, so the
/// picture is the one the copies give. The text then goes over the whole outline as before. The
/// glyphs are laid out as raylib lays them out. It serves where the offsets stay inside the glyph's transparent margin in the atlas;
/// beyond it, a neighbour's glyph would be read, and the caller draws the copies.
/// </summary>
internal static unsafe class OutlinedText
{
    // The offset step rides in the normal, which raylib normalises: its z of one gives the scale back.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec2 fragStep;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragStep = vertexNormal.xy / vertexNormal.z;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Eight copies of one colour blended one after another let through the product of what each lets through.
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragStep;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        float Through(vec2 uv, float alpha) { return 1.0 - alpha * texture(texture0, uv).a; }
        void main()
        {
            vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
            vec2 a = fragStep * texel;
            vec2 b = vec2(-fragStep.y, fragStep.x) * texel;
            vec2 c = (a + b) * 0.70710678;
            vec2 d = (b - a) * 0.70710678;
            float o = fragColor.a;
            vec2 uv = fragTexCoord;
            float through = Through(uv + a, o) * Through(uv - a, o) * Through(uv + b, o) * Through(uv - b, o)
                * Through(uv + c, o) * Through(uv - c, o) * Through(uv + d, o) * Through(uv - d, o);
            finalColor = vec4(fragColor.rgb, 1.0 - through);
        }
        """;

    /// <summary>
    /// Whether this serves: one line (the copies keep raylib's own line spacing), the outline this far
    /// (in pixels) around text of this size inside the font's glyph margins, a texel to spare for filtering.
    /// </summary>
    public static bool Fits(Font font, string text, float fontSize, float distance) =>
        distance * font.BaseSize / fontSize + 1f <= font.GlyphPadding && !text.Contains('\n');

    /// <summary>
    /// Queues the outline's glyphs as raylib's DrawTextPro would place the text's (at <paramref name="position"/>,
    /// turned by <paramref name="rotation"/> degrees about it, <paramref name="origin"/> the point of the
    /// text placed there), each carrying the outline's step in the atlas, in the outline's colour.
    /// </summary>
    public static void Draw(Font font, string text, Vector2 position, Vector2 origin, float rotation, float fontSize, float spacing, float distance, Color color)
    {
        float scale = fontSize / font.BaseSize;
        float radians = rotation * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        // One of the eight offsets, carried from the screen into the unturned atlas.
        float stepX = distance * cos / scale, stepY = -distance * sin / scale;
        float width = font.Texture.Width, height = font.Texture.Height, padding = font.GlyphPadding;
        float x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int codepoint = rune.Value;
            int index = Raylib.GetGlyphIndex(font, codepoint);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (codepoint != ' ' && codepoint != '\t')
            {
                float left = x + (glyph.OffsetX - padding) * scale - origin.X;
                float top = (glyph.OffsetY - padding) * scale - origin.Y;
                float w = (rec.Width + 2f * padding) * scale, h = (rec.Height + 2f * padding) * scale;
                float u0 = (rec.X - padding) / width, v0 = (rec.Y - padding) / height;
                float u1 = (rec.X + rec.Width + padding) / width, v1 = (rec.Y + rec.Height + padding) / height;
                Rlgl.SetTexture(font.Texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.Normal3f(stepX, stepY, 1f);
                Corner(position, cos, sin, left, top, u0, v0);
                Corner(position, cos, sin, left, top + h, u0, v1);
                Corner(position, cos, sin, left + w, top + h, u1, v1);
                Corner(position, cos, sin, left + w, top, u1, v0);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
    }

    private static void Corner(Vector2 position, float cos, float sin, float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X + x * cos - y * sin, position.Y + x * sin + y * cos);
    }
}
