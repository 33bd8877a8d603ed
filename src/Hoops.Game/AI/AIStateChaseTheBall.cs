/*
 * Brings a player to a ball nobody holds and prepares his hands and animation for it. Each step
 * tries the children first, then leaves a user-controlled player alone except at his own throw-in,
 * and otherwise runs ChaseTheBall. That method predicts the arrival time, passes it to
 * BallGrabAction, and either heads straight for the ball or, through the hesitation methods, for
 * its landing point. ballGrabState keeps one grab from being started over another and holds back
 * the run and idle animations meanwhile. Entry and exit both reset it together with the hesitation
 * timers.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>
/// Runs after a loose ball: waits under a high one, predicts when the ball reaches the player and
/// starts a pick-up or catch, follows a rebound to where it will land, and walks the inbounder to
/// a ball awaiting a throw-in.
/// </summary>
public class AIStateChaseTheBall : AIState
{
    public const float jumpMaxDistanceFromBall = 0.7f;
    public const float jumpMinHeight = 2.2f;
    public const float jumpMaxHeight = 5.5f;
    public const float WaitWatchedSeconds = 0.3f;
    public const float PredictWatchedSeconds = 0.5f;
    public const float GrabWithinSeconds = 0.3f;
    public const float GrabWithinDistance = 1.0f;
    public const float ReachHeight = 1.2f;
    public const float ClosestApproach = 1.0f;
    public const float AirCatchAbove = 2.0f;
    public const float LiftUpBelow = 0.55f;
    public const float ReboundAbove = 2.0f;
    public const float ReboundFartherThan = 1.5f;
    public const float HandsUpWithinSeconds = 0.7f;

    public BallGrabState ballGrabState;
    /// <summary>
    /// Real-time seconds: the last hesitation roll, the start of the current pause and its length.
    /// Zero in the last two means no pause is running.
    /// </summary>
    public float prevCheckIgnoreTime, startIgnoreReboundMoveTime, ignoreReboundMoveTime;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_CHASETHEBALL;

    public override bool CheckCondition()
    {
        var team = player?.team;
        if (team == null) return false;
        // At the own throw-in only the closest player goes, which keeps the rest of the team free
        // to receive.
        if (OwnThrowIn) return team.closestToTheBall == player;
        if (OtherThrowIn) return false;
        var state = BallStateNow;
        if (state == BallState.OUT_OF_PLAY) return false;
        if (player!.amIreceiver) return true;
        // A team-mate already named as receiver keeps everyone else away from the pass.
        foreach (var p in team.player)
            if (p != player && Team.IsActive(p) && p.amIreceiver) return false;
        if (state is not (BallState.FREE or BallState.JUMP_BALL)) return false;
        return team.closestToTheBall == player || team.closestToTheBallLandingPosition == player || IsUser;
    }

    public override void ActionState()
    {
        ResetTimers();
        if (player != null && player.amIreceiver)
        {
            Moving?.Stop();
            Moving?.ClearChase();
        }
    }

    public override void StopState()
    {
        ResetTimers();
        HandWeights(0f);
        Moving?.ClearChase();
        Moving?.ClearLookTarget();
        // The receiver role ends with this state; left set, it would keep the team-mates' entry
        // tests failing.
        if (player != null) player.amIreceiver = false;
    }

    private void ResetTimers()
    {
        ballGrabState = BallGrabState.NONE;
        prevCheckIgnoreTime = startIgnoreReboundMoveTime = ignoreReboundMoveTime = 0f;
    }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) =>
        !(OwnThrowIn && player?.team?.closestToTheBall == player);

    protected override void OnStep()
    {
        if (CheckChildren() || player == null || Ball == null) return;
        if (IsUser)
        {
            if (OwnThrowIn && player.team?.closestToTheBall == player) Moving?.MoveTo(Ball.Transform.Position);
            return;
        }
        if (player.amIreceiver)
        {
            ChaseTheBall();
            return;
        }
        var state = Ball.state;
        if (state == BallState.JUMP_BALL) return;
        // Returns without a new order, so he holds his place. During a shot this applies only
        // while the ball still rises; once it falls, ChaseTheBall decides.
        if (WaitsUnder(rising: state == BallState.SHOOTING_BALL)) return;
        ChaseTheBall();
    }

    /// <summary>Stands under a high ball he has watched a while, within reach of it on the ground.</summary>
    private bool WaitsUnder(bool rising)
    {
        float h = Ball!.Transform.Position.Y;
        return player!.ballWatchingTime > WaitWatchedSeconds && player.groundDistanceFromBall < jumpMaxDistanceFromBall
            && h > jumpMinHeight && h < jumpMaxHeight && (!rising || Ball.Velocity.Y > 0f);
    }

    public void ChaseTheBall()
    {
        var ball = Ball!;
        Moving?.LookAt(ball.GameObject);
        float h = ball.Transform.Position.Y;
        if (player!.groundDistanceFromBall < jumpMaxDistanceFromBall && h > jumpMinHeight && h < jumpMaxHeight)
        {
            Moving?.Stop();
            return;
        }
        if (player.ballWatchingTime > PredictWatchedSeconds || player.amIreceiver)
        {
            float t = GetReachingTheBallTime();
            // Either a predicted arrival within 0.3 seconds or plain nearness starts the grab;
            // otherwise the hands go down again.
            if (t >= 0f && t < GrabWithinSeconds || player.distanceFromBall < GrabWithinDistance) BallGrabAction(t);
            else HandWeights(0f);
        }
        var zones = player.zoneSystem;
        bool landsOnCourt = zones != null && zones.IsOnField(ball.landingPosition);
        // A high or distant ball is met where it will land, provided that point is on the court; a
        // low, near one is approached directly.
        if ((h > ReboundAbove || player.distanceFromBall > ReboundFartherThan) && landsOnCourt)
        {
            Enable_CheckIgnoreReboundMove();
            return;
        }
        Moving?.MoveTo(ball.Transform.Position);
    }

    /// <summary>When the ball, relative to the player's reaching point, comes within reach; −1 when it does not.</summary>
    public float GetReachingTheBallTime()
    {
        // Works in the player's frame: position and velocity are relative to a point 1.2 above his
        // origin, so his own running counts toward the meeting time.
        var p = Ball!.Transform.Position - (player!.Transform.Position + new Vector3(0f, ReachHeight, 0f));
        var v = Ball.Velocity - player.velocity;
        return ReachingTime(p, v);
    }

    /// <summary>
    /// Solves for the time at which p + v * t reaches zero, or else comes closest to it. For p =
    /// (0.5, 0, 3) and v = (0, 0, -10), pv is -30, vv 100 and pp 9.25; disc is -25, so t = 0.3, and
    /// the miss of 0.5 is under ClosestApproach, giving 0.3.
    /// </summary>
    public static float ReachingTime(Vector3 p, Vector3 v)
    {
        float pv = Vector3.Dot(p, v), vv = Vector3.Dot(v, v), pp = Vector3.Dot(p, p);
        // With almost no relative motion there is no meeting time, and the divisions below would
        // blow up.
        if (vv < 1e-8f) return -1f;
        float disc = pv * pv - vv * pp;
        // disc cannot rise above zero except by rounding, so this branch covers motion exactly
        // along the line between the two. When the ball recedes on that line the result is
        // negative but not necessarily -1, so callers must test t >= 0.
        if (disc >= 0f)
        {
            float root = MathF.Sqrt(disc);
            float t1 = (-pv - root) / vv, t2 = (-pv + root) / vv;
            return t1 >= 0f ? t1 : t2;
        }
        float t = -pv / vv;
        return t >= 0f && (p + v * t).Length() < ClosestApproach ? t : -1f;
    }

    public void BallGrabAction(float t)
    {
        // A grab in progress is left alone; restarting it each step would keep replaying the
        // animation from its beginning.
        if (ballGrabState != BallGrabState.NONE) return;
        var ball = Ball!;
        HandWeights(1f);
        // Projects the height in a straight line, without gravity: from 1.5 at -4 per second, 0.25
        // seconds gives 0.5, a lift from the floor. The absolute value folds a projection below
        // the floor back up, so -0.5 also counts as 0.5.
        float h = MathF.Abs(ball.Transform.Position.Y + ball.Velocity.Y * t);
        if (h > AirCatchAbove)
        {
            ballGrabState = BallGrabState.AIR_CATCH;
            return;
        }
        // The ball already has an action player, so no second animation is started on it.
        if (ball.actionPlayer != null)
        {
            HandWeights(0f);
            return;
        }
        if (h < LiftUpBelow)
        {
            ballGrabState = BallGrabState.LIFT_UP;
            ball.Set_LiftActionPlayer(player!);
            CrossFade(PlayerAnimationState.LiftUpBall, 0.1f, restart: true);
        }
        else
        {
            ballGrabState = BallGrabState.DIRECT_RECEIVE;
            ball.Set_ActionPlayer(player!);
            CrossFade(PlayerAnimationState.Receive, 0.1f, restart: true);
        }
    }

    public void Enable_CheckIgnoreReboundMove()
    {
        float now = RealNow;
        // While a pause runs no order is given: one started at 20.0 with length 1.5 keeps him
        // standing until 21.5.
        if (now - startIgnoreReboundMoveTime <= ignoreReboundMoveTime) return;
        // Spaces the rolls at least RecheckSeconds apart, and skips them for a ball awaiting a
        // throw-in; in both cases he keeps running to the landing point.
        if (now - prevCheckIgnoreTime <= Hesitation.RecheckSeconds || Ball != null && BasketBall.IsAwaitingThrowIn(Ball.state))
        {
            Moving?.MoveTo(Ball!.landingPosition);
            return;
        }
        CheckIgnoreReboundMove();
    }

    public void CheckIgnoreReboundMove()
    {
        float now = RealNow;
        prevCheckIgnoreTime = now;
        var data = player!.aiDifficultData;
        // A successful roll means he ignores the rebound: he stops for a random time between the
        // difficulty data's two limits.
        if (Hesitation.Roll(Runtime.Random, data.reboundIgnoreProbability))
        {
            startIgnoreReboundMoveTime = now;
            ignoreReboundMoveTime = Hesitation.Length(Runtime.Random, data.reboundIgnoreTimeMin, data.reboundIgnoreTimeMax);
            Moving?.Stop();
            return;
        }
        startIgnoreReboundMoveTime = ignoreReboundMoveTime = 0f;
        Moving?.MoveTo(Ball!.landingPosition);
    }

    protected override void OnLateFrame()
    {
        if (player == null || !player.amIreceiver || Ball == null) return;
        // Closing speed is the part of the ball's ground velocity directed at the player. At 5 per
        // second the hands go up within 3.5; a receding ball gives a negative product and never
        // raises them here.
        float closing = -Vector3.Dot(Ball.groundVelocity, player.ballDirection);
        if (player.distanceFromBall < HandsUpWithinSeconds * closing) HandWeights(1f);
    }

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        if (state is PlayerAnimationState.LiftUpBall or PlayerAnimationState.Receive) ballGrabState = BallGrabState.NONE;
    }

    public override void Callback_PlayRunAnimation()
    {
        if (ballGrabState == BallGrabState.NONE) CrossFade(PlayerAnimationState.Run, 0.2f, restart: false);
    }

    public override void Callback_PlayIdleAnimation()
    {
        if (ballGrabState == BallGrabState.NONE) CrossFade(PlayerAnimationState.Idle, 0.1f, restart: false);
    }
}
