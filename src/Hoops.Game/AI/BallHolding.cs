using Hoops.Engine.Core;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>
/// Taking the ball, shared by the catch, the pick-up, the rebound and the steal: the ball's held
/// state, the possession bonus, the reservation, gravity and where the ball sits in the hands.
/// </summary>
public static class BallHolding
{
    public const float GainBonus = 3f;

    public enum Bone { RightHand, Animation }

    /// <summary>Someone other than <paramref name="taker"/> holds the ball: it cannot be taken from him.</summary>
    public static bool HeldByOther(_PlayerInfo taker)
    {
        var owner = taker.inPlay?.ballOwner;
        return owner != null && owner != taker && Presence.Exists(owner) && owner.havingBall;
    }

    /// <summary>
    /// Gives <paramref name="taker"/> the ball. <paramref name="outOfPlayFromThrowIn"/> says whether a
    /// ball awaiting a throw-in becomes out of play (an inbound to make) rather than simply held.
    /// </summary>
    public static bool Take(_PlayerInfo taker, Bone bone, bool outOfPlayFromThrowIn = true, bool teamTakes = true)
    {
        var ball = taker.ball;
        var team = taker.team;
        if (ball == null || team == null || HeldByOther(taker)) return false;
        var before = ball.state;
        ball.state = outOfPlayFromThrowIn ? Throwin.HeldBy(team.team, before)
            : team.team == TeamID.NORTH_TEAM ? BallState.BELONG_TO_NORTH : BallState.BELONG_TO_SOUTH;
        taker.havingBallBonus = GainBonus;
        ball.Invoke_ClearActionPlayer();
        ball.UseGravity = true;
        Place(taker, bone);
        taker.havingBall = true;
        if (teamTakes && !team.HaveBall(taker))
        {
            taker.havingBall = false;
            return false;
        }
        MatchEvents.Gained(taker);
        return true;
    }

    /// <summary>Puts the ball in the hand or on the animation bone; without either, it rides on the player.</summary>
    public static void Place(_PlayerInfo holder, Bone bone)
    {
        var ball = holder.ball;
        var anim = holder.animationControl;
        if (ball == null) return;
        if (anim != null)
        {
            if (bone == Bone.RightHand) anim.Set_BallToDefaultBone();
            else anim.Set_BallToAnimationBone();
        }
        if (ball.IsKinematic && ball.Transform.Parent != null) return;
        ball.IsKinematic = true;
        ball.Transform.SetParent(holder.Transform);
        ball.Transform.LocalPosition = FallbackHold;
    }

    public static readonly System.Numerics.Vector3 FallbackHold = new(0.3f, 1f, 0.4f);

    /// <summary>The ball leaves the hands: dynamic, unparented, out of the holder's and his team's possession.</summary>
    public static void Release(_PlayerInfo holder, BallState flight)
    {
        var ball = holder.ball;
        if (ball == null) return;
        ball.IsKinematic = false;
        ball.Transform.SetParent(null);
        ball.state = flight;
        holder.havingBall = false;
        holder.team?.LostBall();
    }
}
