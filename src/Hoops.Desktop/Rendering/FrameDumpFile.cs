/*
 * Holds one captured frame as plain records and turns them into bytes and back. FrameDump.Capture
 * fills a FrameDumpFile, Write lays it out field by field, and Read takes the fields back in the
 * same order, checking as it goes; Load wraps Read for a path and turns failures into a message.
 * No field carries a tag, so Write and Read, and each pair of private helpers under them, must
 * change together. Draws name their mesh by its position in the mesh list, which is why the meshes
 * come first: Read can then check each reference the moment it meets it.
 */
using System.Numerics;
using System.Text;

namespace Hoops.Desktop.Rendering;

/// <summary>One mesh as uploaded: raylib's frame, triangles wound for raylib, 16-bit indices.</summary>
internal sealed record DumpMesh(string Name, Vector3[] Positions, Vector3[] Normals, ushort[] Indices);

/// <summary>One DrawMesh: which mesh, its model matrix as raylib takes it, the shader's colour and mode.</summary>
internal readonly record struct DumpDraw(int Mesh, Matrix4x4 Matrix, Vector4 Color, int Mode);

/// <summary>
/// Takes 20 bytes in the file: 12 for the position, 4 for the size and 4 for the colour. Read
/// passes that figure to Count, so a new field here changes it too.
/// </summary>
internal readonly record struct DumpBillboard(Vector3 Position, float Size, DumpRgba8 Color);

/// <summary>
/// FrameDump fills this through CourtMirror.Color, which clamps each channel to 0..1 and rounds to
/// the nearest byte: 0.5 becomes 0.5 * 255 + 0.5 = 128.
/// </summary>
internal readonly record struct DumpRgba8(byte R, byte G, byte B, byte A);

/// <summary>The light uniforms, in raylib's frame; the view position is each camera's own.</summary>
internal readonly record struct DumpLight(Vector3 Direction, Vector3 Color, Vector3 Sky, Vector3 Ground);

/// <summary>
/// One camera's pass, in raylib's frame: how it clears, its lens, and its draws in the order
/// drawn (opaque, then blob shadows, then transparent farthest first, then billboards).
/// </summary>
internal sealed record DumpCamera(
    bool ClearsDepthOnly, DumpRgba8 ClearColor,
    Vector3 Position, Vector3 Target, Vector3 Up, float FovY, bool Orthographic, float Near, float Far,
    DumpDraw[] Opaque, DumpDraw[] Shadows, DumpDraw[] Transparent, DumpBillboard[] Billboards);

/// <summary>
/// What one frame of the 3D view drew, for replaying it elsewhere: a little-endian binary file,
/// "HOOPFRAM" and a version, then the meshes (each once), the light, the shader sources (the vertex
/// program and one fragment program per shading mode) and the
/// cameras. Reading checks every count and reference, so a bad or cut-short file is refused with
/// a message instead of drawing garbage.
/// </summary>
internal sealed record FrameDumpFile(IReadOnlyList<DumpMesh> Meshes, DumpLight Light, string VertexShader, IReadOnlyList<string> FragmentShaders, IReadOnlyList<DumpCamera> Cameras)
{
    /// <summary>
    /// Read accepts this number only, so a change to the order or width of any field needs a new
    /// one; otherwise dumps in the former layout would be taken apart at the wrong offsets.
    /// </summary>
    public const int Version = 1;
    /// <summary>
    /// Highest shading mode a draw may carry. Modes count from 0, so Read expects MaxMode + 1 = 4
    /// fragment programs, and a dump written with another number of them is refused on reading.
    /// </summary>
    public const int MaxMode = 3;
    private static ReadOnlySpan<byte> Magic => "HOOPFRAM"u8;

