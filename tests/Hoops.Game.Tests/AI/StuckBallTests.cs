/*
 * Checks that a ball cannot stay lodged at the hoop. One test sets it down without speed on
 * several spots in a full match and measures how long it rests; the other calls
 * StillBallWatch.Push directly and checks the direction of the push.
 */
using System.Numerics;
using Hoops.Game.Match;
using static Hoops.Game.Scenes.CourtValues;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.AI;

public class StuckBallTests
{
    /// <summary>Spots over the north hoop where a ball set down still can lie: the ring, the gap behind it, the board's top.</summary>
    public static TheoryData<string, Vector3> Spots => new()
    {
        { "on the ring", new Vector3(RingRadius, HoopHeight + 0.14f, HoopZ) },
        { "between ring and board", new Vector3(0.05f, HoopHeight + 0.05f, HoopZ + RingRadius + 0.07f) },
        { "on the board's top", new Vector3(0.3f, HoopHeight + BoardCentreAboveRing + BoardSize.Y / 2f + 0.12f, HoopZ + BoardBehindRing) },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void A_loose_ball_set_down_still_up_at_the_hoop_is_pushed_free_within_a_second(string where, Vector3 at)
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        m.Ball.state = BallState.FREE;
        // Zero velocity makes Fly a plain drop, followed for three seconds.
        var path = m.Fly(at, Vector3.Zero, 3f);
        float still = 0f, longest = 0f;
        for (int i = 1; i < path.Count; i++)
        {
            // Resting means above the watch's height and moving under 1 cm in a step. Each such
            // step adds 0.02 s and any other resets the count, so about fifty in a row reach the
            // limit.
            bool resting = path[i].Y > StillBallWatch.OffFloorHeight && Vector3.Distance(path[i], path[i - 1]) < 0.01f;
            still = resting ? still + 0.02f : 0f;
            longest = MathF.Max(longest, still);
        }
        Assert.True(longest <= 1f, $"{where}: lay still {longest:0.00} s");
        // Short rests could also come from a ball that keeps jiggling up there, so it must end
        // below 1 m as well.
        Assert.True(path[^1].Y < 1f, $"{where}: still up at {path[^1]}");
    }

    [Fact]
    public void The_push_goes_up_and_toward_the_court_never_back_over_the_end_line()
    {
        var ring = new Vector3(0f, HoopHeight, HoopZ);
        // The offsets lie behind the ring and above it, to its side, and on its court side.
        foreach (var at in new[] { ring + new Vector3(0f, 0.9f, 0.4f), ring + new Vector3(0.23f, 0.1f, 0f), ring + new Vector3(0f, 0.1f, -0.2f) })
        {
            var push = StillBallWatch.Push(at, ring);
            Assert.True(push.Y > 0f);
            Assert.True(push.Z < 0f, $"{at} pushed to {push}");
        }
        // Negating the ring gives the opposite end, where the court lies toward positive Z. Its
        // height is negated too, but the ball stays 0.9 m above it.
        Assert.True(StillBallWatch.Push(-ring + new Vector3(0f, 0.9f, -0.4f), -ring).Z > 0f);
    }
}
