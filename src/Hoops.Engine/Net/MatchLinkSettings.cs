using System.Net;

namespace Hoops.Engine.Net;

/// <summary>What both ends of a link must agree on, and where this end listens and searches.</summary>
public sealed record MatchLinkSettings
{
    /// <summary>A peer that speaks another version of the game's messages is refused at the door.</summary>
    public const string ConnectionKey = "hoops-shotderby-1";
    public const string SearchQuestion = ConnectionKey + "?";
    public const string SearchAnswer = ConnectionKey + "!";
    public const int DefaultPort = 47610;
    /// <summary>No message of the game comes near this; anything longer is refused unread.</summary>
    public const int MaxMessageBytes = 1024;
    /// <summary>A display name in a search answer is cut to this many UTF-8 bytes.</summary>
    public const int MaxNameBytes = 127;
    /// <summary>
    /// The fewest message bytes one fragment carries, on the smallest packet the transport sends
    /// (576 bytes less the IP, UDP and fragment headers): the fragments a longest message needs
    /// bound how many a peer may announce, so a forged fragment count cannot reserve memory.
    /// </summary>
    public const int SmallestFragmentBytes = 480;
    public const int MaxFragments = (MaxMessageBytes + SmallestFragmentBytes - 1) / SmallestFragmentBytes;
    /// <summary>At most this many hosts are listed from searches; more answers are dropped.</summary>
    public const int MaxHostsFound = 8;
    /// <summary>An answer counts only this long after the search that asked for it.</summary>
    public const int SearchAnswerWindowMs = 3000;

    public int Port { get; init; } = DefaultPort;

    /// <summary>Where a search is sent. Loopback unless the player sets another address for their own network.</summary>
    public IPAddress SearchAddress { get; init; } = IPAddress.Loopback;

    /// <summary>The meeting server that introduces two games on different networks; none plays on one network only.</summary>
    public IPEndPoint? MeetServer { get; init; }

    /// <summary>A host repeats its room's registration this often, keeping the room and its own way in open.</summary>
    public const int RegisterEveryMs = 4000;
    /// <summary>A guest whose introduction or direct connection has not come after this long gives up.</summary>
    public const int PunchTimeoutMs = 8000;

    /// <summary>A peer silent for this long is gone; the transport's own keep-alive keeps a quiet link open.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;
}
