/*
 * Plays timed jump shots through ShotTimingTable with fixed seeds and checks that the verdict
 * shown for a release agrees with whether the ball goes in.
 */
using Hoops.Game.Match;
using Hoops.Game.Simulation;

namespace Hoops.Game.Tests.AI;

public class ShotTimingBotTests
{
    /// <summary>The bot holds D on the keyboard and lets go by the meter, a reaction late, with a person's spread.</summary>
    [Fact]
    public void Open_jump_shots_let_go_at_the_bands_centre_are_judged_good_and_go_in()
    {
        // First and last ring are equal, so one ring is played, with six shots asked for; one miss
        // among them is allowed.
        var shots = ShotTimingTable.Play(seed: 3, shotsPerRing: 6, jobs: 2, ReleaseAim.BandCentre, firstRing: 3, lastRing: 3);
        Assert.All(shots, s => Assert.True(s.Timed));
        Assert.All(shots, s => Assert.Equal(ShootScope.GoodText, s.Verdict));
        Assert.True(shots.Count(s => s.Made) >= 5, $"{shots.Count(s => s.Made)} of {shots.Count} made");
    }

    [Fact]
    public void Shots_let_go_anywhere_on_the_bar_each_get_a_verdict_and_an_early_one_misses()
    {
        var shots = ShotTimingTable.Play(seed: 5, shotsPerRing: 12, jobs: 2, ReleaseAim.Anywhere, firstRing: 2, lastRing: 2);
        // Shots that were not timed are left out, as they need not carry a verdict.
        Assert.All(shots.Where(s => s.Timed), s => Assert.NotNull(s.Verdict));
        Assert.Contains(shots, s => s.Verdict == ShootScope.TooFastText);
        Assert.All(shots.Where(s => s.Verdict == ShootScope.TooFastText), s => Assert.False(s.Made));
        // The report must hold a row for ring 2, recognised by its leading spaces and number.
        Assert.Contains(ShotTimingTable.Report(shots, shots).Split('\n'), l => l.StartsWith("   2 ", StringComparison.Ordinal));
    }
}
