using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// The court frame is left-handed; raylib's is right-handed. Negating z at the border is the
/// whole conversion: positions, directions, and matrices conjugated by the mirror.
/// </summary>
internal static class CourtMirror
{
    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// M * W * M for the mirror M = diag(1, 1, -1, 1): every element touching z in exactly one of
    /// its row and column flips sign. The result is transposed into raylib's column order.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m)
    {
        m.M13 = -m.M13; m.M23 = -m.M23; m.M43 = -m.M43;
        m.M31 = -m.M31; m.M32 = -m.M32; m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>A mesh's points, normals and triangles in raylib's frame, into spans of its sizes.</summary>
    public static void Mesh(Mesh source, Span<Vector3> positions, Span<Vector3> normals, Span<ushort> indices)
    {
        for (int i = 0; i < source.Positions.Length; i++)
        {
            positions[i] = Point(source.Positions[i]);
            normals[i] = Point(source.Normals[i]);
        }
        // The mirror turns every triangle inside out; swapping two corners turns it back.
        for (int t = 0; t < source.Indices.Length; t += 3)
        {
            indices[t] = (ushort)source.Indices[t];
            indices[t + 1] = (ushort)source.Indices[t + 2];
            indices[t + 2] = (ushort)source.Indices[t + 1];
        }
    }

    public static RlColor Color(Rgba c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
