/*
 * Checks the choices the players' AI states make: the kind of pass, how to take a loose ball, when
 * to steal or shoot, and who inbounds. Tests that need players build a ScriptedMatch, place them
 * with a position and a facing direction, and fetch a state from the player's own dictionary with
 * StateOf. They then call the deciding method directly and compare the outcome, so the AI need not
 * get there by itself. Trimming a pass target and the reaching time are plain calculations checked
 * without a match. Y is height, and the court lies in X and Z with its length along Z.
 */
using System.Numerics;
using Hoops.Game.AI;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.AI;

public class DecisionTests
{
    /// <summary>
    /// Takes the state registered under the enum value and fills in its player only where none is
    /// set yet, because the tests call states that may not have been entered. The class is written
    /// in full because the imported enum is also called AIState.
    /// </summary>
    private static T StateOf<T>(_PlayerInfo p, AIStateEnum e) where T : Hoops.Game.AI.AIState
    {
        var s = (T)p.aiSystem!.aistateDic[e];
        s.player ??= p;
        return s;
    }

    [Theory]
    [InlineData(9.9f, 0f, false, PassWayState.DIRECT_PASS)]
    [InlineData(10.1f, 0f, false, PassWayState.ARIRANG_PASS)]
    [InlineData(10.1f, -1f, false, PassWayState.DIRECT_PASS)]   // running toward the passer: 0.8 s ahead he is nearer than 10
    [InlineData(9.9f, 0f, true, PassWayState.BOUND_PASS)]       // an opponent on the route facing the passer
    public void The_pass_kind_goes_by_distance_lead_and_opponents_on_the_route(float distance, float toward, bool blocker, PassWayState way)
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var pass = StateOf<AIStatePass>(m.North.guard!, AIStateEnum.AISTATE_PASS);
        var receiver = m.North.forward!;
        m.Place(pass.player!, new Vector3(0f, 0f, -5f), Vector3.UnitZ);
        m.Place(receiver, new Vector3(0f, 0f, -5f + distance), -Vector3.UnitZ);
        // toward is -1 for a run at the passer, who stands at negative Z. At 3 units a second, 0.8
        // s brings the receiver from 10.1 to 7.7, under the limit that lies between 9.9 and 10.1.
        receiver.velocity = new Vector3(0f, 0f, 3f * toward);
        var defender = m.South.guard!;
        // As a blocker he stands 1 unit beside the line of the pass, facing the passer. Otherwise
        // he waits in a far corner behind the passer, where he cannot count.
        m.Place(defender, new Vector3(blocker ? 1f : 7.4f, 0f, blocker ? 0f : -13f), -Vector3.UnitZ);
        pass.receiver = receiver;
        pass.SelectWayAndPass();
        Assert.Equal(way, pass.passWay);
    }

    [Fact]
    public void An_opponent_with_his_back_to_the_passer_is_not_on_the_route()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var pass = StateOf<AIStatePass>(m.North.guard!, AIStateEnum.AISTATE_PASS);
        pass.receiver = m.North.forward!;
        m.Place(m.South.guard!, new Vector3(1f, 0f, 0f), Vector3.UnitZ);
        Assert.Equal(0, pass.GetEnemyCountOnPassRoute(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 4f)));
        // Same spot, only turned round to face the passer, so the change from 0 to 1 comes from
        // his facing alone.
        m.Place(m.South.guard!, new Vector3(1f, 0f, 0f), -Vector3.UnitZ);
        Assert.Equal(1, pass.GetEnemyCountOnPassRoute(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 4f)));
    }

    [Theory]
    [InlineData(0f, 1.6f, 11.9f, 0f, 1.6f, 11.9f)]     // inside: kept
    [InlineData(0f, 1.6f, 12.1f, 0f, 0f, 14f)]         // within 2 of the far edge: onto the edge, on the floor
    [InlineData(9f, 1.5f, 0f, 7.5f, 0f, 0f)]
    [InlineData(0f, 1.5f, -15f, 0f, 0f, -14f)]
    public void Pass_targets_stay_on_the_court(float x, float y, float z, float tx, float ty, float tz)
    {
        // The corners are given as smallest X with largest Z, then the opposite. With the margin
        // of 2, targets are kept up to 5.5 across and 12 along. Beyond that the coordinate goes to
        // the edge itself, even outwards from 12.1 to 14, and the height drops to 0.
        var lt = new Vector3(-7.5f, 0f, 14f);
        var rb = new Vector3(7.5f, 0f, -14f);
        var trimmed = Flight.TrimDestination(new Vector3(x, y, z), lt, rb);
        Assert.Equal(new Vector3(tx, ty, tz), trimmed);
    }

    [Theory]
    [InlineData(0.5f, BallGrabState.LIFT_UP, PlayerAnimationState.LiftUpBall)]
    [InlineData(1.5f, BallGrabState.DIRECT_RECEIVE, PlayerAnimationState.Receive)]
    [InlineData(2.1f, BallGrabState.AIR_CATCH, PlayerAnimationState.None)]
    public void The_predicted_height_picks_pick_up_catch_or_air_catch(float height, BallGrabState grab, PlayerAnimationState clip)
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var p = m.North.center!;
        var chase = StateOf<AIStateChaseTheBall>(p, AIStateEnum.AISTATE_CHASETHEBALL);
        m.Place(p, Vector3.Zero, Vector3.UnitZ);
        // Freed from any holder and given back to physics, so it counts as a loose ball.
        m.Ball.Transform.SetParent(null);
        m.Ball.IsKinematic = false;
        m.Ball.Transform.Position = new Vector3(0f, height, 0.6f);
        // With the ball at rest and 0 passed below, the height judged is the one it was placed at.
        m.Ball.Velocity = Vector3.Zero;
        // Reset so that the air catch row can show that no clip was started.
        p.animationControl!.curState = PlayerAnimationState.None;
        chase.BallGrabAction(0f);
        Assert.Equal(grab, chase.ballGrabState);
        Assert.Equal(clip, p.animationControl.curState);
        // Picking up and catching mark the player as the one acting on the ball. An air catch
        // leaves that empty at this point.
        Assert.Equal(grab != BallGrabState.AIR_CATCH ? p : null, m.Ball.actionPlayer);
    }

    [Fact]
    public void The_reaching_time_is_the_meeting_on_a_line_and_the_closest_approach_within_reach()
    {
        // The arguments are the ball's relative position and velocity: 5 away and closing at 5 a
        // second meet after 1 s.
        Assert.Equal(1f, AIStateChaseTheBall.ReachingTime(new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, -5f)), 4);
        // Never meets exactly, but after 0.5 s it passes 0.5 to the side, which is within reach.
        Assert.Equal(0.5f, AIStateChaseTheBall.ReachingTime(new Vector3(0.5f, 0f, 5f), new Vector3(0f, 0f, -10f)), 4);
        // Passes 2 to the side, out of reach. -1 stands for no meeting, as it does below for a
        // ball moving away and for one not moving.
        Assert.Equal(-1f, AIStateChaseTheBall.ReachingTime(new Vector3(2f, 0f, 5f), new Vector3(0f, 0f, -10f)));
        Assert.Equal(-1f, AIStateChaseTheBall.ReachingTime(new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 5f)));
        Assert.Equal(-1f, AIStateChaseTheBall.ReachingTime(new Vector3(0f, 0f, 5f), Vector3.Zero));
    }

    [Fact]
    public void A_defender_tries_a_steal_only_after_staying_close_for_the_wait_and_stepping_away_restarts_it()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var carrier = m.North.guard!;
        var defender = m.South.guard!;
        m.Place(carrier, new Vector3(0f, 0f, 2f), -Vector3.UnitZ);
        m.Place(defender, new Vector3(0f, 0f, 0f), Vector3.UnitZ);
        carrier.havingBall = true;
        m.North.HaveBall(carrier);
        BallHolding.Place(carrier, BallHolding.Bone.RightHand);
        var marking = StateOf<AIStateManMarking>(defender, AIStateEnum.AISTATE_MANMARKING);
        var steal = StateOf<AIStateSteal>(defender, AIStateEnum.AISTATE_STEAL);
        defender.aiSystem!.currentState = marking;

        // Lets time pass, then puts the carrier back before asking, since a tick may move him and
        // the gap has to stay the same for the wait to go on.
        bool Evaluate(float after)
        {
            m.Runtime.Tick(after);
            m.Place(carrier, new Vector3(0f, 0f, 2f), -Vector3.UnitZ);
            return steal.CheckCondition();
        }
        Assert.False(Evaluate(0.02f));                // phase 1 starts the wait
        for (int i = 0; i < 17; i++) Assert.False(Evaluate(0.1f)); // ... still waiting at 1.7 s
        // A gap of 5 instead of 2 breaks off the wait.
        m.Place(defender, new Vector3(0f, 0f, -3f), Vector3.UnitZ);
        Assert.False(Evaluate(0.1f));                 // out of reach: back to the start
        m.Place(defender, Vector3.Zero, Vector3.UnitZ);
        // The first check back in reach only starts a new wait, so it cannot succeed.
        Assert.False(Evaluate(0.1f));
        bool tried = false;
        float waited = 0f;
        // The limit of 5 s makes a steal that never comes fail the test instead of looping
        // forever.
        while (!tried && waited < 5f)
        {
            tried = Evaluate(0.1f);
            waited += 0.1f;
        }
        Assert.True(tried);
        // The whole interval has to pass again. Had the earlier 1.7 s been kept, the steal would
        // come far too soon. The tolerance covers the 0.1 s steps.
        Assert.InRange(waited, defender.stealTryIntervalTime - 0.15f, defender.stealTryIntervalTime + 0.15f);
    }

    [Fact]
    public void With_a_second_left_the_carrier_shoots_from_anywhere_and_a_team_that_always_hesitates_never_shoots_by_choice()
    {
        using var m = new ScriptedMatch();
        var p = m.North.guard!;
        var shoot = StateOf<AIStateShoot>(p, AIStateEnum.AISTATE_SHOOT);
        p.havingBall = true;
        m.North.HaveBall(p);
        m.Ball.state = BallState.BELONG_TO_NORTH;
        // 10 units from the middle, in the half away from the goal he attacks, so position alone
        // gives no reason to shoot.
        m.Place(p, new Vector3(0f, 0f, -MathF.Sign(m.North.enemyGoal!.Position.Z) * 10f), Vector3.UnitZ);
        p.UpdatePerception();
        m.Manager.remainedGameTime = 1;
        // At 100 he hesitates every time, yet with one second left he must shoot all the same.
        p.aiDifficultData.shootIgnoreProbability = 100f;
        Assert.True(shoot.CheckCondition());

        m.Manager.remainedGameTime = 30;
        m.North.inBestPositionToAttack = p;
        // Sets a good spot, an open player and a short distance by hand, so that hesitation is all
        // that holds the shot back.
        p.locationDegree = 9f;
        p.openDegree = 5f;
        p.distanceFromEnemyGoal = 3f;
        // Asked many times over 5 s, because a shot that slips through by chance could be missed
        // by a single check.
        for (int i = 0; i < 50; i++)
        {
            m.Runtime.Tick(0.1f);
            // A tick may work these values out afresh, so they are set again before each check.
            p.locationDegree = 9f;
            p.openDegree = 5f;
            m.North.inBestPositionToAttack = p;
            Assert.False(shoot.CheckCondition());
        }
        // With hesitation at 0, the same good position must lead to a shot.
        p.aiDifficultData.shootIgnoreProbability = 0f;
        m.Runtime.Tick(2.1f);
        p.locationDegree = 9f;
        p.openDegree = 5f;
        m.North.inBestPositionToAttack = p;
        Assert.True(shoot.CheckCondition());
    }

    [Theory]
    [InlineData(true, true, PlayerPosition.GUARD)]
    [InlineData(false, true, PlayerPosition.FORWARD)]
    [InlineData(false, false, PlayerPosition.CENTER)]
    public void The_inbounder_is_the_guard_else_the_forward_else_the_center(bool guard, bool forward, PlayerPosition expected)
    {
        using var m = new ScriptedMatch();
        // An inactive player counts as missing. The center stays active in every row, so somebody
        // is always found.
        m.North.guard!.GameObject.SetActive(guard);
        m.North.forward!.GameObject.SetActive(forward);
        Assert.Equal(expected, AIStateQuaterStart.Inbounder(m.North)!.playerPosition);
    }
}
