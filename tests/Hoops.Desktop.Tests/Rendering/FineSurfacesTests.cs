/*
 * Checks how large surfaces are cut into smaller triangles for lighting. The first test examines
 * the geometry of a cut box: edge lengths, winding, closed edges and total area. The others
 * compare object identity, since an uncut mesh comes back as the same instance and a repeated
 * scale gives the same cut mesh. The last goes through `TriangleBudget.Finer`, where the shading
 * mode decides whether to cut.
 */
using System.Numerics;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Rendering;

namespace Hoops.Desktop.Tests.Rendering;

public class FineSurfacesTests
{
    private static readonly Vector3 FloorSize = new(22f, 1f, 36f);
    /// <summary>
    /// The test framework creates the class anew for each test, so no test sees surfaces cut by
    /// another.
    /// </summary>
    private readonly FineSurfaces _fine = new();

    [Fact]
    public void A_floor_sized_box_is_cut_into_cells_without_cracks_covering_the_same_surface()
    {
        var fine = _fine.For(Primitives.Box, Matrix4x4.CreateScale(FloorSize) * Matrix4x4.CreateTranslation(3f, -0.5f, 1f));

        Assert.True(fine.TriangleCount > Primitives.Box.TriangleCount);
        var p = fine.Positions;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        float area = 0f;
        for (int t = 0; t < fine.Indices.Length; t += 3)
        {
            int a = fine.Indices[t], b = fine.Indices[t + 1], c = fine.Indices[t + 2];
            foreach (var (i, j) in new[] { (a, b), (b, c), (c, a) })
            {
                // Positions are in the mesh's own unit space, so each edge is stretched by the
                // floor's size before it is measured. The small addition allows for rounding.
                Assert.True(((p[j] - p[i]) * FloorSize).Length() <= FineSurfaces.CellSize + 1e-4f, "an edge longer than a cell in the world");
                // Orders the two ends by X, then Y, then Z, so that neighbours running along an
                // edge in opposite directions count under one key. Keys are exact positions, so
                // corners that differ even slightly would show up as a crack.
                var key = p[i].X < p[j].X || (p[i].X == p[j].X && (p[i].Y < p[j].Y || (p[i].Y == p[j].Y && p[i].Z < p[j].Z))) ? (p[i], p[j]) : (p[j], p[i]);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
            // Wound as the box: the face still looks the way its normal does.
            var facing = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            Assert.True(Vector3.Dot(facing, fine.Normals[a]) > 0f);
            area += Vector3.Cross((p[b] - p[a]) * FloorSize, (p[c] - p[a]) * FloorSize).Length() * 0.5f;
        }
        // Closed and crack-free: every edge is shared by exactly two triangles, none ends mid-edge of another.
        Assert.All(edges.Values, count => Assert.Equal(2, count));
        // For 22 x 1 x 36 this is 2 * (22 + 36 + 792) = 1700, and the summed triangles may differ
        // from it by 0.17.
        float boxArea = 2f * (FloorSize.X * FloorSize.Y + FloorSize.Y * FloorSize.Z + FloorSize.X * FloorSize.Z);
        Assert.Equal(boxArea, area, boxArea * 1e-4f);
    }

    [Fact]
    public void Small_or_finely_made_meshes_stay_as_they_are()
    {
        Assert.Same(Primitives.Box, _fine.For(Primitives.Box, Matrix4x4.CreateScale(1f, 2f, 0.5f)));
        var sphere = Primitives.BuildSphere(64, 32);
        // Even at ten times its size, a sphere of 64 by 32 divisions is fine enough to be returned
        // untouched.
        Assert.Same(sphere, _fine.For(sphere, Matrix4x4.CreateScale(10f)));
    }

    [Fact]
    public void A_surface_is_cut_once_per_scale_wherever_it_stands()
    {
        // The two placements differ in position and rotation but not in scale, so they must share
        // one mesh; doubling the scale must give another with more triangles.
        var here = _fine.For(Primitives.Plane, Matrix4x4.CreateScale(40f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));
        var there = _fine.For(Primitives.Plane, Matrix4x4.CreateScale(40f) * Matrix4x4.CreateRotationY(1f) * Matrix4x4.CreateTranslation(-9f, 0f, 2f));
        var wider = _fine.For(Primitives.Plane, Matrix4x4.CreateScale(80f));
        Assert.Same(here, there);
        Assert.NotSame(here, wider);
        Assert.True(wider.TriangleCount > here.TriangleCount);
    }

    [Fact]
    public void Only_lit_surfaces_are_cut()
    {
        var budget = new TriangleBudget();
        var floor = Matrix4x4.CreateScale(FloorSize);
        // Toon surfaces are cut as well as lit ones; only the unlit one keeps the plain box.
        Assert.NotSame(Primitives.Box, budget.Finer(Primitives.Box, floor, ShadingMode.Lit));
        Assert.NotSame(Primitives.Box, budget.Finer(Primitives.Box, floor, ShadingMode.Toon));
        Assert.Same(Primitives.Box, budget.Finer(Primitives.Box, floor, ShadingMode.Unlit));
    }
}
