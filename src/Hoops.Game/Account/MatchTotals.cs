using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Account;

/// <summary>
/// A finished match in the record's totals: one more win, loss or draw, and ranking points. A win
/// earns 10 points and one more per point of margin up to 10, times the difficulty (easy 1,
/// normal 2, hard 3); a draw earns 3; a loss nothing. The totals never wrap past the largest int.
/// </summary>
public static class MatchTotals
{
    public const int WinPoints = 10, MarginCap = 10, DrawPoints = 3;

    public static int RankingPoints(int userScore, int enemyScore, DifficultMode difficulty)
    {
        if (userScore == enemyScore) return DrawPoints;
        if (userScore < enemyScore) return 0;
        int margin = Math.Min(userScore - enemyScore, MarginCap);
        return (WinPoints + margin) * Factor(difficulty);
    }

    public static void Count(Account_GameData record, int userScore, int enemyScore, DifficultMode difficulty)
    {
        if (userScore > enemyScore) record.Numbers_Total_Win = Add(record.Numbers_Total_Win, 1);
        else if (userScore < enemyScore) record.Numbers_Total_Lost = Add(record.Numbers_Total_Lost, 1);
        else record.Numbers_Total_Draw = Add(record.Numbers_Total_Draw, 1);
        record.Ranking_Score = Add(record.Ranking_Score, RankingPoints(userScore, enemyScore, difficulty));
    }

    public static int Matches(Account_GameData record) =>
        (int)Math.Min((long)record.Numbers_Total_Win + record.Numbers_Total_Lost + record.Numbers_Total_Draw, int.MaxValue);

    /// <summary>Wins as a share of every finished match, 0 before the first.</summary>
    public static float WinRate(Account_GameData record) =>
        Matches(record) is > 0 and var n ? (float)Math.Max(0, record.Numbers_Total_Win) / n : 0f;

    private static int Factor(DifficultMode difficulty) => difficulty switch
    {
        DifficultMode.Normal => 2,
        DifficultMode.Hard => 3,
        _ => 1,
    };

    private static int Add(int total, int more) => (int)Math.Clamp((long)total + more, 0, int.MaxValue);
}
