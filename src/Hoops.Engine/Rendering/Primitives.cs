using System.Numerics;

namespace Hoops.Engine.Rendering;

/// <summary>
/// Unit shapes, centred on the origin and sized through the object's scale: box 1 x 1 x 1,
/// sphere of diameter 1, cylinder of diameter 1 and height 1, capsule of diameter 1 and height 2,
/// plane and disc of size 1 on the floor facing up, torus of ring radius 0.5.
/// Each is built once and shared.
/// </summary>
public static class Primitives
{
    private const int Slices = 24;
    private const int Stacks = 12;

    private static readonly Lazy<Mesh> BoxMesh = new(BuildBox);
    private static readonly Lazy<Mesh> SphereMesh = new(() => BuildSphere(Slices, Stacks));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => BuildCylinder(Slices));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => BuildCapsule(Slices, Stacks));
    private static readonly Lazy<Mesh> PlaneMesh = new(BuildPlane);
    private static readonly Lazy<Mesh> DiscMesh = new(BuildDisc);
    private static readonly Lazy<Mesh> TorusMesh = new(() => BuildTorus(0.5f, 0.05f));

    public static Mesh Box => BoxMesh.Value;
    public static Mesh Sphere => SphereMesh.Value;
    public static Mesh Cylinder => CylinderMesh.Value;
    public static Mesh Capsule => CapsuleMesh.Value;
    public static Mesh Plane => PlaneMesh.Value;
    public static Mesh Disc => DiscMesh.Value;
    public static Mesh Torus => TorusMesh.Value;

    public static Mesh Of(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Plane => Plane,
        PrimitiveShape.Disc => Disc,
        PrimitiveShape.Torus => Torus,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>A ring lying on the floor plane: <paramref name="ringRadius"/> to the tube's centre, tube of <paramref name="tubeRadius"/>.</summary>
    public static Mesh BuildTorus(float ringRadius, float tubeRadius, int ringSegments = 32, int tubeSegments = 12)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= ringSegments; i++)
        {
            float u = MathF.Tau * i / ringSegments;
            var centre = new Vector3(MathF.Sin(u), 0f, MathF.Cos(u));
            for (int j = 0; j <= tubeSegments; j++)
            {
                float v = MathF.Tau * j / tubeSegments;
                var normal = centre * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                b.AddVertex(centre * ringRadius + normal * tubeRadius, normal);
            }
        }
        int row = tubeSegments + 1;
        for (int i = 0; i < ringSegments; i++)
            for (int j = 0; j < tubeSegments; j++)
            {
                int a = i * row + j, c = (i + 1) * row + j;
                AddOutwardQuad(b, a, c, c + 1, a + 1);
            }
        return b.Build("Torus");
    }

    private static Mesh BuildBox()
    {
        var b = new MeshBuilder();
        var axes = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            // u, v, n right-handed in the numbers, so a, b, c below go round n counter-clockwise.
            b.AddQuad(c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f);
        }
        return b.Build("Box");
    }

    private static Mesh BuildPlane()
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-0.5f, 0f, -0.5f), new Vector3(-0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, -0.5f));
        return b.Build("Plane");
    }

    private static Mesh BuildDisc()
    {
        var b = new MeshBuilder();
        int centre = b.AddVertex(Vector3.Zero, Vector3.UnitY);
        for (int i = 0; i < Slices; i++)
        {
            float a = MathF.Tau * i / Slices;
            b.AddVertex(new Vector3(MathF.Sin(a) * 0.5f, 0f, MathF.Cos(a) * 0.5f), Vector3.UnitY);
        }
        for (int i = 0; i < Slices; i++)
            AddOutwardTriangle(b, centre, 1 + i, 1 + (i + 1) % Slices, Vector3.UnitY);
        return b.Build("Disc");
    }

    /// <summary>The unit cylinder's shape (diameter 1, height 1) with as many slices round.</summary>
    public static Mesh BuildCylinder(int slices)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= slices; i++)
        {
            float a = MathF.Tau * i / slices;
            var n = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            b.AddVertex(n * 0.5f + Vector3.UnitY * 0.5f, n);
            b.AddVertex(n * 0.5f - Vector3.UnitY * 0.5f, n);
        }
        for (int i = 0; i < slices; i++)
            AddOutwardQuad(b, i * 2, i * 2 + 1, i * 2 + 3, i * 2 + 2);
        foreach (float side in new[] { 0.5f, -0.5f })
        {
            var up = new Vector3(0f, MathF.Sign(side), 0f);
            int centre = b.AddVertex(new Vector3(0f, side, 0f), up);
            for (int i = 0; i < slices; i++)
            {
                float a = MathF.Tau * i / slices;
                b.AddVertex(new Vector3(MathF.Sin(a) * 0.5f, side, MathF.Cos(a) * 0.5f), up);
            }
            for (int i = 0; i < slices; i++)
                AddOutwardTriangle(b, centre, centre + 1 + i, centre + 1 + (i + 1) % slices, up);
        }
        return b.Build("Cylinder");
    }

    /// <summary>The unit sphere's shape (diameter 1) with as many slices round and stacks (an even number) pole to pole.</summary>
    public static Mesh BuildSphere(int slices, int stacks) => BuildRound("Sphere", 0.5f, 0f, slices, stacks);

    /// <summary>The unit capsule's shape (diameter 1, height 2) with as many slices round and stacks (an even number) over its caps.</summary>
    public static Mesh BuildCapsule(int slices, int stacks) => BuildRound("Capsule", 0.5f, 1f, slices, stacks);

    /// <summary>Two hemispheres of <paramref name="radius"/> joined by a straight part of <paramref name="straight"/>; zero gives a sphere.</summary>
    private static Mesh BuildRound(string name, float radius, float straight, int slices, int stacks)
    {
        var b = new MeshBuilder();
        int rings = stacks + (straight > 0f ? 1 : 0);
        for (int r = 0; r <= rings; r++)
        {
            // The straight part repeats the equator ring, shifted down.
            int k = straight > 0f && r > stacks / 2 ? r - 1 : r;
            float shift = straight > 0f ? (r <= stacks / 2 ? straight * 0.5f : -straight * 0.5f) : 0f;
            float phi = MathF.PI * k / stacks;
            for (int s = 0; s <= slices; s++)
            {
                float theta = MathF.Tau * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                b.AddVertex(n * radius + new Vector3(0f, shift, 0f), n);
            }
        }
        int row = slices + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * row + s, c = (r + 1) * row + s;
                AddOutwardQuad(b, a, c, c + 1, a + 1);
            }
        return b.Build(name);
    }

    // Winding by geometry, so each generator states its vertices once and faces come out right.
    private static void AddOutwardQuad(MeshBuilder b, int a, int c, int d, int e)
    {
        AddOutwardTriangle(b, a, c, d, null);
        AddOutwardTriangle(b, a, d, e, null);
    }

    private static void AddOutwardTriangle(MeshBuilder b, int i, int j, int k, Vector3? outward)
    {
        Vector3 pi = b.PositionOf(i), pj = b.PositionOf(j), pk = b.PositionOf(k);
        var face = Vector3.Cross(pj - pi, pk - pi);
        if (face.LengthSquared() < 1e-14f) return; // degenerate, at a pole
        var dir = outward ?? (b.NormalOf(i) + b.NormalOf(j) + b.NormalOf(k));
        if (Vector3.Dot(face, dir) >= 0f) b.AddTriangle(i, j, k);
        else b.AddTriangle(i, k, j);
    }
}
