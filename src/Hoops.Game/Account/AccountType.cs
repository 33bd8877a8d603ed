/*
 * Selects the account template at login; only GooglePlay and Local have one.
 */
namespace Hoops.Game.Account;

public enum AccountType
{
    AccountType_None = 0,
    AccountType_AppleGameCenter = 1,
    AccountType_GooglePlay = 2,
    AccountType_Local = 3,
}
