/*
 * Governs a ball carrier from the moment he gains the ball until a child passes or shoots.
 * enableDribbleAnimation is the gate shared by everything here: it opens once the pick-up or
 * receive animation is over, and until then blocks dribble animations, driving and most user
 * actions. Each step first settles the throw-in, then tries the children, and only if none takes
 * over does DriveOn choose a new target. For a user-controlled player the step stops early, unless
 * backCourtSign is set.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>
/// Keeps the ball: walks the inbounder to his throw-in spot, drives a computer ball carrier toward
/// open space or the goal, and picks the dribble animations; its children pass and shoot.
/// </summary>
public class AIStateDribble : AIState
{
    public const float StepAhead = 3f;
    public const float AtSpotDistance = 0.5f;
    public const float ShieldDistance = 1.0f;

    public MovingState movintState;
    public float toTheGoalFactor = 3f;
    public float dribbleCheckAngleValue;
    public Vector3 target;
    public bool enableDribbleAnimation;

    public override void InitState()
    {
        stateEnum = StateDictionary.AIState.AISTATE_DRIBBLE;
        dribbleCheckAngleValue = 0.49999997f;
    }

    public override bool CheckCondition() =>
        player?.team != null && !player.shouldPass && BallStateNow != BallState.OUT_OF_PLAY
        && player.team.actionState == TeamActionState.OFFENSE && player.havingBall;

    public override void ActionState()
    {
        enableDribbleAnimation = false;
        if (player?.team == null) return;
        // Claims the ball for player and team here as well, so both agree even when the state was
        // entered without its entry test.
        player.havingBall = true;
        player.team.HaveBall(player);
        if (BallStateNow == BallState.OUT_OF_PLAY && player.team.enemyGoal != null) Moving?.LookAt(player.team.enemyGoal.GameObject);
        else Moving?.ClearLookTarget();
        Moving?.Stop();
        Moving?.ClearChase();
    }

    public override void StopState() => enableDribbleAnimation = false;

    public override bool Check_CanUserInputAction(UIEventEnum_Action action)
    {
        var inPlay = player?.inPlay;
        bool pass = action is UIEventEnum_Action.UIGameEvent_Abutton or UIEventEnum_Action.UIGameEvent_Bbutton;
        // Both pass buttons stay dead while the match forbids throwing, whatever the dribble gate
        // says.
        if (pass && inPlay != null && !inPlay.enableThrow) return false;
        // An inbounder may use other actions at once, but neither move nor use the C button press.
        if (BallStateNow == BallState.OUT_OF_PLAY)
            return action is not (UIEventEnum_Action.UIGameEvent_Move or UIEventEnum_Action.UIGameEvent_CbuttonPress);
        return enableDribbleAnimation;
    }

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        if (state is PlayerAnimationState.LiftUpBall or PlayerAnimationState.Receive) enableDribbleAnimation = true;
    }

    protected override void OnStep()
    {
        if (player?.team == null) return;
        // Opens the gate when neither pick-up animation is playing, since their finish callback
        // may then never come.
        if (!enableDribbleAnimation && Anim != null
            && !Anim.IsCurState(PlayerAnimationState.LiftUpBall) && !Anim.IsCurState(PlayerAnimationState.Receive))
            enableDribbleAnimation = true;

        bool halfCourtPending = player.inPlay?.gameRule != null && player.inPlay.gameRule.curHalfCourtViolation;
        bool alone = player.team.activePlyerCntInHierarchy == 1;
        if (IsUser && !player.backCourtSign)
        {
            if (BallStateNow == BallState.OUT_OF_PLAY && !halfCourtPending && alone) SkipThrowIn();
            return;
        }
        if (!EventsEnabled || !InPlay) return;

        // Returns before the children are tried, so the inbounder cannot pass until he is within
        // 0.5 of his spot. Without a spot he goes straight on to the children.
        if (BallStateNow == BallState.OUT_OF_PLAY && !halfCourtPending)
        {
            if (player.team.enemyGoal != null) Moving?.LookAt(player.team.enemyGoal.GameObject);
            var spot = ThrowInSpot();
            if (spot != null)
            {
                var at = AIStateBackCourt.Floor(spot.Position);
                if (VectorMath.HorizontalDistance(player.Transform.Position, at) > AtSpotDistance)
                {
                    if (enableDribbleAnimation) Moving?.MoveTo(at);
                    return;
                }
            }
        }

        // Children come before driving, so a pass or shot whose entry test holds wins over another
        // step of dribbling.
        if (CheckChildren()) return;

        if (BallStateNow != BallState.OUT_OF_PLAY) DriveOn();
        else if (alone) SkipThrowIn();
    }

    private Transform? ThrowInSpot() =>
        player!.team!.team == TeamID.SOUTH_TEAM ? player.inPlay?.southThrowIn : player.inPlay?.northThrowIn;

    /// <summary>One against one there is nobody to inbound to: the ball is in play at once.</summary>
    private void SkipThrowIn() =>
        Ball!.state = player!.team!.team == TeamID.NORTH_TEAM ? BallState.BELONG_TO_NORTH : BallState.BELONG_TO_SOUTH;

    private void DriveOn()
    {
        var p = player!;
        int enemies = p.team!.enemyTeam?.activePlyerCntInHierarchy ?? 0;
        // The openness needed to head for the goal drops with the number of active opponents:
        // above 1.33 against two, above 0.66 against one, and above 2.0 in other cases.
        float marked = enemies switch { 2 => 1.33f, 1 => 0.66f, _ => 2.0f };
        var position = p.Transform.Position;
        bool underGoal = p.zoneSystem != null && p.zoneSystem.IsRightUnderTheGoal(position);
        // Right under the goal he moves to open space even when unmarked.
        if (p.openDegree <= marked || underGoal)
        {
            target = position + StepAhead * p.openDirection;
            movintState = MovingState.TO_OPEN_SPACE;
        }
        else
        {
            // Weights the goal against open space. From the default 3, two neighbors give 3 / 3 =
            // 1; with none, a guard gets 1.5 and a center 4.5, so position matters only when
            // nobody is near.
            float f = toTheGoalFactor;
            if (p.neighborCount > 0) f /= p.neighborCount + 1;
            else if (p.playerPosition == PlayerPosition.GUARD) f *= 0.5f;
            else if (p.playerPosition == PlayerPosition.CENTER) f *= 1.5f;
            // Normalizing the sum keeps the target 3 ahead whatever the weight; the weight changes
            // only the direction.
            target = position + StepAhead * VectorMath.NormalizedOrZero(p.openDirection + f * p.enemyGoalDirection);
            movintState = MovingState.TO_ENEMY_GOAL;
        }
        // The target is already chosen, but the feet wait until the pick-up animation has ended.
        if (!enableDribbleAnimation) return;
        Moving?.MoveTo(target);
        if (Ball != null) Moving?.LookAt(Ball.GameObject);
    }

    public override void Callback_PlayRunAnimation()
    {
        if (!enableDribbleAnimation) return;
        Anim?.Play_StateName(PlayerAnimationState.Dribble_Run, true);
        Anim?.Set_BallToAnimationBone();
    }

    public override void Callback_PlayIdleAnimation()
    {
        if (!enableDribbleAnimation || player == null) return;
        var enemy = player.nearestEnemy;
        // Shields when the opponent is closer than 1.0 and within about 60 degrees of straight
        // ahead, as the dot product must exceed roughly 0.5.
        bool shielding = enemy != null && Vector3.Distance(enemy.Transform.Position, player.Transform.Position) < ShieldDistance
            && Vector3.Dot(player.Transform.Forward, VectorMath.NormalizedOrZero(enemy.Transform.Position - player.Transform.Position)) > dribbleCheckAngleValue;
        Anim?.Play_StateName(shielding ? PlayerAnimationState.Dribble_RunCheck : PlayerAnimationState.Dribble_Idle, true);
        Anim?.Set_BallToAnimationBone();
    }
}
