using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.Animation;

/// <summary>
/// A character's body drawn as one skinned mesh: its parts ride on the bones, and its material
/// list is the distinct materials of the parts, in part order. Replacing the list swaps each
/// part's material for the one at the same place.
/// </summary>
public sealed class SkinnedMesh : Component
{
    private readonly List<MeshRenderer> _parts = new();
    private readonly List<Material> _materials = new();

    public IReadOnlyList<MeshRenderer> Parts => _parts;
    public IReadOnlyList<Material> Materials => _materials;

    public void AddPart(MeshRenderer part)
    {
        _parts.Add(part);
        if (!_materials.Contains(part.SharedMaterial)) _materials.Add(part.SharedMaterial);
    }

    /// <summary>New materials by place; parts whose material has no replacement keep it.</summary>
    public void SetMaterials(IReadOnlyList<Material> materials)
    {
        foreach (var part in _parts)
        {
            int i = _materials.IndexOf(part.SharedMaterial);
            if (i >= 0 && i < materials.Count) part.SharedMaterial = materials[i];
        }
        for (int i = 0; i < _materials.Count && i < materials.Count; i++) _materials[i] = materials[i];
    }
}
