/*
 * Exercises SaveTransfer's export and import of the stored record on real files. xUnit builds a
 * new instance for each test, so each has its own temporary directory, which Dispose deletes. Open
 * sets up settings, backups and store over that directory; the tests plant a record through the
 * settings under LocalRecordStore.Key. Import results are read back through a new FileSettings, so
 * they do not depend on what the store's own instance holds.
 */
using Hoops.Engine.Storage;
using Hoops.Game.Account;

namespace Hoops.Game.Tests.Account;

public sealed class SaveTransferTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("hoops-transfer-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private (LocalRecordStore Store, RecordBackups Backups, FileSettings Settings) Open()
    {
        var settings = new FileSettings(_root);
        var backups = new RecordBackups(Path.Combine(_root, "backups"));
        return (new LocalRecordStore(settings, backups, nameof(Account_Local)), backups, settings);
    }

    [Fact]
    public void Export_prints_the_stored_text_or_says_there_is_none()
    {
        var (store, _, settings) = Open();
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(SaveTransfer.NothingStored, SaveTransfer.Export(store, output, errors));
        Assert.Contains("No save record", errors.ToString());
        settings.SetString(LocalRecordStore.Key, SaveRecordGolden.Fresh);
        Assert.Equal(SaveTransfer.Ok, SaveTransfer.Export(store, output, errors));
        Assert.Equal(SaveRecordGolden.Fresh + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void Import_replaces_the_stored_record_only_with_a_sound_one_and_keeps_the_old()
    {
        var (store, backups, settings) = Open();
        string old = SaveRecordGolden.Fresh.Replace("\"coin\":0", "\"coin\":1");
        settings.SetString(LocalRecordStore.Key, old);
        string file = Path.Combine(_root, "import.json");

        // The first text breaks off in mid-object; the second is well-formed JSON whose clear-slot
        // array has one entry instead of ten, so both syntax and content must be checked before
        // anything is replaced.
        foreach (var bad in new[] { "{\"coin\":", SaveRecordGolden.Fresh.Replace("[1,0,0,0,0,0,0,0,0,0]", "[1]") })
        {
            File.WriteAllText(file, bad);
            Assert.Equal(SaveTransfer.Refused, SaveTransfer.Import(file, store, backups, TextWriter.Null, TextWriter.Null));
        }
        Assert.Equal(SaveTransfer.Refused, SaveTransfer.Import(Path.Combine(_root, "missing.json"), store, backups, TextWriter.Null, TextWriter.Null));
        // Devices, files too big to be a record and bytes that are not text are refused with a message, not read to the end of memory.
        File.WriteAllBytes(file, [.. "{\"coin\":1,\"getCoinList\":[\""u8, 0xFF, .. "\"]}"u8]);
        string big = Path.Combine(_root, "big.json");
        // UTF-8 needs at most four bytes per character, so one byte more than MaxChars * 4 cannot
        // be a record of allowed length. SetLength gives the file its size without writing
        // content.
        using (var stream = File.Create(big)) stream.SetLength(SaveRecordText.MaxChars * 4L + 1);
        foreach (var (hostile, message) in new[] { ("/dev/zero", "not a regular file"), ("/dev/urandom", "not a regular file"), (big, "larger than"), (file, "not valid UTF-8"), ("", "the path is empty") })
        {
            var errors = new StringWriter();
            Assert.Equal(SaveTransfer.Refused, SaveTransfer.Import(hostile, store, backups, TextWriter.Null, errors));
            Assert.Contains(message, errors.ToString());
        }
        // After all the refusals the old text is still stored and no backup was made: a copy is
        // kept only when a record is really replaced.
        Assert.Equal(old, new FileSettings(_root).GetString(LocalRecordStore.Key));
        Assert.Empty(backups.List(RecordBackups.ReplacedKind));

        File.WriteAllText(file, "{\"coin\":9,\"unknown\":1}\n");
        Assert.Equal(SaveTransfer.Ok, SaveTransfer.Import(file, store, backups, TextWriter.Null, TextWriter.Null));
        // The store receives the record written anew, not the file's own text: the unknown member
        // and the line break are gone and missing members have their defaults.
        Assert.Equal(SaveRecordGolden.Fresh.Replace("\"coin\":0", "\"coin\":9"), new FileSettings(_root).GetString(LocalRecordStore.Key));
        Assert.Equal(old, File.ReadAllText(Assert.Single(backups.List(RecordBackups.ReplacedKind))));
    }

    [Fact]
    public void Only_the_last_ten_replaced_records_are_kept()
    {
        // The test never moves this clock on, so the order of the copies cannot rest on differing
        // times.
        var backups = new RecordBackups(Path.Combine(_root, "backups"), new ManualTime(DateTimeOffset.UnixEpoch));
        for (int i = 0; i < 13; i++) Assert.True(backups.Keep(RecordBackups.ReplacedKind, $"record {i}"));
        Assert.True(backups.Keep(RecordBackups.UnreadableKind, "unreadable"));
        var kept = backups.List(RecordBackups.ReplacedKind);
        // Of records 0 to 12 the first three are dropped, leaving 3 to 12, oldest first. The
        // unreadable copy is counted apart and pushes none of them out.
        Assert.Equal(Enumerable.Range(3, 10).Select(i => $"record {i}"), kept.Select(File.ReadAllText));
        Assert.Single(backups.List(RecordBackups.UnreadableKind));
    }
}
