/*
 * Turns the bytes a peer sent into a ReceivedPacket and a verdict. Read checks the size, takes the
 * id and passes the buffer to the method for that id; the buffer's pointer moves with each read,
 * so fields must be taken in the order the NetworkProtocol classes write them. Those methods judge
 * only the values, while a message that is too short or too long is caught afterwards in Read.
 * NetworkHandler_Shotderby acts on a packet only when the verdict is Accepted.
 */
using System.Numerics;
using Hoops.Engine.Net;

namespace Hoops.Game.ShotDerby.Link;

/// <summary>
/// Takes a received message apart by its exact shape: the id, then exactly the fields of that
/// message and nothing after them. Values that would index past the game's tables or fly off
/// the court make the message malformed; a combo count is clamped; a name is cleaned.
/// </summary>
public static class PacketReader
{
    public const int SpotCount = 17;
    public const int CourtCount = 6;
    /// <summary>
    /// Unlike a bad spot or court, a state outside this range does not make the message malformed.
    /// </summary>
    public const int MinWantedState = 1, MaxWantedState = 5;
    public const int MaxComboCount = 1000;
    /// <summary>Aims and shooter positions stay inside this box around the court (metres).</summary>
    public static readonly Vector3 CourtBoxMin = new(-10f, -1f, -17f), CourtBoxMax = new(10f, 12f, 17f);

    public static PacketVerdict Read(byte[] bytes, out ReceivedPacket packet)
    {
        packet = default;
        if (bytes.Length > MatchLinkSettings.MaxMessageBytes) return PacketVerdict.Malformed;
        var b = new NetworkByteBuffer(bytes);
        var type = (NetworkPacektType)b.readInt();
        // A failed read answers 0, which is also NetworkPacket_None, so without this check a
        // message under four bytes would be judged Unknown instead of Malformed.
        if (b.failed) return PacketVerdict.Malformed;
        PacketVerdict verdict;
        (verdict, packet) = type switch
        {
            NetworkPacektType.NetworkPacket_MatchInfo => MatchInfo(b),
            NetworkPacektType.NetworkPacket_StartButton or NetworkPacektType.NetworkPacket_SyncGameStart or NetworkPacektType.NetworkPacket_GameStart
                => (PacketVerdict.Accepted, new ReceivedPacket(type)),
            NetworkPacektType.NetworkPacket_Shoot => Shoot(b),
            NetworkPacektType.NetworkPacket_Move => Move(b),
            NetworkPacektType.NetworkPacekt_ChangeState => ChangeState(b),
            NetworkPacektType.NetworkPacekt_SimpleAction => Action(b),
            NetworkPacektType.NetworkPacket_Totals => Totals(b),
            _ => (PacketVerdict.Unknown, default),
        };
        // Acceptance is provisional until here, because failed reads answer zero and zero can pass
        // a range check. A move message holding only its id reads spot 0 and is accepted by Move,
        // then rejected here; a start button of five bytes leaves one over and is rejected too.
        if (verdict == PacketVerdict.Accepted && (b.failed || b.remaining != 0)) verdict = PacketVerdict.Malformed;
        // The packet may already be filled when the line above turns the verdict, so it is emptied
        // to keep half-read values from the caller.
        if (verdict != PacketVerdict.Accepted) packet = default;
        return verdict;
    }

    private static (PacketVerdict, ReceivedPacket) MatchInfo(NetworkByteBuffer b)
    {
        string name = b.readString();
        int court = b.readInt();
        return court is >= 0 and < CourtCount
            ? (PacketVerdict.Accepted, new ReceivedPacket(NetworkPacektType.NetworkPacket_MatchInfo, DisplayName: DisplayName.Clean(name), CourtIdx: court))
            : Malformed;
    }

    private static (PacketVerdict, ReceivedPacket) Shoot(NetworkByteBuffer b)
    {
        // Arguments are evaluated left to right, so the floats come off the wire as X, Y, Z.
        var aim = new Vector3(b.readFloat(), b.readFloat(), b.readFloat());
        var position = new Vector3(b.readFloat(), b.readFloat(), b.readFloat());
        bool fever = b.readBool();
        int combo = b.readInt();
        bool special = b.readBool();
        if (!OnCourt(aim) || !OnCourt(position)) return Malformed;
        // The combo count is pulled into range rather than refused: 5000 becomes 1000 and -7
        // becomes -1, the value ReceivedPacket has by default.
        return (PacketVerdict.Accepted, new ReceivedPacket(NetworkPacektType.NetworkPacket_Shoot, Aim: aim, Position: position,
            IsFever: fever, ComboCount: Math.Clamp(combo, -1, MaxComboCount), IsSpecial: special));
    }

    private static (PacketVerdict, ReceivedPacket) Move(NetworkByteBuffer b)
    {
        int spot = b.readInt();
        return spot is >= 0 and < SpotCount ? (PacketVerdict.Accepted, new ReceivedPacket(NetworkPacektType.NetworkPacket_Move, MoveIndex: spot)) : Malformed;
    }

    private static (PacketVerdict, ReceivedPacket) ChangeState(NetworkByteBuffer b)
    {
        int state = b.readInt();
        // A wanted state of 9 becomes 0, and the message is still accepted.
        if (state is < MinWantedState or > MaxWantedState) state = 0;
        return (PacketVerdict.Accepted, new ReceivedPacket(NetworkPacektType.NetworkPacekt_ChangeState, WantedState: state));
    }

    private static (PacketVerdict, ReceivedPacket) Action(NetworkByteBuffer b)
    {
        int action = b.readInt();
        // The cast succeeds for any int, so the check is what keeps undefined numbers out; 0 to 3
        // pass, 4 does not.
        return Enum.IsDefined((SimpleAction)action)
            ? (PacketVerdict.Accepted, new ReceivedPacket(NetworkPacektType.NetworkPacekt_SimpleAction, Action: (SimpleAction)action))
            : Malformed;
    }

    private static (PacketVerdict, ReceivedPacket) Totals(NetworkByteBuffer b)
    {
        // The sender's own score is read first, matching NetworkProtocol_Totals.
        int own = b.readInt(), other = b.readInt();
        return own >= 0 && other >= 0
            ? (PacketVerdict.Accepted, new ReceivedPacket(NetworkPacektType.NetworkPacket_Totals, OwnTotal: own, OpponentTotal: other))
            : Malformed;
    }

    private static (PacketVerdict, ReceivedPacket) Malformed => (PacketVerdict.Malformed, default);

    /// <summary>
    /// The edges count as inside: x = 10 passes, 10.01 fails, and so does a NaN or infinite
    /// component.
    /// </summary>
    private static bool OnCourt(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)
        && v.X >= CourtBoxMin.X && v.X <= CourtBoxMax.X
        && v.Y >= CourtBoxMin.Y && v.Y <= CourtBoxMax.Y
        && v.Z >= CourtBoxMin.Z && v.Z <= CourtBoxMax.Z;
}
