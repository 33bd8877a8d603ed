/*
 * Sends a player up for a ball in the air and settles what he does after it. CheckCondition
 * chooses the moment for computer players and marks a rebound in isRebound; for the user,
 * ActionState works that out itself. A rebound claims and slows the ball, while any other jump,
 * the jump ball included, only plays Jump. OnStep takes the ball when Anim.enableRebound is
 * raised. A rebound then leaves through Callback_FinishAnimation, a plain jump through OnStep once
 * Anim.isJumping is down.
 */
using Hoops.Engine.Core;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Jumps for a rebound, or for the jump ball, and takes the ball in the air.</summary>
public class AIStateTryAirGrab : AIState
{
    public const float jumpMaxDistanceFromBall = 0.9f;
    public const float jumpMinHeight = 2.5f;
    public const float jumpMaxHeight = 2.85f;
    public const float JumpBallMin = 2.2f;
    public const float JumpBallMax = 5.5f;
    public const float UserReboundMin = 1.0f;
    public const float UserReboundMax = 3.8f;
    public const string ReboundText = "REBOUND";

    public bool isRebound;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_TRYAIRGRAB;

    public override bool CheckCondition()
    {
        var ball = Ball;
        if (IsUser || ball == null || player == null) return false;
        float h = ball.Transform.Position.Y;
        float vy = ball.Velocity.Y;
        switch (ball.state)
        {
            case BallState.JUMP_BALL:
                // isRebound is not set here, so ActionState plays the plain jump. A ball at the
                // very top of its flight counts, as vy may be 0.
                return player.playerPosition == PlayerPosition.CENTER && h > JumpBallMin && h < JumpBallMax && vy <= 0f;
            case BallState.SHOOTING_BALL or BallState.FREE:
                // The ball must be falling, between 2.5 and 2.85 high, with nobody acting on it
                // yet: at height 2.7 he jumps from 0.5 away, but not from 0.9.
                if (player.groundDistanceFromBall >= jumpMaxDistanceFromBall || h < jumpMinHeight || h > jumpMaxHeight
                    || vy >= 0f || ball.actionPlayer != null) return false;
                // Carried over to ActionState, which does not test a computer player's rebound
                // again.
                isRebound = true;
                return true;
            default:
                return false;
        }
    }

    public override void ActionState()
    {
        Moving?.AllClear();
        HandWeights(0f);
        if (Anim != null)
        {
            Anim.isJumping = true;
            Anim.enableRebound = false;
        }
        var ball = Ball;
        if (IsUser && ball != null && player != null)
        {
            float h = ball.Transform.Position.Y;
            // CheckCondition turns the user away, so his jump is judged here, with a wider height
            // band of 1.0 to 3.8. Outside it he still jumps, but without a claim on the ball.
            isRebound = ball.state is BallState.FREE or BallState.SHOOTING_BALL && player.groundDistanceFromBall <= player.reboundUserRange
                && h >= UserReboundMin && h <= UserReboundMax && ball.Velocity.Y < 0f && ball.actionPlayer == null;
        }
        if (!isRebound || ball == null || player == null)
        {
            CrossFade(PlayerAnimationState.Jump, 0.1f, restart: true);
            return;
        }
        // Claimed at take-off, since the tests for a rebound refuse a ball that already has an
        // actionPlayer.
        ball.Set_ActionPlayer(player);
        // A ball falling at 4 now falls at 2, which gives the clip more time to reach it.
        ball.Velocity *= 0.5f;
        var toBall = VectorMath.Horizontal(ball.Transform.Position - player.Transform.Position);
        // A ball straight overhead gives no direction to turn to, so he keeps the one he has.
        if (toBall != System.Numerics.Vector3.Zero) player.Transform.Rotation = Rotations.LookRotation(toBall);
        CrossFade(PlayerAnimationState.Jump_Rebound, 0.1f, restart: true);
    }

    protected override void OnStep()
    {
        if (Anim != null && Anim.enableRebound)
        {
            Anim.enableRebound = false;
            // A tipped jump ball or a knocked-away dribble is loose too, but only a missed shot gives a rebound.
            if (BallStateNow == BallState.FREE && Ball is { isLooseOffShot: true })
                player?.inPlay?.TellPlay(ReboundText, player.headBone, false);
            // Comes after the text, because BallStateNow has to be read while the ball is still
            // loose.
            HaveBall();
            return;
        }
        // A rebound stays in this state until Callback_FinishAnimation clears isRebound, even if
        // isJumping drops earlier.
        if (Anim != null && Anim.isJumping || isRebound) return;
        if (!CheckChildren()) Request(StateDictionary.AIState.AISTATE_CHASETHEBALL);
    }

    public void HaveBall()
    {
        // When Take fails no sound is played, and the end of the clip picks the next state by
        // havingBall.
        if (player == null || !BallHolding.Take(player, BallHolding.Bone.Animation)) return;
        Sound.Sound_Manager.PlaySound_Effect(Sound.SoundClipType.SoundClipType_Receive);
    }

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        if (state != PlayerAnimationState.Jump_Rebound || player == null) return;
        if (Anim != null) Anim.isJumping = false;
        isRebound = false;
        // On the user's team control passes to him even when he missed the ball.
        if (player.team != null && player.team.isUserTeam) player.team.Change_UserInput(player);
        // A rebound that missed the ball leaves nothing to dribble: chase it instead.
        Request(player.havingBall ? StateDictionary.AIState.AISTATE_DRIBBLE : StateDictionary.AIState.AISTATE_CHASETHEBALL);
    }

    public override void StopState()
    {
        // A change of state in mid-jump would leave isJumping raised, so the jump is ended by
        // hand.
        if (Anim != null && Anim.isJumping) Anim.AnimationEvent_JumpEnd();
        HandWeights(0f);
        isRebound = false;
        if (Anim != null) Anim.enableRebound = false;
    }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => action == UIEventEnum_Action.UIGameEvent_Abutton;
}
