using System.Numerics;

namespace Hoops.Engine.Physics;

/// <summary>The velocity change of a sphere meeting a surface.</summary>
internal static class ContactResponse
{
    /// <summary>Slower approaches settle instead of bouncing, so a resting ball stays still.</summary>
    public const float BounceThreshold = 0.5f;

    /// <summary>
    /// Sends the normal velocity back scaled by <paramref name="bounciness"/> and takes from the
    /// tangential velocity <paramref name="friction"/> times the normal impulse. False when the
    /// sphere did not bounce off but stays on the surface.
    /// </summary>
    public static bool Bounce(ref Vector3 velocity, Vector3 normal, float bounciness, float friction)
    {
        float normalSpeed = Vector3.Dot(velocity, normal);
        if (normalSpeed >= 0f) return false;
        float approach = -normalSpeed;
        float rebound = approach > BounceThreshold ? approach * bounciness : 0f;
        var tangent = Slow(velocity - normal * normalSpeed, friction * (approach + rebound));
        velocity = tangent + normal * rebound;
        return rebound > 0f;
    }

    /// <summary>Shortens <paramref name="v"/> by <paramref name="amount"/>, never past zero.</summary>
    public static Vector3 Slow(Vector3 v, float amount)
    {
        float speed = v.Length();
        if (speed <= amount || speed < 1e-9f) return Vector3.Zero;
        return v * ((speed - amount) / speed);
    }
}
