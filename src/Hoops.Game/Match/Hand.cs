using System.Numerics;
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// A hand of a player model: tells its player whether it touches the ball, and tips a falling
/// jump ball back toward the tipper's own half.
/// </summary>
public class Hand : Component
{
    public const float touchRadius = 0.8f;
    public const float TipFromHand = 2f;
    public const float TipBackward = 6.5f;

    public _PlayerInfo? player;
    public BasketBall? ball;
    public bool isLeftHand;
    /// <summary>How far the ball is from the hand; with the ball out of reach, how far it is at least.</summary>
    public float distanceFromBall;
    public bool isBoosterEffectDummy;

    protected override void OnCreated() => FindPlayer();

    protected override void OnFirstFrame()
    {
        if (player == null) FindPlayer();
    }

    private void FindPlayer()
    {
        player = GetInParent<_PlayerInfo>();
        if (player == null || isBoosterEffectDummy) return;
        if (isLeftHand) player.leftHand = GameObject;
        else player.rightHand = GameObject;
    }

    protected override void OnStep()
    {
        if (player == null || isBoosterEffectDummy) return;
        if (ball == null)
        {
            ball = player.ball;
            return;
        }
        var ballPosition = ball.Transform.Position;
        // A ball out of the arm's reach is not touched, and the hand's pose, worked out through every
        // bone up the arm, is not needed to tell.
        float beyondReach = Vector3.Distance(player.Transform.Position, ballPosition) - Transform.ReachFrom(player.Transform);
        if (beyondReach > touchRadius)
        {
            distanceFromBall = beyondReach;
            if (isLeftHand) player.leftHandTouchingBall = false;
            else player.rightHandTouchingBall = false;
            return;
        }
        var handPosition = Transform.Position;
        distanceFromBall = Vector3.Distance(handPosition, ballPosition);
        bool touching = distanceFromBall < touchRadius;
        if (isLeftHand) player.leftHandTouchingBall = touching;
        else player.rightHandTouchingBall = touching;
        if (touching && ball.state == BallState.JUMP_BALL && ball.Velocity.Y < 0f) TipJumpBall(handPosition, ballPosition);
    }

    private void TipJumpBall(Vector3 handPosition, Vector3 ballPosition)
    {
        var inPlay = player!.inPlay;
        if (inPlay != null)
        {
            if (inPlay.gameRule != null && player.team != null) inPlay.gameRule.prevOffenseTeamID = player.team.team;
            inPlay.enableGameTimer = true;
        }
        ball!.state = BallState.FREE;
        ball.Velocity = TipFromHand * (ballPosition - handPosition) - TipBackward * player.Transform.Forward;
    }
}
