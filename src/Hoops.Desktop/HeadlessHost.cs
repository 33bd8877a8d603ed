/*
 * Runs a session at a fixed time step, as fast as the machine allows, and returns the process exit
 * code: 2 when the session cannot start, otherwise the session's own. The loop ends at the frame
 * limit, a quit request or the end of a replay, whichever comes first.
 */
using System.Diagnostics;
using Hoops.Engine.Audio;
using Hoops.Engine.Input;

namespace Hoops.Desktop;

/// <summary>The game without a window: the scene runs its frames on empty (or replayed) input.</summary>
internal static class HeadlessHost
{
    public static int Run(HostOptions options, PlayerData data)
    {
        var (session, error) = Session.Start(options, data);
        if (session == null)
        {
            Console.Error.WriteLine($"Hoops: {error}");
            return 2;
        }
        using (session)
        {
            // No device to hear: sounds are never synthesised just to be timed.
            AudioSystem.Of(session.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
            // Throws when Frames is null. Parse allows that for headless modes such as --simulate
            // and --derby, so those must be handled before this call.
            int frames = options.Frames!.Value;
            var bench = options.Bench ? new BenchStats(frames) : null;
            var idle = new InputFrame { ScreenWidth = HostOptions.DefaultWidth, ScreenHeight = HostOptions.DefaultHeight };
            int ran = 0;
            for (; ran < frames && !session.Runtime.QuitRequested && !session.ReplayEnded; ran++)
            {
                // Counts only what this thread allocates; work on other threads does not show.
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                session.Step(in idle, Session.ScriptedFrameSeconds);
                bench?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            }
            // Reports the frames really run, which can be fewer than asked for.
            if (bench != null) Console.WriteLine(bench.Report(ran));
            return session.ExitCode();
        }
    }
}
