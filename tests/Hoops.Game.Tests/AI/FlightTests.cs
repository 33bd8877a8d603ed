/*
 * Checks where the ball goes when it is passed, shot or dunked. Passer sets up one common scene:
 * guard at the origin, receiver at ReceiverAt and a detached ball at BallStart. The landing test
 * takes a launch velocity from the pass state, works out the expected aim point with Launch, and
 * compares it with the path that ScriptedMatch.Fly returns. The homing and stolen ball tests call
 * Pass and run whole match ticks instead, so the players' AI takes part. Shots are judged by the
 * score, and the dunk by its velocity alone.
 */
using System.Numerics;
using Hoops.Engine.Physics;
using Hoops.Game.AI;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.AI;

public class FlightTests
{
    /// <summary>
    /// Passer places the ball here and Launch measures from here, so the expected flight time fits
    /// the pass only while both use the same point.
    /// </summary>
    private static readonly Vector3 BallStart = new(0.3f, 1.3f, 0.4f);
    private static readonly Vector3 ReceiverAt = new(5f, 0f, 2f);

    /// <summary>
    /// Clears the court before placing the two, so no other player is near the pass. The receiver
    /// faces along Z, the direction in which direct and bounce passes lead him.
    /// </summary>
    private static AIStatePass Passer(ScriptedMatch m, out _PlayerInfo receiver)
    {
        m.ClearCourt();
        var guard = m.North.guard!;
        receiver = m.North.forward!;
        m.Place(guard, Vector3.Zero, Vector3.UnitX);
        m.Place(receiver, ReceiverAt, Vector3.UnitZ);
        var pass = (AIStatePass)guard.aiSystem!.aistateDic[AIStateEnum.AISTATE_PASS];
        pass.player ??= guard;
        pass.receiver = receiver;
        pass.ball = m.Ball;
        // Detached from any hand and held still, so the ball stays at BallStart until it is
        // thrown.
        m.Ball.Transform.SetParent(null);
        m.Ball.IsKinematic = true;
        m.Ball.Transform.Position = BallStart;
        return pass;
    }

    [Theory]
    [InlineData(PassWayState.DIRECT_PASS)]
    [InlineData(PassWayState.BOUND_PASS)]
    [InlineData(PassWayState.ARIRANG_PASS)]
    public void Each_pass_lands_on_its_aim_point_when_nobody_homes_it(PassWayState way)
    {
        using var m = new ScriptedMatch();
        var pass = Passer(m, out var receiver);
        float speed = receiver.movingControl!.forwardSpeed;
        // Only the matching arm runs, so just one pass is computed. The direct pass leads the
        // receiver by his forward speed over the flight time and aims 1.6 up. The bounce pass aims
        // at a point 0.3 up, halfway between the passer at the origin and the receiver led by
        // twice the time, since its time runs only to the bounce. The third aims 1.5 above the
        // receiver with no lead.
        var (velocity, aim, seconds) = way switch
        {
            PassWayState.DIRECT_PASS => Launch(pass.DirectPass(), 0.2f, 0.7f, 0.3f, ReceiverAt, t => ReceiverAt + t * speed * Vector3.UnitZ + new Vector3(0f, 1.6f, 0f)),
            PassWayState.BOUND_PASS => Launch(pass.BoundPass(), 0.25f, 0.35f, 0.1f, ReceiverAt, t => (ReceiverAt + 2f * t * speed * Vector3.UnitZ) * 0.5f + new Vector3(0f, 0.3f, 0f)),
            _ => Launch(pass.ArirangPass(), 0.5f, 1.0f, 0.1f, ReceiverAt + new Vector3(0f, 1.5f, 0f), _ => ReceiverAt + new Vector3(0f, 1.5f, 0f)),
        };
        if (way == PassWayState.BOUND_PASS) Assert.Equal(BallState.BOUNDPASS, m.Ball.state);
        // Clears the players away again so that nobody touches the ball on its way.
        m.ClearCourt();
        var path = m.Fly(BallStart, velocity, seconds);
        Assert.True(ScriptedMatch.ClosestApproach(path, aim) <= 0.05f, $"{way} passed {ScriptedMatch.ClosestApproach(path, aim)} from {aim}");
    }

    /// <summary>
    /// Throws nothing itself: the velocity is already computed by the caller. It works out the
    /// flight time and passes it to aimAfter, because the aim point of a led pass depends on that
    /// time.
    /// </summary>
    private static (Vector3, Vector3, float) Launch(Vector3 velocity, float min, float max, float factor, Vector3 timedTo, Func<float, Vector3> aimAfter)
    {
        float t = Flight.GetFlyingTime(BallStart, timedTo, min, max, factor);
        return (velocity, aimAfter(t), t);
    }

