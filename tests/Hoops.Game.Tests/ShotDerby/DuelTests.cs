using Hoops.Engine.Net;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.ShotDerby;
using Hoops.Game.Simulation;
using Link = Hoops.Game.ShotDerby.Link;

namespace Hoops.Game.Tests.ShotDerby;

/// <summary>Two whole games in one process, each in its own runtime, playing each other over the memory pair.</summary>
public class DuelTests
{
    private const int MaxFrames = (int)(100f / DerbyDuelSide.FrameSeconds);

    private static (DerbyDuelSide Host, DerbyDuelSide Guest, MemoryMatchLink HostLink, MemoryMatchLink GuestLink) Pair(int latency = 2, Func<IMatchLink, IMatchLink>? through = null)
    {
        var host = DerbyDuelSide.Create(11, "Ann");
        var guest = DerbyDuelSide.Create(12, "Bob");
        var (h, g) = MemoryMatchLink.Pair(latency);
        host.Open(through?.Invoke(h) ?? h);
        guest.Open(through?.Invoke(g) ?? g);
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
            Assert.Equal(DuelSession.Of(host.Account).shootDerbyCourtNum_Multi, DuelSession.Of(guest.Account).shootDerbyCourtNum_Multi);
            var (a, b) = (host.Logic!, guest.Logic!);
            Assert.Equal((MultiEnd.Clock, MultiEnd.Clock), (a.multiEnd, b.multiEnd));
            Assert.True(a.tally.balls > 5 && b.tally.balls > 5, $"too few shots: {a.tally.balls} and {b.tally.balls}");
            // Each side's own score is what the other computed from the replayed shots.
            Assert.Equal((a.curScore, a.enemyScore), (b.enemyScore, b.curScore));
            int mirrored = a.multiResult == GameLogic_Shotderby.DrawCode ? GameLogic_Shotderby.DrawCode : 1 - a.multiResult;
            Assert.Equal(mirrored, b.multiResult);
            Assert.Equal(("Ann", "Bob"), (host.Handler.displayName, host.Handler.peerName));
            Assert.Equal(("Bob", "Ann"), (guest.Handler.displayName, guest.Handler.peerName));
            Assert.Null(DuelSession.Of(host.Account).handler);
            Assert.Equal(0, host.Handler.malformed + guest.Handler.malformed);
            // Each side's result steps the win or the loss achievements, its new points go on its board.
            foreach (var side in new[] { host, guest })
            {
                var games = side.Account.games;
                var logic = side.Logic!;
                Assert.Equal(logic.multiResult == GameLogic_Shotderby.WinCode, games.UnlockedAt(AchievementIds.MultiWin(1)) != null);
                Assert.Equal(logic.multiResult == GameLogic_Shotderby.LossCode, games.UnlockedAt(AchievementIds.MultiLoss(1)) != null);
                Assert.Equal(side.Account.gameData.shotderbyMultiWinPoint, Assert.Single(games.Board(side.Account.leaderBoard_Multi_ShotDerby)).Score);
            }
        }
    }

    [Fact]
    public void The_1_vs_1_shows_the_stored_best_single_score_in_play_and_on_its_result()
    {
        var (host, guest, _, _) = Pair();
        using (host)
        using (guest)
        {
            host.Account.gameData.shotderbySingleBestScore = 4321;
            RunUntil(() => ClockRuns(host) && ClockRuns(guest), host, guest);
            var best = host.Runtime.Registry.Get<UI_ShotDerbyIngame>()!.label_BestScore!;
            Assert.Equal(("4321", true), (best.Text, best.GameObject.ActiveInHierarchy));
            Assert.Equal("0", guest.Runtime.Registry.Get<UI_ShotDerbyIngame>()!.label_BestScore!.Text);

            RunUntil(() => host.Finished, host, guest);
            Assert.Equal(("4321", true), (best.Text, best.GameObject.ActiveInHierarchy));
            Assert.Equal(4321, host.Account.gameData.shotderbySingleBestScore);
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

    [Fact]
    public void A_peers_end_long_before_this_clocks_end_is_refused_and_the_game_plays_on()
    {
        var (host, guest, _, guestLink) = Pair(0);
        using (host)
        using (guest)
        {
            RunUntil(() => ClockRuns(host) && host.Logic!.remainTime < GameLogic_Shotderby.SingleTime - 8f, host, guest);
            guestLink.SendRaw(new Link.NetworkProtocol_SimpleAction(Link.SimpleAction.SimpleAction_ShotDerbyEnd).getBytes());
            for (int i = 0; i < 60; i++) { host.Frame(); guest.Frame(); }
            Assert.Equal((1, false, false), (host.Logic!.refusedEnds, host.Finished, host.Logic.peerEnded));
            RunUntil(() => host.Finished && guest.Finished, host, guest);
            Assert.Equal((MultiEnd.Clock, MultiEnd.Clock), (host.Logic.multiEnd, guest.Logic!.multiEnd));
        }
    }

    /// <summary>Counts the peer's "ready" messages as they reach the game.</summary>
    private sealed class ReadyCounter(IMatchLink inner) : IMatchLink
    {
        private static readonly byte[] Ready = new Link.NetworkProtocol_SimpleAction(Link.SimpleAction.SimpleAction_StartSync).getBytes();
        public int heard;
        public LinkRole Role => inner.Role;
        public bool IsConnected => inner.IsConnected;
        public int Refused => inner.Refused;
        public bool Send(ReadOnlySpan<byte> message) => inner.Send(message);

        public void Poll(List<LinkEvent> events)
        {
            int from = events.Count;
            inner.Poll(events);
            for (int i = from; i < events.Count; i++)
                if (events[i].Kind == LinkEventKind.Message && events[i].Payload!.AsSpan().SequenceEqual(Ready)) heard++;
        }

        public void Dispose() => inner.Dispose();
    }

    private static void Press(DerbyDuelSide side, string button)
    {
        side.Runtime.MakeCurrent();
        var b = side.Runtime.Find(button)?.Get<UiButton>();
        Assert.True(b is { IsActiveAndEnabled: true }, $"no shown button {button}");
        b!.Click();
    }

    private static void Rematch(DerbyDuelSide side, bool yes)
    {
        Press(side, "button_Multi_ReMatch");
        Press(side, yes ? "button_Rematch_Yes" : "button_Rematch_No");
    }

    private static bool ClockRuns(DerbyDuelSide side) => side.Logic is { isFinished: false } l && l.remainTime < GameLogic_Shotderby.SingleTime;

    private static bool Waits(DerbyDuelSide side) =>
        side.Logic is { isFinished: false, remainTime: GameLogic_Shotderby.SingleTime }
        && side.Runtime.Registry.Get<UI_ShotDerbyIngame>()?.root_Sync?.ActiveSelf == true;

    [Theory]
    // Both accept: the guest, whose clock ran ahead, accepts as soon as its result shows, so its
    // ready reaches the host before the host has accepted; it must count for the rematch.
    [InlineData(true)]
    // The host accepts and waits; the guest says no, and the host is told at once: its waiting
    // game ends then, not after the limit for a peer that never gets ready.
    [InlineData(false)]
    public void A_rematch_over_the_kept_link_starts_each_side_only_once_the_other_is_ready(bool guestAccepts)
    {
        var heard = new Dictionary<LinkRole, ReadyCounter>();
        var (host, guest, _, _) = Pair(through: l => heard[l.Role] = new ReadyCounter(l));
        using (host)
        using (guest)
        {
            RunUntil(() => ClockRuns(host) && ClockRuns(guest), host, guest);
            for (float ahead = 0f; ahead < 1.5f; ahead += DerbyDuelSide.FrameSeconds) guest.Frame();
            RunUntil(() => guest.Finished, host, guest);
            var (firstHost, firstGuest) = (host.Logic!, guest.Logic!);
            if (guestAccepts) Rematch(guest, yes: true);
            RunUntil(() => host.Finished, host, guest);
            Assert.Equal((MultiEnd.Clock, MultiEnd.Clock), (firstHost.multiEnd, firstGuest.multiEnd));
            int hostPoints = host.Account.gameData.shotderbyMultiWinPoint;

            // The host looks at its result a while; an accepted rematch waits on the other side meanwhile.
            for (float t = 0f; t < 2f; t += DerbyDuelSide.FrameSeconds) { host.Frame(); guest.Frame(); }
            Assert.Same(firstHost, host.Logic);
            if (guestAccepts) Assert.True(guest.Logic != firstGuest && Waits(guest), "the guest's rematch should be waiting for the host");
            else Assert.Same(firstGuest, guest.Logic);
            var hostHeardBefore = heard[LinkRole.Host].heard;
            var guestHeardBefore = heard[LinkRole.Guest].heard;
            Rematch(host, yes: true);

            if (!guestAccepts)
            {
                RunUntil(() => Waits(host), host, guest);
                Rematch(guest, yes: false);
                int waitFrames = 0;
                RunUntil(() =>
                {
                    Assert.False(ClockRuns(host), "the host started a rematch nobody accepted");
                    waitFrames++;
                    return host.Finished;
                }, host, guest);
                var lonely = host.Logic!;
                Assert.NotSame(firstHost, lonely);
                Assert.InRange(waitFrames * DerbyDuelSide.FrameSeconds, 0f, 1f);
                Assert.Equal(("draw", MultiEnd.Declined), (DerbyDuelSide.ResultWord(lonely.multiResult), lonely.multiEnd));
                Assert.Equal(hostPoints + GameLogic_Shotderby.DrawPoints, host.Account.gameData.shotderbyMultiWinPoint);
                Assert.Same(firstGuest, guest.Logic);
                return;
            }

            // Each side's clock may run only once the other's ready of this game has reached it.
            var startedHearing = new Dictionary<LinkRole, int>();
            RunUntil(() =>
            {
                foreach (var side in new[] { host, guest })
                    if (ClockRuns(side) && !startedHearing.ContainsKey(side.Role)) startedHearing[side.Role] = heard[side.Role].heard;
                return startedHearing.Count == 2;
            }, host, guest);
            Assert.Equal(2, startedHearing.Count);
            // The host had both of the guest's readies, the first game's and the rematch's, before it accepted.
            Assert.Equal((2, 2), (hostHeardBefore, startedHearing[LinkRole.Host]));
            Assert.Equal((1, 2), (guestHeardBefore, startedHearing[LinkRole.Guest]));

            RunUntil(() => host.Finished && guest.Finished, host, guest);
            var (a, b) = (host.Logic!, guest.Logic!);
            Assert.True(a != firstHost && b != firstGuest, "no second game");
            Assert.True(a.tally.balls > 5 && b.tally.balls > 5, $"too few shots: {a.tally.balls} and {b.tally.balls}");
            // Both games end the same way: scores that mirror and a result each side can stand
            // by, or, where the two counts differ, a game both report as disagreeing.
            Assert.Equal(a.multiEnd, b.multiEnd);
            if (a.multiEnd == MultiEnd.Clock) Assert.Equal((a.curScore, a.enemyScore), (b.enemyScore, b.curScore));
            else Assert.Equal((MultiEnd.Disagree, GameLogic_Shotderby.DrawCode, GameLogic_Shotderby.DrawCode), (a.multiEnd, a.multiResult, b.multiResult));
            Assert.True(host.Handler.link!.IsConnected && guest.Handler.link!.IsConnected, "the rematch should keep the link");
        }
    }
}

/// <summary>Many pairings of seeds and latencies: the two games must count the same two scores every time.</summary>
public class DuelAgreementTests
{
    private const int MaxFrames = (int)(100f / DerbyDuelSide.FrameSeconds);

    [Fact]
    public void Forty_seed_pairings_at_latencies_of_zero_to_eight_polls_count_the_same_two_scores()
    {
        var lines = new string?[40];
        Parallel.For(0, lines.Length, i =>
        {
            using var host = DerbyDuelSide.Create((ulong)(51 + 2 * i), "Ann");
            using var guest = DerbyDuelSide.Create((ulong)(52 + 2 * i), "Bob");
            var (h, g) = MemoryMatchLink.Pair(i % 9);
            host.Open(h);
            guest.Open(g);
            for (int f = 0; f < MaxFrames && !(host.Finished && guest.Finished); f++)
            {
                host.Frame();
                guest.Frame();
            }
            var (a, b) = (host.Logic, guest.Logic);
            bool agreed = a is { isFinished: true, multiEnd: MultiEnd.Clock } && b is { isFinished: true, multiEnd: MultiEnd.Clock }
                && (a.curScore, a.enemyScore) == (b.enemyScore, b.curScore) && a.tally.balls > 5;
            if (!agreed) lines[i] = $"pairing {i} (latency {i % 9}): {host.Line()} / {guest.Line()}";
        });
        var failed = lines.Where(l => l != null).ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }
}

/// <summary>A link whose messages come in bursts: all that arrived is handed on only every so many polls.</summary>
internal sealed class BunchingLink(IMatchLink inner, int every) : IMatchLink
{
    private readonly List<LinkEvent> _held = new();
    private int _polls;
    public LinkRole Role => inner.Role;
    public bool IsConnected => inner.IsConnected;
    public int Refused => inner.Refused;
    public bool Send(ReadOnlySpan<byte> message) => inner.Send(message);

    public void Poll(List<LinkEvent> events)
    {
        inner.Poll(_held);
        if (++_polls % every != 0) return;
        events.AddRange(_held);
        _held.Clear();
    }

    public void Dispose() => inner.Dispose();
}

public class BunchedDuelTests
{
    [Theory]
    [InlineData(61, 62)]
    [InlineData(110, 111)]
    public void Messages_that_come_in_bursts_still_replay_every_shot_and_both_games_agree(ulong hostSeed, ulong guestSeed)
    {
        using var host = DerbyDuelSide.Create(hostSeed, "Ann");
        using var guest = DerbyDuelSide.Create(guestSeed, "Bob");
        var (h, g) = MemoryMatchLink.Pair(1);
        // Bursts of up to 0.75 s: a fever's shots reach the other game nearly at once.
        host.Open(new BunchingLink(h, 45));
        guest.Open(new BunchingLink(g, 45));
        for (int f = 0; f < (int)(100f / DerbyDuelSide.FrameSeconds) && !(host.Finished && guest.Finished); f++)
        {
            host.Frame();
            guest.Frame();
        }
        var (a, b) = (host.Logic!, guest.Logic!);
        Assert.True(a.tally.fevers + b.tally.fevers > 0, "no fever: the bursts were never tried on one");
        Assert.Equal((MultiEnd.Clock, a.curScore, a.enemyScore), (b.multiEnd, b.enemyScore, b.curScore));
    }
}

public class PeerLimitsTests
{
    [Fact]
    public void A_flood_of_dropped_messages_is_logged_as_one_summary_a_second()
    {
        var lines = new List<string>();
        var drops = new DropLog();
        using (Hoops.Engine.Core.Diagnostics.Capture(lines))
        {
            // 100,000 drops over 3 s of frames at 60 a second.
            for (int frame = 0; frame < 180; frame++)
            {
                for (int i = 0; i < 555; i++) drops.Count(i % 2 == 0 ? DropKind.Malformed : DropKind.Refused);
                drops.Summarize(frame / 60f);
            }
        }
        Assert.Equal(99_900, drops.Total(DropKind.Malformed) + drops.Total(DropKind.Refused));
        Assert.Equal(3, lines.Count);
        Assert.Contains("278 malformed, 277 refused", lines[0]);
    }

    [Theory]
    // An honest peer's claims all stand: combo within its goals, a special every fifth ball, a fever once its gauge is full.
    [InlineData(false, 0)]
    // Combo 1000 and a special ball on every shot: cut back every time.
    [InlineData(true, 2 * 20 - 4)]
    public void Shot_claims_stand_only_as_far_as_the_senders_play_allows(bool inflated, int refused)
    {
        var claims = new ShotClaims();
        int combo = -1;
        for (int shot = 1; shot <= 20; shot++)
        {
            bool special = inflated || shot % Player_ShotDerby.SpecialEvery == 0;
            var (_, allowedCombo, allowedSpecial) = claims.Judge(false, inflated ? 1000 : combo, special, shot);
            Assert.InRange(allowedCombo, -1, shot - 2);
            Assert.Equal(shot % Player_ShotDerby.SpecialEvery == 0, allowedSpecial);
            claims.Goal(1000, false);
            combo++;
        }
        Assert.Equal(refused, claims.refused);
        // A fever needs 5,000 points of goals since the last: the twenty above filled it once.
        Assert.True(claims.Judge(true, 0, false, 30f).IsFever);
        Assert.True(claims.Judge(true, 0, false, 30f + GameLogic_Shotderby.FeverSeconds).IsFever);
        Assert.False(claims.Judge(true, 0, false, 30f + GameLogic_Shotderby.FeverSeconds + ShotClaims.FeverSlack + 1f).IsFever);
        // Unless a ball still in the air may yet fill it: its goal has not come down here yet.
        Assert.True(claims.Judge(true, 0, false, 70f, earlierInPlay: true).IsFever);
        // Past that fever, with the gauge empty and nothing in the air, a fever is claimed in vain.
        Assert.False(claims.Judge(true, 0, false, 100f).IsFever);
    }
}
