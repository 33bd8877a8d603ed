/*
 * Exercises the match link in memory and over real loopback sockets. Poll drives both kinds: it
 * appends what has happened to a list of LinkEvent, and the tests judge a link by those events,
 * its return values and its counters. Network tests run all ends on one thread, so they keep
 * polling in a loop with a time limit instead of blocking on one side. Two tests use bare
 * LiteNetLib managers as the far end, to send what a regular link would not.
 */
using System.Diagnostics;
using System.Net;
using Hoops.Engine.Net;
using LiteNetLib;

namespace Hoops.Engine.Tests.Net;

public class MatchLinkTests
{
    /// <summary>
    /// Polls exactly once. For the memory pair that matters, because a poll is also what moves the
    /// latency on.
    /// </summary>
    private static List<LinkEvent> Drain(IMatchLink link)
    {
        var events = new List<LinkEvent>();
        link.Poll(events);
        return events;
    }

    [Fact]
    public void The_memory_pair_delivers_in_order_after_its_latency_and_reports_a_lost_link_on_both_sides()
    {
        var (host, guest) = MemoryMatchLink.Pair(latencyPolls: 2);
        Assert.Equal([LinkEventKind.Connected], Drain(host).Select(e => e.Kind));
        Assert.Equal([LinkEventKind.Connected], Drain(guest).Select(e => e.Kind));

        Assert.True(host.Send([1, 2]));
        Assert.True(host.Send([3]));
        Assert.False(host.Send(new byte[MatchLinkSettings.MaxMessageBytes + 1]));
        // With a latency of 2 the first two polls after sending bring nothing and the third brings
        // both messages. The oversized one was refused with false and left no trace in the queue.
        Assert.Empty(Drain(guest));
        Assert.Empty(Drain(guest));
        var arrived = Drain(guest);
        Assert.Equal([[1, 2], [3]], arrived.Select(e => e.Payload!));

        // The side that cuts learns of it on its next poll as LinkLost. The other side sees
        // PeerGone, and only after the same two empty polls that a message would take.
        guest.Cut();
        Assert.Equal([LinkEventKind.LinkLost], Drain(guest).Select(e => e.Kind));
        Assert.False(guest.Send([1]));
        Assert.Empty(Drain(host));
        Assert.Empty(Drain(host));
        Assert.Equal([LinkEventKind.PeerGone], Drain(host).Select(e => e.Kind));
    }

    /// <summary>Polls every end until <paramref name="done"/> holds or three seconds pass; loopback only.</summary>
    private static bool PumpUntil(Func<bool> done, params (IMatchLink Link, List<LinkEvent> Seen)[] ends)
    {
        // Ends left out of the list are not polled and report nothing. The condition is tested
        // once more after the time runs out, so a result from the last round still counts.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(3))
        {
            foreach (var (link, seen) in ends) link.Poll(seen);
            if (done()) return true;
            Thread.Sleep(5);
        }
        return done();
    }

    [Fact]
    public void Two_games_on_loopback_find_each_other_connect_and_exchange_exact_messages()
    {
        // Port 0 lets the system pick a free port, so test runs don't collide. The guest's
        // settings must then take the port from host.LocalPort.
        var settings = new MatchLinkSettings { Port = 0, SearchAddress = IPAddress.Loopback };
        using var host = LiteNetMatchLink.Host(settings, "Host\u0001 Name", out var error) ?? throw new Exception(error);
        var joined = settings with { Port = host.LocalPort };
        using var guest = LiteNetMatchLink.Guest(joined, out error) ?? throw new Exception(error);
        var hostSeen = new List<LinkEvent>();
        var guestSeen = new List<LinkEvent>();

        guest.Search();
        Assert.True(PumpUntil(() => guestSeen.Any(e => e.Kind == LinkEventKind.HostFound), (host, hostSeen), (guest, guestSeen)));
        var found = guestSeen.First(e => e.Kind == LinkEventKind.HostFound);
        // The control character in the host's name is gone by the time the guest sees it.
        Assert.Equal("Host Name", found.Text);
        Assert.Equal(IPAddress.Loopback, found.From!.Address);

        guest.Connect(found.From);
        Assert.True(PumpUntil(() => host.IsConnected && guest.IsConnected, (host, hostSeen), (guest, guestSeen)));
        Assert.Contains(hostSeen, e => e.Kind == LinkEventKind.Connected);

        // Different lengths, 5 and 8 bytes, show that message boundaries survive. Waiting for a
        // count of exactly 2 also shows that the oversized message never went out.
        byte[] first = [5, 0, 0, 0, 9], second = [6, 0, 0, 0, 3, 0, 0, 0];
        Assert.True(guest.Send(first));
        Assert.True(guest.Send(second));
        Assert.False(guest.Send(new byte[MatchLinkSettings.MaxMessageBytes + 1]));
        Assert.True(PumpUntil(() => hostSeen.Count(e => e.Kind == LinkEventKind.Message) == 2, (host, hostSeen), (guest, guestSeen)));
        Assert.Equal([first, second], hostSeen.Where(e => e.Kind == LinkEventKind.Message).Select(e => e.Payload!));

        // A matched host takes nobody else, and answers no more searches.
        using var third = LiteNetMatchLink.Guest(joined, out _)!;
        var thirdSeen = new List<LinkEvent>();
        third.Search();
        third.Connect(new IPEndPoint(IPAddress.Loopback, host.LocalPort));
        Assert.True(PumpUntil(() => thirdSeen.Any(e => e.Kind == LinkEventKind.LinkLost), (host, hostSeen), (guest, guestSeen), (third, thirdSeen)));
        Assert.DoesNotContain(thirdSeen, e => e.Kind is LinkEventKind.Connected or LinkEventKind.HostFound);
        Assert.True(host.IsConnected);

        // Disposed early to make the host lose its peer; the using declaration disposes it again
        // at the end, so Dispose must bear a second call. Only the host is polled from here on.
        guest.Dispose();
        Assert.True(PumpUntil(() => hostSeen.Any(e => e.Kind == LinkEventKind.PeerGone), (host, hostSeen)));
        Assert.False(host.IsConnected);
    }

