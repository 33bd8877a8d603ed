/*
 * Exercises LocalGamesService, which keeps score boards and achievement progress in a settings
 * file, together with the AchievementCatalog it looks ids up in. Most tests submit scores or steps
 * through one service, then open a second one over the same folder, so what they check has been
 * through the disk. The damage tests rewrite that file between the two opens and expect recovery
 * from the previous generation. The last test uses an in-memory store instead, to plant unreadable
 * board text directly.
 */
using Hoops.Engine.Storage;
using Hoops.Game.Account;

namespace Hoops.Game.Tests.Account;

public sealed class LocalGamesServiceTests : IDisposable
{
    private static readonly DateTime Day = new(2027, 1, 4, 10, 0, 0);
    private readonly string _data = Directory.CreateTempSubdirectory("hoops-games-").FullName;
    private readonly List<string> _log = new();

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private string GamesFile => Path.Combine(_data, LocalGamesService.FileName);

    /// <summary>
    /// Each call builds a new FileSettings and a new service on the same folder, so a result read
    /// through Open() comes from the saved file and not from the memory of an earlier instance.
    /// Storage messages collect in _log.
    /// </summary>
    private LocalGamesService Open() => new(new FileSettings(_data, _log.Add, fileName: LocalGamesService.FileName));

    [Fact]
    public void A_board_keeps_its_ten_best_dated_entries_best_first_and_an_equal_score_behind_the_older()
    {
        var games = Open();
        int[] scores = [40, 10, 70, 70, 20, 90, 30, 50, 60, 80, 5, 65];
        // Twelve scores go in, each a minute after the last and named by its index, so an entry's
        // name and date tell which submission it was.
        for (int i = 0; i < scores.Length; i++) games.Submit("ranking003", scores[i], Day.AddMinutes(i), $"P{i}");

        var board = Open().Board("ranking003");
        // Of the twelve scores the two lowest, 10 and 5, fall off. The late 65 still takes its
        // place between 70 and 60.
        Assert.Equal([90, 80, 70, 70, 65, 60, 50, 40, 30, 20], board.Select(e => (int)e.Score));
        // The two 70s were submitted as P2 and P3. The earlier one ranks first.
        Assert.Equal(("P2", Day.AddMinutes(2)), (board[2].Name, board[2].Date));
        Assert.Equal("P3", board[3].Name);
        Assert.Equal(90, Open().Best("ranking003")!.Score);
        Assert.Null(Open().Best("ranking001"));
        // The record's own file is not touched: the service keeps to its own.
        Assert.False(File.Exists(Path.Combine(_data, FileSettings.FileName)));
    }

    [Fact]
    public void An_achievement_unlocks_once_at_its_last_step_keeps_its_date_and_unknown_or_bad_reports_change_nothing()
    {
        var games = Open();
        string id = AchievementIds.MultiWin(4);
        Assert.Equal(5, AchievementCatalog.Find(id)!.Steps);
        Assert.Null(games.Increment(id, 4, Day));
        // Four steps and then three would make seven, but the count stops at the five needed. The
        // call that reaches five returns the achievement; the calls before and after it return
        // null.
        Assert.Equal(id, games.Increment(id, 3, Day.AddDays(1))!.Id);
        Assert.Null(games.Increment(id, 1, Day.AddDays(2)));
        Assert.Null(games.Unlock(id, Day.AddDays(3)));
        var again = Open();
        // The date is that of the unlocking call, one day on. The later Increment and Unlock did
        // not move it.
        Assert.Equal((5, (DateTime?)Day.AddDays(1)), (again.Steps(id), again.UnlockedAt(id)));

        Assert.Null(games.Increment("no_such_achievement", 1, Day));
        Assert.Null(games.Increment(AchievementIds.MultiWin(5), -3, Day));
        Assert.Null(games.Increment(AchievementIds.MultiWin(5), 0, Day));
        Assert.Equal(0, games.Steps(AchievementIds.MultiWin(5)));
        // A standard achievement unlocks on its first step as on an unlock.
        Assert.NotNull(games.Increment(AchievementIds.Tutorial, 1, Day));
    }

