using Hoops.Engine.Core;

namespace Hoops.Engine.Storage;

/// <summary>
/// Settings kept in one file in the data folder and written through on every change. A write
/// goes to a temp file that is flushed to disk and then renamed over the file, the previous
/// generation staying behind as the backup, so a crash at any point leaves a complete file.
/// A file that cannot be read is moved aside under a dated name, never overwritten; one read only
/// in part (an entry skipped) is copied aside the same way. Opened read-only, it reads the same
/// files and changes none.
/// </summary>
public sealed class FileSettings : TypedSettings
{
    public const string FileName = "settings.json";

    private readonly Action<string> _log;
    private readonly TimeProvider _time;
    private readonly string _tempPath;
    private readonly string _backupPath;
    private readonly bool _readOnly;
    private bool _writable;

    /// <summary>Far above any real settings file (a save record is at most a few megabytes of text).</summary>
    public const int MaxFileBytes = 16 << 20;

    private readonly HashSet<string> _lostKeys = new(StringComparer.Ordinal);
    private bool _loadedMainFile;
    private bool _mainFileUnreadable;
    private bool _loadedBackup;

    /// <param name="log">Where diagnostic lines go; the engine's diagnostics by default.</param>
    /// <param name="time">Dates the names of files kept aside; the system clock by default.</param>
    /// <param name="readOnly">Reads only: nothing is saved, moved aside or removed.</param>
    /// <param name="fileName">The file in the folder; other stores kept with the same care name their own.</param>
    public FileSettings(string folder, Action<string>? log = null, TimeProvider? time = null, bool readOnly = false, string fileName = FileName)
    {
        _log = log ?? Diagnostics.Log;
        _time = time ?? TimeProvider.System;
        _readOnly = readOnly;
        _writable = !readOnly;
        FilePath = Path.Combine(folder, fileName);
        _tempPath = FilePath + ".tmp";
        _backupPath = FilePath + ".bak";
        Load(LoadNewestReadable());
        if (!readOnly) RemoveLeftoverTemp();
    }

    /// <summary>
    /// Why the settings files in <paramref name="folder"/> cannot be used, ready to show; null when
    /// each is a regular file or absent. A folder or a pipe in their place could be neither read
    /// nor replaced, and a pipe would hold the start for ever.
    /// </summary>
    public static string? Refusal(string folder)
    {
        string main = Path.Combine(folder, FileName);
        foreach (string path in new[] { main, main + ".bak", main + ".tmp" })
        {
            if (RegularFile.NotRegular(path) is { } problem)
                return $"{path} cannot be used: {problem}. Move it away, or start with --data-dir pointing elsewhere.";
        }
        return null;
    }

    public string FilePath { get; }

    /// <summary>Runs between flushing the temp file and renaming it, so tests can break a save there.</summary>
    internal Action? BeforeCommit { get; set; }

    protected override void Persist()
    {
        LastWriteSucceeded = false;
        if (!_writable) return;
        try
        {
            using (var temp = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                temp.Write(SettingsDocument.Write(Entries));
                temp.Flush(flushToDisk: true);
            }
            BeforeCommit?.Invoke();
            if (File.Exists(FilePath)) File.Replace(_tempPath, FilePath, _backupPath, ignoreMetadataErrors: true);
            else File.Move(_tempPath, FilePath);
            LastWriteSucceeded = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"could not save {FilePath} ({e.Message}); the change holds for this session only.");
        }
    }

    public override bool LoadedFromPreviousGeneration => _loadedBackup;

    public override bool LoadedFromStorage => _loadedMainFile || _loadedBackup;

    /// <summary>Copies the file the values were loaded from aside, byte for byte; false when that failed and saving is off.</summary>
    public override bool KeepLoadedAside()
    {
        if (!LoadedFromStorage) return true;
        CopyAside(_loadedBackup ? _backupPath : FilePath);
        return _writable;
    }

    /// <summary>True when the key's stored value could not be read at start: its entry was skipped, or the file that held it was unreadable.</summary>
    public override bool LostAtLoad(string key) => _lostKeys.Contains(key) || (_mainFileUnreadable && !HasKey(key));

    /// <summary>
    /// The key's text in the backup generation when the main file was the one loaded; empty when
    /// there is no such text. An unreadable backup is copied aside before a save can replace it.
    /// </summary>
    public override string PreviousGenerationString(string key)
    {
        if (!_loadedMainFile || !File.Exists(_backupPath)) return "";
        var entries = TryRead(_backupPath, out var error, out bool skippedAny);
        if (entries is null || skippedAny)
        {
            if (entries is null) Report($"{_backupPath} cannot be read: {error}.");
            CopyAside(_backupPath);
        }
        return entries is not null && entries.TryGetValue(key, out var value) && value.Kind == SettingKind.String ? value.Text! : "";
    }

    private Dictionary<string, SettingValue> LoadNewestReadable()
    {
        foreach (var path in new[] { FilePath, _backupPath })
        {
            if (!File.Exists(path)) continue;
            var entries = TryRead(path, out var error, out bool skippedAny, _lostKeys);
            if (entries is not null)
            {
                if (path == _backupPath)
                {
                    Report($"using the backup {path}.");
                    _loadedBackup = true;
                }
                else _loadedMainFile = true;
                // A skipped entry may be the player's progress: the file is kept whole before any save replaces it.
                if (skippedAny) CopyAside(path);
                return entries;
            }
            Report($"{path} cannot be read: {error}.");
            if (path == FilePath) _mainFileUnreadable = true;
            MoveAside(path);
        }
        return new Dictionary<string, SettingValue>();
    }

    private Dictionary<string, SettingValue>? TryRead(string path, out string error, out bool skippedAny, HashSet<string>? skippedKeys = null)
    {
        bool skipped = false;
        skippedAny = false;
        if (!OutsideFile.TryReadBytes(path, MaxFileBytes, out var text, out error)) return null;
        var entries = SettingsDocument.Read(text, (key, problem) =>
        {
            skipped = true;
            skippedKeys?.Add(key);
            Report($"{path}: {problem}.");
        }, out error);
        skippedAny = skipped;
        return entries;
    }

    /// <summary>A save never promotes a temp file, so one left by a save that did not finish is only clutter.</summary>
    private void RemoveLeftoverTemp()
    {
        if (!File.Exists(_tempPath)) return;
        try
        {
            File.Delete(_tempPath);
            Report($"removed {_tempPath}, left from a save that did not finish; the last complete settings are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"{_tempPath} is left from a save that did not finish and cannot be removed ({e.Message}).");
        }
    }

    /// <summary>Keeps a byte-for-byte copy of a file that is read only in part; if that fails, nothing is saved over it.</summary>
    private void CopyAside(string path) => KeepAside(path, move: false);

    /// <summary>Keeps an unreadable file under a dated name; if that fails, nothing is saved over it.</summary>
    private void MoveAside(string path) => KeepAside(path, move: true);

    private void KeepAside(string path, bool move)
    {
        if (_readOnly) return;
        var aside = AsideName(path);
        try
        {
            if (move) File.Move(path, aside);
            else File.Copy(path, aside);
            Report(move ? $"kept the unreadable file as {aside}." : $"kept a copy of {path} as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writable = false;
            Report($"could not {(move ? "move" : "copy")} {path} aside ({e.Message}); settings will not be saved this session.");
        }
    }

    private string AsideName(string path)
    {
        var stamp = _time.GetLocalNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }

    private void Report(string message) => _log($"[FileSettings] {message}");
}
