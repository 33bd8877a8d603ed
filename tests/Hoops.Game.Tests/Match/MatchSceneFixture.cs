using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Scenes;

namespace Hoops.Game.Tests.Match;

/// <summary>
/// The real match scene, headless, with a fresh save record and the players' AI switched off,
/// so the test scripts the ball and the players itself; diagnostics are captured for the test's
/// own flow until the fixture is disposed.
/// </summary>
internal abstract class MatchSceneFixture : IDisposable
{
    public readonly HeadlessMatch Match;
    public readonly List<string> Log = new();
    private readonly IDisposable _capture;

    protected MatchSceneFixture(int quarters, ulong seed)
    {
        _capture = Diagnostics.Capture(Log);
        Match = HeadlessMatch.Load(seed, quarters);
        foreach (var p in Manager.player) p.aiSystem?.GameObject.SetActive(false);
    }

    public Runtime Runtime => Match.Runtime;
    public InPlayManager Manager => Match.Manager;
    public BasketBall Ball => Manager.ball!;
    public Team North => Manager.north!;
    public Team South => Manager.south!;

    public void Frame() => Runtime.Tick(HeadlessMatch.FrameSeconds);

    /// <summary>Drops a loose ball from above the hoop's ring centre with the given vertical speed.</summary>
    public void DropThrough(GoalHoop hoop, float verticalSpeed, float above = 0.6f)
    {
        Ball.Transform.SetParent(null);
        Ball.IsKinematic = false;
        Ball.UseGravity = true;
        Ball.Transform.Position = hoop.Transform.Position + new Vector3(0f, above, 0f);
        Ball.Velocity = new Vector3(0f, verticalSpeed, 0f);
    }

    public void Run(float seconds) => Match.Run(seconds);

    /// <summary>Runs frame by frame until <paramref name="done"/> holds; false if it never did within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / HeadlessMatch.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }

    public void Dispose()
    {
        Match.Dispose();
        _capture.Dispose();
    }
}
