using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.Tests.Match;

public class HandTouchTests
{
    // The hand hangs off a shoulder through an arm scaled up threefold on a body scaled by half again,
    // so it is much further from the body than its bones' own offsets add up to.
    private static (Runtime Runtime, _PlayerInfo Player, Hand Hand, BasketBall Ball) Build()
    {
        var rt = new Runtime();
        _PlayerInfo player = null!;
        Hand hand = null!;
        BasketBall ball = null!;
        rt.Build(() =>
        {
            var body = rt.CreateObject("Player");
            body.Transform.Position = new Vector3(1f, 0f, -2f);
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
            body.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
            player = body.Add<_PlayerInfo>();
            var shoulder = rt.CreateObject("Shoulder", body.Transform).Transform;
            shoulder.LocalPosition = new Vector3(0f, 1.5f, 0f);
            var arm = rt.CreateObject("Arm", shoulder).Transform;
            arm.LocalScale = new Vector3(3f, 3f, 3f);
            arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
            var palm = rt.CreateObject("Hand", arm);
            palm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
            hand = palm.Add<Hand>();
            ball = rt.CreateObject("Ball").Add<BasketBall>();
            player.ball = ball;
        });
        return (rt, player, hand, ball);
    }

    [Fact]
    public void A_hand_far_out_on_a_stretched_arm_touches_the_ball_beside_it_and_lets_go_once_the_ball_is_far()
    {
        var (rt, player, hand, ball) = Build();
        var outward = Vector3.Normalize(hand.Transform.Position - player.Transform.Position);
        // Near the hand, yet further from the body than the arm's unscaled offsets reach.
        ball.Transform.Position = hand.Transform.Position + 0.7f * outward;
        for (int i = 0; i < 3; i++) rt.Tick(0.02f);
        Assert.True(player.rightHandTouchingBall);
        Assert.Equal(0.7f, hand.distanceFromBall, 3);

        ball.Transform.Position = hand.Transform.Position + 4f * outward;
        rt.Tick(0.02f);
        Assert.False(player.rightHandTouchingBall);
        Assert.True(hand.distanceFromBall > Hand.touchRadius);
    }
}
