/*
 * Checks how the data folder is chosen from the command line and the environment, and how a folder
 * is locked against a second user. A bad environment value is logged and the next source is tried,
 * while a bad command-line value ends the search with a refusal text. The Resolve helper gathers
 * both kinds of report, in _log and _refusal, for the tests to inspect.
 */
using Hoops.Engine.Storage;

namespace Hoops.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly List<string> _log = new();

    public void Dispose() => _root.Dispose();

    private string At(string name) => _root.File(name);

    /// <summary>
    /// Overwritten by each Resolve call, so it has to be read before the next one.
    /// </summary>
    private string? _refusal;

    /// <summary>
    /// The environment is handed in as a dictionary, so a test can set it without touching the
    /// variables of the process.
    /// </summary>
    private string? Resolve(string? commandLine, string? hoops = null, string? xdg = null, string? home = null) =>
        DataFolder.Resolve(commandLine, new Dictionary<string, string?>
        {
            ["HOOPS_DATA_DIR"] = hoops,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        }, out _refusal, _log.Add);

    [Fact]
    public void Each_source_beats_the_ones_after_it()
    {
        var home = At("home");
        // Under HOME and XDG_DATA_HOME a folder of the program's own is appended; HOOPS_DATA_DIR
        // and the command line name the folder itself.
        Assert.Equal(Path.Join(home, ".local", "share", "hoops"), Resolve(null, home: home));
        Assert.Equal(Path.Join(At("xdg"), "hoops"), Resolve(null, xdg: At("xdg"), home: home));
        Assert.Equal(At("env"), Resolve(null, hoops: At("env"), xdg: At("xdg"), home: home));
        Assert.Equal(At("cli"), Resolve(At("cli"), hoops: At("env"), xdg: At("xdg"), home: home));
        Assert.True(Directory.Exists(At("cli")));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(null, "", "HOOPS_DATA_DIR", "empty")]
    [InlineData(null, "relative/dir", "HOOPS_DATA_DIR", "absolute")]
    [InlineData(null, "/tmp/a\0b", "HOOPS_DATA_DIR", "character")]
    public void A_bad_choice_is_reported_and_passed_over(string? commandLine, string? hoops, string source, string reason)
    {
        var home = At("home");

        // XDG_DATA_HOME is empty as well, so the search has to pass over two sources before it
        // reaches HOME.
        Assert.Equal(Path.Join(home, ".local", "share", "hoops"), Resolve(commandLine, hoops, xdg: "", home: home));
        Assert.Contains(_log, l => l.StartsWith("[DataFolder]") && l.Contains(source) && l.Contains(reason));
    }

    [Fact]
    public void A_relative_data_dir_is_taken_from_the_current_folder()
    {
        var relative = "hoops-test-" + Guid.NewGuid().ToString("N");
        Assert.Equal(Path.GetFullPath(relative), Resolve(relative));
        // This is also a check: Delete throws if Resolve did not create the folder. It lies
        // outside the temp folder, so Dispose would not remove it.
        Directory.Delete(relative);
    }

    [Fact]
    public void A_data_dir_that_is_not_a_usable_folder_is_refused_and_nothing_else_is_created()
    {
        File.WriteAllText(At("blocker"), "a file, not a folder");
        // A file, a path below a file, an empty name and a name with a NUL character. The other
        // sources are usable, so null proves that there is no fallback.
        foreach (var named in new[] { At("blocker"), Path.Join(At("blocker"), "sub"), "", "/tmp/a\0b" })
        {
            Assert.Null(Resolve(named, hoops: At("env"), home: At("home")));
            Assert.NotNull(_refusal);
            Assert.Contains("--data-dir", _refusal);
        }
        Assert.False(Directory.Exists(At("env")));
        Assert.False(Directory.Exists(At("home")));
    }

    [Fact]
    public void No_usable_choice_answers_null()
    {
        Assert.Null(Resolve(null, xdg: "relative", home: ""));
        // Nothing was named on the command line, so there is nothing to refuse; the failure shows
        // only in the log.
        Assert.Null(_refusal);
        Assert.Contains(_log, l => l.Contains("no usable data folder"));
    }

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_released()
    {
        var first = DataFolderLock.TryAcquire(_root.Path, out _);
        Assert.NotNull(first);

        // Both attempts come from the same process, so the lock must also hold between two callers
        // within it.
        Assert.Null(DataFolderLock.TryAcquire(_root.Path, out var refusal));
        Assert.Contains("already running", refusal);
        Assert.Contains(_root.Path, refusal);

        first.Dispose();
        using var again = DataFolderLock.TryAcquire(_root.Path, out _);
        Assert.NotNull(again);
    }
}
