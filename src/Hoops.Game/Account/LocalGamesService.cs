using System.Globalization;
using System.Text.Json;
using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Game.Account;

/// <summary>
/// The games service kept on this machine: the leaderboards (each its ten best dated entries, the
/// best first) and the achievements (steps taken, the date of unlocking). It lives in a store of
/// its own beside the save record, each board and each achievement its own entry, so one damaged
/// entry costs only itself; a board whose text cannot be read is kept aside before it is replaced.
/// </summary>
public sealed class LocalGamesService
{
    public const string FileName = "games.json";
    public const int TopEntries = 10;
    public const string BoardPrefix = "leaderboard.";
    public const string AchievementPrefix = "achievement.";

    private readonly ISettings _store;

    public LocalGamesService(ISettings store) => _store = store;

    /// <summary>The board's entries, the best first; empty for a board never played or not readable.</summary>
    public IReadOnlyList<LeaderboardEntry> Board(string board) => ReadBoard(board, out _);

    public LeaderboardEntry? Best(string board) => Board(board) is { Count: > 0 } entries ? entries[0] : null;

    /// <summary>Keeps the score when it is among the board's ten best; an equal score keeps the older entry ahead.</summary>
    public void Submit(string board, long score, DateTime when, string name)
    {
        var entries = new List<LeaderboardEntry>(ReadBoard(board, out bool unreadable));
        if (unreadable) KeepAside(BoardPrefix + board, when);
        int at = entries.FindIndex(e => e.Score < score);
        if (at < 0) at = entries.Count;
        if (at >= TopEntries) return;
        entries.Insert(at, new LeaderboardEntry(score, when, name));
        if (entries.Count > TopEntries) entries.RemoveRange(TopEntries, entries.Count - TopEntries);
        _store.SetString(BoardPrefix + board, JsonSerializer.Serialize(entries));
    }

    public int Steps(string id) => Math.Max(0, _store.GetInt(StepsKey(id)));

    /// <summary>When it was unlocked; null while locked. An unlock whose date cannot be read still counts, dated the earliest day.</summary>
    public DateTime? UnlockedAt(string id)
    {
        if (!_store.HasKey(UnlockedKey(id))) return null;
        return DateTime.TryParse(_store.GetString(UnlockedKey(id)), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when) ? when : DateTime.MinValue;
    }

    /// <summary>Adds steps toward an incremental achievement; the info when this report unlocked it, else null.</summary>
    public AchievementInfo? Increment(string id, int steps, DateTime when)
    {
        var info = Known(id);
        if (info == null || steps <= 0 || UnlockedAt(id) != null) return null;
        if (!info.IsIncremental) return Unlock(id, when);
        int now = (int)Math.Min(info.Steps, (long)Steps(id) + steps);
        _store.SetInt(StepsKey(id), now);
        return now >= info.Steps ? Unlock(id, when) : null;
    }

    /// <summary>Unlocks it (an incremental one at its full steps); the info the first time, null after.</summary>
    public AchievementInfo? Unlock(string id, DateTime when)
    {
        var info = Known(id);
        if (info == null || UnlockedAt(id) != null) return null;
        if (info.IsIncremental) _store.SetInt(StepsKey(id), info.Steps);
        _store.SetString(UnlockedKey(id), when.ToString("s", CultureInfo.InvariantCulture));
        return info;
    }

    /// <summary>The achievement as the account manager's map keeps it.</summary>
    public Achievement_New Record(AchievementInfo info) => new()
    {
        Id = info.Id,
        Name = info.Name,
        Description = info.Description,
        IsIncremental = info.IsIncremental,
        IsRevealed = true,
        IsUnlocked = UnlockedAt(info.Id) != null,
        CurrentSteps = info.IsIncremental ? Math.Min(Steps(info.Id), info.Steps) : 0,
        TotalSteps = info.Steps,
    };

    private static AchievementInfo? Known(string id)
    {
        var info = AchievementCatalog.Find(id);
        if (info == null) Diagnostics.Log($"[LocalGamesService] no achievement \"{id}\"; the report is ignored");
        return info;
    }

    private List<LeaderboardEntry> ReadBoard(string board, out bool unreadable)
    {
        unreadable = false;
        string text = _store.GetString(BoardPrefix + board);
        if (text.Length == 0) return [];
        try
        {
            var entries = JsonSerializer.Deserialize<List<LeaderboardEntry>>(text);
            if (entries != null && !entries.Contains(null!))
                return entries.Select(e => e with { Name = e.Name ?? "" }).OrderByDescending(e => e.Score).Take(TopEntries).ToList();
        }
        catch (JsonException)
        {
        }
        unreadable = true;
        Diagnostics.Log($"[LocalGamesService] the board {board} cannot be read; it starts again empty and the old text is kept aside");
        return [];
    }

    /// <summary>Nothing the player had is overwritten unread: the old text moves to a dated key of its own.</summary>
    private void KeepAside(string key, DateTime when)
    {
        var stamp = when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        _store.SetString($"{key}.unreadable-{stamp}", _store.GetString(key));
    }

    private static string StepsKey(string id) => AchievementPrefix + id + ".steps";
    private static string UnlockedKey(string id) => AchievementPrefix + id + ".unlocked";
}
