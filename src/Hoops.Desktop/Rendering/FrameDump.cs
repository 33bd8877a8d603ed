using System.Numerics;
using Hoops.Engine.Rendering;
using EngineCamera = Hoops.Engine.Rendering.Camera;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Writes down what the scene renderer draws for a render world as it stands: every camera's
/// lens, every renderer with the mesh the triangle budget picks for it, its world matrix and
/// material, the blob shadows and the particles. The UI is not included. Draws are listed one
/// per renderer, as plain raylib would make them, not as the renderer batches them.
/// </summary>
internal static class FrameDump
{
    public static FrameDumpFile Capture(RenderWorld world)
    {
        var meshes = new List<DumpMesh>();
        var numbers = new Dictionary<EngineMesh, int>(ReferenceEqualityComparer.Instance);
        var budget = new TriangleBudget();
        var cameras = new List<DumpCamera>();
        foreach (var cam in world.Cameras) cameras.Add(CaptureCamera(world, cam, budget, mesh => Number(mesh, meshes, numbers)));
        var light = new DumpLight(CourtMirror.Point(Vector3.Normalize(Lighting.Direction)), Rgb(Lighting.Light), Rgb(Lighting.Sky), Rgb(Lighting.Ground));
        return new FrameDumpFile(meshes, light, LitShader.VertexSource(), LitShader.FragmentSources, cameras);
    }

    /// <summary>Writes the dump over any file at the path, as --screenshot does; false, having said why, when it cannot.</summary>
    public static bool Save(RenderWorld world, string path)
    {
        try
        {
            using var file = File.Create(path);
            Capture(world).Write(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Hoops: could not write the frame dump to '{path}': {e.Message}");
            return false;
        }
    }

    private static DumpCamera CaptureCamera(RenderWorld world, EngineCamera cam, TriangleBudget budget, Func<EngineMesh, int?> number)
    {
        budget.Use(cam);
        var opaque = new List<DumpDraw>();
        var transparent = new List<(DumpDraw Draw, float Depth)>();
        foreach (var r in world.Renderers)
        {
            var matrix = r.Transform.LocalToWorld;
            var material = r.SharedMaterial;
            if (number(budget.For(r.Mesh, matrix, material.Shading, cam)) is not { } mesh) continue;
            var draw = new DumpDraw(mesh, CourtMirror.ToRaylib(matrix), Rgba(material.Color), LitShader.ModeOf(material.Shading));
            if (material.IsTransparent) transparent.Add((draw, cam.ToView(r.Transform.Position).Z));
            else opaque.Add(draw);
        }
        var shadows = new List<DumpDraw>();
        if (number(Primitives.Disc) is { } disc)
            foreach (var shadow in world.Shadows)
            {
                var (centre, radius, alpha) = shadow.Footprint();
                if (alpha <= 0f) continue;
                shadows.Add(new DumpDraw(disc, CourtMirror.ToRaylib(SceneRenderer.ShadowMatrix(centre, radius)), Rgba(Lighting.Shadow.WithAlpha(alpha)), LitShader.ModeBlob));
            }
        var lens = RaylibLens.Of(cam);
        return new DumpCamera(
            cam.Clear != CameraClear.Color, Bytes(cam.ClearColor),
            lens.Position, lens.Target, lens.Up, lens.FovY, cam.Orthographic, RaylibLens.Near(cam), RaylibLens.Far(cam),
            [.. opaque], [.. shadows], [.. transparent.OrderByDescending(d => d.Depth).Select(d => d.Draw)], Billboards(world));
    }

    private static DumpBillboard[] Billboards(RenderWorld world)
    {
        var list = new List<DumpBillboard>();
        foreach (var fx in world.Effects)
            foreach (ref readonly var p in fx.Particles)
                list.Add(new DumpBillboard(CourtMirror.Point(p.Position), fx.SizeAt(p), Bytes(fx.ColorAt(p))));
        foreach (var trail in world.Trails)
            for (int i = 0; i < trail.Count; i++)
            {
                var point = trail[i];
                var (size, color) = SceneRenderer.TrailDot(trail, point);
                list.Add(new DumpBillboard(CourtMirror.Point(point.Position), size, Bytes(color)));
            }
        return [.. list];
    }

    // Each mesh once, mirrored and rewound as the upload does; null for one the renderer cannot draw.
    private static int? Number(EngineMesh mesh, List<DumpMesh> meshes, Dictionary<EngineMesh, int> numbers)
    {
        if (numbers.TryGetValue(mesh, out int n)) return n;
        if (!GpuMeshes.Drawable(mesh)) return null;
        var positions = new Vector3[mesh.Positions.Length];
        var normals = new Vector3[positions.Length];
        var indices = new ushort[mesh.TriangleCount * 3];
        CourtMirror.Mesh(mesh, positions, normals, indices);
        meshes.Add(new DumpMesh(mesh.Name, positions, normals, indices));
        return numbers[mesh] = meshes.Count - 1;
    }

    private static Vector3 Rgb(Hoops.Engine.Core.Rgba c) => new(c.R, c.G, c.B);

    private static Vector4 Rgba(Hoops.Engine.Core.Rgba c) => new(c.R, c.G, c.B, c.A);

    private static DumpRgba8 Bytes(Hoops.Engine.Core.Rgba c)
    {
        var b = CourtMirror.Color(c);
        return new DumpRgba8(b.R, b.G, b.B, b.A);
    }
}
