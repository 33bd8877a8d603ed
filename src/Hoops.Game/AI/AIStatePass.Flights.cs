/*
 * Computes the launch velocity for a direct, bounce or lob pass from the ball's position, a flight
 * time and an aim point kept within the zone corners. The three launch methods also write
 * receiver.passTarget, so calling one is not a pure calculation. Both ball and receiver must be
 * set first, which Pass() checks.
 */
using System.Numerics;
using Hoops.Engine.Physics;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>The three launches; each leads a running receiver and records where he should meet the ball.</summary>
public partial class AIStatePass
{
    public const float DirectAimHeight = 1.6f;
    public const float BounceAimHeight = 0.3f;
    public const float LobAimHeight = 1.5f;

    public Vector3 DirectPass()
    {
        var from = ball!.Transform.Position;
        float t = Flight.GetFlyingTime(from, receiver!.Transform.Position, 0.2f, 0.7f, 0.3f);
        // Leads the receiver along his facing: with t = 0.5 and speed 4 the aim is 2 units ahead
        // of him.
        var aim = Trim(WithHeight(receiver.Transform.Position + t * ReceiverSpeed() * receiver.Transform.Forward, DirectAimHeight));
        receiver.passTarget = WithHeight(aim, 0f);
        return Flight.LaunchVelocity(from, aim, t, PhysicsWorld.Of(Runtime).Gravity);
    }

    public Vector3 BoundPass()
    {
        var from = ball!.Transform.Position;
        float t = Flight.GetFlyingTime(from, receiver!.Transform.Position, 0.25f, 0.35f, 0.1f);
        // The flight time t covers only the way to the halfway bounce, so the lead uses twice
        // that: t = 0.3 at speed 4 gives 2.4 units.
        receiver.passTarget = Trim(WithHeight(receiver.Transform.Position + 2f * t * ReceiverSpeed() * receiver.Transform.Forward, 0f));
        var floorHalfway = (WithHeight(player!.Transform.Position, 0f) + receiver.passTarget) * 0.5f;
        ball.state = BallState.BOUNDPASS;
        return Flight.LaunchVelocity(from, WithHeight(floorHalfway, BounceAimHeight), t, PhysicsWorld.Of(Runtime).Gravity);
    }

    public Vector3 ArirangPass()
    {
        var from = ball!.Transform.Position;
        // A lob takes no lead, and its passTarget keeps the aim height where the other two passes
        // store 0.
        var aim = Trim(WithHeight(receiver!.Transform.Position, LobAimHeight));
        float t = Flight.GetFlyingTime(from, aim, 0.5f, 1.0f, 0.1f);
        receiver.passTarget = aim;
        return Flight.LaunchVelocity(from, aim, t, PhysicsWorld.Of(Runtime).Gravity);
    }

    private float ReceiverSpeed() => receiver!.movingControl?.forwardSpeed ?? 0f;

    public Vector3 TrimDestination(Vector3 destination) => Trim(destination);

    private Vector3 Trim(Vector3 destination)
    {
        var zones = player?.zoneSystem;
        // Without both corners there are no bounds to apply, so the point is returned unchanged.
        if (zones?.leftTop == null || zones.rightBottom == null) return destination;
        return Flight.TrimDestination(destination, zones.leftTop.Position, zones.rightBottom.Position);
    }

    private static Vector3 WithHeight(Vector3 v, float y) => new(v.X, y, v.Z);
}
