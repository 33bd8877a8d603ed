using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>Court marker at a hoop; it finds the court when the scene starts. Nothing else reads it.</summary>
public class GoalPost : Component
{
    public GameObject? parent_Game;
    public GameObject? parent_Coat;
    public TeamInfo.TeamID teamID = TeamInfo.TeamID.NONE;

    protected override void OnFirstFrame() => parent_Coat = Runtime.Find(TeamInfo.PitchName);
}
