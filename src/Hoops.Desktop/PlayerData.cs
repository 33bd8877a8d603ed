using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Account;

namespace Hoops.Desktop;

/// <summary>
/// The player's data folder for this run: resolved, claimed for this process alone, and its
/// settings file opened. A folder that cannot be used leaves the run on in-memory settings.
/// </summary>
internal sealed class PlayerData : IDisposable
{
    private readonly DataFolderLock? _lock;

    private PlayerData(string? folder, DataFolderLock? claim, ISettings settings)
    {
        Folder = folder;
        _lock = claim;
        Settings = settings;
    }

    /// <summary>Null when nothing is stored (no usable folder): settings then live for this run only.</summary>
    public string? Folder { get; }
    public ISettings Settings { get; }

    /// <summary>Opens the folder, or says why another game holds it.</summary>
    public static (PlayerData? Data, string? Refusal) Open(string? dataDir)
    {
        var folder = DataFolder.Resolve(dataDir);
        if (folder == null)
        {
            Diagnostics.Log("[PlayerData] no usable data folder; nothing will be saved this run.");
            return (new PlayerData(null, null, new MemorySettings()), null);
        }
        var claim = DataFolderLock.TryAcquire(folder, out string refusal);
        if (claim == null) return (null, refusal);
        return (new PlayerData(folder, claim, new FileSettings(folder)), null);
    }

    /// <summary>The stored save record, as the local account reads and writes it.</summary>
    public (LocalRecordStore Store, RecordBackups Backups) Records()
    {
        var backups = new RecordBackups(Folder == null ? null : Path.Combine(Folder, "backups"));
        return (new LocalRecordStore(Settings, backups, nameof(Account_Local)), backups);
    }

    public void Dispose() => _lock?.Dispose();
}
