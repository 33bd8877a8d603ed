namespace Hoops.Game.Account;

/// <summary>Which mission kinds a day's list may draw: only those the player can make progress on.</summary>
public static class MissionKinds
{
    /// <summary>
    /// Whether the career mode can be played. Until it can, no career mission is drawn; set it
    /// with the lobby's career entry. A stored list keeps whatever it already holds.
    /// </summary>
    public static readonly bool CareerOpen = false;

    public static bool CanProgress(MissionType kind) =>
        CareerOpen || kind < MissionType.Career_3Point || kind > MissionType.Career_Fadeaway;
}
