/*
 * Checks how orders change an agent's state: stopping, resuming, warping, switching off and
 * rejecting bad settings. SetDestination and Warp report by their return value whether the order
 * was taken. Several assertions come straight after a call with no frame run between, so those
 * effects must be immediate, and later frames then show that they last.
 */
using System.Numerics;
using Hoops.Engine.Navigation;

namespace Hoops.Engine.Tests.Navigation;

public class NavAgentOrderTests
{
    [Fact]
    public void Stop_halts_at_once_and_resume_or_a_new_destination_sets_off_again()
    {
        var world = new NavWorld();
        var agent = world.Spawn(Vector3.Zero);
        var target = new Vector3(0f, 0f, 6f);
        agent.SetDestination(target);
        world.Run(20);

        agent.Stop();
        // No frame has run since Stop, so the velocity must be cleared by the call itself and not
        // by the next update.
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var held = agent.Transform.Position;
        world.Run(30);
        Assert.Equal(held, agent.Transform.Position);
        // Stopping keeps the path, which is what lets Resume finish the walk without a new
        // destination.
        Assert.True(agent.IsStopped && agent.HasPath);

        agent.Resume();
        world.RunUntilArrived(300, null, agent);
        Assert.Equal(target, agent.Transform.Position);

        agent.SetDestination(Vector3.Zero);
        agent.Stop();
        // A new destination lifts the stop by itself; Resume is not called here.
        agent.SetDestination(new Vector3(1f, 0f, 0f));
        Assert.False(agent.IsStopped);
        world.RunUntilArrived(300, null, agent);
    }

    [Fact]
    public void Warp_places_the_agent_with_no_path_no_motion_and_no_turning()
    {
        var world = new NavWorld();
        var agent = world.Spawn(Vector3.Zero);
        agent.SetDestination(new Vector3(5f, 0f, 5f));
        world.Run(20);
        // Warp comes 20 frames into a walk. The facing saved here must survive both the warp and
        // the 30 frames after it, so a turn still under way is dropped too.
        var facing = agent.Transform.Rotation;

        var spot = new Vector3(-2f, 0f, 7f);
        Assert.True(agent.Warp(spot));

        Assert.False(agent.HasPath);
        Assert.Equal(spot, agent.Destination);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        world.Run(30);
        Assert.Equal(spot, agent.Transform.Position);
        Assert.Equal(facing, agent.Transform.Rotation);
    }

    [Fact]
    public void A_disabled_agent_does_nothing_and_ignores_orders()
    {
        var world = new NavWorld();
        var agent = world.Spawn(Vector3.Zero);
        agent.SetDestination(new Vector3(0f, 0f, 6f));
        world.Run(20);

        // Disabling discards the path as well as halting the agent. That is why enabling it again
        // leaves it standing with HasPath false until a new order comes.
        agent.Enabled = false;
        var left = agent.Transform.Position;
        Assert.False(agent.SetDestination(new Vector3(4f, 0f, 0f)));
        Assert.False(agent.Warp(new Vector3(1f, 0f, 1f)));
        world.Run(30);
        Assert.Equal(left, agent.Transform.Position);

        // Switched on again it stands where it is: the old walk is not picked up.
        agent.Enabled = true;
        world.Run(30);
        Assert.Equal(left, agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void An_agent_on_an_inactive_object_ignores_orders_until_shown_again()
    {
        var world = new NavWorld();
        var agent = world.Spawn(Vector3.Zero);
        agent.GameObject.SetActive(false);

        Assert.False(agent.SetDestination(new Vector3(2f, 0f, 0f)));
        // The order is accepted straight after reactivation, with no frame needed in between.
        agent.GameObject.SetActive(true);
        Assert.True(agent.SetDestination(new Vector3(2f, 0f, 0f)));
        world.RunUntilArrived(200, null, agent);
    }

    [Fact]
    public void Settings_refuse_negative_and_non_finite_values()
    {
        var world = new NavWorld();
        var agent = world.Spawn(Vector3.Zero, speed: 3f);
        // NaN compares false with every number, so a bare check for negative values would let it
        // through. The refused speed leaves the 3 given at spawn.
        agent.Speed = float.NaN;
        agent.StoppingDistance = -1f;
        agent.Radius = float.PositiveInfinity;
        Assert.Equal((3f, 0f, NavAgent.DefaultRadius), (agent.Speed, agent.StoppingDistance, agent.Radius));
    }
}
