using Hoops.Game.AI;
using Hoops.Game.Simulation;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.AI;

/// <summary>
/// Whole AI-vs-AI matches under the match watch: every frame checked for sound numbers, the ball in
/// the world, one holder at most, scores that move by a basket, a clock that never runs back.
/// </summary>
public class SimulationSoakTests
{
    public const int Seeds = 48;

    [Fact]
    public void Forty_eight_seeded_matches_end_soundly_and_play_basketball()
    {
        var outcomes = MatchSeries.Play(1, Seeds, quarters: 2, jobs: Environment.ProcessorCount);

        Assert.All(outcomes, o => Assert.True(o.Failure == null, $"seed {o.Seed}: {o.Failure}"));
        int Sum(PlayEvent e) => outcomes.Sum(o => o.Events.Count(TeamID.SOUTH_TEAM, e) + o.Events.Count(TeamID.NORTH_TEAM, e));
        int taken = Sum(PlayEvent.TwoTaken) + Sum(PlayEvent.ThreeTaken);
        int made = Sum(PlayEvent.TwoMade) + Sum(PlayEvent.ThreeMade);
        Assert.True(made > 0 && made < taken, $"{made} of {taken} shots made");
        foreach (var e in new[] { PlayEvent.Pass, PlayEvent.Steal, PlayEvent.Block, PlayEvent.Rebound, PlayEvent.DunkMade, PlayEvent.ThreeMade })
            Assert.True(Sum(e) > 0, $"no {e} in {Seeds} matches");
        int bothScored = outcomes.Count(o => o.South > 0 && o.North > 0);
        Assert.True(bothScored >= 0.85 * Seeds, $"both teams scored in only {bothScored} of {Seeds}");
    }

    /// <summary>Runtimes side by side share nothing: six seeds give the same reports one after another and three at a time.</summary>
    [Fact]
    public void Six_seeds_play_the_same_serially_and_on_three_threads()
    {
        static List<string> Reports(int jobs) =>
            MatchSeries.Play(11, 6, quarters: 1, jobs).Select(o => MatchReport.ResultLine(o, 0) + MatchReport.BoxScore(o)).ToList();
        var serial = Reports(1);
        Assert.Equal(serial, Reports(3));
        Assert.Equal(serial, Reports(3));
    }

    /// <summary>However many matches a series plays, it holds none it has reported: a long run's memory stays flat.</summary>
    [Fact]
    public void A_series_lets_each_match_go_once_it_is_reported()
    {
        var reported = new List<WeakReference>();
        var stillHeld = new List<int>();
        MatchSeries.Play(21, 3, quarters: 1, jobs: 1, (outcome, _) =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            stillHeld.Add(reported.Count(r => r.IsAlive));
            reported.Add(new WeakReference(outcome));
        });
        Assert.Equal([0, 0, 0], stillHeld);
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        var first = MatchSimulator.Play(5, quarters: 1);
        var again = MatchSimulator.Play(5, quarters: 1);
        Assert.Equal(MatchReport.ResultLine(first, 0) + MatchReport.BoxScore(first), MatchReport.ResultLine(again, 0) + MatchReport.BoxScore(again));
    }
}
