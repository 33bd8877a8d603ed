using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>
/// Every shared popup of the menus and the match, with their buttons; the back key (Escape) and
/// the reaction to the app being paused.
/// </summary>
public class PopupManager : Component
{
    public const int RetryCost = 100;
    public const int StageClearCoin = 500;
    public const string HudPause = "ButtonDelegate_Pause";
    public const string HudResume = "ButtonDelegate_PauseResume";
    public const string HudLobby = "ButtonDelegate_PauseLobby";
    /// <summary>Characters per line of the message popup.</summary>
    public const int MessageLineChars = 34;

    public GameObject? _popup_Normal_Type_1;
    public GameObject? _popup_Reward_Ad;
    public GameObject? _popup_Reward_Ad_For_Continue;
    public GameObject? _popup_Setting;
    public GameObject? _popup_Pause_InGame;
    public GameObject? _popup_Stage_Clear;
    public GameObject? _popup_Retry_Stage;
    public GameObject? _popup_Retry_Stage_Pause;
    public Dlg_Coin_Info? _Dlg_Coin_Info;
    public GameObject? _popup_Confirm_Exit;
    public ControlsCard? _popup_Controls;
    /// <summary>Asks a new player, on the first single play, whether to play the tutorial first.</summary>
    public GameObject? _popup_Tutorial_Offer;
    /// <summary>"Leave the match?": the pause menu's lobby asks first, as leaving loses what was paid to continue.</summary>
    public GameObject? _popup_Confirm_Leave;

    /// <summary>The leave question; a single match adds what leaving costs, which a career round or a match for two does not owe.</summary>
    public const string LeaveText = "Leave the match?";
    public const string LeavePaidText = LeaveText + "\nWhat you paid to continue is lost.";
    public UiLabel? label_Confirm_Leave;

    public SceneControl? _SceneControl;

    // Whether the continue-with-an-advert popup came from the pause menu's retry, so its way out leads back there.
    private bool _continueFromPause;

    // The names the match scene and its HUD use for the popups they show.
    public GameObject? popup_Retry_Stage => _popup_Retry_Stage;
    public GameObject? popup_Pause_InGame => _popup_Pause_InGame;
    public GameObject? popup_Stage_Clear => _popup_Stage_Clear;
    public GameObject? Dlg_Coin_Info => _Dlg_Coin_Info?.GameObject;
    public bool Is_In_Result
    {
        get => _Dlg_Coin_Info?.Is_In_Result ?? false;
        set { if (_Dlg_Coin_Info != null) _Dlg_Coin_Info.Is_In_Result = value; }
    }

    public static bool IsShown(GameObject? popup) => popup != null && Presence.Exists(popup) && popup.ActiveSelf;

    public static void Hide(GameObject? popup)
    {
        if (IsShown(popup)) popup!.SetActive(false);
    }

    private Ad_Reward_Ctrl? RewardOffer => _popup_Reward_Ad?.GetInChildren<Ad_Reward_Ctrl>(includeInactive: true);

    protected override void OnEnabled()
    {
        _SceneControl = SceneControl.Find(Runtime);
        if (_SceneControl != null) _SceneControl.popup_manager = this;
        // What the account has to tell the player (a record that could not be read, a failed save) comes up here.
        if (Presence.Exists(Account.Account_Manager.instance)) Account.Account_Manager.instance!.ShowNotice = ShowMessage;
        UiFocus.Of(Runtime).AddBack(_back ??= Back);
    }

    protected override void OnDisabled()
    {
        if (_back != null) UiFocus.Of(Runtime).RemoveBack(_back);
    }

    private Func<bool>? _back;

    // ---- messages ----

    public void ShowMessage(string text)
    {
        if (_popup_Normal_Type_1 == null) return;
        var popup = _popup_Normal_Type_1.Get<Popup_Normal>();
        if (popup?.PopupMsg != null) popup.PopupMsg.Text = TextWrap.Lines(text, MessageLineChars);
        _popup_Normal_Type_1.SetActive(true);
    }

    // ---- coins ----

    public void Button_Root_Coin_More() => OfferReward(moreCoin: true, fromPause: false);

    /// <summary>The advert offered to pay for a retry: its reward leads back to that retry question.</summary>
    public void OfferRewardForRetry(bool fromPause) => OfferReward(moreCoin: false, fromPause);

    private void OfferReward(bool moreCoin, bool fromPause)
    {
        _popup_Reward_Ad?.SetActive(true);
        if (RewardOffer is { } offer)
        {
            offer.Is_More_Coin = moreCoin;
            offer.Is_From_Pause = fromPause;
        }
    }

