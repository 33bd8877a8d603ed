using Hoops.Engine.Core;
using Hoops.Game.Control;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>Dressing the two teams for a single match.</summary>
public partial class InPlayManager
{
    private void DressTeams()
    {
        if (!Presence.Exists(Player_ModelResources.instance) || north == null || south == null) return;
        Player_ModelResources.LoadCharacter_Single(south, north, ref teamName_Me, ref teamName_Enemy, ref userTeamID, ref curUserTeamGoal);
    }

    /// <summary>A retry plays the same two countries again: the user's and the last opponent's.</summary>
    private void DressForRestart()
    {
        var record = SelectedRecord();
        if (record == null || !Presence.Exists(Player_ModelResources.instance)) return;
        var user = (Player_Country)(SaveRecord!.Latest_Selected_Idx + 1);
        var opponent = (Player_Country)(record.Latest_Country_Slots + 1);
        DressTeam(south, user);
        DressTeam(north, opponent);
    }

    private static void DressTeam(Team? side, Player_Country country)
    {
        if (side == null) return;
        foreach (var p in side.player) p.Set_PlayerModel_New(country, p.playerPosition);
    }
}
