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

    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public CapsuleAxis Axis { get; set; } = CapsuleAxis.Y;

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
