/*
 * Solve works on local copies of position and velocity and writes them back to the body once the
 * loop ends. It first pushes the body out of overlaps, then repeats sweep, advance and Hit until
 * the step's time or the hit limit runs out. Hit either bounces the velocity or adds a support,
 * which Supported and Rub read on the following passes. RecordPaths comes last, as it needs the
 * final transform. The lists and supports are scratch space reused by each call, so calls on one
 * instance must not overlap.
 */
using System.Numerics;

namespace Hoops.Engine.Physics;

/// <summary>
/// Moves one dynamic body through a step: exact free flight under constant gravity, swept
/// against the static shapes, bouncing at each hit and flying on for the rest of the step.
/// Surfaces the body settles on carry it for the rest of the step and slow it by friction.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>Hits resolved per step; a sphere wedged in a corner loses the rest of the step.</summary>
    private const int MaxHits = 4;
    /// <summary>
    /// Further distinct surfaces in the same step still stop the body but neither carry it nor rub
    /// it.
    /// </summary>
    private const int MaxSupports = 3;

    /// <summary>
    /// Only the first _supportCount entries belong to this step; those after are left from earlier
    /// ones.
    /// </summary>
    private readonly Support[] _supports = new Support[MaxSupports];
    /// <summary>
    /// Indexes into the movers list, not copies, so that list must keep its order during Solve.
    /// </summary>
    private readonly List<int> _spheres = new();
    /// <summary>
    /// Positions of the body itself; RecordPaths adds each sphere's offset.
    /// </summary>
    private readonly List<Vector3> _bodyPath = new();
    private int _supportCount;

    public void Solve(RigidBody body, List<MovingSphere> movers, List<Collider> solids, PhysicsWorld context, float dt)
    {
        _spheres.Clear();
        for (int i = 0; i < movers.Count; i++)
            if (movers[i].Dynamic && movers[i].Body == body) _spheres.Add(i);

        var position = body.Transform.Position;
        var velocity = body.SolverVelocity;
        var gravity = body.UseGravity ? context.Gravity : Vector3.Zero;
        _supportCount = 0;
        _bodyPath.Clear();

        PushOutOfOverlaps(ref position, ref velocity, movers, solids, context);
        _bodyPath.Add(position);

        float remaining = dt;
        for (int hit = 0; hit < MaxHits && remaining > 0f; hit++)
        {
            // Worked out anew on each pass, since the last hit may have added a support.
            var acceleration = Supported(gravity);
            var move = velocity * remaining + acceleration * (0.5f * remaining * remaining);
            if (!FirstHit(position, move, movers, solids, out float fraction, out var normal, out int sphereIndex, out var shape))
            {
                position += move;
                velocity = Rub(velocity + acceleration * remaining, gravity, remaining);
                remaining = 0f;
                _bodyPath.Add(position);
                break;
            }
            // The fraction of the straight move is taken as the fraction of time: with 0.02 s left
            // and a hit at 0.25, 0.005 s is spent and 0.015 s remains.
            float spent = remaining * fraction;
            position += move * fraction;
            velocity = Rub(velocity + acceleration * spent, gravity, spent);
            remaining -= spent;
            var sphere = movers[sphereIndex];
            Hit(ref velocity, sphere, shape, position + sphere.Offset - normal * sphere.Radius, normal, context);
            _bodyPath.Add(position);
        }

        // Drag 3 over 0.02 s leaves 0.94 of the velocity; the floor of zero keeps a large drag
        // from reversing it.
        if (body.Drag > 0f) velocity *= MathF.Max(0f, 1f - body.Drag * dt);
        body.Transform.Position = position;
        body.SolverVelocity = velocity;
        RecordPaths(movers, context.Path);
    }

    private void PushOutOfOverlaps(ref Vector3 position, ref Vector3 velocity, List<MovingSphere> movers, List<Collider> solids, PhysicsWorld context)
    {
        // A shape may have moved into the sphere since the last step (a blocking arm, say).
        for (int s = 0; s < _spheres.Count; s++)
        {
            var sphere = movers[_spheres[s]];
            for (int i = 0; i < solids.Count; i++)
            {
                // Read inside the loop because an earlier push may have moved the body.
                var center = position + sphere.Offset;
                float gap = solids[i].Distance(center, out var normal) - sphere.Radius;
                if (gap >= 0f) continue;
                position += normal * -gap;
                // The gap is negative here: radius 0.12 and gap -0.02 put the point 0.10 from the
                // old centre, on the surface.
                Hit(ref velocity, sphere, solids[i], center - normal * (sphere.Radius + gap), normal, context);
            }
        }
    }

    private bool FirstHit(Vector3 position, Vector3 move, List<MovingSphere> movers, List<Collider> solids,
        out float fraction, out Vector3 normal, out int sphereIndex, out Collider shape)
    {
        fraction = float.MaxValue;
        normal = Vector3.Zero;
        sphereIndex = -1;
        shape = null!;
        for (int s = 0; s < _spheres.Count; s++)
        {
            var sphere = movers[_spheres[s]];
            for (int i = 0; i < solids.Count; i++)
            {
                // On equal fractions the earlier pair wins.
                if (!SphereSweep.FirstHit(solids[i], position + sphere.Offset, move, sphere.Radius, out float f, out var n) || f >= fraction) continue;
                fraction = f;
                normal = n;
                sphereIndex = _spheres[s];
                shape = solids[i];
            }
        }
        return sphereIndex >= 0;
    }

    /// <summary>
    /// Bounce changes the velocity first, so the speed reported is the one after the contact.
    /// </summary>
    private void Hit(ref Vector3 velocity, in MovingSphere sphere, Collider shape, Vector3 point, Vector3 normal, PhysicsWorld context)
    {
        float friction = PhysicsMaterial.CombinedFriction(sphere.Shape.Material, shape.Material);
        float bounciness = PhysicsMaterial.CombinedBounciness(sphere.Shape.Material, shape.Material);
        if (!ContactResponse.Bounce(ref velocity, normal, bounciness, friction)) AddSupport(normal, friction);
        if (context.Touching.Begin(sphere.Shape, shape))
        {
            float speed = velocity.Length();
            context.Events.AddContact(sphere.Shape, shape, point, normal, speed, speed);
        }
    }

    private void AddSupport(Vector3 normal, float friction)
    {
        // Normals within about 2.6 degrees count as one surface, such as two floor pieces side by
        // side; listed twice, they would make Rub charge the full load twice.
        for (int i = 0; i < _supportCount; i++)
            if (Vector3.Dot(_supports[i].Normal, normal) > 0.999f) return;
        if (_supportCount < MaxSupports) _supports[_supportCount++] = new Support(normal, friction);
    }

    /// <summary>Gravity less what the surfaces under the body hold up.</summary>
    private Vector3 Supported(Vector3 gravity)
    {
        for (int i = 0; i < _supportCount; i++)
        {
            // Only the pull into the surface is removed: on a 45 degree slope, gravity (0, -10, 0)
            // becomes (5, -5, 0) and the body slides.
            float into = Vector3.Dot(gravity, _supports[i].Normal);
            if (into < 0f) gravity -= _supports[i].Normal * into;
        }
        return gravity;
    }

    /// <summary>Friction of the supporting surfaces over <paramref name="seconds"/>, in proportion to the weight they bear.</summary>
    private Vector3 Rub(Vector3 velocity, Vector3 gravity, float seconds)
    {
        for (int i = 0; i < _supportCount; i++)
        {
            var n = _supports[i].Normal;
            // Needs the full gravity, as what Supported returns no longer presses on the surface.
            // Load 10 and friction 0.5 over 0.02 s take 0.1 off the sliding speed.
            float load = -Vector3.Dot(gravity, n);
            if (load <= 0f || _supports[i].Friction <= 0f) continue;
            float normalSpeed = Vector3.Dot(velocity, n);
            var tangent = ContactResponse.Slow(velocity - n * normalSpeed, _supports[i].Friction * load * seconds);
            velocity = tangent + n * normalSpeed;
        }
        return velocity;
    }

    private void RecordPaths(List<MovingSphere> movers, List<Vector3> path)
    {
        // The span gives references into the list, so the path fields are written to its own
        // elements; the list must not grow or shrink meanwhile.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(movers);
        for (int s = 0; s < _spheres.Count; s++)
        {
            ref var sphere = ref span[_spheres[s]];
            sphere.PathFirst = path.Count;
            sphere.PathCount = _bodyPath.Count;
            for (int i = 0; i < _bodyPath.Count; i++) path.Add(_bodyPath[i] + sphere.Offset);
            sphere.Shape.RefreshPose();
        }
    }

    private readonly record struct Support(Vector3 Normal, float Friction);
}
