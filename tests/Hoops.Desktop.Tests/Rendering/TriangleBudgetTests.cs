/*
 * Checks that round shapes are swapped for coarser meshes as they get smaller on screen. The
 * constructor sets up one fixed camera, and `Drawn` places a shape straight ahead of it and
 * returns the mesh the budget picks. Tests compare triangle counts where the shape should get
 * coarser, and object identity where the same mesh must come back.
 */
using System.Numerics;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Desktop.Tests.Rendering;

public class TriangleBudgetTests
{
    private readonly TriangleBudget _budget = new();
    private readonly Hoops.Engine.Rendering.Camera _camera;

    /// <summary>A 50° camera at the origin of a 1280 x 720 picture, looking down +z.</summary>
    public TriangleBudgetTests()
    {
        var runtime = new Runtime();
        // The picture's size and the field of view together set how many pixels a shape covers, so
        // both are in place before the budget is given the camera.
        RenderWorld.Of(runtime).SetScreenSize(1280, 720);
        _camera = runtime.CreateObject("Eye").Add<Hoops.Engine.Rendering.Camera>();
        _camera.FieldOfView = 50f;
        _budget.Use(_camera);
    }

    /// <summary>
    /// Scaling comes before the move, so `distance` is the true distance along the view and is not
    /// stretched by the scale.
    /// </summary>
    private Mesh Drawn(Mesh mesh, Vector3 scale, float distance) =>
        _budget.For(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0f, 0f, distance), ShadingMode.Lit, _camera);

    private static Mesh Full(string shape) => shape switch
    {
        "Sphere" => Primitives.Sphere,
        "Capsule" => Primitives.Capsule,
        _ => Primitives.Cylinder,
    };

    [Theory]
    [InlineData("Sphere")]
    [InlineData("Capsule")]
    [InlineData("Cylinder")]
    public void Round_shapes_lose_triangles_as_they_shrink_on_screen_and_keep_them_all_up_close(string shape)
    {
        var unit = Vector3.One;
        var full = Full(shape);
        // With 360 pixels above the centre and half of 50° as the angle, one unit at distance 1
        // covers 360 / tan 25°, about 772 pixels. A radius of 0.5 * 0.05 at distance 10 is then
        // 0.025 * 77, about 2.
        var wristband = Drawn(full, unit * 0.05f, 10f);  // about 2 pixels across the radius
        var elbow = Drawn(full, unit * 0.3f, 10f);       // about 12
        var close = Drawn(full, unit, 5f);               // about 77

        Assert.True(wristband.TriangleCount < elbow.TriangleCount, $"{shape}: {wristband.TriangleCount} vs {elbow.TriangleCount}");
        Assert.True(elbow.TriangleCount < full.TriangleCount, $"{shape}: {elbow.TriangleCount} vs {full.TriangleCount}");
        Assert.Same(full, close);
        Assert.Same(full, Drawn(full, unit * 0.05f, -1f)); // behind the lens: nothing to judge its size by
    }

    [Theory]
    [InlineData("Capsule")]
    [InlineData("Cylinder")]
    public void A_long_thin_shape_is_judged_by_its_girth_not_its_length(string shape)
    {
        var full = Full(shape);
        var stub = Drawn(full, new Vector3(0.05f, 0.05f, 0.05f), 10f);
        // The pole is 400 times as long as the stub but just as thick, so it must get the very
        // same mesh, not merely one with as many triangles.
        var pole = Drawn(full, new Vector3(0.05f, 20f, 0.05f), 10f);
        Assert.Same(stub, pole);
    }

    [Fact]
    public void Other_meshes_are_drawn_as_they_are()
    {
        // At this size the round shapes lose triangles, so getting the same instance back shows
        // that boxes and tori are left out of the reduction.
        Assert.Same(Primitives.Box, Drawn(Primitives.Box, new Vector3(0.05f), 10f));
        Assert.Same(Primitives.Torus, Drawn(Primitives.Torus, new Vector3(0.05f), 10f));
    }
}
