using System.Numerics;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Rendering;

namespace Hoops.Desktop.Tests.Rendering;

public class FrontFacesTests
{
    public static TheoryData<Vector3, bool, Matrix4x4, int> Views => new()
    {
        { new Vector3(5f, 0f, 0f), false, Matrix4x4.Identity, 1 },
        { new Vector3(5f, 5f, 0f), false, Matrix4x4.Identity, 2 },
        { new Vector3(-3f, 4f, 6f), false, Matrix4x4.Identity, 3 },
        { new Vector3(0.2f, 0.1f, 0f), false, Matrix4x4.Identity, 0 }, // inside, every face is seen from behind
        { new Vector3(0f, 9f, 0f), true, Matrix4x4.Identity, 1 },
        { new Vector3(-4f, 4f, 4f), true, Matrix4x4.Identity, 3 },
        // Placed away, turned and stretched; then mirrored, which turns the mesh inside out: the rasteriser keeps its far faces.
        { new Vector3(10f, 3f, 0f), false, Matrix4x4.CreateScale(2f, 1f, 3f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(8f, 0f, 1f), 2 },
        { new Vector3(10f, 3f, 0f), false, Matrix4x4.CreateScale(-2f, 1f, 3f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(8f, 0f, 1f), 4 },
        { new Vector3(3f, 5f, -2f), true, Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, 2f, 0f), 3 },
    };

    /// <summary>
    /// The unit box placed in the court: the triangles kept, judged on the mesh's own points, are
    /// exactly those that, once placed, turn counter-clockwise to the viewer (for a box placed as
    /// it is, the faces whose outside it sees), as many as those faces.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void Keeps_the_triangles_of_the_faces_turned_to_the_viewer(Vector3 eye, bool orthographic, Matrix4x4 world, int faces)
    {
        var box = Primitives.Box;
        var positions = new Vector3[box.Positions.Length];
        var normals = new Vector3[box.Positions.Length];
        MeshPlacement.Place(box, world, mirrored: false, positions, normals);
        var toward = orthographic ? eye : Vector3.Zero;
        Assert.True(new FrontFaces(eye, toward, orthographic).TryFor(world, out var front));

        int kept = 0;
        var p = box.Positions;
        var indices = box.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var winding = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            bool turned = Vector3.Dot(winding, orthographic ? toward : eye - positions[a]) > 0f;
            if (world.IsIdentity) Assert.Equal(turned, Vector3.Dot(normals[a], orthographic ? toward : eye - positions[a]) > 0f);
            Assert.Equal(turned, front.Keeps(p[a], p[b], p[c]));
            if (turned) kept++;
        }
        Assert.Equal(faces * 2, kept);
    }

    [Fact]
    public void A_placement_that_flattens_the_mesh_is_not_judged()
    {
        var flat = Matrix4x4.CreateScale(1f, 0f, 1f);
        Assert.False(new FrontFaces(new Vector3(0f, 5f, 0f), Vector3.UnitY, orthographic: false).TryFor(flat, out _));
    }
}
