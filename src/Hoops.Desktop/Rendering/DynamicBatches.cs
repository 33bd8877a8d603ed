using System.Numerics;
using Raylib_cs;
using EngineCamera = Hoops.Engine.Rendering.Camera;
using EngineMaterial = Hoops.Engine.Rendering.Material;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Small moving meshes (the parts of the players, the ball) gathered per shading mode into one
/// mesh a frame, placed on the processor, each vertex carrying its part's colour, and drawn with
/// one call each instead of one per part. The colour rides in the two texture-coordinate slots
/// (red and green, blue and alpha), raylib's only float attributes a mesh without textures has
/// free, so it reaches the shader exactly. The buffers are kept and only grow, so a running match
/// allocates nothing here. Within a batch, each material's triangles stay together in the order
/// the materials came, so parts lying flush on one another (a stripe on the shorts) overlap as
/// they would drawn one material at a time. Triangles facing away from the camera are left out
/// here, as the rasteriser would cull them: a software rasteriser spends as much on each triangle
/// it is handed as on the pixels of these small parts. Gathering touches no graphics state, so it
/// may run on another thread than the one that draws; a batch that fills up is set aside for
/// <see cref="DrawAll"/>, and buffers outgrown are freed there.
/// </summary>
internal sealed unsafe class DynamicBatches : IDisposable
{
    /// <summary>Meshes up to this many vertices are gathered; bigger ones are drawn on their own.</summary>
    public const int MaxPartVertices = 1024;
    private const int MaxBatchVertices = ushort.MaxValue;
    private const int FirstCapacity = 4096;

    // One material's triangles in a batch, as indices into the batch's vertices.
    private sealed class Run
    {
        public ushort[] Indices = new ushort[256];
        public int Count;
        public bool Queued;
    }

    private sealed class Slot
    {
        public readonly Dictionary<EngineMaterial, Run> Runs = new(ReferenceEqualityComparer.Instance);
        public readonly List<Run> Order = new();
        public int Mode;
        public Mesh Gpu;
        public int Capacity;
        public int TriangleCapacity;
        public int Vertices;
        public int Triangles;
        public bool Uploaded;
        // Listed among the batches to draw: a part whose triangles all face away leaves it empty.
        public bool Listed;
    }

    // Each mode's batches; the mode's current one is the first not yet used this frame.
    private readonly List<Slot>[] _slots;
    private readonly int[] _filling;
    private readonly List<Slot> _inUse = new();
    private readonly List<Mesh> _outgrown = new();
    private readonly Action<Mesh, int> _draw;
    private FrontFaces _front;
    private readonly int[] _placed = new int[MaxPartVertices];
    private readonly int[] _numbers = new int[MaxPartVertices];
    private int _stamp;

    /// <param name="modes">How many shading modes there are.</param>
    /// <param name="draw">Draws a filled batch of a shading mode at the identity pose.</param>
    public DynamicBatches(int modes, Action<Mesh, int> draw)
    {
        _slots = new List<Slot>[modes];
        for (int i = 0; i < modes; i++) _slots[i] = new List<Slot>();
        _filling = new int[modes];
        _draw = draw;
    }

    public static bool Takes(EngineMesh mesh) => mesh.Positions.Length <= MaxPartVertices;

    /// <summary>The camera the next meshes are gathered for, in raylib's frame: its triangles facing away are left out.</summary>
    public void View(EngineCamera camera) => _front = new FrontFaces(camera.Transform.Position, -camera.Transform.Forward, camera.Orthographic);

