/*
 * Runs one shot from the decision to shoot until the player goes back to roaming. CheckCondition
 * decides for computer players; ActionState resets the shot, picks a special move or the plain
 * jump shot and starts its clip. OnFrame waits for Anim.enableShoot and calls Shoot_Relese, which
 * frees the ball and sets its velocity through BallVelocity. Once Callback_FinishAnimation has
 * marked the end, OnFrame hands over to a child or to roaming. In the shot's time fields 0 means
 * that the moment has not come yet. StopState undoes what the shot changed outside this class,
 * such as the time scale.
 */
using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>
/// Every shot of a match: when a computer player shoots, plain jump shot or special move, the
/// release on the clip's event with the accuracy model's deviation, dunks in slow motion.
/// </summary>
public partial class AIStateShoot : AIState
{
    public const float LastSecondShot = 1f;
    public const float DunkSlowMotion = 0.3f;
    public const float DunkDistance = 0.6f;
    public const float DunkSlideSeconds = 0.4f;

    public BasketBall? ball;
    /// <summary>
    /// Compared with the player's locationDegree, not with a length: outside the last second
    /// CheckCondition shoots only when that value is above this one, which it first sets by
    /// position.
    /// </summary>
    public float maxShootDistance = 2.2f;
    public float minOpen = -2.5f;
    public float baseShootTime;
    /// <summary>
    /// Stays 0 while no release counts, which Shoot_Relese and the late verdict read as a button
    /// still held.
    /// </summary>
    public float buttonReleseTime;
    public float buttonDownTime;
    /// <summary>
    /// Real seconds after the ball has left in which letting go of the button still re-aims it: 0.1
    /// late is taken, 0.2 late is not.
    /// </summary>
    public float allowAfterReleseTime = 0.15f;
    public bool releseShoot;
    public bool finishShootAnimation;
    public bool isFake;
    public bool isDunk;
    public bool isAttachRing;
    public bool isOnehandDunk;
    public bool isSpecail;
    /// <summary>The clip of the shot under way: the plain jump shot or a special move.</summary>
    public PlayerAnimationState shotAnimation = PlayerAnimationState.Shoot;
    public float prevIgnoreShootTime;
    /// <summary>When set, a special shot within close range of the goal is always this move (the tutorial's dunk lesson).</summary>
    public SkillMoves.Move? forcedSpecialNearGoal;
    public GoalHoop? enemyGoalHoop;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_SHOOT;

    public override bool CheckCondition()
    {
        var p = player;
        if (p?.team == null || IsUser) return false;
        // The last second skips the tests of place, room and hesitation below, as long as the ball
        // is in a held state.
        if (p.inPlay != null && p.inPlay.remainedGameTime <= LastSecondShot && BasketBall.IsHeld(BallStateNow)) return true;
        if (p.team.inBestPositionToAttack != p) return false;
        if (p.zoneSystem != null && p.zoneSystem.IsRightUnderTheGoal(p.Transform.Position)) return false;
        int enemies = p.team.enemyTeam?.activePlyerCntInHierarchy ?? 0;
        float tooClose = 1.5f;
        switch (p.playerPosition)
        {
            case PlayerPosition.CENTER: tooClose = 0.5f; maxShootDistance = 7f; minOpen = 1.5f; break;
            // Fewer active opponents ask for less room: one needs an openDegree above 1.16, two
            // above 2.33, any other count, 0 included, above 3.5.
            case PlayerPosition.GUARD: maxShootDistance = 2.2f; minOpen = enemies switch { 1 => 1.16f, 2 => 2.33f, _ => 3.5f }; break;
            case PlayerPosition.FORWARD: maxShootDistance = 4.5f; minOpen = 2.5f; break;
            // minOpen is not set here, so it keeps the value it had.
            default: maxShootDistance = 3f; break;
        }
        if (p.distanceFromEnemyGoal < tooClose) return false;
        if (p.locationDegree <= maxShootDistance || p.openDegree <= minOpen || Anim != null && Anim.isJumping) return false;
        if (RealNow - prevIgnoreShootTime <= p.aiDifficultData.shootIgnoreTime) return false;
        // A hesitation stores its time and so holds back further tries for shootIgnoreTime
        // seconds. ResetTiming leaves that time alone, so the pause carries over from one shot to
        // the next.
        if (!Hesitation.Roll(Runtime.Random, p.aiDifficultData.shootIgnoreProbability)) return true;
        prevIgnoreShootTime = RealNow;
        return false;
    }

    private void ResetTiming()
    {
        baseShootTime = buttonReleseTime = buttonDownTime = 0f;
        releseShoot = finishShootAnimation = isFake = isDunk = isAttachRing = isOnehandDunk = isSpecail = false;
        shotAnimation = PlayerAnimationState.Shoot;
    }

