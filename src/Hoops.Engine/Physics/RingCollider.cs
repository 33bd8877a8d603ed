using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Physics;

/// <summary>
/// A torus lying in its object's local x-z plane: a rim. The hole stays open, so a ball that fits
/// passes through without touching.
/// </summary>
public sealed class RingCollider : Collider
{
    private Vector3 _center;
    private Quaternion _rotation = Quaternion.Identity;
    private Quaternion _inverse = Quaternion.Identity;
    private float _ringRadius;
    private float _tubeRadius;

    private float _shapeRingRadius = 0.23f;
    private float _shapeTubeRadius = 0.02f;

    /// <summary>From the centre of the hole to the centre line of the tube.</summary>
    public float RingRadius { get => _shapeRingRadius; set => SetShape(ref _shapeRingRadius, value); }
    public float TubeRadius { get => _shapeTubeRadius; set => SetShape(ref _shapeTubeRadius, value); }

    internal override void RefreshPose()
    {
        _center = Transform.TransformPoint(Center);
        _rotation = Transform.Rotation;
        _inverse = Quaternion.Conjugate(_rotation);
        float scale = MaxScale;
        _ringRadius = RingRadius * scale;
        _tubeRadius = TubeRadius * scale;
        BoundsCenter = _center;
        BoundsRadius = _ringRadius + _tubeRadius;
    }

    internal override float Distance(Vector3 point, out Vector3 normal)
    {
        var local = Vector3.Transform(point - _center, _inverse);
        var spoke = VectorMath.NormalizedOrZero(new Vector3(local.X, 0f, local.Z));
        // On the axis every point of the centre line is equally near; pick one so replays agree.
        if (spoke == Vector3.Zero) spoke = Vector3.UnitX;
        float distance = RoundedDistance(local, spoke * _ringRadius, _tubeRadius, out var localNormal);
        normal = Vector3.Transform(localNormal, _rotation);
        return distance;
    }
}
