using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Navigation;

/// <summary>
/// Walks its object across the open floor toward a destination: straight-line steering with
/// acceleration, braking to a dead stop within the stopping distance, turning the object toward
/// where it goes. The transform is the truth: whatever moved it, the agent carries on from there.
/// </summary>
public sealed class NavAgent : Component
{
    public const float DefaultRadius = 0.35f;

    private float _speed = 3.5f;
    private float _acceleration = 8f;
    private float _angularSpeed = 120f;
    private float _stoppingDistance;
    private float _radius = DefaultRadius;
    private NavigationSystem? _navigation;

    /// <summary>Top walking speed, metres per second.</summary>
    public float Speed { get => _speed; set => _speed = NonNegative(value, _speed); }

    /// <summary>Metres per second gained or shed each second, braking included.</summary>
    public float Acceleration { get => _acceleration; set => _acceleration = NonNegative(value, _acceleration); }

    /// <summary>Degrees per second the object turns toward its velocity.</summary>
    public float AngularSpeed { get => _angularSpeed; set => _angularSpeed = NonNegative(value, _angularSpeed); }

    /// <summary>The agent counts as arrived this close to its destination.</summary>
    public float StoppingDistance { get => _stoppingDistance; set => _stoppingDistance = NonNegative(value, _stoppingDistance); }

    /// <summary>Half the width the agent keeps clear of other agents.</summary>
    public float Radius { get => _radius; set => _radius = NonNegative(value, _radius); }

    /// <summary>Where the agent is going; after arriving or warping, where it stands.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True while the agent is on its way to <see cref="Destination"/>.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Set by <see cref="Stop"/>: the agent holds still but keeps its path.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Current velocity on the floor, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Distance on the floor from where the object stands to the destination.</summary>
    public float RemainingDistance => VectorMath.HorizontalDistance(Transform.Position, Destination);

    private NavigationSystem Navigation => _navigation ??= NavigationSystem.Of(Runtime);

    /// <summary>Sends the agent toward <paramref name="target"/>, or the nearest walkable point to it, and resumes it.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        Destination = Navigation.Floor.Nearest(target);
        HasPath = true;
        IsStopped = false;
        return true;
    }

    /// <summary>Halts on the spot at once; <see cref="Resume"/> or a new destination sets off again.</summary>
    public void Stop()
    {
        if (!IsActiveAndEnabled) return;
        IsStopped = true;
        Velocity = Vector3.Zero;
    }

    public void Resume()
    {
        if (!IsActiveAndEnabled) return;
        IsStopped = false;
    }

    /// <summary>Puts the object at <paramref name="position"/> (kept on the floor) with no path and no motion.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled) return false;
        Transform.Position = Navigation.Floor.Nearest(position);
        StandHere();
        return true;
    }

    protected internal override void OnCreated() => Navigation.Register(this);

    protected internal override void OnEnabled() => StandHere();

    protected internal override void OnDisabled() => StandHere();

    protected internal override void OnDestroyed() => Navigation.Unregister(this);

    /// <summary>One update of <paramref name="dt"/> game seconds; only for live, enabled agents.</summary>
    internal void Advance(float dt)
    {
        if (!HasPath || IsStopped) return;

        var position = Transform.Position;
        var toDestination = VectorMath.Horizontal(Destination - position);
        float distance = toDestination.Length();
        float remaining = distance - _stoppingDistance;
        if (remaining <= 0f)
        {
            Arrive();
            return;
        }

        var direction = toDestination / distance;
        var avoidance = Navigation.Avoidance;
        avoidance.Gather(this);
        var heading = avoidance.Heading(this, position, direction, remaining);
        // The fastest speed from which the agent can still brake to rest before the stopping point.
        float wanted = MathF.Min(_speed, MathF.Sqrt(2f * _acceleration * remaining));
        var velocity = VectorMath.MoveTowards(Velocity, heading * wanted, _acceleration * dt);

        var step = velocity * dt;
        var stopPoint = Destination - direction * _stoppingDistance;
        bool reachesStop = Vector3.Dot(step, direction) >= remaining;
        var next = reachesStop ? new Vector3(stopPoint.X, position.Y, stopPoint.Z) : position + step;
        next = avoidance.Resolve(this, position, Navigation.Floor.Nearest(next));

        if (next == position)
        {
            Velocity = Vector3.Zero;
            return;
        }
        Transform.Position = next;
        if (reachesStop && next.X == stopPoint.X && next.Z == stopPoint.Z)
        {
            Arrive();
            return;
        }
        // Sliding along someone redirects the agent; it must not speed it up.
        var moved = (next - position) / dt;
        float movedSpeed = moved.Length();
        float cap = velocity.Length();
        Velocity = movedSpeed > cap ? moved * (cap / movedSpeed) : moved;
        TurnTowardVelocity(dt);
    }

    private void TurnTowardVelocity(float dt)
    {
        var facing = Rotations.LookRotation(Velocity);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, facing, _angularSpeed * dt);
    }

    private void Arrive()
    {
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    private void StandHere()
    {
        Destination = Transform.Position;
        HasPath = false;
        IsStopped = false;
        Velocity = Vector3.Zero;
    }

    private static float NonNegative(float value, float previous) => float.IsFinite(value) ? MathF.Max(0f, value) : previous;
}
