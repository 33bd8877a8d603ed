using System.Numerics;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// A mesh's points and normals carried to where a world matrix places it: normals through the
/// inverse transpose, so they stay square to stretched surfaces, and of unit length; mirrored into
/// raylib's frame when asked.
/// </summary>
internal readonly struct MeshPlacement
{
    private readonly Matrix4x4 _world, _normals;
    private readonly bool _mirrored;

    public MeshPlacement(Matrix4x4 world, bool mirrored)
    {
        Matrix4x4.Invert(world, out var inverse);
        _world = world;
        _normals = Matrix4x4.Transpose(inverse);
        _mirrored = mirrored;
    }

    public Vector3 Point(Vector3 p)
    {
        var placed = Vector3.Transform(p, _world);
        return _mirrored ? CourtMirror.Point(placed) : placed;
    }

    public Vector3 Normal(Vector3 n)
    {
        var placed = Vector3.TransformNormal(n, _normals);
        placed = placed.LengthSquared() > 0f ? Vector3.Normalize(placed) : placed;
        return _mirrored ? CourtMirror.Point(placed) : placed;
    }

    /// <summary>Writes every placed point and normal of the mesh.</summary>
    public static void Place(EngineMesh mesh, Matrix4x4 world, bool mirrored, Span<Vector3> positions, Span<Vector3> normals)
    {
        var placement = new MeshPlacement(world, mirrored);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            positions[i] = placement.Point(mesh.Positions[i]);
            normals[i] = placement.Normal(mesh.Normals[i]);
        }
    }
}
