/*
 * Chooses where a computer-controlled defender stands each frame and which animation fits. A man
 * without the ball whose locationDegree is below defensiveDegree is covered from a zone point or
 * from a spot shifted toward the middle; otherwise the target lies between him and our goal.
 * Lapsing() may halt the defender in either branch before a move is ordered, and it works from
 * three timer fields that are cleared on entering and leaving the state. A user-controlled player
 * skips all of this and gets only the animation callbacks.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Positions a defender against his man, or in a zone while the man is far from our basket, with difficulty-driven lapses.</summary>
public class AIStateManMarking : AIState
{
    public const float ZoneDefenseDegree = 1.1f;
    public const float ShiftToMiddle = 1.4f;
    public const float BetweenManAndGoal = 1.4f;
    public const float StopFacingDot = 0.4f;
    public const float StartFacingDot = 0.7f;
    public const float RunSpeed = 1f;
    public const float MarkingRange = 3f;

    public float defensiveDegree = 1.7f;
    public _PlayerInfo? targetPlayer;
    public Vector3 target;
    public float prevIgnoreMarkingTime, ignoreMarkingTime, prevCheckIgnoreTime;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_MANMARKING;

    public override bool CheckCondition() =>
        player?.team != null && BasketBall.IsHeld(BallStateNow) && !player.team.havingBall && !player.havingBall;

    public override void ActionState()
    {
        ResetLapse();
        if (IsUser) Moving?.AllClear();
        else Moving?.ClearLookTarget();
    }

    public override void StopState() => ResetLapse();

    /// <summary>
    /// With all three at zero no lapse is running once RealNow is positive, and the first roll is
    /// allowed as soon as RealNow has reached RecheckSeconds.
    /// </summary>
    private void ResetLapse() => prevIgnoreMarkingTime = ignoreMarkingTime = prevCheckIgnoreTime = 0f;

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => true;

    protected override void OnFrame()
    {
        if (CheckChildren() || IsUser || player?.team == null) return;
        var man = targetPlayer = Get_DefenceTargetPlayer();
        if (man == null) return;
        var ourGoal = player.team.ourGoal != null ? AIStateBackCourt.Floor(player.team.ourGoal.Position) : Vector3.Zero;
        var manAt = man.Transform.Position;
        if (man.locationDegree < defensiveDegree && !man.havingBall)
        {
            // A man at degree 1.0 gives the zone point. At 1.5 the target moves 1.4 toward X = 0,
            // so a man at X = 4 is covered from 2.6 and one at X = -4 from -2.6.
            target = man.locationDegree <= ZoneDefenseDegree ? ZonePoint(ourGoal, man) : new Vector3(manAt.X < 0f ? manAt.X + ShiftToMiddle : manAt.X - ShiftToMiddle, 0f, manAt.Z);
            if (Lapsing()) return;
            Moving?.MoveTo(target);
            Moving?.ClearLookTarget();
        }
        else
        {
            if (Lapsing()) return;
            // The point lies 1.4 from the man on the floor line to our goal. The lapse test comes
            // first here, so target keeps its old value during a lapse.
            target = manAt + BetweenManAndGoal * VectorMath.NormalizedOrZero(VectorMath.Horizontal(ourGoal - manAt));
            Moving?.MoveTo(target);
            // Works as a cosine: 1 means the defender is straight in front of the man, 0 beside
            // him. Looking starts at 0.7 and stops at 0.4, so a value such as 0.5 changes nothing
            // and the look target does not flicker around a single limit.
            float e = Vector3.Dot(VectorMath.NormalizedOrZero(player.Transform.Position - manAt), man.Transform.Forward);
            var moving = Moving;
            if (moving != null)
            {
                if (moving.lookTarget != null)
                {
                    if (e <= StopFacingDot || player.speed <= 0.001f) moving.ClearLookTarget();
                }
                else if (e >= StartFacingDot) moving.LookAt(man.GameObject);
            }
        }
        if (player.speed >= RunSpeed || Vector3.Distance(player.Transform.Position, manAt) >= MarkingRange)
            CrossFade(PlayerAnimationState.Run, 0.1f, restart: false);
        else
        {
            var face = VectorMath.Horizontal(manAt - player.Transform.Position);
            // A zero vector gives no direction to turn to, so the old rotation stays.
            if (face != Vector3.Zero) player.Transform.Rotation = Rotations.LookRotation(face);
            CrossFade(PlayerAnimationState.Marking, 0.2f, restart: false);
        }
    }

    /// <summary>Far from our basket: the middle of our goal and the attackers, the man counted twice.</summary>
    private Vector3 ZonePoint(Vector3 ourGoal, _PlayerInfo man)
    {
        // The man goes in here and again in the loop if he is active, which gives him double
        // weight. With three active attackers the sum has five terms and is divided by 3 + 2; with
        // no enemy team it is the midpoint of goal and man.
        var sum = ourGoal + man.Transform.Position;
        var enemies = player!.team!.enemyTeam;
        int slots = 0;
        if (enemies != null)
        {
            slots = enemies.player.Length;
            foreach (var p in enemies.player)
                if (Team.IsActive(p)) sum += p.Transform.Position;
        }
        var point = sum / (slots + 2);
        return new Vector3(point.X, 0f, point.Z);
    }

    /// <summary>A lapse in progress, or one that starts now: the defender stands in his marking pose.</summary>
    private bool Lapsing()
    {
        float now = RealNow;
        if (now - prevIgnoreMarkingTime <= ignoreMarkingTime)
        {
            StandLapsing();
            return true;
        }
        if (now - prevCheckIgnoreTime < Hesitation.RecheckSeconds) return false;
        // Stamped before the roll, so a failed roll also waits RecheckSeconds. Otherwise the
        // chance would be rolled every frame and lapses would depend on the frame rate.
        prevCheckIgnoreTime = now;
        var data = player!.aiDifficultData;
        if (!Hesitation.Roll(Runtime.Random, data.followIgnoreProbability)) return false;
        prevIgnoreMarkingTime = now;
        ignoreMarkingTime = Hesitation.Length(Runtime.Random, data.followIgnoreTimeMin, data.followIgnoreTimeMax);
        StandLapsing();
        return true;
    }

    private void StandLapsing()
    {
        Moving?.Stop();
        CrossFade(PlayerAnimationState.Marking, 0.2f, restart: false);
    }

    public override void Callback_PlayRunAnimation()
    {
        if (IsUser) CrossFade(PlayerAnimationState.Run, 0.1f, restart: false);
    }

    public override void Callback_PlayIdleAnimation()
    {
        if (!IsUser) return;
        var man = Get_DefenceTargetPlayer();
        bool near = man != null && Vector3.Distance(man.Transform.Position, player!.Transform.Position) < MarkingRange;
        CrossFade(near ? PlayerAnimationState.Marking : PlayerAnimationState.Idle, 0.2f, restart: false);
    }
}
