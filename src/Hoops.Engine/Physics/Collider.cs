using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Physics;

/// <summary>
/// A shape the physics world tests against. Its body is the <see cref="RigidBody"/> on its object
/// or the nearest ancestor; a shape without a dynamic body is static and is read at its
/// transform's pose every step, so shapes on animated objects move with them.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsMaterial? _material;
    private Vector3 _localCenter;
    // The transform's pose count at the last refresh; -1 once the shape itself has changed.
    private int _refreshedAt = -1;
    private RigidBody? _body;
    // The runtime's hierarchy count when the body was last looked for.
    private int _bodyFoundAt = -1;

    public bool IsTrigger { get; set; }

    /// <summary>
    /// Moving balls of two different non-zero groups pass through each other; 0 meets every
    /// ball. Shots replayed from another machine use it so that no timing of that machine's
    /// messages can change where either ball goes.
    /// </summary>
    public int BallGroup { get; set; }

    internal static bool BallsMeet(Collider a, Collider b) => a.BallGroup == 0 || b.BallGroup == 0 || a.BallGroup == b.BallGroup;

    /// <summary>Offset of the shape's centre in its object's local space.</summary>
    public Vector3 Center { get => _localCenter; set => SetShape(ref _localCenter, value); }

    /// <summary>This shape's own material unless one is shared in; never null.</summary>
    public PhysicsMaterial Material
    {
        get => _material ??= new PhysicsMaterial();
        set => _material = value ?? throw new ArgumentNullException(nameof(value));
    }

    public RigidBody? AttachedBody
    {
        get
        {
            // The physics asks every step for every shape; the answer changes only with the hierarchy.
            int changes = Runtime.HierarchyChanges;
            if (changes != _bodyFoundAt)
            {
                _body = GetInParent<RigidBody>();
                _bodyFoundAt = changes;
            }
            return _body;
        }
    }

    /// <summary>Centre and radius of a sphere holding the whole shape, as of the last refresh.</summary>
    internal Vector3 BoundsCenter { get; private protected set; }
    internal float BoundsRadius { get; private protected set; }

    /// <summary>Switched on: alive, enabled and on an active object.</summary>
    internal bool IsLive => !IsDestroyed && Enabled && GameObject.ActiveInHierarchy;

    /// <summary>The object whose components hear this shape's contacts and triggers.</summary>
    internal GameObject Receiver => AttachedBody?.GameObject ?? GameObject;

    /// <summary>Reads the world pose from the transform; the queries below use it.</summary>
    internal abstract void RefreshPose();

    /// <summary>
    /// As <see cref="RefreshPose"/>, but a shape whose transform and size are as they were at the
    /// last refresh (the court, the walls, the boards) keeps the pose it has.
    /// </summary>
    internal void RefreshPoseIfMoved()
    {
        // Every refresh reads the world rotation or scale, which leaves the chain read; any move
        // after that counts on this transform.
        int changes = Transform.PoseChanges;
        if (changes == _refreshedAt) return;
        RefreshPose();
        _refreshedAt = changes;
    }

    /// <summary>Sets a value the shape's pose is worked out from.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        _refreshedAt = -1;
    }

    /// <summary>Signed distance from <paramref name="point"/> to the surface, negative inside, with the outward normal there.</summary>
    internal abstract float Distance(Vector3 point, out Vector3 normal);

    protected internal sealed override void OnCreated() => PhysicsWorld.Of(Runtime).Register(this);
    protected internal sealed override void OnDestroyed() => PhysicsWorld.Of(Runtime).MarkDirty();

    /// <summary>Largest absolute scale factor, for sizes that a non-uniform scale cannot stretch.</summary>
    private protected float MaxScale
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    /// <summary>Distance to a ball of <paramref name="radius"/> around <paramref name="core"/>; straight up when the point sits on the core.</summary>
    private protected static float RoundedDistance(Vector3 point, Vector3 core, float radius, out Vector3 normal)
    {
        var away = point - core;
        float length = away.Length();
        normal = length > VectorMath.NormalizeEpsilon ? away / length : Vector3.UnitY;
        return length - radius;
    }

    private protected static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }
}