    public override void ActionState()
    {
        var p = player;
        ResetTiming();
        // Entering the state counts as the press, so holding is timed from here even when no press
        // event follows. It has to come after ResetTiming, which zeroes it.
        buttonDownTime = RealNow;
        if (p == null) return;
        p.actionState = PersonalActionState.SHOOT;
        // A flag left raised by an earlier clip would let the ball go on the first frame.
        if (Anim != null) Anim.enableShoot = false;
        ball = p.ball;
        // Old sequences end before TrySpecial, which may start the dunk's slide; stopping them
        // later would stop the slide too.
        StopAllSeqs();
        isSpecail = false;
        var goal = p.team?.enemyGoal;
        enemyGoalHoop = goal?.GameObject.Get<GoalHoop>();
        if (goal != null && ShootScope.Get_EnableShootPos(p.Transform.Position, goal.Position)) isSpecail = TrySpecial();
        if (ball != null) ball.isSpecialShoot = isSpecail;
        if (p.inPlay != null) p.inPlay.isPlayingSpecialShootAni = isSpecail;
        if (!isSpecail)
        {
            Anim?.Play_StateName(PlayerAnimationState.Shoot, false);
            Anim?.Set_BallToDefaultBone();
        }
        if (isDunk) StartSeq(Co_DelayTimeScale());
        if (goal != null) Moving?.LookAt(goal.GameObject);
        Moving?.Stop();
    }

    private bool TrySpecial()
    {
        var p = player!;
        // The forced move wins only within CloseUpTo. Farther out, or with none set, SkillMoves
        // picks by position, distance and a random draw, and null means a plain jump shot.
        var move = forcedSpecialNearGoal is { } forced && p.distanceFromEnemyGoal <= SkillMoves.CloseUpTo
            ? forced
            : SkillMoves.For(p.playerPosition, p.distanceFromEnemyGoal, Runtime.Random.Range(0, 100));
        if (move is not { } m) return false;
        Anim?.Play_StateName(m.Animation, false);
        shotAnimation = m.Animation;
        Anim?.Set_BallToAnimationBone();
        p.inPlay?.TellPlay(m.Text, p.headBone, p.team != null && p.team.isUserTeam);
        if (m.IsDunk)
        {
            isDunk = true;
            isAttachRing = m.Ending == SkillMoves.Ending.HangOnRing;
            isOnehandDunk = m.Ending == SkillMoves.Ending.OneHandStand;
            StartSeq(Co_MoveToGoal(DunkDistance, DunkSlideSeconds));
        }
        return true;
    }