    public void Button_popup_Stage_Clear_OK()
    {
        FrontRecord.Data.Insert_Coin += StageClearCoin;
        FrontRecord.Save();
        Hide(_popup_Stage_Clear);
    }

    public void Dlg_Coin_Info_Update_CoinLabel()
    {
        if (IsShown(Dlg_Coin_Info)) _Dlg_Coin_Info!.Update_CoinLabel();
        UI_Account.RefreshCoins();
    }

    public void Dlg_Coin_Info_Button_More_Coin()
    {
        if (IsShown(Dlg_Coin_Info)) _Dlg_Coin_Info!.Button_More_Coin();
    }

    /// <summary>After a coin change: the dialog's label when it is up, else the account panel's.</summary>
    public void RefreshCoinLabels()
    {
        if (IsShown(Dlg_Coin_Info)) _Dlg_Coin_Info!.Update_CoinLabel();
        else UI_Account.RefreshCoins();
    }

    // ---- reward offer ----

    public void Button_popup_Reward_Ad_OK()
    {
        if (!IsShown(_popup_Reward_Ad) || RewardOffer is not { } offer) return;
        offer.IsCheck_TimeOut = true;
        offer.Button_Request_Reward();
    }

    public void Button_popup_Reward_Ad_Cancel()
    {
        Hide(_popup_Reward_Ad);
        if (!UI_Account.CoinLabelActive) _Dlg_Coin_Info?.GameObject.SetActive(true);
    }

    /// <summary>Not enough coins to continue: the advert that would pay for it.</summary>
    public void Button_popup_Reward_Ad_For_Continue_OK()
    {
        Hide(_popup_Reward_Ad_For_Continue);
        OfferRewardForRetry(_continueFromPause);
    }

    /// <summary>Not enough coins and no advert wanted: back where the retry was asked.</summary>
    public void Button_popup_Reward_Ad_For_Continue_Cancel()
    {
        Hide(_popup_Reward_Ad_For_Continue);
        Hide(Dlg_Coin_Info);
        if (_continueFromPause) _popup_Pause_InGame?.SetActive(true);
    }

    /// <summary>Credits the reward of each reward popup shown. A developer's tool: no shipped layout binds it.</summary>
    public void Test_Reward_Open_Button()
    {
        foreach (var popup in new[] { _popup_Reward_Ad_For_Continue, _popup_Reward_Ad })
        {
            if (!IsShown(popup)) continue;
            FrontRecord.Data.Insert_Coin += Ad_Reward_Ctrl.RewardCoin;
            FrontRecord.Save();
            RefreshCoinLabels();
        }
    }

    public void Test_Reward_Close_Button()
    {
        Hide(_popup_Reward_Ad_For_Continue);
        Hide(_popup_Reward_Ad);
    }

    // ---- retry ----

    public void Button_popup_Retry_Stage_OK() => Retry(_popup_Retry_Stage, fromPause: false);

    public void Button_popup_Retry_Stage_Pause_OK() => Retry(_popup_Retry_Stage_Pause, fromPause: true);

    public void Button_popup_Retry_Stage_Cancel()
    {
        Hide(_popup_Retry_Stage);
        Hide(Dlg_Coin_Info);
    }

    public void Button_popup_Retry_Stage_Pause_Cancel()
    {
        Hide(_popup_Retry_Stage_Pause);
        Time.TimeScale = 0f;
        _popup_Pause_InGame?.SetActive(true);
        Hide(Dlg_Coin_Info);
    }

    private void Retry(GameObject? question, bool fromPause)
    {
        var data = FrontRecord.Data;
        if (data.Insert_Coin < RetryCost)
        {
            Hide(question);
            _continueFromPause = fromPause;
            _popup_Reward_Ad_For_Continue?.SetActive(true);
            return;
        }
        if (fromPause) Time.TimeScale = 1f;
        data.Insert_Coin -= RetryCost;
        if (FrontRecord.SelectedSlot() is { } slot) slot.IsNeedCoin_ToContinue = false;
        FrontRecord.Save();
        Hide(question);
        Hide(Dlg_Coin_Info);
        ReloadPlayScene();
    }

    /// <summary>The same pairing again: the court and the play scene reload, then the modes say so.</summary>
    public void ReloadPlayScene()
    {
        var control = _SceneControl ?? SceneControl.Find(Runtime);
        if (control == null) return;
        Runtime.Destroy(control.kill_ball_obj);
        if (InPlayManager.Instnace is { } manager) Runtime.Scenes.UnloadAsync(manager.StageSceneName);
        control.loadingScene_Unload_MySelf(SceneControl.PlayScene);
        control.current_GameMode = GameModeState.SINGLE;
        control.Reload_GameMode = ReloadModeState.SINGLE_RESTART;
    }

