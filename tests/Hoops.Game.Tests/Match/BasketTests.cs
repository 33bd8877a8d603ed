/*
 * Follows a basket from the drop through the hoop to those who hear of it: the Scored event, the
 * hoop's score, the MatchEvents tally and the SoakWatch check. The shot's origin, hoop, shooter
 * and special text are set on the ball before it is dropped, because the basket's points and text
 * come from them. The second test breaks that chain on purpose to show that the watch notices a
 * score with no basket behind it, or one of an odd size.
 */
using System.Numerics;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Simulation;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class BasketTests
{
    /// <summary>Who shoots from where into which hoop, and the one basket the match must tell of it.</summary>
    [Theory]
    [InlineData(true, TeamID.SOUTH_TEAM, 8f, "", TeamID.SOUTH_TEAM, 2, "2 Points")]
    [InlineData(false, TeamID.NORTH_TEAM, -2f, "", TeamID.NORTH_TEAM, 3, "3 Points")]
    [InlineData(true, TeamID.SOUTH_TEAM, 10f, "SLAM DUNK", TeamID.SOUTH_TEAM, 2, "SLAM DUNK")]
    // Nobody shot it, say a tip-in: it counts for the attackers, without a text.
    [InlineData(false, TeamID.NONE, -8f, "", TeamID.NORTH_TEAM, 2, null)]
    public void A_basket_is_told_once_with_its_scorer_points_and_text_and_the_tally_counts_it(
        bool intoNorth, TeamID shooterTeam, float fromZ, string special, TeamID scorer, int points, string? text)
    {
        using var f = new MatchFixture();
        var events = f.Manager.GameObject.Add<MatchEvents>();
        var told = new List<Basket>();
        // Listening starts before the tip, so a basket told too early would be caught as well.
        f.Manager.Scored += told.Add;
        f.StartToTip();
        var hoop = intoNorth ? f.NorthGoal : f.SouthGoal;
        var shooter = shooterTeam switch { TeamID.SOUTH_TEAM => f.South.guard, TeamID.NORTH_TEAM => f.North.guard, _ => null };
        // Distance to the target hoop sets the points: z = 8 into the north hoop gives 2, z = -2
        // into the south hoop gives 3. A null shooter leaves the basket to the team attacking that
        // hoop.
        f.Ball.Set_ShootPosInfo(new Vector3(0f, 0f, fromZ), hoop.Transform.Position, shooter, special);
        f.DropThrough(hoop, -1f);

        Assert.True(f.RunUntil(() => hoop.score > 0, 1f));
        // The ball lies bouncing under the net: nothing more is told.
        f.Run(1f);
        // Single fails on no basket as well as on two, so this covers both a missed and a repeated
        // telling.
        Assert.Equal(new Basket(scorer, points, points, text), Assert.Single(told));
        Assert.Equal(points, hoop.score);
        Assert.Equal(points, events.points[(int)scorer]);
        Assert.Equal(1, events.Count(scorer, points == 3 ? PlayEvent.ThreeMade : PlayEvent.TwoMade));
    }

    /// <summary>
    /// SilentScore raises a hoop's score with no ball involved; FourPointer sends a real basket
    /// through with its value changed to 4.
    /// </summary>
    public enum Fault { None, SilentScore, FourPointer }

    [Theory]
    [InlineData(Fault.None, null)]
    [InlineData(Fault.SilentScore, "the score moved by 2 without a basket")]
    [InlineData(Fault.FourPointer, "a basket counted 4")]
    public void The_watch_passes_a_basket_and_flags_a_score_that_moved_without_one_or_by_an_odd_amount(Fault fault, string? failure)
    {
        using var f = new MatchFixture();
        var events = f.Manager.GameObject.Add<MatchEvents>();
        f.StartToTip();
        var watch = new SoakWatch(f.Manager, events);
        // The first check must pass before any fault is planted, so a later failure comes from the
        // fault alone.
        Assert.True(watch.Check());

        if (fault == Fault.SilentScore) f.SouthGoal.score += 2;
        else
        {
            f.Ball.Set_ShootPosInfo(new Vector3(0f, 0f, 8f), f.NorthGoal.Transform.Position, f.South.guard, "");
            // Set after the shot info, so that 4 is the last value written before the ball drops.
            if (fault == Fault.FourPointer) f.Ball.goalScore = 4;
            f.DropThrough(f.NorthGoal, -1f);
        }
        // Checking each frame stops at the first failure. A healthy match runs all 50 frames,
        // which gives the dropped ball time to score.
        for (int i = 0; i < 50 && watch.Check(); i++) f.Frame();

        // Only the end of the message is compared, so whatever the watch writes before it is left
        // open.
        if (failure == null) Assert.Null(watch.Failure);
        else Assert.EndsWith(failure, watch.Failure);
    }
}
