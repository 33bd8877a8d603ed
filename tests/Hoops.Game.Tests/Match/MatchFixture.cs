using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Match.StateDictionary;

namespace Hoops.Game.Tests.Match;

/// <summary>
/// The real match scene, headless, with a fresh save record; the test scripts the ball and the
/// players where the AI will later act.
/// </summary>
internal sealed class MatchFixture : IDisposable
{
    public readonly HeadlessMatch Match;
    public readonly List<string> Log = new();
    private readonly IDisposable _capture;

    public MatchFixture(int quarters = 2, ulong seed = 1)
    {
        _capture = Diagnostics.Capture(Log);
        Match = HeadlessMatch.Load(seed, quarters);
        // These tests script the players themselves: their AI stays switched off.
        foreach (var p in Manager.player) p.aiSystem?.GameObject.SetActive(false);
    }

    public Runtime Runtime => Match.Runtime;
    public Hoops.Game.Account.Account_GameData Record => Match.Record;
    public InPlayManager Manager => Match.Manager;
    public BasketBall Ball => Manager.ball!;
    public GameRule Rule => Manager.gameRule!;
    public GameLogic Logic => Manager.gameLogic!;
    public Team North => Manager.north!;
    public Team South => Manager.south!;
    public GoalHoop NorthGoal => Manager.northGoal!;
    public GoalHoop SouthGoal => Manager.southGoal!;
    public float Now => Runtime.Clock.Time;

    public void Run(float seconds) => Match.Run(seconds);

    public void Frame() => Runtime.Tick(HeadlessMatch.FrameSeconds);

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

    /// <summary>Starts the match and runs to the jump ball's launch.</summary>
    public void StartToLaunch()
    {
        Match.Start();
        Assert.True(RunUntil(() => Manager.playState == PlayState.PLAY, 5f));
    }

    /// <summary>Starts the match, lets the centers tip the jump ball and leaves the ball with nobody.</summary>
    public void StartToTip()
    {
        StartToLaunch();
        Assert.True(RunUntil(() => Ball.state == BallState.FREE, 3f));
    }

    /// <summary>Puts the ball in <paramref name="player"/>'s hands the way a pick-up does.</summary>
    public void Give(_PlayerInfo player)
    {
        var team = player.team!;
        Assert.True(team.HaveBall(player));
        Ball.state = team.team == TeamID.NORTH_TEAM ? BallState.BELONG_TO_NORTH : BallState.BELONG_TO_SOUTH;
        Ball.IsKinematic = true;
        Ball.Transform.Position = player.Transform.Position + new Vector3(0f, 1f, 0f);
    }

    public static void MoveTo(_PlayerInfo player, float x, float z) => player.Transform.Position = new Vector3(x, 0f, z);

    /// <summary>Drops a loose ball from above the hoop's ring centre with the given vertical speed.</summary>
    public void DropThrough(GoalHoop hoop, float verticalSpeed, float above = 0.6f)
    {
        Ball.Transform.SetParent(null);
        Ball.IsKinematic = false;
        Ball.UseGravity = true;
        Ball.Transform.Position = hoop.Transform.Position + new Vector3(0f, above, 0f);
        Ball.Velocity = new Vector3(0f, verticalSpeed, 0f);
    }

    public void Dispose()
    {
        Match.Dispose();
        _capture.Dispose();
    }
}
