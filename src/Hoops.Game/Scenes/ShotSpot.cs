using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// An open shot set up in a running match: the shooter with the ball at a spot, under the user's
/// control, every other player still and out of the way in the far half.
/// </summary>
public static class ShotSpot
{
    public static void Isolate(InPlayManager m, _PlayerInfo shooter, Vector3 at)
    {
        var goal = shooter.team!.enemyGoal!.Position;
        float toward = -MathF.Sign(goal.Z);
        int i = 0;
        foreach (var p in m.player)
        {
            if (p == shooter) continue;
            p.aiSystem?.GameObject.SetActive(false);
            Place(p, new Vector3(-6f + 3f * i++, 0f, toward * 3f), Vector3.UnitX);
        }
        Place(shooter, at, VectorMath.NormalizedOrZero(VectorMath.Horizontal(goal - at)));
        m.playState = PlayState.PLAY;
        var ball = m.ball!;
        ball.state = BallState.FREE;
        shooter.UpdatePerception();
        foreach (var p in m.player) p.UpdatePerception();
        shooter.havingBall = true;
        shooter.team.HaveBall(shooter);
        shooter.team.Change_UserInput(shooter);
        shooter.aiSystem?.GameObject.SetActive(true);
    }

    /// <summary>A spot <paramref name="distance"/> metres from the hoop the shooter attacks, <paramref name="degrees"/> off the court's long axis.</summary>
    public static Vector3 InFrontOf(_PlayerInfo shooter, float distance, float degrees)
    {
        var goal = shooter.team!.enemyGoal!.Position;
        float toward = -MathF.Sign(goal.Z);
        float angle = degrees * MathF.PI / 180f;
        return new Vector3(goal.X + distance * MathF.Sin(angle), 0f, goal.Z + toward * distance * MathF.Cos(angle));
    }

    private static void Place(_PlayerInfo p, Vector3 at, Vector3 facing)
    {
        p.movingControl?.Stop();
        var agent = p.movingControl?.navAgent;
        if (agent != null) agent.Warp(at);
        p.Transform.Position = at;
        p.Transform.Rotation = Rotations.LookRotation(facing);
    }
}
