/*
 * Holds the fixed table of achievements and looks them up by id. The table is built once, when the
 * class is first used: single achievements are written out, and each family is expanded from its
 * array of thresholds. The id index is then made from the finished list, so the static fields must
 * stay in dependency order.
 */
using System.Collections.Immutable;

namespace Hoops.Game.Account;

/// <summary>
/// Every achievement the game reports, in the order the challenge tab lists them. A family's
/// members all take a step at the same moment, so their thresholds rise to spread the unlocks.
/// </summary>
public static class AchievementCatalog
{
    /// <summary>
    /// Shared by both fever families; its length must match AchievementIds.FeverCount, as position
    /// i becomes id number i + 1.
    /// </summary>
    public static readonly ImmutableArray<int> FeverSteps = [1, 3, 5, 10, 25, 50, 100];
    public static readonly ImmutableArray<int> MultiWinSteps = [1, 2, 3, 5, 10, 15, 20, 30, 50, 75, 100, 150, 200];
    public static readonly ImmutableArray<int> MultiLossSteps = [1, 5, 10, 25, 50];

    // Before the list that is built from it: statics start in the order they are written.
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII", "XIII"];

    public static readonly ImmutableArray<AchievementInfo> All = Build();

    /// <summary>
    /// Ids match by exact case, and two different entries with one id would throw here and make the
    /// whole class unusable.
    /// </summary>
    private static readonly ImmutableDictionary<string, AchievementInfo> ById = All.ToImmutableDictionary(a => a.Id, StringComparer.Ordinal);

    /// <summary>
    /// Null for an unknown id, which LocalGamesService logs and ignores.
    /// </summary>
    public static AchievementInfo? Find(string id) => ById.GetValueOrDefault(id);

    private static ImmutableArray<AchievementInfo> Build()
    {
        var list = ImmutableArray.CreateBuilder<AchievementInfo>();
        // Zero steps makes an entry non-incremental, so its first report unlocks it.
        list.Add(new(AchievementIds.Tutorial, "FIRST LOOK", "Open the controls overlay from the team selection", 0));
        list.Add(new(AchievementIds.SkillLevelUp, "LEVEL UP", "Raise an ability with a successful training try", 0));
        list.Add(new(AchievementIds.SkillFailThreeInARow, "KEEP TRYING", "Fail 3 training tries in a row", 0));
        list.Add(new(AchievementIds.SkillFailFiveInARow, "STUBBORN", "Fail 5 training tries in a row", 0));
        list.Add(new(AchievementIds.SkillFailTenInARow, "NEVER GIVE UP", "Fail 10 training tries in a row", 0));
        Family(list, AchievementIds.SingleFever, FeverSteps, "FEVER", n => $"Reach fever time {Times(n)} in the single shot derby");
        Family(list, AchievementIds.MultiFever, FeverSteps, "1 VS 1 FEVER", n => $"Reach fever time {Times(n)} in the 1 vs 1 shot derby");
        Family(list, AchievementIds.MultiWin, MultiWinSteps, "1 VS 1 WINNER", n => $"Win {Times(n)} in the 1 vs 1 shot derby");
        Family(list, AchievementIds.MultiLoss, MultiLossSteps, "GOOD SPORT", n => $"Lose {Times(n)} in the 1 vs 1 shot derby");
        return list.ToImmutable();
    }

    /// <summary>
    /// For MultiWinSteps, i = 3 gives id sd_multi_win_4, name "1 VS 1 WINNER IV" and a threshold of
    /// 5 wins.
    /// </summary>
    private static void Family(ImmutableArray<AchievementInfo>.Builder list, Func<int, string> id, ImmutableArray<int> steps, string name, Func<int, string> describe)
    {
        for (int i = 0; i < steps.Length; i++)
            list.Add(new(id(i + 1), $"{name} {Roman(i + 1)}", describe(steps[i]), steps[i]));
    }

    private static string Times(int n) => n == 1 ? "once" : $"{n} times";

    /// <summary>
    /// Takes 1 to 13; a longer family needs more Numerals first, or building the list throws.
    /// </summary>
    private static string Roman(int n) => Numerals[n - 1];
}
