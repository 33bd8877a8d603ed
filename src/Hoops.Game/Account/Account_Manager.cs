using Hoops.Engine.Core;
using Hoops.Engine.Net;
using Hoops.Engine.Storage;

namespace Hoops.Game.Account;

/// <summary>
/// The one account and session object of the app: holds the live save record, creates the
/// account object that loads and stores it, and offers the reporting points the modes call.
/// </summary>
public sealed class Account_Manager : Component
{
    public const string BeforeLoginKey = "BeforeLogin";
    /// <summary>The name on the boards and the one a 1-vs-1 opponent sees; kept with the options, not in the record.</summary>
    public const string PlayerNameKey = "options.player_name";
    /// <summary>The boards' name for a player who has not chosen one.</summary>
    public const string DefaultPlayerName = "Player";

    public static Account_Manager? instance { get => Singletons.Get<Account_Manager>(); set => Singletons.Set(value); }

    public string leaderBoard_Single = "ranking001";
    public string leaderBoard_Career = "ranking002";
    public string leaderBoard_Single_ShotDerby = "ranking003";
    public string leaderBoard_Multi_ShotDerby = "ranking004";
    public Component? _SceneControl;
    public Account_GameData gameData = new();
    public Account_GameData_Switcher gameData_Switcher = new();
    public Account_Base? accountBase;
    public Dictionary<string, Achievement_New> dic_Achievement = new();
    public bool isLogined;
    public AccountType loginedAccountType = AccountType.AccountType_None;
    public DateTime lastLoginTime = DateTime.MinValue;
    public int Stored_BeforeLogin;
    public Template? Account_Local_Template;
    public Template? Account_GooglePlay_Template;

    // Scene values: where the record is kept and the clock that stamps it.
    public ISettings settings = new MemorySettings();
    public RecordBackups backups = new(null);
    public TimeProvider time = TimeProvider.System;
    /// <summary>Shows a message to the player; the front end points it at its popup.</summary>
    public Action<string>? ShowNotice;
    /// <summary>The leaderboards and achievements kept on this machine; the scene gives it its store.</summary>
    public LocalGamesService games = new(new MemorySettings());
    /// <summary>Tells the player an achievement was just unlocked, without stopping play; the front end points it at its notice.</summary>
    public Action<AchievementInfo>? ShowUnlock;

    private LocalRecordStore? _localStore;

    /// <summary>The record in the stored settings, one for the session so a refusal to save lasts.</summary>
    public LocalRecordStore LocalStore => _localStore ??= new LocalRecordStore(settings, backups, nameof(Account_Local));

    protected override void OnCreated()
    {
        PersistentSingleton.Claim(this);
    }

    protected override void OnDestroyed()
    {
        PersistentSingleton.Release(this);
    }

    public void Login(AccountType loginType, Action<bool>? callBack)
    {
        switch (loginType)
        {
            case AccountType.AccountType_Local:
                Login_Success(AccountType.AccountType_Local, callBack);
                break;
            case AccountType.AccountType_GooglePlay:
                var games = Get<GooglePlayManagerNew>();
                if (games == null)
                {
                    Diagnostics.Log("[Account_Manager] no games-service manager; the sign-in fails");
                    callBack?.Invoke(false);
                    return;
                }
                games.Action_Login_Success = Login_Success;
                games.Authenticate(callBack);
                break;
        }
    }

    public void Login_Local(Action<bool>? callBack) => Login_Success(AccountType.AccountType_Local, callBack);

    /// <summary>
    /// The start-up login: the games service when the last session ended signed in to it, else
    /// local. A failed sign-in falls back to a local login, says "Login Fail" and asks for a
    /// local login next time.
    /// </summary>
    public void LoginAsBefore(Action<bool>? callBack)
    {
        Stored_BeforeLogin = settings.GetInt(BeforeLoginKey);
        if (Stored_BeforeLogin != 1)
        {
            Login(AccountType.AccountType_Local, callBack);
            return;
        }
        Login(AccountType.AccountType_GooglePlay, ok =>
        {
            Stored_BeforeLogin = ok ? 1 : 0;
            settings.SetInt(BeforeLoginKey, Stored_BeforeLogin);
            if (!ok)
            {
                Login(AccountType.AccountType_Local, null);
                Notify(AccountNotices.LoginFail);
            }
            callBack?.Invoke(ok);
        });
    }

    /// <summary>Creates the account object of that kind, loads the record through it, then saves once.</summary>
    public void Login_Success(AccountType loginType, Action<bool>? callBack)
    {
        var template = loginType switch
        {
            AccountType.AccountType_GooglePlay => Account_GooglePlay_Template,
            AccountType.AccountType_Local => Account_Local_Template,
            _ => null,
        };
        if (template != null) accountBase = Runtime.Instantiate(template, Transform).Get<Account_Base>();
        var account = accountBase;
        if (!Presence.Exists(account))
        {
            Diagnostics.Log($"[Account_Manager] no account object for {loginType}; the login fails");
            callBack?.Invoke(false);
            return;
        }
        account!.LoadGameData(record =>
        {
            if (record != null)
            {
                isLogined = true;
                loginedAccountType = loginType;
                gameData = record;
                lastLoginTime = record.lastLoginTime;
                record.lastLoginTime = time.GetLocalNow().LocalDateTime;
            }
            gameData.abilitySet.Set_UpdateData();
            if (record == null)
            {
                // Saving now would put the scene's record over the one that could not be read.
                Diagnostics.Log("[Account_Manager] the record could not be loaded; the login fails and nothing is saved");
                callBack?.Invoke(false);
                return;
            }
            account.SaveGameData(saved =>
            {
                if (!saved) Diagnostics.Log("[Account_Manager] the login's save did not complete");
                callBack?.Invoke(true);
            });
        });
    }

