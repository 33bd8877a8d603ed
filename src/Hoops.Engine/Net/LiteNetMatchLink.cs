using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace Hoops.Engine.Net;

/// <summary>
/// The link over reliable UDP. The host listens on the set port and answers searches while it
/// waits; the guest searches the set address and connects by key. One peer only: a second
/// connection is refused, and bytes from anyone but the peer are never handed to the game.
/// Socket events are gathered by <see cref="Poll"/> on the caller's thread.
/// A silence past the timeout is the peer's fault unless this game itself stood still (frozen,
/// suspended): a poll that comes long after the one before marks the own silence, and a timeout
/// soon after it is this side's link lost.
/// </summary>
public sealed class LiteNetMatchLink : IMatchLink
{
    private readonly MatchLinkSettings _settings;
    private readonly EventBasedLiteNetListener _listener = new();
    private readonly LiteNetManager _manager;
    private readonly List<LinkEvent> _pending = new();
    private readonly string _displayName;
    private LiteNetPeer? _peer;
    private bool _connecting;
    private long _lastPoll, _ownSilenceEnded;
    private IPEndPoint? _searched;
    private long _searchedAt;
    private readonly EventBasedNatPunchListener _nat = new();
    private string? _room, _joining;
    private long _registeredAt, _joinedAt;

    private LiteNetMatchLink(LinkRole role, MatchLinkSettings settings, string displayName)
    {
        Role = role;
        _settings = settings;
        _displayName = DisplayName.Clean(displayName);
        _manager = new LiteNetManager(_listener)
        {
            UnconnectedMessagesEnabled = true,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            IPv6Enabled = false,
            MaxFragmentsCount = MatchLinkSettings.MaxFragments,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerConnectedEvent += OnConnected;
        _listener.PeerDisconnectedEvent += OnDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
        _listener.NetworkReceiveUnconnectedEvent += OnUnconnected;
        _listener.NetworkErrorEvent += (_, error) => _pending.Add(new LinkEvent(LinkEventKind.LinkLost, Text: error.ToString()));
        if (settings.MeetServer == null) return;
        _manager.NatPunchEnabled = true;
        _manager.NatPunchModule.Init(_nat);
        _nat.NatIntroductionSuccess += OnPunched;
    }

    public LinkRole Role { get; }
    public bool IsConnected => _peer != null;
    public int Refused { get; private set; }

    /// <summary>The port this end is bound to (the set port for a host; any free one for a guest).</summary>
    public int LocalPort => _manager.LocalPort;

    /// <summary>Listens on the set port; null with a reason when the port cannot be had.</summary>
    public static LiteNetMatchLink? Host(MatchLinkSettings settings, string displayName, out string? error)
    {
        var link = new LiteNetMatchLink(LinkRole.Host, settings, displayName);
        return link.Start(settings.Port, out error) ? link : null;
    }

    /// <summary>A guest, not yet connected: it may <see cref="Search"/> and then <see cref="Connect"/>.</summary>
    public static LiteNetMatchLink? Guest(MatchLinkSettings settings, out string? error)
    {
        var link = new LiteNetMatchLink(LinkRole.Guest, settings, "");
        return link.Start(0, out error) ? link : null;
    }

    private bool Start(int port, out string? error)
    {
        bool started;
        try { started = _manager.Start(port); }
        catch (SocketException e) { started = false; error = e.Message; return false; }
        error = started ? null : $"port {port} cannot be opened";
        return started;
    }

    /// <summary>Asks the set search address whether a host waits there; answers arrive as <see cref="LinkEventKind.HostFound"/>.</summary>
    public void Search()
    {
        _searched = new IPEndPoint(_settings.SearchAddress, _settings.Port);
        _searchedAt = Stopwatch.GetTimestamp();
        _manager.SendUnconnectedMessage(Encoding.UTF8.GetBytes(MatchLinkSettings.SearchQuestion), _searched);
    }

    /// <summary>The host opens a room under <paramref name="code"/> at the meeting server, and keeps it open until a guest comes.</summary>
    public void RegisterRoom(string code)
    {
        if (Role != LinkRole.Host || _settings.MeetServer == null || !MeetTokens.IsCode(code)) return;
        _room = code;
        Register();
    }

    private void Register()
    {
        _registeredAt = Stopwatch.GetTimestamp();
        _manager.NatPunchModule.SendNatIntroduceRequest(_settings.MeetServer!, MeetTokens.Host(_room!));
    }

    /// <summary>
    /// The guest asks the meeting server for the room under <paramref name="code"/>; once both
    /// are introduced it connects to the host directly. No room, or no way through, arrives as
    /// <see cref="LinkEventKind.LinkLost"/> saying which.
    /// </summary>
    public void JoinRoom(string code)
    {
        if (Role != LinkRole.Guest || _settings.MeetServer == null || _peer != null || _connecting || !MeetTokens.IsCode(code)) return;
        _joining = code;
        _joinedAt = Stopwatch.GetTimestamp();
        _manager.NatPunchModule.SendNatIntroduceRequest(_settings.MeetServer, MeetTokens.Guest(code));
    }

    private void OnPunched(IPEndPoint target, NatAddressType type, string token)
    {
        if (Role != LinkRole.Guest || _joining == null || token != MeetTokens.Guest(_joining)) return;
        _joining = null;
        Connect(target);
    }

    private void KeepMeeting()
    {
        if (_room != null && _peer == null && Stopwatch.GetElapsedTime(_registeredAt).TotalMilliseconds >= MatchLinkSettings.RegisterEveryMs) Register();
        if (_joining == null || Stopwatch.GetElapsedTime(_joinedAt).TotalMilliseconds < MatchLinkSettings.PunchTimeoutMs) return;
        _pending.Add(new LinkEvent(LinkEventKind.LinkLost,
            Text: $"no way through to the host of room {_joining}: the meeting server did not introduce you, or the two networks would not let the games talk directly"));
        _joining = null;
    }

    /// <summary>The guest connects to a host; failure arrives as <see cref="LinkEventKind.LinkLost"/>.</summary>
    public void Connect(IPEndPoint host)
    {
        if (Role != LinkRole.Guest || _peer != null || _connecting) return;
        _connecting = true;
        _manager.Connect(host, MatchLinkSettings.ConnectionKey);
    }

    public bool Send(ReadOnlySpan<byte> message)
    {
        if (_peer == null || message.Length > MatchLinkSettings.MaxMessageBytes) return false;
        _peer.Send(message, DeliveryMethod.ReliableOrdered);
        return true;
    }

    public void Poll(List<LinkEvent> events)
    {
        long now = Stopwatch.GetTimestamp();
        if (_lastPoll != 0 && Stopwatch.GetElapsedTime(_lastPoll, now).TotalMilliseconds >= _settings.DisconnectTimeoutMs / 2) _ownSilenceEnded = now;
        _lastPoll = now;
        _manager.PollEvents();
        if (_settings.MeetServer != null)
        {
            _manager.NatPunchModule.PollEvents();
            KeepMeeting();
        }
        events.AddRange(_pending);
        _pending.Clear();
    }

    public void Dispose() => _manager.Stop(sendDisconnectMessages: true);

    private void OnConnectionRequest(LiteConnectionRequest request)
    {
        if (Role != LinkRole.Host || _peer != null) request.Reject();
        else request.AcceptIfKey(MatchLinkSettings.ConnectionKey);
    }

    private void OnConnected(LiteNetPeer peer)
    {
        if (_peer != null)
        {
            _manager.DisconnectPeer(peer);
            return;
        }
        _peer = peer;
        _connecting = false;
        _pending.Add(new LinkEvent(LinkEventKind.Connected));
    }

    private void OnDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        bool wasPeer = peer == _peer;
        if (!wasPeer && !(_connecting && Role == LinkRole.Guest)) return;
        _peer = null;
        _connecting = false;
        bool peerFault = info.Reason == DisconnectReason.RemoteConnectionClose
            || (info.Reason == DisconnectReason.Timeout && !OwnSilenceRecent);
        var kind = peerFault && wasPeer ? LinkEventKind.PeerGone : LinkEventKind.LinkLost;
        if (info.Reason != DisconnectReason.DisconnectPeerCalled) _pending.Add(new LinkEvent(kind, Text: info.Reason.ToString()));
    }

