/*
 * Answers signed distance queries for a turned box. RefreshPose caches the world pose, half
 * extents and bounding sphere, and Distance turns the point into box axes, where the sides are
 * axis aligned. Distance reads only the cache, so the pose must be refreshed after the object
 * moves or changes size.
 */
using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Physics;

/// <summary>A box of <see cref="Size"/> in its object's local axes, turned with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Quaternion _rotation = Quaternion.Identity;
    private Quaternion _inverse = Quaternion.Identity;
    private Vector3 _half;

    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set => SetShape(ref _size, value); }

    internal override void RefreshPose()
    {
        _center = Transform.TransformPoint(Center);
        _rotation = Transform.Rotation;
        // The conjugate undoes the rotation only for a unit quaternion.
        _inverse = Quaternion.Conjugate(_rotation);
        // Abs keeps the extents positive under a mirrored scale.
        _half = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
        BoundsCenter = _center;
        BoundsRadius = _half.Length();
    }

    internal override float Distance(Vector3 point, out Vector3 normal)
    {
        var local = Vector3.Transform(point - _center, _inverse);
        var excess = Vector3.Abs(local) - _half;
        var outside = Vector3.Max(excess, Vector3.Zero);
        float outsideLength = outside.Length();
        Vector3 localNormal;
        float distance;
        if (outsideLength > 0f)
        {
            // Outside, the normal points from the nearest surface point: half extents of 1 and
            // local (1.3, 1.4, 0) give distance 0.5 and normal (0.6, 0.8, 0).
            localNormal = new Vector3(
                outside.X * VectorMath.Sign(local.X),
                outside.Y * VectorMath.Sign(local.Y),
                outside.Z * VectorMath.Sign(local.Z)) / outsideLength;
            distance = outsideLength;
        }
        else if (excess.Y >= excess.X && excess.Y >= excess.Z)
        {
            // Inside, the excess nearest zero marks the closest face and is the negative depth;
            // ties favour Y, then X.
            localNormal = new Vector3(0f, VectorMath.Sign(local.Y), 0f);
            distance = excess.Y;
        }
        else if (excess.X >= excess.Z)
        {
            localNormal = new Vector3(VectorMath.Sign(local.X), 0f, 0f);
            distance = excess.X;
        }
        else
        {
            localNormal = new Vector3(0f, 0f, VectorMath.Sign(local.Z));
            distance = excess.Z;
        }
        normal = Vector3.Transform(localNormal, _rotation);
        return distance;
    }
}
