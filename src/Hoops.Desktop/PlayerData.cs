using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Account;

namespace Hoops.Desktop;

/// <summary>
/// The player's data folder for this run: resolved, claimed for this process alone, its
/// leftovers cleared and its settings file opened. When no folder can be found the run keeps
/// its settings in memory; a named folder that cannot be used, or whose settings file is not a
/// file, is refused. A run that only reads (an export) claims nothing and changes nothing, so it
/// works in a read-only folder and beside a running game.
/// </summary>
internal sealed class PlayerData : IDisposable
{
    /// <summary>Exit codes of a refusal: the command line named an unusable folder, or another game holds it.</summary>
    public const int BadFolderExit = 2;
    public const int FolderHeldExit = 1;

    private readonly DataFolderLock? _lock;

    private PlayerData(string? folder, DataFolderLock? claim, ISettings settings, ISettings games)
    {
        Folder = folder;
        _lock = claim;
        Settings = settings;
        Games = games;
        Backups = new RecordBackups(folder == null ? null : Path.Combine(folder, "backups"));
    }

    /// <summary>Null when nothing is stored (no usable folder): settings then live for this run only.</summary>
    public string? Folder { get; }
    public ISettings Settings { get; }
    /// <summary>The leaderboards and achievements, in a file of their own beside the settings.</summary>
    public ISettings Games { get; }
    public RecordBackups Backups { get; }

    /// <summary>Settings and records that live only as long as this run, whatever is on disk.</summary>
    public static PlayerData InMemory() => new(null, null, new MemorySettings(), new MemorySettings());

    /// <summary>Opens the folder, or says why it cannot be used, with the exit code that goes with that.</summary>
    public static (PlayerData? Data, string? Refusal, int ExitCode) Open(string? dataDir, bool readOnly = false)
    {
        var folder = DataFolder.Resolve(dataDir, out string? badFolder);
        if (badFolder != null) return (null, badFolder + ". Nothing was written.", BadFolderExit);
        if (folder == null)
        {
            Diagnostics.Log("[PlayerData] no usable data folder; nothing will be saved this run.");
            return (InMemory(), null, 0);
        }
        if (FileSettings.Refusal(folder) is { } unusable) return (null, unusable + " Nothing was written.", BadFolderExit);
        if (readOnly)
            return (new PlayerData(folder, null, new FileSettings(folder, readOnly: true), new FileSettings(folder, readOnly: true, fileName: LocalGamesService.FileName)), null, 0);
        var claim = DataFolderLock.TryAcquire(folder, out string refusal);
        if (claim == null) return (null, refusal, FolderHeldExit);
        var data = new PlayerData(folder, claim, new FileSettings(folder), new FileSettings(folder, fileName: LocalGamesService.FileName));
        data.Backups.RemoveLeftovers();
        return (data, null, 0);
    }

    /// <summary>The stored save record, as the local account reads and writes it.</summary>
    public LocalRecordStore Records() => new(Settings, Backups, nameof(Account_Local));

    public void Dispose() => _lock?.Dispose();
}
