/*
 * Lets a marking defender try to take the ball from the enemy carrier. CheckCondition works over
 * repeated calls: phase 1 waits until he is close, phase 2 until he has stayed close for
 * stealTryIntervalTime, and Clear starts the count again. ActionState then holds him on the spot
 * and plays the swipe, Co_Update waits for Anim.enableSteal and asks Succeeds, and StealSuccess
 * moves the ball over. When the clip ends, Callback_FinishAnimation sends him to dribbling or back
 * to marking, depending on whether he holds the ball.
 */
using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Swipes at the ball carrier after the defender has stayed close enough for long enough.</summary>
public class AIStateSteal : AIState
{
    public const float UserStealDistance = 2.5f;
    public const float PhaseResetSeconds = 2f;
    public const string StealText = "STEAL";

    public float checkStartTime, prevCheckTime;
    /// <summary>
    /// Holds a cosine, not an angle: InitState sets it to the cosine of 150 degrees.
    /// </summary>
    public float limitViewAngle_Idle;
    public int phase = 1;
    public _PlayerInfo? targetPlayer;
    public float enableStealDis = 2f;
    public Vector3 stateStartPos;

    public override void InitState()
    {
        stateEnum = StateDictionary.AIState.AISTATE_STEAL;
        limitViewAngle_Idle = -0.8660254f;
    }

    /// <summary>
    /// Goes by the team, so the user's team-mates get the 2.5 reach too, not just the player he
    /// controls.
    /// </summary>
    private float StealDistance => player?.team != null && player.team.isUserTeam ? UserStealDistance : enableStealDis;

    private _PlayerInfo? EnemyOwner => player?.team?.enemyTeam?.ballOwner;

    public override bool CheckCondition()
    {
        float now = RealNow;
        // Calls 2 seconds or more apart do not belong to the same approach, so a count begun
        // before the gap is dropped.
        if (now - prevCheckTime >= PhaseResetSeconds) Clear();
        prevCheckTime = now;
        return phase == 1 ? CheckCondition_WaitDistance() : CheckCondition_WaitTime();
    }

    private bool CloseToCarrier()
    {
        var owner = EnemyOwner;
        // Tested in both phases, so a single check out of reach, out of marking or with the ball
        // gone loses the time gathered so far.
        return aiSystem?.currentState?.stateEnum == StateDictionary.AIState.AISTATE_MANMARKING
            && owner != null && Presence.Exists(owner) && owner.havingBall && Get_BallDistance() <= StealDistance;
    }

    public bool CheckCondition_WaitDistance()
    {
        if (!CloseToCarrier())
        {
            Clear();
            return false;
        }
        checkStartTime = RealNow;
        phase = 2;
        // The first close check only starts the clock, so a steal takes at least two calls.
        return false;
    }

    public bool CheckCondition_WaitTime()
    {
        if (!CloseToCarrier())
        {
            Clear();
            return false;
        }
        // With an interval of 1.5 and the clock started at 10.0, a check at 11.4 still waits and
        // one at 11.6 goes ahead.
        if (RealNow - checkStartTime < player!.stealTryIntervalTime) return false;
        Clear();
        return true;
    }

    public void Clear()
    {
        phase = 1;
        checkStartTime = 0f;
        if (Anim != null) Anim.enableSteal = false;
        stateStartPos = Vector3.Zero;
    }

    public float Get_BallDistance() =>
        Ball != null && player != null ? VectorMath.HorizontalDistance(player.Transform.Position, Ball.Transform.Position) : float.MaxValue;

