using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Game.Account;

/// <summary>
/// The save record in the stored settings under "version_first", for both kinds of account.
/// A stored text that is not a sound record is copied to the backups before anything may
/// replace it; when even that fails, saving stays off for the session so it is never
/// overwritten unread.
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
        /// <summary>The stored text was unusable; it is kept in the backups and a default record is given.</summary>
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

    public bool SavingBlocked { get; private set; }

    public string StoredText => _settings.GetString(Key);

    /// <summary>Reads the stored record: a new stored shape, or a default one when not <see cref="Outcome.Loaded"/>.</summary>
    public Outcome Load(out Account_GameData_Switcher record)
    {
        string text = StoredText;
        record = new Account_GameData_Switcher();
        if (text.Length == 0) return Outcome.Empty;
        if (SaveRecordText.TryRead(text, out record, out string error)) return Outcome.Loaded;

        Log($"the stored record cannot be used ({error})");
        if (_backups.Keep(RecordBackups.UnreadableKind, text))
        {
            Log("the unusable record is kept in the backups; starting from a default record");
            return Outcome.Recovered;
        }
        SavingBlocked = true;
        Log("the unusable record could not be kept aside, so nothing will be saved over it this session");
        return Outcome.Failed;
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
