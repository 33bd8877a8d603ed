/*
 * Drives the contest's rules without a court, ball or shooter: each test builds a ContestFixture,
 * sets the logic's public fields to the state it needs, then calls goals, misses or the finish
 * directly. The fixture's Goal and Run also listen for sounds, so the Played list grows only
 * through them or an explicit Listen. A comboCount of -1 means no streak, and the first goal
 * brings it to 0. The last tests draw shooting spots many times and compare the set of indices
 * seen.
 */
using Hoops.Game.ShotDerby;
using Hoops.Game.Sound;
using static Hoops.Game.ShotDerby.ShotderbyGoalType;

namespace Hoops.Game.Tests.ShotDerby;

public class ContestRulesTests
{
    /// <summary>
    /// A run of clean goals from far out: the first two score plainly, the third × 1.1, the fifth
    /// fills the gauge past 5000 and starts a fever, whose goals leave combo and gauge alone.
    /// </summary>
    [Fact]
    public void A_streak_grows_the_points_from_its_third_goal_and_fills_the_fever_gauge()
    {
        using var f = new ContestFixture();
        var logic = f.Logic;
        // Running totals of a 1050-point goal: the third adds 1155 (× 1.1), the fourth 1365 (×
        // 1.3) and the fifth 1575 (× 1.5). The total is 4620 before the fifth goal, so only that
        // one carries the gauge over 5000.
        int[] scores = [1050, 2100, 3255, 4620, 6195];
        int[] combos = [0, 1, 2, 3, 4];
        for (int i = 0; i < scores.Length; i++)
        {
            f.Goal(GoalType_Clean);
            Assert.Equal(scores[i], logic.curScore);
            Assert.Equal(combos[i], logic.comboCount);
            // The first goal of a streak makes no combo sound; every later one does.
            var last = i switch { 0 => SoundClipType.SoundClipType_Cheer1, 4 => SoundClipType.SoundClipType_FeverStart, _ => SoundClipType.SoundClipType_ComboOk };
            // Goal notes just the last effect it caused, so on the fifth goal the fever's start
            // must be the final sound played.
            Assert.Equal(last, f.Played[^1]);
            Assert.Equal(i == 4, logic.isFeverMode);
        }
        Assert.Equal(10f, logic.feverTime);
        Assert.Equal(0, logic.curFeverScore);

        f.Goal(GoalType_Bank, fever: true);
        // The fever's bank goal adds 3200 to the score, while the next two checks show that combo
        // and gauge stay where the fifth goal left them.
        Assert.Equal(6195 + 3200, logic.curScore);
        Assert.Equal(4, logic.comboCount);
        Assert.Equal(0, logic.curFeverScore);
        // A fever shot that misses keeps the streak too: the ball never calls the break for it.
        Assert.Equal(1, logic.tally.fevers);
    }

    /// <summary>
    /// 3950 + 1050 reaches 5000 and empties the gauge to 0; 3949 + 1050 leaves it at 4999 with no
    /// fever. The goal itself scores 1050 in both rows.
    /// </summary>
    [Theory]
    [InlineData(3950, 1050, true)]   // exactly 5000 starts it
    [InlineData(3949, 1050, false)]
    public void The_fever_starts_when_the_gauge_reaches_5000(int before, int goal, bool fever)
    {
        using var f = new ContestFixture();
        f.Logic.curFeverScore = before;
        f.Goal(GoalType_Clean);
        Assert.Equal(goal, f.Logic.curScore);
        Assert.Equal(fever, f.Logic.isFeverMode);
        Assert.Equal(fever ? 0 : before + goal, f.Logic.curFeverScore);
    }

    [Theory]
    [InlineData(3, true, 3, false)]    // the item saves a streak of four goals, once
    [InlineData(1, true, 1, false)]    // and of two
    [InlineData(0, true, -1, true)]    // a streak of one goal is lost without using it
    [InlineData(3, false, -1, false)]
    [InlineData(-1, false, -1, false)]
    public void A_miss_breaks_the_streak_unless_the_miss_item_saves_it(int combo, bool item, int after, bool itemLeft)
    {
        using var f = new ContestFixture();
        f.Logic.comboCount = combo;
        f.Logic.useItemMiss = item;
        f.Logic.Stop_Combo();
        // Stop_Combo is called on the logic itself, so the fixture has to be told to pick up any
        // sound it made.
        f.Listen();
        Assert.Equal(after, f.Logic.comboCount);
        Assert.Equal(itemLeft, f.Logic.useItemMiss);
        // The fail sound belongs to a lost streak of two or more goals; a combo of 0 drops to -1
        // silently.
        Assert.Equal(combo > 0 && !item, f.Played.Contains(SoundClipType.SoundClipType_ComboFail));
    }

    [Theory]
    [InlineData(false, 65f)]
    [InlineData(true, 100f)]
    public void A_single_game_ends_when_its_clock_runs_out_with_five_beeps_before(bool timeItem, float length)
    {
        using var f = new ContestFixture();
        f.Logic.useItemTime = timeItem;
        f.Logic.Start_SingleMode();
        // Stops 0.2 s short of the end, when four of the five beeps have sounded; the next 0.4 s
        // crosses zero.
        f.Run(length - 0.2f);
        Assert.False(f.Logic.isFinished);
        Assert.Equal(4, f.Played.Count(s => s == SoundClipType.SoundClipType_AlarmCount));
        f.Run(0.4f);
        Assert.True(f.Logic.isFinished);
        // Runs on past the end to show that the beeps stop at five.
        f.Run(2f);
        Assert.Equal(5, f.Played.Count(s => s == SoundClipType.SoundClipType_AlarmCount));
    }

