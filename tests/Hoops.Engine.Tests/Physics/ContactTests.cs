/*
 * Checks when contact callbacks fire, what they carry and in which order they reach the two sides.
 * The tests drop a ball on the fixture's floor, and most attach PhysicsRecorder components to
 * collect contacts or to act from inside a callback. Recorders are added before the first tick so
 * that the first landing is heard. The last test uses no recorder and instead reads where the ball
 * comes to rest, to prove that a changed floor is noticed.
 */
using System.Numerics;

namespace Hoops.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Without bounce the ball lands once and then rests, so the lasting touch must not enter
    /// again. At 0.7 it falls for about 0.42 s and its shrinking bounces end after about 2.4 s,
    /// well within the 4 s run.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(0.7f, 3, 20)]
    public void Resting_contact_enters_once_and_each_bounce_again(float bounciness, int minEnters, int maxEnters)
    {
        var world = new PhysicsFixture();
        var floor = world.Floor(bounciness);
        var floorHears = floor.GameObject.Add<PhysicsRecorder>();
        var ball = world.Ball(new Vector3(0f, 1f, 0f), Vector3.Zero, bounciness);
        var ballHears = ball.GameObject.Add<PhysicsRecorder>();

        world.Run(4f);

        Assert.InRange(ballHears.Contacts.Count, minEnters, maxEnters);
        Assert.Equal(ballHears.Contacts.Count, floorHears.Contacts.Count);
        Assert.Equal(PhysicsFixture.BallRadius, ball.Transform.Position.Y, 0.002f);
        Assert.True(ball.Speed < 0.01f, "the ball settles");
    }

    /// <summary>
    /// Falling 1.25 m gives sqrt(2 * 9.81 * 1.25) = 4.95 m/s, and bounciness 0.5 leaves about 2.48
    /// m/s for the contact to report.
    /// </summary>
    [Fact]
    public void Contact_carries_the_post_bounce_speed_and_a_velocity_set_in_it_sticks()
    {
        var world = new PhysicsFixture();
        world.Floor(0.5f);
        var ball = world.Ball(new Vector3(0f, 1.25f + PhysicsFixture.BallRadius, 0f), Vector3.Zero, 0.5f);
        var ballHears = ball.GameObject.Add<PhysicsRecorder>();
        Vector3 velocityInCallback = default;
        ballHears.OnContact = _ =>
        {
            velocityInCallback = ball.Velocity;
            // Doubling the speed also keeps the ball in the air until the run ends, so just one
            // contact is recorded.
            ball.Velocity *= 2f;
        };

        world.Run(0.6f); // lands at about 0.505 s with 4.95 m/s

        var contact = Assert.Single(ballHears.Contacts);
        Assert.Equal(0.5f * MathF.Sqrt(2f * 9.81f * 1.25f), contact.Speed, 0.1f);
        // The callback comes at the end of the step, after gravity has worked on the rest of it.
        Assert.Equal(velocityInCallback.Length(), contact.Speed, 9.81f * PhysicsFixture.Step);
        Assert.True(velocityInCallback.Y > 0f, "the bounce is applied before the callback");
        // The landing falls in the step that ends at 0.52 s, so gravity acts for about 0.08 s
        // more. The range allows for 0.1 s of it and no gain in speed.
        float doubled = 2f * velocityInCallback.Y;
        Assert.InRange(ball.Velocity.Y, doubled - 9.81f * 0.1f, doubled);
    }

    /// <summary>
    /// The shared log records the order across both objects, which the separate contact lists could
    /// not show. With no bounciness the ball lands once, so the log holds exactly one entry for
    /// each side.
    /// </summary>
    [Fact]
    public void Both_sides_hear_the_ball_first_with_normals_facing_themselves()
    {
        var world = new PhysicsFixture();
        var floor = world.Floor();
        var ball = world.Ball(new Vector3(0f, 0.5f, 0f), Vector3.Zero);
        var log = new List<string>();
        var ballHears = ball.GameObject.Add<PhysicsRecorder>();
        var floorHears = floor.GameObject.Add<PhysicsRecorder>();
        ballHears.OnContact = c => log.Add("ball");
        floorHears.OnContact = c => log.Add("floor");

        world.Run(0.5f);

        Assert.Equal(new[] { "ball", "floor" }, log);
        var seenByBall = ballHears.Contacts[0];
        var seenByFloor = floorHears.Contacts[0];
        Assert.Same(ball.GameObject, seenByBall.Self.GameObject);
        Assert.Equal("Floor", seenByBall.OtherTag);
        Assert.Equal("Ball", seenByFloor.OtherTag);
        // The normal points towards the listener: up for the ball and down for the floor.
        Assert.True(seenByBall.Normal.Y > 0.99f && seenByFloor.Normal.Y < -0.99f);
        Assert.Equal(0f, seenByBall.Point.Y, 0.002f);
    }

    /// <summary>
    /// The first recorder destroys another one on its own object and one on the floor while the
    /// same contact is being delivered. Both would otherwise be called after it, so their lists
    /// must stay empty.
    /// </summary>
    [Fact]
    public void Component_removed_by_an_earlier_callback_hears_nothing()
    {
        var world = new PhysicsFixture();
        var floor = world.Floor();
        var ball = world.Ball(new Vector3(0f, 0.5f, 0f), Vector3.Zero);
        var first = ball.GameObject.Add<PhysicsRecorder>();
        var second = ball.GameObject.Add<PhysicsRecorder>();
        var floorHears = floor.GameObject.Add<PhysicsRecorder>();
        first.OnContact = _ =>
        {
            world.Runtime.Destroy(second);
            world.Runtime.Destroy(floorHears);
        };

        world.Run(0.5f);

        Assert.Single(first.Contacts);
        Assert.Empty(second.Contacts);
        Assert.Empty(floorHears.Contacts);
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("its parent")]
    [InlineData("its centre")]
    [InlineData("its size")]
    public void Moved_and_resized_shapes_are_met_where_they_now_are(string moved)
    {
        var world = new PhysicsFixture();
        var floor = world.Floor();
        var holder = world.Runtime.CreateObject("holder").Transform;
        floor.Transform.SetParent(holder);
        var ball = world.Ball(new Vector3(0f, 3f, 0f), Vector3.Zero);
        // This tick lets the world read the floor at its old place, so a stale cached shape would
        // make the ball rest 1 m too low.
        world.Runtime.Tick(PhysicsFixture.Step);
        // Each raises the floor's top from y = 0 to y = 1 after the world has read it once.
        switch (moved)
        {
            case "itself": floor.Transform.Position += Vector3.UnitY; break;
            case "its parent": holder.Position += Vector3.UnitY; break;
            case "its centre": floor.Center = Vector3.UnitY; break;
            // The box grows around its centre at y = -0.5, so a height of 3 puts the top at -0.5 +
            // 1.5 = 1.
            default: floor.Size = new Vector3(40f, 3f, 40f); break;
        }

        world.Run(1.5f);

        Assert.Equal(1f + PhysicsFixture.BallRadius, ball.Transform.Position.Y, 0.002f);
    }
}
