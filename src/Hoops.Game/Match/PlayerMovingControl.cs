using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Navigation;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// A match player's locomotion. Callers set a destination, a target to chase or one to look at;
/// every <see cref="loopPeriod"/> seconds <see cref="UpdateMoving"/> turns those wishes into
/// orders for the navigation agent, keeps destinations on the court and clear of the other
/// players, measures the player's velocity, and tells the current AI state whether he runs.
/// </summary>
public class PlayerMovingControl : Component
{
    public const float loopPeriod = 0.05f;
    public const float boosterSpeed = 1.3f;
    public const float ArrivedDistance = 0.3f;
    public const float ShuffleDistance = 1f;
    public const float ClearanceMargin = 0.2f;
    public const float IdleTurnRate = 6f;
    public const float RunningSpeed = 0.001f;

    private static readonly WaitSeconds LoopWait = new(loopPeriod);

    public _PlayerInfo? player;
    public float backwardSpeed = 1.5f;
    public float forwardSpeed = 3f;
    public float dribbleSpeed = 2.5f;
    public float sideMovingSpeed = 2f;
    public float acceleration = 20f;
    public float angularSpeed = 1200f;
    public NavAgent? navAgent;
    public bool showDestination;
    public Vector3 groundDestination;
    public float distanceFromDestination;
    public bool haveDestination;
    public Vector3 destination;
    public Vector3 goundLookDestination;
    public GameObject? chaseTarget;
    public bool haveLookTarget;
    public GameObject? lookTarget;
    public float distanceToDestination;
    public Vector3 lookDirection;
    public bool isMoveable = true;
    public Vector3 previousPosition;
    public float previousTime;
    public float rotationSpeed = 10f;

    protected override void OnCreated()
    {
        navAgent = Get<NavAgent>();
        isMoveable = true;
        if (navAgent == null) return;
        navAgent.Speed = forwardSpeed;
        navAgent.AngularSpeed = angularSpeed;
        navAgent.Acceleration = acceleration;
    }

    protected override void OnFirstFrame()
    {
        if (player != null) player.maxSpeed = forwardSpeed;
        previousPosition = Transform.Position;
        previousTime = Time.Time;
        StartSeq(UpdateMoving());
    }

    // ---- orders ----

    public void MoveTo(Vector3 position)
    {
        if (!isMoveable) return;
        chaseTarget = null;
        destination = position;
        groundDestination = Ground(position);
        haveDestination = true;
    }

    /// <summary>
    /// Hands the destination to the navigation agent now rather than at the next tick: a user's
    /// stick or key shows on the picture in the frame it is pressed, not up to three frames later.
    /// </summary>
    public void FollowNow()
    {
        if (haveDestination) FollowDestination(0f);
    }

    public void MoveTo(GameObject? target)
    {
        if (isMoveable) chaseTarget = target;
    }

    public void SetGroundDestination(Vector3 position)
    {
        if (!isMoveable) return;
        groundDestination = Ground(position);
        haveDestination = true;
    }

    public void LookAt(GameObject? target) => lookTarget = target;
    public void ClearLookTarget() => lookTarget = null;
    public void ClearChase() => chaseTarget = null;

    public void Stop()
    {
        destination = Transform.Position;
        groundDestination = Ground(destination);
        haveDestination = false;
        if (AgentOn) navAgent!.Stop();
    }

    public void AllClear()
    {
        lookTarget = null;
        Stop();
        chaseTarget = null;
    }

    public void TurnOffNav()
    {
        Stop();
        isMoveable = false;
    }

    public void TurnOnNav() => isMoveable = true;

    /// <summary>Teleports the player onto the floor, clear of the others; used to line players up.</summary>
    public void SetPosition(Vector3 position)
    {
        chaseTarget = null;
        haveDestination = false;
        WarpTo(TrimDestination(Ground(position)));
    }

    // ---- the tick ----

    private IEnumerator UpdateMoving()
    {
        while (Enabled)
        {
            float now = Time.Time;
            float dt = now - previousTime;
            previousTime = now;

            if (player?.ball?.state == BallState.JUMP_BALL)
            {
                Stop();
                yield return LoopWait;
                continue;
            }

            if (Presence.Exists(chaseTarget))
            {
                destination = chaseTarget!.Transform.Position;
                if (isMoveable)
                {
                    groundDestination = Ground(destination);
                    haveDestination = true;
                }
            }

            if (haveDestination) FollowDestination(dt);
            else if (Presence.Exists(lookTarget)) TurnToLookTarget(dt * IdleTurnRate);

            MeasureVelocity(dt);
            NotifyState();
            yield return LoopWait;
        }
    }

