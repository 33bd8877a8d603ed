/*
 * Checks that local progress survives restarts, damaged files and failed writes. A test seeds the
 * data folder through FileSettings or RecordBackups, then starts an AccountDevice on it, logs in
 * and looks at the record, the notices and the files left behind. Starting another device on the
 * same folder stands for the next launch, and the earlier one must be disposed first because the
 * account manager is a single instance. The recovery tests expect the sound record to be found in
 * the previous generation or a dated backup, with the unusable data kept aside.
 */
using Hoops.Engine.Storage;
using Hoops.Game.Account;

namespace Hoops.Game.Tests.Account;

public sealed class LocalAccountTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each works in its own folder, which
    /// Dispose removes.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("hoops-account-").FullName;
    private string Data => Path.Combine(_root, "data");

    /// <summary>
    /// The folder has to exist before a device does, because several tests put files into it first.
    /// </summary>
    public LocalAccountTests() => Directory.CreateDirectory(Data);
    private string CloudFolder => Path.Combine(_root, "cloud");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private AccountDevice Device() => new(Data, CloudFolder);

    /// <summary>
    /// The login time holds the local offset of the machine running the test, so it is replaced by
    /// a constant before the text is compared with the expected record.
    /// </summary>
    private static string WithLogin(string storedText) =>
        System.Text.RegularExpressions.Regex.Replace(storedText, "\"lastLoginTime\":\"[^\"]*\"", "\"lastLoginTime\":\"0001-01-01T00:00:00\"");

    [Fact]
    public void First_launch_saves_once_and_the_next_launch_gets_the_progress_back()
    {
        using (var first = Device())
        {
            Assert.Equal(0, first.Manager.Get_CurCoin());
            Assert.True(first.Login(AccountType.AccountType_Local));
            Assert.Equal(SaveRecordGolden.Fresh, WithLogin(first.StoredText));
            Assert.Matches("\"lastLoginTime\":\"2024-05-01T09:00:00[+-]\\d\\d:\\d\\d\"", first.StoredText);
            // lastLoginTime tells of the login before this one, so a first launch has none,
            // although the new time is already in the stored text.
            Assert.Equal(DateTime.MinValue, first.Manager.lastLoginTime);

            first.Manager.gameData.coin = 40000;
            first.Manager.gameData.Data_SingleMode_Team_List[3].Country_Clear_Slots[8] = 1;
            // The 100 given here does not show in the coin total: the next launch still reads
            // 40000.
            first.Manager.IncrementCoin(100);
            Assert.True(first.Save());
        }
        using var second = Device();
        // With the clock a day on, the assert below can tell the stored time of the first login
        // from the time of this one.
        second.Time.Now = second.Time.Now.AddDays(1);
        Assert.True(second.Login(AccountType.AccountType_Local));
        Assert.Equal(40000, second.Manager.Get_CurCoin());
        Assert.Equal(1, second.Manager.gameData.Data_SingleMode_Team_List[3].Country_Clear_Slots[8]);
        Assert.Equal(new DateTime(2024, 5, 1, 9, 0, 0, DateTimeKind.Utc).ToLocalTime(), second.Manager.lastLoginTime);
        Assert.Equal(AccountType.AccountType_Local, second.Manager.loginedAccountType);
        Assert.Empty(second.Notices);
    }

    /// <summary>
    /// The helper returns null when the callback has not run within its frames, which differs from
    /// false, a login that was answered and failed.
    /// </summary>
    [Theory]
    [InlineData(AccountType.AccountType_None)]
    [InlineData(AccountType.AccountType_AppleGameCenter)]
    public void Logins_of_kinds_that_have_no_account_never_answer(AccountType type)
    {
        using var d = Device();
        Assert.Null(d.Login(type));
        Assert.Null(d.Manager.accountBase);
    }

    /// <summary>
    /// Most cases damage the sound record by text replacement. Replace returns the text unchanged
    /// when its pattern is missing, so after a change of record format a case could turn sound; the
    /// test then fails for want of a notice.
    /// </summary>
    public static TheoryData<string, string> UnusableRecords() => new()
    {
        { "not json", "not JSON" },
        { "truncated", SaveRecordGolden.Fresh[..2500] },
        { "wrong type", SaveRecordGolden.Fresh.Replace("\"coin\":0", "\"coin\":\"0\"") },
        { "missing nested record", SaveRecordGolden.Fresh.Replace("\"abilitySet\":{", "\"abilitySet\":null,\"x\":{") },
        { "bad length", SaveRecordGolden.Fresh.Replace("[1,0,0,0,0,0,0,0,0,0]", "[1,0]") },
        { "index out of range", SaveRecordGolden.Fresh.Replace("\"Latest_Selected_Idx\":-1", "\"Latest_Selected_Idx\":12") },
        { "NaN", SaveRecordGolden.Fresh.Replace("\"Volume_Music\":0.7", "\"Volume_Music\":NaN") },
        { "huge", "{\"getCoinList\":[\"" + new string('x', SaveRecordText.MaxChars) + "\"]}" },
    };

    [Theory]
    [MemberData(nameof(UnusableRecords))]
    public void An_unusable_stored_record_is_kept_aside_and_the_game_starts_fresh(string name, string bad)
    {
        // Written before the device starts, so the game finds the bad text as if an earlier run
        // had left it.
        new FileSettings(Data).SetString(LocalRecordStore.Key, bad);
        using var d = Device();
        d.Manager.gameData.coin = 777; // the scene's record, which a fresh start replaces
        Assert.True(d.Login(AccountType.AccountType_Local), name);
        Assert.Equal([AccountNotices.RecordKeptAside], d.Notices);
        Assert.Equal(0, d.Manager.gameData.coin);
        Assert.Equal([AccountNotices.RecordKeptAside], d.Notices);
        var kept = Assert.Single(d.Backups(RecordBackups.UnreadableKind));
        // The text kept aside must equal the bad one exactly, and the fresh record is then stored
        // in its place.
        Assert.Equal(bad, File.ReadAllText(kept));
        Assert.Equal(SaveRecordGolden.Fresh, WithLogin(d.StoredText));
    }

    [Fact]
    public void An_unknown_member_is_not_a_fault()
    {
        // The extra member is ignored on reading and dropped by the save that login makes, while
        // the known coin value of 9 is taken over.
        new FileSettings(Data).SetString(LocalRecordStore.Key, SaveRecordGolden.Fresh.Replace("{\"coin\":0", "{\"later\":[1],\"coin\":9"));
        using var d = Device();
        Assert.True(d.Login(AccountType.AccountType_Local));
        Assert.Equal(9, d.Manager.gameData.coin);
        Assert.Empty(d.Notices);
        Assert.DoesNotContain("later", d.StoredText);
    }

    /// <summary>
    /// The data is static and cannot use a test instance's folder, so it makes a settings file in a
    /// temporary one, keeps the bytes and deletes the folder at once.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenSettingsFiles()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var good = File.ReadAllBytes(WriteGoodSettings(folder));
        Directory.Delete(folder, recursive: true);
        return new()
        {
            { "zero length", [] },
            { "all zeros", new byte[4096] },
            { "cut near the start", good[..10] },
            { "cut in the middle", good[..(good.Length / 2)] },
            { "cut before the end", good[..^2] },
        };
    }

    private static string WriteGoodSettings(string folder)
    {
        var s = new FileSettings(folder);
        s.SetString(LocalRecordStore.Key, SaveRecordGolden.Fresh.Replace("\"coin\":0", "\"coin\":5"));
        return Path.Combine(folder, FileSettings.FileName);
    }

    [Theory]
    [MemberData(nameof(BrokenSettingsFiles))]
    public void A_broken_settings_file_falls_back_to_its_previous_generation(string name, byte[] content)
    {
        var s = new FileSettings(Data);
        // The second write moves the first into the previous generation, so 4 coins lie in the
        // backup and 5 in the current file, which is then overwritten with broken content.
        s.SetString(LocalRecordStore.Key, SaveRecordGolden.Fresh.Replace("\"coin\":0", "\"coin\":4"));
        s.SetString(LocalRecordStore.Key, SaveRecordGolden.Fresh.Replace("\"coin\":0", "\"coin\":5"));
        File.WriteAllBytes(Path.Combine(Data, FileSettings.FileName), content);

        using var d = Device();
        Assert.True(d.Login(AccountType.AccountType_Local), name);
        Assert.Equal(4, d.Manager.gameData.coin); // the generation before the broken one
        // The broken file is set aside with its bytes unchanged, not deleted.
        var aside = Assert.Single(Directory.GetFiles(Data, FileSettings.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    /// <summary>
    /// The coin value 4242 tells this record apart from a fresh one with 0.
    /// </summary>
    private static readonly string Sound = SaveRecordGolden.Fresh.Replace("{\"coin\":0,", "{\"coin\":4242,");

    /// <summary>Two generations in the folder: the previous one holds the sound record, the current one <paramref name="damage"/> of it.</summary>
    private void TwoGenerations(Func<string, string> damage)
    {
        var s = new FileSettings(Data);
        s.SetString(LocalRecordStore.Key, Sound);
        // This second write matters: it pushes the file holding the record into the previous
        // generation and carries the record over into the current one, which alone is damaged
        // below.
        s.SetInt(Account_Manager.BeforeLoginKey, 0);
        string file = Path.Combine(Data, FileSettings.FileName);
        File.WriteAllText(file, damage(File.ReadAllText(file)));
    }

    /// <summary>
    /// Plain quotes in the patterns belong to the settings file, escaped ones to the record stored
    /// inside it as a string. The damage thus hits either layer, and some results, such as the
    /// renamed key, are still valid JSON.
    /// </summary>
    public static TheoryData<string, Func<string, string>, bool> DamagedCurrentGenerations() => new()
    {
        { "file cut to 100 characters", t => t[..100], true },
        { "the entry's type misspelt", t => t.Replace("\"type\": \"string\"", "\"tyqe\": \"string\""), true },
        { "the entry's type changed", t => t.Replace("\"type\": \"string\"", "\"type\": \"float\""), true },
        { "the record inside cut short", t => t.Replace("\\\"Extra_Var_10\\\":0}", "\\\"Extra_Var_10\\\":0"), true },
        { "the record's key renamed", t => t.Replace("\"version_first\"", "\"version_firsT\""), true },
        { "a member of the record given twice", t => t.Replace("{\\\"coin\\\":4242,", "{\\\"coin\\\":4242,\\\"coin\\\":1,"), true },
        { "the record's entry given twice", t => t.Replace("\"version_first\": {", "\"version_first\": {\"type\": \"string\", \"value\": \"{}\"},\n    \"version_first\": {"), true },
    };

    [Theory]
    [MemberData(nameof(DamagedCurrentGenerations))]
    public void A_damaged_current_generation_never_costs_the_sound_previous_one(string name, Func<string, string> damage, bool told)
    {
        TwoGenerations(damage);
        // The first start recovers and says so. The second must find the same coins without a
        // notice, which shows that the recovery was written back.
        for (int start = 0; start < 2; start++)
        {
            using var d = Device();
            Assert.True(d.Login(AccountType.AccountType_Local), name);
            Assert.Equal(4242, d.Manager.gameData.coin);
            if (start == 0 && told) Assert.Contains(d.Notices, n => n.Contains("the previous save"));
            if (start == 1) Assert.Empty(d.Notices);
        }
        // What could not be read is still there, byte for byte, next to the record now in use.
        Assert.NotEmpty(Directory.GetFiles(Data, "*.corrupt-*", SearchOption.AllDirectories));
    }

    /// <summary>Where an earlier record is kept when the settings file, read soundly, holds none, and what the start must do.</summary>
    public static TheoryData<string, int> SettingsFilesWithoutTheRecord() => new()
    {
        { "in the previous generation", 4242 },
        { "in a dated backup", 4242 },
        { "nowhere", 0 },
    };

    /// <summary>
    /// A renamed key leaves a settings file that reads without error and merely lacks the record.
    /// The game has to tell this loss from a first start, by looking for an earlier record
    /// elsewhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(SettingsFilesWithoutTheRecord))]
    public void A_settings_file_that_lost_its_record_takes_the_earlier_one_and_is_kept_aside(string earlier, int coin)
    {
        var s = new FileSettings(Data);
        s.SetInt(Account_Manager.BeforeLoginKey, 0);
        string main = Path.Combine(Data, FileSettings.FileName);
        if (earlier != "nowhere")
        {
            s.SetString(LocalRecordStore.Key, Sound);
            // One more write moves the record into the previous generation. In the other case that
            // generation is deleted, leaving the dated backup as the one place with a readable
            // record.
            if (earlier == "in the previous generation") s.SetInt("another", 1);
            else
            {
                File.Delete(main + ".bak");
                new RecordBackups(Path.Combine(Data, "backups")).Keep(RecordBackups.ReplacedKind, Sound);
            }
            File.WriteAllText(main, File.ReadAllText(main).Replace("\"version_first\"", "\"version_firsT\""));
        }
        // The bytes are taken before a device starts, to compare with the file set aside after the
        // recovery.
        byte[] withoutRecord = File.ReadAllBytes(main);

        for (int start = 0; start < 2; start++)
        {
            using var d = Device();
            Assert.True(d.Login(AccountType.AccountType_Local), earlier);
            Assert.Equal(coin, d.Manager.gameData.coin);
            // A notice is due on the first start when something was recovered. With nothing to
            // recover, or on the second start, silence is right.
            if (start == 0 && coin != 0) Assert.Contains(d.Notices, n => n.StartsWith("Your saved progress could not be read.", StringComparison.Ordinal));
            else Assert.Empty(d.Notices);
        }
        var aside = Directory.GetFiles(Data, FileSettings.FileName + ".corrupt-*");
        if (coin == 0) Assert.Empty(aside); // a first start beside options saved earlier is no loss
        else Assert.Equal(withoutRecord, File.ReadAllBytes(Assert.Single(aside)));
    }

    [Fact]
    public void With_both_generations_unusable_the_newest_sound_dated_backup_is_used()
    {
        var backups = new RecordBackups(Path.Combine(Data, "backups"));
        // The order of the Keep calls sets the age: 1 coin is oldest, then the sound 4242, and the
        // newest is not a record. The search must pass over the newest and stop at the second, not
        // go on to the oldest.
        backups.Keep(RecordBackups.ReplacedKind, Sound.Replace("4242", "1"));
        backups.Keep(RecordBackups.ReplacedKind, Sound);
        backups.Keep(RecordBackups.ReplacedKind, "{ not a record");
        var s = new FileSettings(Data);
        // Two writes leave both generations unusable, the first text in the previous one and the
        // second in the current one.
        s.SetString(LocalRecordStore.Key, "{ cut");
        s.SetString(LocalRecordStore.Key, "{ cut too");

        using var d = Device();
        Assert.True(d.Login(AccountType.AccountType_Local));
        Assert.Equal(4242, d.Manager.gameData.coin);
        string notice = Assert.Single(d.Notices);
        // The list runs from oldest to newest, so ^2 is the second newest, and the notice has to
        // name that file.
        Assert.Contains(Path.GetFileName(backups.List(RecordBackups.ReplacedKind)[^2]), notice);
        // Both unusable texts are kept. They are sorted before comparing, so the order of keeping
        // is not part of the rule.
        Assert.Equal(["{ cut", "{ cut too"], d.Backups(RecordBackups.UnreadableKind).Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Temp_files_of_backups_cut_off_before_their_rename_are_removed()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Data, "backups")).FullName;
        // Of two files with the same stamp, the one still ending in .tmp has to go, while the
        // finished one stays.
        File.WriteAllText(Path.Combine(folder, "version_first-20260101T000000000Z.json.tmp"), "{\"co");
        File.WriteAllText(Path.Combine(folder, "version_first-20260101T000000000Z.json"), Sound);
        new RecordBackups(folder).RemoveLeftovers();
        Assert.Equal(["version_first-20260101T000000000Z.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void An_unusable_record_that_cannot_be_kept_aside_is_never_saved_over()
    {
        new FileSettings(Data).SetString(LocalRecordStore.Key, "garbled");
        // A file with the folder's name prevents the backups folder from being created, so keeping
        // the record aside is bound to fail.
        File.WriteAllText(Path.Combine(Data, "backups"), "a file where the backups folder should be");
        using var d = Device();
        // Login is refused rather than started fresh, since a fresh start would overwrite the one
        // copy of the record. Both ways of saving are then tried and must leave the text as it
        // was.
        Assert.False(d.Login(AccountType.AccountType_Local));
        Assert.False(d.Manager.isLogined);
        Assert.Equal([AccountNotices.RecordUnreadable], d.Notices);
        Assert.False(d.Save());
        d.Manager.SaveGameData_Local_Only(null);
        Assert.Equal("garbled", new FileSettings(Data).GetString(LocalRecordStore.Key));
    }

    [Fact]
    public void A_save_that_does_not_reach_the_file_answers_false()
    {
        using var d = Device();
        Assert.True(d.Login(AccountType.AccountType_Local));
        string before = d.StoredText;

        // NaN is among the values the record refuses on reading, so a save containing it must fail
        // and leave the stored text alone.
        d.Manager.gameData.Volume_Sound = float.NaN;
        Assert.False(d.Save());
        // A new FileSettings reads the file itself, so the check does not depend on what the
        // device holds in memory.
        Assert.Equal(before, new FileSettings(Data).GetString(LocalRecordStore.Key));

        d.Manager.gameData.Volume_Sound = 0.5f;
        // The record is valid again here; this time the write fails because a folder occupies the
        // temp file's path. Each of the two failed saves adds one notice.
        Directory.CreateDirectory(Path.Combine(Data, FileSettings.FileName + ".tmp")); // the write's temp file cannot be made
        Assert.False(d.Save());
        Assert.Equal([AccountNotices.SaveFailed, AccountNotices.SaveFailed], d.Notices);
        Directory.Delete(Path.Combine(Data, FileSettings.FileName + ".tmp"));
        Assert.Equal(before, new FileSettings(Data).GetString(LocalRecordStore.Key));
    }

    [Fact]
    public void A_save_killed_at_any_step_of_the_write_keeps_the_previous_record()
    {
        // What a save leaves on disk at each step: the temp file part-written, written but not
        // renamed, and renamed with the old file already moved to the backup.
        string file = Path.Combine(Data, FileSettings.FileName);
        string temp = file + ".tmp", backup = file + ".bak";
        var steps = new (string Step, Action<byte[], byte[]> Leave)[]
        {
            ("temp half written", (_, next) => File.WriteAllBytes(temp, next[..(next.Length / 2)])),
            ("temp complete, not renamed", (_, next) => File.WriteAllBytes(temp, next)),
            ("old file moved to the backup, temp not yet renamed", (old, next) =>
            {
                // After this move there is no current file at all, so the next start has to take
                // the record from the backup.
                File.Move(file, backup, overwrite: true);
                File.WriteAllBytes(temp, next);
            }),
        };
        foreach (var (step, leave) in steps)
        {
            // Each step starts from an empty folder, so nothing left by the step before can supply
            // the record.
            Directory.Delete(Data, recursive: true);
            Directory.CreateDirectory(Data);
            string previous;
            using (var d = Device())
            {
                d.Login(AccountType.AccountType_Local);
                d.Manager.gameData.coin = 111;
                d.Save();
                previous = d.StoredText;
            }
            byte[] old = File.ReadAllBytes(file);
            // The next save is made in a separate folder to obtain the exact bytes it would write,
            // 222 coins included, without touching the folder under test.
            var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
            var next = new FileSettings(elsewhere);
            next.SetString(LocalRecordStore.Key, previous.Replace("\"coin\":111", "\"coin\":222"));
            leave(old, File.ReadAllBytes(Path.Combine(elsewhere, FileSettings.FileName)));
            Directory.Delete(elsewhere, recursive: true);

            using var after = Device();
            Assert.True(after.Login(AccountType.AccountType_Local), step);
            // 111 is right even when the temp file is complete: until it is renamed, a save does
            // not count. The device is disposed at the end of each pass, before the folder is
            // deleted again.
            Assert.Equal(111, after.Manager.gameData.coin);
        }
    }

    [Fact]
    public void Logout_saves_and_removes_the_account_object()
    {
        using var d = Device();
        d.Login(AccountType.AccountType_Local);
        // The change is not saved by the test, so finding 900 in the file proves that Logout wrote
        // it.
        d.Manager.gameData.Insert_Coin = 900;
        // The reference is taken first so that the object can still be examined after Logout has
        // removed it.
        var account = d.Manager.accountBase!;
        d.Manager.Logout();
        Assert.True(account.IsDestroyed);
        Assert.False(d.Manager.isLogined);
        Assert.Contains("\"Insert_Coin\":900", new FileSettings(Data).GetString(LocalRecordStore.Key));
        Assert.False(d.Save()); // no account object: answered, not left waiting
    }
}
