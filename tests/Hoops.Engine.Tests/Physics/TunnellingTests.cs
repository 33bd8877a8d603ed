/*
 * Checks that fast balls are stopped by thin shapes, and that a ball which should miss a ring or
 * bounce off a tilted board does so precisely. The main test takes a case name, lets Lay build the
 * shape and return the launch together with a limiting plane, and then measures the ball against
 * that plane after each tick. At 15 m/s and 0.02 s a ball moves 0.3 m in a step, more than the
 * thickness of the thin shapes used.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;

namespace Hoops.Engine.Tests.Physics;

public class TunnellingTests
{
    private const float Fast = 15f;
    private const float R = PhysicsFixture.BallRadius;

    /// <summary>
    /// Each case: a thin shape, a ball at 15 m/s heading into it, and the plane its centre must
    /// never cross. Starts are picked so that the centres at whole steps straddle the shape:
    /// only a swept test sees it.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "board", "rim from above", "rim from the side", "floor", "post", "peg" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Fast_ball_never_passes_through_a_thin_shape(string shape)
    {
        var world = new PhysicsFixture();
        var (start, velocity, planePoint, planeNormal, gravity) = Lay(world, shape);
        var ball = world.Ball(start, velocity, bounciness: 0.5f);
        ball.UseGravity = gravity;
        var recorder = ball.GameObject.Add<PhysicsRecorder>();

        // Keeps the smallest signed distance to the plane; a negative value means the centre has
        // gone past it.
        float worst = float.MaxValue;
        for (int i = 0; i < 25; i++)
        {
            world.Runtime.Tick(PhysicsFixture.Step);
            worst = MathF.Min(worst, Vector3.Dot(ball.Transform.Position - planePoint, planeNormal));
        }

        Assert.True(worst > -0.001f, $"{shape}: centre went {-worst} past the surface");
        // Staying in front of the plane is not enough, as a ball that never arrived would too. The
        // contact proves the hit, and its normal proves which side was hit.
        Assert.NotEmpty(recorder.Contacts);
        Assert.True(Vector3.Dot(recorder.Contacts[0].Normal, planeNormal) > 0.99f, $"{shape}: normal {recorder.Contacts[0].Normal}");
    }

    /// <summary>
    /// The plane lies one ball radius in front of the surface, since the test follows the ball's
    /// centre, and its normal faces the incoming ball.
    /// </summary>
    private static (Vector3 Start, Vector3 Velocity, Vector3 PlanePoint, Vector3 PlaneNormal, bool Gravity) Lay(PhysicsFixture world, string shape)
    {
        switch (shape)
        {
            case "board":
                world.Box("BackBoard", new Vector3(0f, 3f, 0f), new Vector3(1.8f, 1.05f, 0.05f));
                // The centre touches at z = -0.145. Whole steps end at -0.15 and then 0.15, just
                // clear of the board on both sides.
                return (new Vector3(0.3f, 3f, -1.05f), new Vector3(0f, 0f, Fast), new Vector3(0f, 0f, -0.025f - R), -Vector3.UnitZ, false);
            case "rim from above":
                world.Ring(new Vector3(0f, 3f, 0f));
                // x = 0.23 is right above the middle of the tube. Steps end at y = 3.146 and
                // 2.846, while touching lasts from 3.14 to 2.86.
                return (new Vector3(0.23f, 4.046f, 0f), new Vector3(0f, -Fast, 0f), new Vector3(0f, 3f + 0.02f + R, 0f), Vector3.UnitY, false);
            case "rim from the side":
                world.Ring(new Vector3(0f, 3f, 0f));
                // Steps end at x = -0.375 and -0.075, on either side of the range from -0.37 to
                // -0.09 where the ball touches the near tube.
                return (new Vector3(-1.575f, 3f, 0f), new Vector3(Fast, 0f, 0f), new Vector3(-0.23f - 0.02f - R, 0f, 0f), -Vector3.UnitX, false);
            case "floor":
                world.Floor();
                // The only case with gravity on, which adds to the downward speed and later brings
                // the rebounding ball back.
                return (new Vector3(0f, 2f, 0f), new Vector3(0f, -Fast, 0f), new Vector3(0f, R, 0f), Vector3.UnitY, true);
            case "post":
                var post = world.Shape<CapsuleCollider>("Wall", new Vector3(0f, 1f, 0f));
                post.Radius = 0.03f;
                post.Height = 3f;
                return (new Vector3(-1.5f, 1f, 0f), new Vector3(Fast, 0f, 0f), new Vector3(-0.03f - R, 0f, 0f), -Vector3.UnitX, false);
            default:
                var peg = world.Shape<SphereCollider>("Wall", new Vector3(0f, 1f, 0f));
                peg.Radius = 0.03f;
                return (new Vector3(-1.5f, 1f, 0f), new Vector3(Fast, 0f, 0f), new Vector3(-0.03f - R, 0f, 0f), -Vector3.UnitX, false);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-Fast)]
    public void Centred_ball_falls_through_the_ring_untouched(float downSpeed)
    {
        var world = new PhysicsFixture();
        world.Ring(new Vector3(0f, 3f, 0f));
        var ball = world.Ball(new Vector3(0f, 3.6f, 0f), new Vector3(0f, downSpeed, 0f));
        var recorder = ball.GameObject.Add<PhysicsRecorder>();

        world.Run(0.6f);

        Assert.Empty(recorder.Contacts);
        Assert.True(ball.Transform.Position.Y < 2.5f);
        // Exact equality is intended, since even a slight touch of the ring would push the ball
        // sideways.
        Assert.Equal(Vector3.Zero, ball.Transform.Position with { Y = 0f });
    }

    /// <summary>
    /// Turned by 45 degrees, the board's normal is (-0.707, 0.707, 0). Reflecting (0, -5, 0) about
    /// it gives (-5, 0, 0), whereas the unturned normal would send the ball straight back up.
    /// </summary>
    [Fact]
    public void Turned_board_reflects_about_its_own_normal()
    {
        var world = new PhysicsFixture();
        world.Box("BackBoard", Vector3.Zero, new Vector3(2f, 0.05f, 2f), bounciness: 1f, rotation: Rotations.Euler(0f, 0f, 45f));
        var ball = world.Ball(new Vector3(0f, 1f, 0f), new Vector3(0f, -5f, 0f), bounciness: 1f);
        ball.UseGravity = false;

        world.Run(0.4f);

        Assert.True(Vector3.Distance(ball.Velocity, new Vector3(-5f, 0f, 0f)) < 0.01f, $"velocity {ball.Velocity}");
    }
}
