using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Game.Account;

/// <summary>
/// The save record in the stored settings under "version_first", for both kinds of account.
/// A stored text that is not a sound record is copied to the backups before anything may
/// replace it; when even that fails, saving stays off for the session so it is never
/// overwritten unread. When the stored record is unusable or was lost, the newest sound one of
/// the earlier generations is taken instead: the settings file's previous generation, then the
/// dated backups. A settings file read soundly but without a record, while an earlier one holds
/// one, has lost it too: the file is kept aside and the earlier record taken.
/// </summary>
public sealed class LocalRecordStore
{
    public const string Key = "version_first";

    private readonly ISettings _settings;
    private readonly RecordBackups _backups;
    private readonly string _tag;

    public enum Outcome
    {
        /// <summary>Nothing stored yet.</summary>
        Empty,
        Loaded,
        /// <summary>The stored record was unusable or lost; an earlier sound one, named by <see cref="RestoredFrom"/>, is given.</summary>
        Restored,
        /// <summary>The stored text was unusable and no earlier one is sound; it is kept in the backups and a default record is given.</summary>
        Recovered,
        /// <summary>The stored text was unusable and could not be kept; saving is off.</summary>
        Failed,
    }

    /// <param name="tag">The class name that starts each diagnostic line.</param>
    public LocalRecordStore(ISettings settings, RecordBackups backups, string tag)
    {
        _settings = settings;
        _backups = backups;
        _tag = tag;
    }

    private const string PreviousSave = "the previous save";

    public bool SavingBlocked { get; private set; }

    public string StoredText => _settings.GetString(Key);

    /// <summary>Where the record of the last <see cref="Outcome.Restored"/> load came from.</summary>
    public string RestoredFrom { get; private set; } = "";

    /// <summary>Reads the stored record: a new stored shape, or a default one when neither <see cref="Outcome.Loaded"/> nor <see cref="Outcome.Restored"/>.</summary>
    public Outcome Load(out Account_GameData_Switcher record)
    {
        string text = StoredText;
        record = new Account_GameData_Switcher();
        bool lost = _settings.LostAtLoad(Key);
        if (text.Length == 0 && !lost)
        {
            if (!_settings.LoadedFromStorage || !EarlierRecords("").Any(earlier => SaveRecordText.TryRead(earlier.Text, out _, out _)))
                return Outcome.Empty;
            Log("the settings file holds no record, though an earlier save does; the file is kept aside");
            if (!_settings.KeepLoadedAside())
            {
                SavingBlocked = true;
                Log("the settings file could not be kept aside, so nothing will be saved over it this session");
                return Outcome.Failed;
            }
        }
        string error = "";
        if (text.Length > 0 && SaveRecordText.TryRead(text, out record, out error))
        {
            if (!_settings.LoadedFromPreviousGeneration) return Outcome.Loaded;
            // The settings file itself was unreadable: the player is told the record is the previous save's.
            RestoredFrom = PreviousSave;
            return Outcome.Restored;
        }

        if (text.Length > 0)
        {
            Log($"the stored record cannot be used ({error})");
            if (!_backups.Keep(RecordBackups.UnreadableKind, text))
            {
                SavingBlocked = true;
                Log("the unusable record could not be kept aside, so nothing will be saved over it this session");
                return Outcome.Failed;
            }
        }
        else if (lost) Log("the stored record could not be read from the settings file, which is kept aside");

        foreach (var (source, earlier) in EarlierRecords(text))
        {
            // The previous generation goes when the next save rotates the settings file, so it is
            // copied to the backups first: a sound one as a replaced record, an unusable one as an unreadable record.
            bool sound = SaveRecordText.TryRead(earlier, out record, out error);
            if (source == PreviousSave) _backups.Keep(sound ? RecordBackups.ReplacedKind : RecordBackups.UnreadableKind, earlier);
            if (!sound)
            {
                Log($"{source} cannot be used either ({error})");
                continue;
            }
            RestoredFrom = source;
            Log($"using the record from {source}");
            return Outcome.Restored;
        }
        record = new Account_GameData_Switcher();
        Log("no earlier record is sound; starting from a default record");
        return Outcome.Recovered;
    }

    /// <summary>The earlier records' texts, newest first: the settings file's previous generation, then the dated backups.</summary>
    private IEnumerable<(string Source, string Text)> EarlierRecords(string unusable)
    {
        string previous = _settings.PreviousGenerationString(Key);
        if (previous.Length > 0 && previous != unusable) yield return (PreviousSave, previous);
        foreach (string file in _backups.List(RecordBackups.ReplacedKind).Reverse())
        {
            if (OutsideFile.TryReadBytes(file, SaveRecordText.MaxChars * 4, out var bytes, out _)
                && OutsideFile.TryDecode(bytes, out string backup, out _) && backup != previous)
                yield return ($"the backup {Path.GetFileName(file)}", backup);
        }
    }

    /// <summary>Writes the whole record; false when it was not stored.</summary>
    public bool Save(Account_GameData_Switcher record)
    {
        if (SavingBlocked)
        {
            Log("not saving: the stored record has not been read or kept aside");
            return false;
        }
        if (!SaveRecordText.TryWrite(record, out string text, out string error))
        {
            Log($"not saving a record that could not be read back ({error}); the stored one stays");
            return false;
        }
        _settings.SetString(Key, text);
        if (_settings.LastWriteSucceeded) return true;
        Log("the record could not be written to the settings file");
        return false;
    }

    /// <summary>Stores text already known to be a sound record.</summary>
    internal bool Replace(string soundText)
    {
        _settings.SetString(Key, soundText);
        return _settings.LastWriteSucceeded;
    }

    private void Log(string message) => Diagnostics.Log($"[{_tag}] {message}");
}
