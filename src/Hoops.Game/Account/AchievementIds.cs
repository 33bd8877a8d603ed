namespace Hoops.Game.Account;

/// <summary>The games-service achievement ids the game reports, named by what earns them.</summary>
public static class AchievementIds
{
    public const string SkillLevelUp = "achievement_skill_level_up";
    public const string SkillFailThreeInARow = "achievement_skill_fail_3";
    public const string SkillFailFiveInARow = "achievement_skill_fail_5";
    public const string SkillFailTenInARow = "achievement_skill_fail_10";
    public const string Tutorial = "achievement_tutorial";

    /// <summary>How many of each family the contest reports, one step each, all at once.</summary>
    public const int FeverCount = 7, MultiWinCount = 13, MultiLossCount = 5;

    public static string SingleFever(int n) => $"sd_single_fever_{n}";
    public static string MultiFever(int n) => $"sd_multi_fever_{n}";
    public static string MultiWin(int n) => $"sd_multi_win_{n}";
    public static string MultiLoss(int n) => $"sd_multi_lose_{n}";
}
