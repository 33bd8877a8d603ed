/*
 * Checks that triggers report enter, stay and exit to both sides without acting on the ball's
 * motion. The scenes place one trigger box at y = 2 and pass a ball through it fast, slowly or
 * carried by hand. PhysicsRecorder logs hold the callbacks as text, so comparing the lists checks
 * order and number together.
 */
using System.Numerics;
using Hoops.Engine.Physics;

namespace Hoops.Engine.Tests.Physics;

public class TriggerTests
{
    private const float Fast = 15f;

    private static BoxCollider Trigger(PhysicsFixture world, Vector3 size)
    {
        var box = world.Box("Goal", new Vector3(0f, 2f, 0f), size);
        // The log uses object names, so this is what makes its entries read "Net" although the tag
        // stays "Goal".
        box.GameObject.Name = "Net";
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// The ball covers over 0.3 m in a step, but it touches the slab only while its centre is
    /// between 1.94 and 2.06. Both step ends lie outside that band, so enter and exit must come
    /// from the path between them, with no stay.
    /// </summary>
    [Fact]
    public void Fast_ball_through_a_thin_trigger_enters_and_leaves_on_both_sides()
    {
        var world = new PhysicsFixture();
        var trigger = Trigger(world, new Vector3(1f, 0.02f, 1f));
        var triggerHears = trigger.GameObject.Add<PhysicsRecorder>();
        var ball = world.Ball(new Vector3(0f, 2.99f, 0f), new Vector3(0f, -Fast, 0f), radius: 0.05f); // whole steps end at 2.07 and 1.76
        var ballHears = ball.GameObject.Add<PhysicsRecorder>();

        world.Run(0.2f);

        Assert.Equal(new[] { "Ball:enter:Net", "Ball:exit:Net" }, ballHears.Log);
        Assert.Equal(new[] { "Net:enter:Ball", "Net:exit:Ball" }, triggerHears.Log);
        Assert.Empty(ballHears.Contacts);
        Assert.True(ball.Velocity.Y < -Fast, "a trigger does not stop the ball");
    }

    [Fact]
    public void Slow_ball_stays_inside_until_it_leaves()
    {
        var world = new PhysicsFixture();
        Trigger(world, new Vector3(1f, 1f, 1f));
        var ball = world.Ball(new Vector3(-1f, 2f, 0f), new Vector3(2f, 0f, 0f), radius: 0.1f);
        ball.UseGravity = false;
        var ballHears = ball.GameObject.Add<PhysicsRecorder>();

        world.Run(1.2f);

        Assert.Equal("Ball:enter:Net", ballHears.Log[0]);
        Assert.Equal("Ball:exit:Net", ballHears.Log[^1]);
        Assert.All(ballHears.Log.Skip(1).SkipLast(1), entry => Assert.Equal("Ball:stay:Net", entry));
        // The ball touches the box from x = -0.6 to 0.6, which at 0.04 m a tick takes about 30
        // ticks, with about one entry each.
        Assert.InRange(ballHears.Log.Count, 20, 40);
    }

    [Fact]
    public void Carried_kinematic_ball_fires_triggers_it_is_moved_through()
    {
        var world = new PhysicsFixture();
        var trigger = Trigger(world, new Vector3(1f, 0.02f, 1f));
        var triggerHears = trigger.GameObject.Add<PhysicsRecorder>();
        var ball = world.Ball(new Vector3(0f, 3f, 0f), Vector3.Zero, radius: 0.05f);
        ball.IsKinematic = true;
        // Lets the world see the ball at y = 3 before it is moved by hand.
        world.Runtime.Tick(PhysicsFixture.Step);

        for (int i = 0; i < 6; i++)
        {
            // The moves go from 2.2 straight to 1.8, so the ball never stops inside the thin slab
            // and the trigger must be found along the way.
            ball.Transform.Position -= new Vector3(0f, 0.4f, 0f);
            world.Runtime.Tick(PhysicsFixture.Step);
        }

        Assert.Equal(new[] { "Net:enter:Ball", "Net:exit:Ball" }, triggerHears.Log);
    }
}
