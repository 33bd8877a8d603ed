using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hoops.Engine.Storage;
using Hoops.Game.Account;
using Xunit.Abstractions;

namespace Hoops.Game.Tests.Account;

/// <summary>
/// The settings file mutated the ways damage and hostile users do it (cut short, bits flipped,
/// invalid UTF-8, wrong types, huge values, names renamed, members and entries given twice),
/// beside a sound previous generation, then started
/// twice: no start may fail, and the sound record must be the loaded one or be kept byte for byte
/// where no save replaces it, unless the mutated file itself holds a sound record, which then wins.
/// HOOPS_MUTATIONS sets how many are tried (a few hundred by default).
/// </summary>
public sealed class RecordMutationTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultMutations = 300;

    private static readonly string Sound = SaveRecordGolden.Fresh.Replace("{\"coin\":0,", "{\"coin\":4242,");

    private readonly string _root = Directory.CreateTempSubdirectory("hoops-mutation-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void No_mutation_of_the_settings_file_loses_the_sound_record()
    {
        int count = int.TryParse(Environment.GetEnvironmentVariable("HOOPS_MUTATIONS"), out int n) ? n : DefaultMutations;
        byte[] file = SettingsFileHolding(Sound);
        var random = new Random(14);
        int loaded = 0, kept = 0, mutatedSoundWon = 0;
        var lost = new List<string>();
        var failedStarts = new List<string>();
        var tried = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var (kind, mutated) = Mutate(file, random);
            tried[kind] = tried.GetValueOrDefault(kind) + 1;
            string data = Path.Combine(_root, $"m{i}");
            Directory.CreateDirectory(data);
            // The sound record is the previous generation; the mutated file is the current one.
            File.WriteAllBytes(Path.Combine(data, FileSettings.FileName + ".bak"), file);
            File.WriteAllBytes(Path.Combine(data, FileSettings.FileName), mutated);
            string? mutatedSound = SoundRecordIn(mutated);

            string? first, second;
            try
            {
                (first, second) = (Start(data, day: 0), Start(data, day: 1));
            }
            catch (Exception e)
            {
                failedStarts.Add($"#{i} {kind}: {e.GetType().Name}: {e.Message}");
                (first, second) = (null, null);
            }

            if (first == Sound || second == Sound) loaded++;
            else if (mutatedSound != null && first == mutatedSound) mutatedSoundWon++;
            else if (HoldsByteForByte(data, Sound)) kept++;
            else lost.Add($"#{i} {kind}: loaded {(first ?? "nothing")[..Math.Min(80, (first ?? "nothing").Length)]}");
            Directory.Delete(data, recursive: true);
        }
        output.WriteLine($"tried {count}: sound record loaded {loaded}, kept in the folder {kept}, a sound mutated record won {mutatedSoundWon}, lost {lost.Count}, starts failed {failedStarts.Count}");
        output.WriteLine("by kind: " + string.Join(", ", tried.Select(k => $"{k.Key} {k.Value}")));
        foreach (string line in failedStarts.Concat(lost).Take(20)) output.WriteLine(line);
        Assert.Empty(failedStarts);
        Assert.Empty(lost);
    }

    /// <summary>
    /// One start of the game on the folder, <paramref name="day"/> days on, so each login stamps a
    /// new time and saves: the login's record as canonical text, or null when the login failed.
    /// </summary>
    private static string? Start(string data, int day)
    {
        using var device = new AccountDevice(data, Path.Combine(data, "cloud"));
        device.Time.Now = device.Time.Now.AddDays(day);
        if (device.Login(AccountType.AccountType_Local) != true) return null;
        var live = device.Manager.gameData;
        live.lastLoginTime = device.Manager.lastLoginTime; // as it was stored, before this login stamped it
        var stored = new Account_GameData_Switcher();
        SaveRecordCopy.ToSwitcher(live, stored);
        return SaveRecordText.TryWrite(stored, out string text, out _) ? text : null;
    }

    private static (string Kind, byte[] Bytes) Mutate(byte[] file, Random random)
    {
        var (kind, damage) = Mutations[random.Next(Mutations.Length)];
        return (kind, damage(file, random));
    }

    /// <summary>The kinds of damage, each by name: what it does to the file at a random place.</summary>
    private static readonly (string Kind, Func<byte[], Random, byte[]> Damage)[] Mutations =
    [
        ("cut short", (file, random) => file[..random.Next(file.Length)]),
        ("a bit flipped", (file, random) =>
        {
            var flipped = (byte[])file.Clone();
            flipped[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
            return flipped;
        }),
        ("invalid UTF-8 put in", (file, random) => Insert(file, random.Next(file.Length), [0xFF])),
        ("a byte removed", (file, random) =>
        {
            int at = random.Next(file.Length);
            return [.. file[..at], .. file[(at + 1)..]];
        }),
        ("a name misspelt or a type changed", (file, random) =>
        {
            var (from, to) = new[] { ("\"type\"", "\"tyqe\""), ("\"string\"", "\"float\""), ("\"value\"", "\"valve\""), ("\"entries\"", "\"entrees\"") }[random.Next(4)];
            return Text(file, text => ReplaceAt(text, from, to, random));
        }),
        ("a number made huge or another type", (file, random) =>
        {
            var huge = new[] { "99999999999999999999", "1e400", "-2147483649", "\\\"x\\\"", "null" }[random.Next(5)];
            return Text(file, text => ReplaceNumber(text, huge, random));
        }),
        ("an escaped surrogate", (file, random) => Text(file, text => ReplaceAt(text, "\\\"", "\\ud800\\\"", random))),
        ("the record's key renamed", (file, random) => Text(file, text => ReplaceAt(text, $"\"{LocalRecordStore.Key}\"", $"\"{FlipOneCase(LocalRecordStore.Key, random)}\"", random))),
        ("a member of the record renamed", (file, random) => Text(file, text => ReplaceName(text, @"(?<=\\"")\w+(?=\\"":)", name => FlipOneCase(name, random), random))),
        ("a member of the record given twice", (file, random) =>
            Text(file, text => ReplaceName(text, @"\\""\w+\\"":(-?\d+(\.\d+)?|true|false)", member => member + "," + member[..(member.IndexOf(':') + 1)] + "7", random))),
        ("an entry given twice", (file, random) =>
            Text(file, text => ReplaceName(text, @"(?s)(?<=\n    )""\w+"": \{.*?\n    \}", entry => entry + ",\n    " + entry, random))),
    ];

    private static byte[] Insert(byte[] file, int at, byte[] bytes) => [.. file[..at], .. bytes, .. file[at..]];

    private static byte[] Text(byte[] file, Func<string, string> change) => Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(file)));

    private static string FlipOneCase(string name, Random random)
    {
        var letters = name.ToCharArray();
        int at = random.Next(letters.Length);
        letters[at] = char.IsUpper(letters[at]) ? char.ToLowerInvariant(letters[at]) : char.ToUpperInvariant(letters[at]);
        return new string(letters);
    }

    /// <summary>One match of <paramref name="pattern"/>, picked at random, replaced by what <paramref name="change"/> makes of it.</summary>
    private static string ReplaceName(string text, string pattern, Func<string, string> change, Random random)
    {
        var matches = System.Text.RegularExpressions.Regex.Matches(text, pattern);
        if (matches.Count == 0) return text;
        var m = matches[random.Next(matches.Count)];
        return text[..m.Index] + change(m.Value) + text[(m.Index + m.Length)..];
    }

    private static string ReplaceAt(string text, string from, string to, Random random)
    {
        var places = new List<int>();
        for (int i = text.IndexOf(from, StringComparison.Ordinal); i >= 0; i = text.IndexOf(from, i + 1, StringComparison.Ordinal)) places.Add(i);
        if (places.Count == 0) return text;
        int at = places[random.Next(places.Count)];
        return text[..at] + to + text[(at + from.Length)..];
    }

    private static string ReplaceNumber(string text, string huge, Random random)
    {
        var numbers = System.Text.RegularExpressions.Regex.Matches(text, @"(?<=:)-?\d+(\.\d+)?");
        var m = numbers[random.Next(numbers.Count)];
        return text[..m.Index] + huge + text[(m.Index + m.Length)..];
    }

    private static byte[] SettingsFileHolding(string record)
    {
        string folder = Directory.CreateTempSubdirectory("hoops-mutation-source-").FullName;
        var settings = new FileSettings(folder);
        settings.SetString(LocalRecordStore.Key, record);
        settings.SetInt(Account_Manager.BeforeLoginKey, 0);
        byte[] file = File.ReadAllBytes(Path.Combine(folder, FileSettings.FileName));
        Directory.Delete(folder, recursive: true);
        return file;
    }

    /// <summary>The record a file holds when it is a settings file whose record reads soundly, as canonical text.</summary>
    private static string? SoundRecordIn(byte[] file)
    {
        if (!System.Text.Unicode.Utf8.IsValid(file)) return null;
        try
        {
            using var document = JsonDocument.Parse(file);
            var entry = document.RootElement.GetProperty("entries").GetProperty(LocalRecordStore.Key);
            if (entry.GetProperty("type").GetString() != "string") return null;
            string text = entry.GetProperty("value").GetString()!;
            return SaveRecordText.TryRead(text, out var record, out _) && SaveRecordText.TryWrite(record, out string canonical, out _) ? canonical : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The record's exact text in some file of the folder that no save replaces (a backup, a file
    /// kept aside), as it is or as a settings file stores it. The settings file and its previous
    /// generation do not count: the next saves rotate them away.
    /// </summary>
    private static bool HoldsByteForByte(string folder, string record)
    {
        string[] rotating = [Path.Combine(folder, FileSettings.FileName), Path.Combine(folder, FileSettings.FileName + ".bak")];
        byte[] raw = Encoding.UTF8.GetBytes(record);
        string quoted = JsonSerializer.Serialize(record, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        byte[] escaped = Encoding.UTF8.GetBytes(quoted[1..^1]);
        return Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Except(rotating)
            .Select(File.ReadAllBytes)
            .Any(b => b.AsSpan().IndexOf(raw) >= 0 || b.AsSpan().IndexOf(escaped) >= 0);
    }
}
