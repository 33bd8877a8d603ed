/*
 * Feeds Session damaged input logs and unusable paths, and checks the message that comes back. The
 * log test writes a real log with InputLog.Writer, shortens it if asked, then steps a headless
 * session until the replay ends. The path test expects Session.Start itself to refuse, giving no
 * session. Files live in a temporary folder that Dispose deletes.
 */
using Hoops.Engine.Input;

namespace Hoops.Desktop.Tests;

/// <summary>
/// Input logs and paths a hostile user hands the game: the run refuses them at the start or stops
/// the replay with a message, and nothing is thrown.
/// </summary>
public sealed class HostileReplayTests : IDisposable
{
    /// <summary>
    /// The number of frames written to each log; the faulty times sit at indexes 5 or from 10 on,
    /// well inside it.
    /// </summary>
    private const int Frames = 40;
    private readonly string _folder = Directory.CreateTempSubdirectory("hoops-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>How each frame's times are set, where the log ends, and the fault the replay stops with (null: it plays to its end).</summary>
    public static TheoryData<string, Func<int, (float Frame, float Real)>, int, string?> Logs() => new()
    {
        { "a sound log", _ => (1 / 60f, 1 / 60f), 0, null },
        { "real seconds each finite that overflow together", i => (1 / 60f, i is 10 or 11 ? 3.4e38f : 1 / 60f), 0, "add up to more than" },
        { "game seconds that add up past any session", i => (i >= 10 ? 1e5f : 1 / 60f, 1 / 60f), 0, "add up to more than" },
        { "a real time that is not a number", i => (1 / 60f, i == 5 ? float.NaN : 1 / 60f), 0, "impossible frame time" },
        { "a log cut inside a frame", _ => (1 / 60f, 1 / 60f), 3, "middle of a frame" },
    };

    /// <summary>
    /// Two real times of 3.4e38 are finite alone but exceed the float range together; thirty game
    /// times of 1e5 add up to about three million seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Logs))]
    public void A_damaged_replay_stops_with_its_fault(string name, Func<int, (float Frame, float Real)> times, int cut, string? fault)
    {
        string log = Path.Combine(_folder, "run.hooplog");
        var stream = new MemoryStream();
        // The writer is disposed before the bytes are taken, so the log is complete; ToArray still
        // works on a closed MemoryStream.
        using (var writer = new InputLog.Writer(stream, new InputLog.Header(3, HostOptions.ShowcaseScene)))
            for (int i = 0; i < Frames; i++)
            {
                var (frame, real) = times(i);
                writer.Write(new InputLog.Frame(frame, real, new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 }));
            }
        // A cut of 0 keeps the whole log; 3 drops its last three bytes.
        File.WriteAllBytes(log, stream.ToArray()[..^cut]);

        // One frame more than the log holds, so the frame limit does not end the run before the
        // replay does.
        var (session, error) = Session.Start(new HostOptions { Headless = true, Frames = Frames + 1, Replay = log }, PlayerData.InMemory());
        // The damage must not stop the start: these faults are to show up while stepping.
        Assert.True(session != null, $"{name}: {error}");
        using (session)
        {
            var idle = new InputFrame();
            // At most 41 steps for 40 logged frames, so a replay that never ends fails the next
            // assertion instead of looping.
            for (int i = 0; i <= Frames && !session.ReplayEnded; i++) session.Step(in idle, Session.ScriptedFrameSeconds);
            Assert.True(session.ReplayEnded, name);
            if (fault == null) Assert.Null(session.ReplayFault);
            else Assert.Contains(fault, session.ReplayFault);
            // Even after the overflowing times, the clock must not have become infinite or NaN.
            Assert.True(float.IsFinite(session.Runtime.Clock.RealTimeSinceStartup), name);
        }
    }

    /// <summary>Paths to record to or replay from that cannot be used, and what the refusal says.</summary>
    public static TheoryData<string, bool, string> UnusablePaths() => new()
    {
        { "", false, "the path is empty" },
        { "pipe", false, "it is a named pipe, not a regular file" },
        { ".", false, "it is a folder, not a file" },
        { "missing.hooplog", false, "No such file or directory" },
        { "", true, "cannot record to ''" },
        { ".", true, "cannot record to '" },
    };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public async Task A_path_that_cannot_be_used_is_refused_at_the_start(string name, bool record, string refusal)
    {
        // The empty name stays empty, since joining it to the folder would give the folder itself.
        string path = name switch { "" => "", "." => _folder, _ => Path.Combine(_folder, name) };
        if (name == "pipe")
        {
            // The pipe must exist before the session starts, so its creation is awaited.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            await mkfifo.WaitForExitAsync();
        }
        var options = record ? new HostOptions { Headless = true, Frames = 1, Record = path } : new HostOptions { Headless = true, Frames = 1, Replay = path };
        // Opening a pipe that has no writer can block, so the start runs on another thread.
        var start = Task.Run(() => Session.Start(options, PlayerData.InMemory()));
        // If the delay finishes first, the start has hung and the test fails after 20 seconds.
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(20))));
        var (session, error) = await start;
        Assert.Null(session);
        Assert.Contains(refusal, error);
    }
}
