using System.Numerics;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Tests.ShotDerby;

/// <summary>A shot from the shooter's spot at an exact point near the ring, played out until the ball is done.</summary>
internal static class ExactShot
{
    public static (bool Goal, ShotderbyGoalType Type) Play(HeadlessDerby d, Vector3 offset)
    {
        var s = d.Shooter;
        s.goalPos = d.Logic.goal!.Transform.Position + offset;
        var ball = s.ball!;
        s.ChangeState(PlayerState_ShotDerby.ShotDerby_Shoot, false);
        var type = ShotderbyGoalType.GoalType_None;
        bool goal = false;
        for (int i = 0; i < 200 && !ball.IsDestroyed; i++)
        {
            type = ball.goalType;
            goal = ball.isGoalSuccess;
            d.Frame();
        }
        Assert.True(ball.IsDestroyed, "the shot never ended");
        return (goal, type);
    }

    public static readonly Vector3 Clean = Vector3.Zero;
    /// <summary>From spot 16 this goes in off the board.</summary>
    public static readonly Vector3 BankFromSpot16 = new(0f, 0f, -0.4f);
    public static readonly Vector3 AirBall = new(0f, 0f, 1.5f);
}
