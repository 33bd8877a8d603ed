using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

/// <summary>The match scene for the match-core tests, which script the ball and the players where the AI would act.</summary>
internal sealed class MatchFixture(int quarters = 2, ulong seed = 1) : MatchSceneFixture(quarters, seed)
{
    public Hoops.Game.Account.Account_GameData Record => Match.Record;
    public GameRule Rule => Manager.gameRule!;
    public GameLogic Logic => Manager.gameLogic!;
    public GoalHoop NorthGoal => Manager.northGoal!;
    public GoalHoop SouthGoal => Manager.southGoal!;
    public float Now => Runtime.Clock.Time;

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
}
