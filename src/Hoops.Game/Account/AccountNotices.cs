namespace Hoops.Game.Account;

/// <summary>What the player is told when the save record needs their attention.</summary>
public static class AccountNotices
{
    public const string LoginFail = "Login Fail";
    public const string RecordKeptAside =
        "Your saved progress could not be read. A copy was kept in the backups folder and the game starts fresh.";
    /// <summary>{0}: where the record came from ("the previous save", "the backup ...").</summary>
    public const string RecordRestoredFormat =
        "Your saved progress could not be read. The game goes on from {0}; the unreadable copy was kept aside.";
    public const string RecordUnreadable =
        "Your saved progress could not be read. It is left untouched and nothing will be saved this session.";
    public const string SaveFailed = "Your progress could not be saved.";
}