    public override void ActionState()
    {
        // Lowers enableSteal, so an old flag cannot decide this swipe. It also zeroes
        // stateStartPos, which is why the position is stored after it.
        Clear();
        if (player == null) return;
        stateStartPos = player.Transform.Position;
        // A target set beforehand is kept; StopState and Co_Update clear it, so that the next
        // swipe looks up the carrier again.
        targetPlayer ??= EnemyOwner;
        Moving?.AllClear();
        StartSeq(Co_Update());
        Anim?.PlaySteal();
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Steal);
    }

    public override void StopState()
    {
        StopAllSeqs();
        Clear();
        targetPlayer = null;
    }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => action == UIEventEnum_Action.UIGameEvent_Abutton;

    protected override void OnLateFrame()
    {
        // Puts him back where the swipe began, undoing movement made earlier in the frame.
        if (player != null) player.Transform.Position = stateStartPos;
    }

    private IEnumerator Co_Update()
    {
        while (Anim != null && !Anim.enableSteal) yield return null;
        if (targetPlayer != null && Succeeds(targetPlayer)) StealSuccess();
        if (Anim != null) Anim.enableSteal = false;
        targetPlayer = null;
    }

    private bool Succeeds(_PlayerInfo target)
    {
        bool user = player!.team != null && player.team.isUserTeam;
        var fromTarget = VectorMath.NormalizedOrZero(VectorMath.Horizontal(player.Transform.Position - target.Transform.Position));
        // The dot product is 1 straight in front of the target and -1 straight behind. A
        // stealUserSuccessAngle of 60 gives a limit of 0.5, so the stealer must stand within 60
        // degrees of the target's front. The computer's limit rules out only the 30 degrees to
        // either side of straight behind.
        float limit = user ? MathF.Cos(player.stealUserSuccessAngle * Rotations.Deg2Rad) : limitViewAngle_Idle;
        if (Vector3.Dot(fromTarget, target.Transform.Forward) < limit) return false;
        float chance = user ? player.stealUserSuccessProbability : player.stealSuccessProbability;
        if (Runtime.Random.Range(0f, 100f) > chance) return false;
        // Distance and possession are tested at the moment of the swipe, because the carrier may
        // have moved or lost the ball since the clip began.
        if (Get_BallDistance() > StealDistance) return false;
        return target.havingBall && target.aiSystem?.currentState?.stateEnum == StateDictionary.AIState.AISTATE_DRIBBLE;
    }

    public void StealSuccess()
    {
        var target = targetPlayer!;
        // The target's team gives the ball up before HaveBall claims it for the stealer's.
        target.team?.LostBall();
        target.aiSystem?.ChangeAIState_ToWanted(StateDictionary.AIState.AISTATE_DRIBBLEDAMAGED, false);
        var stealer = player!;
        MatchMissions.Stole(stealer);
        stealer.inPlay?.TellPlay(StealText, stealer.headBone, false);
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Cheer3);
        HaveBall();
        MatchEvents.Report(player, PlayEvent.Steal);
    }

    public void HaveBall()
    {
        var ball = Ball;
        if (ball == null || player?.team == null) return;
        ball.state = Throwin.HeldBy(player.team.team, ball.state);
        player.havingBallBonus = BallHolding.GainBonus;
        ball.IsKinematic = true;
        var hand = player.rightHand != null ? player.rightHand.Transform : player.Transform;
        ball.Transform.SetParent(hand);
        // The ball sits at the hand's own origin, or at FallbackHold when there is no right hand
        // and the body carries it.
        ball.Transform.LocalPosition = hand == player.Transform ? BallHolding.FallbackHold : Vector3.Zero;
        player.havingBall = true;
        // The flag is raised before the team is asked and taken back on a refusal; only an
        // accepted ball is reported as gained.
        if (!player.team.HaveBall(player)) player.havingBall = false;
        else MatchEvents.Gained(player);
    }

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        if (state != PlayerAnimationState.Steal || player?.team == null) return;
        bool holds = player.team.ballOwner == player && player.havingBall;
        if (holds && player.team.isUserTeam) player.team.Change_UserInput(player);
        Request(holds ? StateDictionary.AIState.AISTATE_DRIBBLE : StateDictionary.AIState.AISTATE_MANMARKING);
    }
}
