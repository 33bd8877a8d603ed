/*
 * Separates and bounces balls pair by pair: Resolve picks pairs of dynamic spheres on different
 * bodies, and Meet measures the gap and changes positions and solver velocities in place. Pairs
 * run in list order, so a later pair works with what an earlier one moved.
 */
using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Physics;

/// <summary>
/// Dynamic spheres of different bodies meeting each other, checked once their bodies have
/// moved: pushed apart by mass and bounced with an impulse along the line of centres.
/// </summary>
internal static class BallContacts
{
    public static void Resolve(List<MovingSphere> movers, PhysicsWorld world)
    {
        for (int i = 0; i < movers.Count; i++)
        {
            if (!movers[i].Dynamic) continue;
            // Starting after i takes each pair once, not again with the roles swapped.
            for (int j = i + 1; j < movers.Count; j++)
            {
                if (movers[j].Dynamic && movers[j].Body != movers[i].Body && Collider.BallsMeet(movers[i].Shape, movers[j].Shape)) Meet(movers[i], movers[j], world);
            }
        }
    }

    private static void Meet(in MovingSphere a, in MovingSphere b, PhysicsWorld world)
    {
        var between = a.Shape.WorldCenter - b.Shape.WorldCenter;
        float gap = between.Length() - a.Radius - b.Radius;
        // A pair within TouchGap counts as touching without overlapping; only a negative gap is
        // pushed apart.
        if (gap > SphereSweep.TouchGap) return;
        var normal = VectorMath.NormalizedOrZero(between);
        // Coinciding centres give no direction, so the pair is parted vertically.
        if (normal == Vector3.Zero) normal = Vector3.UnitY;

        float inverseA = 1f / a.Body.Mass;
        float inverseB = 1f / b.Body.Mass;
        // Masses 1 and 3 give 0.75: the lighter body takes three quarters of the push.
        float shareA = inverseA / (inverseA + inverseB);
        if (gap < 0f)
        {
            a.Body.Transform.Position += normal * (-gap * shareA);
            b.Body.Transform.Position -= normal * (-gap * (1f - shareA));
            a.Shape.RefreshPose();
            b.Shape.RefreshPose();
        }

        var va = a.Body.SolverVelocity;
        var vb = b.Body.SolverVelocity;
        float closing = Vector3.Dot(va - vb, normal);
        if (closing < 0f)
        {
            float bounciness = PhysicsMaterial.CombinedBounciness(a.Shape.Material, b.Shape.Material);
            // Two bodies of mass 1 closing at 4 with bounciness 0.5 get an impulse of 3 and part
            // at 2.
            float impulse = -(1f + bounciness) * closing / (inverseA + inverseB);
            va += normal * (impulse * inverseA);
            vb -= normal * (impulse * inverseB);
            a.Body.SolverVelocity = va;
            b.Body.SolverVelocity = vb;
        }

        if (world.Touching.Begin(a.Shape, b.Shape))
            world.Events.AddContact(a.Shape, b.Shape, b.Shape.WorldCenter + normal * b.Radius, normal, va.Length(), vb.Length());
    }
}
