/*
 * Checks the settings store that keeps typed values in a JSON file, with the previous generation
 * beside it as a .bak file. Open builds a new store over the same folder, so what a second Open
 * reads has come from disk and not from the first store's memory. Many tests save twice to get a
 * backup, damage a file, and open again to see what is recovered, what is kept aside under a
 * .corrupt name and what is logged.
 */
using Hoops.Engine.Storage;

namespace Hoops.Engine.Tests.Storage;

public sealed class FileSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The clock is fixed so that the time stamp in the name of a file kept aside is known and the
    /// tests can open it by name.
    /// </summary>
    private FileSettings Open() => new(_folder.Path, _log.Add, new FixedTime(new DateTimeOffset(2026, 12, 23, 1, 15, 0, TimeSpan.Zero)));

    private string SettingsFile => _folder.File(FileSettings.FileName);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_survive_a_reload_bit_for_bit(float value)
    {
        Open().SetFloat("Sound", value);

        var read = Open().GetFloat("Sound", 99f);

        // Bits are compared because float equality takes -0 and 0 as the same, and treats NaN
        // values as alike whatever their pattern.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void Every_change_is_on_disk_at_once_with_the_type_it_was_written_as()
    {
        var writer = Open();
        writer.SetInt("BeforeLogin", 1);
        // The string is itself JSON, with quotes, a backslash escape and a non-ASCII letter, so it
        // survives only if it is escaped on writing and unescaped on reading.
        writer.SetString("version_first", "{\"coin\":300, \"ü\":\"\\n\"}");
        writer.SetFloat("Sound", 0.75f);
        writer.SetInt("gone", int.MinValue);
        writer.DeleteKey("gone");

        var reader = Open();

        Assert.Equal(1, reader.GetInt("BeforeLogin"));
        Assert.Equal("{\"coin\":300, \"ü\":\"\\n\"}", reader.GetString("version_first"));
        Assert.Equal(0.75f, reader.GetFloat("Sound"));
        Assert.False(reader.HasKey("gone"));
        // A key read as another type answers the default.
        Assert.Equal(7, reader.GetInt("Sound", 7));
        Assert.Equal("d", reader.GetString("BeforeLogin", "d"));
        Assert.Equal(2f, reader.GetFloat("version_first", 2f));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_save_cut_off_before_the_rename_leaves_the_previous_value_readable()
    {
        var writer = Open();
        writer.SetInt("BeforeLogin", 1);
        // The hook runs before the new content takes the place of the settings file, so throwing
        // here imitates a crash in the middle of a save. The exception does not leave SetInt; it
        // ends up in the log.
        writer.BeforeCommit = () => throw new IOException("power lost");

        writer.SetInt("BeforeLogin", 2);

        var reader = Open();
        Assert.Equal(1, reader.GetInt("BeforeLogin"));
        Assert.Contains(_log, l => l.StartsWith("[FileSettings]") && l.Contains("power lost"));
        Assert.Contains(_log, l => l.Contains("did not finish"));
    }

    [Fact]
    public void The_save_after_a_cut_off_one_completes()
    {
        var writer = Open();
        writer.BeforeCommit = () => throw new IOException("power lost");
        writer.SetInt("a", 1);
        writer.BeforeCommit = null;

        writer.SetInt("b", 2);

        var reader = Open();
        // The failed save did not drop "a" from memory, and a save writes the whole set of values,
        // so the second one brings both to disk.
        Assert.Equal((1, 2), (reader.GetInt("a"), reader.GetInt("b")));
    }

    [Fact]
    public void The_backup_holds_the_previous_generation()
    {
        var writer = Open();
        writer.SetInt("BeforeLogin", 1);
        writer.SetInt("BeforeLogin", 2);

        // The second save moved the file holding 1 to the backup. With the main file gone the
        // store falls back to that one, so the answer is 1 and not 2.
        File.Delete(SettingsFile);

        Assert.Equal(1, Open().GetInt("BeforeLogin"));
    }

    [Fact]
    public void With_no_readable_backup_defaults_are_used_and_nothing_is_overwritten()
    {
        File.WriteAllText(SettingsFile, "garbage");
        File.WriteAllText(SettingsFile + ".bak", "{ also garbage");

        var settings = Open();
        Assert.False(settings.HasKey("BeforeLogin"));
        settings.SetInt("BeforeLogin", 1);
        // The second save turns the first one's file into the backup, the step that would
        // overwrite the damaged .bak had it not been kept under another name.
        settings.SetInt("BeforeLogin", 2);

        Assert.Equal("garbage", File.ReadAllText(_folder.File("settings.json.corrupt-20261223-011500")));
        Assert.Equal("{ also garbage", File.ReadAllText(_folder.File("settings.json.bak.corrupt-20261223-011500")));
        Assert.Equal(2, Open().GetInt("BeforeLogin"));
    }

    [Fact]
    public void A_second_corruption_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(SettingsFile, "first");
        // Opening alone is enough to keep the damaged file aside. The clock stands still, so the
        // second copy would get the same name and receives the suffix -2 instead of replacing the
        // first.
        Open();
        File.WriteAllText(SettingsFile, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(_folder.File("settings.json.corrupt-20261223-011500")));
        Assert.Equal("second", File.ReadAllText(_folder.File("settings.json.corrupt-20261223-011500-2")));
    }

    [Fact]
    public void Entries_that_do_not_fit_their_type_are_skipped_and_the_rest_kept()
    {
        // Each bad entry breaks one rule: 1.5 is not whole, 3000000000 is above the int limit of
        // 2147483647, "loud" is not a number, bool is not a known type, and 7 lacks the type and
        // value members. For "twice" neither duplicate wins, and "both" repeats a member inside
        // one entry.
        File.WriteAllText(SettingsFile, """
            {"entries": {
              "BeforeLogin": {"type": "int", "value": 1},
              "fraction":    {"type": "int", "value": 1.5},
              "huge":        {"type": "int", "value": 3000000000},
              "Sound":       {"type": "float", "value": "loud"},
              "flag":        {"type": "bool", "value": true},
              "bare":        7,
              "twice":       {"type": "int", "value": 1},
              "twice":       {"type": "int", "value": 2},
              "both":        {"type": "int", "value": 1, "value": 2},
              "version_first": {"type": "string", "value": "{}"}
            }}
            """);

        var settings = Open();

        Assert.Equal(1, settings.GetInt("BeforeLogin"));
        Assert.Equal("{}", settings.GetString("version_first"));
        foreach (var skipped in new[] { "fraction", "huge", "Sound", "flag", "bare", "twice", "both" })
        {
            Assert.False(settings.HasKey(skipped));
            Assert.Contains(_log, l => l.StartsWith("[FileSettings]") && l.Contains($"\"{skipped}\" skipped"));
        }
        // Bad entries do not make the file unreadable as a whole, which would discard the good
        // ones in favour of a backup.
        Assert.DoesNotContain(_log, l => l.Contains("cannot be read"));
        Assert.True(settings.LostAtLoad("Sound"));
        Assert.False(settings.LostAtLoad("BeforeLogin"));
        // The skipped entries may be progress: the file is kept whole before a save rotates it away.
        settings.SetInt("BeforeLogin", 2);
        // After one save the loaded file would still exist as the backup. The second save pushes
        // it out, so "loud" can then be found only in the copy kept aside.
        settings.SetInt("BeforeLogin", 3);
        Assert.Contains("\"loud\"", File.ReadAllText(_folder.File("settings.json.corrupt-20261223-011500")));
    }

    /// <summary>
    /// These fail as a whole file, not entry by entry. The last two are built from bytes because no
    /// string could carry the fault: 0xFF never occurs in UTF-8, and 0xC3 needs a continuation byte
    /// but is followed by a quote.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "empty", [] },
        { "cut short", "{\"entries\": {\"Sound\": "u8.ToArray() },
        { "not an object", "[1, 2]"u8.ToArray() },
        { "no entries", "{\"other\": {}}"u8.ToArray() },
        { "two entries objects", "{\"entries\": {}, \"entries\": {}}"u8.ToArray() },
        { "a raw byte that is not UTF-8 in a value", [.. "{\"entries\":{\"k\":{\"type\":\"string\",\"value\":\""u8, 0xFF, .. "\"}}}"u8] },
        { "a raw byte that is not UTF-8 in a key", [.. "{\"entries\":{\""u8, 0xC3, .. "\":{\"type\":\"int\",\"value\":1}}}"u8] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_and_the_backup_used(string name, byte[] content)
    {
        var writer = Open();
        writer.SetInt("BeforeLogin", 1);
        // Saved twice so that a backup holding 1 exists before the main file is overwritten.
        writer.SetInt("BeforeLogin", 2);
        File.WriteAllBytes(SettingsFile, content);

        var settings = Open();

        Assert.Equal(1, settings.GetInt("BeforeLogin"));
        Assert.Equal(content, File.ReadAllBytes(_folder.File("settings.json.corrupt-20261223-011500")));
        Assert.Contains(_log, l => l.StartsWith("[FileSettings]") && l.Contains("cannot be read"));
        // This key was never written, yet it counts as lost: with the file unreadable, the store
        // cannot tell which keys it held.
        Assert.True(settings.LostAtLoad("version_first"), name);
    }

    /// <summary>
    /// The escapes are plain ASCII, so the file is valid UTF-8 and valid in structure. A lone
    /// surrogate, high in the first value and low in the second key, spoils just its own entry,
    /// unlike a raw bad byte, which spoils the file.
    /// </summary>
    [Theory]
    [InlineData("{\"entries\":{\"k\":{\"type\":\"string\",\"value\":\"a\\ud800\"},\"BeforeLogin\":{\"type\":\"int\",\"value\":4}}}")]
    [InlineData("{\"entries\":{\"\\udc00\":{\"type\":\"string\",\"value\":\"a\"},\"BeforeLogin\":{\"type\":\"int\",\"value\":4}}}")]
    public void An_escape_that_stands_for_no_character_skips_its_entry_only(string text)
    {
        File.WriteAllText(SettingsFile, text);

        var settings = Open();

        Assert.Equal(4, settings.GetInt("BeforeLogin"));
        Assert.Contains(_log, l => l.Contains("skipped"));
        Assert.Equal(text, File.ReadAllText(_folder.File("settings.json.corrupt-20261223-011500")));
    }

    [Fact]
    public void The_previous_generation_is_offered_and_an_unreadable_one_is_kept_before_it_is_replaced()
    {
        var writer = Open();
        writer.SetString("version_first", "older");
        writer.SetString("version_first", "newer");
        Assert.Equal("older", Open().PreviousGenerationString("version_first"));

        File.WriteAllText(SettingsFile + ".bak", "{ cut");
        Assert.Equal("", Open().PreviousGenerationString("version_first"));
        // No save has run since the backup was damaged, so it is kept aside well before a save
        // could replace it.
        Assert.Equal("{ cut", File.ReadAllText(_folder.File("settings.json.bak.corrupt-20261223-011500")));

        // Loaded from the backup, there is no generation before it to offer.
        File.WriteAllText(SettingsFile, "garbage");
        Assert.Equal("", Open().PreviousGenerationString("version_first"));
    }

    [Fact]
    public void A_temp_file_left_by_an_unfinished_save_is_reported_and_removed()
    {
        Open().SetInt("BeforeLogin", 1);
        // The value must come from the settings file: a leftover temp file may be half written and
        // is not taken for a newer generation.
        File.WriteAllText(SettingsFile + ".tmp", "half a sa");

        Assert.Equal(1, Open().GetInt("BeforeLogin"));

        Assert.False(File.Exists(SettingsFile + ".tmp"));
        Assert.Contains(_log, l => l.Contains("removed") && l.Contains(".tmp"));
    }

    /// <summary>
    /// Fixes the zone as well as the time, so local time equals UTC and the file names do not
    /// depend on the machine.
    /// </summary>
    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>The settings file, its previous generation or its temp file made something no save can read or replace.</summary>
    public static TheoryData<string, string, string> SettingsFilesInTheWay() => new()
    {
        { "settings.json", "folder", "it is a folder, not a file" },
        { "settings.json", "named pipe", "it is a named pipe, not a regular file" },
        { "settings.json.bak", "named pipe", "it is a named pipe, not a regular file" },
        { "settings.json.tmp", "folder", "it is a folder, not a file" },
    };

    [Theory]
    [MemberData(nameof(SettingsFilesInTheWay))]
    public void A_settings_file_that_is_no_file_is_refused_before_the_start(string name, string kind, string problem)
    {
        // A folder without any settings files is accepted; only something of the wrong kind at one
        // of the paths is refused.
        Assert.Null(FileSettings.Refusal(_folder.Path));
        if (kind == "folder") Directory.CreateDirectory(_folder.File(name));
        else _folder.Fifo(name);
        Assert.Equal($"{_folder.File(name)} cannot be used: {problem}. Move it away, or start with --data-dir pointing elsewhere.",
            FileSettings.Refusal(_folder.Path));
    }

    [Fact]
    public void Opened_read_only_the_settings_are_read_and_no_file_is_changed()
    {
        File.WriteAllText(SettingsFile, """{"entries": {"kept": {"type": "int", "value": 7}, "bad": {"type": "int", "value": "x"}}}""");
        File.WriteAllText(SettingsFile + ".tmp", "left by a save");
        var before = _folder.Names();

        var settings = new FileSettings(_folder.Path, _log.Add, readOnly: true);
        // The new value is held in memory only, so this store answers 8 while a fresh one still
        // reads 7 from disk.
        settings.SetInt("kept", 8);

        Assert.Equal(8, settings.GetInt("kept"));
        Assert.False(settings.LastWriteSucceeded);
        Assert.False(settings.KeepLoadedAside()); // nothing may be written, so nothing can be kept
        // The same names mean that the temp file was not removed, the bad entry caused no copy,
        // and the save left no new file.
        Assert.Equal(before, _folder.Names());
        Assert.Equal(7, new FileSettings(_folder.Path, _log.Add, readOnly: true).GetInt("kept"));
    }
}
