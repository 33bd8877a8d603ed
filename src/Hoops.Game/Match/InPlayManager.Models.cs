using Hoops.Engine.Core;
using Hoops.Game.Content;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>Dressing the two teams for a single match.</summary>
public partial class InPlayManager
{
    /// <summary>The colour catalogue is empty: the teams keep (and get here) their national kits, the names are set.</summary>
    private void DressTeams()
    {
        if (!Presence.Exists(Player_ModelResources.instance) || north == null || south == null) return;
        Player_ModelResources.LoadCharacter_Single(south, north, ref teamName_Me, ref teamName_Enemy, ref userTeamID, ref curUserTeamGoal);
        DressNationalTeams(current_Country_P1, current_Country_P2);
    }

    /// <summary>The user's country in its home kit; the opponent's in its away kit when the two would clash.</summary>
    public void DressNationalTeams(Player_Country user, Player_Country opponent)
    {
        DressTeam(south, user, away: false);
        DressTeam(north, opponent, Kits.NorthWearsAway(opponent, user));
    }

    /// <summary>A retry plays the same two countries again: the user's and the last opponent's.</summary>
    private void DressForRestart()
    {
        var record = SelectedRecord();
        if (record == null || !Presence.Exists(Player_ModelResources.instance)) return;
        var user = (Player_Country)(SaveRecord!.Latest_Selected_Idx + 1);
        var opponent = (Player_Country)(record.Latest_Country_Slots + 1);
        DressNationalTeams(user, opponent);
    }

    private static void DressTeam(Team? side, Player_Country country, bool away)
    {
        if (side == null || country == Player_Country.UNKNOWN) return;
        foreach (var p in side.player)
        {
            if (away) p.Set_PlayerModel_Away(country, p.playerPosition);
            else p.Set_PlayerModel_New(country, p.playerPosition);
        }
    }
}
