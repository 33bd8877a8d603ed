using Hoops.Engine.Core;
using Hoops.Engine.Platform;
using Hoops.Engine.Storage;
using Hoops.Game.Account;

namespace Hoops.Game.Tests.Account;

internal sealed class ManualTime(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now = now;
    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}

/// <summary>
/// One device running the game: its own data folder and settings file, the account manager
/// with both account templates, and the games-service stand-in on a cloud folder that other
/// devices may share. One device runs at a time, as the manager is a single instance.
/// </summary>
internal sealed class AccountDevice : IDisposable
{
    public readonly string DataFolder;
    public readonly Runtime Runtime = new();
    public readonly FileSettings Settings;
    public readonly GamesService Cloud;
    public readonly Account_Manager Manager;
    public readonly GooglePlayManagerNew Games;
    public readonly List<string> Notices = new();
    public readonly ManualTime Time = new(new DateTimeOffset(2024, 5, 1, 9, 0, 0, TimeSpan.Zero));

    public AccountDevice(string dataFolder, string cloudFolder)
    {
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        Settings = new FileSettings(dataFolder);
        Cloud = new GamesService(Runtime, cloudFolder, time: Time);
        var root = Runtime.CreateObject("Account_Manager");
        Manager = root.Add<Account_Manager>();
        Manager.settings = Settings;
        Manager.backups = new RecordBackups(Path.Combine(dataFolder, "backups"), Time);
        Manager.time = Time;
        Manager.ShowNotice = Notices.Add;
        Manager.Account_Local_Template = new Template("Account_Local", o => o.Add<Account_Local>());
        Manager.Account_GooglePlay_Template = new Template("Account_GooglePlay", o => o.Add<Account_GooglePlay>());
        Games = root.Add<GooglePlayManagerNew>();
        Games.client = Cloud;
        Games.time = Time;
    }

    public string StoredText => Settings.GetString(LocalRecordStore.Key);

    public string[] Backups(string kind) => Manager.backups.List(kind);

    public void Frames(int count = 3, float seconds = 0.02f)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(seconds);
    }

    /// <summary>Logs in and runs frames until the login answers; null when it never does.</summary>
    public bool? Login(AccountType type, int frames = 5)
    {
        bool? result = null;
        Manager.Login(type, ok => result = ok);
        Frames(frames);
        return result;
    }

    public bool? Save(int frames = 5)
    {
        bool? result = null;
        Manager.SaveGameData(ok => result = ok);
        Frames(frames);
        return result;
    }

    public void Dispose()
    {
        Runtime.DestroyImmediate(Manager.GameObject);
        Assert.Null(Account_Manager.instance);
    }
}
