/*
 * Decides whether the player may take the ball and, if so, takes it within the test itself.
 * CheckCondition turns down every unsuitable case before HaveBall changes anything, and a
 * successful take makes this the current state. ActionState then moves user control to the new
 * holder, and the next frame passes on to startOffense.
 */
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Takes a ball the player's hand touches (taking it is part of the entry test), then goes on to the offense.</summary>
public class AIStateGrabTheBall : AIState
{
    public const float ThrowInReach = 0.7f;
    public const float ThrowInMaxHeight = 1.0f;
    public const float MinWatchSeconds = 0.1f;
    public const float FacingAwayDot = 0.1f;

    public AIState? startOffense;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_GRABTHEBALL;

    public override bool CheckCondition()
    {
        var ball = Ball;
        if (player?.team == null || ball == null) return false;
        var state = ball.state;
        if (state == BallState.JUMP_BALL) return false;
        if (BasketBall.IsAwaitingThrowIn(state))
        {
            if (!OwnThrowIn || player.groundDistanceFromBall > ThrowInReach || ball.Transform.Position.Y > ThrowInMaxHeight) return false;
        }
        else
        {
            if (player.ballWatchingTime < MinWatchSeconds && !player.amIreceiver) return false;
            bool touching = player.leftHandTouchingBall || player.rightHandTouchingBall;
            bool facingAway = System.Numerics.Vector3.Dot(player.Transform.Forward, player.ballDirection) <= FacingAwayDot;
            // Facing away, a touch is enough in any state that got this far. Facing the ball, or
            // as receiver, he needs a touch and one of the four listed states, since the touch
            // condition applies to them all.
            if (facingAway && !player.amIreceiver)
            {
                if (!touching) return false;
            }
            else if (!(state is BallState.SHOOTING_BALL or BallState.FREE or BallState.PASS or BallState.BOUNDPASS && touching)) return false;
        }
        if (ball.actionPlayer != null && ball.actionPlayer != player) return false;
        // Must stay last: a test placed after it could refuse entry although the ball was already
        // taken.
        return HaveBall();
    }

    public bool HaveBall()
    {
        // With at least two active players there is someone to inbound to; a lone player has
        // nobody.
        bool inbound = player!.team!.activePlyerCntInHierarchy > 1;
        return BallHolding.Take(player, BallHolding.Bone.RightHand, outOfPlayFromThrowIn: inbound);
    }

    public override void ActionState()
    {
        if (player?.team != null && player.team.isUserTeam) player.team.Change_UserInput(player);
    }

    public override void StopState() => HandWeights(0f);

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    /// <summary>
    /// With no startOffense assigned, ChangeTo does nothing and the player stays in this state.
    /// </summary>
    protected override void OnFrame() => ChangeTo(startOffense);
}