    // ---- exit ----

    public void Button_popup_Confirm_Exit_OK()
    {
        FrontRecord.SaveLocal();
        Runtime.Quit();
    }

    public void ShowControls() => _popup_Controls?.GameObject.SetActive(true);

    public void Button_popup_Tutorial_Offer_Yes()
    {
        Hide(_popup_Tutorial_Offer);
        TutorialOffer.Open(_SceneControl);
    }

    public void Button_popup_Tutorial_Offer_No()
    {
        Hide(_popup_Tutorial_Offer);
        UI_Lobby.instance?.StartSinglePlay();
    }

    public void Button_popup_Confirm_Exit_Cancel()
    {
        Hide(_popup_Confirm_Exit);
        // Asked from the pause menu: back to it, the match still frozen.
        if (MatchPaused()) _popup_Pause_InGame?.SetActive(true);
        else Time.TimeScale = 1f;
    }

    public void Button_popup_Confirm_Leave_OK()
    {
        Hide(_popup_Confirm_Leave);
        SendToHud(HudLobby);
    }

    public void Button_popup_Confirm_Leave_Cancel()
    {
        Hide(_popup_Confirm_Leave);
        _popup_Pause_InGame?.SetActive(true);
    }

    private static bool MatchPaused() => InPlayManager.Instnace is { isShowingPausePopUp: true };

    // ---- adverts between matches: none are shown ----

    public void Request_Interstitial() { }

    public void Show_Interstitial() { }

    // ---- back key and app pause ----

    /// <summary>
    /// The back key where the topmost screen has no back of its own: each question's back is its
    /// way out, the options' closes them, in a match it pauses and resumes, on the team selection
    /// it goes back. Whether it took the press.
    /// </summary>
    public bool Back()
    {
        if (IsShown(_popup_Normal_Type_1)) _popup_Normal_Type_1!.SetActive(false);
        else if (IsShown(_popup_Reward_Ad)) _popup_Reward_Ad!.SetActive(false);
        else if (IsShown(_popup_Reward_Ad_For_Continue)) Button_popup_Reward_Ad_For_Continue_Cancel();
        else if (IsShown(_popup_Setting)) CloseSettings();
        else if (IsShown(_popup_Retry_Stage_Pause)) Button_popup_Retry_Stage_Pause_Cancel();
        else if (IsShown(_popup_Retry_Stage)) Button_popup_Retry_Stage_Cancel();
        else if (IsShown(_popup_Confirm_Leave)) Button_popup_Confirm_Leave_Cancel();
        else if (IsShown(_popup_Confirm_Exit)) Button_popup_Confirm_Exit_Cancel();
        else if (IsShown(_popup_Tutorial_Offer)) Hide(_popup_Tutorial_Offer);
        else if (IsShown(_popup_Pause_InGame)) _popup_Pause_InGame!.Get<Popup_Pause_InGame>()?.Button_Resume();
        else if (MatchRunning()) SendToHud(HudPause);
        else return false;
        return true;
    }

    /// <summary>The lobby's back: the question whether to quit.</summary>
    public void AskToQuit() => _popup_Confirm_Exit?.SetActive(true);

    // A remap in progress takes the back key as its cancel; otherwise back closes the options.
    private void CloseSettings()
    {
        if (_popup_Setting!.Get<OptionsScreen>() is { } screen) screen.Back();
        else _popup_Setting.SetActive(false);
    }

    protected override void OnAppPaused(bool paused)
    {
        Diagnostics.Log("[PopupManager] OnApplicationPause( " + (paused ? "True" : "False") + " )");
        if (_SceneControl != null && !IsShown(_popup_Pause_InGame) && MatchRunning()) SendToHud(HudPause);
    }

    /// <summary>The HUD is up and registered, the match is in play and no result is shown.</summary>
    private bool MatchRunning()
    {
        var hud = (_SceneControl ?? SceneControl.Find(Runtime))?.UI_InGame_Root_Obj;
        if (hud == null || !Presence.Exists(hud) || !hud.ActiveInHierarchy) return false;
        var manager = InPlayManager.Instnace;
        if (manager == null || manager.playState != PlayState.PLAY) return false;
        return !IsShown(manager.root_InGameUI?.root_Result);
    }

    /// <summary>Asks the match HUD for one of its pause-menu actions.</summary>
    public void SendToHud(string action)
    {
        var hud = (_SceneControl ?? SceneControl.Find(Runtime))?.UI_InGame_Root_Obj;
        if (hud != null && Presence.Exists(hud)) hud.SendMessage(action);
    }
}
