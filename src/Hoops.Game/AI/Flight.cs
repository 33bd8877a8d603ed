using System.Numerics;

namespace Hoops.Game.AI;

/// <summary>The ballistics of passes and shots: exact parabolas under constant gravity, no drag.</summary>
public static class Flight
{
    /// <summary>The launch velocity that carries the ball from <paramref name="from"/> to <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    public static Vector3 LaunchVelocity(Vector3 from, Vector3 to, float seconds, Vector3 gravity) =>
        (to - from) / seconds - gravity * seconds * 0.5f;

    /// <summary><paramref name="min"/> at distance 0, rising toward <paramref name="max"/> with the distance.</summary>
    public static float GetFlyingTime(Vector3 start, Vector3 end, float min, float max, float factor) =>
        max - 1f / (factor * Vector3.Distance(start, end) + 1f / (max - min));

    /// <summary>
    /// A shot that rises to an apex above the target and drops into it; the apex grows with the
    /// shooter's distance from the goal.
    /// </summary>
    public static Vector3 ShotVelocity(Vector3 ball, Vector3 target, float distanceFromGoal, float gravity)
    {
        var horizontal = new Vector3(target.X - ball.X, 0f, target.Z - ball.Z);
        float a = horizontal.Length();
        float apex = target.Y + Math.Clamp(0.5f * distanceFromGoal - 0.5f, 0.5f, 4f);
        float g = MathF.Abs(gravity);
        float vy = MathF.Sqrt(MathF.Max(0f, 2f * g * (apex - ball.Y)));
        float time = vy / g + MathF.Sqrt(2f * (apex - target.Y) / g);
        var dir = a > 1e-5f ? horizontal / a : Vector3.Zero;
        return dir * (a / time) + new Vector3(0f, vy, 0f);
    }

    public const float DunkSpeed = 15f;
    public const float DunkAimAbove = 0.05f;

    public static Vector3 DunkVelocity(Vector3 ball, Vector3 goal)
    {
        var to = goal + new Vector3(0f, DunkAimAbove, 0f) - ball;
        float d = to.Length();
        return d > 1e-5f ? to / d * DunkSpeed : Vector3.Zero;
    }

    /// <summary>
    /// Keeps a pass target on the court. Near the far end the target goes onto the end line itself;
    /// a clamped coordinate puts the target on the floor.
    /// </summary>
    public static Vector3 TrimDestination(Vector3 destination, Vector3 leftTop, Vector3 rightBottom)
    {
        bool clamped = false;
        if (destination.X < leftTop.X) { destination.X = leftTop.X; clamped = true; }
        else if (destination.X > rightBottom.X) { destination.X = rightBottom.X; clamped = true; }
        if (destination.Z < rightBottom.Z) { destination.Z = rightBottom.Z; clamped = true; }
        else if (destination.Z > leftTop.Z - 2f) { destination.Z = leftTop.Z; clamped = true; }
        if (clamped) destination.Y = 0f;
        return destination;
    }
}