    public void Write(Stream stream)
    {
        // The caller keeps ownership of the stream: disposing the writer flushes it but leaves the
        // stream open.
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        // A span goes out as its bare 8 bytes, with no length in front, unlike the strings below,
        // which BinaryWriter prefixes with their byte length.
        w.Write(Magic);
        w.Write(Version);
        w.Write(Meshes.Count);
        foreach (var mesh in Meshes)
        {
            w.Write(mesh.Name);
            w.Write(mesh.Positions.Length);
            foreach (var p in mesh.Positions) Write(w, p);
            // No count is written for the normals: Read takes as many as there were positions, so
            // the two arrays must be equally long or everything after them shifts.
            foreach (var n in mesh.Normals) Write(w, n);
            w.Write(mesh.Indices.Length);
            foreach (ushort i in mesh.Indices) w.Write(i);
        }
        Write(w, Light.Direction);
        Write(w, Light.Color);
        Write(w, Light.Sky);
        Write(w, Light.Ground);
        w.Write(VertexShader);
        w.Write(FragmentShaders.Count);
        foreach (string fragment in FragmentShaders) w.Write(fragment);
        w.Write(Cameras.Count);
        foreach (var c in Cameras)
        {
            w.Write(c.ClearsDepthOnly);
            Write(w, c.ClearColor);
            Write(w, c.Position);
            Write(w, c.Target);
            Write(w, c.Up);
            w.Write(c.FovY);
            w.Write(c.Orthographic);
            w.Write(c.Near);
            w.Write(c.Far);
            Write(w, c.Opaque);
            Write(w, c.Shadows);
            Write(w, c.Transparent);
            w.Write(c.Billboards.Length);
            foreach (var b in c.Billboards)
            {
                Write(w, b.Position);
                w.Write(b.Size);
                Write(w, b.Color);
            }
        }
    }

