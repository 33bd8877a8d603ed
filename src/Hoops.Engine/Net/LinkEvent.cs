namespace Hoops.Engine.Net;

public enum LinkEventKind
{
    /// <summary>The peer is connected: messages may flow.</summary>
    Connected,
    /// <summary>One whole message from the peer, in <see cref="LinkEvent.Payload"/>.</summary>
    Message,
    /// <summary>The peer closed the link or fell silent past the timeout.</summary>
    PeerGone,
    /// <summary>This side's own connection failed (socket error, or connecting never succeeded).</summary>
    LinkLost,
    /// <summary>A host answered a search: <see cref="LinkEvent.Text"/> is its display name, <see cref="LinkEvent.From"/> where to join.</summary>
    HostFound,
}

/// <summary>Something the link reports to the game.</summary>
public readonly record struct LinkEvent(LinkEventKind Kind, byte[]? Payload = null, string? Text = null, System.Net.IPEndPoint? From = null);