    /// <summary>Adds a mesh at its world pose (court frame) in its material's colour to the batch of the material's shading mode.</summary>
    public void Add(EngineMesh mesh, EngineMaterial material, int mode, Matrix4x4 world)
    {
        var color = material.Color;
        int vertices = mesh.Positions.Length, triangles = mesh.TriangleCount;
        var slot = Filling(mode);
        if (slot.Vertices + vertices > MaxBatchVertices)
        {
            _filling[mode]++; // full: drawn as it is, the next one takes over
            slot = Filling(mode);
        }
        if (!slot.Listed)
        {
            slot.Listed = true;
            _inUse.Add(slot);
        }
        Reserve(slot, slot.Vertices + vertices, slot.Triangles + triangles, _outgrown);

        int first = slot.Vertices;
        // A flattened part keeps every triangle; the rasteriser culls what faces away.
        bool culls = _front.TryFor(world, out var front);
        var corners = new Corners(mesh, new MeshPlacement(world, mirrored: true), slot.Gpu.VerticesAs<Vector3>()[first..], slot.Gpu.NormalsAs<Vector3>()[first..], NextStamp());
        var points = mesh.Positions;
        var source = mesh.Indices;
        var run = RunOf(slot, material, source.Length);
        var indices = run.Indices;
        int at = run.Count, placed = 0;
        for (int t = 0; t < source.Length; t += 3)
        {
            int a = source[t], b = source[t + 1], c = source[t + 2];
            if (culls && !front.Keeps(points[a], points[b], points[c])) continue;
            // The mirror turns every triangle inside out; swapping two corners turns it back.
            indices[at] = (ushort)(first + corners.Place(a, _placed, _numbers, ref placed));
            indices[at + 1] = (ushort)(first + corners.Place(c, _placed, _numbers, ref placed));
            indices[at + 2] = (ushort)(first + corners.Place(b, _placed, _numbers, ref placed));
            at += 3;
        }
        slot.Gpu.TexCoordsAs<Vector2>().Slice(first, placed).Fill(new Vector2(color.R, color.G));
        slot.Gpu.TexCoords2As<Vector2>().Slice(first, placed).Fill(new Vector2(color.B, color.A));
        slot.Triangles += (at - run.Count) / 3;
        run.Count = at;
        slot.Vertices += placed;
    }

    // Only the corners of triangles kept are placed, packed in the order first used, so the rasteriser is handed no vertex it does not draw.
    private readonly ref struct Corners(EngineMesh mesh, MeshPlacement placement, Span<Vector3> positions, Span<Vector3> normals, int stamp)
    {
        private readonly Span<Vector3> _positions = positions, _normals = normals;

        /// <summary>The corner's place among those packed so far, placing it if it is new.</summary>
        public int Place(int vertex, int[] placed, int[] numbers, ref int count)
        {
            if (placed[vertex] == stamp) return numbers[vertex];
            placed[vertex] = stamp;
            int n = numbers[vertex] = count++;
            _positions[n] = placement.Point(mesh.Positions[vertex]);
            _normals[n] = placement.Normal(mesh.Normals[vertex]);
            return n;
        }
    }

