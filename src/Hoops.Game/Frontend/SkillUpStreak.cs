using Hoops.Engine.Core;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>Failed tries in a row, for the whole run of the game; a success starts it again.</summary>
public sealed class SkillUpStreak
{
    /// <summary>The run's one streak, kept by the runtime so it outlives the screens.</summary>
    public static SkillUpStreak Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new SkillUpStreak());

    public int continueFail;

    /// <summary>Counts the try and names the achievement it earns, if any.</summary>
    public string? Record(bool success)
    {
        if (success)
        {
            continueFail = 0;
            return AchievementIds.SkillLevelUp;
        }
        int before = continueFail++;
        return before switch
        {
            2 => AchievementIds.SkillFailThreeInARow,
            4 => AchievementIds.SkillFailFiveInARow,
            9 => AchievementIds.SkillFailTenInARow,
            _ => null,
        };
    }
}
