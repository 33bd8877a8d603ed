/*
 * Runs the shop that Init_SingleMode opens before a single game. PrepareShop restores purchases
 * not yet played with and makes a first selection; the item buttons then change curSelectedItem,
 * ButtonDelegate_ItemBuy asks for confirmation, and ButtonDelegate_ItemPopupBuy takes the coins
 * and hands the item to GameLogic_Shotderby. One index, 0 to 3, names an item in the selection,
 * the button lookup, the logic and the itemsBought flags, so these must keep the same order.
 * ButtonDelegate_ItemStart closes the shop and starts play.
 */
using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Match;

namespace Hoops.Game.ShotDerby;

/// <summary>The item shop before a single game: four items of 10000 coins, each once per game.</summary>
public partial class UI_ShotDerbyIngame
{
    public const int ItemPrice = 10000;
    public const int NoItem = -1;
    public const string PointText = "More Points for\neach shot made";
    public const string TimeText = "More play time\ngained";
    public const string MissText = "Maintain \ncombination  streak\nfor one time";
    public const string CleanText = "More clean shot\npossibility";

    public GameObject? root_SingleItem, root_CoinWill, root_CoinScarce, sprite_Selected;
    public UiLabel? label_MyCoin, label_ItemDesc;
    public UiButton? button_Point, button_ItemPoint, button_ItemTime, button_ItemMiss, button_ItemClean;
    /// <summary>
    /// The item a purchase would buy, 0 to 3, or NoItem, which makes both purchase steps do
    /// nothing.
    /// </summary>
    public int curSelectedItem = NoItem;

    private void PrepareShop()
    {
        ShowCoins();
        // What was paid for and not yet played with is this game's already.
        var bought = ContestFlags.Of(Runtime).itemsBought;
        for (int i = 0; i < bought.Length; i++)
        {
            if (!bought[i]) continue;
            // The position in itemsBought is the item's type. The logic object must exist by now,
            // or the item isn't handed over, though its button is still disabled.
            GameLogic_Shotderby.instance?.GiveItem(i);
            if (ItemButton(i) is { } button) button.Interactable = false;
        }
        // The shop opens with item 0 selected. The button passed only decides where the selection
        // mark goes.
        ButtonDelegate_ItemPoint(button_Point ?? button_ItemPoint);
    }

    private void ShowCoins()
    {
        if (label_MyCoin != null) label_MyCoin.Text = (InPlayManager.SaveRecord?.Insert_Coin ?? 0).ToString("n0", CultureInfo.InvariantCulture);
    }

    public void ButtonDelegate_ItemPoint(UiButton? button) => ItemSelect(button, PointText, 0);
    public void ButtonDelegate_ItemTime(UiButton? button) => ItemSelect(button, TimeText, 1);
    public void ButtonDelegate_ItemMiss(UiButton? button) => ItemSelect(button, MissText, 2);
    public void ButtonDelegate_ItemClean(UiButton? button) => ItemSelect(button, CleanText, 3);

    private void ItemSelect(UiButton? button, string description, int type)
    {
        if (label_ItemDesc != null) label_ItemDesc.Text = description;
        curSelectedItem = type;
        // The description and the selection are set by now, so a missing mark or button costs only
        // the highlight.
        if (sprite_Selected == null || button == null) return;
        if (!sprite_Selected.ActiveSelf) sprite_Selected.SetActive(true);
        // Without the world pose kept, a zero local position puts the mark at the button's own
        // origin.
        sprite_Selected.Transform.SetParent(button.Transform, keepWorldPose: false);
        sprite_Selected.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    public void ButtonDelegate_ItemBuy()
    {
        if (curSelectedItem is >= 0 and <= 3) root_CoinWill?.SetActive(true);
    }

    /// <summary>
    /// Buys the selected item from the balance the screen shows. A purchase with nothing
    /// selected, or of an item already bought, changes nothing.
    /// </summary>
    public void ButtonDelegate_ItemPopupBuy()
    {
        root_CoinWill?.SetActive(false);
        var logic = GameLogic_Shotderby.instance;
        var record = InPlayManager.SaveRecord;
        // HasItem is checked before the price, so an owned item costs nothing and doesn't bring up
        // the message about scarce coins.
        if (logic == null || record == null || curSelectedItem is < 0 or > 3 || logic.HasItem(curSelectedItem)) return;
        if (record.Insert_Coin < ItemPrice)
        {
            root_CoinScarce?.SetActive(true);
            return;
        }
        // Exactly 10000 coins are enough and leave 0; 25000 leave 15000. The record goes down
        // before ShowCoins, which reads the label's number from it.
        record.Insert_Coin -= ItemPrice;
        Account.Account_Manager.instance?.IncrementCoin(-ItemPrice);
        ShowCoins();
        logic.GiveItem(curSelectedItem);
        // The flag lets PrepareShop give the item again if the player leaves the shop without
        // playing.
        ContestFlags.Of(Runtime).itemsBought[curSelectedItem] = true;
        if (ItemButton(curSelectedItem) is { } button) button.Interactable = false;
        // Clearing the selection means the next purchase needs a fresh choice.
        curSelectedItem = NoItem;
        sprite_Selected?.SetActive(false);
    }

    private UiButton? ItemButton(int type) => type switch { 0 => button_ItemPoint, 1 => button_ItemTime, 2 => button_ItemMiss, _ => button_ItemClean };

    public void ButtonDelegate_ItemPopupBack() => root_CoinWill?.SetActive(false);
    public void ButtonDelegate_ItemPopupCheck() => root_CoinScarce?.SetActive(false);

    /// <summary>Out of the shop without playing: back to the contest menu, what was bought kept for the next game.</summary>
    public void ButtonDelegate_ItemBack() => GameLogic_Shotderby.instance?.Result_Mode();

    public void ButtonDelegate_ItemStart()
    {
        root_SingleItem?.SetActive(false);
        StartGame();
        GameLogic_Shotderby.instance?.Start_SingleMode();
    }
}
