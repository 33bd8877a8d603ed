using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Physics;

/// <summary>
/// A moving body. Dynamic bodies are integrated by the physics world; kinematic ones are moved
/// by their transform alone (a ball held in a hand is simply a child of the hand).
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 _velocity;
    private bool _isKinematic;
    private float _mass = 1f;
    private float _drag;

    /// <summary>Reads zero while kinematic, and writes are then ignored.</summary>
    public Vector3 Velocity
    {
        get => _isKinematic ? Vector3.Zero : _velocity;
        set
        {
            if (!_isKinematic) _velocity = value;
        }
    }

    public float Speed => Velocity.Length();

    public bool UseGravity { get; set; } = true;

    /// <summary>Any switch clears the velocity, so a released body starts from rest.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = Vector3.Zero;
        }
    }

    /// <summary>Only weighs in when two dynamic bodies meet.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
    }

    /// <summary>Fraction of the velocity lost per second; 0 keeps free flight an exact parabola.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "drag must not be negative");
    }

    /// <summary>Simulated by the world: alive, on an active object and not kinematic.</summary>
    internal bool IsDynamic => !_isKinematic && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The solver's own access, past the kinematic guard.</summary>
    internal Vector3 SolverVelocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    protected internal override void OnCreated() => PhysicsWorld.Of(Runtime).Register(this);
    protected internal override void OnDestroyed() => PhysicsWorld.Of(Runtime).MarkDirty();
}
