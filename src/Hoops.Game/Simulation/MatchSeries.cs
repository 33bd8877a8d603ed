using System.Diagnostics;

namespace Hoops.Game.Simulation;

/// <summary>
/// A run of consecutive seeds played on several threads of this process, one runtime per match,
/// reported in seed order: a match is reported once it and every seed before it have ended, so
/// the report reads the same for any number of threads. A reported outcome is let go, and an
/// outcome keeps no part of its match, so each thread holds one match at a time however long the run.
/// </summary>
public static class MatchSeries
{
    /// <summary>Plays <paramref name="count"/> seeds from <paramref name="first"/> on at most <paramref name="jobs"/> threads (never more than the processors).</summary>
    public static void Play(ulong first, int count, int quarters, int jobs, Action<MatchOutcome, double> report, Match.VsPairing? vs = null)
    {
        var outcomes = new MatchOutcome?[count];
        var wallMs = new double[count];
        int next = -1, reported = 0;
        var gate = new object();

        void Work()
        {
            for (int i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
            {
                long start = Stopwatch.GetTimestamp();
                var outcome = MatchSimulator.Play(first + (ulong)i, quarters, vs);
                lock (gate)
                {
                    outcomes[i] = outcome;
                    wallMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    for (; reported < count && outcomes[reported] is { } ready; reported++)
                    {
                        outcomes[reported] = null;
                        report(ready, wallMs[reported]);
                    }
                }
            }
        }

        int threads = Math.Clamp(Math.Min(jobs, Environment.ProcessorCount), 1, Math.Max(1, count));
        var workers = new Thread[threads - 1];
        for (int t = 0; t < workers.Length; t++)
        {
            workers[t] = new Thread(Work) { IsBackground = true, Name = $"match series {t + 1}" };
            workers[t].Start();
        }
        Work();
        foreach (var w in workers) w.Join();
    }

    /// <summary>Every outcome, in seed order.</summary>
    public static List<MatchOutcome> Play(ulong first, int count, int quarters, int jobs)
    {
        var outcomes = new List<MatchOutcome>(count);
        Play(first, count, quarters, jobs, (o, _) => outcomes.Add(o));
        return outcomes;
    }
}
