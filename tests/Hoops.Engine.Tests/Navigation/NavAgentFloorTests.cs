/*
 * Checks that destinations and warps beyond the walkable floor end at the nearest point on it,
 * both on the floor a new runtime has and on a smaller one set through NavigationSystem. It also
 * checks that a floor with reversed bounds cannot be built.
 */
using System.Numerics;
using Hoops.Engine.Navigation;

namespace Hoops.Engine.Tests.Navigation;

public class NavAgentFloorTests
{
    /// <summary>
    /// Each axis is limited by itself: (20, 40) ends at (8.5, 15.5), while (-30, -3) changes only
    /// in x.
    /// </summary>
    [Theory]
    [InlineData(-3f, 14.5f, -3f, 14.5f)]     // throw-in spot half a metre beyond the north end line
    [InlineData(2f, -14.5f, 2f, -14.5f)]     // and beyond the south one
    [InlineData(20f, 40f, 8.5f, 15.5f)]
    [InlineData(-30f, -3f, -8.5f, -3f)]
    public void Goes_to_the_nearest_walkable_point_and_never_leaves_the_floor(float toX, float toZ, float endX, float endZ)
    {
        var world = new NavWorld();
        var agent = world.Spawn(new Vector3(0f, 0f, 0f), speed: 6f);
        agent.SetDestination(new Vector3(toX, 0f, toZ));

        var floor = NavigationSystem.Of(world.Runtime).Floor;
        // Nearest gives back a point unchanged when it is on the floor, so this equality proves
        // the agent was inside after each tick.
        world.RunUntilArrived(600, () => Assert.Equal(floor.Nearest(agent.Transform.Position), agent.Transform.Position), agent);

        Assert.Equal(new Vector3(endX, 0f, endZ), agent.Transform.Position);
        Assert.Equal(new Vector3(endX, 0f, endZ), agent.Destination);
    }

    [Fact]
    public void The_floor_is_set_on_the_system_and_bounds_warps_too()
    {
        var world = new NavWorld();
        // The bounds run min x, max x, min z, max z, so (5, -5) becomes (1, -2).
        NavigationSystem.Of(world.Runtime).Floor = new WalkableFloor(-1f, 1f, -2f, 2f);
        var agent = world.Spawn(Vector3.Zero);

        agent.SetDestination(new Vector3(5f, 0f, -5f));
        Assert.Equal(new Vector3(1f, 0f, -2f), agent.Destination);

        agent.Warp(new Vector3(-9f, 0f, 9f));
        Assert.Equal(new Vector3(-1f, 0f, 2f), agent.Transform.Position);
    }

    [Fact]
    public void An_empty_floor_is_refused_with_its_bounds_named()
    {
        var error = Assert.Throws<ArgumentException>(() => new WalkableFloor(2f, -2f, 0f, 1f));
        Assert.Contains("2..-2", error.Message);
    }
}
