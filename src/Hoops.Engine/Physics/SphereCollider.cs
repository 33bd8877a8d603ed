/*
 * Caches a ball shape's world centre and radius at each pose refresh, and distance queries answer
 * from that copy, not from the live transform.
 */
using System.Numerics;

namespace Hoops.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _shapeRadius = 0.5f;

    public float Radius { get => _shapeRadius; set => SetShape(ref _shapeRadius, value); }

    internal Vector3 WorldCenter { get; private set; }
    internal float WorldRadius { get; private set; }

    /// <summary>Where the world last saw this sphere move, so a carried sphere sweeps from there.</summary>
    internal Vector3 LastCenter;
    /// <summary>
    /// Steps count from 1, so -1 never equals the previous step and a new sphere does not sweep
    /// from an unset LastCenter.
    /// </summary>
    internal long LastStep = -1;

    internal override void RefreshPose()
    {
        WorldCenter = Transform.TransformPoint(Center);
        // The largest axis scale wins: radius 0.5 under scale (1, 2, 1) gives 1.
        WorldRadius = Radius * MaxScale;
        BoundsCenter = WorldCenter;
        BoundsRadius = WorldRadius;
    }

    internal override float Distance(Vector3 point, out Vector3 normal) =>
        RoundedDistance(point, WorldCenter, WorldRadius, out normal);
}
