using System.Diagnostics;
using Hoops.Game.AI.Simulation;

namespace Hoops.Desktop;

/// <summary>Headless AI-vs-AI matches, one after another, each printed as it ends.</summary>
internal static class SimulateHost
{
    public static int Run(HostOptions options)
    {
        ulong first = options.SeedGiven ? options.Seed : HostOptions.DefaultSimulateSeed;
        int failures = 0;
        for (int i = 0; i < options.Matches; i++)
        {
            long start = Stopwatch.GetTimestamp();
            var outcome = MatchSimulator.Play(first + (ulong)i, options.Quarters);
            double wallMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Console.WriteLine(MatchReport.ResultLine(outcome, wallMs));
            Console.Write(MatchReport.BoxScore(outcome));
            if (outcome.Failure != null) failures++;
        }
        return failures == 0 ? 0 : 1;
    }
}
