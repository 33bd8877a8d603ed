using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Physics;

/// <summary>
/// The shapes and bodies of one runtime, stepped at the fixed step. Dynamic bodies move their
/// spheres against every other shape; everything without a dynamic body is static for that step,
/// read at its transform's current pose. Contacts and triggers are reported after the step.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _solids = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<MovingSphere> _movers = new();
    private readonly BodySolver _solver = new();
    private readonly TriggerPairs _triggerPairs = new();
    private bool _dirty;
    private long _stepIndex;

    private PhysicsWorld() { }

    /// <summary>The runtime's physics world, made on first use and stepped inside every fixed step from then on.</summary>
    public static PhysicsWorld Of(Runtime runtime) => runtime.Registry.GetOrAdd(static rt =>
    {
        var world = new PhysicsWorld();
        rt.AddStage(LoopStage.PhysicsStep, () => world.Step(rt.Clock.FixedStep));
        return world;
    });

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal TouchingPairs Touching { get; } = new();
    internal PhysicsEvents Events { get; } = new();

    /// <summary>Sphere centres along this step's paths; each mover knows its stretch.</summary>
    internal List<Vector3> Path { get; } = new();

    internal void Register(Collider collider) => _colliders.Add(collider);
    internal void Register(RigidBody body) => _bodies.Add(body);

    /// <summary>Something was destroyed; it is dropped before the next step.</summary>
    internal void MarkDirty() => _dirty = true;

    internal void Step(float dt)
    {
        if (_dirty) DropDestroyed();
        _stepIndex++;
        Path.Clear();
        Sort();

        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].IsDynamic) _solver.Solve(_bodies[i], _movers, _solids, this, dt);

        BallContacts.Resolve(_movers, this);
        Touching.ForgetSeparated();
        _triggerPairs.Update(_movers, _triggers, Path, Events);
        RememberCenters();
        Events.Deliver();
    }

    /// <summary>Splits the live shapes into moving spheres, static solids and triggers, at their current poses.</summary>
    private void Sort()
    {
        _solids.Clear();
        _triggers.Clear();
        _movers.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsLive) continue;
            collider.RefreshPoseIfMoved();
            var body = collider.AttachedBody;
            bool dynamic = body is { IsDynamic: true };
            if (body != null && collider is SphereCollider { IsTrigger: false } sphere) AddMover(sphere, body, dynamic);
            // A dynamic body carries only its spheres; its other shapes take no part.
            if (dynamic) continue;
            if (collider.IsTrigger) _triggers.Add(collider);
            else _solids.Add(collider);
        }
    }

    private void AddMover(SphereCollider sphere, RigidBody body, bool dynamic)
    {
        var mover = new MovingSphere
        {
            Shape = sphere,
            Body = body,
            Dynamic = dynamic,
            Offset = sphere.WorldCenter - body.Transform.Position,
            Radius = sphere.WorldRadius,
        };
        if (!dynamic)
        {
            // A carried sphere sweeps from where it was last step, so it cannot skip a trigger either.
            mover.PathFirst = Path.Count;
            if (sphere.LastStep == _stepIndex - 1) Path.Add(sphere.LastCenter);
            Path.Add(sphere.WorldCenter);
            mover.PathCount = Path.Count - mover.PathFirst;
        }
        _movers.Add(mover);
    }

    private void RememberCenters()
    {
        for (int i = 0; i < _movers.Count; i++)
        {
            var sphere = _movers[i].Shape;
            sphere.LastCenter = sphere.WorldCenter;
            sphere.LastStep = _stepIndex;
        }
    }

    private void DropDestroyed()
    {
        _colliders.RemoveAll(c => c.IsDestroyed);
        _bodies.RemoveAll(b => b.IsDestroyed);
        _dirty = false;
    }
}
