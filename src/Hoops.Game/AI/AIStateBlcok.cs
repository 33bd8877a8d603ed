/*
 * Turns an opponent's shot into a timed jump. The entry test watches the guarded player for the
 * moment he starts shooting; ActionState then resets the shared flags and starts JumpBlock, which
 * waits first for the jump to begin and then for Ball.enableBlockBall to be raised. Alongside it,
 * OnStep waits for the landing and moves on to a child, to marking or to chasing. StopState undoes
 * the collider, hand and jump settings however far the sequence got.
 */
using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Jumps to block a shot and deflects the ball toward a team-mate.</summary>
public class AIStateBlcok : AIState
{
    public const float MinDistanceFromOwnGoal = 1.0f;
    public const float MaxDistanceToShooter = 2.5f;
    public const float ReactionSeconds = 0.2f;
    public const float ChildrenOnlyAfter = 5f;
    public const float DeflectSpeed = 5f;
    public const string BlockText = "BLOCK";

    private static readonly WaitSeconds ReactionWait = new(ReactionSeconds);

    public bool enableCheckChild;
    public bool isUserInputBlock;
    public float enterTime;
    public _PlayerInfo? targetPlayer;
    public float blockAngle = 30f;
    public PersonalActionState prevTargetState;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_BLOCK;

    public override bool CheckCondition()
    {
        if (IsUser || !Check_Target()) return false;
        Moving?.Stop();
        return true;
    }

    public bool Check_Target()
    {
        var p = player;
        var ourGoal = p?.team?.ourGoal;
        if (p == null || ourGoal == null) return false;
        var position = p.Transform.Position;
        // Refuses a block when standing almost under the own goal or level with or behind it: with
        // the goal at Z = -12, a player at Z = -12.5 is turned down.
        if (VectorMath.HorizontalDistance(position, AIStateBackCourt.Floor(ourGoal.Position)) <= MinDistanceFromOwnGoal
            || MathF.Abs(ourGoal.Position.Z) <= MathF.Abs(position.Z)) return false;
        var target = targetPlayer = Get_DefenceTargetPlayer();
        if (target == null) return false;
        // The roll happens only on the change into SHOOT. If it or the position test fails, the
        // assignment below records SHOOT as seen, so a shot gets one chance rather than a new roll
        // at each check.
        if (target.actionState == PersonalActionState.SHOOT && prevTargetState != PersonalActionState.SHOOT && CheckProbability()
            && InFrontOf(target, position))
        {
            prevTargetState = PersonalActionState.SHOOT;
            return true;
        }
        prevTargetState = target.actionState;
        return false;
    }

    private bool InFrontOf(_PlayerInfo target, Vector3 position)
    {
        var attacked = target.team?.enemyGoal;
        if (attacked == null) return false;
        var toMe = VectorMath.Horizontal(position - target.Transform.Position);
        if (toMe.Length() > MaxDistanceToShooter) return false;
        var toGoal = VectorMath.NormalizedOrZero(VectorMath.Horizontal(attacked.Position - target.Transform.Position));
        // blockAngle is measured to either side of the line from shooter to goal: 30 degrees gives
        // a cosine of about 0.87, which the dot product must reach.
        return Vector3.Dot(VectorMath.NormalizedOrZero(toMe), toGoal) >= MathF.Cos(blockAngle * Rotations.Deg2Rad);
    }

    /// <summary>
    /// Rolls 1 to 100 inclusive, so a probability of 0 never passes and 100 always does.
    /// </summary>
    public bool CheckProbability() => Runtime.Random.RangeInclusive(1, 100) <= player!.blockProbability;

    public override void ActionState()
    {
        enterTime = RealNow;
        // A flag left raised would end JumpBlock's second wait at once and deflect a ball nobody
        // touched.
        if (Ball != null) Ball.enableBlockBall = false;
        // Copied before the sequence starts because JumpBlock reads it to skip the 0.2 second
        // reaction wait.
        isUserInputBlock = isUserInputChange;
        Moving?.ClearChase();
        Moving?.Stop();
        StopAllSeqs();
        targetPlayer = null;
        enableCheckChild = false;
        if (Ball != null) Moving?.LookAt(Ball.GameObject);
        StartSeq(JumpBlock());
    }

    private IEnumerator JumpBlock()
    {
        if (!isUserInputBlock) yield return ReactionWait;
        Moving?.Stop();
        Moving?.ClearLookTarget();
        CrossFade(PlayerAnimationState.Jump, 0.1f, restart: true);
        if (Anim != null) Anim.blockJump = true;
        player?.Set_ColliderSig(true);
        while (Anim != null && !Anim.isJumping) yield return null;
        // Set only once the jump is under way; otherwise OnStep would see a player who is not
        // jumping and leave before he took off.
        enableCheckChild = true;
        HandWeights(0f);
        while (Ball != null && !Ball.enableBlockBall) yield return null;
        var mate = player?.nearestTeamMate;
        // Without a team-mate to aim at, the ball keeps its velocity and no block is announced or
        // counted.
        if (mate != null && Ball != null)
        {
            var toward = VectorMath.NormalizedOrZero(VectorMath.Horizontal(mate.Transform.Position - Ball.Transform.Position));
            Ball.Velocity = DeflectSpeed * toward;
            player!.inPlay?.TellPlay(BlockText, player.headBone, false);
            MatchEvents.Report(player, PlayEvent.Block);
            MatchMissions.Blocked(player!);
        }
        if (Ball != null) Ball.enableBlockBall = false;
    }

    protected override void OnStep()
    {
        // After five seconds the jump no longer holds the children back, and the requests further
        // down are not made either.
        if (RealNow - enterTime > ChildrenOnlyAfter)
        {
            CheckChildren();
            return;
        }
        if (!enableCheckChild || Anim != null && Anim.isJumping) return;
        if (CheckChildren()) return;
        // Reached after landing when no child took over: a shot still in the air sends him back to
        // his man, anything else sends him after the ball.
        Request(BallStateNow == BallState.SHOOTING_BALL ? StateDictionary.AIState.AISTATE_MANMARKING : StateDictionary.AIState.AISTATE_CHASETHEBALL);
    }

    public override void StopState()
    {
        player?.Set_ColliderSig(false);
        isUserInputBlock = false;
        if (Ball != null) Ball.enableBlockBall = false;
        // Leaving in mid-air has to end the jump explicitly, since the sequence that started it is
        // stopped just below.
        if (Anim != null && Anim.isJumping) Anim.AnimationEvent_JumpEnd();
        HandWeights(0f);
        StopAllSeqs();
        targetPlayer = null;
        enableCheckChild = false;
        if (Anim != null)
        {
            Anim.blockJump = false;
            Anim.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => action == UIEventEnum_Action.UIGameEvent_Abutton;
}
