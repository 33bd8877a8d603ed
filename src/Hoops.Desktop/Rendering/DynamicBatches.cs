using System.Numerics;
using Raylib_cs;
using EngineMaterial = Hoops.Engine.Rendering.Material;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Small moving meshes (the parts of the players, the ball) gathered per material into one mesh
/// a frame, placed on the processor, and drawn with one call each instead of one per part. The
/// buffers are kept and only grow, so a running match allocates nothing here.
/// </summary>
internal sealed unsafe class DynamicBatches : IDisposable
{
    /// <summary>Meshes up to this many vertices are gathered; bigger ones are drawn on their own.</summary>
    public const int MaxPartVertices = 1024;
    private const int MaxBatchVertices = ushort.MaxValue;
    private const int FirstCapacity = 4096;

    private sealed class Slot
    {
        public EngineMaterial Material = null!;
        public Mesh Gpu;
        public int Capacity;
        public int TriangleCapacity;
        public int Vertices;
        public int Triangles;
        public bool Uploaded;
    }

    private readonly Dictionary<EngineMaterial, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Slot> _inUse = new();
    private readonly Action<Mesh, EngineMaterial> _draw;

    /// <param name="draw">Draws a filled batch with its material at the identity pose.</param>
    public DynamicBatches(Action<Mesh, EngineMaterial> draw) => _draw = draw;

    public static bool Takes(EngineMesh mesh) => mesh.Positions.Length <= MaxPartVertices;

    /// <summary>Adds a mesh at its world pose (court frame) to its material's batch.</summary>
    public void Add(EngineMesh mesh, EngineMaterial material, Matrix4x4 world)
    {
        if (!_slots.TryGetValue(material, out var slot)) _slots[material] = slot = new Slot { Material = material };
        int vertices = mesh.Positions.Length, triangles = mesh.TriangleCount;
        if (slot.Vertices + vertices > MaxBatchVertices) Flush(slot);
        if (slot.Vertices == 0 && slot.Triangles == 0) _inUse.Add(slot);
        Reserve(slot, slot.Vertices + vertices, slot.Triangles + triangles);

        var positions = slot.Gpu.VerticesAs<Vector3>();
        var normals = slot.Gpu.NormalsAs<Vector3>();
        var indices = slot.Gpu.IndicesAs<ushort>();
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = slot.Vertices;
        for (int i = 0; i < vertices; i++)
        {
            positions[first + i] = CourtMirror.Point(Vector3.Transform(mesh.Positions[i], world));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals[first + i] = CourtMirror.Point(n.LengthSquared() > 0f ? Vector3.Normalize(n) : n);
        }
        // The mirror turns every triangle inside out; swapping two corners turns it back.
        var source = mesh.Indices;
        int at = slot.Triangles * 3;
        for (int t = 0; t < source.Length; t += 3)
        {
            indices[at + t] = (ushort)(first + source[t]);
            indices[at + t + 1] = (ushort)(first + source[t + 2]);
            indices[at + t + 2] = (ushort)(first + source[t + 1]);
        }
        slot.Vertices += vertices;
        slot.Triangles += triangles;
    }

    /// <summary>Draws every batch filled since the last call and empties them.</summary>
    public void DrawAll()
    {
        for (int i = 0; i < _inUse.Count; i++) Flush(_inUse[i]);
        _inUse.Clear();
    }

    private void Flush(Slot slot)
    {
        if (slot.Triangles == 0) return;
        var gpu = slot.Gpu;
        if (!slot.Uploaded)
        {
            Raylib.UploadMesh(ref gpu, true);
            slot.Uploaded = true;
        }
        Raylib.UpdateMeshBuffer(gpu, 0, (ReadOnlySpan<Vector3>)gpu.VerticesAs<Vector3>()[..slot.Vertices], 0);
        Raylib.UpdateMeshBuffer(gpu, 2, (ReadOnlySpan<Vector3>)gpu.NormalsAs<Vector3>()[..slot.Vertices], 0);
        Raylib.UpdateMeshBuffer(gpu, 6, (ReadOnlySpan<ushort>)gpu.IndicesAs<ushort>()[..(slot.Triangles * 3)], 0);
        // Drawn with the counts filled; kept with the full ones, which size the processor copies.
        gpu.VertexCount = slot.Vertices;
        gpu.TriangleCount = slot.Triangles;
        _draw(gpu, slot.Material);
        gpu.VertexCount = slot.Capacity;
        gpu.TriangleCount = slot.TriangleCapacity;
        slot.Gpu = gpu;
        slot.Vertices = slot.Triangles = 0;
    }

    // Buffers sized in powers of two: once the scene's largest batch has been seen, they stop growing.
    private static void Reserve(Slot slot, int vertices, int triangles)
    {
        if (vertices <= slot.Capacity && triangles <= slot.TriangleCapacity) return;
        int capacity = Math.Max(FirstCapacity, Math.Max(slot.Capacity, (int)BitOperations.RoundUpToPowerOf2((uint)vertices)));
        capacity = Math.Min(capacity, MaxBatchVertices);
        int triangleCapacity = Math.Max(slot.TriangleCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(triangles, capacity)));
        var grown = new Mesh(capacity, triangleCapacity);
        grown.AllocVertices();
        grown.AllocNormals();
        grown.AllocIndices();
        if (slot.Capacity > 0)
        {
            slot.Gpu.VerticesAs<Vector3>()[..slot.Vertices].CopyTo(grown.VerticesAs<Vector3>());
            slot.Gpu.NormalsAs<Vector3>()[..slot.Vertices].CopyTo(grown.NormalsAs<Vector3>());
            slot.Gpu.IndicesAs<ushort>()[..(slot.Triangles * 3)].CopyTo(grown.IndicesAs<ushort>());
            Raylib.UnloadMesh(slot.Gpu); // the processor copies and, once uploaded, the buffers
        }
        slot.Gpu = grown;
        slot.Capacity = capacity;
        slot.TriangleCapacity = triangleCapacity;
        slot.Uploaded = false;
    }

    public void Dispose()
    {
        foreach (var slot in _slots.Values)
            if (slot.Capacity > 0) Raylib.UnloadMesh(slot.Gpu);
        _slots.Clear();
    }
}
