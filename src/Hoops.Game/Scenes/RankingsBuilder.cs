/*
 * Lays out the rankings window and hands its labels, tabs and highlight to a UI_Rankings
 * component, which gets empty labels to fill. Build makes the page, tabs and Back button, and
 * calls Table for the board on the left and Totals for the figures on the right. Tab and row
 * counts come from UI_Rankings, while positions come from the constants here, so the two have to
 * fit each other. The finished page is returned switched off.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>The rankings screen: four board tabs, the board's ten rows with the best one lit, and the record's totals beside it.</summary>
internal static class RankingsBuilder
{
    public static readonly Vector2 WindowSize = new(1120f, 580f);
    public static readonly Vector2 TabSize = new(250f, 54f);
    /// <summary>
    /// Rows are 29 high on a step of 31, which leaves 2 between them. Ten rows run from 105 down to
    /// 105 - 9 * 31 = -174, above the Back button at -245; more rows would soon reach it.
    /// </summary>
    public const float TabsY = 235f, HeaderY = 140f, FirstRowY = 105f, RowStep = 31f;
    public static readonly Vector2 TableRow = new(700f, 29f);
    /// <summary>
    /// Centres the 700 wide table so that it spans -540 to 160, 20 inside the window's left edge at
    /// -560.
    /// </summary>
    public const float TableX = -190f;
    // Column centres and widths inside the table: rank, score, name, date.
    private static readonly (float X, float Width, TextAlign Align)[] Columns =
    [
        (-310f, 60f, TextAlign.Center), (-180f, 170f, TextAlign.Right), (25f, 210f, TextAlign.Left), (235f, 210f, TextAlign.Left),
    ];
    /// <summary>
    /// Centres the 330 wide totals so that they span 210 to 540: 50 clear of the table and 20
    /// inside the right edge.
    /// </summary>
    public const float TotalsX = 375f;

    public static UI_Rankings Build(Transform canvas, GameObject lobby, GameObject? menuBar)
    {
        var root = Page(canvas, "UI_Rankings", "RANKINGS", 320f);
        var screen = root.Add<UI_Rankings>();
        screen.root_Lobby = lobby;
        screen.root_FirstMain = menuBar;
        (screen.tabShown, screen.tabOther) = (Orange, Grey);
        var window = Panel(root.Transform, "Window", new Vector2(0f, -15f), WindowSize, Window).Transform;

        screen.button_Tabs = new UiButton[UI_Rankings.TabTitles.Length];
        for (int i = 0; i < screen.button_Tabs.Length; i++)
        {
            // Each handler needs its own copy. A lambda over i would see the loop's final value,
            // and every tab would ask for an index past the end.
            int tab = i;
            // Centres the tabs on a step of 265: four of them land at -397.5, -132.5, 132.5 and
            // 397.5.
            float x = (i - (screen.button_Tabs.Length - 1) / 2f) * (TabSize.X + 15f);
            screen.button_Tabs[i] = Button(window, "Button_Tab_" + i, new Vector2(x, TabsY), TabSize, UI_Rankings.TabTitles[i], () => screen.ButtonDelegate_Tab(tab), Grey, 26f);
        }
        screen.label_Hint = Label(window, "label_Hint", new Vector2(TableX, 185f), new Vector2(700f, 30f), 22f, "");
        Table(window, screen);
        Totals(window, screen);
        Button(window, "Button_Back", new Vector2(-430f, -245f), new Vector2(180f, 54f), "BACK", screen.ButtonDelegate_Back, Grey);
        // Back and the BACK button share one handler, so both leave the screen in the same way.
        Scope(root, screen.ButtonDelegate_Back);
        root.SetActive(false);
        return screen;
    }

    private static void Table(Transform window, UI_Rankings screen)
    {
        var table = Group(window, "Table", new Vector2(TableX, 0f)).Transform;
        // Runs parallel to Columns: a column added there without a heading here fails on the
        // index.
        string[] heads = ["#", "SCORE", "NAME", "DATE"];
        for (int c = 0; c < Columns.Length; c++)
            Label(table, "Head_" + heads[c], new Vector2(Columns[c].X, HeaderY), new Vector2(Columns[c].Width, 28f), 20f, heads[c], Columns[c].Align).Color = Gold;
        // Placed on the first row for a start and given to the screen as an object, so that it can
        // be moved or hidden.
        var best = Panel(table, "sprite_BestRow", new Vector2(0f, FirstRowY), TableRow, Gold.WithAlpha(0.35f));
        screen.sprite_BestRow = best.GameObject;
        int rows = UI_Rankings.Rows;
        (screen.label_Rank, screen.label_Score, screen.label_Name, screen.label_Date) = (new UiLabel[rows], new UiLabel[rows], new UiLabel[rows], new UiLabel[rows]);
        for (int r = 0; r < rows; r++)
        {
            float y = FirstRowY - r * RowStep;
            // Tints the second, fourth and further even rows, as r counts from zero.
            if (r % 2 == 1) Panel(table, "Stripe_" + r, new Vector2(0f, y), TableRow, new Rgba(1f, 1f, 1f, 0.05f));
            // Takes its place and alignment from the same Columns entry as the heading, which
            // keeps the two lined up.
            UiLabel Cell(int c, string name) => Label(table, $"{name}_{r}", new Vector2(Columns[c].X, y), new Vector2(Columns[c].Width, 28f), 22f, "", Columns[c].Align);
            (screen.label_Rank[r], screen.label_Score[r], screen.label_Name[r], screen.label_Date[r]) = (Cell(0, "label_Rank"), Cell(1, "label_Score"), Cell(2, "label_Name"), Cell(3, "label_Date"));
        }
        // Sits at the height of the fifth row, 105 - 4 * 31 = -19, near the middle of a ten row
        // board.
        screen.label_Empty = Label(table, "label_Empty", new Vector2(0f, FirstRowY - 4 * RowStep), new Vector2(680f, 40f), 26f, UI_Rankings.EmptyText);
    }

    private static void Totals(Transform window, UI_Rankings screen)
    {
        var totals = Panel(window, "Totals", new Vector2(TotalsX, -20f), new Vector2(330f, 400f), new Rgba(1f, 1f, 1f, 0.06f)).Transform;
        screen.label_Best = Label(totals, "label_Best", new Vector2(0f, 160f), new Vector2(310f, 40f), 30f, "");
        screen.label_Best.Color = Gold;
        Label(totals, "Caption", new Vector2(0f, 115f), new Vector2(310f, 30f), 22f, "YOUR MATCHES");
        // Puts the caption 16 above y and the figure 14 below it, so y = 55 gives 71 and 41. Just
        // the figure's label is returned, since the caption stays fixed. At 160 wide, cells at x
        // -80 and 80 meet at the centre without overlapping.
        UiLabel Cell(string name, string caption, float x, float y)
        {
            Label(totals, name + "_Caption", new Vector2(x, y + 16f), new Vector2(160f, 26f), 18f, caption);
            return Label(totals, name, new Vector2(x, y - 14f), new Vector2(160f, 36f), 30f, "");
        }
        screen.label_Matches = Cell("label_Matches", "MATCHES", -80f, 55f);
        screen.label_WinRate = Cell("label_WinRate", "WIN RATE", 80f, 55f);
        screen.label_Wins = Cell("label_Wins", "WINS", -80f, -25f);
        screen.label_Losses = Cell("label_Losses", "LOSSES", 80f, -25f);
        screen.label_Draws = Cell("label_Draws", "DRAWS", -80f, -105f);
        screen.label_Points = Cell("label_Points", "RANKING POINTS", 80f, -105f);
    }
}
