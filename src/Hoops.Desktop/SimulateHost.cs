using Hoops.Game.Simulation;

namespace Hoops.Desktop;

/// <summary>
/// Headless AI-vs-AI matches (or matches for two, bots at both seats' keys), each printed as it ends, in seed order. With several jobs the
/// matches play on that many threads of this process, one runtime each.
/// </summary>
internal static class SimulateHost
{
    /// <summary>How many matches a career road plays at most when --matches does not say.</summary>
    public const int DefaultRoadMatches = 100;

    public static int Run(HostOptions options)
    {
        ulong first = options.SeedGiven ? options.Seed : HostOptions.DefaultSimulateSeed;
        if (options.Career) return RunCareer(options, first);
        int failures = 0;
        MatchSeries.Play(first, options.Matches, options.Quarters, options.Jobs, (outcome, wallMs) =>
        {
            Console.WriteLine(MatchReport.ResultLine(outcome, wallMs));
            if (MatchReport.VsLine(outcome) is { } vs) Console.WriteLine(vs);
            Console.Write(MatchReport.BoxScore(outcome));
            if (outcome.Failure != null) failures++;
        }, options.Vs);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The road (or one round on many seeds), a line per match and a summary; 1 when a match did not end.</summary>
    private static int RunCareer(HostOptions options, ulong first)
    {
        var outcomes = options.Round is { } round
            ? Enumerable.Range(0, options.Matches).Select(i => CareerSimulator.PlayRound(first + (ulong)i, round, options.Quarters, options.Trained))
            : CareerSimulator.Road(first, options.Quarters, options.Trained, options.MatchesGiven ? options.Matches : DefaultRoadMatches);
        int played = 0, wins = 0, draws = 0, unfinished = 0, topRound = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var o in outcomes)
        {
            Console.WriteLine(CareerSimulator.Line(o, clock.ElapsedMilliseconds));
            clock.Restart();
            played++;
            if (o.Win) wins++;
            if (o.Draw) draws++;
            if (!o.Ended) unfinished++;
            if (o.Win) topRound = Math.Max(topRound, o.Round);
        }
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"CAREER_SUMMARY matches={played} wins={wins} draws={draws} losses={played - wins - draws - unfinished} win_rate={(played == 0 ? 0 : 100.0 * wins / played):0.0}% furthest_round_won={topRound} trained={(options.Trained ? "yes" : "no")}"));
        return unfinished == 0 ? 0 : 1;
    }
}
