/*
 * Keeps one GPU copy of each distinct mesh and shader program, so replays of several dumps share
 * them. Meshes are found by a hash of their contents and then confirmed by full comparison,
 * programs by their exact source pair. Whoever asks only borrows the handles: they stay valid
 * until Dispose, which must run while the window is still open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Hoops.Desktop.Rendering;
using Raylib_cs;

namespace BareRaylibBench;

/// <summary>
/// What the dumps hand the GPU, each once: the same sphere, court or program in several dumps is
/// one here, as a plain program drawing those frames would keep it.
/// </summary>
internal sealed class Uploads : IDisposable
{
    private readonly Dictionary<long, List<(DumpMesh Source, Mesh Gpu)>> _byShape = new();
    private readonly Dictionary<(string Vertex, string Fragment), Shader> _programs = new();

    /// <summary>
    /// Loaded during construction, so the window and its GL context must exist before an instance
    /// is created.
    /// </summary>
    public Texture2D SoftDot { get; } = Hoops.Desktop.Rendering.SoftDot.Load();

    /// <summary>The program compiled from these sources, or null when they do not compile here.</summary>
    public Shader? ProgramOf(string vertex, string fragment)
    {
        if (!_programs.TryGetValue((vertex, fragment), out var shader))
        {
            shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            // A failed program is not stored, so asking for the same pair again compiles it again.
            if (!Raylib.IsShaderValid(shader)) return null;
            _programs[(vertex, fragment)] = shader;
        }
        return shader;
    }

    public Mesh Of(DumpMesh source)
    {
        long key = Key(source);
        if (!_byShape.TryGetValue(key, out var same)) _byShape[key] = same = new();
        // A matching key only narrows the search, since different meshes can share one; the arrays
        // decide.
        foreach (var (known, gpu) in same)
            if (Equal(known, source)) return gpu;
        var mesh = Upload(source);
        same.Add((source, mesh));
        return mesh;
    }

    /// <summary>
    /// Normals are left out of the hash, so meshes differing only there land in one list and Equal
    /// separates them.
    /// </summary>
    private static long Key(DumpMesh m)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(m.Positions.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(m.Indices.AsSpan()));
        // Vertex count fills the high 32 bits and the hash the low: 24 positions give 0x18 above
        // the hash.
        return ((long)m.Positions.Length << 32) ^ (uint)hash.ToHashCode();
    }

    private static bool Equal(DumpMesh a, DumpMesh b) =>
        a.Positions.AsSpan().SequenceEqual(b.Positions) && a.Normals.AsSpan().SequenceEqual(b.Normals) && a.Indices.AsSpan().SequenceEqual(b.Indices);

    private static Mesh Upload(DumpMesh source)
    {
        // The counts size the buffers allocated next, so they come first; 36 indices make 12
        // triangles.
        var mesh = new Mesh(source.Positions.Length, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var same in _byShape.Values)
            foreach (var (_, gpu) in same) Raylib.UnloadMesh(gpu);
        _byShape.Clear();
        foreach (var shader in _programs.Values) Raylib.UnloadShader(shader);
        _programs.Clear();
        Raylib.UnloadTexture(SoftDot);
    }
}
