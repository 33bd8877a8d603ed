/*
 * Checks the open-space search behind a player's UpdatePerception against zone weights summed
 * point by point. Each test builds a ScriptedMatch, clears the court, places an asker with a few
 * others near it, and only then updates perception or lets OpenSpaceView take the scene, because
 * both work from the placed positions. The first test compares the found direction and weight with
 * a full sweep, the second holds OpenSpaceView's lower bound under the real weight, and the third
 * settles which direction wins a tie.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.Tests.AI;

public class OpenDirectionTests
{
    [Fact]
    public void The_open_direction_and_its_weight_are_the_least_of_every_direction_weighed_in_full_all_over_the_court()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var zones = m.Manager.zoneSystem!;
        var asker = m.North.guard!;
        // One step of the sweep. The final comparison is exact, so the direction is turned again
        // and again by this one rotation, and its rounding builds up with each turn.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 360f / _PlayerInfo.openDirectionCheckDensity * Rotations.Deg2Rad);
        // A direction's weight is the sum of the zone weights at these three distances along it.
        float[] steps = [1f, 1.7f, 2.4f];
        // Side lines, hoops, the open floor and crowds, with the others around the asker in one shape.
        for (float x = -7.5f; x <= 7.5f; x += 1.5f)
            for (float z = -13.5f; z <= 13.5f; z += 1.5f)
            {
                var at = new Vector3(x, 0f, z);
                // The z part of the facing is 1 whatever x is, so the vector never has zero length
                // and the asker's view swings as x moves across the court.
                m.Place(asker, at, Vector3.Normalize(new Vector3(x + 0.3f, 0f, 1f)));
                m.Place(m.South.forward!, at + new Vector3(0.8f, 0f, 0.9f), Vector3.UnitX);
                m.Place(m.South.guard!, at + new Vector3(-1.6f, 0f, 0.4f), Vector3.UnitZ);
                m.Place(m.North.forward!, at + new Vector3(0.2f, 0f, -1.9f), Vector3.UnitZ);
                asker.UpdatePerception();

                var d = asker.enemyGoalDirection;
                float least = 1000f;
                var leastDirection = Vector3.Zero;
                for (int i = 0; i < _PlayerInfo.openDirectionCheckDensity; i++)
                {
                    float sum = 0f;
                    foreach (float step in steps) sum += zones.GetOpenZoneWeight(at + d * step, asker);
                    // Strictly less, so of equal sums the first swept stays, starting from the
                    // direction to the enemy goal.
                    if (sum < least) (least, leastDirection) = (sum, d);
                    d = Vector3.Transform(d, turn);
                }
                Assert.True((leastDirection, least) == (asker.openDirection, asker.openWeight),
                    $"at {at}: {(leastDirection, least)} against {(asker.openDirection, asker.openWeight)}");
            }
    }

    [Fact]
    public void No_point_weighs_less_than_its_least_weight_even_right_ahead_of_the_asker_before_the_hoop_it_attacks()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var zones = m.Manager.zoneSystem!;
        var asker = m.North.guard!;
        var goal = asker.team!.enemyGoal!.Position;
        // Either end may be the one attacked; the sign turns every offset and facing below toward
        // that hoop.
        float toward = MathF.Sign(goal.Z);
        var view = new OpenSpaceView();
        float closest = float.MaxValue;
        foreach (float back in new[] { 1.2f, 2f, 3.5f, 6f })
        {
            var at = new Vector3(goal.X + 0.4f, 0f, goal.Z - toward * back);
            m.Place(asker, at, toward * Vector3.UnitZ);
            m.Place(m.South.forward!, at + new Vector3(1.5f, 0f, 0.3f), Vector3.UnitX);
            view.Take(zones, asker);
            for (int k = 0; k < 16; k++)
            {
                // Sixteen directions 22.5 degrees apart; k = 0 points straight down the court, the
                // way the asker faces.
                var dir = Vector3.Transform(toward * Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * MathF.PI / 8f));
                foreach (float r in new[] { 0.01f, 0.3f, 1f, 1.7f, 2.4f })
                {
                    var point = at + r * dir;
                    float weight = view.Weight(point);
                    // The distance goes in a thousandth short, 2.4 as 2.3976, so rounding in the
                    // point cannot put it nearer than the distance the bound was asked for.
                    float least = view.LeastWeight(point, view.AskerTermMost(r * 0.999f));
                    Assert.True(weight >= least, $"{weight} under {least} at {point}");
                    closest = MathF.Min(closest, weight - least);
                }
            }
        }
        // Right ahead of the asker, before the hoop, the bound is all but reached: a smaller one would not hold.
        Assert.True(closest < 0.05f, $"{closest}");
    }

    [Fact]
    public void Level_directions_go_to_the_first_swept_whichever_direction_won_the_search_before()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var asker = m.North.guard!;

        // First a search that a later direction wins: a crowd ahead, toward the hoop attacked.
        var at = new Vector3(1f, 0f, 0f);
        m.Place(asker, at, Vector3.UnitZ);
        asker.UpdatePerception();
        var ahead = asker.enemyGoalDirection;
        m.Place(m.South.forward!, at + ahead * 1.2f, Vector3.UnitX);
        m.Place(m.South.guard!, at + ahead * 2f + new Vector3(0.3f, 0f, 0f), Vector3.UnitX);
        // The second update sees the crowd, which could only be placed once the first had given
        // the direction ahead.
        asker.UpdatePerception();
        // If the direction ahead still won here, the tie below would prove nothing about a
        // leftover winner.
        Assert.NotEqual(asker.enemyGoalDirection, asker.openDirection);

        // Then one off the court, where every point weighs as a wall and every direction ties.
        m.Place(asker, new Vector3(20f, 0f, 0f), Vector3.UnitZ);
        asker.UpdatePerception();
        var first = asker.enemyGoalDirection;
        Assert.Equal(first, asker.openDirection);
        // Three sampled points per direction, each weighing one wall.
        Assert.Equal(3f * ZoneSystem.wallWeight, asker.openWeight);
    }
}
