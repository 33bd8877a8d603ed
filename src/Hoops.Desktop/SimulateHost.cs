using System.Diagnostics;
using System.Globalization;
using Hoops.Game.AI.Simulation;

namespace Hoops.Desktop;

/// <summary>
/// Headless AI-vs-AI matches, each printed as it ends. With several jobs the seeds are split over
/// child processes (one runtime each) and their reports are printed in seed order.
/// </summary>
internal static class SimulateHost
{
    public static int Run(HostOptions options)
    {
        ulong first = options.SeedGiven ? options.Seed : HostOptions.DefaultSimulateSeed;
        int jobs = Math.Min(options.Jobs, options.Matches);
        return jobs <= 1 ? RunHere(first, options.Matches, options.Quarters) : RunSplit(first, options.Matches, options.Quarters, jobs);
    }

    private static int RunHere(ulong first, int matches, int quarters)
    {
        int failures = 0;
        for (int i = 0; i < matches; i++)
        {
            long start = Stopwatch.GetTimestamp();
            var outcome = MatchSimulator.Play(first + (ulong)i, quarters);
            double wallMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Console.WriteLine(MatchReport.ResultLine(outcome, wallMs));
            Console.Write(MatchReport.BoxScore(outcome));
            if (outcome.Failure != null) failures++;
        }
        return failures == 0 ? 0 : 1;
    }

    private static int RunSplit(ulong first, int matches, int quarters, int jobs)
    {
        var children = new List<Process>();
        var outputs = new List<Task<string>>();
        int per = (matches + jobs - 1) / jobs;
        for (int start = 0; start < matches; start += per)
        {
            int count = Math.Min(per, matches - start);
            var info = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { "--headless", "--simulate", "--seed", (first + (ulong)start).ToString(CultureInfo.InvariantCulture),
                         "--matches", count.ToString(CultureInfo.InvariantCulture), "--quarters", quarters.ToString(CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(a);
            var child = Process.Start(info)!;
            children.Add(child);
            outputs.Add(child.StandardOutput.ReadToEndAsync());
        }
        int code = 0;
        for (int i = 0; i < children.Count; i++)
        {
            Console.Write(outputs[i].Result);
            children[i].WaitForExit();
            if (children[i].ExitCode != 0) code = 1;
        }
        return code;
    }
}
