using System.Numerics;
using Hoops.Engine.Rendering;
using EngineCamera = Hoops.Engine.Rendering.Camera;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Spheres, capsules and cylinders drawn with as many triangles as their size on screen can show:
/// a head a dozen pixels across needs a fraction of a full sphere's, a wristband a few pixels wide
/// a fraction of a full cylinder's. Lit surfaces of large triangles are drawn finer (see
/// <see cref="FineSurfaces"/>). Other meshes are drawn as they are.
/// </summary>
internal sealed class TriangleBudget
{
    // Radius on screen in pixels up to which each (slices, stacks) level serves; beyond the last, the full mesh.
    private static readonly (float MaxPixels, int Slices, int Stacks)[] Levels = [(6f, 8, 4), (16f, 12, 6), (40f, 16, 8)];

    private readonly EngineMesh[] _spheres = new EngineMesh[Levels.Length];
    private readonly EngineMesh[] _capsules = new EngineMesh[Levels.Length];
    private readonly EngineMesh[] _cylinders = new EngineMesh[Levels.Length];
    private readonly FineSurfaces _fine = new();
    private float _pixelsPerUnitAtOne;
    private bool _orthographic;

    public TriangleBudget()
    {
        for (int i = 0; i < Levels.Length; i++)
        {
            _spheres[i] = Primitives.BuildSphere(Levels[i].Slices, Levels[i].Stacks);
            _capsules[i] = Primitives.BuildCapsule(Levels[i].Slices, Levels[i].Stacks);
            _cylinders[i] = Primitives.BuildCylinder(Levels[i].Slices);
        }
    }

    /// <summary>Takes the camera about to draw: its lens and the height of the picture in pixels.</summary>
    public void Use(EngineCamera camera)
    {
        _orthographic = camera.Orthographic;
        _pixelsPerUnitAtOne = _orthographic
            ? camera.PixelHeight / (2f * camera.OrthographicSize)
            : camera.PixelHeight / (2f * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
    }

    /// <summary>The mesh to draw for <paramref name="mesh"/> placed by <paramref name="world"/> and shaded so, seen by the camera in use.</summary>
    public EngineMesh For(EngineMesh mesh, Matrix4x4 world, ShadingMode shading, EngineCamera camera)
    {
        var finer = Finer(mesh, world, shading);
        if (!ReferenceEquals(finer, mesh)) return finer;
        var levels = ReferenceEquals(mesh, Primitives.Sphere) ? _spheres
            : ReferenceEquals(mesh, Primitives.Capsule) ? _capsules
            : ReferenceEquals(mesh, Primitives.Cylinder) ? _cylinders
            : null;
        if (levels == null) return mesh;
        bool sphere = levels == _spheres;
        // Row vectors: the first three rows are the scaled axes. A capsule's or cylinder's roundness is across it, not along.
        float x = new Vector3(world.M11, world.M12, world.M13).Length();
        float y = new Vector3(world.M21, world.M22, world.M23).Length();
        float z = new Vector3(world.M31, world.M32, world.M33).Length();
        float radius = 0.5f * (sphere ? MathF.Max(x, MathF.Max(y, z)) : MathF.Max(x, z));
        float depth = _orthographic ? 1f : camera.ToView(world.Translation).Z;
        if (depth <= camera.NearClip) return mesh;
        float pixels = radius * _pixelsPerUnitAtOne / depth;
        for (int i = 0; i < Levels.Length; i++)
            if (pixels <= Levels[i].MaxPixels) return levels[i];
        return mesh;
    }

    /// <summary>The mesh cut finer where light per vertex needs it, whatever the camera.</summary>
    public EngineMesh Finer(EngineMesh mesh, Matrix4x4 world, ShadingMode shading) =>
        shading == ShadingMode.Unlit ? mesh : _fine.For(mesh, world);
}
