namespace Hoops.Game.Account;

/// <summary>The games-service achievement ids the game reports, named by what earns them.</summary>
public static class AchievementIds
{
    public const string SkillLevelUp = "achievement_skill_level_up";
    public const string SkillFailThreeInARow = "achievement_skill_fail_3";
    public const string SkillFailFiveInARow = "achievement_skill_fail_5";
    public const string SkillFailTenInARow = "achievement_skill_fail_10";
}
