using System.Numerics;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.ShotDerby;

/// <summary>Both shooter models really move: the states the contest asks for exist, the ball bounces and is thrown from the hand.</summary>
public class ShooterAnimationTests
{
    private static readonly PlayerAnimationState[] ContestStates =
        [PlayerAnimationState.Dribble_Idle, PlayerAnimationState.Shoot, PlayerAnimationState.Fever_Shoot, PlayerAnimationState.Idle, PlayerAnimationState.Run];

    [Theory]
    [InlineData(GameLogic_Shotderby.ForwardModel)]
    [InlineData(GameLogic_Shotderby.CenterModel)]
    public void The_shooter_dribbles_to_the_floor_and_throws_from_a_raised_hand(string model)
    {
        using var d = HeadlessDerby.Load(5);
        var s = d.Logic.LoadModel(model)!;
        s.Transform.Position = d.Logic.shootPosArray[0];
        var ani = s.ani!;
        foreach (var state in ContestStates)
            Assert.True(ani.animator!.HasState(ani.GetStateHash(state), 0), $"{model} has no base-layer state {state}");

        // A second of dribbling: the ball rides the bone down near the floor and back up.
        d.Frame();
        var ball = s.ball!;
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            d.Frame();
            Assert.Same(ani.ballAnimationBone, ball.Transform.Parent);
            low = MathF.Min(low, ball.Transform.Position.Y);
            high = MathF.Max(high, ball.Transform.Position.Y);
        }
        Assert.InRange(low, 0f, 0.3f);
        Assert.True(high > 0.7f, $"the dribbled ball only comes up to {high}");

        // The shot: on the bone until the release, which comes from above the head with the hand up high.
        s.goalPos = d.Logic.goal!.Transform.Position;
        s.ChangeState(PlayerState_ShotDerby.ShotDerby_Shoot, false);
        float handStart = ani.rightHand!.Position.Y, handTop = handStart, releaseHeight = 0f;
        int frames = 0;
        while (ball.Transform.Parent != null && frames++ < 120)
        {
            releaseHeight = ball.Transform.Position.Y;
            handTop = MathF.Max(handTop, ani.rightHand.Position.Y);
            Assert.Same(ani.ballAnimationBone, ball.Transform.Parent);
            d.Frame();
        }
        Assert.Null(ball.Transform.Parent);
        Assert.InRange(frames, 10, 60);
        Assert.True(handTop - handStart > 0.8f, $"the hand rose only {handTop - handStart} m in the shot");
        Assert.True(releaseHeight > 2.1f, $"the ball left the hand at {releaseHeight} m");
        Assert.True(ball.Get<Hoops.Engine.Physics.RigidBody>()!.Velocity.Y > 0f, "the released ball does not fly up");
    }

    [Fact]
    public void The_end_of_the_shot_is_reported_from_95_percent_of_a_fully_blended_clip_only()
    {
        using var d = HeadlessDerby.Load(5);
        d.Start();
        var s = d.Shooter;
        var ani = s.ani!;
        s.goalPos = d.Logic.goal!.Transform.Position + new Vector3(0f, 0f, 1.5f);
        s.ChangeState(PlayerState_ShotDerby.ShotDerby_Shoot, false);
        float reportedAt = 0f;
        for (int i = 0; i < 120 && ani.IsCurState(PlayerAnimationState.Shoot); i++)
        {
            reportedAt = ani.animator!.GetCurrentState(0).NormalizedTime;
            d.Frame();
        }
        // The shooter answers the report by fading to Idle; the last shot frame it saw was just past 95 %.
        Assert.Equal(PlayerAnimationState.Idle, ani.GetCurState());
        Assert.InRange(reportedAt, PlayerAnimation_ShotDerby.FinishAt - 0.02f, PlayerAnimation_ShotDerby.FinishAt + 0.02f);

        // A shot still fading in after its clip has run through is never reported as ended.
        s.ball!.DestroyBall();
        s.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, false);
        s.ChangeState(PlayerState_ShotDerby.ShotDerby_Shoot, false);
        ani.CrossFade_StateName(PlayerAnimationState.Shoot, 10f, false);
        d.Run(2f);
        Assert.True(ani.IsCurState(PlayerAnimationState.Shoot));
    }
}
