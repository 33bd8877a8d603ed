/*
 * Sends agents past, onto and through one another in a NavWorld and checks the gap between their
 * centres after each tick, so that an overlap lasting a single frame fails too. The tests spawn
 * agents, give orders with SetDestination and then step the world, usually with a callback that
 * keeps the smallest distance or asserts on the spot. They also cover neighbours that stand still,
 * are switched off, hidden, destroyed or moved by hand.
 */
using System.Numerics;
using Hoops.Engine.Navigation;

namespace Hoops.Engine.Tests.Navigation;

public class NavAgentAvoidanceTests
{
    /// <summary>
    /// Least distance allowed between two centres: two default radii, less a thousandth for float
    /// rounding. It fits only agents that keep the default radius, as those from NavWorld.Spawn do.
    /// </summary>
    private const float Touching = 2f * NavAgent.DefaultRadius - 1e-3f;

    [Theory]
    [InlineData(0f, -3f, 0f, 3f, 0f, 3f, 0f, -3f)]          // dead head-on
    [InlineData(0.05f, -3f, 0.05f, 3f, -0.05f, 3f, -0.05f, -3f)]
    [InlineData(-3f, 0f, 3f, 0f, 0f, -3f, 0f, 3f)]          // crossing at right angles, meeting in the middle
    [InlineData(-3f, -3f, 3f, 3f, 3f, -3f, -3f, 3f)]        // crossing diagonally
    public void Two_walking_agents_never_overlap_and_both_arrive(
        float ax, float az, float adx, float adz, float bx, float bz, float bdx, float bdz)
    {
        var world = new NavWorld();
        var a = world.Spawn(new Vector3(ax, 0f, az));
        var b = world.Spawn(new Vector3(bx, 0f, bz));
        a.SetDestination(new Vector3(adx, 0f, adz));
        b.SetDestination(new Vector3(bdx, 0f, bdz));

        float closest = float.MaxValue;
        // The callback runs before the arrival check, so the frame on which both agents arrive is
        // measured as well.
        world.RunUntilArrived(600, () => closest = MathF.Min(closest, NavWorld.Apart(a, b)), a, b);

        Assert.True(closest >= Touching, $"came within {closest}");
        // Exact equality is fair because Spawn's default stopping distance is 0: having dodged,
        // each agent must still end on its target and not merely near it.
        Assert.Equal(new Vector3(adx, 0f, adz), a.Transform.Position);
        Assert.Equal(new Vector3(bdx, 0f, bdz), b.Transform.Position);
    }

    [Fact]
    public void A_crowd_sent_back_and_forth_in_a_small_space_never_overlaps()
    {
        var world = new NavWorld();
        var random = world.Runtime.Random;
        // The six start one metre apart in x, from -2.5 to 2.5, and alternate between z = -2 and z
        // = 2. The closest two are therefore 2 m apart and nobody begins in an overlap.
        var crowd = Enumerable.Range(0, 6).Select(i => world.Spawn(new Vector3(i - 2.5f, 0f, i % 2 == 0 ? -2f : 2f))).ToArray();

        world.Run(3000, () =>
        {
            // Whoever has no path gets a new random target at once, which keeps the crowd moving.
            // Targets are not compared with each other, so two agents may be sent to almost the
            // same spot; that is why no arrival is demanded here.
            foreach (var agent in crowd)
                if (!agent.HasPath) agent.SetDestination(new Vector3(random.Range(-3f, 3f), 0f, random.Range(-3f, 3f)));
            // Starting j at i + 1 measures each pair once, 15 pairs for six agents.
            for (int i = 0; i < crowd.Length; i++)
                for (int j = i + 1; j < crowd.Length; j++)
                    Assert.True(NavWorld.Apart(crowd[i], crowd[j]) >= Touching, $"agents {i} and {j} overlap");
        });
    }

