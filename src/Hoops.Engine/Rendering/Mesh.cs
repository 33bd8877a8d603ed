using System.Numerics;

namespace Hoops.Engine.Rendering;

/// <summary>
/// Triangles in the court frame, wound so that cross(b - a, c - a) points out of the front face;
/// a host that mirrors an axis reverses the order. Hosts upload a mesh once, and again only when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices)
    {
        if (positions.Length != normals.Length) throw new ArgumentException($"[Mesh] {name}: {positions.Length} positions but {normals.Length} normals");
        if (indices.Length % 3 != 0) throw new ArgumentException($"[Mesh] {name}: index count {indices.Length} is not a multiple of 3");
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"[Mesh] {name}: index {i} outside {positions.Length} vertices");
        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Bounds = BoundsOf(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Bumped by <see cref="MarkChanged"/> after positions or normals were edited in place.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        Bounds = BoundsOf(Positions);
        Version++;
    }

    private static (Vector3, Vector3) BoundsOf(Vector3[] positions)
    {
        if (positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = positions[0], max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
