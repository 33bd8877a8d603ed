/*
 * Covers raising a player's abilities with training coins, from the plain rules to the screens.
 * SkillUpRules and SkillUpStreak are tested alone, without a running game. The screen tests go
 * from the lobby to the team page and on to the try, where the progress window waits, draws,
 * charges 10000 coins, and saves the record. An ability's strength is its base level plus the
 * levels gained, and both the bars and the chance follow from that sum. OpenGuardSkillUp is the
 * shared way to the guard's screen.
 */
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

public class SkillUpTests
{
    [Theory]
    [InlineData(2, 0.9f)]
    [InlineData(3, 0.7f)]
    [InlineData(4, 0.52f)]
    [InlineData(5, 0.36f)]
    [InlineData(6, 0.22f)]
    [InlineData(7, 0.1f)]
    [InlineData(8, 0.07f)]
    [InlineData(9, 0.02f)]
    [InlineData(1, 0.9f)] // strengths a stored record should not hold take the table's ends
    [InlineData(12, 0.02f)]
    public void The_chance_falls_with_the_strength_before_the_try(int strength, float chance) =>
        Assert.Equal(chance, SkillUpRules.Chance(strength));

    /// <summary>
    /// The limit is strict: 9999 is refused and 10000 is the smallest sum that passes, which is
    /// also the price of one try.
    /// </summary>
    [Theory]
    [InlineData(10000, true)]
    [InlineData(9999, false)]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    public void A_try_needs_more_than_9999_training_coins(int coin, bool allowed) => Assert.Equal(allowed, SkillUpRules.CanAfford(coin));

    /// <summary>
    /// Only the north has pictures of its own. NONE and a number outside the enum both take the
    /// south's, so a damaged record still gives a valid index.
    /// </summary>
    [Theory]
    [InlineData(TeamID.NORTH_TEAM, 0, 1, 2)]
    [InlineData(TeamID.SOUTH_TEAM, 3, 4, 5)]
    [InlineData(TeamID.NONE, 3, 4, 5)]
    [InlineData((TeamID)7, 3, 4, 5)]
    public void Each_role_has_its_sides_picture_and_a_record_naming_no_side_shows_the_south(TeamID side, int guard, int forward, int center)
    {
        Assert.Equal(guard, SkillUpRules.CardIndex(side, PlayerPosition.GUARD));
        Assert.Equal(forward, SkillUpRules.CardIndex(side, PlayerPosition.FORWARD));
        Assert.Equal(center, SkillUpRules.CardIndex(side, PlayerPosition.CENTER));
    }

    [Fact]
    public void The_3rd_5th_and_10th_failure_in_a_row_earn_their_achievements_and_a_success_starts_over()
    {
        var streak = new SkillUpStreak();
        // Eleven failures in one streak: the achievements fall on the 3rd, 5th and 10th, at
        // indexes 2, 4 and 9. The eleventh shows that nothing repeats after the last one.
        var earned = Enumerable.Range(0, 11).Select(_ => streak.Record(success: false)).ToArray();
        Assert.Equal(
            new string?[] { null, null, AchievementIds.SkillFailThreeInARow, null, AchievementIds.SkillFailFiveInARow, null, null, null, null, AchievementIds.SkillFailTenInARow, null },
            earned);
        Assert.Equal(AchievementIds.SkillLevelUp, streak.Record(success: true));
        Assert.Equal(0, streak.continueFail);
        // The success set the count to 0, so the first achievement comes again after three
        // failures, not sooner.
        Assert.Equal(new string?[] { null, null, AchievementIds.SkillFailThreeInARow }, new[] { streak.Record(false), streak.Record(false), streak.Record(false) });
    }

    /// <summary>
    /// Each press is followed by a frame before the next page is used. The guard is opened with the
    /// levels in the record at that moment.
    /// </summary>
    private static UI_SkillUp OpenGuardSkillUp(FrontendFixture f)
    {
        f.ToLobby();
        f.Press("Button_MainMenu_MyTeam");
        f.Frames(1);
        f.Press("Button_SkillGUARD");
        f.Frames(1);
        return f.Runtime.Find("UI_SkillUp")!.Get<UI_SkillUp>()!;
    }

