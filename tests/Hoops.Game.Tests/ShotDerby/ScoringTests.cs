/*
 * Checks the contest's scoring arithmetic as pure functions, with no game running. Calcu_GoalScore
 * gives a goal's table value, raised by the streak outside a fever; ContestPoints then applies the
 * item and special ball, adds to a score and turns a score into coins. The expected numbers pin
 * truncation and the behaviour at the int limit as well as the ordinary values.
 */
using Hoops.Game.ShotDerby;
using static Hoops.Game.ShotDerby.ShotderbyGoalType;

namespace Hoops.Game.Tests.ShotDerby;

public class ScoringTests
{
    /// <summary>Every kind, band and fever, without a streak.</summary>
    [Theory]
    [InlineData(GoalType_Normal, false, 800, 700, 600, 500)]
    [InlineData(GoalType_Clean, false, 1050, 950, 850, 750)]
    [InlineData(GoalType_Bank, false, 1300, 1200, 1100, 1000)]
    [InlineData(GoalType_Normal, true, 2400, 2100, 1800, 1500)]
    [InlineData(GoalType_Clean, true, 2800, 2450, 2100, 1750)]
    [InlineData(GoalType_Bank, true, 3200, 2800, 2400, 2000)]
    [InlineData(GoalType_None, false, 0, 0, 0, 0)]
    [InlineData(GoalType_Oops, true, 0, 0, 0, 0)]
    [InlineData(GoalType_Miss, false, 0, 0, 0, 0)]
    public void A_goal_is_worth_its_kind_and_band(ShotderbyGoalType type, bool fever, int a1, int a2, int a3, int a4)
    {
        // Bands count from 1, hence the index area - 1. Combos -1 and 0 must both leave the table
        // value alone: the streak factors below grow by 0.2 from 1.1 at combo 1, and carrying that
        // back to 0 would give 0.9 and turn 800 into 720.
        int[] expected = [a1, a2, a3, a4];
        for (int area = 1; area <= 4; area++)
            foreach (int combo in new[] { -1, 0 })
                Assert.Equal(expected[area - 1], GameLogic_Shotderby.Calcu_GoalScore(type, area, fever, combo));
    }

    /// <summary>The streak factor in single precision, truncated: the values a double would round differently.</summary>
    [Theory]
    [InlineData(GoalType_Normal, 2, 1, 770)]    // 700 × 1.1
    [InlineData(GoalType_Normal, 2, 2, 909)]    // 700 × 1.3f = 909.99994, not 910
    [InlineData(GoalType_Normal, 2, 3, 1050)]   // 700 × 1.5
    [InlineData(GoalType_Bank, 1, 2, 1689)]     // 1300 × 1.3f
    [InlineData(GoalType_Clean, 4, 4, 1275)]    // 750 × 1.7
    [InlineData(GoalType_Clean, 1, 10, 3045)]   // 1050 × 2.9
    [InlineData(GoalType_Bank, 4, 1_000_000_000, int.MaxValue)] // a factor past any score is capped, not garbage
    public void A_streak_multiplies_outside_a_fever(ShotderbyGoalType type, int area, int combo, int expected) =>
        Assert.Equal(expected, GameLogic_Shotderby.Calcu_GoalScore(type, area, false, combo));

    /// <summary>
    /// The table value 2100 must come back unchanged; a streak of 5 would otherwise raise it by
    /// 1.9.
    /// </summary>
    [Fact]
    public void A_fever_goal_ignores_the_streak() =>
        Assert.Equal(2100, GameLogic_Shotderby.Calcu_GoalScore(GoalType_Clean, 3, true, 5));

    /// <summary>
    /// The item adds a fifth and the special ball doubles, so 750 with both gives 750 × 1.2 × 2 =
    /// 1800.
    /// </summary>
    [Theory]
    [InlineData(750, true, false, 900)]
    [InlineData(750, true, true, 1800)]
    [InlineData(909, false, true, 1818)]
    [InlineData(1689, true, false, 2026)]   // 2026.8 truncated
    [InlineData(1000, false, false, 1000)]
    public void The_point_item_and_a_special_ball_apply_after_the_table(int points, bool item, bool special, int expected) =>
        Assert.Equal(expected, ContestPoints.Gained(points, item, special));

    /// <summary>
    /// The last row shows single precision at work: int.MaxValue rounds to 2^31 as a float, and
    /// times 0.4f that is 858993472, while exact arithmetic would give 858993458.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(2499, 999)]
    [InlineData(18010, 7204)]
    [InlineData(int.MaxValue, 858993472)]
    public void Coins_are_two_fifths_of_the_score_truncated(int score, int coins) =>
        Assert.Equal(coins, ContestPoints.Coins(score));

    /// <summary>
    /// Plain int addition would wrap this sum to a large negative score; it must stop at
    /// int.MaxValue.
    /// </summary>
    [Fact]
    public void Adding_to_a_score_never_wraps() =>
        Assert.Equal(int.MaxValue, ContestPoints.Add(int.MaxValue - 5, 1000));
}