    // Marks which corners of the mesh being added are placed, without clearing between meshes.
    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_placed);
            _stamp = 1;
        }
        return _stamp;
    }

    private Slot Filling(int mode)
    {
        var slots = _slots[mode];
        if (_filling[mode] == slots.Count) slots.Add(new Slot { Mode = mode });
        return slots[_filling[mode]];
    }

    private static Run RunOf(Slot slot, EngineMaterial material, int more)
    {
        if (!slot.Runs.TryGetValue(material, out var run)) slot.Runs[material] = run = new Run();
        if (!run.Queued) slot.Order.Add(run);
        run.Queued = true;
        if (run.Count + more > run.Indices.Length) Array.Resize(ref run.Indices, (int)BitOperations.RoundUpToPowerOf2((uint)(run.Count + more)));
        return run;
    }

    /// <summary>Draws every batch filled since the last call and empties them.</summary>
    public void DrawAll()
    {
        foreach (var mesh in _outgrown) Raylib.UnloadMesh(mesh); // the processor copies and, once uploaded, the buffers
        _outgrown.Clear();
        for (int i = 0; i < _inUse.Count; i++)
        {
            _inUse[i].Listed = false;
            Flush(_inUse[i]);
        }
        _inUse.Clear();
        Array.Clear(_filling);
    }

    private void Flush(Slot slot)
    {
        if (slot.Triangles == 0)
        {
            Empty(slot); // all of it faced away
            return;
        }
        var gpu = slot.Gpu;
        if (!slot.Uploaded)
        {
            Raylib.UploadMesh(ref gpu, true);
            slot.Uploaded = true;
        }
        Raylib.UpdateMeshBuffer(gpu, 0, (ReadOnlySpan<Vector3>)gpu.VerticesAs<Vector3>()[..slot.Vertices], 0);
        Raylib.UpdateMeshBuffer(gpu, 1, (ReadOnlySpan<Vector2>)gpu.TexCoordsAs<Vector2>()[..slot.Vertices], 0);
        Raylib.UpdateMeshBuffer(gpu, 2, (ReadOnlySpan<Vector3>)gpu.NormalsAs<Vector3>()[..slot.Vertices], 0);
        Raylib.UpdateMeshBuffer(gpu, 5, (ReadOnlySpan<Vector2>)gpu.TexCoords2As<Vector2>()[..slot.Vertices], 0);
        var indices = gpu.IndicesAs<ushort>();
        int at = 0;
        foreach (var run in slot.Order)
        {
            run.Indices.AsSpan(0, run.Count).CopyTo(indices[at..]);
            at += run.Count;
        }
        Raylib.UpdateMeshBuffer(gpu, 6, (ReadOnlySpan<ushort>)indices[..at], 0);
        // Drawn with the counts filled; kept with the full ones, which size the processor copies.
        gpu.VertexCount = slot.Vertices;
        gpu.TriangleCount = slot.Triangles;
        _draw(gpu, slot.Mode);
        gpu.VertexCount = slot.Capacity;
        gpu.TriangleCount = slot.TriangleCapacity;
        slot.Gpu = gpu;
        Empty(slot);
    }

    private static void Empty(Slot slot)
    {
        foreach (var run in slot.Order)
        {
            run.Count = 0;
            run.Queued = false;
        }
        slot.Order.Clear();
        slot.Vertices = slot.Triangles = 0;
    }

    // Buffers sized in powers of two: once the scene's largest batch has been seen, they stop growing.
    private static void Reserve(Slot slot, int vertices, int triangles, List<Mesh> outgrown)
    {
        if (vertices <= slot.Capacity && triangles <= slot.TriangleCapacity) return;
        int capacity = Math.Max(FirstCapacity, Math.Max(slot.Capacity, (int)BitOperations.RoundUpToPowerOf2((uint)vertices)));
        capacity = Math.Min(capacity, MaxBatchVertices);
        int triangleCapacity = Math.Max(slot.TriangleCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(triangles, capacity)));
        var grown = new Mesh(capacity, triangleCapacity);
        grown.AllocVertices();
        grown.AllocTexCoords();
        grown.AllocTexCoords2();
        grown.AllocNormals();
        grown.AllocIndices();
        if (slot.Capacity > 0)
        {
            slot.Gpu.VerticesAs<Vector3>()[..slot.Vertices].CopyTo(grown.VerticesAs<Vector3>());
            slot.Gpu.NormalsAs<Vector3>()[..slot.Vertices].CopyTo(grown.NormalsAs<Vector3>());
            slot.Gpu.TexCoordsAs<Vector2>()[..slot.Vertices].CopyTo(grown.TexCoordsAs<Vector2>());
            slot.Gpu.TexCoords2As<Vector2>()[..slot.Vertices].CopyTo(grown.TexCoords2As<Vector2>());
            outgrown.Add(slot.Gpu);
        }
        slot.Gpu = grown;
        slot.Capacity = capacity;
        slot.TriangleCapacity = triangleCapacity;
        slot.Uploaded = false;
    }

    public void Dispose()
    {
        foreach (var mesh in _outgrown) Raylib.UnloadMesh(mesh);
        _outgrown.Clear();
        foreach (var slots in _slots)
        {
            foreach (var slot in slots)
                if (slot.Capacity > 0) Raylib.UnloadMesh(slot.Gpu);
            slots.Clear();
        }
    }
}
