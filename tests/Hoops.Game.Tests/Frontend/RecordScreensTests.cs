/*
 * Checks the screens that show locally kept records by driving a FrontendFixture with button
 * names, keys and elapsed time. Each test builds its own fixture and calls ToLobby before it reads
 * the account singleton. It then writes scores or achievement progress straight into the account,
 * opens the matching screen through its button, and compares label texts, active flags and bar
 * fills. The options test goes the other way: it types into the screen and reads the account back.
 */
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;

namespace Hoops.Game.Tests.Frontend;

/// <summary>The screens of the records kept on this machine: the rankings, the challenge tab, the unlock line, the player name in the options.</summary>
public class RecordScreensTests
{
    /// <summary>
    /// One fixed moment stands in for the clock, so the date texts on the rows can be compared
    /// exactly.
    /// </summary>
    private static readonly DateTime Day = new(2027, 1, 4, 18, 30, 0);

    [Fact]
    public void Ranking_shows_each_board_best_first_on_the_lit_row_with_the_totals_and_back_returns_to_the_lobby()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var account = Account_Manager.instance!;
        // The lower score goes in first, so finding 34 above 21 shows that the rows do not follow
        // the order of submission.
        account.games.Submit(account.leaderBoard_Single, 21, Day, "Ann");
        account.games.Submit(account.leaderBoard_Single, 34, Day.AddDays(1), "Ann");
        (f.Record.Numbers_Total_Win, f.Record.Numbers_Total_Lost, f.Record.Numbers_Total_Draw, f.Record.Ranking_Score) = (3, 1, 0, 57);

        f.Press("Button_MainMenu_Ranking");
        var screen = UI_Rankings.instance!;
        Assert.True(screen.IsShown);
        Assert.False(screen.root_Lobby!.ActiveSelf);
        Assert.Equal(("1", "34", "Ann", "2027-01-05 18:30"), (screen.label_Rank[0].Text, screen.label_Score[0].Text, screen.label_Name[0].Text, screen.label_Date[0].Text));
        Assert.Equal(("2", "21"), (screen.label_Rank[1].Text, screen.label_Score[1].Text));
        Assert.Equal("", screen.label_Rank[2].Text);
        Assert.True(screen.sprite_BestRow!.ActiveSelf);
        Assert.Equal("BEST  34", screen.label_Best!.Text);
        // The match count is the sum 3 + 1 + 0 = 4, and the rate is 3 wins out of 4, or 75%.
        Assert.Equal(("4", "3", "1", "0", "75%"),
            (screen.label_Matches!.Text, screen.label_Wins!.Text, screen.label_Losses!.Text, screen.label_Draws!.Text, screen.label_WinRate!.Text));

        // Nothing was submitted to this tab's board, so the rows filled a moment ago must be
        // blanked, the best-row light put out and the empty label shown.
        f.Press("Button_Tab_2");
        Assert.Equal("", screen.label_Rank[0].Text);
        Assert.False(screen.sprite_BestRow.ActiveSelf);
        Assert.True(screen.label_Empty!.GameObject.ActiveSelf);
        Assert.Equal(screen.tabShown, screen.button_Tabs[2].Color);
        Assert.Equal(screen.tabOther, screen.button_Tabs[0].Color);

