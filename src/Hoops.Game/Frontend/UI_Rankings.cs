/*
 * Draws one score board at a time into parallel label arrays, plus a block of match totals. Show
 * uncovers nothing itself: it hides the lobby, switches the screen on, then redraws through the
 * same tab handler the buttons use. That handler rewrites the rows on each call, so nothing is
 * cached between tabs except the number of the board, which a later Show opens again.
 */
using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>
/// The rankings: the four boards kept on this machine as tabs (each its ten best dated entries,
/// the best on a highlighted row) and the record's match totals. Opened from the first main
/// menu's RANKING; BACK or the back key returns to the lobby.
/// </summary>
public class UI_Rankings : Component
{
    public const int Rows = LocalGamesService.TopEntries;
    public const string EmptyText = "No score yet: play to set one";
    /// <summary>
    /// The position in this array is the board number. BoardHints, button_Tabs and BoardId follow
    /// the same order, so a board added or moved here has to be added or moved there too.
    /// </summary>
    public static readonly string[] TabTitles = ["SINGLE", "CAREER", "SHOT DERBY", "1 VS 1"];
    public static readonly string[] BoardHints =
    [
        "Points you scored in a single-mode match",
        "Points you scored in a career match",
        "Your score in a single shot derby",
        "Your 1 VS 1 win points after each game",
    ];

    public static UI_Rankings? instance { get => Singletons.Get<UI_Rankings>(); set => Singletons.Set(value); }

    /// <summary>What makes way while the screen is up: the lobby's buttons and the first main menu's bar.</summary>
    public GameObject? root_Lobby, root_FirstMain;
    public UiButton[] button_Tabs = [];
    public Rgba tabShown, tabOther;
    public UiLabel? label_Hint, label_Empty, label_Best;
    /// <summary>Each row's rank, score, name and date; row 0 holds the best.</summary>
    public UiLabel[] label_Rank = [], label_Score = [], label_Name = [], label_Date = [];
    public GameObject? sprite_BestRow;
    /// <summary>The record's totals, each under its caption.</summary>
    public UiLabel? label_Matches, label_Wins, label_Losses, label_Draws, label_WinRate, label_Points;
    public int board;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        // Clears the entry only while it still points here, so a late destroy can't wipe out
        // another screen that has registered since.
        if (instance == this) instance = null;
    }

    public bool IsShown => GameObject.ActiveInHierarchy;

    public void Show()
    {
        LobbyCover.Set(root_Lobby, root_FirstMain, covered: true);
        GameObject.SetActive(true);
        ButtonDelegate_Tab(board);
        ShowTotals();
    }

    public void ButtonDelegate_Tab(int index)
    {
        // An index outside the tabs lands on the nearest one: -1 becomes 0 and 7 becomes 3. The
        // array lookups below rely on that.
        board = Math.Clamp(index, 0, TabTitles.Length - 1);
        for (int i = 0; i < button_Tabs.Length; i++) button_Tabs[i].Color = i == board ? tabShown : tabOther;
        if (label_Hint != null) label_Hint.Text = BoardHints[board];
        var account = Presence.Exists(Account_Manager.instance) ? Account_Manager.instance : null;
        var entries = account == null ? [] : account.games.Board(BoardId(account, board));
        // Rows past the last entry are blanked rather than skipped, or a board with three entries
        // would keep the previous board's text from row 3 down. The loop runs on label_Rank's
        // length, so the other three arrays must be at least as long.
        for (int i = 0; i < label_Rank.Length; i++)
        {
            bool filled = i < entries.Count;
            label_Rank[i].Text = filled ? (i + 1).ToString(CultureInfo.InvariantCulture) : "";
            label_Score[i].Text = filled ? FrontRecord.Coins(ClampToInt(entries[i].Score)) : "";
            label_Name[i].Text = filled ? entries[i].Name : "";
            label_Date[i].Text = filled ? entries[i].Date.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "";
        }
        sprite_BestRow?.SetActive(entries.Count > 0);
        label_Empty?.GameObject.SetActive(entries.Count == 0);
        if (label_Best != null) label_Best.Text = entries.Count > 0 ? "BEST  " + FrontRecord.Coins(ClampToInt(entries[0].Score)) : "";
    }

    public void ButtonDelegate_Back()
    {
        GameObject.SetActive(false);
        LobbyCover.Set(root_Lobby, root_FirstMain, covered: false);
    }

    public static string BoardId(Account_Manager account, int index) => index switch
    {
        0 => account.leaderBoard_Single,
        1 => account.leaderBoard_Career,
        2 => account.leaderBoard_Single_ShotDerby,
        _ => account.leaderBoard_Multi_ShotDerby,
    };

    private void ShowTotals()
    {
        var record = FrontRecord.Data;
        Set(label_Matches, MatchTotals.Matches(record));
        Set(label_Wins, record.Numbers_Total_Win);
        Set(label_Losses, record.Numbers_Total_Lost);
        Set(label_Draws, record.Numbers_Total_Draw);
        Set(label_Points, record.Ranking_Score);
        // The rate is a fraction, rounded half away from zero: 0.625 gives 62.5 and shows 63%,
        // where the default rounding to even would show 62%.
        if (label_WinRate != null)
            label_WinRate.Text = MathF.Round(MatchTotals.WinRate(record) * 100f, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static void Set(UiLabel? label, int value)
    {
        if (label != null) label.Text = FrontRecord.Coins(value);
    }

    /// <summary>
    /// Scores are long but the formatter is given an int. Clamping turns 3,000,000,000 into
    /// 2,147,483,647, where a bare cast would wrap to a negative number.
    /// </summary>
    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
