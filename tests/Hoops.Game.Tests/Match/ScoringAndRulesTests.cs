/*
 * Plays short stretches of a headless match to pin down when a basket counts, what it is worth,
 * and which rule calls turn the ball over. Each test builds its own fixture, sets up the ball or
 * the players by hand, runs simulated time and then reads the goal scores, the ball state and the
 * rule flags. South attacks the north hoop on the positive Z side, so a South player at negative Z
 * is in his back court. Most of the scoring tests store a shot first, because the points come from
 * where that shot was taken.
 */
using System.Numerics;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class ScoringAndRulesTests
{
    [Fact]
    public void A_ball_dropping_through_the_hoop_scores_into_it_and_hands_the_defenders_a_throw_in()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        var shooter = f.South.forward!;
        // The shot is taken at z 10 and the hoop is at z 12.425, so the floor distance is 2.425
        // and the basket is worth two.
        f.Ball.Set_ShootPosInfo(new Vector3(0f, 0f, 10f), f.NorthGoal.Transform.Position, shooter, "");
        f.DropThrough(f.NorthGoal, -1f);
        f.Ball.state = BallState.SHOOTING_BALL;

        Assert.True(f.RunUntil(() => f.NorthGoal.score > 0, 1f));
        Assert.Equal(2, f.NorthGoal.score);
        Assert.Equal(0, f.SouthGoal.score);
        Assert.Equal(BallState.THROW_IN_NORTH, f.Ball.state);
        Assert.False(f.Manager.enableGameTimer);
        // The flag goes up on the side that scored and stays down on the side that now throws in.
        Assert.All(f.South.player, p => Assert.True(p.backCourtSign));
        Assert.All(f.North.player, p => Assert.False(p.backCourtSign));
        // The made shot is used up; the ball is not moved and lies where it falls.
        Assert.Equal(0, f.Ball.goalScore);
        Assert.Null(f.Ball.shooter);
        Assert.Equal(0f, f.Ball.Transform.Position.X, 0.3f);
    }

    [Fact]
    public void A_ball_rising_through_the_hoop_scores_nothing()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        f.Ball.Set_ShootPosInfo(Vector3.Zero, f.NorthGoal.Transform.Position, f.South.guard, "");
        // The ball starts 0.6 below the hoop and moves up. The run after it is kept to 0.3 s,
        // since a longer one could let the ball fall back through and score properly.
        f.DropThrough(f.NorthGoal, 4f, above: -0.6f);
        f.Run(0.3f);
        Assert.Equal(0, f.NorthGoal.score);
        Assert.NotEqual(BallState.THROW_IN_NORTH, f.Ball.state);
    }

    [Fact]
    public void A_later_drop_in_counts_the_points_of_the_last_missed_shot_then_nothing()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        f.Ball.Set_ShootPosInfo(new Vector3(0f, 0f, 2f), f.NorthGoal.Transform.Position, f.South.guard, "");
        // The ball is loose when it drops in, so the three points can only come from the stored
        // shot: z 2 to z 12.425 is 10.425, beyond the 6.75 limit.
        f.Ball.state = BallState.FREE;
        f.DropThrough(f.NorthGoal, -1f);
        Assert.True(f.RunUntil(() => f.NorthGoal.score > 0, 1f));
        Assert.Equal(3, f.NorthGoal.score);
        // The burst is looked up among the hoop's children by the name of effect_Goal, and that
        // child is the object whose active flag is checked.
        var effect = f.NorthGoal.Transform.Find(f.NorthGoal.effect_Goal!.Name)!.GameObject;
        Assert.True(effect.ActiveSelf);
        f.Run(1.1f);
        Assert.False(effect.ActiveSelf);

        f.DropThrough(f.NorthGoal, -1f);
        // The first basket left the ball in the throw-in state, so it is set loose again. The
        // stored shot is already used up, which is why this drop adds no points yet still leads to
        // a throw-in and shows the burst.
        f.Ball.state = BallState.FREE;
        f.Run(0.5f);
        Assert.Equal(3, f.NorthGoal.score);
        Assert.Equal(BallState.THROW_IN_NORTH, f.Ball.state);
        // The same burst shows again: one per hoop for the whole match.
        Assert.True(effect.ActiveSelf);
        Assert.Single(Enumerable.Range(0, f.NorthGoal.Transform.ChildCount), i => f.NorthGoal.Transform.GetChild(i).GameObject.Name == effect.Name);
    }

    [Fact]
    public void While_the_shooting_contest_runs_the_match_hoop_leaves_scoring_to_it()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        // Having the contest component in the runtime is enough to silence the match hoop; nothing
        // on it is started or called.
        var contest = f.Runtime.CreateObject("Contest").Add<Hoops.Game.ShotDerby.GameLogic_Shotderby>();
        // From the centre this shot would be worth three, so a score of zero shows that the hoop
        // held back and not that the shot had no value.
        f.Ball.Set_ShootPosInfo(Vector3.Zero, f.NorthGoal.Transform.Position, f.South.guard, "");
        f.DropThrough(f.NorthGoal, -1f);
        f.Run(0.5f);
        Assert.Equal(0, f.NorthGoal.score);
        f.Runtime.DestroyImmediate(contest.GameObject);
    }

    /// <summary>
    /// The limit itself still counts as two. At 6.75 the shooter stands at z 5.675; if the hoop's
    /// height of 3.05 were included, the distance would come to about 7.41 and wrongly give three.
    /// </summary>
    [Theory]
    [InlineData(6.75f, 2)]
    [InlineData(6.7501f, 3)]
    [InlineData(1f, 2)]
    [InlineData(9f, 3)]
    public void A_shot_is_worth_two_up_to_exactly_six_seventy_five_and_three_beyond(float distance, int points)
    {
        using var f = new MatchFixture();
        var goal = new Vector3(0f, 3.05f, 12.425f);
        // Height does not count: only the floor distance from where the shooter stood.
        f.Ball.Set_ShootPosInfo(new Vector3(0f, 0f, goal.Z - distance), goal, null, "");
        Assert.Equal(points, f.Ball.Get_ShootScore());
    }

    [Fact]
    public void Fifteen_seconds_of_possession_turn_the_ball_over_at_the_other_teams_throw_in_point()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        var holder = f.South.guard!;
        MatchFixture.MoveTo(holder, 2f, -5f);
        f.Give(holder);
        f.Run(10f);
        // A stopped game clock stops the offense clock too.
        f.Manager.enableGameTimer = false;
        // If the offense clock ran on through this pause it would reach 15 s here and turn the
        // ball over, so South still holding it proves the clock stood still.
        f.Run(5f);
        Assert.Equal(BallState.BELONG_TO_SOUTH, f.Ball.state);
        f.Manager.enableGameTimer = true;

        // Ten seconds are already used, so the remaining five must run out within this 5.5 s
        // window.
        Assert.True(f.RunUntil(() => f.Ball.state == BallState.THROW_IN_NORTH, 5.5f));
        Assert.False(f.South.havingBall);
        Assert.Null(f.Manager.ballOwner);
        Assert.Equal(f.Manager.northThrowIn!.Position + Vector3.UnitY, f.Ball.Transform.Position);
        // The holder stayed in his back court throughout, so the turnover must come from the clock
        // and not from the centre line rule.
        Assert.False(f.Rule.curHalfCourtViolation);
    }

    [Fact]
    public void Coming_back_over_the_centre_line_is_a_backcourt_violation_restarting_in_front_of_the_attacked_hoop()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        var holder = f.South.guard!;
        MatchFixture.MoveTo(holder, 1f, -3f);
        f.Give(holder);
        f.Run(0.5f);
        // Reaching z 0 from behind is not yet a crossing, and moving about in the back court
        // before crossing breaks no rule.
        MatchFixture.MoveTo(holder, 1f, 0f);
        f.Run(0.5f);
        Assert.Equal(BallState.BELONG_TO_SOUTH, f.Ball.state);

        // Standing at z 2 puts the ball in the front court, and from then on the rule remembers
        // South as the team that may not go back.
        MatchFixture.MoveTo(holder, 1f, 2f);
        f.Run(0.5f);
        Assert.Equal(TeamID.SOUTH_TEAM, f.Rule.halfCourtViolation_TeamID);
        // The centre line itself is still allowed after the crossing; only the next step, to z
        // -0.5, brings the call.
        MatchFixture.MoveTo(holder, 1f, 0f);
        f.Run(0.5f);
        Assert.Equal(BallState.BELONG_TO_SOUTH, f.Ball.state);
        MatchFixture.MoveTo(holder, 1f, -0.5f);
        f.Run(0.1f);

        Assert.True(f.Rule.curHalfCourtViolation);
        Assert.Equal(BallState.THROW_IN_NORTH, f.Ball.state);
        // 10.625 from the north hoop (z 12.425) toward the centre, at height 1.
        var restart = f.Ball.Transform.Position;
        Assert.Equal(0f, restart.X, 1e-4f);
        Assert.Equal(1f, restart.Y, 0.05f);
        // This works out at z 1.8, just inside the half that South attacks.
        Assert.Equal(12.425f - 10.625f, restart.Z, 0.05f);
    }

    [Fact]
    public void A_pass_to_a_team_mate_in_the_back_court_is_called_as_soon_as_he_holds_the_ball()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        var passer = f.South.guard!;
        var receiver = f.South.forward!;
        MatchFixture.MoveTo(passer, 0f, 3f);
        MatchFixture.MoveTo(receiver, 0f, -3f);
        f.Give(passer);
        f.Run(0.2f);
        // The passer lets go before the ball enters its pass state, so nobody holds it in flight.
        // What the rule learned while he held it at z 3 has to outlast that gap.
        f.South.LostBall();
        f.Ball.state = BallState.PASS;
        f.Run(0.3f);
        f.Give(receiver);
        f.Run(0.1f);
        Assert.True(f.Rule.curHalfCourtViolation);
    }

    [Fact]
    public void The_quarter_start_gives_the_ball_to_the_team_that_did_not_tip_the_jump_ball()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        // Straight after the tip this names the team that won the jump ball.
        var tipper = f.Rule.prevOffenseTeamID;
        // OUT_OF_PLAY marks the end of the opening play here, and by then the offense has been
        // handed to the other team. The limit of 60 s only stops a match that never gets there.
        Assert.True(f.RunUntil(() => f.Ball.state == BallState.OUT_OF_PLAY, 60f));
        Assert.NotEqual(tipper, f.Rule.prevOffenseTeamID);
        var starting = f.Rule.prevOffenseTeamID == TeamID.NORTH_TEAM ? f.North : f.South;
        Assert.True(starting.isOffenseWhenQuaterStart);
        Assert.False(starting.enemyTeam!.isOffenseWhenQuaterStart);
    }
}
