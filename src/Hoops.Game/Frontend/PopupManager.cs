using Hoops.Engine.Core;

namespace Hoops.Game.Frontend;

/// <summary>The shared popups. So far only what the match asks of it; the adverts change nothing yet.</summary>
public class PopupManager : Component
{
    public GameObject? popup_Retry_Stage;
    public GameObject? Dlg_Coin_Info;
    public GameObject? popup_Pause_InGame;
    public GameObject? popup_Stage_Clear;
    public bool Is_In_Result;

    public void Request_Interstitial() { }
    public void Show_Interstitial() { }
}
