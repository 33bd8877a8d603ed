namespace Hoops.Engine.Rendering;

public enum ShadingMode
{
    /// <summary>Directional light plus ambient.</summary>
    Lit,
    /// <summary>The material colour as it is, for decals, effects and markings.</summary>
    Unlit,
    /// <summary>Lit, with the light quantised into a few bands.</summary>
    Toon,
}
