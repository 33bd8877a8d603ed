using Hoops.Engine.Core;
using Raylib_cs;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>Engine meshes uploaded to the GPU once, mirrored into raylib's frame, and again when they change.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<EngineMesh, (Mesh Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineMesh> _refused = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU copy, or false for a mesh raylib's 16-bit indices cannot hold.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        if (_uploaded.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            gpu = entry.Gpu;
            return true;
        }
        if (!Drawable(mesh))
        {
            if (_refused.Add(mesh)) Diagnostics.Log($"[GpuMeshes] {mesh.Name}: {mesh.Positions.Length} vertices cannot be drawn (1..65535 with triangles)");
            gpu = default;
            return false;
        }
        if (_uploaded.TryGetValue(mesh, out entry)) Raylib.UnloadMesh(entry.Gpu);
        gpu = Upload(mesh);
        _uploaded[mesh] = (gpu, mesh.Version);
        return true;
    }

    /// <summary>Whether raylib's 16-bit indices can hold the mesh, and it has something to draw.</summary>
    public static bool Drawable(EngineMesh mesh) => mesh.Positions.Length <= ushort.MaxValue && mesh.TriangleCount > 0;

    /// <summary>Frees the GPU copy of a mesh that will not be drawn again.</summary>
    public void Forget(EngineMesh mesh)
    {
        if (_uploaded.Remove(mesh, out var entry)) Raylib.UnloadMesh(entry.Gpu);
    }

    private static Mesh Upload(EngineMesh source)
    {
        var mesh = new Mesh(source.Positions.Length, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        CourtMirror.Mesh(source, mesh.VerticesAs<System.Numerics.Vector3>(), mesh.NormalsAs<System.Numerics.Vector3>(), mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values) Raylib.UnloadMesh(gpu);
        _uploaded.Clear();
    }
}
