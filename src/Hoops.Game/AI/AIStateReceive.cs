/*
 * Guides a passed ball to the receiver's right hand and turns the catch into possession.
 * ActionState fixes a horizontal speed, and OnStep re-aims the ball with it until it is close
 * enough for Catch(). From then on isGrabAnimation stops the steering, and
 * Callback_FinishAnimation either claims the ball for the team and asks for dribbling or sends the
 * player to chase it.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Steers a pass into the receiver's hands every step and catches it when it arrives.</summary>
public class AIStateReceive : AIState
{
    public const float MinBallSpeed = 10f;
    public const float CatchDistance = 0.3f;
    public const float CatchWithinSeconds = 0.07f;
    public const float TowardBasketDot = 0.2f;

    public bool isGrabAnimation;
    public float ballSpeed;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_RECEIVE;

    public override bool CheckCondition() => false;

    public override void ActionState()
    {
        isGrabAnimation = false;
        var ball = Ball;
        // The floor of 10 keeps a slow ball coming and keeps the division in OnStep away from
        // zero: a lob moving at 6 is steered at 10.
        ballSpeed = ball != null ? MathF.Max(VectorMath.Horizontal(ball.Velocity).Length(), MinBallSpeed) : MinBallSpeed;
        Check_MoveStop();
        if (ball != null) Moving?.LookAt(ball.GameObject);
        HandWeights(1f);
    }

    public override void StopState()
    {
        isGrabAnimation = false;
        ballSpeed = 0f;
        HandWeights(0f);
        if (player != null)
        {
            // Undoes the two marks that the pass left on this player.
            player.amIreceiver = false;
            player.passTarget = Vector3.Zero;
        }
        Anim?.Play_Layer1None();
    }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    /// <summary>A receiver not running toward the basket stops and waits for the ball.</summary>
    public void Check_MoveStop()
    {
        if (player?.team?.enemyGoal == null) return;
        var toGoal = VectorMath.NormalizedOrZero(VectorMath.Horizontal(player.team.enemyGoal.Position - player.Transform.Position));
        var run = VectorMath.NormalizedOrZero(VectorMath.Horizontal(player.velocity));
        // A standing player has a zero run direction, so the dot product is 0 and he is stopped
        // too. A runner is stopped when he heads more than about 78 degrees away from the basket.
        if (Vector3.Dot(toGoal, run) < TowardBasketDot) Moving?.AllClear();
    }

    protected override void OnStep()
    {
        var ball = Ball;
        if (isGrabAnimation || ball == null || player == null) return;
        if (ball.IsKinematic)
        {
            // Someone already holds the ball (or is lifting it): it is not his to take.
            bool takenByOther = BallHolding.HeldByOther(player) || ball.actionPlayer != null && ball.actionPlayer != player;
            if (takenByOther) Request(StateDictionary.AIState.AISTATE_CHASETHEBALL);
            else Catch();
            return;
        }
        var hand = player.rightHand != null ? player.rightHand.Transform.Position : player.Transform.Position;
        var toHand = VectorMath.Horizontal(hand - ball.Transform.Position);
        float a = toHand.Length();
        var dir = VectorMath.NormalizedOrZero(toHand);
        // Only X and Z are replaced; the vertical speed stays, so the ball keeps its arc or bounce
        // while it is steered.
        ball.Velocity = new Vector3(dir.X * ballSpeed, ball.Velocity.Y, dir.Z * ballSpeed);
        if (Moving != null && Moving.haveDestination) Check_MoveStop();
        // The time test widens the catch for fast balls: at speed 10 it passes within 0.7 units,
        // at 20 within 1.4. Height plays no part, since the distance is horizontal.
        if (a <= CatchDistance || a / ballSpeed < CatchWithinSeconds) Catch();
    }

    private void Catch()
    {
        Anim?.Play_Receive();
        // Set before the ball is taken, so that OnStep leaves it alone while the clip plays.
        isGrabAnimation = true;
        var ball = Ball!;
        ball.Velocity = Vector3.Zero;
        ball.IsKinematic = true;
        HandWeights(0f);
        if (!HaveBall()) Request(StateDictionary.AIState.AISTATE_CHASETHEBALL);
    }

    public bool HaveBall()
    {
        // The team's own claim is left to Callback_FinishAnimation, which calls team.HaveBall when
        // the clip ends.
        if (!BallHolding.Take(player!, BallHolding.Bone.RightHand, teamTakes: false)) return false;
        Sound.Sound_Manager.PlaySound_Effect(Sound.SoundClipType.SoundClipType_Receive);
        return true;
    }

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        if (state is not (PlayerAnimationState.LiftUpBall or PlayerAnimationState.Receive) || !isGrabAnimation) return;
        Anim?.Play_Layer1None();
        if (player != null && player.havingBall && player.team != null && player.team.HaveBall(player))
        {
            if (player.team.isUserTeam) player.team.Change_UserInput(player);
            Request(StateDictionary.AIState.AISTATE_DRIBBLE);
            return;
        }
        // Reached when the ball was lost or the team's claim failed; his own flag is dropped so
        // that he does not chase as a holder.
        if (player != null) player.havingBall = false;
        Request(StateDictionary.AIState.AISTATE_CHASETHEBALL);
    }

    public override void Callback_PlayRunAnimation() => CrossFade(PlayerAnimationState.Run, 0.1f, restart: false);
    public override void Callback_PlayIdleAnimation() => CrossFade(PlayerAnimationState.Idle, 0.1f, restart: false);
}