    private void FollowDestination(float dt)
    {
        bool holding = player != null && player.havingBall;
        float speed = holding ? dribbleSpeed : forwardSpeed;
        if (player != null && player.curUserInput && player.team != null && player.team.BoosterHeld(player.userSeat)) speed *= boosterSpeed;
        if (navAgent != null) navAgent.Speed = speed;

        var target = TrimDestination(groundDestination);
        var position = Transform.Position;
        distanceToDestination = Vector3.Distance(position, destination);
        if (distanceToDestination <= ArrivedDistance) return;

        if (Presence.Exists(lookTarget) && distanceToDestination < ShuffleDistance && !holding)
        {
            // Close in sideways, still facing the target: no path, just a step each tick.
            var dir = VectorMath.NormalizedOrZero(destination - position);
            WarpTo(TrimDestination(position + dt * sideMovingSpeed * dir));
            TurnToLookTarget(dt * rotationSpeed);
        }
        else if (AgentOn)
        {
            navAgent!.Resume();
            navAgent.SetDestination(target);
        }
        if (navAgent != null) distanceFromDestination = Vector3.Distance(Transform.Position, navAgent.Destination);
    }

    private void TurnToLookTarget(float factor)
    {
        var look = lookTarget!.Transform.Position;
        goundLookDestination = Ground(look);
        lookDirection = VectorMath.NormalizedOrZero(VectorMath.Horizontal(goundLookDestination - Transform.Position));
        if (lookDirection == Vector3.Zero) return;
        var facing = Rotations.LookRotation(lookDirection);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, facing, Math.Clamp(factor, 0f, 1f));
    }

    private void MeasureVelocity(float dt)
    {
        var position = Transform.Position;
        // The first tick comes at once after the start: no time has passed, so no speed either.
        var velocity = dt > 0f ? (position - previousPosition) / dt : Vector3.Zero;
        previousPosition = position;
        if (player == null) return;
        player.velocity = velocity;
        player.speed = velocity.Length();
        player.angle = Vector3.Dot(Transform.Right, VectorMath.NormalizedOrZero(velocity));
    }

    private void NotifyState()
    {
        var brain = player?.brain;
        if (!Presence.Exists(brain) || player == null) return;
        brain!.BodyMoved(player.speed > RunningSpeed);
    }

    // ---- keeping destinations clear ----

    /// <summary>Pushes a destination out of every other active player's clearance circle, in list order, then onto the court.</summary>
    public Vector3 TrimDestination(Vector3 position)
    {
        position.Y = 0f;
        var all = player?.inPlay?.player;
        if (all != null)
        {
            float ownRadius = AgentRadius(this);
            foreach (var other in all)
            {
                if (!Presence.Exists(other) || other == player || !other.GameObject.ActiveInHierarchy) continue;
                var from = other.Transform.Position;
                float d = Vector3.Distance(from, position);
                float min = AgentRadius(other.movingControl) + ownRadius + ClearanceMargin;
                if (d < min && d > VectorMath.NormalizeEpsilon) position += (position - from) / d * (min - d);
            }
        }
        return TrimDestination_Court(position);
    }

    /// <summary>Clamps a destination into the court rectangle, except while the ball is out of play or being thrown in.</summary>
    public Vector3 TrimDestination_Court(Vector3 position)
    {
        var state = player?.ball?.state;
        if (state is BallState.OUT_OF_PLAY or BallState.THROW_IN_NORTH or BallState.THROW_IN_SOUTH) return position;
        position = CourtBounds.Clamp(Zones, position, out bool clamped);
        if (clamped) position.Y = 0f;
        return position;
    }

    // ---- helpers ----

    private ZoneSystem? Zones => player?.zoneSystem ?? player?.inPlay?.zoneSystem;

    private bool AgentOn => navAgent != null && navAgent.IsActiveAndEnabled;

    private static float AgentRadius(PlayerMovingControl? control) => control?.navAgent?.Radius ?? NavAgent.DefaultRadius;

    private static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Moves the player without a path: through the agent when there is one, else directly.</summary>
    private void WarpTo(Vector3 position)
    {
        if (AgentOn)
        {
            navAgent!.Resume();
            navAgent.Warp(position);
        }
        else Transform.Position = position;
    }
}
