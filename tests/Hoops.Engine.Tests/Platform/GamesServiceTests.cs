/*
 * Checks sign-in and saved games in GamesService against a temporary folder that plays the cloud.
 * A Device pairs one Runtime with one service, and two devices on the same folder behave like two
 * machines sharing an account. Requests answer through callbacks that arrive when the device's
 * runtime is ticked, so the helpers make a request, run one frame and then return what came back.
 * Opening needs a successful sign-in first, and reading or committing needs the game that an open
 * returned.
 */
using System.Text;
using Hoops.Engine.Core;
using Hoops.Engine.Platform;

namespace Hoops.Engine.Tests.Platform;

public sealed class GamesServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with its
    /// own empty folder.
    /// </summary>
    private readonly string _cloud = Directory.CreateTempSubdirectory("hoops-cloud-").FullName;

    /// <summary>
    /// Runs after each test case and also removes saves and conflict copies left in subfolders.
    /// </summary>
    public void Dispose() => Directory.Delete(_cloud, recursive: true);

    private sealed class Device
    {
        public readonly Runtime Runtime = new();
        public readonly GamesService Service;
        public Device(string cloud) => Service = new GamesService(Runtime, cloud);

        public void Frame(float seconds = 0.02f) => Runtime.Tick(seconds);

        /// <summary>
        /// The answer starts as null, so the check fails both on a refusal and on an answer that
        /// did not come within one frame.
        /// </summary>
        public void SignIn()
        {
            bool? ok = null;
            Service.SignIn(r => ok = r);
            Frame();
            Assert.True(ok);
        }

        /// <summary>
        /// Fails the test unless the open succeeds, so tests that expect an error call the service
        /// directly.
        /// </summary>
        public SavedGame Open()
        {
            (SavedGameStatus Status, SavedGame? Game) result = default;
            Service.Open("version_first", (s, g) => result = (s, g));
            Frame();
            Assert.Equal(SavedGameStatus.Success, result.Status);
            return result.Game!;
        }

        /// <summary>
        /// Decodes leniently: bytes that are not valid UTF-8 turn into replacement characters
        /// instead of throwing.
        /// </summary>
        public (SavedGameStatus, string) Read(SavedGame game)
        {
            (SavedGameStatus, string) result = default;
            Service.Read(game, (s, b) => result = (s, Encoding.UTF8.GetString(b)));
            Frame();
            return result;
        }

        public SavedGameStatus Commit(SavedGame game, string text, TimeSpan played)
        {
            // Starts from a failure value, so a callback that never came cannot pass for a
            // successful commit.
            SavedGameStatus status = SavedGameStatus.InternalError;
            Service.Commit(game, new SavedGameUpdate(played, "Saved game at now"), Encoding.UTF8.GetBytes(text), (s, _) => status = s);
            Frame();
            return status;
        }
    }

    [Fact]
    public void Answers_come_in_a_later_frame_and_a_new_game_opens_empty()
    {
        var d = new Device(_cloud);
        bool? signedIn = null;
        d.Service.SignIn(ok => signedIn = ok);
        // The callback must not run inside the SignIn call itself; only the next frame may deliver
        // it.
        Assert.Null(signedIn);
        d.Frame();
        Assert.True(signedIn);

        var game = d.Open();
        Assert.Equal((SavedGameStatus.Success, ""), d.Read(game));
        Assert.Equal(SavedGameStatus.Success, d.Commit(game, "{\"coin\":1}", TimeSpan.FromHours(1)));
        // Opens the game again, so the text comes from what was stored and not from the handle
        // used for the commit.
        Assert.Equal((SavedGameStatus.Success, "{\"coin\":1}"), d.Read(d.Open()));
    }

    [Fact]
    public void A_second_device_sees_the_first_ones_commit_and_conflicts_keep_the_longer_played_time()
    {
        var a = new Device(_cloud);
        var b = new Device(_cloud);
        a.SignIn();
        b.SignIn();
        // Both devices open before either commits, so whichever commits second does so from an
        // outdated open.
        var openedByA = a.Open();
        var openedByB = b.Open();

        Assert.Equal(SavedGameStatus.Success, b.Commit(openedByB, "B at 09:00", TimeSpan.FromHours(9)));
        // Device A does not know of B's commit, but 21 hours beat 9, so A's text becomes the
        // stored one and B's is set aside.
        Assert.Equal(SavedGameStatus.Success, a.Commit(openedByA, "A at 21:00", TimeSpan.FromHours(21)));
        Assert.Equal("A at 21:00", b.Read(b.Open()).Item2);

        // A commit from an outdated open with a shorter played time loses and is set aside.
        var stale = b.Open();
        // This commit comes from a fresh open, so it replaces the 21-hour save without a conflict
        // and adds no copy.
        a.Commit(a.Open(), "A at 22:00", TimeSpan.FromHours(22));
        // The losing side is also told Success, so the status does not tell a caller whether its
        // text became the current save.
        Assert.Equal(SavedGameStatus.Success, b.Commit(stale, "B at 10:00", TimeSpan.FromHours(10)));
        Assert.Equal("A at 22:00", a.Read(a.Open()).Item2);
        var kept = Directory.GetFiles(Path.Combine(_cloud, "Player", "conflicts"));
        Assert.Equal(2, kept.Length); // B's 09:00 copy lost to A's 21:00, then B's 10:00 to A's 22:00
        // The conflict copy holds the saved bytes as Base64, so the text has to be encoded before
        // it can be searched for.
        Assert.Contains(kept, f => File.ReadAllText(f).Contains(Convert.ToBase64String(Encoding.UTF8.GetBytes("B at 10:00"))));
    }

    /// <summary>
    /// Switches are turned off again before the next step, since one left on would hide the result
    /// of the one after it.
    /// </summary>
    [Fact]
    public void Switches_make_each_step_fail_or_answer_odd_bytes()
    {
        var d = new Device(_cloud);
        d.Service.Faults.FailSignIn = true;
        bool? signedIn = null;
        d.Service.SignIn(ok => signedIn = ok);
        d.Frame();
        Assert.False(signedIn);

        SavedGameStatus status = default;
        // The failed sign-in leaves the device signed out, and the open is refused for that reason
        // with no open fault set.
        d.Service.Open("version_first", (s, _) => status = s);
        d.Frame();
        Assert.Equal(SavedGameStatus.AuthenticationRequired, status);

        d.Service.Faults.FailSignIn = false;
        d.SignIn();
        var game = d.Open();
        d.Commit(game, "stored", TimeSpan.Zero);

        d.Service.Faults.FailOpen = true;
        d.Service.Open("version_first", (s, _) => status = s);
        d.Frame();
        Assert.Equal(SavedGameStatus.NetworkError, status);
        d.Service.Faults.FailOpen = false;

        d.Service.Faults.FailRead = true;
        Assert.Equal(SavedGameStatus.NetworkError, d.Read(game).Item1);
        d.Service.Faults.FailRead = false;
        d.Service.Faults.ReadEmpty = true;
        // An empty read still reports Success, although "stored" was committed, so the status
        // alone does not show that data is there.
        Assert.Equal((SavedGameStatus.Success, ""), d.Read(game));
        d.Service.Faults.ReadEmpty = false;
        d.Service.Faults.ReadGarbage = true;
        byte[]? garbage = null;
        d.Service.Read(game, (_, b) => garbage = b);
        d.Frame();
        // Uses a strict decoder that throws on invalid bytes, because the Read helper would
        // quietly replace them.
        Assert.Throws<DecoderFallbackException>(() => new UTF8Encoding(false, true).GetString(garbage!));
        d.Service.Faults.ReadGarbage = false;

        d.Service.Faults.FailCommit = true;
        // One day of play would beat the stored zero in a conflict, so finding "stored" afterwards
        // shows that the failed commit wrote nothing.
        Assert.Equal(SavedGameStatus.NetworkError, d.Commit(d.Open(), "lost", TimeSpan.FromDays(1)));
        d.Service.Faults.FailCommit = false;
        Assert.Equal("stored", d.Read(d.Open()).Item2);
    }

    [Fact]
    public void Latency_holds_answers_until_that_much_real_time_has_passed()
    {
        var d = new Device(_cloud);
        d.Service.Faults.LatencySeconds = 1f;
        bool? signedIn = null;
        d.Service.SignIn(ok => signedIn = ok);
        // Nine frames of 0.1 s make 0.9 s, still short of the 1 s latency, so the answer stays
        // pending.
        for (int i = 0; i < 9; i++) d.Frame(0.1f);
        Assert.Null(signedIn);
        Assert.Equal(1, d.Service.PendingAnswers);
        // The extra 0.01 s brings the total to 1.01 s, so rounding in the summed floats cannot
        // leave it just under the limit.
        d.Frame(0.11f);
        Assert.True(signedIn);
        Assert.Equal(0, d.Service.PendingAnswers);
    }

    /// <summary>
    /// A file that cannot be parsed and a pipe that nobody writes to must both end in
    /// InternalError. The file has to survive, so that a failed open does not destroy a save.
    /// </summary>
    [Theory]
    [InlineData("damaged")]
    [InlineData("a named pipe")]
    public async Task An_unreadable_cloud_file_fails_the_open_and_is_left_in_place(string kind)
    {
        string path = Path.Combine(_cloud, "Player", "version_first.save.json");
        // The service has not run yet, so the player's folder must be made by hand before a file
        // can be put in it.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "damaged") File.WriteAllText(path, "{ broken");
        else
        {
            // Opening a named pipe for reading normally blocks until a writer appears, and here
            // none ever does. The mkfifo command exists on Unix-like systems.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            await mkfifo.WaitForExitAsync();
        }
        // On a thread of its own, so an open that waited on the pipe fails the test instead of holding it.
        var open = Task.Run(() =>
        {
            var d = new Device(_cloud);
            d.SignIn();
            SavedGameStatus status = default;
            d.Service.Open("version_first", (s, _) => status = s);
            d.Frame();
            return status;
        });
        // WhenAny returns whichever task ends first, so an open that hangs loses to the 10 s delay
        // and fails here.
        Assert.Same(open, await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(SavedGameStatus.InternalError, await open);
        // Only the damaged file is read back; reading the pipe would block the test, so its
        // existence is enough.
        if (kind == "damaged") Assert.Equal("{ broken", File.ReadAllText(path));
        else Assert.True(File.Exists(path));
    }

    /// <summary>
    /// The same names are tried in two places with different outcomes: as the constructor's name
    /// argument they throw at once, and as a saved game's name they are answered through the
    /// callback. "../escape" would climb out of its folder if joined to a path, and "a/b" would
    /// reach into a subfolder.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("")]
    [InlineData("a/b")]
    public void Names_that_are_not_plain_never_reach_the_file_system(string name)
    {
        Assert.Throws<ArgumentException>(() => new GamesService(new Runtime(), _cloud, name));
        var d = new Device(_cloud);
        d.SignIn();
        SavedGameStatus status = default;
        d.Service.Open(name, (s, _) => status = s);
        d.Frame();
        Assert.NotEqual(SavedGameStatus.Success, status);
    }
}
