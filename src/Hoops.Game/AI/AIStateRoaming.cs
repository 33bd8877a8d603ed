/*
 * Steers an attacker who does not have the ball by giving him a new target each frame. OnFrame
 * first checks whether he has come to hold the ball, and if so claims it for the team and asks for
 * dribbling. Otherwise it tries the cases in order: far from the ball, deep in attack or under the
 * goal, past midcourt, and last the back court, where SpreadXFree() keeps team-mates apart. A
 * user-controlled player gets only the possession check.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Moves an attacker without the ball: toward the ball when far from it, to open space deep in attack, toward the basket from midcourt.</summary>
public class AIStateRoaming : AIState
{
    public const float FarFromBall = 8f;
    public const float StepAhead = 3f;
    public const float MidcourtDegree = 1f;
    public const float SpreadX = 5f;
    public const float SpreadTakenBeyond = 1.5f;

    public MovingState movintState;
    public float toTheGoalFactor = 3f;
    public float offenseDegree = 3.8f;
    public Vector3 target;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_ROAMING;

    public override bool CheckCondition()
    {
        if (player?.team == null || IsUser || player.team.actionState != TeamActionState.OFFENSE) return false;
        // Holding the ball normally rules roaming out, except at his own side's throw-in when
        // someone else is closest to the ball.
        return !player.havingBall || OwnThrowIn && player.team.closestToTheBall != player;
    }

    public override void ActionState() { }
    public override void StopState() { }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) =>
        action is UIEventEnum_Action.UIGameEvent_Move or UIEventEnum_Action.UIGameEvent_Abutton or UIEventEnum_Action.UIGameEvent_CbuttonPress;

    protected override void OnFrame()
    {
        if (!InPlay || CheckChildren() || player?.team == null) return;
        var ball = Ball;
        // The ball can hang on his hand while havingBall is still false, so either sign counts as
        // possession.
        if (player.havingBall || ball != null && player.rightHand != null && ball.Transform.Parent == player.rightHand.Transform)
        {
            player.team.HaveBall(player);
            Request(StateDictionary.AIState.AISTATE_DRIBBLE);
            return;
        }
        if (IsUser) return;
        var position = player.Transform.Position;
        bool underGoal = player.zoneSystem != null && player.zoneSystem.IsRightUnderTheGoal(position);
        // Comes first, so distance from the ball outweighs the court position, except for the
        // player best placed to attack.
        if (player.groundDistanceFromBall > FarFromBall && player.team.inBestPositionToAttack != player)
        {
            movintState = MovingState.TO_RECEIVING_BALL;
            // Normalizing the sum keeps the step at 3 units however the two directions combine; if
            // they cancel out, he stays where he is.
            target = position + StepAhead * VectorMath.NormalizedOrZero(player.ballDirection + player.openDirection);
        }
        else if (player.locationDegree > offenseDegree || underGoal)
        {
            movintState = MovingState.TO_OPEN_SPACE;
            target = position + StepAhead * player.openDirection;
        }
        else if (player.locationDegree >= MidcourtDegree)
        {
            // With toTheGoalFactor at 3 the basket weighs 1.5 for a guard, 10.5 for a center and 3
            // for others, against 1 for open space. A center therefore goes almost straight in
            // while a guard drifts.
            float f = toTheGoalFactor * player.playerPosition switch
            {
                PlayerPosition.GUARD => 0.5f,
                PlayerPosition.CENTER => 3.5f,
                _ => 1f,
            };
            movintState = MovingState.TO_ENEMY_GOAL;
            target = position + StepAhead * VectorMath.NormalizedOrZero(player.openDirection + f * player.enemyGoalDirection);
        }
        else
        {
            movintState = MovingState.TO_ENEMY_GOAL;
            var goal = player.team.enemyGoal != null ? player.team.enemyGoal.Position : Vector3.Zero;
            var spot = goal + StepAhead * player.openDirection;
            // Depth comes from the basket, but X is replaced by a free lane so that the attackers
            // do not bunch up on the way.
            target = new Vector3(SpreadXFree(), spot.Y, spot.Z);
        }
        Moving?.MoveTo(target);
        if (ball != null) Moving?.LookAt(ball.GameObject);
    }

    /// <summary>Spreads the back court: the right side if no team-mate heads there, else the left, else the middle.</summary>
    private float SpreadXFree()
    {
        bool right = false, left = false;
        foreach (var p in player!.team!.player)
        {
            if (p == player || !Team.IsActive(p) || p.movingControl == null) continue;
            // Looks at where team-mates are heading, not where they stand. One bound for X = 4
            // sends this player to -5, and a second bound for -3 sends him to 0; a destination
            // between -1.5 and 1.5 blocks neither side.
            float x = p.movingControl.groundDestination.X;
            if (x > SpreadTakenBeyond) right = true;
            if (x < -SpreadTakenBeyond) left = true;
        }
        return !right ? SpreadX : !left ? -SpreadX : 0f;
    }

    public override void Callback_PlayRunAnimation() => CrossFade(PlayerAnimationState.Run, 0.1f, restart: false);
    public override void Callback_PlayIdleAnimation() => CrossFade(PlayerAnimationState.Idle, 0.1f, restart: false);
}
