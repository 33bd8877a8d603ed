/*
 * Drives the missions screen through a FrontendFixture and checks its rows, its tabs and the
 * claiming of rewards. Each test goes to the lobby, opens the screen with the main menu button and
 * reads the row objects that Rows collects under one of the two list roots. The mission list in
 * f.Record is the shared state: the tests edit it and compare the rows with it. Order matters,
 * because the daily rows take their text when the screen is shown, not when the tab is switched.
 */
using System.Numerics;
using Hoops.Game.Account;
using Hoops.Game.Frontend;

namespace Hoops.Game.Tests.Frontend;

public class MissionScreenTests
{
    /// <summary>
    /// Hidden rows are collected too, so a list can be read while the other tab is on show. It
    /// returns the live row objects, which a test can hold on to across a close and reopen.
    /// </summary>
    private static UI_MissionItemInfo[] Rows(UI_Mission screen, bool daily)
    {
        var rows = new List<UI_MissionItemInfo>();
        (daily ? screen.root_Daily : screen.root_Challegne)!.GetAllInChildren(rows, includeInactive: true);
        return rows.ToArray();
    }

    [Fact]
    public void Todays_missions_show_their_progress_and_a_reached_one_is_claimed_once_into_the_training_coins()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Frames(1);
        var list = f.Record.dailyMissionList;
        Assert.Equal(5, list.Count);
        // The five dealt missions give way to three known cases: short of its goal (2/3), reached
        // but unclaimed (3/3), and reached and already claimed (5/5). Only the second counts on
        // the badge, hence "1".
        list.Clear();
        list.AddRange([
            new Account_Mission(MissionType.Single_Steal, 3, 200, "Make three steals in single mode") { curCount = 2 },
            new Account_Mission(MissionType.Single_Dunk, 3, 1200, "Make three dunks in single mode") { curCount = 3 },
            new Account_Mission(MissionType.Single_Block, 5, 200, "Make five blocks in single mode") { curCount = 5, isReward = true },
        ]);
        f.Record.coin = 7;
        f.Frames(1);
        var badge = f.Runtime.Find("Button_MainMenu_Achivement")!.Get<AwardsBadge>()!;
        Assert.True(badge.badge!.ActiveSelf);
        Assert.Equal("1", badge.label_Count!.Text);

        f.Press("Button_MainMenu_Achivement");
        var screen = f.Runtime.Find("UI_Mission")!.Get<UI_Mission>()!;
        var rows = Rows(screen, daily: true);
        Assert.Equal(("200", "Make three steals in single mode", "(2/3)", false),
            (rows[0].label_Coin!.Text, rows[0].label_Desc!.Text, rows[0].label_Progress!.Text, rows[0].button_Get!.Interactable));
        var get = rows[1].button_Get!;
        Assert.Equal(("1,200", "(3/3)", true), (rows[1].label_Coin!.Text, rows[1].label_Progress!.Text, get.Interactable));
        Assert.Equal((false, UI_MissionItemInfo.DoneSprite), (rows[2].button_Get!.Interactable, rows[2].button_Get!.SpriteName));
        // Three missions are in the list, so the fifth row has none behind it and shows the
        // placeholder text.
        Assert.Equal("No mission yet", rows[4].label_Desc!.Text);

        get.Click();
        // The reward goes into coin, 7 + 1200 = 1207, while the separate Insert_Coin balance stays
        // at 300.
        Assert.Equal(1207, f.Record.coin);
        Assert.Equal(300, f.Record.Insert_Coin);
        Assert.True(list[1].isReward);
        Assert.Equal((false, UI_MissionItemInfo.DoneSprite), (get.Interactable, get.SpriteName));
        Assert.True(screen.root_PopupCheck!.ActiveSelf);
        Assert.Contains("\"coin\":1207,", Account_Manager.instance!.settings.GetString(LocalRecordStore.Key));
        // Calls the handler directly, past the button that is no longer interactable, to show that
        // the claim itself refuses to pay twice.
        screen.ButtonDelegate_DailyGet(rows[1]);
        Assert.Equal(1207, f.Record.coin);
        f.Press("Button_OK");
        Assert.False(screen.root_PopupCheck.ActiveSelf);

        f.Press("Button_Back");
        f.Frames(1);
        Assert.False(badge.badge!.ActiveSelf);
    }

    [Fact]
    public void The_tab_button_swaps_lists_picture_and_touch_area_and_the_daily_rows_refill_only_on_a_new_showing()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Frames(1);
        f.Press("Button_MainMenu_Achivement");
        var screen = f.Runtime.Find("UI_Mission")!.Get<UI_Mission>()!;
        f.Frames(1);
        Assert.True(screen.isDaily);
        Assert.Equal(UI_Mission.DailyTabSprite, screen.sprite_Tab!.SpriteName);
        string shown = Rows(screen, daily: true)[0].label_Desc!.Text;
        Assert.Equal(f.Record.dailyMissionList[0].displayeStr, shown);

        f.Press("button_Tab");
        Assert.False(screen.isDaily);
        Assert.Equal(UI_Mission.ChallengeTabSprite, screen.sprite_Tab.SpriteName);
        Assert.Equal(new Vector3(UI_Mission.ChallengeTouchAt, 0f), screen.button_Tab!.Transform.LocalPosition);
        Assert.Equal(UI_Mission.ChallengeTouchSize, screen.button_Tab.Size);
        Assert.False(screen.root_Daily!.ActiveSelf);
        Assert.True(screen.root_Challegne!.ActiveSelf);
        Assert.Empty(Rows(screen, daily: false));

        // Changes the record under an open screen. Going back to the daily tab must still show the
        // old text, and only closing and reopening the screen brings in "changed".
        f.Record.dailyMissionList[0].displayeStr = "changed";
        f.Press("button_Tab");
        Assert.Equal(new Vector3(UI_Mission.DailyTouchAt, 0f), screen.button_Tab.Transform.LocalPosition);
        Assert.Equal(UI_Mission.DailyTouchSize, screen.button_Tab.Size);
        Assert.Equal(shown, Rows(screen, daily: true)[0].label_Desc!.Text);

        f.Press("Button_Back");
        f.Press("Button_MainMenu_Achivement");
        Assert.Equal("changed", Rows(screen, daily: true)[0].label_Desc!.Text);
    }
    [Fact]
    public void After_reset_all_a_row_that_showed_a_claimed_reward_shows_its_get_picture_again()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Frames(1);
        // Brings each mission to its goal and marks it claimed, so whichever mission lands in the
        // first row shows the done picture.
        foreach (var m in f.Record.dailyMissionList) (m.curCount, m.isReward) = (m.rewardCount, true);
        f.Press("Button_MainMenu_Achivement");
        var screen = f.Runtime.Find("UI_Mission")!.Get<UI_Mission>()!;
        var row = Rows(screen, daily: true)[0];
        Assert.Equal(UI_MissionItemInfo.DoneSprite, row.button_Get!.SpriteName);
        f.Press("Button_Back");

        f.Press("Button_MainMenu_MyTeam");
        f.Runtime.Find("UI_MyTeam")!.Get<UI_MyTeam>()!.ButtonDelegate_ResetYes();
        f.Frames(1);
        f.Press("Button_MainMenu_Achivement");
        // The row object is the one read before the reset, so a picture left over from its earlier
        // showing would be caught here.
        Assert.False(f.Record.dailyMissionList[0].isReward);
        Assert.Equal(f.Record.dailyMissionList[0].displayeStr, row.label_Desc!.Text);
        Assert.Equal(Scenes.MenuSprites.Get, row.button_Get.SpriteName);
    }
}