    public void Logout()
    {
        if (!Presence.Exists(accountBase)) return;
        accountBase!.Logout();
        Diagnostics.Log($"[Account_Manager] account object {accountBase.GameObject.Name} destroyed");
        Runtime.DestroyImmediate(accountBase.GameObject);
        accountBase = null;
        isLogined = false;
    }

    /// <summary>The full save; answers false at once when no account object exists yet.</summary>
    public void SaveGameData(Action<bool>? callBack)
    {
        if (Presence.Exists(accountBase)) accountBase!.SaveGameData(callBack);
        else callBack?.Invoke(false);
    }

    /// <summary>The local save alone; the callback is not called.</summary>
    public void SaveGameData_Local_Only(Action<bool>? callBack)
    {
        if (Presence.Exists(accountBase)) accountBase!.SaveGameData_Local_Only();
    }

    public void LoadGameData(Action<Account_GameData?>? callBack)
    {
        if (Presence.Exists(accountBase)) accountBase!.LoadGameData(callBack);
        else callBack?.Invoke(null);
    }

    public void LoadAchievment()
    {
        foreach (var info in AchievementCatalog.All) dic_Achievement[info.Id] = games.Record(info);
        if (Presence.Exists(accountBase)) accountBase!.LoadAchievment();
    }

    public void ShowLeaderboardUI()
    {
        if (Presence.Exists(accountBase)) accountBase!.ShowLeaderboardUI();
    }

    public void ShowAchievementsUI()
    {
        if (Presence.Exists(accountBase)) accountBase!.ShowAchievementsUI();
    }

    public int Get_CurCoin() => Presence.Exists(accountBase) ? gameData.coin : 0;

    // Reporting points the modes call at fixed moments; callers credit coins themselves.
    public void IncrementCoin(int delta) { }

    /// <summary>One more toward today's missions of that kind; the next save of the record keeps it.</summary>
    public void IncreamentDailyMission(MissionType missionType)
    {
        DailyMissions.EnsureToday(this);
        DailyMissions.Advance(gameData.dailyMissionList, missionType);
    }

    /// <summary>A finished match: the user's points go on the mode's board.</summary>
    public void ReportScore(int getCoin, int userScore, int enemyScore, string LeaderboardID) => games.Submit(LeaderboardID, userScore, Now, BoardName);

    public void ReportScore_Shotderby(int score, string LeaderboardID) => games.Submit(LeaderboardID, score, Now, BoardName);

    /// <summary>Steps toward an achievement (a whole number of them; a bad or negative delta takes none).</summary>
    public void IncrementAchievement(string achievementID, float delta, Action<bool>? callBack)
    {
        int steps = float.IsFinite(delta) ? (int)Math.Clamp(MathF.Round(delta), 0f, int.MaxValue) : 0;
        Announce(games.Increment(achievementID, steps, Now));
        callBack?.Invoke(AchievementCatalog.Find(achievementID) != null);
    }

    /// <summary>Unlocks an achievement; the delta (the share of it reached) is not needed to unlock one outright.</summary>
    public void UnlockAchievement(string achievementID, float delta, Action<bool>? callBack)
    {
        Announce(games.Unlock(achievementID, Now));
        callBack?.Invoke(AchievementCatalog.Find(achievementID) != null);
    }

    public void IncrementAchievement_Achievement_List(string _id_GooglePlay, float _delta, Action<bool>? _callBackFunc) =>
        IncrementAchievement(_id_GooglePlay, _delta, _callBackFunc);

    /// <summary>The chosen name, cleaned as the link cleans it; empty while none was chosen.</summary>
    public string PlayerName => DisplayName.Clean(settings.GetString(PlayerNameKey)).Trim();

    public void SetPlayerName(string name)
    {
        string clean = DisplayName.Clean(name).Trim();
        if (clean.Length > 0) settings.SetString(PlayerNameKey, clean);
    }

    private string BoardName => PlayerName is { Length: > 0 } name ? name : DefaultPlayerName;

    private DateTime Now => time.GetLocalNow().LocalDateTime;

    private void Announce(AchievementInfo? unlocked)
    {
        if (unlocked == null) return;
        dic_Achievement[unlocked.Id] = games.Record(unlocked);
        Diagnostics.Log($"[Account_Manager] achievement unlocked: {unlocked.Name} (frame {Time.FrameCount})");
        ShowUnlock?.Invoke(unlocked);
    }

    /// <summary>Logs a message for the player and shows it.</summary>
    public void Notify(string text)
    {
        Diagnostics.Log($"[Account_Manager] notice: {text}");
        ShowNotice?.Invoke(text);
    }
}
