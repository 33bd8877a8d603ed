using Hoops.Engine.Core;

namespace Hoops.Game.Frontend;

/// <summary>The shared popups. So far only the match's requests, which change nothing yet.</summary>
public class PopupManager : Component
{
    public GameObject? popup_Retry_Stage;
    public GameObject? Dlg_Coin_Info;
    public bool Is_In_Result;

    public void Request_Interstitial() { }
}
