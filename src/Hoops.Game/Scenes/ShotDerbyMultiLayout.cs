/*
 * Adds the 1-vs-1 parts to the contest screen and stores them in the fields of the
 * UI_ShotDerbyIngame it is given. Build makes the tug bar and the waiting notice under the
 * screen's root and the result under the result window, and switches each of these groups off.
 * Gauge and Row are its helpers for the bar's two fills and the result's caption and value lines.
 * RematchPopup adds the modal question last. Only starting values are set here; the handlers wired
 * to the buttons belong to the hud.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Content.Sprites;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Scenes;

/// <summary>The contest screen's 1-vs-1 layer: the tug bar under the clock, the waiting notice, the 1-vs-1 result and its rematch pop-up.</summary>
internal static class ShotDerbyMultiLayout
{
    public const float BarY = 215f;
    /// <summary>
    /// Both gauges fill this whole rectangle, and the portraits and names take their x from its
    /// width, so resizing the bar moves them along.
    /// </summary>
    public static readonly Vector2 BarSize = new(960f, 30f);
    private static readonly Rgba Gold = Rgba.FromBytes(255, 205, 50);
    /// <summary>
    /// The three result buttons sit at x -230, 0 and 230; at 200 wide that leaves 30 between
    /// neighbours.
    /// </summary>
    private const float ButtonY = -160f, ButtonGap = 230f;
    private static readonly Vector2 ButtonSize = new(200f, 64f);

    public static void Build(UI_ShotDerbyIngame hud, Transform root, Transform resultWindow)
    {
        var multi = MenuWidgets.Group(root, "root_MultiMode", Vector2.Zero);
        var m = multi.Transform;
        // Ten larger than the bar each way, which leaves an even border of 5. The gauges are its
        // children and so sit at zero, while the ball, a child of the group, needs BarY again.
        var back = MenuWidgets.Sprite(m, "sprite_GageBack", new Vector2(0f, BarY), BarSize + new Vector2(10f, 10f), ContestSprites.Panel, new Rgba(0.05f, 0.07f, 0.12f, 0.8f)).Transform;
        hud.sprite_GageLeft = Gauge(back, "sprite_GageLeft", "gage_blue", false);
        hud.sprite_GageRight = Gauge(back, "sprite_GageRight", "gage_red", true);
        // Starts at x 0, the point where the two half-filled gauges meet.
        hud.sprite_Ball = MenuWidgets.Sprite(m, "sprite_Ball", new Vector2(0f, BarY), new Vector2(52f, 52f), MenuSprites.Ball, Rgba.White);
        // 960 / 2 + 45 = 525. A portrait is 64 wide, so its inner edge is at 493, clear of the
        // backing's end at 485.
        float side = BarSize.X / 2f + 45f;
        hud.sprite_LeftPlayer = MenuWidgets.Sprite(m, "sprite_LeftPlayer", new Vector2(-side, BarY), new Vector2(64f, 64f), "woman_left", Rgba.White);
        hud.sprite_RightPlayer = MenuWidgets.Sprite(m, "sprite_RightPlayer", new Vector2(side, BarY), new Vector2(64f, 64f), "man_right", Rgba.White);
        // A quarter of the width puts each name under the middle of its own half, at x -240 and
        // 240.
        hud.label_LeftName = MenuWidgets.Label(m, "label_LeftName", new Vector2(-BarSize.X / 4f, BarY - 38f), new Vector2(400f, 30f), 22f, "");
        hud.label_RightName = MenuWidgets.Label(m, "label_RightName", new Vector2(BarSize.X / 4f, BarY - 38f), new Vector2(400f, 30f), 22f, "");
        hud.root_MultiMode = multi;
        multi.SetActive(false);

        // Parented to the root and not to root_MultiMode, so the notice can show while the tug bar
        // is hidden.
        var sync = MenuWidgets.Panel(root, "root_Sync", new Vector2(0f, 60f), new Vector2(640f, 90f), MenuWidgets.Window);
        MenuWidgets.Label(sync.Transform, "Text", Vector2.Zero, new Vector2(620f, 60f), 30f, "Waiting for the other player...");
        hud.root_Sync = sync.GameObject;
        hud.root_Sync.SetActive(false);

        // A child of the result window, so it shows only when both the window and this group are
        // active.
        var result = MenuWidgets.Group(resultWindow, "root_MultiResut", Vector2.Zero);
        var r = result.Transform;
        hud.sprite_MultiResult = ShotDerbyHudLayout.Banner(r, "sprite_MultiResult", new Vector2(0f, 125f), "text_draw", 40f);
        // This sets the banner's own flag; it still stays hidden until the group, switched off
        // below, is turned on.
        hud.sprite_MultiResult.GameObject.SetActive(true);
        Row(r, "SCORE", 55f, out hud.label_YourScore2, 44f);
        hud.label_YourScore2.Color = Gold;
        Row(r, "COINS", 5f, out hud.label_YourCoin2, 30f);
        Row(r, "WIN POINTS", -40f, out hud.label_WinningPoint, 30f);
        Row(r, "TOTAL", -85f, out hud.label_CurrentPoint, 30f);
        MenuWidgets.Button(r, "button_MultiMode", new Vector2(-ButtonGap, ButtonY), ButtonSize, "MENU", hud.ButtonDelegate_MultiMode, MenuWidgets.Blue);
        // The hud keeps this button's object, unlike MENU and LOBBY, so it can be switched apart
        // from them.
        hud.button_Multi_ReMatch = MenuWidgets.Button(r, "button_Multi_ReMatch", new Vector2(0f, ButtonY), ButtonSize, "REMATCH", hud.ButtonDelegate_MultiReMatch, MenuWidgets.Orange).GameObject;
        MenuWidgets.Button(r, "button_MultiLobby", new Vector2(ButtonGap, ButtonY), ButtonSize, "LOBBY", hud.ButtonDelegate_MultiLobby, MenuWidgets.Grey);
        hud.root_MultiResut = result;
        result.SetActive(false);
        hud.root_MultiRematchPopup = RematchPopup(hud, root);
    }

    /// <summary>Over the result: the same opponent again, yes or no.</summary>
    private static GameObject RematchPopup(UI_ShotDerbyIngame hud, Transform root)
    {
        var (popup, window) = MenuWidgets.Modal(root, "root_MultiRematchPopup", new Vector2(560f, 280f), "REMATCH");
        MenuWidgets.Label(window, "Text", new Vector2(0f, 20f), new Vector2(520f, 40f), 28f, "Play the same player again?");
        MenuWidgets.Button(window, "button_Rematch_Yes", new Vector2(-120f, -80f), new Vector2(200f, 64f), "YES", hud.ButtonDelegate_MultiRematch_Yes, MenuWidgets.Green);
        MenuWidgets.Button(window, "button_Rematch_No", new Vector2(120f, -80f), new Vector2(200f, 64f), "NO", hud.ButtonDelegate_MultiRematch_No, MenuWidgets.Grey);
        // Going back is the same as NO.
        MenuWidgets.Scope(popup, hud.ButtonDelegate_MultiRematch_No);
        return popup;
    }

    /// <summary>
    /// Each gauge spans the full bar and fromRight makes it fill from the other end. They meet
    /// without gap or overlap only while the two amounts add up to 1: 0.5 and 0.5 meet at the
    /// centre, 0.7 and 0.3 at x -480 + 672 = 192.
    /// </summary>
    private static UiSprite Gauge(Transform parent, string name, string sprite, bool fromRight)
    {
        var gauge = MenuWidgets.Sprite(parent, name, Vector2.Zero, BarSize, sprite, Rgba.White);
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillInvert = fromRight;
        gauge.FillAmount = 0.5f;
        return gauge;
    }

    /// <summary>
    /// The caption also goes into both object names, so captions should differ within one parent.
    /// The value's box grows with its text: size 44 gives a height of 54. It reads 0 until the hud
    /// writes to it.
    /// </summary>
    private static void Row(Transform parent, string caption, float y, out UiLabel value, float size)
    {
        MenuWidgets.Label(parent, "caption_" + caption, new Vector2(-150f, y), new Vector2(240f, 40f), 26f, caption);
        value = MenuWidgets.Label(parent, "value_" + caption, new Vector2(110f, y), new Vector2(300f, size + 10f), size, "0");
    }
}
