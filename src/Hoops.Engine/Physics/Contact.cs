using System.Numerics;

namespace Hoops.Engine.Physics;

/// <summary>A new touch between two shapes, reported after the bounce is resolved.</summary>
public readonly struct Contact(Collider self, Collider other, Vector3 point, Vector3 normal, float speed)
{
    /// <summary>The shape of the object receiving the callback.</summary>
    public Collider Self { get; } = self;
    public Collider Other { get; } = other;
    public string OtherTag => Other.GameObject.Tag;
    public Vector3 Point { get; } = point;
    /// <summary>Points from the other shape toward this one.</summary>
    public Vector3 Normal { get; } = normal;
    /// <summary>Speed of the moving body right after the contact was resolved.</summary>
    public float Speed { get; } = speed;
}
