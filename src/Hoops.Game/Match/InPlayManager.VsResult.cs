using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The end of a VS match: the result panel names the winner (1P or 2P against each other, the
/// winning country in co-op, or a draw), shows both sides' scores, pays nothing and moves no
/// single-mode progression, counts in the record's totals from 1P's side, and offers REMATCH,
/// CHANGE TEAMS and LOBBY.
/// </summary>
public partial class InPlayManager
{
    public const string VsWinsSuffix = " WINS";
    public const string VsDrawText = "DRAW";
    public const string CoopSideName = "1P+2P";
    public const string AiSideName = "AI";

    // the VS result's buttons, on the single result's panel in place of its own
    public GameObject? button_VsRematch, button_VsChangeTeams, button_VsLobby;

    /// <summary>The title for a VS result: who won, from the points of the south (1P's) and north sides.</summary>
    public static string VsTitle(VsPairing pairing, int south, int north, Player_Country southCountry, Player_Country northCountry)
    {
        if (south == north) return VsDrawText;
        bool southWins = south > north;
        if (pairing == VsPairing.Versus) return (southWins ? "1P" : "2P") + VsWinsSuffix;
        return (southWins ? southCountry : northCountry) + VsWinsSuffix;
    }

    private void FinishVs()
    {
        is_Need_Trophy = false;
        var carried = Carried;
        int southPoints = PointsScoredBy(TeamID.SOUTH_TEAM), northPoints = PointsScoredBy(TeamID.NORTH_TEAM);
        bool draw = southPoints == northPoints;
        bool versus = carried.vsPairing == VsPairing.Versus;
        Button_Next_Stage?.SetActive(false);
        Button_Retry_Stage?.SetActive(false);
        Button_Return_To_Lobby?.SetActive(false);
        Label_Result_Coin?.GameObject.SetActive(false);
        button_VsRematch?.SetActive(true);
        button_VsChangeTeams?.SetActive(true);
        button_VsLobby?.SetActive(true);
        SetText(Label_Win_Lose, VsTitle(carried.vsPairing, southPoints, northPoints, carried.vsCountrySouth, carried.vsCountryNorth));
        SetScoreLabels((versus ? "1P  " : CoopSideName + "  ") + carried.vsCountrySouth, (versus ? "2P  " : AiSideName + "  ") + carried.vsCountryNorth);
        south?.GameFinish(southPoints > northPoints);
        north?.GameFinish(northPoints > southPoints);
        (userScore, enemyScore) = (southPoints, northPoints);
        CountResult();
        SaveGameData();
        // Two friends: someone's win is a win to cheer; against the AI, only the humans' own.
        EndPlay(versus ? !draw : southPoints > northPoints, draw, coins: 0);
    }

    // ---- VS result buttons ----

    /// <summary>The same pairing again at once.</summary>
    public void Button_Vs_Rematch() => ReloadMatch(ReloadModeState.VS_MATCH_RESTART, GameModeState.VS_MATCH);

    /// <summary>The two-player team selection again, over a fresh VS match.</summary>
    public void Button_Vs_ChangeTeams() => ReloadMatch(ReloadModeState.VS_MATCH_NEXT_STAGE, GameModeState.VS_MATCH);

    public void Button_Vs_Lobby()
    {
        if (sceneControl != null) sceneControl.ReloadMode = ReloadModeState.VS_MATCH_LOBBY;
        TellLobbyChosen();
    }
}
