using Hoops.Game.Account;

namespace Hoops.Game.Match;

/// <summary>
/// Where the match reads and saves the live save record. Until the account manager exists the
/// record is a default one kept in memory for the run of the app, and saving it counts only.
/// </summary>
public static class MatchSaveLink
{
    public static Account_GameData gameData = new();
    public static int saveCount;

    public static void SaveGameData() => saveCount++;
}