    [Fact]
    public void A_peer_with_another_key_is_refused()
    {
        using var host = LiteNetMatchLink.Host(new MatchLinkSettings { Port = 0 }, "h", out var error) ?? throw new Exception(error);
        var listener = new EventBasedLiteNetListener();
        bool refused = false, connected = false;
        // Only an explicit rejection sets the flag, so a connection that merely times out does not
        // pass the test.
        listener.PeerDisconnectedEvent += (_, info) => refused = info.Reason == DisconnectReason.ConnectionRejected;
        listener.PeerConnectedEvent += _ => connected = true;
        var stranger = new LiteNetManager(listener) { IPv6Enabled = false };
        stranger.Start();
        try
        {
            stranger.Connect(new IPEndPoint(IPAddress.Loopback, host.LocalPort), "hoops-shotderby-0");
            var seen = new List<LinkEvent>();
            var clock = Stopwatch.StartNew();
            // Both sides need polling: the host to deal with the request, and the stranger because
            // its listener events are raised from PollEvents.
            while (!refused && clock.Elapsed < TimeSpan.FromSeconds(3))
            {
                host.Poll(seen);
                stranger.PollEvents();
                Thread.Sleep(5);
            }
            Assert.True(refused);
            Assert.False(connected);
            Assert.False(host.IsConnected);
        }
        finally
        {
            stranger.Stop();
        }
    }

    [Fact]
    public void A_search_takes_one_answer_of_the_right_form_from_the_address_asked_and_refuses_the_rest()
    {
        var asked = new LiteNetManager(new EventBasedLiteNetListener()) { UnconnectedMessagesEnabled = true, IPv6Enabled = false };
        var other = new LiteNetManager(new EventBasedLiteNetListener()) { UnconnectedMessagesEnabled = true, IPv6Enabled = false };
        asked.Start();
        other.Start();
        try
        {
            // The guest's port is that of asked, which makes asked the address searched and other
            // an outsider. Neither manager answers by itself; the test sends the replies.
            using var guest = LiteNetMatchLink.Guest(new MatchLinkSettings { Port = asked.LocalPort }, out var error) ?? throw new Exception(error);
            var to = new IPEndPoint(IPAddress.Loopback, guest.LocalPort);
            void Answer(LiteNetManager from, string text, int times)
            {
                for (int i = 0; i < times; i++) from.SendUnconnectedMessage(System.Text.Encoding.UTF8.GetBytes(text), to);
            }
            // Before any search: nothing asked, nothing taken.
            Answer(asked, MatchLinkSettings.SearchAnswer + "early", 5);
            var seen = new List<LinkEvent>();
            // The early answers must be dealt with before Search is called. Left waiting, they
            // would have the right form and sender and could be taken as the reply.
            Assert.True(PumpUntil(() => guest.Refused == 5, (guest, seen)));
            Assert.Empty(seen);
            guest.Search();
            Answer(other, MatchLinkSettings.SearchAnswer + "stranger", 20);
            Answer(asked, "not an answer", 3);
            Answer(asked, MatchLinkSettings.SearchAnswer + new string('x', MatchLinkSettings.MaxNameBytes + 1), 2);
            Answer(asked, MatchLinkSettings.SearchAnswer + "Host", 10);
            // The sum is 5 early, 20 from the wrong sender, 3 of the wrong form, 2 with a name one
            // byte too long, and 9 of the 10 good answers, since the first is taken. That makes
            // 39.
            Assert.True(PumpUntil(() => guest.Refused == 5 + 20 + 3 + 2 + 9, (guest, seen)));
            var found = Assert.Single(seen, e => e.Kind == LinkEventKind.HostFound);
            Assert.Equal(("Host", asked.LocalPort), (found.Text, found.From!.Port));
        }
        finally
        {
            asked.Stop();
            other.Stop();
        }
    }
}
