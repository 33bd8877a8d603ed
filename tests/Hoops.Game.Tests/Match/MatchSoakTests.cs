/*
 * Stresses ball possession and repeatability over long scripted runs. Two independent random
 * sources are in play: the match's own seed and a SeededRandom driving the test's script. Both
 * must be fixed, or a failure could not be reproduced and the replay comparison would mean
 * nothing.
 */
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class MatchSoakTests
{
    /// <summary>Catches, steals and let-gos at random through a whole match: never two holders.</summary>
    [Fact]
    public void A_whole_match_of_random_catches_never_has_two_holders()
    {
        using var f = new MatchFixture(quarters: 2, seed: 5);
        var random = new SeededRandom(42);
        f.StartToTip();
        int refused = 0;
        var everyone = f.Manager.player;
        while (!f.Match.ResultDecided && f.Now < 150f)
        {
            if (random.Range(0, 10) == 0)
            {
                var p = everyone[random.Range(0, everyone.Length)];
                // About one frame in ten picks a player, who either makes his team lose the ball
                // or tries to take it. HaveBall may refuse, and refusals are tallied for the check
                // against the log.
                if (random.Range(0, 3) == 0) p.team!.LostBall();
                else if (!p.team!.HaveBall(p)) refused++;
            }
            f.Frame();
            int holders = 0;
            foreach (var p in everyone) if (p.havingBall) holders++;
            Assert.True(holders <= 1, $"{holders} holders at {f.Now:F2}");
            Assert.False(f.North.havingBall && f.South.havingBall);
        }
        Assert.True(f.Match.ResultDecided);
        // Without at least one refusal the run would not have tested the guard against a second
        // holder.
        Assert.True(refused > 0);
        Assert.Equal(refused, f.Log.Count(l => l.StartsWith("[Team] HaveBall refused")));
    }

    [Fact]
    public void The_same_seed_and_the_same_script_replay_the_same_match()
    {
        static (float, BallState, string) Play()
        {
            using var f = new MatchFixture(quarters: 1, seed: 9);
            var random = new SeededRandom(3);
            f.StartToTip();
            float trace = 0f;
            for (int frame = 0; frame < 1500; frame++)
            {
                if (frame % 97 == 0)
                {
                    // Multiples of 97 alternate between even and odd, so the drops alternate
                    // between the hoops.
                    f.DropThrough(frame % 2 == 0 ? f.NorthGoal : f.SouthGoal, -random.Range(0.5f, 3f));
                    f.Ball.state = BallState.FREE;
                }
                f.Frame();
                var p = f.Ball.Transform.Position;
                // Unequal weights keep a swap between axes from cancelling out in the sum.
                trace += p.X * 3f + p.Y * 5f + p.Z * 7f;
            }
            return (trace, f.Ball.state, $"{f.NorthGoal.score}:{f.SouthGoal.score}:{f.Manager.remainedGameTime}");
        }
        var first = Play();
        Assert.Equal(first, Play());
    }
}
