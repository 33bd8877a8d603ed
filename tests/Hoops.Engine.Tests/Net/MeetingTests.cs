/*
 * Runs a MeetServer together with links or bare LiteNetLib managers and checks who gets introduced
 * and what gets refused. A host registers a room code, a guest names the same code, and the server
 * brings the two together. All parties share one thread, so the server has to be polled along with
 * the links or requests go unanswered. Results are read from the server's counters and the events
 * the links collect.
 */
using System.Diagnostics;
using System.Net;
using Hoops.Engine.Net;
using Hoops.Meet;
using LiteNetLib;

namespace Hoops.Engine.Tests.Net;

/// <summary>The meeting server and two links, all in this process on loopback.</summary>
public class MeetingTests
{
    /// <summary>
    /// Polls the server before the links in each round and gives up after five seconds, with one
    /// last look at the condition.
    /// </summary>
    private static bool PumpUntil(Func<bool> done, MeetServer server, params (IMatchLink Link, List<LinkEvent> Seen)[] ends)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            server.Poll();
            foreach (var (link, seen) in ends) link.Poll(seen);
            if (done()) return true;
            Thread.Sleep(5);
        }
        return done();
    }

    [Fact]
    public void A_guest_that_names_a_hosts_room_is_introduced_and_connects_directly_and_an_unknown_room_is_said_plainly()
    {
        using var server = new MeetServer();
        Assert.True(server.Start(0));
        var meet = new IPEndPoint(IPAddress.Loopback, server.LocalPort);
        var settings = new MatchLinkSettings { Port = 0, MeetServer = meet };
        using var host = LiteNetMatchLink.Host(settings, "Ann", out var error) ?? throw new Exception(error);
        using var guest = LiteNetMatchLink.Guest(settings, out error) ?? throw new Exception(error);
        using var lost = LiteNetMatchLink.Guest(settings, out error) ?? throw new Exception(error);
        List<LinkEvent> hostSeen = [], guestSeen = [], lostSeen = [];

        host.RegisterRoom("ABCDEF");
        // Waits until the room exists before anyone joins; a guest asking sooner could be told
        // that no game waits there.
        Assert.True(PumpUntil(() => server.Rooms == 1, server, (host, hostSeen)));
        guest.JoinRoom("ABCDEF");
        lost.JoinRoom("QWERTY");
        Assert.True(PumpUntil(() => host.IsConnected && guest.IsConnected && lostSeen.Count > 0, server, (host, hostSeen), (guest, guestSeen), (lost, lostSeen)));
        // The room is gone once its guest has been introduced, so Rooms is back to 0 while
        // Introduced and NoRoom stand at 1.
        Assert.Equal((1, 0, 1), (server.Introduced, server.Rooms, server.NoRoom));
        var told = Assert.Single(lostSeen);
        Assert.Equal(LinkEventKind.LinkLost, told.Kind);
        Assert.Equal("no game waits in room QWERTY", told.Text);
        Assert.True(guest.Send([8, 0, 0, 0, 1, 0, 0, 0]));
        Assert.True(PumpUntil(() => hostSeen.Any(e => e.Kind == LinkEventKind.Message), server, (host, hostSeen), (guest, guestSeen)));
    }

    [Fact]
    public void Malformed_requests_a_taken_code_and_rooms_past_the_bound_or_their_lifetime_are_refused()
    {
        // The server reads its time through the lambda, which sees the current value of this
        // variable. Time stands still for it until the test adds to now, so rooms cannot expire
        // during the wait below.
        long now = Stopwatch.GetTimestamp();
        using var server = new MeetServer(maxRooms: 2, roomSeconds: 60, now: () => now);
        Assert.True(server.Start(0));
        var meet = new IPEndPoint(IPAddress.Loopback, server.LocalPort);
        var sender = new LiteNetManager(new EventBasedLiteNetListener()) { NatPunchEnabled = true, IPv6Enabled = false };
        var other = new LiteNetManager(new EventBasedLiteNetListener()) { NatPunchEnabled = true, IPv6Enabled = false };
        sender.Start();
        other.Start();
        try
        {
            // Six malformed tokens: empty, lower case, five letters, seven letters, a digit in the
            // code, and no structure at all.
            foreach (var token in new[] { "", "hoops-meet-1/host/abcdef", "hoops-meet-1/host/ABCDE", "hoops-meet-1/host/ABCDEFG", "hoops-meet-1/guest/AB1DEF", "x" })
                sender.NatPunchModule.SendNatIntroduceRequest(meet, token);
            sender.NatPunchModule.SendNatIntroduceRequest(meet, MeetTokens.Host("AAAAAA"));
            sender.NatPunchModule.SendNatIntroduceRequest(meet, MeetTokens.Host("AAAAAA"));   // the same host renewing
            other.NatPunchModule.SendNatIntroduceRequest(meet, MeetTokens.Host("AAAAAA"));    // another host: taken
            sender.NatPunchModule.SendNatIntroduceRequest(meet, MeetTokens.Host("BBBBBB"));
            sender.NatPunchModule.SendNatIntroduceRequest(meet, MeetTokens.Host("CCCCCC"));   // past the bound
            // A real clock limits the wait, since the server's own is frozen. Eight refusals are
            // due: the six malformed tokens, the taken code and the third room. The renewal is not
            // refused, which leaves two rooms.
            var clock = Stopwatch.StartNew();
            while (server.Refused < 8 && clock.Elapsed < TimeSpan.FromSeconds(5))
            {
                server.Poll();
                Thread.Sleep(5);
            }
            Assert.Equal((8, 2), (server.Refused, server.Rooms));
            // Moves 61 seconds on, one past the lifetime of 60. A single poll with no new request
            // must then clear both rooms.
            now += Stopwatch.Frequency * 61;
            server.Poll();
            Assert.Equal(0, server.Rooms);
        }
        finally
        {
            sender.Stop();
            other.Stop();
        }
    }
}
