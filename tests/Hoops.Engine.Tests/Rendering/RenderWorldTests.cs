/*
 * Checks which components a RenderWorld lists and in what order, how a renderer's own material is
 * kept apart from the shared one, how a child's matrix builds on its parent, and the geometry of
 * meshes. Tests that need a scene create a fresh Runtime and reach its world through
 * RenderWorld.Of, so no scene objects pass from one test to the next. The mesh tests work on the
 * data alone.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Lists_hold_only_active_enabled_components_and_cameras_sort_by_depth()
    {
        var rt = new Runtime();
        var world = RenderWorld.Of(rt);
        var overlay = rt.CreateObject("overlay").Add<Camera>();
        overlay.Depth = 5f;
        var main = rt.CreateObject("main").Add<Camera>();
        main.Depth = -1f;
        var renderer = rt.CreateObject("box").Add<MeshRenderer>();

        // Overlay was created first, yet main leads because the list goes by Depth and -1 comes
        // before 5. While neither camera is tagged, MainCamera answers main.
        Assert.Equal(new[] { main, overlay }, world.Cameras);
        Assert.Same(main, world.MainCamera);
        // The tag outranks depth: overlay is still last in the list but becomes the main camera.
        overlay.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(overlay, world.MainCamera);

        renderer.GameObject.SetActive(false);
        Assert.Empty(world.Renderers);
        renderer.GameObject.SetActive(true);
        renderer.Enabled = false;
        Assert.Empty(world.Renderers);
        renderer.Enabled = true;
        Assert.Single(world.Renderers);

        rt.Destroy(overlay.GameObject);
        // The list is read only after a tick, so this test does not demand that Destroy takes
        // effect at once.
        rt.Tick(0.02f);
        Assert.Equal(new[] { main }, world.Cameras);
    }

    [Fact]
    public void Instance_material_changes_never_reach_the_shared_template()
    {
        var rt = new Runtime();
        var shared = new Material(Rgba.White);
        var a = rt.CreateObject("a").Add<MeshRenderer>().Set(PrimitiveShape.Sphere, shared);
        var b = rt.CreateObject("b").Add<MeshRenderer>().Set(PrimitiveShape.Sphere, shared);

        // Reading Material gives this renderer an instance of its own, which its SharedMaterial
        // then returns as well. The last assertion requires later reads to yield that same
        // instance, or earlier changes would be lost.
        a.Material.SetTexture(Material.MainTexture, "special");
        a.Material.Color = Rgba.Black;

        Assert.Null(shared.GetTexture(Material.MainTexture));
        Assert.Equal(Rgba.White, b.SharedMaterial.Color);
        Assert.Equal("special", a.SharedMaterial.GetTexture(Material.MainTexture));
        Assert.Same(a.Material, a.Material);
    }

    [Fact]
    public void World_matrix_follows_the_parent_chain()
    {
        var rt = new Runtime();
        var parent = rt.CreateObject("p");
        parent.Transform.Position = new Vector3(1f, 0f, 0f);
        parent.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = rt.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        var m = child.Transform.LocalToWorld;
        // By hand: z 0.5 plus the child's offset 1 is 1.5, the parent's scale makes it 3, yaw 90
        // turns it to +x, and the parent's position gives (4, 0, 0).
        var p = Vector3.Transform(new Vector3(0f, 0f, 0.5f), m);
        var expected = child.Transform.TransformPoint(new Vector3(0f, 0f, 0.5f));
        Assert.True(Vector3.Distance(expected, p) < 1e-4f, $"{expected} vs {p}");
    }

    public static TheoryData<PrimitiveShape> Shapes() => new(Enum.GetValues<PrimitiveShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitive_faces_point_the_way_their_normals_do(PrimitiveShape shape)
    {
        var mesh = Primitives.Of(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int i = mesh.Indices[t], j = mesh.Indices[t + 1], k = mesh.Indices[t + 2];
            // The cross product follows the winding of the triangle. Only the sign of its dot with
            // the summed normals matters, so neither is normalised; a triangle without area gives
            // 0 and fails too.
            var face = Vector3.Cross(mesh.Positions[j] - mesh.Positions[i], mesh.Positions[k] - mesh.Positions[i]);
            var normal = mesh.Normals[i] + mesh.Normals[j] + mesh.Normals[k];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape} triangle {t / 3} faces inward");
        }
        var (min, max) = mesh.Bounds;
        Assert.True(max.X - min.X <= 1.2f && max.X - min.X >= 0.99f, $"{shape} width {max.X - min.X}");
    }

    [Fact]
    public void Mesh_rejects_indices_outside_its_vertices()
    {
        // Three positions allow indices 0 to 2, so 3 is the first one out of range. The normals
        // match the positions in number, which leaves the index as the only fault.
        var ex = Assert.Throws<ArgumentException>(() =>
            new Mesh("bad", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new Vector3[3], new[] { 0, 1, 3 }));
        Assert.Contains("index 3", ex.Message);
    }
}
