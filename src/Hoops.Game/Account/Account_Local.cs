namespace Hoops.Game.Account;

/// <summary>The account that keeps the record on this device only.</summary>
public sealed class Account_Local : Account_Base
{
    public override void Login(Action<bool>? callBack) { }

    public override void Logout() => SaveGameData(null);

    public override void ShowLeaderboardUI() { }

    public override void ShowAchievementsUI() { }

    public override void SaveGameData_Local_Only() => SaveLocal();

    public override void SaveGameData(Action<bool>? callBack)
    {
        bool saved = SaveLocal();
        callBack?.Invoke(saved);
    }

    /// <summary>Answers the live record after the load, or null when the stored record could not be read.</summary>
    public override void LoadGameData(Action<Account_GameData?>? callBack)
    {
        bool loaded = LoadLocal(defaultWhenEmpty: false);
        callBack?.Invoke(loaded ? Manager.gameData : null);
    }
}