    [Fact]
    public void My_team_shows_each_roles_strength_and_what_a_level_adds()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        // Levels are changed before the page opens, because the bars are filled from the record
        // then.
        f.Record.abilitySet.forward.blockLevel = 2;
        f.Record.abilitySet.center.agilityLevel = f.Record.abilitySet.center.agilityMaxLevel;
        f.Press("Button_MainMenu_MyTeam");
        var myTeam = f.Runtime.Find("UI_MyTeam")!.Get<UI_MyTeam>()!;
        Assert.False(f.Shown("UI_Root_FirstMain") || f.Shown("LobbyButtons"));
        // A bar is 14 wide for each point of strength. The guard's speed has a base of 4 and no
        // gain; the forward's block has a base of 3 and the 2 levels set above, so 5; the center's
        // agility is full at 10.
        Assert.Equal(4 * 14f, myTeam.info_Guard!.sprite_Speed!.Width);
        Assert.Equal(5 * 14f, myTeam.info_Forward!.sprite_Block!.Width);
        Assert.Equal(10 * 14f, myTeam.info_Center!.sprite_Agility!.Width);
        Assert.Equal("+2 block reach / level", myTeam.info_Forward.label_PerLevel[1]!.Text);
        Assert.Equal("MAX", myTeam.info_Center.label_PerLevel[5]!.Text);
        // A record naming no side dresses the cards as the south, where the user plays.
        Assert.True(myTeam.info_Guard.sprite_Red!.ActiveSelf);
        Assert.False(myTeam.info_Guard.sprite_Blue!.ActiveSelf);
        f.Press("Button_Back");
        Assert.True(f.Shown("UI_Root_FirstMain") && f.Shown("LobbyButtons"));
        Assert.False(myTeam.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_try_with_exactly_10000_runs_three_seconds_then_charges_saves_and_refreshes()
    {
        // The seed makes the draw repeatable, but the test does not assume its outcome; it reads
        // the result below and checks whatever follows from it.
        using var f = new FrontendFixture(seed: 3);
        var skillUp = OpenGuardSkillUp(f);
        var guard = f.Record.abilitySet.guard;
        Assert.True(skillUp.sprite_CardArray[3]!.ActiveSelf);
        Assert.Equal(4 * 33f, skillUp.sprite_Speed!.Width);
        Assert.Equal(4 * 33f, skillUp.sprite_Speed2!.Width);
        // The guard's speed is 4 before the try, and strength 4 has a chance of 0.52.
        Assert.Equal("52%", skillUp.label_Chance[0]!.Text);

        f.Record.coin = 10000;
        f.Press("Button_SpeedTry");
        Assert.True(skillUp.root_PopupCoinWill!.ActiveSelf);
        f.Press("Button_TRY");
        var progress = skillUp.skillUpProgress!;
        Assert.True(progress.GameObject.ActiveSelf);
        Assert.True(progress.sprite_CharacterArray[3]!.ActiveSelf);
        // Half of the three seconds: the bar is about half full, the check button is still hidden
        // and no coins have been taken. The charge belongs to the end of the run.
        f.Seconds(1.5f);
        Assert.InRange(progress.sprite_Progress!.Width, 255f, 265f);
        Assert.False(progress.button_Check!.ActiveSelf);
        Assert.Equal(10000, f.Record.coin);
        // Brings the total to 3.1 seconds, just past the end.
        f.Seconds(1.6f);

        Assert.True(progress.button_Check.ActiveSelf);
        Assert.False(progress.sprite_Progress.GameObject.ActiveSelf);
        // Exactly one of the two pictures may show. The level, the sound, the saved text and the
        // new bar width must all agree with it.
        bool success = progress.sprite_Success!.ActiveSelf;
        Assert.NotEqual(success, progress.sprite_Fail!.ActiveSelf);
        Assert.Equal(success ? 1 : 0, guard.speedLevel);
        Assert.Equal(success ? SoundClipType.SoundClipType_LevelUpSuccess : SoundClipType.SoundClipType_LevelUpFail, Sound_Manager.instance!.lastEffect);
        Assert.Equal(0, f.Record.coin);
        string stored = Account_Manager.instance!.settings.GetString(LocalRecordStore.Key);
        Assert.Contains("\"coin\":0,", stored);
        Assert.Contains($"\"speedLevel\":{guard.speedLevel},", stored);
        Assert.Equal((4 + guard.speedLevel) * 33f, skillUp.sprite_Speed2.Width);
        Assert.Equal("TRAINING COINS  0", skillUp.label_TrainingCoin!.Text);

        f.Press("button_Check");
        Assert.False(progress.GameObject.ActiveSelf);
        Assert.False(progress.sprite_CharacterArray[3]!.ActiveSelf);
        // The 10000 coins are spent, so the same two presses now end at the popup for too few
        // coins.
        f.Press("Button_SpeedTry");
        f.Press("Button_TRY");
        Assert.True(skillUp.root_PopupCoinScarce!.ActiveSelf);
        Assert.False(progress.GameObject.ActiveSelf);
        // Waits longer than a whole run, so a try that had started unseen would have charged by
        // now.
        f.Seconds(3.5f);
        Assert.Equal(0, f.Record.coin);
    }

    [Fact]
    public void The_draw_succeeds_up_to_the_chance_and_a_maxed_ability_offers_no_try()
    {
        using var f = new FrontendFixture();
        var skillUp = OpenGuardSkillUp(f);
        var guard = f.Record.abilitySet.guard;
        var progress = skillUp.skillUpProgress!;
        f.Record.coin = 30000;
        var streak = SkillUpStreak.Of(f.Runtime);

        progress.Init_Ability(1, guard.speedUiLevel, guard.speedLevel, guard);
        // Settle takes the draw as an argument, which removes chance from the test. Strength 4 has
        // a chance of 0.52, and a draw exactly equal to it still succeeds.
        progress.Settle(0.52f);
        Assert.Equal(1, guard.speedLevel);
        Assert.True(progress.sprite_Success!.ActiveSelf);
        progress.Init_Ability(1, guard.speedUiLevel, guard.speedLevel, guard);
        // The level gained makes the strength 5, with a chance of 0.36, so 0.3601 lies just above
        // and fails.
        progress.Settle(0.3601f);
        Assert.Equal(1, guard.speedLevel);
        Assert.True(progress.sprite_Fail!.ActiveSelf);
        Assert.Equal(1, streak.continueFail);
        // A failure costs as much as a success: two tries at 10000 leave 10000 of the 30000.
        Assert.Equal(10000, f.Record.coin);

        guard.blockLevel = guard.blockMaxLevel;
        // The level was changed behind the screen's back, so the bars and chances must be drawn
        // again before MAX appears and the try button stops responding.
        skillUp.RefreshBars();
        Assert.Equal("MAX", skillUp.label_Chance[1]!.Text);
        f.Press("Button_BlockTry");
        Assert.False(skillUp.root_PopupCoinWill!.ActiveSelf);
    }

    [Fact]
    public void The_reset_puts_a_default_record_in_place_and_saves_it()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Record.coin = 40000;
        f.Record.Insert_Coin = 999;
        f.Record.abilitySet.center.shootLevel = 3;
        f.Press("Button_MainMenu_MyTeam");
        f.Press("Button_Reset");
        // Cancelling must leave the record as it was; only the second round confirms.
        f.Press("Button_CANCEL");
        Assert.Equal(40000, f.Record.coin);
        f.Press("Button_Reset");
        f.Press("Button_RESET");
        // The default record has no training coins, 300 coins to play with and no gained levels.
        Assert.Equal((0, 300, 0), (f.Record.coin, f.Record.Insert_Coin, f.Record.abilitySet.center.shootLevel));
        Assert.Equal("300", f.Runtime.Find("label_Coin")!.Get<UiLabel>()!.Text);
        // The saved text is checked as well, since a reset held only in memory would bring the old
        // record back at the next start.
        Assert.Contains("\"coin\":0,", Account_Manager.instance!.settings.GetString(LocalRecordStore.Key));
        Assert.True(f.Shown("LobbyButtons"));
    }
}
