using Hoops.Engine.Net;
using Hoops.Game.Account;
using Hoops.Game.ShotDerby.Link;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The 1-vs-1 game's end of the match link. It owns the link, polls it once a frame on the main
/// thread, reads every message by its exact shape and hands it to the waiting room or the
/// contest's driver; a malformed message is dropped and counted, an unknown id ignored. On
/// connecting the host sends its match information with the court both sides will play on,
/// and the guest answers with its own.
/// </summary>
public sealed class NetworkHandler_Shotderby : IDisposable
{
    private readonly Account_Manager _account;
    private readonly DuelSession _session;
    private readonly List<LinkEvent> _events = new();

    public NetworkHandler_Shotderby(Account_Manager account, string displayName)
    {
        _account = account;
        _session = DuelSession.Of(account);
        this.displayName = DisplayName.Clean(displayName);
    }

    public IMatchLink? link { get; private set; }
    public readonly string displayName;
    /// <summary>What the peer sent that was dropped, counted and summed up in the log.</summary>
    public readonly DropLog drops = new();
    /// <summary>Messages dropped because they did not read as any message of the game.</summary>
    public int malformed => drops.Total(DropKind.Malformed);
    /// <summary>Messages with an id this game does not know, ignored.</summary>
    public int unknown => drops.Total(DropKind.Unknown);
    /// <summary>The peer's two totals of the game just played, once they arrived.</summary>
    public (int Own, int Opponent)? peerTotals { get; private set; }
    /// <summary>The opponent's name, once its match information arrived.</summary>
    public string? peerName { get; private set; }
    /// <summary>What ended the link, if it ended: the peer gone or this side's own connection lost.</summary>
    public LinkEventKind? ended { get; private set; }
    /// <summary>Hosts that answered the last search, each once, at most <see cref="MatchLinkSettings.MaxHostsFound"/> (a guest before it joins).</summary>
    public readonly List<LinkEvent> hostsFound = new();

    public bool IsHost => link?.Role == LinkRole.Host;

    // Games over one link follow each other: the peer's n-th ready and n-th end are those of
    // this side's n-th game, so a ready or an end of the game before never counts for a rematch.
    private int _gamesStarted, _peerReadies, _peerEnds, _peerTotals, _linkRefused;

    /// <summary>
    /// The peer said no to a rematch: it sends one end more than the games it was ready for, a
    /// message the game already has, so a peer that knows nothing of it reads a finished game.
    /// </summary>
    public bool PeerDeclined => _peerEnds > _peerReadies;

    /// <summary>Tells the peer this side will not play again over the link.</summary>
    public void DeclineRematch() => Send(new NetworkProtocol_SimpleAction(SimpleAction.SimpleAction_ShotDerbyEnd));

    /// <summary>A search starts a new list: hosts that do not answer it are no longer shown.</summary>
    public void SearchStarting() => hostsFound.Clear();
    /// <summary>This side goes into a new game over the link: it starts once the peer's ready for this game is here.</summary>
    public void GameStarting()
    {
        _gamesStarted++;
        _session.isReceivedStartSync = _peerReadies >= _gamesStarted;
        peerTotals = null;
    }

    /// <summary>Takes over an opened link; the account polls it from now on, and its role is this device's.</summary>
    public void Open(IMatchLink opened)
    {
        link?.Dispose();
        link = opened;
        ended = null;
        peerName = null;
        _session.bIsHost = opened.Role == LinkRole.Host;
        _session.bIsGuest = opened.Role == LinkRole.Guest;
        // A new link starts with no peer ready; what the last peer said counts for nothing here.
        _session.isReceivedStartSync = false;
        _gamesStarted = _peerReadies = _peerEnds = _peerTotals = _linkRefused = 0;
        peerTotals = null;
        hostsFound.Clear();
        _session.linkOwner = this;
    }

    public bool Send(NetworkProtocol_Basic message) => message.send(link);

    /// <summary>Everything that reached the link since the last frame, handed on in order.</summary>
    public void Poll()
    {
        if (link == null) return;
        link.Poll(_events);
        foreach (var e in _events)
        {
            switch (e.Kind)
            {
                case LinkEventKind.Connected: OnConnected(); break;
                case LinkEventKind.Message: Dispatch(e.Payload!); break;
                case LinkEventKind.HostFound: OnHostFound(e); break;
                case LinkEventKind.PeerGone or LinkEventKind.LinkLost: OnEnded(e.Kind, e.Text); break;
            }
            if (link == null) break;
        }
        _events.Clear();
        if (link != null)
        {
            drops.Count(DropKind.Refused, link.Refused - _linkRefused);
            _linkRefused = link.Refused;
        }
        drops.Summarize(_account.Time.RealTimeSinceStartup);
    }

