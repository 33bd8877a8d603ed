/*
 * Checks bodies that are moved by hand, colliders that are switched off, and how a collider finds
 * the body it belongs to. The scenes are ticked between changes, so that state the physics world
 * took in earlier has to give way to the present one. Some checks come straight after a change
 * with no tick between, which requires the property itself to answer with the new state.
 */
using System.Numerics;
using Hoops.Engine.Physics;

namespace Hoops.Engine.Tests.Physics;

public class KinematicTests
{
    /// <summary>
    /// Neither the launch velocity nor the one written while kinematic may come back on release.
    /// The single tick afterwards shows it: X stays 0 and only gravity adds speed.
    /// </summary>
    [Fact]
    public void Kinematic_velocity_reads_zero_ignores_writes_and_release_starts_from_rest()
    {
        var world = new PhysicsFixture();
        var ball = world.Ball(new Vector3(0f, 5f, 0f), new Vector3(1f, 2f, 3f));

        ball.IsKinematic = true;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        ball.Velocity = new Vector3(9f, 9f, 9f);
        Assert.Equal(0f, ball.Speed);
        world.Run(0.5f);
        Assert.Equal(new Vector3(0f, 5f, 0f), ball.Transform.Position);

        ball.IsKinematic = false;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        world.Runtime.Tick(PhysicsFixture.Step);
        Assert.Equal(0f, ball.Velocity.X);
        Assert.True(ball.Velocity.Y < 0f, "it falls once released");
    }

    /// <summary>
    /// The hand goes from y = 1 down to y = -1, carrying the ball through the floor's top at y = 0.
    /// Neither side may report a contact, and the ball must stay exactly on the hand.
    /// </summary>
    [Fact]
    public void Kinematic_ball_follows_its_parent_and_touches_nothing_solid()
    {
        var world = new PhysicsFixture();
        var floor = world.Floor();
        var floorHears = floor.GameObject.Add<PhysicsRecorder>();
        var hand = world.Runtime.CreateObject("Hand");
        hand.Transform.Position = new Vector3(0f, 1f, 0f);
        var ball = world.Ball(Vector3.Zero, Vector3.Zero);
        ball.IsKinematic = true;
        // Keeping the local pose of zero puts the ball at the hand, while keeping the world pose
        // would leave it 1 m below.
        ball.Transform.SetParent(hand.Transform, keepWorldPose: false);
        var ballHears = ball.GameObject.Add<PhysicsRecorder>();

        for (int i = 0; i < 20; i++)
        {
            hand.Transform.Position -= new Vector3(0f, 0.1f, 0f); // drags the ball into the floor
            world.Runtime.Tick(PhysicsFixture.Step);
        }

        Assert.Equal(hand.Transform.Position, ball.Transform.Position);
        Assert.Empty(ballHears.Contacts);
        Assert.Empty(floorHears.Contacts);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    public void Switched_off_shape_lets_the_ball_through(string how)
    {
        var world = new PhysicsFixture();
        var floor = world.Floor();
        if (how == "collider disabled") floor.Enabled = false;
        else floor.GameObject.SetActive(false);
        var ball = world.Ball(new Vector3(0f, 0.5f, 0f), Vector3.Zero);

        world.Run(0.5f);

        // Half a second of free fall covers about 1.23 m, from 0.5 to about -0.73, while a working
        // floor would hold the ball at 0.12.
        Assert.True(ball.Transform.Position.Y < -0.5f);
    }

    /// <summary>
    /// The answer moves from none to the arm, to the hand, back to the arm and then to the new
    /// parent. Adding the arm's body, destroying the hand's and changing the parent are checked
    /// without a tick, so the lookup may not wait for one.
    /// </summary>
    [Fact]
    public void A_shapes_body_is_the_nearest_one_above_it_as_the_hierarchy_now_stands()
    {
        var world = new PhysicsFixture();
        var rt = world.Runtime;
        var arm = rt.CreateObject("arm");
        var hand = rt.CreateObject("hand", arm.Transform);
        var shape = hand.Add<SphereCollider>();
        rt.Tick(PhysicsFixture.Step);
        Assert.Null(shape.AttachedBody);

        var armBody = arm.Add<RigidBody>();
        Assert.Same(armBody, shape.AttachedBody);
        var handBody = hand.Add<RigidBody>();
        rt.Tick(PhysicsFixture.Step);
        Assert.Same(handBody, shape.AttachedBody);

        rt.Destroy(handBody);
        Assert.Same(armBody, shape.AttachedBody);
        var other = rt.CreateObject("other");
        var otherBody = other.Add<RigidBody>();
        hand.Transform.SetParent(other.Transform);
        Assert.Same(otherBody, shape.AttachedBody);
    }
}
