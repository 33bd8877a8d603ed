/*
 * Checks how balls rebound, slide and collide, by building a small scene in a PhysicsFixture,
 * running it for a set time and comparing speeds or heights with worked-out values. Set-up must be
 * finished before the first tick, because velocities, gravity flags and ball groups are meant to
 * hold from the first step. The material-mixing test needs no scene and calls
 * PhysicsMaterial.Combine directly.
 */
using System.Numerics;
using Hoops.Engine.Physics;

namespace Hoops.Engine.Tests.Physics;

public class BounceTests
{
    /// <summary>
    /// Impact speed scales by the bounciness and height goes with speed squared, so 0.8 gives 0.64
    /// * 2 = 1.28 m.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Rebound_height_is_bounciness_squared_times_drop_height(float bounciness)
    {
        const float drop = 2f;
        var world = new PhysicsFixture();
        world.Floor(bounciness);
        var ball = world.Ball(new Vector3(0f, drop + PhysicsFixture.BallRadius, 0f), Vector3.Zero, bounciness);

        // Tracking must start after the landing, or the drop height itself would be the peak.
        world.Run(0.7f); // falls for 0.64 s, so it has landed
        var (_, peak) = world.RunTracking(ball, 1.2f);

        float rebound = peak - PhysicsFixture.BallRadius;
        Assert.Equal(bounciness * bounciness * drop, rebound, 0.03f);
    }

    /// <summary>
    /// With friction 0.5 the ball loses about 0.5 * 9.81 = 4.9 m/s each second, so 3 m/s is gone
    /// after about 0.61 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0.5f, 0f)]
    public void Friction_slows_a_sliding_ball(float friction, float speedAfterOneSecond)
    {
        var world = new PhysicsFixture();
        world.Floor(friction: friction);
        var ball = world.Ball(new Vector3(0f, PhysicsFixture.BallRadius, 0f), new Vector3(3f, 0f, 0f), friction: friction);

        world.Run(1f);

        Assert.Equal(speedAfterOneSecond, ball.Speed, 0.01f);
        Assert.Equal(PhysicsFixture.BallRadius, ball.Transform.Position.Y, 0.002f);
    }

    /// <summary>
    /// The expected value shows which mode won: for 0.2 and 0.8, Average gives 0.5, Min 0.2,
    /// Multiply 0.16 and Max 0.8.
    /// </summary>
    [Theory]
    [InlineData(CombineMode.Average, CombineMode.Average, 0.5f)]
    [InlineData(CombineMode.Min, CombineMode.Average, 0.2f)]
    [InlineData(CombineMode.Multiply, CombineMode.Min, 0.16f)]
    [InlineData(CombineMode.Average, CombineMode.Max, 0.8f)]
    public void Combine_takes_the_stronger_mode(CombineMode a, CombineMode b, float expected)
    {
        Assert.Equal(expected, PhysicsMaterial.Combine(0.2f, a, 0.8f, b), 1e-6f);
    }

    [Fact]
    public void Balls_of_equal_mass_swap_velocities_head_on()
    {
        var world = new PhysicsFixture();
        var left = world.Ball(new Vector3(-1f, 1f, 0f), new Vector3(3f, 0f, 0f), bounciness: 1f);
        var right = world.Ball(new Vector3(1f, 1f, 0f), new Vector3(-2f, 0f, 0f), bounciness: 1f);
        // There is no floor here, and without gravity the balls stay at y = 1 and meet squarely.
        left.UseGravity = right.UseGravity = false;
        var heard = right.GameObject.Add<PhysicsRecorder>();

        world.Run(1f);

        Assert.Equal(-2f, left.Velocity.X, 0.01f);
        Assert.Equal(3f, right.Velocity.X, 0.01f);
        Assert.Equal("Ball", Assert.Single(heard.Contacts).OtherTag);
    }

    /// <summary>
    /// Group 0 meets group 2 and equal groups meet, while 1 and 2 do not. A missed meeting leaves
    /// the left ball at its starting 3 m/s.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    public void Balls_of_two_different_groups_pass_through_each_other(int leftGroup, int rightGroup, bool meet)
    {
        var world = new PhysicsFixture();
        var left = world.Ball(new Vector3(-1f, 1f, 0f), new Vector3(3f, 0f, 0f), bounciness: 1f);
        var right = world.Ball(new Vector3(1f, 1f, 0f), new Vector3(-2f, 0f, 0f), bounciness: 1f);
        left.UseGravity = right.UseGravity = false;
        left.GameObject.Get<SphereCollider>()!.BallGroup = leftGroup;
        right.GameObject.Get<SphereCollider>()!.BallGroup = rightGroup;

        world.Run(1f);

        Assert.Equal(meet ? -2f : 3f, left.Velocity.X, 0.01f);
    }
}
