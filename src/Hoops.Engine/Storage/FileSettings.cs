using Hoops.Engine.Core;

namespace Hoops.Engine.Storage;

/// <summary>
/// Settings kept in one file in the data folder and written through on every change. A write
/// goes to a temp file that is flushed to disk and then renamed over the file, the previous
/// generation staying behind as the backup, so a crash at any point leaves a complete file.
/// A file that cannot be read is moved aside under a dated name, never overwritten.
/// </summary>
public sealed class FileSettings : TypedSettings
{
    public const string FileName = "settings.json";

    private readonly Action<string> _log;
    private readonly TimeProvider _time;
    private readonly string _tempPath;
    private readonly string _backupPath;
    private bool _writable = true;

    /// <param name="log">Where diagnostic lines go; the engine's diagnostics by default.</param>
    /// <param name="time">Dates the names of files moved aside; the system clock by default.</param>
    public FileSettings(string folder, Action<string>? log = null, TimeProvider? time = null)
    {
        _log = log ?? Diagnostics.Log;
        _time = time ?? TimeProvider.System;
        FilePath = Path.Combine(folder, FileName);
        _tempPath = FilePath + ".tmp";
        _backupPath = FilePath + ".bak";
        Load(LoadNewestReadable());
        if (File.Exists(_tempPath))
            Report($"{_tempPath} is left from a save that did not finish; the last complete settings are used.");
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

    private Dictionary<string, SettingValue> LoadNewestReadable()
    {
        foreach (var path in new[] { FilePath, _backupPath })
        {
            if (!File.Exists(path)) continue;
            var entries = TryRead(path, out var error);
            if (entries is not null)
            {
                if (path == _backupPath) Report($"using the backup {path}.");
                return entries;
            }
            Report($"{path} cannot be read: {error}.");
            MoveAside(path);
        }
        return new Dictionary<string, SettingValue>();
    }

    private Dictionary<string, SettingValue>? TryRead(string path, out string error)
    {
        byte[] text;
        try
        {
            text = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
        return SettingsDocument.Read(text, skipped => Report($"{path}: {skipped}."), out error);
    }

    /// <summary>Keeps an unreadable file under a dated name; if that fails, nothing is saved over it.</summary>
    private void MoveAside(string path)
    {
        var stamp = _time.GetLocalNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Report($"kept the unreadable file as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writable = false;
            Report($"could not move {path} aside ({e.Message}); settings will not be saved this session.");
        }
    }

    private void Report(string message) => _log($"[FileSettings] {message}");
}
