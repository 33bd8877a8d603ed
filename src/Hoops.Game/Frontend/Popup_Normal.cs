/*
 * Holds the label that PopupManager.ShowMessage fills before showing the popup, and hides the
 * popup again for reuse.
 */
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Game.Frontend;

/// <summary>The general message popup with one OK button.</summary>
public class Popup_Normal : Component
{
    public const string ComingSoon = "COMMING SOON";
    public const string PostFailed = "Post Failed";
    public const string PostSuccess = "Post Success !";

    /// <summary>
    /// Expects text already broken by TextWrap.Lines; when null, the popup still opens without the
    /// message.
    /// </summary>
    public UiLabel? PopupMsg;

    public void Button_Check() => GameObject.SetActive(false);
}
