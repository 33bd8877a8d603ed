using System.Numerics;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Lit surfaces of large triangles (the floor, a wall) cut into triangles no longer than
/// <see cref="CellSize"/> metres at their size in the world, so that light worked out per vertex
/// still follows a highlight across them. Edges are halved by their own length, the same on both
/// triangles that share one, so the cut surface has no cracks. Each mesh is cut once per scale
/// it is drawn at; placing it elsewhere reuses the cut.
/// </summary>
internal sealed class FineSurfaces
{
    public const float CellSize = 4f;
    // Triangles a surface is cut into at most: a wide one (the ground round the court) is cut coarser.
    private const int MaxTriangles = 2048;
    // Beyond this the surface stays as it is: raylib's 16-bit indices could not hold the cut.
    private const int MaxVertices = 60_000;
    private const int MaxCuts = 256;

    private readonly Dictionary<(EngineMesh Mesh, int Version, Vector3 Scale), EngineMesh> _cut = new();

    /// <summary>A mesh of triangles that lighting per vertex serves, for <paramref name="mesh"/> placed by <paramref name="world"/>.</summary>
    public EngineMesh For(EngineMesh mesh, Matrix4x4 world)
    {
        if (!IsCoarse(mesh, world)) return mesh;
        // Row vectors: the first three rows are the scaled axes. A millimetre either way is the same cut.
        var scale = new Vector3(
            MathF.Round(new Vector3(world.M11, world.M12, world.M13).Length(), 3),
            MathF.Round(new Vector3(world.M21, world.M22, world.M23).Length(), 3),
            MathF.Round(new Vector3(world.M31, world.M32, world.M33).Length(), 3));
        var key = (mesh, mesh.Version, scale);
        if (_cut.TryGetValue(key, out var fine)) return fine;
        if (_cut.Count >= MaxCuts) _cut.Clear(); // scenes come and go; a long run keeps only recent cuts
        return _cut[key] = Cut(mesh, scale) ?? mesh;
    }

    /// <summary>Whether the mesh's triangles are large where it is placed: its extent in the world over the square root of their count.</summary>
    public static bool IsCoarse(EngineMesh mesh, Matrix4x4 world)
    {
        var (min, max) = mesh.Bounds;
        return Vector3.TransformNormal(max - min, world).Length() >= CellSize * 2f * MathF.Sqrt(mesh.TriangleCount);
    }

    private static EngineMesh? Cut(EngineMesh mesh, Vector3 scale)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var indices = mesh.Indices;
        float area = 0f;
        for (int t = 0; t < indices.Length; t += 3)
            area += Vector3.Cross((p[indices[t + 1]] - p[indices[t]]) * scale, (p[indices[t + 2]] - p[indices[t]]) * scale).Length() * 0.5f;
        // Halving overshoots by up to half, so the cells are sized for a quarter of the triangles allowed.
        var builder = new Builder(scale, MathF.Max(CellSize, MathF.Sqrt(area * 2f * 4f / MaxTriangles)));
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            builder.Triangle(new(p[a], n[a]), new(p[b], n[b]), new(p[c], n[c]));
            if (builder.Vertices > MaxVertices) return null;
        }
        return builder.Build($"{mesh.Name} (fine)");
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal)
    {
        public static Corner Between(Corner a, Corner b)
        {
            var normal = a.Normal + b.Normal;
            return new((a.Position + b.Position) * 0.5f, normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : a.Normal);
        }
    }

    private sealed class Builder(Vector3 scale, float cell)
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<int> _indices = new();
        private readonly Dictionary<Corner, int> _numbers = new();

        public int Vertices => _positions.Count;

        /// <summary>Halves every edge too long in the world, then the pieces, until none is.</summary>
        public void Triangle(Corner a, Corner b, Corner c)
        {
            if (Vertices > MaxVertices) return;
            bool ab = TooLong(a, b), bc = TooLong(b, c), ca = TooLong(c, a);
            if (!ab && !bc && !ca)
            {
                _indices.Add(Number(a));
                _indices.Add(Number(b));
                _indices.Add(Number(c));
                return;
            }
            // Rotated so that the first edge is split; the other two are split or not by their own lengths.
            if (!ab)
            {
                if (bc) Triangle(b, c, a);
                else Triangle(c, a, b);
                return;
            }
            var mab = Corner.Between(a, b);
            if (bc && ca)
            {
                var mbc = Corner.Between(b, c);
                var mca = Corner.Between(c, a);
                Triangle(a, mab, mca);
                Triangle(mab, b, mbc);
                Triangle(mca, mbc, c);
                Triangle(mab, mbc, mca);
            }
            else if (bc)
            {
                var mbc = Corner.Between(b, c);
                Triangle(a, mab, c);
                Triangle(mab, b, mbc);
                Triangle(mab, mbc, c);
            }
            else if (ca)
            {
                var mca = Corner.Between(c, a);
                Triangle(a, mab, mca);
                Triangle(mab, b, c);
                Triangle(mab, c, mca);
            }
            else
            {
                Triangle(a, mab, c);
                Triangle(mab, b, c);
            }
        }

        private bool TooLong(Corner a, Corner b) => ((b.Position - a.Position) * scale).Length() > cell;

        private int Number(Corner corner)
        {
            if (_numbers.TryGetValue(corner, out int n)) return n;
            _positions.Add(corner.Position);
            _normals.Add(corner.Normal);
            return _numbers[corner] = _positions.Count - 1;
        }

        public EngineMesh Build(string name) => new(name, [.. _positions], [.. _normals], [.. _indices]);
    }
}
