using Hoops.Engine.Core;

namespace Hoops.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's pose. <see cref="SharedMaterial"/> may be shared by many
/// renderers; reading <see cref="Material"/> gives this renderer its own copy first.
/// </summary>
public class MeshRenderer : Component
{
    private static readonly Material DefaultMaterial = new(Rgba.FromBytes(200, 200, 200)) { Name = "Default" };

    private Material _shared = DefaultMaterial;
    private Material? _instance;
    private RenderWorld? _world;

    public Mesh Mesh { get; set; } = Primitives.Box;

    public Material SharedMaterial
    {
        get => _instance ?? _shared;
        set
        {
            _shared = value ?? DefaultMaterial;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first use.</summary>
    public Material Material
    {
        get => _instance ??= _shared.Clone();
        set => SharedMaterial = value;
    }

    /// <summary>Set up a renderer in one call from a scene builder.</summary>
    public MeshRenderer Set(Mesh mesh, Material material)
    {
        Mesh = mesh;
        SharedMaterial = material;
        return this;
    }

    public MeshRenderer Set(PrimitiveShape shape, Material material) => Set(Primitives.Of(shape), material);

    protected internal override void OnEnabled() => (_world ??= RenderWorld.Of(Runtime)).Add(this);
    protected internal override void OnDisabled() => _world?.Remove(this);
}
