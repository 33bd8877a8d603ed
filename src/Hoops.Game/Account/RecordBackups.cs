using System.Globalization;
using Hoops.Engine.Core;

namespace Hoops.Game.Account;

/// <summary>
/// Dated copies of save records the game is about to replace or cannot read, in the data
/// folder's <c>backups/</c>. Copies of replaced records are kept to the last ten; copies of
/// unreadable ones are never pruned, since they may be the player's only progress.
/// </summary>
public sealed class RecordBackups
{
    public const int KeptReplaced = 10;
    public const string ReplacedKind = "version_first";
    public const string UnreadableKind = "version_first.corrupt";
    public const string UnreadableCloudKind = "cloud.corrupt";

    private readonly TimeProvider _time;

    /// <param name="folder">Where copies go; null when there is no data folder, so nothing can be kept.</param>
    public RecordBackups(string? folder, TimeProvider? time = null)
    {
        Folder = folder;
        _time = time ?? TimeProvider.System;
    }

    public string? Folder { get; }

    /// <summary>Writes a dated copy; false (and a log line) when it could not be kept.</summary>
    public bool Keep(string kind, byte[] content)
    {
        if (Folder == null)
        {
            Diagnostics.Log($"[RecordBackups] no data folder; cannot keep a copy of {kind}");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            string stamp = _time.GetUtcNow().ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
            string path = Path.Combine(Folder, $"{kind}-{stamp}.json");
            // Same-instant copies count on past the highest one there ('_' sorts after '.'), so the
            // names keep listing in the order the copies were made even after older ones are pruned.
            var sameInstant = Directory.GetFiles(Folder, $"{kind}-{stamp}*.json");
            if (sameInstant.Length > 0)
            {
                int next = sameInstant.Max(f => Ordinal(Path.GetFileNameWithoutExtension(f)[(kind.Length + 1 + stamp.Length)..])) + 1;
                path = Path.Combine(Folder, $"{kind}-{stamp}_{next:D3}.json");
            }
            string temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path);
            if (kind == ReplacedKind) Prune(kind);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Log($"[RecordBackups] cannot keep a copy of {kind}: {e.Message}");
            return false;
        }
    }

    public bool Keep(string kind, string text) => Keep(kind, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The copies of one kind, oldest first.</summary>
    public string[] List(string kind)
    {
        if (Folder == null || !Directory.Exists(Folder)) return [];
        var files = Directory.GetFiles(Folder, $"{kind}-*.json");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>Removes the temp files of copies that were cut off before their rename; they were never a finished copy.</summary>
    public void RemoveLeftovers()
    {
        if (Folder == null || !Directory.Exists(Folder)) return;
        foreach (string temp in Directory.GetFiles(Folder, "*.json.tmp"))
        {
            try
            {
                File.Delete(temp);
                Diagnostics.Log($"[RecordBackups] removed {temp}, left by a copy that did not finish");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Diagnostics.Log($"[RecordBackups] {temp} is left by a copy that did not finish and cannot be removed: {e.Message}");
            }
        }
    }

    /// <summary>The first copy of an instant has no suffix and counts as 1.</summary>
    private static int Ordinal(string suffix) =>
        suffix.StartsWith('_') && int.TryParse(suffix.AsSpan(1), out int n) ? n : 1;

    private void Prune(string kind)
    {
        var files = List(kind);
        for (int i = 0; i < files.Length - KeptReplaced; i++) File.Delete(files[i]);
    }
}
