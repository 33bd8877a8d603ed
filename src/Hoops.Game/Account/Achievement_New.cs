namespace Hoops.Game.Account;

/// <summary>One games-service achievement as the account manager keeps them by id.</summary>
public sealed class Achievement_New
{
    public string Id = "";
    public bool IsIncremental;
    public bool IsRevealed;
    public bool IsUnlocked;
    public int CurrentSteps;
    public int TotalSteps;
    public string Description = "";
    public string Name = "";
    public int rewardCoin;
}
