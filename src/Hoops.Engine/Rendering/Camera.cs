using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Rendering;

/// <summary>
/// A view of the scene from its object's pose: looks along the object's forward (+z), up is its
/// +y. Viewport points run 0..1 from the bottom-left, with z the distance along the view axis;
/// screen points are the same in pixels. A point behind the camera projects mirrored, with a
/// negative z, which callers can test.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _depth;
    private RenderWorld? _world;

    /// <summary>Vertical field of view in degrees, kept within 1..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }
    private float _fieldOfView = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClear Clear { get; set; } = CameraClear.Color;
    public Rgba ClearColor { get; set; } = Rgba.FromBytes(25, 28, 38);

    /// <summary>Lower depths draw first; higher ones draw over them.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            _world?.SortCameras();
        }
    }

    public float Aspect => World.ScreenHeight == 0 ? 1f : (float)World.ScreenWidth / World.ScreenHeight;
    public int PixelWidth => World.ScreenWidth;
    public int PixelHeight => World.ScreenHeight;

    private RenderWorld World => _world ??= RenderWorld.Of(Runtime);

    protected internal override void OnEnabled() => World.Add(this);
    protected internal override void OnDisabled() => World.Remove(this);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = ToView(world);
        float halfHeight, halfWidth;
        if (Orthographic)
        {
            halfHeight = OrthographicSize;
            halfWidth = OrthographicSize * Aspect;
        }
        else
        {
            // Dividing by the signed depth is what mirrors points behind the camera.
            float depth = MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z;
            float tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
            halfHeight = tan * depth;
            halfWidth = halfHeight * Aspect;
        }
        return new Vector3(0.5f + 0.5f * view.X / halfWidth, 0.5f + 0.5f * view.Y / halfHeight, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    /// <summary>The world point at a viewport position, <c>z</c> units along the view axis.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (right, up, forward) = Axes();
        var (x, y) = OffsetsAt(viewport, viewport.Z);
        return Transform.Position + right * x + up * y + forward * viewport.Z;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>From the near plane through the viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var (right, up, forward) = Axes();
        var (x, y) = OffsetsAt(viewport, NearClip);
        var origin = Transform.Position + right * x + up * y + forward * NearClip;
        if (Orthographic) return new Ray(origin, forward);
        return new Ray(origin, Vector3.Normalize(origin - Transform.Position));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>Whether any of a ball of <paramref name="radius"/> around a world point can be in the picture.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var v = ToView(centre);
        if (v.Z < NearClip - radius || v.Z > FarClip + radius) return false;
        if (Orthographic) return MathF.Abs(v.X) <= OrthographicSize * Aspect + radius && MathF.Abs(v.Y) <= OrthographicSize + radius;
        float tanY = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad), tanX = tanY * Aspect;
        // Distance past each side plane through the eye, whose normal leans back by the half-angle.
        return (MathF.Abs(v.X) - v.Z * tanX) / MathF.Sqrt(1f + tanX * tanX) <= radius
            && (MathF.Abs(v.Y) - v.Z * tanY) / MathF.Sqrt(1f + tanY * tanY) <= radius;
    }

    /// <summary>A world point in the camera's own axes: right, up, and distance ahead.</summary>
    public Vector3 ToView(Vector3 world)
    {
        var (right, up, forward) = Axes();
        var d = world - Transform.Position;
        return new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, forward));
    }

    private (Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var q = Transform.Rotation;
        return (Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitZ, q));
    }

    private (float X, float Y) OffsetsAt(Vector3 viewport, float distance)
    {
        float halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad) * distance;
        float halfWidth = halfHeight * Aspect;
        return ((viewport.X * 2f - 1f) * halfWidth, (viewport.Y * 2f - 1f) * halfHeight);
    }
}
