/*
 * Builds the missions page once as a tree of widgets and wires it to a UI_Mission component, which
 * receives the button presses and keeps references to the parts it has to change. Build works from
 * the outside in: page, window, tabs, scroll view, then the daily and the achievement rows, whose
 * lists lie at the same spot in one content group. Each row carries an item component that holds
 * its own labels, so a row can be filled without searching for widgets. The number of rows is
 * fixed here from the mission and achievement tables, and the finished page is returned hidden.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>The missions screen: the tab strip, a scrolling list of daily rows and of challenge rows, and the reward notice.</summary>
internal static class MissionBuilder
{
    public static readonly Vector2 WindowSize = new(800f, 560f);
    public static readonly Vector2 TabsAt = new(0f, 200f);
    public static readonly Vector2 ViewAt = new(0f, -30f);
    public static readonly Vector2 ViewSize = new(740f, 370f);
    public static readonly Vector2 RowSize = new(720f, 84f);
    /// <summary>
    /// Measured from centre to centre: rows 84 high placed 94 apart leave a gap of 10. Both lists
    /// use it, so a change to RowSize.Y needs a matching change here.
    /// </summary>
    public const float RowStep = 94f;
    public const int DailySlots = Account_Mission.DailyCount;
    public static readonly int ChallengeSlots = AchievementCatalog.All.Length;
    public static readonly Vector2 BarSize = new(300f, 12f);

    public static UI_Mission Build(Transform canvas, GameObject lobby, GameObject? menuBar)
    {
        var root = Page(canvas, "UI_Mission", "MISSIONS", 300f);
        var mission = root.Add<UI_Mission>();
        mission.root_Lobby = lobby;
        mission.root_FirstMain = menuBar;
        var window = Panel(root.Transform, "Window", new Vector2(0f, -10f), WindowSize, Window).Transform;

        var tabs = Group(window, "Tabs", TabsAt).Transform;
        // The strip starts where the daily tab (the challenge view's touch area) starts.
        float stripX = UI_Mission.ChallengeTouchAt.X - UI_Mission.ChallengeTouchSize.X / 2f + MenuSprites.TabStripSize.X / 2f;
        // Sprites are placed by their centre, so the strip's left edge is found first and half its
        // own width added. With a touch area 200 wide at x -100 and a strip 400 wide, the edge is
        // at -200 and the centre at 0.
        mission.sprite_Tab = Sprite(tabs, "sprite_Tab", new Vector2(stripX, UI_Mission.DailyTouchAt.Y), MenuSprites.TabStripSize, UI_Mission.DailyTabSprite, Rgba.White);
        // A touch area is named after the view it is pressed in, not the tab it covers. The DAILY
        // caption therefore takes the challenge view's area, and CHALLENGE takes the daily view's.
        Label(tabs, "Daily", UI_Mission.ChallengeTouchAt, UI_Mission.ChallengeTouchSize, 26f, "DAILY");
        Label(tabs, "Challenge", UI_Mission.DailyTouchAt, UI_Mission.DailyTouchSize, 26f, "CHALLENGE");
        // One see-through button serves both tabs. It starts over CHALLENGE, the tab to switch to
        // while the daily list shows, and is kept in button_Tab so that it can be moved.
        var tab = Button(tabs, "button_Tab", UI_Mission.DailyTouchAt, UI_Mission.DailyTouchSize, "", mission.ButtonDelegate_Tab, Rgba.White.WithAlpha(0f));
        mission.button_Tab = tab;

        var view = UiWidget.Create<UiScrollView>(window, "scrollView", ViewAt, ViewSize);
        mission.scrollView = view;
        var content = Group(view.Transform, "Content", Vector2.Zero);
        // Both lists hang below this group, so scrolling it moves whichever list is showing.
        view.Content = content.Transform;
        mission.root_Daily = List(content.Transform, "root_Daily", DailySlots, mission.ButtonDelegate_DailyGet, "No mission yet", "0");
        mission.root_Challegne = Achievements(content.Transform);
        ScrollBar(window, view);

        mission.label_TrainingCoin = Label(window, "label_TrainingCoin", new Vector2(120f, -250f), new Vector2(480f, 36f), 24f, "");
        Button(window, "Button_Back", new Vector2(-300f, -250f), new Vector2(160f, 50f), "BACK", mission.ButtonDelegate_Back, Grey);
        // The BACK button and the page's scope get the same handler, so both ways of leaving do
        // the same thing.
        Scope(root, mission.ButtonDelegate_Back);
        mission.root_PopupCheck = PopupBuilder.Question(root.Transform, "root_PopupCheck", "REWARD RECEIVED",
            "The coins are yours to train with.", ("OK", mission.ButtonDelegate_Check, Blue));
        root.SetActive(false);
        return mission;
    }

    /// <summary>The bar beside the list, shown while the list is longer than its view.</summary>
    private static void ScrollBar(Transform window, UiScrollView view)
    {
        // The track is a child of the window, not of the content, so it stays put while the rows
        // scroll. Its centre is at x 370 + 14 = 384 and it is 10 wide, which keeps it inside the
        // window's edge at 400.
        var track = Sprite(window, "scrollBar", ViewAt + new Vector2(ViewSize.X / 2f + 14f, 0f), new Vector2(10f, ViewSize.Y), MenuSprites.Round, new Rgba(1f, 1f, 1f, 0.15f));
        var bar = track.GameObject.Add<UiScrollBar>();
        bar.View = view;
        bar.Thumb = Sprite(track.Transform, "thumb", Vector2.Zero, track.Size, MenuSprites.Round, Gold);
    }

    /// <summary>One row per achievement, from the view's top down; the tab fills them as it opens.</summary>
    private static GameObject Achievements(Transform content)
    {
        var list = Group(content, "root_Challegne", Vector2.Zero);
        // The centre of the first row, 5 below the view's upper edge: 185 - 42 - 5 = 138. Row 1
        // follows at 44 and row 2 at -50.
        float top = ViewSize.Y / 2f - RowSize.Y / 2f - 5f;
        for (int i = 0; i < ChallengeSlots; i++)
        {
            var row = Panel(list.Transform, "Achievement_" + i, new Vector2(0f, top - i * RowStep), RowSize, new Rgba(1f, 1f, 1f, 0.05f));
            var item = row.GameObject.Add<UI_AchievementItemInfo>();
            (item.rowLocked, item.rowUnlocked, item.stateLocked, item.stateUnlocked) = (new Rgba(1f, 1f, 1f, 0.05f), Gold.WithAlpha(0.22f), Grey, Gold);
            item.sprite_Row = row;
            var t = row.Transform;
            // The name spans x -350 to 170, which leaves the state text, starting at 185, clear of
            // it.
            item.label_Name = Label(t, "label_Name", new Vector2(-90f, 22f), new Vector2(520f, 30f), 24f, "", TextAlign.Left);
            item.label_Desc = Label(t, "label_Desc", new Vector2(-90f, -4f), new Vector2(520f, 26f), 19f, "", TextAlign.Left);
            var bar = Panel(t, "root_Bar", new Vector2(-200f, -28f), BarSize, new Rgba(1f, 1f, 1f, 0.15f));
            item.sprite_BarFill = Sprite(bar.Transform, "sprite_BarFill", Vector2.Zero, BarSize, MenuSprites.Fill, Green);
            // The fill sprite keeps the full size of the bar, and progress is shown by how much of
            // it is drawn from side to side.
            item.sprite_BarFill.FillMethod = FillMethod.Horizontal;
            item.label_Progress = Label(bar.Transform, "label_Progress", new Vector2(BarSize.X / 2f + 50f, 0f), new Vector2(90f, 24f), 18f, "", TextAlign.Left);
            item.root_Bar = bar.GameObject;
            item.label_State = Label(t, "label_State", new Vector2(270f, 0f), new Vector2(170f, 60f), 20f, UI_AchievementItemInfo.LockedText);
        }
        return list;
    }

    /// <summary>A list of rows from the view's top down, showing their layout text until filled.</summary>
    private static GameObject List(Transform content, string name, int slots, Action<UI_MissionItemInfo> get, string text, string coin)
    {
        var list = Group(content, name, Vector2.Zero);
        float top = ViewSize.Y / 2f - RowSize.Y / 2f - 5f;
        for (int i = 0; i < slots; i++)
        {
            var row = Panel(list.Transform, "Item_" + i, new Vector2(0f, top - i * RowStep), RowSize, new Rgba(1f, 1f, 1f, 0.08f));
            var item = row.GameObject.Add<UI_MissionItemInfo>();
            var t = row.Transform;
            Sprite(t, "Coin", new Vector2(-325f, 0f), new Vector2(34f, 34f), MenuSprites.Coin, Rgba.White);
            item.label_Coin = Label(t, "label_Coin", new Vector2(-255f, 0f), new Vector2(90f, 34f), 26f, coin, TextAlign.Left);
            item.label_Desc = Label(t, "label_Desc", new Vector2(-10f, 10f), new Vector2(400f, 32f), 22f, text, TextAlign.Left);
            item.label_Progress = Label(t, "label_Progress", new Vector2(-10f, -20f), new Vector2(400f, 26f), 20f, "", TextAlign.Left);
            // The item is declared inside the loop, so each button's closure passes its own row to
            // the shared handler.
            item.button_Get = Button(t, "button_Get", new Vector2(295f, 0f), new Vector2(110f, 56f), "", () => get(item), Rgba.White);
            item.button_Get.SpriteName = MenuSprites.Get;
            // A row starts with its button off, so nothing can be claimed from the placeholder
            // text before the row is filled.
            item.button_Get.Interactable = false;
        }
        return list;
    }
}