    [Theory]
    [InlineData(false, 3f)]    // walks past
    [InlineData(false, 0f)]    // sent onto the standing agent's spot
    [InlineData(true, 3f)]     // past one whose agent is switched off
    public void A_standing_agent_is_never_pushed(bool standerDisabled, float destinationZ)
    {
        var world = new NavWorld();
        var standing = new Vector3(0f, 0f, 0f);
        var stander = world.Spawn(standing);
        var walker = world.Spawn(new Vector3(0f, 0f, -3f));
        // Switching off the component still leaves an obstacle, unlike deactivating the whole
        // object, which a later test expects to free the space.
        stander.Enabled = !standerDisabled;
        walker.SetDestination(new Vector3(0f, 0f, destinationZ));

        float closest = float.MaxValue;
        // A fixed 300 frames, because a walker sent onto the stander's own spot never arrives and
        // RunUntilArrived would fail.
        world.Run(300, () =>
        {
            Assert.Equal(standing, stander.Transform.Position);
            closest = MathF.Min(closest, NavWorld.Apart(walker, stander));
        });

        Assert.True(closest >= Touching, $"came within {closest}");
        if (destinationZ != 0f)
        {
            Assert.False(walker.HasPath);
            Assert.Equal(new Vector3(0f, 0f, destinationZ), walker.Transform.Position);
        }
        else
        {
            // It waits pressed against the other, and waits exactly still.
            var waiting = walker.Transform.Position;
            // Velocity is checked on each frame and the position afterwards, so neither a tremble
            // that cancels out nor a slow creep gets through.
            world.Run(30, () => Assert.Equal(Vector3.Zero, walker.Velocity));
            Assert.Equal(waiting, walker.Transform.Position);
        }
    }

    [Fact]
    public void Agents_placed_overlapping_may_separate_but_not_close_in()
    {
        var world = new NavWorld();
        var stander = world.Spawn(Vector3.Zero);
        var walker = world.Spawn(new Vector3(0.3f, 0f, 0f));

        walker.SetDestination(new Vector3(-2f, 0f, 0f));   // through the other
        // The centres start 0.3 m apart, already closer than touching, and this order would bring
        // them closer still. The walker must not move at all.
        world.Run(30);
        Assert.Equal(new Vector3(0.3f, 0f, 0f), walker.Transform.Position);

        walker.SetDestination(new Vector3(2f, 0f, 0f));    // away from it
        world.RunUntilArrived(200, null, walker);
        Assert.Equal(Vector3.Zero, stander.Transform.Position);
    }

    [Fact]
    public void Inactive_and_destroyed_agents_take_up_no_room()
    {
        var world = new NavWorld();
        var hidden = world.Spawn(new Vector3(0f, 0f, 0f));
        var gone = world.Spawn(new Vector3(0f, 0f, 1.5f));
        var walker = world.Spawn(new Vector3(0f, 0f, -2f));
        // Both obstacles lie on the walker's line and are taken away before the first tick.
        hidden.GameObject.SetActive(false);
        world.Runtime.DestroyImmediate(gone.GameObject);

        walker.SetDestination(new Vector3(0f, 0f, 3f));
        // Start and destination share x = 0, so any sideways dodge would show in X.
        world.Run(20, () => Assert.Equal(0f, walker.Transform.Position.X));   // straight through: nothing to dodge
        world.RunUntilArrived(200, null, walker);
    }

    [Fact]
    public void An_agent_moved_by_hand_is_dodged_where_it_stands_now()
    {
        var world = new NavWorld();
        var stander = world.Spawn(new Vector3(2f, 0f, 0f));   // off the walker's line at first
        var walker = world.Spawn(new Vector3(0f, 0f, -3f));
        walker.SetDestination(new Vector3(0f, 0f, 3f));
        world.Run(10);

        // The walker heads towards positive z, so this spot is one metre straight ahead of it.
        // Only the stander's current position can warn the walker, as it was spawned 2 m to the
        // side.
        var placed = walker.Transform.Position + new Vector3(0f, 0f, 1f);
        stander.Transform.Position = placed;                   // right in the way
        float closest = float.MaxValue;
        world.RunUntilArrived(300, () => closest = MathF.Min(closest, NavWorld.Apart(walker, stander)), walker);

        Assert.True(closest >= Touching, $"came within {closest}");
        Assert.Equal(placed, stander.Transform.Position);
    }
}
