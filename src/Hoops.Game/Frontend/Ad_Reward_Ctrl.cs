/*
 * Swaps the popup between two faces, the offer and the wait, through ShowState. Enabling it
 * returns to the offer; Button_Request_Reward hooks this component's handlers to the account
 * object's advert wrapper and starts the video; on_Action_Rewarded pays, saves and closes.
 * Is_From_Pause and Is_More_Coin decide which retry popup comes back, so they must be set before
 * the reward arrives.
 */
using Hoops.Engine.Core;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>
/// The offer on the reward popup: watch an advert for 400 coins. Accepting waits for the advert;
/// only a completed one answers, so the waiting state keeps its cancel button.
/// </summary>
public class Ad_Reward_Ctrl : Component
{
    public const int RewardCoin = 400;
    public const float DefaultTimeOut = 7f;

    public SceneControl? _SceneControl;
    public PopupManager? _PopupManager;
    public GameObject? Button_Watch_Reward;
    public GameObject? Button_Not_Watch_Reward;
    public GameObject? Button_Cancel;
    public GameObject? Msg_Default;
    public GameObject? Msg_Waiting;
    public float Value_TimeOut = DefaultTimeOut;
    public bool IsCheck_TimeOut;
    public bool Is_More_Coin;
    public bool Is_From_Pause;

    protected override void OnEnabled()
    {
        _SceneControl = SceneControl.Find(Runtime);
        // The scene's popup manager wins; one assigned beforehand stays only when the scene gives
        // none.
        _PopupManager = _SceneControl?.popup_manager ?? _PopupManager;
        ShowState(waiting: false);
        IsCheck_TimeOut = false;
        Value_TimeOut = DefaultTimeOut;
    }

    protected override void OnDisabled() => Is_From_Pause = false;

    public void Button_Request_Reward()
    {
        ShowState(waiting: true);
        var ads = Presence.Exists(Account_Manager.instance) ? Account_Manager.instance!.Get<GoogleMobileAdsNew>() : null;
        if (ads == null)
        {
            Diagnostics.Log("[Ad_Reward_Ctrl] no advert wrapper; the offer waits until it is cancelled");
            return;
        }
        ads.ClearSlots();
        // Handlers go in before the show call, so a quick answer still finds them.
        ads.action_Loaded = on_Action_Loaded;
        ads.action_Rewarded = on_Action_Rewarded;
        ads.ShowRewardedVideo();
    }

    public void on_Action_Loaded() { }

    public void on_Action_Rewarded()
    {
        IsCheck_TimeOut = false;
        FrontRecord.Data.Insert_Coin += RewardCoin;
        FrontRecord.Save();
        _PopupManager?.RefreshCoinLabels();
        if (_PopupManager != null)
        {
            // Pause is tested first and wins if both flags are set; with only Is_More_Coin,
            // neither retry popup opens. The flags are read before the hiding below, because
            // disabling this component clears Is_From_Pause.
            if (Is_From_Pause) _PopupManager._popup_Retry_Stage_Pause?.SetActive(true);
            else if (!Is_More_Coin) _PopupManager._popup_Retry_Stage?.SetActive(true);
            _PopupManager._popup_Reward_Ad?.SetActive(false);
        }
        else GameObject.SetActive(false);
    }

    private void ShowState(bool waiting)
    {
        Button_Watch_Reward?.SetActive(!waiting);
        Button_Not_Watch_Reward?.SetActive(!waiting);
        Msg_Default?.SetActive(!waiting);
        Button_Cancel?.SetActive(waiting);
        Msg_Waiting?.SetActive(waiting);
    }
}
