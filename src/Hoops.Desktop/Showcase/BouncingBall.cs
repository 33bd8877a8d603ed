using System.Numerics;
using Hoops.Engine.Audio;
using Hoops.Engine.Core;

namespace Hoops.Desktop.Showcase;

/// <summary>A ball bouncing on the floor inside a box, losing a little each bounce and kicked back up when it settles.</summary>
internal sealed class BouncingBall : Component
{
    public const float Radius = 0.12f;
    private const float Gravity = 9.81f;
    private const float Restitution = 0.78f;

    public Vector3 Velocity { get; set; } = new(1.4f, 5.5f, 0.9f);
    public Vector3 BoundsMin { get; set; } = new(-3f, 0f, -3f);
    public Vector3 BoundsMax { get; set; } = new(3f, 10f, 3f);

    public AudioSource? Speaker { get; set; }
    public AudioClip? BounceClip { get; set; }

    public void Kick() => Velocity = Velocity with { Y = 7f };

    protected override void OnStep()
    {
        float dt = Time.Delta;
        var v = Velocity - new Vector3(0f, Gravity * dt, 0f);
        var p = Transform.Position + v * dt;
        if (p.Y < Radius)
        {
            p.Y = Radius;
            Speaker?.PlayOneShot(BounceClip, Math.Clamp(-v.Y / 8f, 0.2f, 1f));
            v.Y = -v.Y * Restitution;
            if (v.Y < 1.5f) v.Y = 6.5f; // keep the showcase lively
        }
        if (p.X < BoundsMin.X || p.X > BoundsMax.X) v.X = -v.X;
        if (p.Z < BoundsMin.Z || p.Z > BoundsMax.Z) v.Z = -v.Z;
        p = Vector3.Clamp(p, BoundsMin, BoundsMax);
        Transform.Position = p;
        // Rolling look: spin about the axis across the direction of travel.
        var axis = Vector3.Cross(Vector3.UnitY, new Vector3(v.X, 0f, v.Z));
        if (axis.LengthSquared() > 1e-6f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), axis.Length() * dt / Radius) * Transform.Rotation;
        Velocity = v;
    }
}
