namespace Hoops.Game.Account;

/// <summary>One achievement as the player reads it: a name, what earns it, and its steps (0 for one unlocked at once).</summary>
public sealed record AchievementInfo(string Id, string Name, string Description, int Steps)
{
    public bool IsIncremental => Steps > 0;
}
