namespace Hoops.Game.Account;

/// <summary>Where a record is kept; declared for the stored shape of the account, used by no logic.</summary>
public enum SaveDataType
{
    SaveDataType_Local = 0,
    AccountType_iCloud = 1,
    AccountType_GooglePlay = 2,
}
