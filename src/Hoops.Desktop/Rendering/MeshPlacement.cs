using System.Numerics;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>A mesh's points and normals carried to where a world matrix places it.</summary>
internal static class MeshPlacement
{
    /// <summary>
    /// Writes the placed points and unit normals (normals through the inverse transpose, so they
    /// stay square to stretched surfaces); mirrored into raylib's frame when asked.
    /// </summary>
    public static void Place(EngineMesh mesh, Matrix4x4 world, bool mirrored, Span<Vector3> positions, Span<Vector3> normals)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var p = Vector3.Transform(mesh.Positions[i], world);
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : n;
            positions[i] = mirrored ? CourtMirror.Point(p) : p;
            normals[i] = mirrored ? CourtMirror.Point(n) : n;
        }
    }
}
