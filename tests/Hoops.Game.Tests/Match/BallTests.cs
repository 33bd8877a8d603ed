/*
 * Checks the ball's own rules: how a touch damps it and changes its state, where it will land,
 * when the landing marker shows, and how a pick-up holds it to the hands. Touches are not
 * simulated: a test sets state and Velocity, then calls OnTouch with a tag and a speed. The order
 * matters, because the outcome depends on the state at the moment of the touch. PredictLanding is
 * static and takes plain vectors, while the marker and pick-up need frames stepped with Run.
 */
using System.Numerics;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class BallTests
{
    private static readonly Vector3 Start = new(1f, 0f, 1f);

    /// <summary>
    /// A bound pass may bounce once: the floor turns BOUNDPASS into PASS, and a PASS that meets the
    /// floor becomes FREE. Held and out-of-play balls are damped by the floor but keep their state.
    /// </summary>
    [Theory]
    // state, tag, speed, expected state, expected velocity factor
    [InlineData(BallState.SHOOTING_BALL, "Goal", 16f, BallState.FREE, 0.5f)]
    [InlineData(BallState.SHOOTING_BALL, "BackBoard", 10f, BallState.FREE, 0.7f)]
    [InlineData(BallState.SHOOTING_BALL, "Goal", 5f, BallState.FREE, 1f)]
    [InlineData(BallState.SHOOTING_BALL, "Floor", 10f, BallState.FREE, 0.7f)]
    [InlineData(BallState.SHOOTING_BALL, "Wall", 15f, BallState.FREE, 0.3f)]
    [InlineData(BallState.SHOOTING_BALL, "Player", 20f, BallState.FREE, 1f)]
    [InlineData(BallState.FREE, "Goal", 8f, BallState.FREE, 0.7f)]
    [InlineData(BallState.FREE, "Floor", 20f, BallState.FREE, 0.3f)]
    [InlineData(BallState.JUMP_BALL, "Floor", 3f, BallState.FREE, 0.7f)]
    [InlineData(BallState.BELONG_TO_SOUTH, "Floor", 3f, BallState.BELONG_TO_SOUTH, 0.7f)]
    [InlineData(BallState.OUT_OF_PLAY, "Floor", 3f, BallState.OUT_OF_PLAY, 0.7f)]
    [InlineData(BallState.BOUNDPASS, "Floor", 9f, BallState.PASS, 1f)]
    [InlineData(BallState.BOUNDPASS, "Wall", 9f, BallState.FREE, 1f)]
    [InlineData(BallState.PASS, "Floor", 9f, BallState.FREE, 1f)]
    [InlineData(BallState.PASS, "Player", 9f, BallState.PASS, 1f)]
    [InlineData(BallState.FREE, "Wall", 9f, BallState.FREE, 1f)]
    public void A_touch_damps_and_changes_state_by_tag_state_and_speed(BallState state, string tag, float speed, BallState after, float factor)
    {
        using var f = new MatchFixture();
        f.Ball.state = state;
        // The damping goes by the speed handed to OnTouch, not by this vector, whose length is
        // about 3.7 in every row. On the floor, 10 keeps 0.7 of the velocity and 20 keeps 0.3.
        var v = new Vector3(1f, -2f, 3f);
        f.Ball.Velocity = v;
        f.Ball.OnTouch(tag, speed);
        Assert.Equal(after, f.Ball.state);
        Assert.Equal(v * factor, f.Ball.Velocity);
    }

    [Theory]
    [InlineData(BallState.SHOOTING_BALL, "Goal", true)]
    [InlineData(BallState.SHOOTING_BALL, "Player", true)]
    [InlineData(BallState.JUMP_BALL, "Floor", false)]
    [InlineData(BallState.PASS, "Floor", false)]
    [InlineData(BallState.BELONG_TO_NORTH, "Floor", false)]
    public void Only_a_ball_loose_off_a_shot_is_there_for_a_rebound_until_someone_holds_it(BallState from, string tag, bool offShot)
    {
        using var f = new MatchFixture();
        f.Ball.state = from;
        f.Ball.OnTouch(tag, 5f);
        // Of these rows only BELONG_TO_NORTH is not freed by its touch, so it is freed by hand.
        // The extra floor touch then shows that a later bounce neither sets nor clears the flag.
        if (f.Ball.state != BallState.FREE) f.Ball.state = BallState.FREE;
        f.Ball.OnTouch("Floor", 5f);
        Assert.Equal(offShot, f.Ball.isLooseOffShot);
        // Being held ends the rebound chance, and coming loose again must not bring it back.
        f.Ball.state = BallState.BELONG_TO_SOUTH;
        f.Ball.state = BallState.FREE;
        Assert.False(f.Ball.isLooseOffShot);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(16f)]
    public void An_awarded_ball_bounces_straight_up_in_place_and_stays_awarded(float speed)
    {
        using var f = new MatchFixture();
        f.Ball.state = BallState.THROW_IN_SOUTH;
        f.Ball.Velocity = new Vector3(2f, 4f, -1f);
        f.Ball.OnTouch("Floor", speed);
        Assert.Equal(BallState.THROW_IN_SOUTH, f.Ball.state);
        // Sideways speed is dropped and the vertical part damped: 4 becomes 2.8 at speed 10 and
        // 1.2 at speed 16.
        Assert.Equal(new Vector3(0f, 4f * (speed < 15f ? 0.7f : 0.3f), 0f), f.Ball.Velocity);
    }

    [Fact]
    public void A_ring_touch_clears_the_offense_clock_and_a_pass_that_hits_the_floor_frees_its_receiver()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        f.Give(f.South.guard!);
        // The guard holds the ball briefly so that the offense check is running before the ring
        // touch. Otherwise the null afterwards would prove nothing.
        f.Run(0.1f);
        Assert.NotNull(f.Rule.offenseSecond_CoCheck);
        f.Ball.OnTouch("Goal", 3f);
        Assert.Null(f.Rule.offenseSecond_PrevTeam);

        f.South.forward!.amIreceiver = true;
        f.Ball.state = BallState.PASS;
        f.Ball.OnTouch("Floor", 4f);
        Assert.False(f.South.forward.amIreceiver);
    }

    /// <summary>
    /// The seconds are the positive root of height + vy * t - 4.905 * t * t = 0. From height 2 at
    /// rest that is sqrt(2 * 2 / 9.81) = 0.6386, so X lands at 1 + 2 * 0.6386 = 2.277.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0.6386f)]
    [InlineData(5f, 1f, 1.1906f)]
    [InlineData(-3f, 3f, 0.5339f)]
    public void The_landing_point_follows_the_fall_under_gravity(float vy, float height, float seconds)
    {
        var p = BasketBall.PredictLanding(new Vector3(1f, height, 2f), new Vector3(2f, vy, -1f), -9.81f);
        Assert.Equal(1f + 2f * seconds, p.X, 3);
        Assert.Equal(0f, p.Y);
        Assert.Equal(2f - seconds, p.Z, 3);
    }

    [Fact]
    public void A_ball_that_never_meets_the_floor_lands_straight_below()
    {
        // Upward gravity: no real time to the floor.
        var p = BasketBall.PredictLanding(new Vector3(1f, 2f, 3f), new Vector3(0f, 1f, 1f), 9.81f);
        Assert.Equal(new Vector3(1f, 0f, 3f), p);
    }

    /// <summary>
    /// A free ball shows the marker even while rising. A shot has to be falling and low, with the
    /// limit between 2.6 and 2.8. A pass shows none, and neither does a free ball at x = 9, off the
    /// court.
    /// </summary>
    [Theory]
    [InlineData(BallState.FREE, 3f, 2f, 0f, true)]
    [InlineData(BallState.SHOOTING_BALL, -1f, 2.6f, 0f, true)]
    [InlineData(BallState.SHOOTING_BALL, 1f, 2.6f, 0f, false)]
    [InlineData(BallState.SHOOTING_BALL, -1f, 2.8f, 0f, false)]
    [InlineData(BallState.PASS, -1f, 2f, 0f, false)]
    [InlineData(BallState.FREE, 0f, 2f, 9f, false)]
    public void The_landing_marker_shows_for_a_loose_ball_or_a_falling_low_shot_landing_on_the_court(
        BallState state, float vy, float height, float x, bool shown)
    {
        using var f = new MatchFixture();
        f.Ball.IsKinematic = false;
        // With gravity off, the velocity set below holds, and 0.02 seconds at -1 moves the ball
        // only 0.02, so the height under test stays on its side of the limit.
        f.Ball.UseGravity = false;
        f.Ball.state = state;
        f.Ball.Transform.Position = new Vector3(x, height, 0f);
        f.Ball.Velocity = new Vector3(0f, vy, 0f);
        f.Run(0.02f);
        Assert.Equal(shown, f.Ball.landingSprite!.ActiveSelf);
        if (shown) Assert.Equal(BasketBall.MarkerLift, f.Ball.landingSprite.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void A_held_ball_hides_the_marker()
    {
        using var f = new MatchFixture();
        f.Ball.IsKinematic = false;
        f.Ball.state = BallState.FREE;
        f.Run(0.04f);
        Assert.True(f.Ball.landingSprite!.ActiveSelf);
        f.Ball.IsKinematic = true;
        f.Run(0.04f);
        Assert.False(f.Ball.landingSprite.ActiveSelf);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void A_pick_up_glues_only_a_slow_ball_to_the_hands_until_the_reach_ends(float speed, bool glued)
    {
        using var f = new MatchFixture();
        var picker = f.South.guard!;
        f.Ball.IsKinematic = false;
        f.Ball.UseGravity = false;
        f.Ball.Velocity = new Vector3(speed, 0f, 0f);
        // The velocity must be set before this call, which decides by it whether to glue the ball.
        // The limit lies between 1.5 and 2.5, and a glued ball is kinematic, so physics does not
        // pull it from the hands.
        f.Ball.Set_LiftActionPlayer(picker);
        Assert.Equal(glued, f.Ball.isGoHand);
        Assert.Equal(glued, f.Ball.IsKinematic);
        f.Run(0.1f);
        if (glued)
        {
            var hands = (picker.rightHand!.Transform.Position + picker.leftHand!.Transform.Position) * 0.5f;
            Assert.True(Vector3.Distance(hands, f.Ball.Transform.Position) < 0.05f);
        }
        // After 0.8 seconds in all the reach is over. The picker is cleared in both cases, and a
        // ball that was glued is handed back to physics.
        f.Run(0.7f);
        Assert.Null(f.Ball.actionPlayer);
        Assert.False(f.Ball.IsKinematic);
    }
}
