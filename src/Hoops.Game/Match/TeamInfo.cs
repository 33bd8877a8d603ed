using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>Court marker of a side; it finds the court when the scene starts. Nothing in the match reads it.</summary>
public class TeamInfo : Component
{
    public const string PitchName = "_BastketBallPitch";

    public enum TeamID
    {
        NONE = -1,
        TEAM_LEFT = 0,
        TEAM_RIGHT = 1,
    }

    public GameObject? parent_Game;
    public GameObject? parent_Coat;
    public TeamID teamID = TeamID.NONE;

    protected override void OnFirstFrame()
    {
        teamID = TeamID.TEAM_LEFT;
        parent_Coat = Runtime.Find(PitchName);
    }
}
