/*
 * Checks how a navigation agent moves: arrival, speed, turning, game time and positions set from
 * outside. A test builds a NavWorld, spawns agents, gives an order through SetDestination and then
 * advances frames with Run or RunUntilArrived before reading the agent's state. Frame counts stand
 * for time at 60 frames a second, so changing the step length would invalidate the expected
 * numbers.
 */
using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Navigation;

public class NavAgentMovementTests
{
    /// <summary>
    /// The third case starts about 0.22 m from its target, inside the 0.3 m stopping distance. The
    /// last is the longest walk, about 30 m, which takes some 600 frames at 3 m/s and so fits the
    /// limit of 900.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 4f, 0f)]
    [InlineData(0.5f, -2f, 3f, 5f, -6f)]
    [InlineData(0.3f, 1f, 1f, 1.2f, 1.1f)]     // starts inside the stopping distance
    [InlineData(0f, 0f, 0f, 0.01f, 0f)]        // a hair's breadth away
    [InlineData(0.1f, -7f, -13f, 6f, 14f)]
    public void Arrives_within_stopping_distance_and_then_stands_exactly_still(
        float stopping, float fromX, float fromZ, float toX, float toZ)
    {
        var world = new NavWorld();
        var agent = world.Spawn(new Vector3(fromX, 0f, fromZ), speed: 3f, acceleration: 20f, stoppingDistance: stopping);
        var target = new Vector3(toX, 0f, toZ);
        Assert.True(agent.SetDestination(target));

        float fastest = 0f;
        world.RunUntilArrived(900, () => fastest = MathF.Max(fastest, agent.Velocity.Length()), agent);

        Assert.True(agent.RemainingDistance <= stopping + 1e-4f, $"stopped {agent.RemainingDistance} from the target");
        Assert.True(fastest <= agent.Speed + 1e-4f, $"reached {fastest} m/s");
        Assert.Equal(target, agent.Destination);

        // The movement layer keeps reissuing the same order while it waits; that must not stir the agent.
        var restPosition = agent.Transform.Position;
        // Position and rotation are compared exactly, not within a tolerance, so even a tiny drift
        // or turn while the order is repeated fails the test.
        var restRotation = agent.Transform.Rotation;
        world.Run(90, () =>
        {
            agent.SetDestination(target);
            Assert.Equal(Vector3.Zero, agent.Velocity);
            Assert.Equal(restPosition, agent.Transform.Position);
            Assert.Equal(restRotation, agent.Transform.Rotation);
        });
    }

    [Fact]
    public void Reaches_top_speed_at_its_acceleration_and_faces_where_it_walks()
    {
        var world = new NavWorld();
        var agent = world.Spawn(Vector3.Zero, speed: 3f, acceleration: 6f, angularSpeed: 1200f);
        agent.SetDestination(new Vector3(10f, 0f, 0f));

        world.Run(15);   // a quarter second: 1.5 m/s at 6 m/s²
        Assert.InRange(agent.Velocity.Length(), 1.45f, 1.55f);
        // Full speed is due after 30 frames, and these bring the total to 60. The agent has then
        // covered about 2.25 of 10 m, too early to brake for the target.
        world.Run(45);
        Assert.Equal(3f, agent.Velocity.Length(), 3);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void Turns_no_faster_than_its_angular_speed()
    {
        var world = new NavWorld();
        var agent = world.Spawn(Vector3.Zero, angularSpeed: 90f);
        agent.SetDestination(new Vector3(0f, 0f, -10f));   // straight behind it

        // Half a second at 90 degrees a second gives 45 degrees. The half turn needs 120 frames in
        // all, which the next 90 complete.
        world.Run(30);
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, agent.Transform.Rotation), 0.5f);
        world.Run(90);
        Assert.True(Vector3.Dot(agent.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }

    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0f, 0f)]
    public void Walks_in_game_time(float timeScale, float expectedMetres)
    {
        var world = new NavWorld();
        // The huge acceleration reaches 3 m/s within the first frame, so distance is simply speed
        // times scaled time: 3 × 0.5 s × 0.5 = 0.75 m. A scale of 0 must leave the agent in place.
        var agent = world.Spawn(Vector3.Zero, speed: 3f, acceleration: 1000f);
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        world.Runtime.Clock.TimeScale = timeScale;

        world.Run(30);

        Assert.Equal(expectedMetres, agent.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void A_position_written_by_hand_is_where_the_agent_carries_on_from()
    {
        var world = new NavWorld();
        var walker = world.Spawn(Vector3.Zero);
        var stander = world.Spawn(new Vector3(4f, 0f, 4f));
        walker.SetDestination(new Vector3(0f, 0f, 6f));
        world.Run(20);

        var placed = new Vector3(-3f, 0f, 1f);
        walker.Transform.Position = placed;
        stander.Transform.Position = new Vector3(5f, 0f, 5f);
        world.Run(1);

        // Allows one frame's step at 3 m/s, 0.05 m, from the new spot. An agent that kept its own
        // copy of the old position would jump back and fail here.
        Assert.True(Vector3.Distance(placed, walker.Transform.Position) <= 3f * NavWorld.Frame + 1e-4f);
        Assert.Equal(new Vector3(5f, 0f, 5f), stander.Transform.Position);
        world.RunUntilArrived(300, null, walker);
        Assert.Equal(new Vector3(0f, 0f, 6f), walker.Transform.Position);
    }
}
