namespace Hoops.Engine.Net;

/// <summary>
/// Two ends of a link in one process, for tests: messages reach the other end after
/// <see cref="LatencyPolls"/> of its polls, and <see cref="Cut"/> loses the link as a failing
/// network would (this end hears it lost, the other that its peer is gone).
/// </summary>
public sealed class MemoryMatchLink : IMatchLink
{
    private readonly Queue<(int Due, LinkEvent Event)> _inbox = new();
    private MemoryMatchLink? _other;
    private int _polls;

    private MemoryMatchLink(LinkRole role) => Role = role;

    /// <summary>A host and a guest, already connected (each hears <see cref="LinkEventKind.Connected"/> on its first poll).</summary>
    public static (MemoryMatchLink Host, MemoryMatchLink Guest) Pair(int latencyPolls = 0)
    {
        var host = new MemoryMatchLink(LinkRole.Host) { LatencyPolls = latencyPolls };
        var guest = new MemoryMatchLink(LinkRole.Guest) { LatencyPolls = latencyPolls };
        host._other = guest;
        guest._other = host;
        host.Deliver(new LinkEvent(LinkEventKind.Connected), 0);
        guest.Deliver(new LinkEvent(LinkEventKind.Connected), 0);
        return (host, guest);
    }

    public LinkRole Role { get; }
    public int LatencyPolls { get; set; }
    public bool IsConnected => _other != null;
    public int Refused { get; private set; }

    public bool Send(ReadOnlySpan<byte> message)
    {
        if (_other == null || message.Length > MatchLinkSettings.MaxMessageBytes) return false;
        _other.Deliver(new LinkEvent(LinkEventKind.Message, message.ToArray()), LatencyPolls);
        return true;
    }

    /// <summary>Hands the peer bytes no honest sender would send, as a hostile peer might.</summary>
    public void SendRaw(byte[] bytes)
    {
        if (_other == null) return;
        if (bytes.Length > MatchLinkSettings.MaxMessageBytes) _other.Refused++;
        else _other.Deliver(new LinkEvent(LinkEventKind.Message, bytes), LatencyPolls);
    }

    public void Poll(List<LinkEvent> events)
    {
        _polls++;
        while (_inbox.Count > 0 && _inbox.Peek().Due <= _polls) events.Add(_inbox.Dequeue().Event);
    }

    /// <summary>This end's network fails.</summary>
    public void Cut() => Close(LinkEventKind.LinkLost);

    public void Dispose() => Close(null);

    private void Close(LinkEventKind? ownEvent)
    {
        var other = _other;
        if (other == null) return;
        _other = null;
        other._other = null;
        if (ownEvent is { } kind) Deliver(new LinkEvent(kind), 0);
        other.Deliver(new LinkEvent(LinkEventKind.PeerGone), other.LatencyPolls);
    }

    private void Deliver(LinkEvent e, int latency) => _inbox.Enqueue((_polls + 1 + latency, e));
}
