using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>
/// The my-team screen: the user's guard, forward and center as cards with their six abilities,
/// the way to each one's skill-up, and the reset of the whole record behind a confirmation.
/// </summary>
public class UI_MyTeam : Component
{
    /// <summary>The lobby's buttons, hidden while this screen and the skill-up are up.</summary>
    public GameObject? root_Lobby;
    /// <summary>The first main menu's bar, hidden meanwhile so its buttons cannot open a screen over this one.</summary>
    public GameObject? root_FirstMain;
    public GameObject? root_ResetPopup;
    /// <summary>Where the screen closes to when a career result opened it.</summary>
    public GameObject? root_LeagueSelect;
    public UI_SkillUp? root_SkillUp;
    public UIInfo_MyTeamPlayer? info_Guard, info_Forward, info_Center;
    public Account_GameData? data;
    /// <summary>The training coins a try spends; the account panel's label shows the other balance.</summary>
    public UiLabel? label_TrainingCoin;

    /// <summary>From the menu: the lobby and the bar make way.</summary>
    public void Show()
    {
        LobbyCover.Set(root_Lobby, root_FirstMain, covered: true);
        GameObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        data = FrontRecord.Data;
        bool red = SkillUpRules.ShowsRed(data.myTeamID);
        info_Guard?.Fill(data.abilitySet.guard, red);
        info_Forward?.Fill(data.abilitySet.forward, red);
        info_Center?.Fill(data.abilitySet.center, red);
        root_ResetPopup?.SetActive(false);
        FrontRecord.ShowTrainingCoins(label_TrainingCoin);
    }

    protected override void OnDisabled() => data = null;

    public void ButtonDelegate_SkillGuard() => SkillUp(PlayerPosition.GUARD);
    public void ButtonDelegate_SkillForward() => SkillUp(PlayerPosition.FORWARD);
    public void ButtonDelegate_SkillCenter() => SkillUp(PlayerPosition.CENTER);

    public void ButtonDelegate_Reset() => root_ResetPopup?.SetActive(true);

    public void ButtonDelegate_ResetNo() => root_ResetPopup?.SetActive(false);

    /// <summary>A new default record takes the live one's place and is saved; the older one stays among the backups.</summary>
    public void ButtonDelegate_ResetYes()
    {
        root_ResetPopup?.SetActive(false);
        if (Presence.Exists(Account_Manager.instance))
        {
            Account_Manager.instance!.gameData = new Account_GameData();
            FrontRecord.Save();
        }
        UI_Account.RefreshCoins();
        ButtonDelegate_Back();
    }

    public void ButtonDelegate_Back()
    {
        GameObject.SetActive(false);
        var handOff = Match.InPlayManager.handOff;
        if (handOff.isMyteam && root_LeagueSelect != null)
        {
            handOff.isMyteam = false;
            if (SceneControl.instance is { } control) control.current_GameMode = GameModeState.CAREER;
            root_LeagueSelect.SetActive(true);
            return;
        }
        LobbyCover.Set(root_Lobby, root_FirstMain, covered: false);
    }

    private void SkillUp(PlayerPosition position)
    {
        if (data == null || root_SkillUp == null) return;
        var set = data.abilitySet;
        var ability = position switch { PlayerPosition.GUARD => set.guard, PlayerPosition.FORWARD => set.forward, _ => set.center };
        root_SkillUp.Set_InitInfo(SkillUpRules.CardIndex(data.myTeamID, position), ability);
        root_SkillUp.GameObject.SetActive(true);
        GameObject.SetActive(false);
    }
}