    /// <summary>This game stood still for half the timeout or more, and not longer ago than the timeout.</summary>
    private bool OwnSilenceRecent =>
        _ownSilenceEnded != 0 && Stopwatch.GetElapsedTime(_ownSilenceEnded).TotalMilliseconds < _settings.DisconnectTimeoutMs;

    private void OnReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        if (peer != _peer || reader.AvailableBytes > MatchLinkSettings.MaxMessageBytes) Refused++;
        else _pending.Add(new LinkEvent(LinkEventKind.Message, reader.GetRemainingBytes()));
        reader.Recycle();
    }

    private void OnUnconnected(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type)
    {
        int maxAnswer = MatchLinkSettings.SearchAnswer.Length + MatchLinkSettings.MaxNameBytes;
        string text = reader.AvailableBytes <= maxAnswer ? Encoding.UTF8.GetString(reader.GetRemainingBytesSpan()) : "";
        reader.Recycle();
        if (Role == LinkRole.Host)
        {
            if (_peer == null && text == MatchLinkSettings.SearchQuestion)
                _manager.SendUnconnectedMessage(Encoding.UTF8.GetBytes(MatchLinkSettings.SearchAnswer + _displayName), from);
            return;
        }
        if (_joining != null && text == MeetTokens.NoRoom && from.Equals(_settings.MeetServer))
        {
            _pending.Add(new LinkEvent(LinkEventKind.LinkLost, Text: $"no game waits in room {_joining}"));
            _joining = null;
            return;
        }
        if (!AnswersOurSearch(from, text))
        {
            // Unasked for, from another address, of another form, or a second answer to one search.
            Refused++;
            return;
        }
        // One answer per search: the host's, once.
        _searched = null;
        _pending.Add(new LinkEvent(LinkEventKind.HostFound, Text: DisplayName.Clean(text[MatchLinkSettings.SearchAnswer.Length..]), From: from));
    }

    /// <summary>An answer of the right form, from the address searched, soon after the search.</summary>
    private bool AnswersOurSearch(IPEndPoint from, string text) =>
        _searched != null && from.Equals(_searched)
        && Stopwatch.GetElapsedTime(_searchedAt).TotalMilliseconds <= MatchLinkSettings.SearchAnswerWindowMs
        && text.StartsWith(MatchLinkSettings.SearchAnswer, StringComparison.Ordinal);
}