    [Fact]
    public void A_fever_running_at_zero_plays_to_its_end_before_the_game_ends()
    {
        using var f = new ContestFixture();
        f.Logic.Start_SingleMode();
        f.Run(60f);
        // With about 5 s left and the gauge one point short, the next goal starts a 10 s fever
        // that outlasts the clock by about 5 s. After 9.5 s the clock is near -4.5 and the game
        // still runs; one more second passes the fever's end.
        f.Logic.curFeverScore = 4999;
        f.Goal(GoalType_Normal);
        Assert.True(f.Logic.isFeverMode);
        f.Run(9.5f);
        Assert.False(f.Logic.isFinished);
        Assert.True(f.Logic.remainTime < 0f);
        f.Run(1f);
        Assert.False(f.Logic.isFeverMode);
        Assert.True(f.Logic.isFinished);
    }

    [Theory]
    [InlineData(5000, 5000, 5000)]   // equal is not a new best
    [InlineData(5001, 5000, 5001)]
    [InlineData(2499, 9000, 9000)]
    public void The_result_keeps_the_best_score_adds_the_coins_and_saves_them(int score, int best, int bestAfter)
    {
        using var f = new ContestFixture();
        f.Record.shotderbySingleBestScore = best;
        // Read before the finish, which adds the reward to this same balance.
        int coins = f.Record.Insert_Coin;
        f.Logic.curScore = score;
        f.Logic.Finish_SingleMode();
        Assert.Equal(bestAfter, f.Record.shotderbySingleBestScore);
        // The expected reward comes from ContestPoints.Coins, so this checks that it is paid on
        // top of the old balance, also when the score is no new best; the formula itself is not
        // tested here.
        Assert.Equal(coins + ContestPoints.Coins(score), f.Record.Insert_Coin);
        Assert.True(f.Logic.isFinished);
        // Saved at once: a quit now loses nothing.
        var stored = f.Account.LocalStore.StoredText;
        // Matches the stored text literally, name and value with no space between, so a change of
        // the saved format or of a field name shows up here.
        Assert.Contains($"\"shotderbySingleBestScore\":{bestAfter}", stored);
        Assert.Contains($"\"Insert_Coin\":{coins + ContestPoints.Coins(score)}", stored);
    }

    [Fact]
    public void Goals_and_misses_after_the_end_change_nothing()
    {
        using var f = new ContestFixture();
        f.Goal(GoalType_Clean);
        f.Goal(GoalType_Clean);
        f.Logic.Finish_SingleMode();
        // Scores nothing, but its Listen is what puts the finish's sound into Played for the count
        // below.
        f.Goal(GoalType_Bank);
        f.Logic.Stop_Combo();
        Assert.Equal(2100, f.Logic.curScore);
        Assert.Equal(1, f.Logic.comboCount);
        f.Logic.Finish_SingleMode();
        Assert.Equal(1, f.Played.Count(s => s == SoundClipType.SoundClipType_EndWin));
    }

    [Fact]
    public void A_new_spot_in_a_single_game_is_any_spot_but_the_current_one()
    {
        using var f = new ContestFixture();
        var seen = new HashSet<int>();
        // Spots run from 0 to 16, so leaving out the current one gives 16. With even draws, 400
        // tries make it vanishingly unlikely to miss one.
        for (int i = 0; i < 400; i++) seen.Add(f.Logic.Get_RandomShootPositionIndex(7));
        Assert.DoesNotContain(7, seen);
        Assert.Equal(16, seen.Count);
    }

    [Fact]
    public void In_a_1_vs_1_game_a_new_spot_keeps_away_from_the_opponents_target()
    {
        using var f = new ContestFixture();
        // The duel rule needs both this handler and the opponent's shooter set below; with the
        // handler alone the single rule applies, as the next test shows.
        DuelSession.Of(f.Account).handler = new NetworkHandler_Shotderby(f.Account, "me");
        var enemy = f.Runtime.CreateObject("Enemy").Add<Player_ShotDerby>();
        enemy.movePosIndex = 0;
        f.Logic.playerEnemy = enemy;
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++) seen.Add(f.Logic.Get_RandomShootPositionIndex(3));
        // 0, 5 and 10 lie straight ahead like the opponent's spot; 3 is our own.
        Assert.Equal(new HashSet<int> { 1, 2, 4, 6, 7, 8, 9, 11, 12, 13, 14, 15, 16 }, seen);
    }

    [Fact]
    public void Without_an_opponents_shooter_a_set_link_still_plays_the_single_rules()
    {
        using var f = new ContestFixture();
        DuelSession.Of(f.Account).handler = new NetworkHandler_Shotderby(f.Account, "me");
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++) seen.Add(f.Logic.Get_RandomShootPositionIndex(3));
        // 16 of the 17 spots turn up, so no spot is held back for an opponent.
        Assert.Equal(16, seen.Count);
    }
}
