using System.Numerics;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Rendering;
using Raylib_cs;

namespace Hoops.Desktop.Tests.Rendering;

public class FrontFacesTests
{
    /// <summary>
    /// The unit box in raylib's frame, corners swapped as every mesh is drawn: from each viewpoint
    /// the triangles kept are exactly those whose outside faces the viewer, as many as the faces seen.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, false, 1)]
    [InlineData(0f, 0f, -5f, false, 1)]
    [InlineData(5f, 5f, 0f, false, 2)]
    [InlineData(-3f, 4f, 6f, false, 3)]
    [InlineData(0.2f, 0.1f, 0f, false, 0)] // inside, every face is seen from behind
    [InlineData(0f, 9f, 0f, true, 1)]
    [InlineData(-4f, 4f, 4f, true, 3)]
    public void Keeps_the_triangles_of_the_faces_turned_to_the_viewer(float x, float y, float z, bool orthographic, int faces)
    {
        var box = Primitives.Box;
        var positions = new Vector3[box.Positions.Length];
        var normals = new Vector3[box.Positions.Length];
        var indices = new ushort[box.Indices.Length];
        CourtMirror.Mesh(box, positions, normals, indices);
        var eye = new Vector3(x, y, z);
        var front = new FrontFaces(new Camera3D
        {
            Position = eye,
            Target = Vector3.Zero,
            Projection = orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        });

        int kept = 0;
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
            var outside = normals[indices[t]];
            bool turned = Vector3.Dot(outside, orthographic ? eye : eye - a) > 0f;
            Assert.Equal(turned, front.Keeps(a, b, c));
            if (turned) kept++;
        }
        Assert.Equal(faces * 2, kept);
    }
}
