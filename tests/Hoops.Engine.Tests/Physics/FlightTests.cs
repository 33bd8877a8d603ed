/*
 * Checks free flight against the formulas for constant acceleration, with nothing in the scene to
 * hit. One test solves for the launch velocity that reaches a point in one second, and the other
 * compares two balls that differ in drag.
 */
using System.Numerics;
using Hoops.Engine.Physics;

namespace Hoops.Engine.Tests.Physics;

public class FlightTests
{
    [Fact]
    public void One_second_launch_arrives_at_its_aim_point()
    {
        var world = new PhysicsFixture();
        var start = new Vector3(1f, 2f, -3f);
        var aim = new Vector3(4f, 3.5f, 5f);
        var gravity = PhysicsWorld.Of(world.Runtime).Gravity;
        // Solves aim = start + v * t + 0.5 * g * t² for v at t = 1 s.
        var ball = world.Ball(start, aim - start - 0.5f * gravity);

        world.Run(1f);

        Assert.True(Vector3.Distance(ball.Transform.Position, aim) < 0.01f, $"arrived at {ball.Transform.Position}");
        // After one second the speed is the launch speed plus gravity once: 1.5 + 4.905 - 9.81 =
        // -3.405 m/s for gravity of 9.81 downwards.
        Assert.Equal(aim.Y - start.Y - 0.5f * gravity.Y + gravity.Y, ball.Velocity.Y, 0.01f);
    }

    [Fact]
    public void Drag_slows_only_when_set()
    {
        var world = new PhysicsFixture();
        var plain = world.Ball(new Vector3(0f, 5f, 0f), new Vector3(4f, 0f, 0f));
        var dragged = world.Ball(new Vector3(0f, 5f, 5f), new Vector3(4f, 0f, 0f));
        plain.UseGravity = dragged.UseGravity = false;
        dragged.Drag = 1f;

        world.Run(0.5f);

        Assert.Equal(4f, plain.Velocity.X, 1e-4f);
        // Exponential decay would give 4 * e^-0.5 = 2.43 m/s, and the wide range does not tie the
        // test to one drag formula.
        Assert.InRange(dragged.Velocity.X, 1f, 3f);
    }
}
