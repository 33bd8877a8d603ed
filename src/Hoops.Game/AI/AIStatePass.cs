/*
 * Takes a pass from decision to launch. CheckCondition accepts only a computer carrier and leaves
 * its choice in team.passReceiver; ActionState copies that to receiver, sets passWay and starts
 * the clip. OnStep then turns the passer until the animation raises enablePass, when Pass()
 * releases the ball, gives it its velocity and puts the receiver into the receive state. The
 * passer then changes to roaming. Pass() relies on receiver, ball and passWay as ActionState left
 * them.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>
/// Decides whether and to whom a computer ball carrier passes, picks bounce, direct or lob, and
/// launches the ball at the clip's release moment; user passes come through here too.
/// </summary>
public partial class AIStatePass : AIState
{
    public const float shortPassMaxDistance = 10f;
    public const float MaxBonusForChosenPass = 2.5f;
    public const float OpenEnoughToKeep = 1.5f;
    public const float ReceiverOpen = 3f;
    public const float ReceiverFartherThan = 3f;
    public const float LeadSeconds = 0.8f;
    public const float TurnAwayRadius = 2.0f;
    public const float TurnAwayDot = 0.2f;
    public const float TurnPerStep = 0.3f;

    public _PlayerInfo? receiver;
    public PassWayState passWay;
    public int enemyOnPassRoute;
    public _PlayerInfo? passRouteEnemy;
    public AIState? roaming;
    public Quaternion passLookDir = Quaternion.Identity;
    public BasketBall? ball;
    public float passDistance;
    public float prevIgnorePassTime;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_PASS;

    public override bool CheckCondition()
    {
        var p = player;
        var team = p?.team;
        if (p == null || team == null || IsUser || !p.havingBall) return false;
        if (p.inPlay != null && !p.inPlay.enableThrow) return false;
        bool inbound = BallStateNow == BallState.OUT_OF_PLAY;
        // A throw-in or a requested pass skips the openness and distance tests and needs only a
        // receiver. A throw-in still waits out an earlier hesitation but never rolls a new one.
        if (inbound || p.shouldPass)
        {
            var forced = team.passReceiver = team.UpdateBestPassReceiver(p);
            if (forced == null || !PastHesitation()) return false;
            return inbound || !Hesitates();
        }
        if (Anim != null && Anim.isJumping || p.havingBallBonus >= MaxBonusForChosenPass) return false;
        // A carrier who is best placed to attack and has at least 1.5 of openness keeps the ball.
        if (team.inBestPositionToAttack == p && p.openDegree >= OpenEnoughToKeep) return false;
        var chosen = team.passReceiver = team.UpdateBestPassReceiver(p);
        if (chosen == null || chosen.openDegree <= ReceiverOpen) return false;
        if (Vector3.Distance(chosen.Transform.Position, p.Transform.Position) <= ReceiverFartherThan) return false;
        // A carrier at degree 1 or more needs a receiver above 1: from 1.5 a team-mate at 0.8 is
        // refused, while from 0.6 the same team-mate is accepted.
        if (!(p.locationDegree < 1f || chosen.locationDegree > 1f)) return false;
        // The roll comes last, so a hesitation starts only when the pass would otherwise go ahead,
        // and none is rolled while an earlier one is running.
        return PastHesitation() && !Hesitates();
    }

    private bool PastHesitation() => RealNow - prevIgnorePassTime > player!.aiDifficultData.passIgnoreTime;

    /// <summary>
    /// A successful roll stamps the time, and PastHesitation() then blocks further passes until
    /// passIgnoreTime has gone by.
    /// </summary>
    private bool Hesitates()
    {
        if (!Hesitation.Roll(Runtime.Random, player!.aiDifficultData.passIgnoreProbability)) return false;
        prevIgnorePassTime = RealNow;
        return true;
    }

    public override void ActionState()
    {
        var p = player;
        var team = p?.team;
        if (p == null || team == null) return;
        // Keeps a receiver that was already chosen and searches only when there is none.
        team.passReceiver ??= team.UpdateBestPassReceiver(p);
        receiver = team.passReceiver;
        ball = p.ball;
        if (p.inPlay != null)
        {
            p.inPlay.enableGameTimer = true;
            if (p.inPlay.gameRule != null) p.inPlay.gameRule.curHalfCourtViolation = false;
        }
        if (receiver == null) return;
        Moving?.LookAt(receiver.GameObject);
        Moving?.Stop();
        SelectWayAndPass();
        Anim?.Set_BallToAnimationBone();
        Anim?.Play_StateName(passWay == PassWayState.ARIRANG_PASS ? PlayerAnimationState.Throw : PlayerAnimationState.Pass, false);
        passLookDir = LookAwayFromDefender();
        // The other passes turn gradually in OnStep, which leaves lobs out, so a lob passer is
        // turned to the receiver at once here.
        if (passWay != PassWayState.ARIRANG_PASS) return;
        Moving?.AllClear();
        Moving?.LookAt(receiver.GameObject);
        p.Transform.Rotation = Rotations.LookRotation(DirectionTo(receiver));
    }

    public override void StopState()
    {
        // Ends the request, so that it does not force another pass the next time he has the ball.
        if (player != null) player.shouldPass = false;
    }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    private Vector3 DirectionTo(_PlayerInfo other)
    {
        var d = VectorMath.NormalizedOrZero(VectorMath.Horizontal(other.Transform.Position - player!.Transform.Position));
        // Two players on the same spot give no direction; the passer's own facing stands in, so
        // callers get something to rotate to.
        return d == Vector3.Zero ? player.Transform.Forward : d;
    }

    /// <summary>Faces the receiver, turned away from the first close opponent who stands in the way.</summary>
    private Quaternion LookAwayFromDefender()
    {
        var toReceiver = DirectionTo(receiver!);
        var enemies = player!.team!.enemyTeam;
        if (enemies != null)
            foreach (var e in enemies.player)
            {
                if (!Team.IsActive(e)) continue;
                var toEnemy = e.Transform.Position - player.Transform.Position;
                // toEnemy is not normalized, so the dot product is a distance along the pass line:
                // the opponent must be more than 0.2 units ahead and no more than 2 units away.
                if (toEnemy.Length() > TurnAwayRadius || Vector3.Dot(toReceiver, toEnemy) <= TurnAwayDot) continue;
                // Subtracting the opponent's direction turns the passer to the other side:
                // receiver (0, 0, 1) and opponent (0.6, 0, 0.8) give (-0.6, 0, 0.2) before
                // normalizing. An opponent exactly on the line leaves zero, and the passer then
                // faces the receiver.
                var away = VectorMath.NormalizedOrZero(VectorMath.Horizontal(toReceiver - VectorMath.NormalizedOrZero(toEnemy)));
                if (away != Vector3.Zero) return Rotations.LookRotation(away);
                break;
            }
        return Rotations.LookRotation(toReceiver);
    }

    protected override void OnStep()
    {
        if (!InPlay || CheckChildren() || player == null) return;
        if (Anim != null && Anim.enablePass)
        {
            // Cleared before the launch so that one release signal gives one pass.
            Anim.enablePass = false;
            Pass();
            ChangeTo(roaming);
            return;
        }
        // Each step covers 0.3 of the turn that remains, so about a third of it (0.7 cubed, 0.343)
        // is left after three steps.
        if (passWay != PassWayState.ARIRANG_PASS)
            player.Transform.Rotation = Quaternion.Slerp(player.Transform.Rotation, passLookDir, TurnPerStep);
    }

    public void Pass()
    {
        if (!EventsEnabled || player == null || receiver == null || ball == null) return;
        // Must come before the launch, because BoundPass() sets BOUNDPASS on the ball after PASS
        // has been handed over here.
        BallHolding.Release(player, BallState.PASS);
        ball.Velocity = passWay switch
        {
            PassWayState.BOUND_PASS => BoundPass(),
            PassWayState.ARIRANG_PASS => ArirangPass(),
            _ => DirectPass(),
        };
        receiver.amIreceiver = true;
        // The receive state reads ball.Velocity on entry to fix its steering speed, so the
        // velocity has to be set by now.
        receiver.aiSystem?.ChangeAIState_ToWanted(StateDictionary.AIState.AISTATE_RECEIVE, false);
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Pass);
        MatchEvents.Report(player, PlayEvent.Pass);
        MatchEvents.Report(player, passWay switch
        {
            PassWayState.BOUND_PASS => PlayEvent.BoundPass,
            PassWayState.ARIRANG_PASS => PlayEvent.ArirangPass,
            _ => PlayEvent.DirectPass,
        });
    }

    public void SelectWayAndPass()
    {
        var from = player!.Transform.Position;
        var to = receiver!.Transform.Position;
        passDistance = Vector3.Distance(from, to);
        enemyOnPassRoute = GetEnemyCountOnPassRoute(from, to);
        if (passDistance < shortPassMaxDistance)
        {
            passWay = enemyOnPassRoute > 0 ? PassWayState.BOUND_PASS : PassWayState.DIRECT_PASS;
            return;
        }
        // A long pass is measured again to where the receiver will be in 0.8 seconds. One who is
        // 11 away and runs at the passer at 2.5 is led to 9 and gets a short pass; if he stands
        // still he gets a lob. The opponent count still belongs to the line to his present
        // position.
        var ahead = to + LeadSeconds * receiver.velocity;
        passDistance = Vector3.Distance(from, ahead);
        if (passDistance < shortPassMaxDistance)
            passWay = enemyOnPassRoute > 0 ? PassWayState.BOUND_PASS : PassWayState.DIRECT_PASS;
        else passWay = PassWayState.ARIRANG_PASS;
    }

    /// <summary>Opponents near the line of the pass who face against it.</summary>
    public int GetEnemyCountOnPassRoute(Vector3 start, Vector3 end)
    {
        var d = VectorMath.NormalizedOrZero(end - start);
        float length = Vector3.Distance(start, end);
        int count = 0;
        var enemies = player?.team?.enemyTeam;
        if (enemies == null) return 0;
        foreach (var e in enemies.player)
        {
            if (!Team.IsActive(e)) continue;
            var rel = e.Transform.Position - start;
            // Distance along the pass line from the passer. The 3 unit margin at both ends means a
            // pass of 8 takes in opponents from -3 to 11.
            float along = Vector3.Dot(d, rel);
            if (along < -3f || along > length + 3f) continue;
            var off = VectorMath.Horizontal(rel - d * along);
            // Leaves out opponents 3 or more to the side and those who face the way the ball will
            // travel.
            if (off.Length() >= 3f || Vector3.Dot(d, e.Transform.Forward) > 0f) continue;
            count++;
            // Ends up as the last counted opponent who is a neighbour of the passer or the
            // receiver.
            if (player!.neighbors.Contains(e) || receiver != null && receiver.neighbors.Contains(e)) passRouteEnemy = e;
        }
        return count;
    }
}
