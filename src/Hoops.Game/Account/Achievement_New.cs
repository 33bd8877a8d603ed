/*
 * Holds one achievement's state in writable fields and renders it as a single line of text.
 */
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

    /// <summary>
    /// Formats independently of the device's culture; CurrentSteps 2 and TotalSteps 5 end the line
    /// with steps=2/5, even for STANDARD, and rewardCoin is left out.
    /// </summary>
    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "[Achievement] id={0}, name={1}, desc={2}, type={3},  revealed={4}, unlocked={5}, steps={6}/{7}",
        Id, Name, Description, IsIncremental ? "INCREMENTAL" : "STANDARD", IsRevealed, IsUnlocked, CurrentSteps, TotalSteps);
}