    [Fact]
    public void A_pass_homes_in_on_a_receiver_who_moves_and_ends_in_his_hands()
    {
        using var m = new ScriptedMatch();
        var pass = Passer(m, out var receiver);
        var passer = pass.player!;
        // Both AI objects are switched on so that their states run during the ticks below.
        passer.aiSystem!.GameObject.SetActive(true);
        receiver.aiSystem!.GameObject.SetActive(true);
        passer.havingBall = true;
        m.North.HaveBall(passer);
        pass.passWay = PassWayState.DIRECT_PASS;
        // The receiver has to be in his receive state straight after the call, before any tick.
        pass.Pass();
        Assert.Equal(AIStateEnum.AISTATE_RECEIVE, receiver.aiSystem!.currentState!.stateEnum);
        // He walks off sideways and the ball is knocked off its line: the homing still brings it to him.
        receiver.movingControl!.MoveTo(new Vector3(2f, 0f, 8f));
        // Added to the launch velocity, so without homing the ball would miss him.
        m.Ball.Velocity += new Vector3(0f, 2f, -4f);
        bool caught = false;
        // Gives the pass at most 150 * 0.02 = 3 s and stops at the catch.
        for (int i = 0; i < 150 && !caught; i++)
        {
            m.Runtime.Tick(0.02f);
            caught = receiver.havingBall;
        }
        Assert.True(caught);
        Assert.False(passer.havingBall);
    }

    [Fact]
    public void A_receiver_never_takes_the_ball_out_of_another_players_hands()
    {
        using var m = new ScriptedMatch();
        var pass = Passer(m, out var receiver);
        var passer = pass.player!;
        receiver.aiSystem!.GameObject.SetActive(true);
        passer.havingBall = true;
        m.North.HaveBall(passer);
        pass.passWay = PassWayState.DIRECT_PASS;
        pass.Pass();
        // An opponent takes the ball in flight.
        var thief = m.South.guard!;
        thief.aiSystem!.GameObject.SetActive(true);
        // Take reports whether the thief got the ball, so the rest of the test does not run on a
        // failed steal.
        Assert.True(BallHolding.Take(thief, BallHolding.Bone.RightHand));
        // One tick is enough for the receiver to notice that the ball is held and to leave the
        // receive state.
        m.Runtime.Tick(0.02f);
        Assert.True(thief.havingBall);
        Assert.False(receiver.havingBall);
        Assert.NotEqual(AIStateEnum.AISTATE_RECEIVE, receiver.aiSystem!.currentState!.stateEnum);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(5f, 1.5f)]
    [InlineData(6.5f, -2f)]
    [InlineData(8f, 0f)]
    public void A_shot_without_deviation_drops_through_the_hoop(float distance, float x)
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var goal = m.North.enemyGoal!.Position;
        var toCourt = MathF.Sign(-goal.Z);
        // Picks Z so that the distance over the floor is exactly the given one: for 5 and x 1.5,
        // the square root of 25 - 2.25 is 4.77. toCourt puts the shooter on the court side of the
        // goal.
        var from = new Vector3(x, 2.4f, goal.Z + toCourt * MathF.Sqrt(distance * distance - x * x));
        // Adds up both goals, so the check does not depend on which of them keeps the score.
        int before = m.Manager.northGoal!.score + m.Manager.southGoal!.score;
        // Set by hand because the ball is thrown here without going through the shoot state.
        m.Ball.state = BallState.SHOOTING_BALL;
        m.Ball.goalScore = 2;
        // Uses the gravity of the running physics world, so the computed arc matches the simulated
        // one.
        m.Fly(from, Flight.ShotVelocity(from, goal, distance, PhysicsWorld.Of(m.Runtime).Gravity.Y), 3f);
        Assert.Equal(before + 2, m.Manager.northGoal.score + m.Manager.southGoal.score);
    }

    [Fact]
    public void A_dunk_flies_straight_at_the_ring_at_fifteen()
    {
        var v = Flight.DunkVelocity(new Vector3(0f, 2.5f, 11.8f), new Vector3(0f, 3.05f, 12.425f));
        Assert.Equal(Flight.DunkSpeed, v.Length(), 3);
        // The ring is 0.55 higher and 0.625 further along Z than the start, so both parts of the
        // velocity must be positive.
        Assert.True(v.Y > 0f && v.Z > 0f);
    }
}
