/*
 * Follows a player's record between devices and a shared cloud folder, through sign-in, saving,
 * loading and logout. Each AccountDevice has its own data folder but the same cloud, and frames
 * must be run before an answer arrives. Faults set on the cloud service make reads or sign-ins
 * fail, and the tests then look at the stored local text, the cloud file, the backups and the
 * answers. The rule behind them is that no copy of the progress is lost without a backup or a
 * later save replacing it.
 */
using System.Text;
using Hoops.Engine.Core;
using Hoops.Engine.Platform;
using Hoops.Engine.Storage;
using Hoops.Game.Account;

namespace Hoops.Game.Tests.Account;

public sealed class CloudAccountTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("hoops-cloud-account-").FullName;
    private string Cloud => Path.Combine(_root, "cloud");
    private string CloudFile => Path.Combine(Cloud, "Player", "version_first.save.json");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private AccountDevice Device(string name) => new(Path.Combine(_root, name), Cloud);

    private string CloudText()
    {
        // The cloud file is JSON whose Data member holds the saved bytes as base64, so the record
        // has to be decoded before its text can be searched.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(CloudFile));
        return Encoding.UTF8.GetString(doc.RootElement.GetProperty("Data").GetBytesFromBase64());
    }

    /// <summary>
    /// Insert_Coin serves as a marker: a different amount per device shows whose record ended up
    /// where.
    /// </summary>
    private static void Play(AccountDevice d, int coins) => d.Manager.gameData.Insert_Coin = coins;

    [Fact]
    public void Progress_moves_between_two_devices_and_replaced_local_records_are_backed_up()
    {
        using (var a = Device("a"))
        {
            Assert.True(a.Login(AccountType.AccountType_Local));
            Play(a, 1000);
            a.Save();
            a.Manager.Logout();
            Assert.True(a.Login(AccountType.AccountType_GooglePlay)); // empty cloud: seeded from this device
            Assert.Contains("\"Insert_Coin\":1000", CloudText());
            Play(a, 1500);
            Assert.True(a.Save());
        }
        using var b = Device("b");
        Assert.True(b.Login(AccountType.AccountType_Local));
        Play(b, 50);
        b.Save();
        // Taken before the cloud login, because that login replaces the local record with the one
        // holding 1500. The backup must match this text exactly.
        string bLocal = b.StoredText;
        b.Manager.Logout();
        Assert.True(b.Login(AccountType.AccountType_GooglePlay));
        Assert.Equal(1500, b.Manager.gameData.Insert_Coin);
        Assert.Equal(bLocal, File.ReadAllText(Assert.Single(b.Backups(RecordBackups.ReplacedKind))));
        Assert.Contains("\"Insert_Coin\":1500", b.StoredText);
    }

    [Fact]
    public void The_later_save_wins_a_conflict_on_any_day()
    {
        // Two devices open the saved game before either commits: the cloud must keep the later save,
        // also when it is made after midnight, or in a time zone whose clock reads earlier.
        var cases = new (DateTimeOffset First, DateTimeOffset Later)[]
        {
            (new(2024, 5, 1, 9, 0, 0, TimeSpan.Zero), new(2024, 5, 1, 21, 0, 0, TimeSpan.Zero)),
            (new(2024, 5, 1, 23, 50, 0, TimeSpan.Zero), new(2024, 5, 2, 0, 10, 0, TimeSpan.Zero)),
            (new(2024, 5, 1, 20, 0, 0, TimeSpan.FromHours(-8)), new(2024, 5, 2, 7, 0, 0, TimeSpan.FromHours(2))),
        };
        // The third pair is 04:00 and 05:00 UTC, although its clocks read 20:00 and 07:00.
        // Comparing the time of day alone would pick the wrong save there and in the midnight
        // pair, and right only in the first.
        foreach (var (first, later) in cases)
        {
            // Each pair starts with no saved game, so a save left by the pair before cannot take
            // part in the conflict.
            if (Directory.Exists(Cloud)) Directory.Delete(Cloud, recursive: true);
            var earlyDevice = Games(first, out var earlyRuntime);
            var lateDevice = Games(later, out var lateRuntime);
            earlyDevice.SaveToCloud("version_first");
            lateDevice.SaveToCloud("version_first");
            earlyRuntime.Tick(0.02f);
            lateRuntime.Tick(0.02f); // both opened, then the later one commits first
            lateRuntime.Tick(0.02f);
            // The earlier save commits last. If the last writer simply won, the cloud would now
            // hold the earlier text.
            earlyRuntime.Tick(0.02f);
            Assert.Equal($"saved at {later:O}", CloudText());
        }
    }

    /// <summary>A device's games-service manager alone, signed in, saving a text naming its clock.</summary>
    private GooglePlayManagerNew Games(DateTimeOffset now, out Runtime runtime)
    {
        // The caller gets the runtime so that it can step each device by itself and choose which
        // one commits first.
        runtime = new Runtime();
        var games = runtime.CreateObject("games").Add<GooglePlayManagerNew>();
        games.time = new ManualTime(now);
        games.client = new GamesService(runtime, Cloud, time: games.time);
        games.client.Activate(savedGames: true);
        games.client.SignIn(_ => { });
        // The sign-in is answered during a tick, so the manager is ready to save only after this
        // one.
        runtime.Tick(0.02f);
        games.Func_OnSavedGameOpenedToSave_Success = () => $"saved at {now:O}";
        return games;
    }

    [Fact]
    public void A_failed_cloud_read_falls_back_to_the_device_and_never_overwrites_the_cloud()
    {
        using (var a = Device("a"))
        {
            Assert.True(a.Login(AccountType.AccountType_GooglePlay));
            Play(a, 5000);
            Assert.True(a.Save());
        }
        string cloud = CloudText();
        using var b = Device("b");
        Assert.True(b.Login(AccountType.AccountType_Local));
        Play(b, 10);
        b.Save();
        b.Manager.Logout();
        b.Cloud.Faults.FailRead = true;
        // The login still succeeds, on the device's own record of 10 coins, as the cloud could not
        // be read.
        Assert.True(b.Login(AccountType.AccountType_GooglePlay));
        Assert.Equal(10, b.Manager.gameData.Insert_Coin);
        b.Cloud.Faults.FailRead = false;
        // Reading works again, yet the save answers false. After a failed read the session does
        // not know what the cloud holds, and writing its 10 coins would wipe out the 5000 there.
        // The local save still goes through.
        Assert.False(b.Save());
        Assert.Contains("\"Insert_Coin\":10", b.StoredText);
        Assert.Equal(cloud, CloudText());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Empty_or_garbage_cloud_bytes_use_the_device_copy_and_may_then_be_replaced(bool garbage)
    {
        using var d = Device("a");
        d.Login(AccountType.AccountType_Local);
        Play(d, 4321);
        d.Save();
        d.Manager.Logout();
        if (garbage) d.Cloud.Faults.ReadGarbage = true;
        else d.Cloud.Faults.ReadEmpty = true;
        Assert.True(d.Login(AccountType.AccountType_GooglePlay));
        Assert.Equal(4321, d.Manager.gameData.Insert_Coin);
        // No save was asked for after the login, so the login itself wrote the device copy to the
        // cloud. Unlike a failed read, a read that brings back nothing usable allows this.
        Assert.Contains("\"Insert_Coin\":4321", CloudText());
        // Garbage is kept aside before it is replaced, while empty bytes leave nothing to keep.
        Assert.Equal(garbage ? 1 : 0, d.Backups(RecordBackups.UnreadableCloudKind).Length);
    }

    [Fact]
    public void Late_answers_reach_every_waiting_caller_once()
    {
        using var d = Device("a");
        d.Cloud.Faults.LatencySeconds = 1f;
        bool? login = null;
        d.Manager.Login(AccountType.AccountType_GooglePlay, ok => login = ok);
        // Five steps of about a second each are needed. These 20 frames cover 2 seconds, and the
        // next 40 bring the total to 6.
        d.Frames(20, 0.1f);
        Assert.Null(login); // sign-in, open, read, open, commit: still on their way
        d.Frames(40, 0.1f);
        Assert.True(login);

        var answers = new List<bool>();
        d.Manager.SaveGameData(answers.Add);
        Play(d, 77);
        d.Manager.SaveGameData(answers.Add);
        // A save takes two steps, open and commit, so 1.5 seconds is too short and 3 is enough.
        // Two saves run one after the other would need about 4, so both callers are served within
        // the time of one.
        d.Frames(15, 0.1f);
        Assert.Empty(answers);
        d.Frames(15, 0.1f);
        Assert.Equal([true, true], answers);
        Assert.Contains("\"Insert_Coin\":77", CloudText());

        // A read still on its way when the player logs out is answered, and changes nothing later.
        Account_GameData? loaded = new();
        d.Manager.LoadGameData(r => loaded = r);
        d.Manager.Logout();
        // The variable began as a new record, so null proves that the callback ran, and it ran
        // during Logout because no frame has passed since.
        Assert.Null(loaded);
        d.Manager.gameData.coin = 3;
        d.Frames(30, 0.1f);
        Assert.Equal(3, d.Manager.gameData.coin);
    }

    [Fact]
    public void Saving_while_signed_out_answers_false_after_the_local_save()
    {
        using var d = Device("a");
        Assert.True(d.Login(AccountType.AccountType_GooglePlay));
        d.Cloud.SignOut();
        Play(d, 12);
        Assert.False(d.Save());
        // A new FileSettings on the same folder reads what is on disk and not what the device
        // holds in memory.
        Assert.Contains("\"Insert_Coin\":12", new FileSettings(d.DataFolder).GetString(LocalRecordStore.Key));

        Account_GameData? loaded = null;
        d.Manager.LoadGameData(r => loaded = r);
        // Without a sign-in the load answers at once, with the record already in use and not a
        // copy.
        Assert.Same(d.Manager.gameData, loaded);
    }

    [Fact]
    public void A_failed_automatic_sign_in_logs_in_locally_and_asks_for_local_next_time()
    {
        using var d = Device("a");
        d.Settings.SetInt(Account_Manager.BeforeLoginKey, 1);
        d.Cloud.Faults.FailSignIn = true;
        bool? result = null;
        d.Manager.LoginAsBefore(ok => result = ok);
        d.Frames(5);
        // The answer is about the account asked for, so it is false even though the player is now
        // logged in locally.
        Assert.False(result);
        Assert.Equal([AccountNotices.LoginFail], d.Notices);
        Assert.Equal((true, AccountType.AccountType_Local), (d.Manager.isLogined, d.Manager.loginedAccountType));
        Assert.Equal(0, d.Settings.GetInt(Account_Manager.BeforeLoginKey));

        d.Cloud.Faults.FailSignIn = false;
        // The fallback stored 0, so the choice is put back to 1. The logout from the local account
        // leaves that 1 alone, whereas the logout from the cloud account at the end stores 0.
        d.Settings.SetInt(Account_Manager.BeforeLoginKey, 1);
        d.Manager.Logout();
        d.Manager.LoginAsBefore(ok => result = ok);
        d.Frames(8);
        Assert.True(result);
        Assert.Equal(1, d.Settings.GetInt(Account_Manager.BeforeLoginKey));
        d.Manager.Logout();
        Assert.Equal(0, d.Settings.GetInt(Account_Manager.BeforeLoginKey));
        Assert.False(d.Cloud.IsSignedIn);
    }

    [Fact]
    public void A_repeated_sign_in_while_one_is_pending_is_ignored_without_an_answer()
    {
        using var d = Device("a");
        var logs = new List<string>();
        using (Diagnostics.Capture(logs))
        {
            int answers = 0;
            d.Manager.Login(AccountType.AccountType_GooglePlay, _ => answers++);
            // Adding 100 makes a wrong answer recognisable: 1 means only the first caller was
            // answered, 101 would mean both were.
            d.Manager.Login(AccountType.AccountType_GooglePlay, _ => answers += 100);
            d.Frames(8);
            Assert.Equal(1, answers);
            Assert.Contains("[GooglePlayManagerNew] Ignoring repeated call to Authenticate().", logs);
        }
    }
}
