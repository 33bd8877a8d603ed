using Hoops.Game.Simulation;

namespace Hoops.Desktop;

/// <summary>
/// Headless AI-vs-AI matches, each printed as it ends, in seed order. With several jobs the
/// matches play on that many threads of this process, one runtime each.
/// </summary>
internal static class SimulateHost
{
    public static int Run(HostOptions options)
    {
        ulong first = options.SeedGiven ? options.Seed : HostOptions.DefaultSimulateSeed;
        int failures = 0;
        MatchSeries.Play(first, options.Matches, options.Quarters, options.Jobs, (outcome, wallMs) =>
        {
            Console.WriteLine(MatchReport.ResultLine(outcome, wallMs));
            Console.Write(MatchReport.BoxScore(outcome));
            if (outcome.Failure != null) failures++;
        });
        return failures == 0 ? 0 : 1;
    }
}
