using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>
/// The career mode's league choice: the arrows step through Village, Downtown and the
/// Championship, each with its picture, its entry cost and how far the player has come in it; a
/// league stays locked until the one before it is won. ENTER pays the cost and goes to the
/// round choice over the league's court.
/// </summary>
public class UI_LeagueSelect : Component
{
    public const string NotEnoughCoins = "NOT ENOUGH COINS";
    public const string UnlockPrefix = "WIN ";
    public const string UnlockSuffix = " TO UNLOCK";

    public GameObject? button_Enter, sprite_League, sprite_EntryCoin, arrow_Left, arrow_Right;
    public GameObject? root_Lobby, root_Myteam, root_PopupCoin, root_CareerTeamSelect, root_Unlock, root_Tutorial;
    public LeagueType curLeague;
    public int clearRound;
    /// <summary>The first main menu's bar, hidden meanwhile so its buttons cannot open a screen over this one.</summary>
    public GameObject? root_FirstMain;
    public UiLabel? label_League, label_EntryCoin, label_Progress, label_Unlock;
    /// <summary>Each league's picture, by league.</summary>
    public Func<LeagueType, string>? leaguePicture;
    public UI_Lobby? lobby;

    private static Account.Account_GameData Data => FrontRecord.Data;

    protected override void OnEnabled()
    {
        LobbyCover.Set(root_Lobby, root_FirstMain, covered: true);
        curLeague = CareerRoad.StartingLeague(Data);
        UI_Account.RefreshCoins();
        Show();
    }

    public void ButtonDelegate_Left() => Step(-1);

    public void ButtonDelegate_Right() => Step(1);

    private void Step(int by)
    {
        int i = CareerRoad.Leagues.IndexOf(curLeague) + by;
        if (i < 0 || i >= CareerRoad.Leagues.Length) return;
        curLeague = CareerRoad.Leagues[i];
        Show();
    }

    public bool IsLocked => !CareerRoad.IsUnlocked(Data, curLeague);

    private void Show()
    {
        var data = Data;
        clearRound = CareerRoad.Cleared(data, curLeague);
        bool locked = IsLocked;
        int i = CareerRoad.Leagues.IndexOf(curLeague);
        arrow_Left?.SetActive(i > 0);
        arrow_Right?.SetActive(i < CareerRoad.Leagues.Length - 1);
        if (label_League != null) label_League.Text = CareerRoad.Title(curLeague);
        if (sprite_League?.Get<UiSprite>() is { } picture && leaguePicture != null) picture.SpriteName = leaguePicture(curLeague);
        if (label_EntryCoin != null) label_EntryCoin.Text = FrontRecord.Coins(CareerRoad.EntryCost(curLeague));
        if (label_Progress != null)
            label_Progress.Text = CareerRoad.IsWon(data, curLeague) ? "LEAGUE WON" : $"ROUNDS CLEARED {clearRound} / {CareerRoad.RoundsPerLeague}";
        if (label_Unlock != null && locked) label_Unlock.Text = UnlockPrefix + CareerRoad.Title(curLeague - 1) + UnlockSuffix;
        root_Unlock?.SetActive(locked);
        button_Enter?.SetActive(!locked);
    }

    /// <summary>Pays the league's entry and loads a career match that opens on the round choice.</summary>
    public void ButtonDelegate_Enter()
    {
        if (IsLocked || lobby == null) return;
        var data = Data;
        int cost = CareerRoad.EntryCost(curLeague);
        if (data.Insert_Coin < cost)
        {
            SceneControl.instance?.popup_manager?.ShowMessage(NotEnoughCoins);
            return;
        }
        if (lobby.block_button) return;
        data.Insert_Coin -= cost;
        data.curLeague = curLeague;
        data.curRound = CareerRoad.ReachedRound(data, curLeague);
        // The match reads its league's court from the hand-off as it is built.
        var handOff = InPlayManager.handOff;
        handOff.nextLeague = curLeague;
        handOff.nextRound = data.curRound;
        FrontRecord.Save();
        UI_Account.RefreshCoins();
        GameObject.SetActive(false);
        lobby.StartCareerPlay();
    }

    public void ButtonDelegate_Back()
    {
        GameObject.SetActive(false);
        LobbyCover.Set(root_Lobby, root_FirstMain, covered: false);
    }
}
