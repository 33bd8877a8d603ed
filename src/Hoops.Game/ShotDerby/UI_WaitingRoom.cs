using System.Collections;
using System.Net;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Net;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Options;
using Hoops.Game.ShotDerby.Link;
using Hoops.Game.Sound;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The 1-vs-1 waiting room. The player hosts a game, picks a host that answered the search, or
/// joins one by address; the searching panel shows until the opponent's match information
/// arrives, then both names, and the host's start takes both devices into the game.
/// </summary>
public sealed class UI_WaitingRoom : Component
{
    public static UI_WaitingRoom? instance { get => Singletons.Get<UI_WaitingRoom>(); set => Singletons.Set(value); }

    public GameObject? root_Search, root_Match, Sprite_Nemo, root_NetworkError, root_ShotDerbyIngame;
    public GameObject? button_Start, button_Retry;
    public UiLabel? label_Host, label_Guest;
    /// <summary>What the room is doing, in words: hosting on a port, searching, joining, or why the link ended.</summary>
    public UiLabel? label_Status;
    public UI_ShotDerby? ui_Shotderby;
    /// <summary>Where BACK leads in a room opened without the contest menu (straight from the command line).</summary>
    public Action? leave;
    /// <summary>Into the game once matched; set by the room's builder.</summary>
    public ContestEntry? enterContest;
    public bool receiveMatchInfo;
    /// <summary>The hosts that answered the search, one button each; pressing one joins it.</summary>
    public UiButton[] button_Found = [];
    public UiLabel? label_Address;
    /// <summary>The address typed on the room's keypad.</summary>
    public string typedAddress = DefaultAddress;
    public const string DefaultAddress = "127.0.0.1";
    public const string IdleText = "Host a game, pick a host found on the network, or type an address";
    public const int MaxAddressLength = 21;
    /// <summary>The room code typed for an online game, and the one this side's online room has.</summary>
    public string typedCode = "", roomCode = "";
    public UiLabel? label_Code;
    private readonly List<IPEndPoint> _found = new();
    private bool _changing;

    protected override void OnEnabled()
    {
        instance = this;
        _changing = false;
        UI_ShotDerbyIngame.instance?.GameObject.SetActive(false);
        var account = Account_Manager.instance;
        receiveMatchInfo = false;
        if (account == null) return;
        var session = DuelSession.Of(account);
        var options = MatchLinkOptions.Of(Runtime);
        root_NetworkError?.SetActive(false);
        if (session.isReMatchShotDerby && session.linkOwner != null)
        {
            session.handler = session.linkOwner;
            Sprite_Nemo?.SetActive(false);
            session.isShotDerbyEnded = false;
            StartSeq(Co_ChangeScene());
            return;
        }
        // A room opened afresh: a link a finished game left behind whose peer has gone is closed,
        // so the room never shows a player joined who is no longer there. One whose peer is
        // still there stays open: that game may still be playing.
        if (session.linkOwner is { link.IsConnected: false } gone)
        {
            gone.Dispose();
            session.bIsHost = session.bIsGuest = false;
        }
        session.handler = session.linkOwner ?? new NetworkHandler_Shotderby(account, OwnName(account, options));
        session.isReMatchShotDerby = false;
        Status(IdleText);
        ClearFound();
        ShowAddress();
        ShowCode();
        root_Search?.SetActive(true);
        root_Match?.SetActive(false);
        button_Retry?.SetActive(!session.bIsHost && !session.bIsGuest);
    }

