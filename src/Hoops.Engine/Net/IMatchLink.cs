namespace Hoops.Engine.Net;

/// <summary>Which end of the link this game is: the host listens, the guest connects.</summary>
public enum LinkRole { Host, Guest }

/// <summary>
/// The link between two running games. Sends are whole messages, delivered reliably and in order;
/// everything that arrives is handed out by <see cref="Poll"/> on the caller's thread (the game's
/// main thread, once a frame), never from a socket thread.
/// </summary>
public interface IMatchLink : IDisposable
{
    LinkRole Role { get; }

    /// <summary>True while the peer is connected.</summary>
    bool IsConnected { get; }

    /// <summary>Messages that arrived but were refused (over <see cref="MatchLinkSettings.MaxMessageBytes"/>, from a connection that is not the peer, or search answers nobody asked for).</summary>
    int Refused { get; }

    /// <summary>Sends one message to the peer; refused (false) when it is too long or nobody is connected.</summary>
    bool Send(ReadOnlySpan<byte> message);

    /// <summary>Moves what happened since the last poll into <paramref name="events"/>, oldest first.</summary>
    void Poll(List<LinkEvent> events);
}
