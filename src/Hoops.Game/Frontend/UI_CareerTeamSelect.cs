using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>
/// The career mode's round choice over the league's court: the player's team on the left in the
/// colour of its side, the round's opponent on the right; the arrows step through the league's
/// five rounds, those beyond the furthest reached shown locked. START plays the round, BACK
/// returns to the league selection.
/// </summary>
public class UI_CareerTeamSelect : Component
{
    public const string QuarterPrefix = "QUARTERS ";
    public const string RoundPrefix = "ROUND ";

    public GameObject? sprite_LeftTeam, sprite_RightTeam, sprite_RoundNumber, arrow_Left, arrow_Right, button_Start, sprite_RightUnlock;
    public UiLabel? label_Quater;
    public GameObject? root_LeagueSelect, root_Myteam, root_Tutorial;
    public TeamID myTeamID;
    public int curRound = 1;
    public int minRound, maxRound, clearRound;
    public int quaterCount = 1;
    public bool isPlay;
    /// <summary>The lobby's buttons and the first main menu's bar, hidden while the choice is up.</summary>
    public GameObject? root_FirstMain, UI_Root_FirstMain;
    /// <summary>The coin balance and the account panel, which the match's score bar takes the place of.</summary>
    public GameObject? root_Coin, root_Account;
    public UiLabel? label_LeftTeam, label_RightTeam, label_League;
    public LeagueType curLeague;

    private static MatchHandOff HandOff => InPlayManager.handOff;

    protected override void OnEnabled()
    {
        isPlay = false;
        root_FirstMain?.SetActive(false);
        UI_Root_FirstMain?.SetActive(false);
        var data = FrontRecord.Data;
        myTeamID = CareerRoad.UserSide(data.myTeamID);
        int asked = CareerRoad.ClampRound(HandOff.nextRound < 1 ? data.curRound : HandOff.nextRound);
        curLeague = CareerRoad.LeagueOf(asked);
        minRound = CareerRoad.FirstRound(curLeague);
        maxRound = CareerRoad.ReachedRound(data, curLeague);
        clearRound = CareerRoad.Cleared(data, curLeague);
        curRound = Math.Min(asked, maxRound);
        quaterCount = HandOff.quaterCount;
        if (label_League != null) label_League.Text = CareerRoad.Title(curLeague);
        Paint(sprite_LeftTeam, label_LeftTeam, Player_ModelResources.CareerUserKit(myTeamID).Jersey, myTeamID == TeamID.NORTH_TEAM ? "BLUE" : "RED");
        ShowRound();
        ShowQuarters();
    }

    /// <summary>The round's opponent is beyond the furthest round reached.</summary>
    public bool IsLocked => curRound > maxRound;

    public void ButtonDelegate_Left() => Step(-1);

    public void ButtonDelegate_Right() => Step(1);

    private void Step(int by)
    {
        int round = curRound + by;
        if (round < minRound || round > CareerRoad.LastRoundOf(curLeague)) return;
        curRound = round;
        ShowRound();
    }

    private void ShowRound()
    {
        bool locked = IsLocked;
        if (sprite_RoundNumber?.Get<UiLabel>() is { } number) number.Text = RoundPrefix + CareerRoad.RoundInLeague(curRound);
        Paint(sprite_RightTeam, label_RightTeam, Player_ModelResources.CareerOpponentKit(curRound, myTeamID).Jersey,
            Player_ModelResources.CareerOpponentName(curRound, myTeamID));
        sprite_RightUnlock?.SetActive(locked);
        button_Start?.SetActive(!locked);
        arrow_Left?.SetActive(curRound > minRound);
        arrow_Right?.SetActive(curRound < CareerRoad.LastRoundOf(curLeague));
    }

    private static void Paint(GameObject? card, UiLabel? name, Rgba color, string text)
    {
        if (card?.Get<UiSprite>() is { } sprite) sprite.Color = color;
        if (name != null) name.Text = text;
    }

    public void ButtonDelegate_Quater()
    {
        HandOff.quaterCount = HandOff.quaterCount % 4 + 1;
        quaterCount = HandOff.quaterCount;
        ShowQuarters();
    }

    private void ShowQuarters()
    {
        if (label_Quater != null) label_Quater.Text = QuarterPrefix + quaterCount;
    }

    /// <summary>Stores the round and starts the waiting career match on it.</summary>
    public void ButtonDelegate_Start()
    {
        if (isPlay || IsLocked) return;
        var match = InPlayManager.Instnace;
        if (match == null || match.gameMode != GameModeState.CAREER)
        {
            Diagnostics.Log("[UI_CareerTeamSelect] no career match waits for its start");
            return;
        }
        isPlay = true;
        HandOff.nextRound = curRound;
        HandOff.nextLeague = curLeague;
        var data = FrontRecord.Data;
        data.curRound = curRound;
        data.curLeague = curLeague;
        FrontRecord.Save();
        GameObject.SetActive(false);
        root_Coin?.SetActive(false);
        root_Account?.SetActive(false);
        Sound.Sound_Manager.Stop_BGM();
        match.GameStart();
    }

    /// <summary>Back to the league selection: the menus are loaded afresh and open on it.</summary>
    public void ButtonDelegate_Back()
    {
        if (isPlay) return;
        GameObject.SetActive(false);
        HandOff.isNext = true;
        SceneControl.instance?.loading_Replace_Scene(SceneControl.FirstMainScene);
    }
}
