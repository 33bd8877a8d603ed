using System.Diagnostics;
using System.Net;
using System.Text;
using Hoops.Engine.Net;
using LiteNetLib;

namespace Hoops.Meet;

/// <summary>
/// The meeting server: hosts register rooms under six-letter codes, a guest names a code, and
/// the server introduces the two so that they punch through to each other and then talk
/// directly. Rooms are bounded in number and in lifetime; a request of any other form, a code
/// another host holds, or a room past the bound is refused and counted. One thread: the caller
/// polls.
/// </summary>
public sealed class MeetServer : IDisposable
{
    public const int DefaultMaxRooms = 1000;
    public const int DefaultRoomSeconds = 600;

    private readonly LiteNetManager _manager;
    private readonly EventBasedNatPunchListener _nat = new();
    private readonly Dictionary<string, Room> _rooms = new(StringComparer.Ordinal);
    private readonly int _maxRooms;
    private readonly TimeSpan _roomLife;
    private readonly Func<long> _now;

    private readonly record struct Room(IPEndPoint Host, long OpenedAt);

    public MeetServer(int maxRooms = DefaultMaxRooms, int roomSeconds = DefaultRoomSeconds, Func<long>? now = null)
    {
        _maxRooms = maxRooms;
        _roomLife = TimeSpan.FromSeconds(roomSeconds);
        _now = now ?? Stopwatch.GetTimestamp;
        _manager = new LiteNetManager(new EventBasedLiteNetListener()) { NatPunchEnabled = true, IPv6Enabled = false };
        _manager.NatPunchModule.Init(_nat);
        _nat.NatIntroductionRequest += OnRequest;
    }

    public int Rooms => _rooms.Count;
    public int Introduced { get; private set; }
    public int Refused { get; private set; }
    public int NoRoom { get; private set; }
    public int LocalPort => _manager.LocalPort;

    public bool Start(int port) => _manager.Start(port);

    /// <summary>Handles what arrived and closes rooms past their lifetime.</summary>
    public void Poll()
    {
        _manager.PollEvents();
        _manager.NatPunchModule.PollEvents();
        List<string>? old = null;
        foreach (var (code, room) in _rooms)
            if (Expired(room)) (old ??= new()).Add(code);
        if (old != null)
            foreach (var code in old) _rooms.Remove(code);
    }

    private bool Expired(Room room) => Stopwatch.GetElapsedTime(room.OpenedAt, _now()) >= _roomLife;

    // The endpoint a request came from is the one the other side punches to. The address a game
    // reports for itself on its own network is not passed on: the introduction only ever names
    // endpoints this server saw.
    private void OnRequest(IPEndPoint local, IPEndPoint remote, string token)
    {
        if (!MeetTokens.TryRead(token, out bool host, out string code))
        {
            Refused++;
            return;
        }
        if (host) Open(code, remote);
        else Introduce(code, remote, token);
    }

    private void Open(string code, IPEndPoint host)
    {
        if (_rooms.TryGetValue(code, out var room) && !Expired(room))
        {
            // The same host renewing its registration keeps its room and its age; another is refused.
            if (!room.Host.Equals(host)) Refused++;
            return;
        }
        if (_rooms.Count >= _maxRooms && !_rooms.ContainsKey(code))
        {
            Refused++;
            return;
        }
        _rooms[code] = new Room(host, _now());
    }

    private void Introduce(string code, IPEndPoint guest, string token)
    {
        if (!_rooms.Remove(code, out var room) || Expired(room))
        {
            NoRoom++;
            _manager.SendUnconnectedMessage(Encoding.UTF8.GetBytes(MeetTokens.NoRoom), guest);
            return;
        }
        Introduced++;
        _manager.NatPunchModule.NatIntroduce(room.Host, room.Host, guest, guest, token);
    }

    public void Dispose() => _manager.Stop();
}
