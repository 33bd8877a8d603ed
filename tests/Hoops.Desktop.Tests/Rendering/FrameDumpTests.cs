/*
 * Checks the capture of a rendered world into a frame dump and the binary format that stores it.
 * SmallWorld builds a scene whose captured camera, draws and meshes can be predicted, and that
 * capture is written, read back and written again to compare bytes. Tiny builds a one-triangle
 * dump by hand instead, so that the bad file cases can spoil one value or a few bytes at a time
 * and check the reason given. The last test goes through real files in a temporary folder, where
 * failures come back as values and not as exceptions.
 */
using System.Numerics;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Desktop.Tests.Rendering;

public class FrameDumpTests
{
    private static readonly Material Red = new(new Rgba(1f, 0f, 0f));
    /// <summary>
    /// The alpha of 0.4 puts these panes among the transparent draws; Red has full alpha and stays
    /// opaque.
    /// </summary>
    private static readonly Material Glass = new(new Rgba(0.5f, 0.8f, 1f, 0.4f), ShadingMode.Unlit);

    /// <summary>A camera looking down +z from behind the origin, two boxes sharing a mesh, two panes of glass, a far ball and a shadow.</summary>
    private static (RenderWorld World, MeshRenderer Box, MeshRenderer Ball) SmallWorld()
    {
        var runtime = new Runtime();
        var eye = runtime.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0f, 2f, -10f);
        var cam = eye.Add<Hoops.Engine.Rendering.Camera>();
        cam.FieldOfView = 50f;
        cam.FarClip = 200f;
        // Returns the renderer, so that a test can compare its transform with the matrix that was
        // captured.
        MeshRenderer Put(string name, Vector3 at, Mesh mesh, Material material)
        {
            var o = runtime.CreateObject(name);
            o.Transform.Position = at;
            return o.Add<MeshRenderer>().Set(mesh, material);
        }
        var box = Put("Box", new Vector3(1f, 0f, 0f), Primitives.Box, Red);
        Put("Other box", new Vector3(-1f, 0f, 0f), Primitives.Box, Red);
        Put("Near glass", new Vector3(0f, 1f, -5f), Primitives.Plane, Glass);
        Put("Far glass", new Vector3(0f, 1f, 5f), Primitives.Plane, Glass);
        var ball = Put("Far ball", new Vector3(0f, 0f, 70f), Primitives.Sphere, Red);
        // The caster has no mesh renderer, so it adds a shadow draw and leaves the opaque count at
        // three.
        runtime.CreateObject("Shadow caster").Add<BlobShadow>().Radius = 0.5f;
        runtime.Tick(0.02f);
        return (RenderWorld.Of(runtime), box, ball);
    }

    [Fact]
    public void Capture_lists_each_mesh_once_in_raylibs_frame_with_transparent_draws_farthest_first_and_survives_a_round_trip()
    {
        var (world, box, ball) = SmallWorld();
        var dump = FrameDump.Capture(world);

        var cam = Assert.Single(dump.Cameras);
        // The engine's camera looks down +z and the captured one down -z, so z changes sign: the
        // eye at -10 is captured at 10, and a target one unit ahead of it lands at 9.
        Assert.Equal(new Vector3(0f, 2f, 10f), cam.Position);
        Assert.Equal(new Vector3(0f, 2f, 9f), cam.Target);
        Assert.Equal(50f, cam.FovY);
        // Two boxes and the ball, in the order they were created. Both boxes must point at one
        // mesh entry.
        Assert.Equal(3, cam.Opaque.Length);
        Assert.Equal(cam.Opaque[0].Mesh, cam.Opaque[1].Mesh);
        Assert.Equal(CourtMirror.ToRaylib(box.Transform.LocalToWorld), cam.Opaque[0].Matrix);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), cam.Opaque[0].Color);
        Assert.Equal(LitShader.ModeLit, cam.Opaque[0].Mode);

        // The box mesh as uploaded: z negated, and each triangle's last two corners swapped.
        var boxMesh = dump.Meshes[cam.Opaque[0].Mesh];
        Assert.Equal(Primitives.Box.Positions.Select(CourtMirror.Point), boxMesh.Positions);
        // Negating z reverses a triangle's winding. Swapping its last two corners turns it back,
        // so the same side still faces front.
        Assert.Equal((ushort)Primitives.Box.Indices[2], boxMesh.Indices[1]);
        Assert.Equal((ushort)Primitives.Box.Indices[1], boxMesh.Indices[2]);

        // The ball is a few pixels across, so it is dumped as the budget draws it, not at full detail.
        Assert.Equal(ball.Transform.Position with { Z = -70f }, Translation(cam.Opaque[2].Matrix));
        // At least one triangle, so the ball has not vanished, but fewer than the full sphere has.
        Assert.InRange(dump.Meshes[cam.Opaque[2].Mesh].Indices.Length / 3, 1, Primitives.Sphere.TriangleCount - 1);

        Assert.Equal(2, cam.Transparent.Length);
        // Blending needs the farthest pane first. Seen from the eye at z -10, the pane at 5 is 15
        // units ahead and the one at -5 only 5, so the far pane leads, mirrored to z -5.
        Assert.Equal(-5f, Translation(cam.Transparent[0].Matrix).Z);
        Assert.Equal(5f, Translation(cam.Transparent[1].Matrix).Z);
        Assert.All(cam.Transparent, d => Assert.Equal(LitShader.ModeUnlit, d.Mode));
        var shadow = Assert.Single(cam.Shadows);
        Assert.Equal(LitShader.ModeBlob, shadow.Mode);
        Assert.Equal("Disc", dump.Meshes[shadow.Mesh].Name);
        // Draws name their mesh by index, so a repeated entry would mean that sharing had failed.
        Assert.Equal(dump.Meshes.Count, dump.Meshes.Distinct().Count());
        // There is one program for each mode from 0 to MaxMode, so that a draw's mode can serve as
        // the index into this list.
        Assert.Equal(FrameDumpFile.MaxMode + 1, dump.FragmentShaders.Count);
        Assert.Contains("#define MODE 3", dump.FragmentShaders[LitShader.ModeBlob]);

        var bytes = Bytes(dump);
        var back = FrameDumpFile.Read(new MemoryStream(bytes));
        // A field lost or changed in reading would alter the second write, so comparing bytes
        // covers more than the single checks below.
        Assert.Equal(bytes, Bytes(back));
        Assert.Equal(dump.Meshes.Select(m => m.Name), back.Meshes.Select(m => m.Name));
        Assert.Equal(boxMesh.Normals, back.Meshes[cam.Opaque[0].Mesh].Normals);
        Assert.Equal(cam.Opaque, back.Cameras[0].Opaque);
        Assert.Equal(cam.Transparent, back.Cameras[0].Transparent);
        Assert.Equal(dump.Light, back.Light);
        Assert.Equal(dump.VertexShader, back.VertexShader);
        Assert.Equal(dump.FragmentShaders, back.FragmentShaders);
    }

    /// <summary>
    /// Pairs a kind of damage with words that the error message must contain. The test's switch
    /// turns the kind into bytes, so a new row needs an arm there too, or the test stops with
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "empty", "cut short" },
        { "another file", "HOOPFRAM" },
        { "newer version", "version 2" },
        { "negative count", "negative" },
        { "bytes after the end", "past its last camera" },
        { "draw names a missing mesh", "mesh 4 of 1" },
        { "index past the vertices", "vertex 7 of 3" },
        { "half a triangle", "not whole triangles" },
        { "unknown shading mode", "shading mode 9" },
        { "a fragment program short", "3 fragment programs" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_saying_why(string kind, string reason)
    {
        var good = Bytes(Tiny());
        // The cuts follow the head of the file: an eight byte mark, a four byte version, then a
        // four byte count. Numbers are stored low byte first, so 2, 0, 0, 0 reads as version 2,
        // and four 0xFF bytes read as -1.
        byte[] bytes = kind switch
        {
            "empty" => [],
            "another file" => [(byte)'P', .. good[1..]],
            "newer version" => [.. good[..8], 2, 0, 0, 0, .. good[12..]],
            "negative count" => [.. good[..12], 0xFF, 0xFF, 0xFF, 0xFF, .. good[16..]],
            "bytes after the end" => [.. good, 0],
            "draw names a missing mesh" => Bytes(Tiny(mesh: 4)),
            "index past the vertices" => Bytes(Tiny(indices: [0, 1, 7])),
            "half a triangle" => Bytes(Tiny(indices: [0, 1])),
            "unknown shading mode" => Bytes(Tiny(mode: 9)),
            "a fragment program short" => Bytes(Tiny(fragments: ["lit", "unlit", "toon"])),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // All kinds of damage throw the same exception type, so only the message shows that the
        // intended check caught it.
        var error = Assert.Throws<InvalidDataException>(() => FrameDumpFile.Read(new MemoryStream(bytes)));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_refused()
    {
        var good = Bytes(Tiny());
        // Tries each length from zero to one byte short of the whole, so the cut falls inside and
        // between all the fields.
        for (int length = 0; length < good.Length; length++)
            Assert.Throws<InvalidDataException>(() => FrameDumpFile.Read(new MemoryStream(good[..length])));
    }

    [Fact]
    public void Files_that_cannot_be_read_or_written_give_a_message_not_an_exception()
    {
        // The random name keeps test runs that overlap from sharing a folder.
        string folder = Path.Combine(Path.GetTempPath(), $"hoops-dump-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var (dump, error) = FrameDumpFile.Load(Path.Combine(folder, "missing.dump"));
            Assert.Null(dump);
            Assert.Contains("missing.dump", error);
            // A folder exists but cannot be read as a file, which is a different failure from a
            // missing path.
            Assert.Null(FrameDumpFile.Load(folder).Dump);
            // Save does not create the missing folder; it answers false.
            Assert.False(FrameDump.Save(SmallWorld().World, Path.Combine(folder, "no such folder", "frame.dump")));

            string path = Path.Combine(folder, "frame.dump");
            Assert.True(FrameDump.Save(SmallWorld().World, path));
            var saved = FrameDumpFile.Load(path).Dump!.Cameras[0];
            // Three opaque draws and two panes of glass. The shadow has a list of its own and is
            // not counted here.
            Assert.Equal(5, saved.Opaque.Length + saved.Transparent.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds a dump of one triangle, one camera, one draw and one billboard. Each argument
    /// replaces one value, so a case can break a single rule: mesh 4 lies past the only mesh, index
    /// 7 past the three vertices, and three programs fall short of the four modes.
    /// </summary>
    private static FrameDumpFile Tiny(int mesh = 0, ushort[]? indices = null, int mode = LitShader.ModeLit, string[]? fragments = null)
    {
        var triangle = new DumpMesh("Triangle", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], indices ?? [0, 1, 2]);
        var draw = new DumpDraw(mesh, Matrix4x4.Identity, Vector4.One, mode);
        var camera = new DumpCamera(false, new DumpRgba8(1, 2, 3, 255), new Vector3(0f, 0f, 5f), Vector3.Zero, Vector3.UnitY, 45f, false, 0.1f, 100f,
            [draw], [], [], [new DumpBillboard(Vector3.One, 0.2f, new DumpRgba8(255, 128, 0, 200))]);
        return new FrameDumpFile([triangle], new DumpLight(-Vector3.UnitY, Vector3.One, Vector3.One, Vector3.Zero), "vs", fragments ?? ["lit", "unlit", "toon", "blob"], [camera]);
    }

    // raylib's matrices are column-major: the move sits in the last column.
    private static Vector3 Translation(Matrix4x4 m) => new(m.M14, m.M24, m.M34);

    private static byte[] Bytes(FrameDumpFile dump)
    {
        var stream = new MemoryStream();
        dump.Write(stream);
        return stream.ToArray();
    }
}
