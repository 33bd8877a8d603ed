/*
 * Lays out the item shop and its two coin pop-ups, and hands the hud the widgets it changes later.
 * Build ties captions, handlers and hud fields together by position in the arrays, so the item
 * order must agree in all three places. The pop-ups are stored in hud fields and hang from the
 * same root as the shop, not from its window; the shop itself is returned for the caller to keep.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Scenes;

/// <summary>The item shop before a single game, with its purchase and not-enough-coins pop-ups.</summary>
internal static class ShotDerbyShopLayout
{
    /// <summary>
    /// Items stand 230 apart, so 200 wide leaves a gap of 30; the selection sprite reaches 8 beyond
    /// each edge and stays clear of the neighbours.
    /// </summary>
    private static readonly Vector2 ItemSize = new(200f, 150f);

    public static GameObject Build(UI_ShotDerbyIngame hud, Transform root)
    {
        var (shop, window) = MenuWidgets.Modal(root, "root_SingleItem", new Vector2(1000f, 560f), "ITEMS FOR THIS GAME");
        hud.label_MyCoin = MenuWidgets.Label(window, "label_MyCoin", new Vector2(330f, 230f), new Vector2(300f, 40f), 28f, "0", TextAlign.Right);
        // The price follows the ItemPrice constant, whereas the effects named in the captions
        // below are plain text.
        MenuWidgets.Label(window, "caption_Price", new Vector2(0f, 180f), new Vector2(900f, 30f), 22f, $"Each item costs {UI_ShotDerbyIngame.ItemPrice:n0} coins and lasts one game");
        (string Caption, Rgba Color)[] items = [("POINTS x1.2", MenuWidgets.Orange), ("TIME 100 s", MenuWidgets.Blue), ("KEEP COMBO", MenuWidgets.Green), ("CLEAN SHOT", MenuWidgets.Red)];
        // Same order as the captions above. A further caption without a handler here would
        // compile, but pressing its button would index past the end.
        Action<UiButton?>[] select = [hud.ButtonDelegate_ItemPoint, hud.ButtonDelegate_ItemTime, hud.ButtonDelegate_ItemMiss, hud.ButtonDelegate_ItemClean];
        // Made before the loop because each handler passes its own button, which does not exist
        // yet when the lambda is written; the slot is read at the press.
        var buttons = new UiButton[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // A copy for each turn: the lambdas would otherwise share i, which is 4 after the loop
            // and out of range.
            int item = i;
            // Gives x -345, -115, 115 and 345, centred on the window.
            var at = new Vector2(-345f + i * 230f, 60f);
            buttons[i] = MenuWidgets.Button(window, $"button_Item{i}", at, ItemSize, items[i].Caption, () => select[item](buttons[item]), items[i].Color, 24f);
        }
        hud.button_ItemPoint = buttons[0];
        hud.button_ItemTime = buttons[1];
        hud.button_ItemMiss = buttons[2];
        hud.button_ItemClean = buttons[3];
        // The same object as button_ItemPoint, so the first item is the starting value.
        hud.button_Point = buttons[0];
        var selected = MenuWidgets.Sprite(window, "sprite_Selected", Vector2.Zero, ItemSize + new Vector2(16f, 16f), MenuSprites.Round, MenuWidgets.Gold.WithAlpha(0.45f));
        hud.sprite_Selected = selected.GameObject;
        hud.label_ItemDesc = MenuWidgets.Label(window, "label_ItemDesc", new Vector2(0f, -80f), new Vector2(900f, 90f), 26f, "");
        MenuWidgets.Button(window, "button_ItemBack", new Vector2(-300f, -200f), new Vector2(220f, 74f), "BACK", hud.ButtonDelegate_ItemBack, MenuWidgets.Grey);
        MenuWidgets.Button(window, "button_ItemBuy", new Vector2(-40f, -200f), new Vector2(260f, 74f), "BUY", hud.ButtonDelegate_ItemBuy, MenuWidgets.Gold);
        var start = MenuWidgets.Button(window, "button_ItemStart", new Vector2(250f, -200f), new Vector2(260f, 74f), "START", hud.ButtonDelegate_ItemStart, MenuWidgets.Green);
        // Going back does what BACK does. START is passed along, which is why it is created first.
        MenuWidgets.Scope(shop, hud.ButtonDelegate_ItemBack, start);

        var (will, willWindow) = MenuWidgets.Modal(root, "root_CoinWill", new Vector2(600f, 300f), "BUY THIS ITEM?");
        MenuWidgets.Button(willWindow, "button_ItemPopupBuy", new Vector2(-130f, -70f), new Vector2(220f, 70f), "BUY", hud.ButtonDelegate_ItemPopupBuy, MenuWidgets.Gold);
        MenuWidgets.Button(willWindow, "button_ItemPopupBack", new Vector2(130f, -70f), new Vector2(220f, 70f), "BACK", hud.ButtonDelegate_ItemPopupBack, MenuWidgets.Grey);
        MenuWidgets.Scope(will, hud.ButtonDelegate_ItemPopupBack);
        hud.root_CoinWill = will;
        var (scarce, scarceWindow) = MenuWidgets.Modal(root, "root_CoinScarce", new Vector2(600f, 300f), "NOT ENOUGH COINS");
        MenuWidgets.Button(scarceWindow, "button_ItemPopupCheck", new Vector2(0f, -70f), new Vector2(220f, 70f), "OK", hud.ButtonDelegate_ItemPopupCheck, MenuWidgets.Grey);
        // With a single button, OK and going back share one handler.
        MenuWidgets.Scope(scarce, hud.ButtonDelegate_ItemPopupCheck);
        hud.root_CoinScarce = scarce;
        return shop;
    }
}
