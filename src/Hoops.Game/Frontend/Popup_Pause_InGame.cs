using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Match;

namespace Hoops.Game.Frontend;

/// <summary>The in-match pause menu: resume, restart (a single match paid once the slot needs coins; a career round or a match for two in its own mode), options, lobby, exit.</summary>
public class Popup_Pause_InGame : Component
{
    public UiLabel? PopupMsg;
    public SceneControl? _SceneControl;
    public PopupManager? _PopupManager;

    protected override void OnEnabled()
    {
        _SceneControl = SceneControl.Find(Runtime);
        _PopupManager = _SceneControl?.popup_manager ?? _PopupManager;
    }

    public void Button_Resume() => _PopupManager?.SendToHud(PopupManager.HudResume);

    /// <summary>The options over the pause menu, which stays behind them and comes back when they close.</summary>
    public void Button_Options() => _PopupManager?._popup_Setting?.SetActive(true);

    /// <summary>Leaving loses what was paid to continue: "Leave the match?" first, where the layout has it.</summary>
    public void Button_Lobby()
    {
        if (_PopupManager?._popup_Confirm_Leave is { } confirm)
        {
            if (_PopupManager.label_Confirm_Leave is { } text)
                text.Text = InPlayManager.Instnace is { RestartsInItsOwnMode: true } ? PopupManager.LeaveText : PopupManager.LeavePaidText;
            GameObject.SetActive(false);
            confirm.SetActive(true);
            return;
        }
        _PopupManager?.SendToHud(PopupManager.HudLobby);
    }

    public void Button_Exit()
    {
        _PopupManager?._popup_Confirm_Exit?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void Button_Restart()
    {
        var popups = _PopupManager;
        if (popups == null) return;
        var match = InPlayManager.Instnace;
        bool ownMode = match is { RestartsInItsOwnMode: true };
        if (!ownMode && FrontRecord.SelectedSlot() is { IsNeedCoin_ToContinue: true })
        {
            GameObject.SetActive(false);
            popups._popup_Retry_Stage_Pause?.SetActive(true);
            popups._Dlg_Coin_Info?.GameObject.SetActive(true);
            if (popups._Dlg_Coin_Info != null) popups._Dlg_Coin_Info.Is_In_Pause_Game = true;
            return;
        }
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
        PopupManager.Hide(popups._popup_Retry_Stage_Pause);
        PopupManager.Hide(popups._Dlg_Coin_Info?.GameObject);
        if (ownMode) match!.RestartInItsOwnMode();
        else popups.ReloadPlayScene();
    }
}
