/*
 * Checks how a finished match enters the lifetime totals, the ranking score and the mode's
 * leaderboard. One test plays a short match to its result and follows the numbers into the record,
 * the boards and the stored text; the other calls MatchTotals directly to pin down the arithmetic
 * and its limits.
 */
using Hoops.Game.Account;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class MatchTotalsTests
{
    /// <summary>
    /// Here a win earns 10 plus the margin, with the margin capped at 10: 9 to 4 gives 15, while 30
    /// to 2 gives 20 and not 38. A draw earns 3 and a loss nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 4, GameModeState.SINGLE, "ranking001", 1, 0, 0, 15)]
    [InlineData(4, 6, GameModeState.SINGLE, "ranking001", 0, 1, 0, 0)]
    [InlineData(5, 5, GameModeState.SINGLE, "ranking001", 0, 0, 1, 3)]
    [InlineData(30, 2, GameModeState.CAREER, "ranking002", 1, 0, 0, 20)]
    [InlineData(3, 7, GameModeState.VS_MATCH, null, 0, 1, 0, 0)]
    public void A_finished_match_counts_once_in_the_records_totals_and_goes_on_its_modes_board(
        int userPoints, int opponentPoints, GameModeState mode, string? board, int wins, int losses, int draws, int ranking)
    {
        using var f = new MatchFixture(quarters: 1);
        f.StartToTip();
        f.Manager.gameMode = mode;
        f.NorthGoal.score = userPoints;
        f.SouthGoal.score = opponentPoints;
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 60f));
        // Running on past the result would expose a match that is counted again on later frames.
        f.Run(1f);

        var record = f.Record;
        Assert.Equal((wins, losses, draws, ranking), (record.Numbers_Total_Win, record.Numbers_Total_Lost, record.Numbers_Total_Draw, record.Ranking_Score));
        var games = Account_Manager.instance!.games;
        foreach (var id in new[] { "ranking001", "ranking002", "ranking003", "ranking004" })
        {
            var entries = games.Board(id);
            // The board takes the user's own points whatever the outcome, so a lost 4 to 6 still
            // enters a 4. VS_MATCH passes null, so its match must leave the four boards empty.
            if (id != board) Assert.Empty(entries);
            else Assert.Equal(userPoints, Assert.Single(entries).Score);
        }
        // The totals reach the stored record with the result's save.
        string stored = Account_Manager.instance.settings.GetString(LocalRecordStore.Key);
        Assert.Contains($"\"Numbers_Total_Win\":{wins},\"Numbers_Total_Lost\":{losses},\"Numbers_Total_Draw\":{draws}", stored);
    }

    [Fact]
    public void A_won_a_lost_and_a_drawn_match_add_up_and_the_ranking_grows_by_margin_and_difficulty()
    {
        var record = new Account_GameData();
        MatchTotals.Count(record, 21, 20, DifficultMode.Hard);
        MatchTotals.Count(record, 10, 25, DifficultMode.Hard);
        MatchTotals.Count(record, 12, 12, DifficultMode.Normal);
        Assert.Equal((1, 1, 1, 3), (record.Numbers_Total_Win, record.Numbers_Total_Lost, record.Numbers_Total_Draw, MatchTotals.Matches(record)));
        // The hard win by one gives (10 + 1) * 3 = 33, the loss 0 and the normal draw 3, so 36
        // together.
        Assert.Equal((10 + 1) * 3 + 0 + 3, record.Ranking_Score);
        Assert.Equal(1f / 3f, MatchTotals.WinRate(record), 4);

        // A margin beyond ten earns no more; the totals stop at the largest int rather than wrap.
        Assert.Equal(MatchTotals.RankingPoints(40, 0, DifficultMode.Normal), MatchTotals.RankingPoints(20, 10, DifficultMode.Normal));
        // Only one point of room is left, and the win below adds more than that, so an unchecked
        // sum would turn negative.
        record.Ranking_Score = int.MaxValue - 1;
        record.Numbers_Total_Win = int.MaxValue;
        MatchTotals.Count(record, 5, 0, DifficultMode.Easy);
        Assert.Equal((int.MaxValue, int.MaxValue), (record.Ranking_Score, record.Numbers_Total_Win));
        // With no matches played the rate is 0 rather than the result of dividing by zero.
        Assert.Equal(0f, MatchTotals.WinRate(new Account_GameData()));
    }
}
