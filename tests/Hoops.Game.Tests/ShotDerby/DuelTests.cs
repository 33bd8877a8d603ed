using Hoops.Engine.Net;
using Hoops.Game.ShotDerby;
using Link = Hoops.Game.ShotDerby.Link;
using Hoops.Game.Simulation;

namespace Hoops.Game.Tests.ShotDerby;

/// <summary>Two whole games in one process, each in its own runtime, playing each other over the memory pair.</summary>
public class DuelTests
{
    private const int MaxFrames = (int)(100f / DerbyDuelSide.FrameSeconds);

    private static (DerbyDuelSide Host, DerbyDuelSide Guest, MemoryMatchLink HostLink, MemoryMatchLink GuestLink) Pair(int latency = 2)
    {
        var host = DerbyDuelSide.Create(11, "Ann");
        var guest = DerbyDuelSide.Create(12, "Bob");
        var (h, g) = MemoryMatchLink.Pair(latency);
        host.Open(h);
        guest.Open(g);
        return (host, guest, h, g);
    }

    private static void RunUntil(Func<bool> done, params DerbyDuelSide[] sides)
    {
        for (int i = 0; i < MaxFrames && !done(); i++)
            foreach (var s in sides) s.Frame();
    }

    [Fact]
    public void Two_games_play_a_whole_contest_and_agree_on_both_scores_and_the_winner()
    {
        var (host, guest, _, _) = Pair();
        using (host)
        using (guest)
        {
            RunUntil(() => host.Finished && guest.Finished, host, guest);
            Assert.True(host.Finished && guest.Finished, "the contest did not end on both sides");
            Assert.Equal(host.Account.shootDerbyCourtNum_Multi, guest.Account.shootDerbyCourtNum_Multi);
            var (a, b) = (host.Logic!, guest.Logic!);
            Assert.Equal((MultiEnd.Clock, MultiEnd.Clock), (a.multiEnd, b.multiEnd));
            Assert.True(a.tally.balls > 5 && b.tally.balls > 5, $"too few shots: {a.tally.balls} and {b.tally.balls}");
            // Each side's own score is what the other computed from the replayed shots.
            Assert.Equal((a.curScore, a.enemyScore), (b.enemyScore, b.curScore));
            int mirrored = a.multiResult == GameLogic_Shotderby.DrawCode ? GameLogic_Shotderby.DrawCode : 1 - a.multiResult;
            Assert.Equal(mirrored, b.multiResult);
            Assert.Equal(("Ann", "Bob"), (host.Handler.displayName, host.Handler.peerName));
            Assert.Equal(("Bob", "Ann"), (guest.Handler.displayName, guest.Handler.peerName));
            Assert.Null(host.Account.handler);
            Assert.Equal(0, host.Handler.malformed + guest.Handler.malformed);
        }
    }

    public enum Cut { GuestNetworkFails, GuestQuits, GuestNeverReady }

    [Theory]
    // The guest's own network fails mid-game: it loses, its opponent wins.
    [InlineData(Cut.GuestNetworkFails, 10f, "win", MultiEnd.EnemyGone, 10, "loss", MultiEnd.LinkLost, 0)]
    // The guest closes its game mid-game: the host wins.
    [InlineData(Cut.GuestQuits, 10f, "win", MultiEnd.EnemyGone, 10, null, MultiEnd.None, 0)]
    // The guest loads the game but never says it is ready: after 15 s the host's game ends as a draw.
    [InlineData(Cut.GuestNeverReady, 0f, "draw", MultiEnd.EnemyGone, 5, null, MultiEnd.None, 0)]
    public void A_game_that_loses_its_peer_ends_with_the_outcome_of_how_it_was_lost(
        Cut cut, float playFor, string hostResult, MultiEnd hostEnd, int hostPoints, string? guestResult, MultiEnd guestEnd, int guestPoints)
    {
        var (host, guest, _, guestLink) = Pair();
        using (host)
        using (guest)
        {
            RunUntil(() => host.Logic != null && guest.Logic != null, host, guest);
            if (cut != Cut.GuestNeverReady)
            {
                RunUntil(() => host.Logic!.remainTime < GameLogic_Shotderby.SingleTime - playFor, host, guest);
                Assert.False(host.Finished);
                if (cut == Cut.GuestNetworkFails) guestLink.Cut();
                else guestLink.Dispose();
            }
            var still = cut == Cut.GuestNetworkFails ? new[] { host, guest } : new[] { host };
            RunUntil(() => still.All(s => s.Finished), still);
            Assert.Equal((hostResult, hostEnd), (DerbyDuelSide.ResultWord(host.Logic!.multiResult), host.Logic.multiEnd));
            Assert.Equal(hostPoints, host.Account.gameData.shotderbyMultiWinPoint);
            Assert.Equal(0f, host.Logic.remainTime);
            if (guestResult != null)
            {
                Assert.Equal((guestResult, guestEnd), (DerbyDuelSide.ResultWord(guest.Logic!.multiResult), guest.Logic.multiEnd));
                Assert.Equal(guestPoints, guest.Account.gameData.shotderbyMultiWinPoint);
            }
        }
    }

    [Fact]
    public void Hostile_bytes_from_the_peer_are_dropped_and_counted_and_unknown_ids_ignored()
    {
        var (host, guest, hostLink, _) = Pair(0);
        using (host)
        using (guest)
        {
            RunUntil(() => guest.Matched, host, guest);
            byte[] shortShoot = [5, 0, 0, 0, 1];
            byte[] moveOffTheSpots = [6, 0, 0, 0, 17, 0, 0, 0];
            byte[] nanShoot = new Link.NetworkProtocol_Shoot(float.NaN, 0, 0, 0, 0, 0, false, 0, false).getBytes();
            byte[] unknown = [99, 0, 0, 0];
            foreach (var bytes in new[] { shortShoot, moveOffTheSpots, nanShoot, unknown }) hostLink.SendRaw(bytes);
            guest.Frame();
            guest.Frame();
            Assert.Equal((3, 1), (guest.Handler.malformed, guest.Handler.unknown));
            Assert.True(guest.Handler.link!.IsConnected);
        }
    }
}
