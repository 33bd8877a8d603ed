using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>One row of the missions screen: reward, text, progress and the button that claims it.</summary>
public class UI_MissionItemInfo : Component
{
    public const string DoneSprite = "btn_done";

    public UiLabel? label_Coin;
    public UiLabel? label_Desc;
    public UiLabel? label_Progress;
    public UiButton? button_Get;
    public int idx = -1;

    // The picture the layout gave the button, put back when the row shows a mission not yet claimed.
    private string? _readySprite;

    public void Show(Account_Mission mission, int index)
    {
        if (label_Coin != null) label_Coin.Text = FrontRecord.Coins(mission.rewardCoin);
        if (label_Desc != null) label_Desc.Text = mission.displayeStr;
        if (label_Progress != null) label_Progress.Text = "(" + mission.curCount + "/" + mission.rewardCount + ")";
        idx = index;
        if (button_Get == null) return;
        _readySprite ??= button_Get.SpriteName;
        button_Get.Interactable = mission.IsClaimable;
        if (mission.isReward) Done();
        else button_Get.SpriteName = _readySprite;
    }

    /// <summary>The button of a claimed reward.</summary>
    public void Done()
    {
        if (button_Get == null) return;
        _readySprite ??= button_Get.SpriteName;
        button_Get.Interactable = false;
        button_Get.SpriteName = DoneSprite;
    }
}