    private void OnHostFound(LinkEvent e)
    {
        if (e.From == null || hostsFound.Count >= MatchLinkSettings.MaxHostsFound) return;
        foreach (var known in hostsFound)
            if (known.From!.Equals(e.From)) return;
        hostsFound.Add(e);
    }

    private void OnConnected()
    {
        if (!IsHost) return;
        _session.shootDerbyCourtNum_Multi = _account.Runtime.Random.Range(0, GameLogic_Shotderby.sceneAraay.Length);
        Send(new NetworkProtocol_MatchInfo(displayName, _session.shootDerbyCourtNum_Multi));
    }

    private void Dispatch(byte[] bytes)
    {
        var verdict = PacketReader.Read(bytes, out var p);
        if (verdict != PacketVerdict.Accepted)
        {
            drops.Count(verdict == PacketVerdict.Unknown ? DropKind.Unknown : DropKind.Malformed);
            return;
        }
        var logic = GameLogic_Shotderby.instance;
        switch (p.Type)
        {
            case NetworkPacektType.NetworkPacket_MatchInfo: OnMatchInfo(p); break;
            // Only the host starts: a start from the guest's side is not a message the game has.
            case NetworkPacektType.NetworkPacket_StartButton when !IsHost: UI_WaitingRoom.instance?.ReceivePacket_StartButton(); break;
            case NetworkPacektType.NetworkPacket_Shoot: logic?.ReceivePacket_Shoot(p.Aim, p.Position, p.IsFever, p.ComboCount, p.IsSpecial); break;
            case NetworkPacektType.NetworkPacket_Move: logic?.ReceivePacket_Move(p.MoveIndex); break;
            case NetworkPacektType.NetworkPacekt_ChangeState: logic?.ReceivePacket_ChangeState(p.WantedState); break;
            case NetworkPacektType.NetworkPacekt_SimpleAction: OnAction(p.Action, logic); break;
            // Like ends, the n-th totals are those of this side's n-th game.
            case NetworkPacektType.NetworkPacket_Totals when ++_peerTotals == _gamesStarted: peerTotals = (p.OwnTotal, p.OpponentTotal); break;
        }
    }

    private void OnMatchInfo(ReceivedPacket p)
    {
        // A second match information from the same peer changes nothing: the court is already agreed.
        if (peerName != null) return;
        peerName = p.DisplayName;
        if (!IsHost)
        {
            _session.shootDerbyCourtNum_Multi = p.CourtIdx;
            Send(new NetworkProtocol_MatchInfo(displayName, p.CourtIdx));
        }
        UI_WaitingRoom.instance?.ReceivePacket_MatchInfo(p.DisplayName);
    }

    private void OnAction(SimpleAction action, GameLogic_Shotderby? logic)
    {
        if (action == SimpleAction.SimpleAction_StartSync)
        {
            _peerReadies++;
            _session.isReceivedStartSync = _peerReadies >= _gamesStarted;
        }
        else if (action == SimpleAction.SimpleAction_ShotDerbyEnd)
        {
            _peerEnds++;
            if (PeerDeclined)
            {
                logic?.RematchDeclined();
                UI_ShotDerbyIngame.instance?.PeerDeclinedRematch();
            }
            // An end that arrives after this side has gone on to a rematch belongs to the game before.
            else if (_peerEnds == _gamesStarted) logic?.ReceivedShotDerbyEnd();
        }
    }

    private void OnEnded(LinkEventKind kind, string? why)
    {
        ended = kind;
        var logic = GameLogic_Shotderby.instance;
        if (_session.handler == this && logic != null && !logic.isFinished && logic.playerEnemy != null)
        {
            if (kind == LinkEventKind.PeerGone) logic.Finish_MultiMode_Enemy_Disconnected();
            else logic.Finish_MultiMode_Player_Disconnected();
        }
        else UI_WaitingRoom.instance?.LinkEnded(kind, why);
        Dispose();
    }

    /// <summary>Closes the link; the account stops polling it.</summary>
    public void Dispose()
    {
        link?.Dispose();
        link = null;
        if (_session.linkOwner == this) _session.linkOwner = null;
    }
}
