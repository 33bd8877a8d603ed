using System.Numerics;

namespace Hoops.Engine.Rendering;

/// <summary>Collects vertices and triangles for a procedural mesh (court lines, nets, body parts).</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    public Vector3 PositionOf(int vertex) => _positions[vertex];
    public Vector3 NormalOf(int vertex) => _normals[vertex];

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(UnitOrUp(normal));
        return _positions.Count - 1;
    }

    /// <summary>A triangle whose front face is the side cross(b - a, c - a) points to.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat quad a-b-c-d, going round its front face counter-clockwise.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = Vector3.Cross(b - a, c - a);
        int i = AddVertex(a, n);
        AddVertex(b, n);
        AddVertex(c, n);
        AddVertex(d, n);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>A flat strip on the floor plane from <paramref name="from"/> to <paramref name="to"/>, facing up.</summary>
    public void AddFloorStrip(Vector3 from, Vector3 to, float width)
    {
        var along = to - from;
        along.Y = 0f;
        if (along.LengthSquared() < 1e-12f) return;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * (width * 0.5f);
        // Counter-clockwise seen from above: up is cross(b - a, c - a).
        AddQuad(from + side, from - side, to - side, to + side);
    }

    /// <summary>A floor arc (circle segment) centred at <paramref name="centre"/>, angles in degrees from +z toward +x.</summary>
    public void AddFloorArc(Vector3 centre, float radius, float width, float fromDegrees, float toDegrees, int segments)
    {
        segments = Math.Max(1, segments);
        Vector3 Point(float degrees, float r)
        {
            float a = degrees * MathF.PI / 180f;
            return centre + new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
        }
        float inner = radius - width * 0.5f, outer = radius + width * 0.5f;
        for (int s = 0; s < segments; s++)
        {
            float a0 = fromDegrees + (toDegrees - fromDegrees) * s / segments;
            float a1 = fromDegrees + (toDegrees - fromDegrees) * (s + 1) / segments;
            var q0 = Point(a0, inner); var q1 = Point(a0, outer); var q2 = Point(a1, outer); var q3 = Point(a1, inner);
            if (Vector3.Cross(q1 - q0, q2 - q0).Y >= 0f) AddQuad(q0, q1, q2, q3);
            else AddQuad(q0, q3, q2, q1);
        }
    }

    public Mesh Build(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _indices.ToArray());

    private static Vector3 UnitOrUp(Vector3 n)
    {
        float length = n.Length();
        return length > 1e-12f ? n / length : Vector3.UnitY;
    }
}
