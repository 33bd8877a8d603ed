/*
 * Covers how teams are filled, who may hold the ball, and the values players work out about their
 * surroundings: openness, location, ball watching and reach at the jump ball. Each test takes a
 * new match fixture, places players or the ball by hand, and then either runs a few frames or
 * calls UpdatePerception directly. The direct call matters where exact positions count, because no
 * time passes in which players could move. Possession goes through the team's HaveBall and
 * LostBall, and the manager's ballOwner shows who ended up with the ball.
 */
using System.Numerics;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class TeamAndPlayerTests
{
    [Fact]
    public void The_manager_files_each_team_by_position_under_its_own_object()
    {
        using var f = new MatchFixture();
        Assert.Equal((3, 3, 6), (f.Manager.numberOfNorthPlayers, f.Manager.numberOfSouthPlayer, f.Manager.numberOfPlayers));
        foreach (var team in new[] { f.North, f.South })
        {
            Assert.Equal(3, team.activePlyerCntInHierarchy);
            Assert.Equal(PlayerPosition.GUARD, team.guard!.playerPosition);
            Assert.Equal(PlayerPosition.CENTER, team.center!.playerPosition);
            Assert.All(team.player, p => Assert.Same(team, p.team));
            Assert.All(team.player, p => Assert.Same(team.Transform, p.Transform.Parent));
        }
        Assert.Same(f.South, f.North.enemyTeam);
    }

    [Fact]
    public void Teams_race_for_a_loose_ball_and_defend_otherwise()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        f.Frame();
        Assert.Equal(TeamActionState.RACE, f.North.actionState);
        // The two enums are compared by number, so renumbering either TeamActionState or BallState
        // can break this line.
        Assert.Equal((int)BallState.FREE, (int)f.South.actionState);
        f.Give(f.North.guard!);
        f.Frame();
        Assert.Equal((TeamActionState.OFFENSE, TeamActionState.DEFENSE), (f.North.actionState, f.South.actionState));
    }

    [Fact]
    public void Players_start_facing_the_centre_and_the_users_center_takes_control_with_the_booster_trail()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        foreach (var p in f.Manager.player)
        {
            // Only the floor direction counts. A dot product above 0.99 allows a turn of about 8
            // degrees from the centre, and a player standing exactly on the centre would have no
            // direction to normalize.
            var toCentre = Vector3.Normalize(-Hoops.Engine.Core.VectorMath.Horizontal(p.Transform.Position));
            Assert.True(Vector3.Dot(p.Transform.Forward, toCentre) > 0.99f, p.GameObject.Name);
        }
        var center = f.South.center!;
        Assert.True(center.curUserInput);
        // The trail does not exist until the booster is first switched on, and then only for the
        // player under control; the guard gets his when control passes to him.
        Assert.Null(center.boosterEffect);
        f.South.BoosterOn();
        Assert.True(center.boosterEffect!.Enabled);
        Assert.Same(center.animationControl!.GameObject, center.boosterEffect.GameObject);
        Assert.Null(f.South.guard!.boosterEffect);
        // The booster stays on through the change of control, so the old player's trail must go
        // out as the new one's lights up. BoosterOff then acts on whoever is in control at that
        // time.
        f.South.Change_UserInput(f.South.guard);
        Assert.False(center.boosterEffect.Enabled);
        Assert.True(f.South.guard.boosterEffect!.Enabled);
        f.South.BoosterOff();
        Assert.False(f.South.guard.boosterEffect.Enabled);
    }

    [Fact]
    public void A_catch_of_a_ball_somebody_else_holds_is_refused_so_the_ball_never_has_two_holders()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        var holder = f.North.guard!;
        var receiver = f.South.forward!;
        f.Give(holder);
        // A refusal is reported by the return value and a log line, and it must leave the owner
        // and both of the receiver's flags, his own and his team's, untouched.
        Assert.False(f.South.HaveBall(receiver));
        Assert.Same(holder, f.Manager.ballOwner);
        Assert.False(receiver.havingBall);
        Assert.False(f.South.havingBall);
        Assert.Contains(f.Log, l => l.StartsWith("[Team] "));
        // A team-mate of the holder cannot take it either; once let go, the ball can be caught.
        Assert.False(f.North.HaveBall(f.North.center!));
        f.North.LostBall();
        Assert.True(f.South.HaveBall(receiver));
        Assert.Same(receiver, f.Manager.ballOwner);
    }

    [Fact]
    public void Losing_the_ball_on_a_team_that_no_longer_holds_it_leaves_the_current_holder()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        f.Give(f.North.guard!);
        // South holds nothing here, so its call must not clear the owner that the manager keeps
        // for both teams.
        f.South.LostBall();
        Assert.Same(f.North.guard, f.Manager.ballOwner);
    }

    [Fact]
    public void The_users_pass_targets_are_the_holders_two_team_mates_and_survive_a_change_of_possession()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        Assert.True(f.South.isUserTeam);
        Assert.True(f.South.center!.curUserInput);
        f.Give(f.South.guard!);
        f.Run(0.04f);
        Assert.Same(f.South.center, f.South.receivePlayer_A);
        Assert.Same(f.South.forward, f.South.receivePlayer_B);

        // Each holder lets go before the next one is given the ball, because a catch is refused
        // while somebody else has it.
        f.South.LostBall();
        f.Give(f.North.guard!);
        f.Run(0.04f);
        f.North.LostBall();
        // The center (target A) now holds the ball: A becomes the first other player in order.
        f.Give(f.South.center!);
        f.Run(0.04f);
        Assert.NotSame(f.South.center, f.South.receivePlayer_A);
        Assert.Same(f.South.forward, f.South.receivePlayer_B);
        // Needed beside the NotSame check above, which would also pass if target A were simply
        // empty.
        Assert.NotNull(f.South.receivePlayer_A);
    }

    [Fact]
    public void On_offense_the_nearest_to_ball_rankings_keep_their_last_defense_values()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        // Kinematic keeps physics from moving the ball away from the spot where the ranking is
        // measured.
        f.Ball.IsKinematic = true;
        f.Ball.Transform.Position = new Vector3(0f, 0.2f, -3.8f);
        f.Run(0.04f);
        Assert.Same(f.South.guard, f.South.closestToTheBall);
        f.Give(f.South.forward!);
        // The forward now has the ball and it lies elsewhere, so the guard still ranking first for
        // South shows an old value being kept and not a new result that happens to match.
        f.Ball.Transform.Position = new Vector3(-3f, 1f, 0f);
        f.Run(0.04f);
        Assert.Equal(TeamActionState.OFFENSE, f.South.actionState);
        Assert.Same(f.South.guard, f.South.closestToTheBall);
        Assert.Equal(TeamActionState.DEFENSE, f.North.actionState);
        // The defending side does refresh: its center is now nearest.
        Assert.Same(f.North.center, f.North.closestToTheBall);
    }

    [Theory]
    // opponent distance, expected term: 0 at exactly 4, full 5/3 just beyond
    [InlineData(4f, 0f)]
    [InlineData(4.01f, 5f / 3f)]
    [InlineData(2f, 0.5f * 5f / 3f)]
    public void Openness_counts_each_opponent_by_distance_and_side(float distance, float expected)
    {
        using var f = new MatchFixture();
        f.StartToTip();
        var me = f.South.guard!;
        MatchFixture.MoveTo(me, 0f, -6f);
        // Two opponents far away add 5/3 each; the third stands behind at the given distance.
        MatchFixture.MoveTo(f.North.guard!, 7f, 10f);
        MatchFixture.MoveTo(f.North.forward!, -7f, 10f);
        // Behind means on the side away from the hoop that South attacks, so smaller Z than the
        // guard.
        MatchFixture.MoveTo(f.North.center!, 0f, -6f - distance);
        me.UpdatePerception();
        // Behind, against the attack: dot = −1 → the near term vanishes; only the far rule adds.
        float behind = distance > 4f ? 5f / 3f : 0f;
        Assert.Equal(2f * 5f / 3f + behind, me.openDegree, 4);

        // In front (toward the attacked hoop) the term is (4 − d) × 0.25 × 5/3.
        MatchFixture.MoveTo(f.North.center!, 0f, -6f + distance);
        // At distance 2 the term is (4 - 2) × 0.25 × 5/3, about 0.833, which with the two far
        // opponents makes about 4.167. At exactly 4 it is zero, and just beyond that the full 5/3
        // applies.
        me.UpdatePerception();
        Assert.Equal(2f * 5f / 3f + expected, me.openDegree, 4);
    }

    [Fact]
    public void Under_a_hoop_the_location_is_zero_and_the_goal_directions_stay_and_a_passer_ranks_lowest()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        var me = f.South.forward!;
        // The centre of the court gives a location value of 1 and supplies the direction and
        // distance that must survive the next move.
        MatchFixture.MoveTo(me, 0f, 0f);
        me.UpdatePerception();
        var direction = me.enemyGoalDirection;
        float distance = me.distanceFromEnemyGoal;
        Assert.Equal(1f, me.locationDegree, 3);

        // This spot is about 1.1 from the hoop at z 12.425. So close, the location drops to 0
        // while direction and distance keep the values from the centre, which the exact
        // comparisons below confirm.
        MatchFixture.MoveTo(me, 1f, 12f);
        me.UpdatePerception();
        Assert.Equal(0f, me.locationDegree);
        Assert.Equal(direction, me.enemyGoalDirection);
        Assert.Equal(distance, me.distanceFromEnemyGoal);

        // The wish to pass overrides the offensive rating with a fixed -100, placing him below
        // team-mates with ordinary ratings.
        me.shouldPass = true;
        me.UpdatePerception();
        Assert.Equal(-100f, me.offensiveDegree);
    }

    [Fact]
    public void Ball_watching_grows_for_a_loose_ball_in_front_and_resets_once_it_is_held()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        var me = f.South.guard!;
        // Facing positive Z puts the ball, set 3 units further along Z, directly in front of him.
        me.Transform.Rotation = Hoops.Engine.Core.Rotations.LookRotation(Vector3.UnitZ);
        f.Ball.IsKinematic = true;
        f.Ball.state = BallState.FREE;
        f.Ball.Transform.Position = me.Transform.Position + new Vector3(0f, 1f, 3f);
        f.Run(0.5f);
        Assert.True(me.ballWatchingTime > 0.3f);
        f.Give(f.North.guard!);
        // The ball goes back in front of him after the catch, so the reset can only come from it
        // being held and not from it leaving his view.
        f.Ball.Transform.Position = me.Transform.Position + new Vector3(0f, 1f, 3f);
        f.Run(0.2f);
        Assert.Equal(0f, me.ballWatchingTime);
    }

    [Theory]
    // offset of the ball from the hand, vertical velocity, tipped
    [InlineData(0.75f, -1f, true)]
    [InlineData(0.85f, -1f, false)]
    [InlineData(0.5f, 1f, false)]
    public void A_hand_tips_the_jump_ball_only_within_reach_and_while_it_falls(float offset, float vy, bool tipped)
    {
        using var f = new MatchFixture();
        var center = f.South.center!;
        var hand = center.rightHand!.Transform.Position;
        f.Run(0.04f);
        f.Ball.IsKinematic = false;
        // Without gravity the ball keeps the given vertical speed, so its direction in the tested
        // frame is certain.
        f.Ball.UseGravity = false;
        f.Ball.state = BallState.JUMP_BALL;
        f.Ball.Transform.Position = hand + new Vector3(0f, offset, 0f);
        f.Ball.Velocity = new Vector3(0f, vy, 0f);
        f.Frame();
        Assert.Equal(tipped ? BallState.FREE : BallState.JUMP_BALL, f.Ball.state);
        // Touching depends on distance alone: in the third case the hand touches the rising ball
        // at 0.5, yet the ball stays in its jump state.
        Assert.Equal(offset < Hand.touchRadius, center.rightHandTouchingBall);
        if (!tipped) return;
        Assert.Equal(TeamID.SOUTH_TEAM, f.Rule.prevOffenseTeamID);
        Assert.True(f.Manager.enableGameTimer);
        // A tip does three things: it records the tipper's team as the offense, starts the game
        // clock and knocks the ball toward negative Z, South's own half, at more than 6 units a
        // second.
        Assert.True(f.Ball.Velocity.Z < -6f);
    }
}
