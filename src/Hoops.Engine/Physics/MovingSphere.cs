using System.Numerics;

namespace Hoops.Engine.Physics;

/// <summary>A sphere on a body, as one physics step sees it: it may touch triggers, and it collides if the body is dynamic.</summary>
internal struct MovingSphere
{
    public SphereCollider Shape;
    public RigidBody Body;
    public bool Dynamic;
    /// <summary>From the body's position to the sphere's centre; a body is never turned by the physics.</summary>
    public Vector3 Offset;
    public float Radius;
    /// <summary>The centres the sphere passed through this step, in the world's path list.</summary>
    public int PathFirst;
    public int PathCount;
}
