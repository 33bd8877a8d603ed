using Hoops.Engine.Core;

namespace Hoops.Game.Account;

/// <summary>
/// Base of the account objects, which load and store the manager's record. Every operation
/// reports through its callback, called on the main thread.
/// </summary>
public abstract class Account_Base : Component
{
    public bool bGamECenterConnection;
    public bool bCloudManagerConnection;
    public Action<Account_GameData?>? callBack_LoadGameData;

    /// <summary>The manager this account is a child of.</summary>
    protected Account_Manager Manager => GetInParent<Account_Manager>() ?? Account_Manager.instance
        ?? throw new InvalidOperationException("an account object needs an account manager");

    public virtual void Login(Action<bool>? callBack) { }
    public virtual void Logout() { }
    public virtual void ReportScore(long score, string LeaderboardID) { }
    public virtual void IncrementCoin(int delta) => Manager.gameData.coin += delta;
    public virtual void IncrementAchievement(string achievementID, float delta, Action<bool>? callBack) { }
    public virtual void UnlockAchievement(string achievementID, float delta, Action<bool>? callBack) { }
    public virtual void ShowLeaderboardUI() { }
    public virtual void ShowAchievementsUI() { }
    public virtual void SaveGameData_Local_Only() { }
    public virtual void SaveGameData(Action<bool>? callBack) { }
    public virtual void LoadGameData(Action<Account_GameData?>? callBack) { }
    public virtual void LoadAchievment() { }

    public void setCallBack_LoadGameData(Action<Account_GameData?>? callback_func) => callBack_LoadGameData = callback_func;

    public void setGameData_To_Switcher() => SaveRecordCopy.ToSwitcher(Manager.gameData, Manager.gameData_Switcher);

    public void getGameData_From_Switcher() => SaveRecordCopy.FromSwitcher(Manager.gameData_Switcher, Manager.gameData);

    /// <summary>Copies live → stored and writes it under "version_first"; the player is told when that fails.</summary>
    protected bool SaveLocal()
    {
        setGameData_To_Switcher();
        bool saved = Manager.LocalStore.Save(Manager.gameData_Switcher);
        if (!saved) Manager.Notify(AccountNotices.SaveFailed);
        return saved;
    }

    /// <summary>Makes <paramref name="stored"/> the manager's stored shape and copies it to the live record.</summary>
    protected void Adopt(Account_GameData_Switcher stored)
    {
        Manager.gameData_Switcher = stored;
        getGameData_From_Switcher();
    }

    /// <summary>
    /// Loads the local record: false when it could not be read and nothing was adopted. An empty
    /// store leaves the live record as it is, or starts a default one when asked to.
    /// </summary>
    protected bool LoadLocal(bool defaultWhenEmpty)
    {
        switch (Manager.LocalStore.Load(out var stored))
        {
            case LocalRecordStore.Outcome.Empty:
                if (defaultWhenEmpty) Adopt(stored);
                return true;
            case LocalRecordStore.Outcome.Loaded:
                Adopt(stored);
                return true;
            case LocalRecordStore.Outcome.Restored:
                Adopt(stored);
                Manager.Notify(string.Format(System.Globalization.CultureInfo.InvariantCulture, AccountNotices.RecordRestoredFormat, Manager.LocalStore.RestoredFrom));
                return true;
            case LocalRecordStore.Outcome.Recovered:
                Adopt(stored);
                Manager.Notify(AccountNotices.RecordKeptAside);
                return true;
            default:
                Manager.Notify(AccountNotices.RecordUnreadable);
                return false;
        }
    }
}
