/*
 * Treats a capsule as a segment with a radius: RefreshPose caches the segment's world ends, the
 * scaled radius and the bounds, and Distance measures from the point of the segment closest to the
 * query. Refresh the pose before asking for distances once the object has moved.
 */
using System.Numerics;

namespace Hoops.Engine.Physics;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A rounded rod; <see cref="Height"/> is its full length, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _a;
    private Vector3 _b;
    private float _radius;

    private float _shapeRadius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public float Radius { get => _shapeRadius; set => SetShape(ref _shapeRadius, value); }
    public float Height { get => _height; set => SetShape(ref _height, value); }
    public CapsuleAxis Axis { get => _axis; set => SetShape(ref _axis, value); }

    internal override void RefreshPose()
    {
        var axis = Axis switch
        {
            CapsuleAxis.X => Vector3.UnitX,
            CapsuleAxis.Z => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        float scale = MaxScale;
        _radius = Radius * scale;
        // Height 2 and radius 0.5 at scale 1 leave 0.5 on either side of the centre. A height of
        // at most twice the radius gives zero, so the shape becomes a sphere.
        float half = MathF.Max(0f, Height * scale * 0.5f - _radius);
        var center = Transform.TransformPoint(Center);
        var direction = Transform.TransformDirection(axis);
        _a = center - direction * half;
        _b = center + direction * half;
        BoundsCenter = center;
        BoundsRadius = half + _radius;
    }

    internal override float Distance(Vector3 point, out Vector3 normal) =>
        RoundedDistance(point, ClosestOnSegment(point, _a, _b), _radius, out normal);
}
