using System.Numerics;

namespace Hoops.Game.ShotDerby.Link;

/// <summary>How a received message was judged: handed on, dropped as malformed, or ignored for an id nobody handles.</summary>
public enum PacketVerdict { Accepted, Malformed, Unknown }

/// <summary>
/// One received message, read and checked: only the fields of its <see cref="Type"/> are set.
/// <see cref="WantedState"/> is 0 when the peer asked for a state outside 1..5 (no state).
/// </summary>
public readonly record struct ReceivedPacket(
    NetworkPacektType Type,
    string DisplayName = "",
    int CourtIdx = 0,
    Vector3 Aim = default,
    Vector3 Position = default,
    bool IsFever = false,
    int ComboCount = -1,
    bool IsSpecial = false,
    int MoveIndex = 0,
    int WantedState = 0,
    SimpleAction Action = SimpleAction.SimpleAction_None,
    int OwnTotal = 0,
    int OpponentTotal = 0);
