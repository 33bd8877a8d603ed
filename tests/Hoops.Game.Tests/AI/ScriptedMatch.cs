using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.AI;

/// <summary>
/// The real match scene, started and in play, with every player's AI switched off so a test can
/// place players and the ball and call one state's work itself.
/// </summary>
internal sealed class ScriptedMatch : IDisposable
{
    public readonly HeadlessMatch Match;
    public readonly List<string> Diagnostics = new();
    private readonly IDisposable _capture;

    public ScriptedMatch(ulong seed = 1)
    {
        _capture = Hoops.Engine.Core.Diagnostics.Capture(Diagnostics);
        Match = HeadlessMatch.Load(seed);
        Match.Start();
        Match.Run(3f);
        foreach (var p in Manager.player) p.aiSystem?.GameObject.SetActive(false);
        Manager.playState = PlayState.PLAY;
        Ball.state = BallState.FREE;
    }

    public Runtime Runtime => Match.Runtime;
    public InPlayManager Manager => Match.Manager;
    public BasketBall Ball => Manager.ball!;
    public Team North => Manager.north!;
    public Team South => Manager.south!;

    public void Place(_PlayerInfo p, Vector3 at, Vector3 facing)
    {
        p.movingControl?.Stop();
        var agent = p.movingControl?.navAgent;
        if (agent != null) agent.Warp(at);
        p.Transform.Position = at;
        p.Transform.Rotation = Rotations.LookRotation(facing);
    }

    /// <summary>Moves every player out to the side lines, far from play.</summary>
    public void ClearCourt()
    {
        int i = 0;
        foreach (var p in Manager.player)
        {
            float z = -10f + 4f * i++;
            Place(p, new Vector3(7.4f, 0f, z), -Vector3.UnitX);
        }
    }

    /// <summary>Throws the ball from <paramref name="from"/> and records where it is after each physics step, for <paramref name="seconds"/>.</summary>
    public List<Vector3> Fly(Vector3 from, Vector3 velocity, float seconds)
    {
        Ball.Transform.SetParent(null);
        Ball.IsKinematic = false;
        Ball.UseGravity = true;
        Ball.Transform.Position = from;
        Ball.Velocity = velocity;
        var path = new List<Vector3> { from };
        int frames = (int)MathF.Ceiling(seconds / HeadlessMatch.FrameSeconds) + 1;
        for (int i = 0; i < frames; i++)
        {
            Runtime.Tick(HeadlessMatch.FrameSeconds);
            path.Add(Ball.Transform.Position);
        }
        return path;
    }

    /// <summary>How close a path of straight steps comes to <paramref name="point"/>.</summary>
    public static float ClosestApproach(List<Vector3> path, Vector3 point)
    {
        float best = float.MaxValue;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector3.Distance(a + t * ab, point));
        }
        return best;
    }

    public void Dispose()
    {
        Match.Dispose();
        _capture.Dispose();
    }
}