        // The one key press may close just the rankings: if the lobby also acted on it, the exit
        // confirmation would be open as well.
        f.Key(Key.Escape);
        Assert.False(screen.IsShown);
        Assert.True(screen.root_Lobby.ActiveSelf);
        Assert.False(f.Popups._popup_Confirm_Exit!.ActiveSelf);
    }

    [Fact]
    public void The_challenge_tab_lists_every_achievement_locked_unlocked_with_its_date_or_part_way_with_a_bar()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var games = Account_Manager.instance!.games;
        games.Unlock(AchievementIds.Tutorial, Day);
        // Two steps of the five needed leave it locked, with the bar at 2 / 5 = 0.4.
        games.Increment(AchievementIds.MultiWin(4), 2, Day);
        f.Press("Button_MainMenu_Achivement");
        f.Frames(1);
        f.Press("button_Tab");

        var rows = new List<UI_AchievementItemInfo>();
        f.Runtime.Find("UI_Mission")!.Get<UI_Mission>()!.root_Challegne!.GetAllInChildren(rows);
        Assert.Equal(AchievementCatalog.All.Length, rows.Count);
        // Finds a row by its id's position in the catalog, which works only while the rows are
        // laid out in catalog order, one per entry; the count check above guards the second part.
        UI_AchievementItemInfo Row(string id) => rows[AchievementCatalog.All.IndexOf(AchievementCatalog.Find(id)!)];

        var tutorial = Row(AchievementIds.Tutorial);
        Assert.Equal(("FIRST LOOK", "UNLOCKED\n2027-01-04"), (tutorial.label_Name!.Text, tutorial.label_State!.Text));
        Assert.False(tutorial.root_Bar!.ActiveSelf);
        var part = Row(AchievementIds.MultiWin(4));
        Assert.Equal(("LOCKED", "2/5", 0.4f), (part.label_State!.Text, part.label_Progress!.Text, part.sprite_BarFill!.FillAmount));
        Assert.True(part.root_Bar!.ActiveSelf);
        Assert.Equal("Win 5 times in the 1 vs 1 shot derby", part.label_Desc!.Text);
        Assert.Equal(UI_AchievementItemInfo.LockedText, Row(AchievementIds.SkillLevelUp).label_State!.Text);
    }

    [Fact]
    public void An_unlock_shows_one_line_at_a_time_that_takes_no_press_and_leaves_on_unscaled_time()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var account = Account_Manager.instance!;
        var notice = f.Popups.GameObject.Get<AchievementNotice>()!;
        account.UnlockAchievement(AchievementIds.SkillLevelUp, 1f, null);
        account.UnlockAchievement(AchievementIds.Tutorial, 100f, null);
        // The repeated unlock must not queue a line: after two display periods nothing is showing,
        // where a third entry would still be up.
        account.UnlockAchievement(AchievementIds.Tutorial, 100f, null);
        Assert.Equal("ACHIEVEMENT UNLOCKED: LEVEL UP", notice.Showing);
        // With the raycast target off, the line does not catch taps meant for what lies under it.
        Assert.False(notice.root_Notice!.Get<UiSprite>()!.RaycastTarget);

        // Game time stands still from here on, so a line timed on the scaled clock would stay up.
        f.Runtime.Clock.TimeScale = 0f;
        f.Seconds(AchievementNotice.ShownSeconds + 0.1f);
        Assert.Equal("ACHIEVEMENT UNLOCKED: FIRST LOOK", notice.Showing);
        f.Seconds(AchievementNotice.ShownSeconds + 0.1f);
        Assert.Null(notice.Showing);
    }

    [Fact]
    public void The_options_change_the_player_name_by_typing_and_the_back_key_leaves_it_as_it_was()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Press("Button_MainMenu_Options");
        f.Frames(1);
        var screen = f.Popups._popup_Setting!.Get<OptionsScreen>()!;
        screen.ShowPage(4);
        var row = screen.ShownPage.Root.Transform.Find("Button_PLAYER NAME")!.GameObject.Get<UiButton>()!;
        string Shown() => row.Transform.Find("Text")!.GameObject.Get<UiLabel>()!.Text;
        Assert.Equal(Account_Manager.DefaultPlayerName, Shown());

        row.Click();
        Assert.True(screen.nameOption!.IsEditing);
        // Editing starts from the current name with the cursor at its end: Backspace drops the
        // last letter and Z takes its place.
        f.Key(Key.Backspace);
        f.Key(Key.Z);
        f.Key(Key.Enter);
        Assert.False(screen.nameOption.IsEditing);
        Assert.Equal("PlayeZ", Account_Manager.instance!.PlayerName);
        Assert.Equal("PlayeZ", Shown());

        row.Click();
        // Escape throws the typed Q away and ends just the editing; the options screen has to stay
        // open.
        f.Key(Key.Q);
        f.Key(Key.Escape);
        Assert.False(screen.nameOption.IsEditing);
        Assert.True(screen.IsActiveAndEnabled);
        Assert.Equal("PlayeZ", Account_Manager.instance.PlayerName);
    }
}