    /// <summary>Reads a whole dump; anything malformed throws <see cref="InvalidDataException"/> saying what.</summary>
    public static FrameDumpFile Read(Stream stream)
    {
        using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            Span<byte> magic = stackalloc byte[8];
            // Going to the base stream directly is sound because BinaryReader does not read ahead
            // for its fixed-width values; the positions used in Count rely on the same thing.
            r.BaseStream.ReadExactly(magic);
            if (!magic.SequenceEqual(Magic)) throw new InvalidDataException("not a frame dump (it does not start with HOOPFRAM)");
            int version = r.ReadInt32();
            if (version != Version) throw new InvalidDataException($"frame dump version {version}; this build reads version {Version}");

            // Four bytes is only a lower bound for a mesh, enough to cap the array; a count that
            // passes here but is still too large runs out of data in the loop.
            var meshes = new DumpMesh[Count(r, 4)];
            for (int m = 0; m < meshes.Length; m++)
            {
                string name = r.ReadString();
                // Each vertex takes 24 bytes, 12 of position and 12 of normal, so this one check
                // covers both arrays.
                int vertices = Count(r, 24);
                if (vertices is 0 or > ushort.MaxValue) throw new InvalidDataException($"mesh {m} has {vertices} vertices (1..65535)");
                var positions = new Vector3[vertices];
                var normals = new Vector3[vertices];
                for (int i = 0; i < vertices; i++) positions[i] = ReadVector3(r);
                for (int i = 0; i < vertices; i++) normals[i] = ReadVector3(r);
                var indices = new ushort[Count(r, 2)];
                if (indices.Length % 3 != 0) throw new InvalidDataException($"mesh {m} has {indices.Length} indices, not whole triangles");
                // The index is stored before it is compared so that the message can quote it. With
                // 3 vertices, 0 to 2 pass and 3 is refused.
                for (int i = 0; i < indices.Length; i++)
                    if ((indices[i] = r.ReadUInt16()) >= vertices) throw new InvalidDataException($"mesh {m} points at vertex {indices[i]} of {vertices}");
                meshes[m] = new DumpMesh(name, positions, normals, indices);
            }
            // C# evaluates arguments from left to right, so these four reads match the order in
            // which Write put out direction, light, sky and ground. The other constructor calls
            // fed by reads depend on this too.
            var light = new DumpLight(ReadVector3(r), ReadVector3(r), ReadVector3(r), ReadVector3(r));
            string vertex = r.ReadString();
            // Read without Count, since the exact comparison below already bounds the array.
            int modes = r.ReadInt32();
            if (modes != MaxMode + 1) throw new InvalidDataException($"the frame dump has {modes} fragment programs, not one for each of the {MaxMode + 1} shading modes");
            var fragments = new string[modes];
            for (int i = 0; i < modes; i++) fragments[i] = r.ReadString();
            // Another lower bound: a camera with no draws or billboards already takes 70 bytes.
            var cameras = new DumpCamera[Count(r, 1)];
            for (int c = 0; c < cameras.Length; c++)
            {
                bool depthOnly = r.ReadBoolean();
                var clear = ReadRgba8(r);
                Vector3 position = ReadVector3(r), target = ReadVector3(r), up = ReadVector3(r);
                float fovY = r.ReadSingle();
                bool orthographic = r.ReadBoolean();
                float near = r.ReadSingle(), far = r.ReadSingle();
                var opaque = ReadDraws(r, meshes.Length);
                var shadows = ReadDraws(r, meshes.Length);
                var transparent = ReadDraws(r, meshes.Length);
                var billboards = new DumpBillboard[Count(r, 20)];
                for (int i = 0; i < billboards.Length; i++) billboards[i] = new DumpBillboard(ReadVector3(r), r.ReadSingle(), ReadRgba8(r));
                cameras[c] = new DumpCamera(depthOnly, clear, position, target, up, fovY, orthographic, near, far, opaque, shadows, transparent, billboards);
            }
            // The dump has to be the last thing in its stream; leftover bytes suggest that the
            // fields were read out of step.
            if (r.BaseStream.Position != r.BaseStream.Length) throw new InvalidDataException("the frame dump goes on past its last camera");
            return new FrameDumpFile(meshes, light, vertex, fragments, cameras);
        }
        catch (EndOfStreamException)
        {
            // Reached when a fixed-width value or a text runs past the end, which the lower bounds
            // given to Count let through.
            throw new InvalidDataException("the frame dump is cut short");
        }
        catch (FormatException)
        {
            throw new InvalidDataException("the frame dump holds a malformed text length");
        }
    }

    /// <summary>A file read whole, or the reason it cannot be used.</summary>
    public static (FrameDumpFile? Dump, string? Error) Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return (Read(file), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            // Refusals from Read and failures of the file system come back alike, so exactly one
            // of the pair is null.
            return (null, $"cannot read the frame dump '{path}': {e.Message}");
        }
    }

    // A count the rest of the file could hold at this many bytes an item, so a corrupt count never allocates wildly.
    private static int Count(BinaryReader r, int bytesPerItem)
    {
        // Needs a stream that can report its length and position. The product is taken as a long
        // because an int could wrap round and pass: 100,000,000 draws of 88 bytes make 8.8
        // billion.
        int n = r.ReadInt32();
        long left = r.BaseStream.Length - r.BaseStream.Position;
        if (n < 0 || (long)n * bytesPerItem > left) throw new InvalidDataException(n < 0 ? $"a negative count ({n})" : "the frame dump is cut short");
        return n;
    }

    private static DumpDraw[] ReadDraws(BinaryReader r, int meshCount)
    {
        // A draw is 4 bytes of mesh number, 64 of matrix, 16 of colour and 4 of mode: 88.
        var draws = new DumpDraw[Count(r, 88)];
        for (int i = 0; i < draws.Length; i++)
        {
            int mesh = r.ReadInt32();
            if (mesh < 0 || mesh >= meshCount) throw new InvalidDataException($"a draw names mesh {mesh} of {meshCount}");
            var m = new Matrix4x4(
                r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
                r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
                r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
                r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            var color = new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            int mode = r.ReadInt32();
            if (mode < 0 || mode > MaxMode) throw new InvalidDataException($"a draw has shading mode {mode} (0..{MaxMode})");
            draws[i] = new DumpDraw(mesh, m, color, mode);
        }
        return draws;
    }

    private static void Write(BinaryWriter w, DumpDraw[] draws)
    {
        w.Write(draws.Length);
        foreach (var d in draws)
        {
            w.Write(d.Mesh);
            var m = d.Matrix;
            // Goes out in the order the Matrix4x4 constructor takes its arguments in ReadDraws.
            // CourtMirror.ToRaylib has already transposed the matrix, so neither side transposes
            // it again.
            foreach (float f in (ReadOnlySpan<float>)[m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44]) w.Write(f);
            w.Write(d.Color.X);
            w.Write(d.Color.Y);
            w.Write(d.Color.Z);
            w.Write(d.Color.W);
            w.Write(d.Mode);
        }
    }

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static void Write(BinaryWriter w, DumpRgba8 c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }

    private static Vector3 ReadVector3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static DumpRgba8 ReadRgba8(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
}
