/*
 * Checks that play reports its results to the games service: fevers, finished 1 vs 1 contests,
 * training tries, the tutorial overlay and a whole single contest. The actions run through the
 * real game logic or frontend fixtures, and the tests then read steps, unlock times and boards
 * from the account's games object. Unlocks hooks the account's unlock notice and returns a list
 * that goes on filling, so it has to be called before the action under test. Several tests repeat
 * the action to show that an unlock is announced once.
 */
using Hoops.Engine.Input;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;
using Hoops.Game.Simulation;
using Hoops.Game.Tests.Frontend;
using Hoops.Game.Tests.ShotDerby;

namespace Hoops.Game.Tests.Account;

public class AchievementReportTests
{
    /// <summary>
    /// The returned list is live: the callback adds to it as unlocks happen. Assigning ShowUnlock
    /// replaces whatever callback was there, so a second call on the same account would leave the
    /// first list without news.
    /// </summary>
    private static List<string> Unlocks(Account_Manager account)
    {
        var names = new List<string>();
        account.ShowUnlock = info => names.Add(info.Id);
        return names;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_contests_fever_steps_its_modes_seven_fever_achievements_and_the_first_unlocks_once(bool multi)
    {
        using var f = new ContestFixture();
        // A network handler together with an enemy player is what makes the contest count as 1 vs
        // 1.
        if (multi)
        {
            DuelSession.Of(f.Account).handler = new NetworkHandler_Shotderby(f.Account, "me");
            f.Logic.playerEnemy = f.Runtime.CreateObject("Enemy").Add<Player_ShotDerby>();
        }
        var unlocked = Unlocks(f.Account);
        Func<int, string> mine = multi ? AchievementIds.MultiFever : AchievementIds.SingleFever;
        Func<int, string> other = multi ? AchievementIds.SingleFever : AchievementIds.MultiFever;
        var games = f.Account.games;

        // Four clean goals must not start a fever; the fifth does, and it is the event that gets
        // reported.
        for (int i = 0; i < 4; i++) f.Goal(ShotderbyGoalType.GoalType_Clean);
        Assert.Equal(0, games.Steps(mine(2)));
        f.Goal(ShotderbyGoalType.GoalType_Clean);
        Assert.True(f.Logic.isFeverMode);

        Assert.Equal([mine(1)], unlocked);
        Assert.NotNull(games.UnlockedAt(mine(1)));
        // One fever gives a step to all of the mode's achievements at once, but the later ones
        // need more and stay locked. The other mode's must not move.
        for (int n = 2; n <= AchievementIds.FeverCount; n++) Assert.Equal((1, (DateTime?)null), (games.Steps(mine(n)), games.UnlockedAt(mine(n))));
        for (int n = 1; n <= AchievementIds.FeverCount; n++) Assert.Equal(0, games.Steps(other(n)));

        // The next fevers take the later ones up; the first, unlocked already, is not announced again.
        f.Logic.isFeverMode = false;
        // Ending the fever by hand and filling its score lets a single clean goal start the next
        // one. After three fevers the second achievement has unlocked and the third stands at 3
        // steps.
        f.Logic.curFeverScore = GameLogic_Shotderby.FeverScore;
        f.Goal(ShotderbyGoalType.GoalType_Clean);
        f.Logic.isFeverMode = false;
        f.Logic.curFeverScore = GameLogic_Shotderby.FeverScore;
        f.Goal(ShotderbyGoalType.GoalType_Clean);
        Assert.Equal([mine(1), mine(2)], unlocked);
        Assert.Equal(3, games.Steps(mine(3)));
    }

    /// <summary>
    /// A win by 1000, a loss by a single point and a draw. The draw steps neither side and unlocks
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3000, 2000, 13, 0, "sd_multi_win_1")]
    [InlineData(1999, 2000, 0, 5, "sd_multi_lose_1")]
    [InlineData(2000, 2000, 0, 0, null)]
    public void A_finished_1_vs_1_steps_every_win_or_every_loss_achievement_and_puts_the_new_points_total_on_its_board(
        int mine, int theirs, int winsStepped, int lossesStepped, string? firstUnlock)
    {
        using var f = new ContestFixture();
        DuelSession.Of(f.Account).handler = new NetworkHandler_Shotderby(f.Account, "me");
        // Starting from 20 points gives a total that a win or a loss can move from.
        f.Record.shotderbyMultiWinPoint = 20;
        var unlocked = Unlocks(f.Account);
        (f.Logic.curScore, f.Logic.enemyScore) = (mine, theirs);

        f.Logic.Finish_MultiMode();

        var games = f.Account.games;
        // Counts the achievements with exactly one step, so one stepped twice would lower the
        // count and be noticed.
        Assert.Equal(winsStepped, Enumerable.Range(1, AchievementIds.MultiWinCount).Count(n => games.Steps(AchievementIds.MultiWin(n)) == 1));
        Assert.Equal(lossesStepped, Enumerable.Range(1, AchievementIds.MultiLossCount).Count(n => games.Steps(AchievementIds.MultiLoss(n)) == 1));
        Assert.Equal(firstUnlock == null ? [] : [firstUnlock], unlocked);
        // The board holds one entry in all three cases, the draw included, with the total as it
        // stands after the contest.
        Assert.Equal(f.Record.shotderbyMultiWinPoint, Assert.Single(games.Board(f.Account.leaderBoard_Multi_ShotDerby)).Score);
    }

    [Fact]
    public void Training_unlocks_the_level_up_and_the_failure_streaks_each_once_at_the_try_that_earns_it()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Press("Button_MainMenu_MyTeam");
        f.Press("Button_SkillGUARD");
        var account = Account_Manager.instance!;
        var unlocked = Unlocks(account);
        var progress = f.Runtime.Find("UI_SkillUp")!.Get<UI_SkillUp>()!.skillUpProgress!;
        var guard = f.Record.abilitySet.guard;
        // Coins for as many tries as the test makes, so that no try is refused for lack of money.
        f.Record.coin = int.MaxValue;
        void Try(bool success)
        {
            // The progress is set up anew from the current levels before each try. Settle takes
            // the draw: 0 succeeds and 1 fails, which removes chance from the test.
            progress.Init_Ability(1, guard.speedUiLevel, guard.speedLevel, guard);
            progress.Settle(success ? 0f : 1f);
        }

        for (int i = 0; i < 2; i++) Try(false);
        Assert.Empty(unlocked);
        Try(false);
        Assert.Equal([AchievementIds.SkillFailThreeInARow], unlocked);
        // Seven more failures make ten in a row and pass five on the way, so two streaks unlock in
        // that order.
        for (int i = 0; i < 7; i++) Try(false);
        Assert.Equal([AchievementIds.SkillFailThreeInARow, AchievementIds.SkillFailFiveInARow, AchievementIds.SkillFailTenInARow], unlocked);
        // The success ends the streak. Three fresh failures then reach the first mark again, and
        // neither they nor the second success are announced a second time.
        Try(true);
        for (int i = 0; i < 3; i++) Try(false);
        Try(true);
        Assert.Equal([AchievementIds.SkillFailThreeInARow, AchievementIds.SkillFailFiveInARow, AchievementIds.SkillFailTenInARow, AchievementIds.SkillLevelUp], unlocked);
        // The dictionary is loaded before it is read, so that it reflects the unlocks just made.
        account.LoadAchievment();
        Assert.True(account.dic_Achievement[AchievementIds.SkillLevelUp].IsUnlocked);
        Assert.False(account.dic_Achievement[AchievementIds.Tutorial].IsUnlocked);
    }

    [Fact]
    public void Opening_the_controls_overlay_unlocks_the_tutorial_achievement_once()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var ts = f.ToTeamSelect();
        var unlocked = Unlocks(Account_Manager.instance!);
        f.Press("Button_Tutorial");
        f.Frames(2);
        Assert.Equal([AchievementIds.Tutorial], unlocked);
        var when = Account_Manager.instance!.games.UnlockedAt(AchievementIds.Tutorial);
        Assert.NotNull(when);
        // Hiding and showing the overlay opens it a second time; neither the notices nor the time
        // of the first unlock may change.
        ts.root_Tutorial!.SetActive(false);
        ts.root_Tutorial!.SetActive(true);
        f.Frames(2);
        Assert.Equal([AchievementIds.Tutorial], unlocked);
        Assert.Equal(when, Account_Manager.instance.games.UnlockedAt(AchievementIds.Tutorial));
    }

    [Fact]
    public void A_whole_single_contest_puts_its_score_on_the_single_contest_board_under_the_players_name()
    {
        using var derby = HeadlessDerby.Load(seed: 3);
        var account = derby.Runtime.Registry.Get<Account_Manager>()!;
        // The control character and the trailing space must be gone by the time the name reaches
        // the board as Annie.
        account.SetPlayerName("Ann\u0001ie ");
        var bot = new DerbyBot(3);
        var input = InputState.Of(derby.Runtime);
        derby.Start();
        // The frame limit comes from the longest contest allowed, so a contest that does not
        // finish fails the assert below. The bot writes the next input before the frame that
        // consumes it.
        for (int i = 0; i < DerbyGame.MaxSeconds / HeadlessDerby.FrameSeconds && !derby.Logic.isFinished; i++)
        {
            bot.Feed(ref input.Next, derby.Logic.playerMe, HeadlessDerby.FrameSeconds);
            derby.Frame();
        }
        Assert.True(derby.Logic.isFinished);

        var entry = Assert.Single(account.games.Board(account.leaderBoard_Single_ShotDerby));
        Assert.True(entry.Score > 0);
        Assert.Equal((derby.Logic.curScore, "Annie"), (entry.Score, entry.Name));
        // This was the account's first contest, so its score is at once the record's best and the
        // board's best.
        Assert.Equal(account.gameData.shotderbySingleBestScore, account.games.Best(account.leaderBoard_Single_ShotDerby)!.Score);
    }
}