    protected override void OnDisabled()
    {
        receiveMatchInfo = false;
        StopAllSeqs();
        if (instance == this) instance = null;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    private static NetworkHandler_Shotderby? Handler => DuelSession.Current?.handler;

    /// <summary>The name the opponent sees: one given on the command line holds for its run, else the player's chosen one.</summary>
    public static string OwnName(Account_Manager account, MatchLinkOptions options) =>
        options.displayName == MatchLinkOptions.DefaultName && account.PlayerName is { Length: > 0 } chosen ? chosen : options.displayName;

    /// <summary>Listens on the set port; the first guest to connect is the opponent.</summary>
    public bool Host()
    {
        var handler = Handler;
        if (handler == null) return false;
        var options = MatchLinkOptions.Of(Runtime);
        var link = LiteNetMatchLink.Host(options.settings, handler.displayName, out string? error);
        if (link == null) return Refuse($"cannot host on port {options.settings.Port}: {error}");
        handler.Open(link);
        Status($"Hosting on port {options.settings.Port}: waiting for a player");
        return true;
    }

    /// <summary>
    /// Hosts through the meeting server: listens on the set port as <see cref="Host"/> does and
    /// opens a room under a new six-letter code, which the other player types.
    /// </summary>
    public bool HostOnline()
    {
        if (MatchLinkOptions.Of(Runtime).settings.MeetServer == null) return Refuse(NoMeetServer);
        if (!Host() || Handler?.link is not LiteNetMatchLink link) return false;
        // Not from the game's seeded random: each run's room needs its own code, and one nobody can guess.
        roomCode = MeetTokens.NewCode(() => System.Security.Cryptography.RandomNumberGenerator.GetInt32(26));
        link.RegisterRoom(roomCode);
        Diagnostics.Log($"[UI_WaitingRoom] online room {roomCode}");
        Status($"Online room {roomCode}: give the other player this code");
        return true;
    }

    public const string NoMeetServer = "No meeting server is set: start the game with --meet ADDRESS[:PORT]";

    /// <summary>Joins the online room under <paramref name="code"/> through the meeting server.</summary>
    public bool JoinCode(string code)
    {
        code = code.Trim().ToUpperInvariant();
        if (MatchLinkOptions.Of(Runtime).settings.MeetServer == null) return Refuse(NoMeetServer);
        if (!MeetTokens.IsCode(code)) return Refuse($"'{code}' is not a room code: six letters");
        var link = GuestLink();
        if (link == null) return false;
        link.JoinRoom(code);
        Status($"Asking the meeting server for room {code}");
        return true;
    }

    /// <summary>Asks the set search address for waiting hosts; they appear in the handler's list.</summary>
    public bool Search()
    {
        var link = GuestLink();
        if (link == null) return false;
        Handler?.SearchStarting();
        ClearFound();
        link.Search();
        Status("Searching for hosts");
        return true;
    }

    /// <summary>A new search shows only the hosts that answer it.</summary>
    private void ClearFound()
    {
        _found.Clear();
        foreach (var b in button_Found) b.GameObject.SetActive(false);
    }

    /// <summary>Joins a host by "ADDRESS[:PORT]", the set port when none is given.</summary>
    public bool Join(string address)
    {
        var options = MatchLinkOptions.Of(Runtime);
        if (!LinkAddress.TryParse(address, options.settings.Port, out var endPoint, out string? error)) return Refuse(error!);
        return Join(endPoint!);
    }

    public bool Join(IPEndPoint host)
    {
        var link = GuestLink();
        if (link == null) return false;
        link.Connect(host);
        Status($"Joining {host}");
        return true;
    }

    private LiteNetMatchLink? GuestLink()
    {
        var handler = Handler;
        if (handler == null) return null;
        if (handler.link is LiteNetMatchLink { Role: LinkRole.Guest } open) return open;
        if (handler.link != null) return null;
        var link = LiteNetMatchLink.Guest(GuestSettings(), out string? error);
        if (link == null)
        {
            Refuse($"cannot open the network: {error}");
            return null;
        }
        handler.Open(link);
        return link;
    }

    /// <summary>The set link, searching this run's address, else the one stored in the options.</summary>
    private MatchLinkSettings GuestSettings()
    {
        var options = MatchLinkOptions.Of(Runtime);
        var stored = LinkAddress.TryParseSearch(PlayerOptions.Of(Runtime).SearchAddress, out var address, out _) ? address! : IPAddress.Loopback;
        return options.settings with { SearchAddress = options.searchAddress ?? stored };
    }

    private bool Refuse(string why)
    {
        Diagnostics.Log($"[UI_WaitingRoom] {why}");
        Status(why);
        root_NetworkError?.SetActive(true);
        return false;
    }

    private void Status(string text)
    {
        if (label_Status != null) label_Status.Text = text;
    }

    public void ReceivePacket_MatchInfo(string displayName)
    {
        receiveMatchInfo = true;
        root_Search?.SetActive(false);
        root_Match?.SetActive(true);
        bool host = DuelSession.Current?.bIsHost ?? false;
        button_Start?.SetActive(host);
        var own = Handler?.displayName ?? "";
        if (label_Host != null) label_Host.Text = host ? own : displayName;
        if (label_Guest != null) label_Guest.Text = host ? displayName : own;
        Status(host ? $"{displayName} joined: press START" : $"Matched with {displayName}: the host starts");
    }

    /// <summary>The host's start: the guest is told and both go into the game.</summary>
    public void ButtonDelegate_Start()
    {
        var handler = Handler;
        if (handler == null || !handler.IsHost || !receiveMatchInfo || _changing) return;
        handler.Send(new NetworkProtocol_StartButton());
        StartSeq(Co_ChangeScene());
    }

    public void ReceivePacket_StartButton()
    {
        if (!receiveMatchInfo || _changing) return;
        StartSeq(Co_ChangeScene());
    }

    /// <summary>The link ended before a game: the room says so, in the link's own words when it has them, and the player may host or join again.</summary>
    public void LinkEnded(LinkEventKind kind, string? why = null)
    {
        receiveMatchInfo = false;
        var account = Account_Manager.instance;
        if (account != null)
        {
            DuelSession.Of(account).bIsHost = DuelSession.Of(account).bIsGuest = false;
            DuelSession.Of(account).isReMatchShotDerby = false;
        }
        root_Match?.SetActive(false);
        root_Search?.SetActive(true);
        Refuse(kind == LinkEventKind.PeerGone ? "The other player left"
            : why != null && why.StartsWith("no ", StringComparison.Ordinal) ? char.ToUpperInvariant(why[0]) + why[1..]
            : "The connection could not be made");
    }

    public void ButtonDelegate_NetworkErrorCheck() => root_NetworkError?.SetActive(false);

    /// <summary>Back to the contest menu; the link closes and the contest leaves 1-vs-1.</summary>
    public void ButtonDelegate_Back()
    {
        if (_changing) return;
        var account = Account_Manager.instance;
        if (account != null)
        {
            DuelSession.Of(account).linkOwner?.Dispose();
            DuelSession.Of(account).handler = null;
            DuelSession.Of(account).bIsHost = DuelSession.Of(account).bIsGuest = false;
        }
        GameObject.SetActive(false);
        if (ui_Shotderby != null) ui_Shotderby.GameObject.SetActive(true);
        else leave?.Invoke();
    }

    public void ButtonDelegate_Retry() => Search();
    public void ButtonDelegate_Host() => Host();
    public void ButtonDelegate_Join() => Join(typedAddress);
    public void ButtonDelegate_HostOnline() => HostOnline();
    public void ButtonDelegate_JoinCode() => JoinCode(typedCode);

    /// <summary>One letter of the room code, from the keyboard.</summary>
    public void TypeCode(char c)
    {
        if (typedCode.Length >= MeetTokens.CodeLength || !char.IsAsciiLetter(c)) return;
        typedCode += char.ToUpperInvariant(c);
        ShowCode();
    }

    public void EraseCode()
    {
        if (typedCode.Length > 0) typedCode = typedCode[..^1];
        ShowCode();
    }

    private void ShowCode()
    {
        if (label_Code != null) label_Code.Text = typedCode.PadRight(MeetTokens.CodeLength, '_');
    }

    /// <summary>One key of the address keypad: a digit, '.' or ':'.</summary>
    public void Type(char c)
    {
        if (typedAddress.Length >= MaxAddressLength || !(char.IsAsciiDigit(c) || c is '.' or ':')) return;
        typedAddress += c;
        ShowAddress();
    }

    public void Erase()
    {
        if (typedAddress.Length > 0) typedAddress = typedAddress[..^1];
        ShowAddress();
    }

    private void ShowAddress()
    {
        if (label_Address != null) label_Address.Text = typedAddress;
    }

    /// <summary>Joins the <paramref name="index"/>-th host of the found list.</summary>
    public void ButtonDelegate_Found(int index)
    {
        if (index >= 0 && index < _found.Count) Join(_found[index]);
    }

    /// <summary>Keeps the found list's buttons in step with the hosts that answered, each host once.</summary>
    protected override void OnFrame()
    {
        TypeCodeKeys();
        var hosts = Handler?.hostsFound;
        if (hosts == null) return;
        for (int i = 0; i < hosts.Count; i++)
        {
            var from = hosts[i].From;
            if (from == null || _found.Contains(from)) continue;
            if (_found.Count >= button_Found.Length) break;
            var button = button_Found[_found.Count];
            button.GameObject.SetActive(true);
            var text = button.GetInChildren<UiLabel>();
            if (text != null) text.Text = $"{hosts[i].Text}  {from}";
            _found.Add(from);
        }
    }

    // Letters go to the code box: the address keypad has no letters, so nothing else takes them.
    private void TypeCodeKeys()
    {
        if (root_Search is not { ActiveSelf: true }) return;
        var input = InputState.Of(Runtime);
        for (int i = 0; i < 26; i++)
            if (input.GetKeyDown((Key)((int)Key.A + i))) TypeCode((char)('A' + i));
        if (input.GetKeyDown(Key.Backspace)) EraseCode();
    }

    private IEnumerator Co_ChangeScene()
    {
        if (_changing) yield break;
        var entry = enterContest?.Invoke(ContestOpening.Multi);
        if (entry == null)
        {
            Diagnostics.Log("[UI_WaitingRoom] no scene controller: no game");
            yield break;
        }
        _changing = true;
        Sound_Manager_Simple.Stop_BGM();
        yield return entry;
        root_Search?.SetActive(false);
        root_Match?.SetActive(false);
        root_NetworkError?.SetActive(false);
        ui_Shotderby?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }
}
