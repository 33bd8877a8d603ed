using Hoops.Engine.Core;

namespace Hoops.Engine.Rendering;

/// <summary>
/// How a surface looks: colour, transparency, shading and named texture slots. Renderers share a
/// material until one asks for its own copy, so changing an instance never leaks into the template.
/// </summary>
public sealed class Material
{
    public const string MainTexture = "_MainTex";
    public const string ShadowTexture = "_ShadowTex";

    private readonly Dictionary<string, string> _textures = new(StringComparer.Ordinal);

    public Material(Rgba color, ShadingMode shading = ShadingMode.Lit)
    {
        Color = color;
        Shading = shading;
    }

    public string Name { get; set; } = "Material";
    public Rgba Color { get; set; }
    public ShadingMode Shading { get; set; }

    /// <summary>The shader the game asked for by name, kept for the game to read back; drawing follows <see cref="Shading"/>.</summary>
    public string ShaderName { get; set; } = "Standard";

    /// <summary>Drawn after the opaque pass, back to front, when alpha is below one or this is set.</summary>
    public bool ForceTransparent { get; set; }

    public bool IsTransparent => ForceTransparent || Color.A < 0.999f;

    public IReadOnlyDictionary<string, string> Textures => _textures;

    /// <summary>Puts a texture name into a slot; null or empty clears the slot.</summary>
    public void SetTexture(string slot, string? textureName)
    {
        if (string.IsNullOrEmpty(textureName)) _textures.Remove(slot);
        else _textures[slot] = textureName;
    }

    public string? GetTexture(string slot) => _textures.TryGetValue(slot, out var name) ? name : null;

    public Material Clone()
    {
        var copy = new Material(Color, Shading) { Name = Name + " (Instance)", ShaderName = ShaderName, ForceTransparent = ForceTransparent };
        foreach (var (slot, texture) in _textures) copy._textures[slot] = texture;
        return copy;
    }
}