    protected override void OnFrame()
    {
        if (!InPlay) return;
        if (Anim != null && Anim.enableShoot)
        {
            // Lowered at once so that one clip event gives one release; the return leaves the end
            // of the clip to a later frame.
            Anim.enableShoot = false;
            Shoot_Relese();
            return;
        }
        if (finishShootAnimation && !CheckChildren()) Request(StateDictionary.AIState.AISTATE_ROAMING);
    }

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        if (SkillMoves.EndsShot(state)) finishShootAnimation = true;
    }

    public void Shoot_Relese()
    {
        var p = player;
        // releseShoot makes a second call for the same shot do nothing.
        if (p?.team == null || ball == null || releseShoot) return;
        baseShootTime = RealNow;
        BallHolding.Release(p, BallState.SHOOTING_BALL);
        ball.enableBlockBall = false;
        if (p.inPlay != null) p.inPlay.isPlayingSpecialShootAni = false;

        // The user times his own shots; his team-mates shoot as every computer player does.
        bool userShot = p.team.isUserTeam && IsUser;
        bool timedByUser = userShot && buttonReleseTime != 0f && !isSpecail;
        // A user still holding the button gets 0 for now, and ReleaseButton may aim again. A
        // computer player gets 1 or 0 from one draw: with a shootProbability of 70, a draw of 55
        // gives 1 and a draw of 80 gives 0.
        float t = userShot
            ? (buttonReleseTime == 0f ? 0f : UserTiming(baseShootTime - buttonReleseTime))
            : Runtime.Random.Range(0f, 100f) <= p.shootProbability ? 1f : 0f;
        if (isSpecail)
        {
            // Ends a dunk's slow motion as the ball leaves. Special moves take no account of the
            // button and count as perfectly timed.
            Time.TimeScale = 1f;
            t = 1f;
        }
        var goal = p.team.enemyGoal!;
        int zone = p.inPlay?.Get<ShootScope>()?.Get_ShootScopeIndex(p.team.team, p.Transform.Position, goal.Position) ?? 0;
        // AimUserShot works out the timing itself and tells the verdict too, so t goes unused on
        // this path.
        if (timedByUser) AimUserShot(baseShootTime - buttonReleseTime);
        else ball.Velocity = Get_BallVelocity2(t);
        ball.Set_ShootPosInfo(p.Transform.Position, goal.Position, p, "");
        MatchEvents.ReportShot(p, zone, isDunk, ball.goalScore);
        MatchMissions.Released(p, ball.goalScore, isDunk, shotAnimation);
        Sound_Manager.PlaySound_Effect(isDunk ? SoundClipType.SoundClipType_DunkTwoHand : SoundClipType.SoundClipType_Shooting);
        if (isAttachRing) enemyGoalHoop?.Play_StandAni(p);
        else if (isOnehandDunk) enemyGoalHoop?.Play_StandOneHandAni();
        // With the button still down, the sequence gives the late verdict after 0.25 real seconds,
        // unless a release in time stops it first.
        if (userShot && buttonReleseTime == 0f && !isDunk) _delayedTiming = StartSeq(Co_DelaydShootTiming());
        releseShoot = true;
        p.inPlay?.gameRule?.GameRule_HalfCourtClear();
    }

    /// <summary>The user's timing value: 1 is perfect; the ability forgives part of the error, and the error counts at most 5.</summary>
    public float UserTiming(float early)
    {
        var p = player!;
        // With a shootUserProbability of 10 and an ability of 0.5, a release 0.1 s early gives an
        // error of 1 and a result of 1.5; 0.1 s late gives 0.5. At 0.04 s the error of 0.4 is
        // forgiven and the result is 1.
        float e = early * p.shootUserProbability;
        return 1f + MathF.Sign(e) * Math.Clamp(MathF.Abs(e) - p.shootUserAbility, 0f, 5f);
    }

    public Vector3 Get_BallVelocity2(float t) => BallVelocity(t, out _);

    private Vector3 BallVelocity(float t, out ShotSpoiler spoiler)
    {
        var p = player!;
        var goal = p.team!.enemyGoal!.Position;
        var from = ball!.Transform.Position;
        spoiler = ShotSpoiler.None;
        // A dunk skips the zone's judgement, so t has no effect and no spoiler is named. Without a
        // ShootScope the aim below is the goal itself.
        if (isDunk) return Flight.DunkVelocity(from, goal);
        var scope = p.inPlay?.Get<ShootScope>();
        var offset = scope != null ? scope.Judge(t, p, out spoiler) : Vector3.Zero;
        return Flight.ShotVelocity(from, goal + offset, p.distanceFromEnemyGoal, PhysicsWorld.Of(Runtime).Gravity.Y);
    }

    private IEnumerator Co_MoveToGoal(float wantedDis, float wantedTime)
    {
        var p = player!;
        var goal = p.team?.enemyGoal;
        if (goal == null) yield break;
        var g = AIStateBackCourt.Floor(goal.Position);
        var dir = VectorMath.NormalizedOrZero(VectorMath.Horizontal(p.Transform.Position - g));
        float d = VectorMath.HorizontalDistance(p.Transform.Position, g);
        float rate = 0f;
        while (rate < 1f)
        {
            yield return null;
            rate = MathF.Min(1f, rate + Time.Delta / wantedTime);
            // Slides along the line from the goal's floor point through his starting place: from
            // 2.6 away to a wanted 0.6, half the time puts him at 1.6. The cap on rate makes the
            // last step land exactly on wantedDis.
            var at = g + dir * (d + (wantedDis - d) * rate);
            var agent = Moving?.navAgent;
            if (agent != null && agent.IsActiveAndEnabled) agent.Warp(at);
            else p.Transform.Position = at;
        }
    }

    private static readonly WaitSeconds DunkCameraWait = new(0.2f);
    private static readonly WaitSeconds DunkSlowWait = new(0.1f);

    private IEnumerator Co_DelayTimeScale()
    {
        yield return DunkCameraWait;
        bool cameraMoves = player?.inPlay?.gameViewCamera_SideView?.Start_DunkMove() ?? false;
        yield return DunkSlowWait;
        // Slow motion stands in only when the camera makes no dunk move; Shoot_Relese or StopState
        // sets the speed back to 1.
        if (!cameraMoves) Time.TimeScale = DunkSlowMotion;
    }

    public override void StopState()
    {
        StopAllSeqs();
        if (player != null) player.actionState = PersonalActionState.NONE;
        // Has to come before ResetTiming, which clears isDunk; a dunk broken off before the
        // release would otherwise leave the match in slow motion.
        if (isDunk && Time.TimeScale < 1f) Time.TimeScale = 1f;
        if (Anim != null) Anim.enableShoot = false;
        ResetTiming();
        if (player?.inPlay != null) player.inPlay.isPlayingSpecialShootAni = false;
    }
}
