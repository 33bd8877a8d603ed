using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Game.Frontend;

/// <summary>The coin balance with a button for more coins, shown beside the retry questions.</summary>
public class Dlg_Coin_Info : Component
{
    public SceneControl? _SceneControl;
    public PopupManager? _PopupManager;
    public UiLabel? Label_Current_Coin;
    public GameObject? OBJ_Button_More_Coin;
    public bool Is_In_Menu;
    public bool Is_In_Pause_Game;
    public bool Is_In_Result;

    protected override void OnEnabled()
    {
        _SceneControl = SceneControl.Find(Runtime);
        _PopupManager = _SceneControl?.popup_manager ?? _PopupManager;
        Update_CoinLabel();
        Is_In_Menu = Is_In_Pause_Game = Is_In_Result = false;
    }

    public void Update_CoinLabel()
    {
        if (Label_Current_Coin != null) Label_Current_Coin.Text = FrontRecord.Coins(FrontRecord.Data.Insert_Coin);
    }

    /// <summary>Offers the advert; its reward leads back to the retry question this dialog sits beside.</summary>
    public void Button_More_Coin()
    {
        var popups = _PopupManager;
        if (popups == null) return;
        popups.OfferRewardForRetry(fromPause: Is_In_Pause_Game);
        if (PopupManager.IsShown(popups._popup_Retry_Stage_Pause)) popups._popup_Retry_Stage_Pause!.SetActive(false);
        else if (PopupManager.IsShown(popups._popup_Retry_Stage)) popups._popup_Retry_Stage!.SetActive(false);
    }
}