    [Fact]
    public void The_catalogue_names_every_reported_achievement_once_each_familys_thresholds_rising()
    {
        var all = AchievementCatalog.All;
        Assert.Equal(7 + 7 + 13 + 5 + 1 + 3 + 1, all.Length);
        Assert.Equal(all.Length, all.Select(a => a.Id).Distinct().Count());
        Assert.All(all, a => Assert.False(string.IsNullOrWhiteSpace(a.Name) || string.IsNullOrWhiteSpace(a.Description)));
        foreach (var family in new Func<int, string>[] { AchievementIds.SingleFever, AchievementIds.MultiFever, AchievementIds.MultiWin, AchievementIds.MultiLoss })
        {
            // Tiers are read from 1 upward until the catalogue has no entry, so families of
            // different lengths share one loop.
            var steps = Enumerable.Range(1, 13).Select(family).Select(AchievementCatalog.Find).TakeWhile(a => a != null).Select(a => a!.Steps).ToList();
            // Sorting and removing duplicates must leave the list as it was, which holds only if
            // each threshold is higher than the one before.
            Assert.Equal(steps.Order().Distinct(), steps);
            Assert.Equal(1, steps[0]);
        }
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage() => new()
    {
        { "cut in half", bytes => bytes[..(bytes.Length / 2)] },
        { "one bad byte", bytes => { var b = (byte[])bytes.Clone(); b[b.Length / 2] = 0xFF; return b; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_kept_aside_and_the_previous_generation_read(string what, Func<byte[], byte[]> damage)
    {
        var games = Open();
        games.Submit("ranking004", 10, Day, "Ann");
        games.Unlock(AchievementIds.SkillLevelUp, Day);
        // The third change makes the state with score 10 and the unlock the previous generation,
        // which the damaged file must fall back to.
        games.Submit("ranking004", 20, Day.AddHours(1), "Ann");
        File.WriteAllBytes(GamesFile, damage(File.ReadAllBytes(GamesFile)));

        // The generation before the last save: the unlock is there, the last score is not.
        var back = Open();
        Assert.Equal([10], back.Board("ranking004").Select(e => (int)e.Score));
        Assert.NotNull(back.UnlockedAt(AchievementIds.SkillLevelUp));
        Assert.True(Directory.GetFiles(_data, LocalGamesService.FileName + ".corrupt-*").Length == 1, what);
        Assert.Contains(_log, l => l.Contains("using the backup"));
    }

    [Fact]
    public void A_save_cut_before_its_rename_leaves_the_last_complete_file_and_its_temp_is_removed()
    {
        var games = Open();
        games.Submit("ranking001", 33, Day, "Ann");
        // Ten bytes under the temporary name imitate a save that stopped before its rename; the
        // real file is still whole.
        File.WriteAllBytes(GamesFile + ".tmp", File.ReadAllBytes(GamesFile)[..10]);

        Assert.Equal(33, Open().Best("ranking001")!.Score);
        Assert.False(File.Exists(GamesFile + ".tmp"));
    }

    [Fact]
    public void A_board_whose_text_cannot_be_read_starts_again_and_its_old_text_is_kept_aside()
    {
        var store = new MemorySettings();
        store.SetString(LocalGamesService.BoardPrefix + "ranking002", "[{\"Score\":");
        var games = new LocalGamesService(store);
        Assert.Empty(games.Board("ranking002"));
        games.Submit("ranking002", 7, Day, "Ann");
        Assert.Equal(7, games.Best("ranking002")!.Score);
        // The suffix is Day written as year, month, day and time, so 2027-01-04 10:00:00 gives
        // 20270104-100000. The new score replaces the board without losing the old text.
        Assert.Equal("[{\"Score\":", store.GetString(LocalGamesService.BoardPrefix + "ranking002.unreadable-20270104-100000"));
    }
}
