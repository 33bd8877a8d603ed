/*
 * Checks how a player's movement control turns orders into walking. MoveTo sets a point to reach
 * or an object to chase; a tick every 0.05 s then starts a path, shuffles sideways, stops the
 * player or leaves him standing, and reports run or idle to his current AI state. Most tests
 * therefore give an order, run the fixture for some frames and look at the player afterwards,
 * while the trimming methods and SetPosition are checked straight from their calls. Ball state,
 * booster and user-input flags are set by hand, since no match is playing.
 */
using System.Numerics;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Control;

public class PlayerMovingControlTests
{
    /// <summary>
    /// Returns the south guard, who stands at (-4, 0, -6) with his team-mates at x = 0 and x = 4 on
    /// the same line. One frame runs before movingControl is read, as the fixture does not assign
    /// it itself.
    /// </summary>
    private static (ControlFixture F, _PlayerInfo P, PlayerMovingControl M) Guard()
    {
        var f = new ControlFixture();
        var p = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.GUARD);
        f.Run(0.02f);
        return (f, p, p.movingControl!);
    }

    [Fact]
    public void Ticks_every_twentieth_of_a_second_and_reports_idle_then_run()
    {
        var (f, p, m) = Guard();
        var state = ControlFixture.StateOf(p);
        // The frame played in Guard may already have reported idle, so calls are counted from
        // here.
        int before = state.IdleCalls;
        // Frames of 0.025 s put a tick on every other frame.
        f.Run(1f, frame: 0.025f);
        Assert.Equal(20, state.IdleCalls - before);
        Assert.Equal(0, state.RunCalls);
        Assert.Equal(0f, p.speed);

        m.MoveTo(p.Transform.Position + new Vector3(0f, 0f, 4f));
        int idle = state.IdleCalls;
        // 0.5 s is 20 frames and so 10 ticks: one that still reports idle and nine that report
        // running.
        f.Run(0.5f, frame: 0.025f);
        // The first tick only gives the order; the agent walks after it.
        Assert.Equal((9, idle + 1), (state.RunCalls, state.IdleCalls));
        Assert.True(p.speed > 1f);
        // More than 90 % of the speed has to point along +z, the direction of the order, which
        // leaves room for a little steering.
        Assert.True(Vector3.Dot(p.velocity, Vector3.UnitZ) > 0.9f * p.speed);
    }

    [Fact]
    public void A_stopped_player_rests_at_exactly_zero_speed()
    {
        var (f, p, m) = Guard();
        m.MoveTo(p.Transform.Position + new Vector3(3f, 0f, 0f));
        f.Run(0.6f);
        m.Stop();
        f.Run(0.2f);
        // These comparisons have no tolerance: 0.2 s after the stop, any leftover drift in the
        // velocity fails the test.
        Assert.Equal(Vector3.Zero, p.velocity);
        Assert.Equal(0f, p.speed);
        Assert.Equal(0f, p.angle);
    }

    [Fact]
    public void During_the_jump_ball_every_tick_stops_the_player_and_tells_the_state_nothing()
    {
        var (f, p, m) = Guard();
        var start = p.Transform.Position;
        var state = ControlFixture.StateOf(p);
        // The ball state is set before the order, so the first tick to see the destination is
        // already a jump-ball tick and drops it.
        f.Ball.state = BallState.JUMP_BALL;
        m.MoveTo(start + new Vector3(0f, 0f, 5f));
        int idle = state.IdleCalls;
        f.Run(0.5f);
        Assert.Equal(start, p.Transform.Position);
        Assert.False(m.haveDestination);
        // The guard has not walked yet, so RunCalls is zero beforehand and the sum keeps the
        // earlier idle count only if neither callback fires.
        Assert.Equal(idle, state.IdleCalls + state.RunCalls);
    }

    [Fact]
    public void A_destination_within_arrival_distance_orders_nothing()
    {
        var (f, p, m) = Guard();
        var start = p.Transform.Position;
        m.MoveTo(start + new Vector3(0.3f, 0f, 0f));
        f.Run(0.3f);
        Assert.Equal(start, p.Transform.Position);
        // 0.3 m counts as already there: the destination stays set, but the agent is given no
        // path.
        Assert.True(m.haveDestination);
        Assert.False(m.navAgent!.HasPath);
    }

    /// <summary>
    /// Each axis is clamped on its own to the fixture's court corners, x to ±7.5 and z to ±14, so
    /// (-9, -30) ends at (-7.5, -14).
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 5f, 7.5f, 0f, 5f)]      // off the right side line
    [InlineData(-9f, 0f, -30f, -7.5f, 0f, -14f)] // off a corner
    [InlineData(2f, 0f, 16f, 2f, 0f, 14f)]       // past the end line
    [InlineData(1f, 0f, 2f, 1f, 0f, 2f)]         // on the court
    public void Destinations_are_kept_on_the_court(float x, float y, float z, float ex, float ey, float ez)
    {
        var (_, _, m) = Guard();
        Assert.Equal(new Vector3(ex, ey, ez), m.TrimDestination_Court(new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(BallState.OUT_OF_PLAY)]
    [InlineData(BallState.THROW_IN_NORTH)]
    [InlineData(BallState.THROW_IN_SOUTH)]
    public void An_inbounder_may_be_sent_off_the_court(BallState state)
    {
        var (f, _, m) = Guard();
        f.Ball.state = state;
        // This point lies beyond both lines; the court clamp would turn it into (7.5, 0, 14).
        var outside = new Vector3(9f, 0f, 15f);
        Assert.Equal(outside, m.TrimDestination(outside));
    }

    [Fact]
    public void A_destination_inside_another_players_circle_is_pushed_to_its_edge()
    {
        var (f, p, m) = Guard();
        var other = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.FORWARD);
        var centre = other.Transform.Position;
        // The smallest distance allowed between two players' centres: two agent radii plus the
        // margin.
        float min = 2f * other.movingControl!.navAgent!.Radius + PlayerMovingControl.ClearanceMargin;

        // The wanted point is 0.1 m from the centre along +x, so the push goes on along +x and z
        // must not change.
        var pushed = m.TrimDestination(centre + new Vector3(0.1f, 0f, 0f));
        Assert.Equal(min, Vector3.Distance(centre, pushed), 4);
        Assert.Equal(centre.Z, pushed.Z, 4);

        // Its own circle does not push it, and inactive players are skipped.
        Assert.Equal(p.Transform.Position, m.TrimDestination(p.Transform.Position));
        // With the team-mate inactive, even the exact centre of his circle is accepted unchanged.
        other.GameObject.SetActive(false);
        Assert.Equal(centre, m.TrimDestination(centre));
    }

    /// <summary>
    /// The speed is 3, or 2.5 with the ball, and the booster multiplies it by 1.3: 3 x 1.3 = 3.9
    /// and 2.5 x 1.3 = 3.25. The booster flag belongs to the team, so it counts only for the player
    /// whose curUserInput is set.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 3.9f)]
    [InlineData(true, true, true, 3.25f)]
    [InlineData(false, true, false, 3f)]  // a team-mate of the booster does not speed up
    [InlineData(true, false, false, 3f)]
    [InlineData(false, false, true, 2.5f)]
    public void Speed_follows_the_ball_and_the_booster_of_the_users_player(bool user, bool booster, bool ball, float expected)
    {
        var (f, p, m) = Guard();
        p.curUserInput = user;
        p.havingBall = ball;
        f.South.isBooster = booster;
        m.MoveTo(p.Transform.Position + new Vector3(0f, 0f, 6f));
        f.Run(0.1f);
        Assert.Equal(expected, m.navAgent!.Speed, 5);
    }

    [Fact]
    public void A_close_destination_with_a_look_target_is_reached_by_a_sideways_shuffle()
    {
        var (f, p, m) = Guard();
        var start = p.Transform.Position;
        var target = f.Player(TeamID.NORTH_TEAM, PlayerPosition.GUARD);
        m.LookAt(target.GameObject);
        m.MoveTo(start + new Vector3(0.8f, 0f, 0f));
        // The 0.8 m are covered without a path, at sideMovingSpeed and along x only, while the
        // body turns to the target. A dot product above 0.5 means he faces within 60 degrees of
        // it.
        f.Run(0.1f);
        Assert.False(m.navAgent!.HasPath);
        Assert.Equal(m.sideMovingSpeed, p.speed, 3);
        Assert.Equal(start.Z, p.Transform.Position.Z, 4);
        Assert.True(p.Transform.Position.X > start.X);
        Assert.True(Vector3.Dot(p.Transform.Forward, Vector3.Normalize(target.Transform.Position - p.Transform.Position)) > 0.5f);

        // Holding the ball, the same move is walked on a path.
        m.MoveTo(start + new Vector3(-0.8f, 0f, 0f));
        p.havingBall = true;
        // Three frames are 0.06 s, enough to contain at least one tick of 0.05 s.
        f.Run(0.06f);
        Assert.True(m.navAgent.HasPath);
    }

    [Fact]
    public void Orders_during_a_jump_are_ignored_but_a_chase_resumes_after_landing()
    {
        var (f, p, m) = Guard();
        var start = p.Transform.Position;
        // A point ordered while navigation is off is discarded, not queued, so no destination is
        // left to walk to later.
        m.TurnOffNav();
        m.MoveTo(start + new Vector3(0f, 0f, 3f));
        f.Run(0.3f);
        Assert.Equal(start, p.Transform.Position);
        Assert.False(m.haveDestination);

        var mate = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.FORWARD);
        m.TurnOnNav();
        // Given an object instead of a point, the control takes the destination from that object's
        // position even while isMoveable is false, and the walk goes on once the flag is back.
        m.MoveTo(mate.GameObject);
        m.isMoveable = false;   // a second jump: the chase already set still leads
        f.Run(0.3f);
        Assert.Equal(mate.Transform.Position, m.destination);
        m.isMoveable = true;
        f.Run(0.3f);
        Assert.True(m.haveDestination);
        Assert.NotEqual(start, p.Transform.Position);
    }

    [Fact]
    public void SetPosition_teleports_onto_the_floor_clear_of_others()
    {
        var (f, p, m) = Guard();
        var mate = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.FORWARD);
        m.MoveTo(new Vector3(0f, 0f, 0f));
        // The requested point is 2 m up and 5 cm from the team-mate, so the height must be dropped
        // and the point pushed outwards. No frame runs before the checks: the move and the
        // clearing of the old destination happen within the call.
        m.SetPosition(mate.Transform.Position + new Vector3(0f, 2f, 0.05f));
        Assert.False(m.haveDestination);
        Assert.Equal(0f, p.Transform.Position.Y);
        // The 1e-4 allows for rounding in the push.
        Assert.True(Vector3.Distance(p.Transform.Position, mate.Transform.Position) >= 0.9f - 1e-4f);
    }
}
