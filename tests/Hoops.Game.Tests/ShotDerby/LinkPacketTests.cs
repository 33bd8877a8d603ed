/*
 * Pins the byte layout of the link messages and checks what PacketReader makes of them. Expected
 * bytes are put together by the small helpers and compared with what the message classes write.
 * The same classes then supply input for the reader: table rows that must read back, and rows
 * damaged in one place that must be refused. A seeded loop finishes with a million random or
 * altered byte arrays, and each one the reader accepts goes through AssertSound, which checks
 * ranges and exact lengths. The tests share no mutable state, so they can run in any order.
 */
using System.Numerics;
using System.Text;
using Hoops.Engine.Core;
using Hoops.Game.ShotDerby.Link;

namespace Hoops.Game.Tests.ShotDerby;

public class LinkPacketTests
{
    /// <summary>
    /// The cast keeps the low eight bits, so callers pass values from 0 to 255.
    /// </summary>
    private static byte[] Bytes(params int[] values) => values.Select(v => (byte)v).ToArray();

    /// <summary>
    /// BitConverter follows the byte order of the machine, so the expected bytes are little-endian
    /// only on a little-endian host.
    /// </summary>
    private static byte[] Le(int v) => BitConverter.GetBytes(v);

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    [Fact]
    public void Messages_are_laid_out_byte_for_byte()
    {
        // The message is 34 bytes: a 4-byte id, six 4-byte floats, a flag byte, a 4-byte combo and
        // a last flag byte. The combo of -1 shows up as four 0xFF bytes, its two's complement
        // form.
        var shoot = new NetworkProtocol_Shoot(1, 2, 3, 4, 5, 6, false, -1, true).getBytes();
        Assert.Equal(Concat(Bytes(5, 0, 0, 0), Concat(new float[] { 1, 2, 3, 4, 5, 6 }.Select(BitConverter.GetBytes).ToArray()),
            Bytes(0), Bytes(0xFF, 0xFF, 0xFF, 0xFF), Bytes(1)), shoot);

        // An empty name still writes both of its counts: a 4-byte length of 0 and a single count
        // byte of 0, with the court right behind them.
        Assert.Equal(Concat(Le(1), Le(0), Bytes(0), Le(4)), new NetworkProtocol_MatchInfo("", 4).getBytes());
        Assert.Equal("06-00-00-00-03-00-00-00", new NetworkByteBuffer(new NetworkProtocol_Move(3).getBytes()).getTotalString());
        Assert.Equal(Le(2), new NetworkProtocol_StartButton().getBytes());
        Assert.Equal(Concat(Le(8), Le(1)), new NetworkProtocol_SimpleAction(SimpleAction.SimpleAction_StartSync).getBytes());

        // Past 127 bytes the count takes two bytes: the reader must follow it, not skip one.
        var longName = new string('a', 200);
        var info = new NetworkProtocol_MatchInfo(longName, 2).getBytes();
        // 200 is 1 * 128 + 72. The low seven bits go first with the continuation bit set, 72 + 128
        // = 0xC8, followed by 0x01. Ten bytes therefore cover the id, the 4-byte length and this
        // two-byte count.
        Assert.Equal(Concat(Le(1), Le(200), Bytes(0xC8, 0x01)), info[..10]);
        var buffer = new NetworkByteBuffer(info);
        // Steps over the id, because readString has to start at the name's length.
        buffer.readInt();
        Assert.Equal(longName, buffer.readString());
        Assert.Equal(2, buffer.readInt());
        Assert.False(buffer.failed);
    }

    /// <summary>
    /// Fields left out of an expected packet must come back at their defaults, since whole packets
    /// are compared. In the first row 63 two-byte letters plus one single-byte letter make 127
    /// bytes, the largest count that fits in one byte.
    /// </summary>
    public static TheoryData<string, byte[], ReceivedPacket> RoundTrips => new()
    {
        { "match info, 127-byte name", new NetworkProtocol_MatchInfo(new string('é', 63) + "x", 5).getBytes(),
            new ReceivedPacket(NetworkPacektType.NetworkPacket_MatchInfo, DisplayName: new string('é', 63) + "x", CourtIdx: 5) },
        { "start button", new NetworkProtocol_StartButton().getBytes(), new ReceivedPacket(NetworkPacektType.NetworkPacket_StartButton) },
        { "sync game start", new NetworkProtocol_SyncGameStart().getBytes(), new ReceivedPacket(NetworkPacektType.NetworkPacket_SyncGameStart) },
        { "game start", new NetworkProtocol_GameStart().getBytes(), new ReceivedPacket(NetworkPacektType.NetworkPacket_GameStart) },
        { "shoot", new NetworkProtocol_Shoot(0.1f, 3.05f, -12.4f, 2f, 0f, -6.5f, true, 7, false).getBytes(),
            new ReceivedPacket(NetworkPacektType.NetworkPacket_Shoot, Aim: new Vector3(0.1f, 3.05f, -12.4f), Position: new Vector3(2f, 0f, -6.5f), IsFever: true, ComboCount: 7) },
        { "move", new NetworkProtocol_Move(16).getBytes(), new ReceivedPacket(NetworkPacektType.NetworkPacket_Move, MoveIndex: 16) },
        { "change state", new NetworkProtocol_ChangeState(3).getBytes(), new ReceivedPacket(NetworkPacektType.NetworkPacekt_ChangeState, WantedState: 3) },
        { "end", new NetworkProtocol_SimpleAction(SimpleAction.SimpleAction_ShotDerbyEnd).getBytes(),
            new ReceivedPacket(NetworkPacektType.NetworkPacekt_SimpleAction, Action: SimpleAction.SimpleAction_ShotDerbyEnd) },
        // Lenient on purpose: an odd state means no state, a wild combo is clamped, a name loses its control characters.
        { "state out of range", new NetworkProtocol_ChangeState(9).getBytes(), new ReceivedPacket(NetworkPacektType.NetworkPacekt_ChangeState, WantedState: 0) },
        { "combo clamped", new NetworkProtocol_Shoot(0, 3, -12, 0, 0, -6, false, 5000, true).getBytes(),
            new ReceivedPacket(NetworkPacektType.NetworkPacket_Shoot, Aim: new Vector3(0, 3, -12), Position: new Vector3(0, 0, -6), ComboCount: 1000, IsSpecial: true) },
        { "name cleaned", new NetworkProtocol_MatchInfo("Ann\u0007\n Lee", 0).getBytes(), new ReceivedPacket(NetworkPacektType.NetworkPacket_MatchInfo, DisplayName: "Ann Lee") },
    };

    [Theory, MemberData(nameof(RoundTrips))]
    public void Every_message_reads_back(string _, byte[] bytes, ReceivedPacket expected)
    {
        Assert.Equal(PacketVerdict.Accepted, PacketReader.Read(bytes, out var packet));
        Assert.Equal(expected, packet);
    }

    public static TheoryData<string, byte[], PacketVerdict> Refusals()
    {
        var shoot = new NetworkProtocol_Shoot(0, 3, -12, 0, 0, -6, false, 0, false).getBytes();
        // Patches a clone, so the shared source stays intact for the other rows and the length
        // never changes. In a shoot message the aim's X starts at byte 4 and its Z at byte 12.
        byte[] With(byte[] source, int at, byte[] patch) { var copy = (byte[])source.Clone(); patch.CopyTo(copy, at); return copy; }
        // For "abc" the length is at byte 4, the count at 8, the text at 9 to 11 and the court at
        // 12. Writing 4 at byte 8 thus contradicts the length of 3, and 0xFF at byte 9 can never
        // occur in UTF-8.
        var info = new NetworkProtocol_MatchInfo("abc", 1).getBytes();
        return new()
        {
            { "empty", [], PacketVerdict.Malformed },
            { "id cut short", Bytes(5, 0), PacketVerdict.Malformed },
            { "shoot cut short", shoot[..33], PacketVerdict.Malformed },
            { "a byte too many", Concat(shoot, Bytes(0)), PacketVerdict.Malformed },
            { "NaN aim", With(shoot, 4, BitConverter.GetBytes(float.NaN)), PacketVerdict.Malformed },
            { "aim off the court", With(shoot, 12, BitConverter.GetBytes(400f)), PacketVerdict.Malformed },
            { "spot 17", new NetworkProtocol_Move(17).getBytes(), PacketVerdict.Malformed },
            { "spot -1", new NetworkProtocol_Move(-1).getBytes(), PacketVerdict.Malformed },
            { "court 6", new NetworkProtocol_MatchInfo("abc", 6).getBytes(), PacketVerdict.Malformed },
            { "counts disagree", With(info, 8, Bytes(4)), PacketVerdict.Malformed },
            { "name longer than the message", With(info, 4, Le(1000)), PacketVerdict.Malformed },
            { "negative name length", With(info, 4, Le(-3)), PacketVerdict.Malformed },
            { "not UTF-8", With(info, 9, Bytes(0xFF)), PacketVerdict.Malformed },
            { "unknown action", Concat(Le(8), Le(7)), PacketVerdict.Malformed },
            { "over a kilobyte", Concat(Le(2), new byte[1100]), PacketVerdict.Malformed },
            { "id 0", Le(0), PacketVerdict.Unknown },
            { "id 99", Concat(Le(99), Le(1)), PacketVerdict.Unknown },
        };
    }

    [Theory, MemberData(nameof(Refusals))]
    public void Malformed_messages_are_dropped_and_unknown_ids_ignored(string _, byte[] bytes, PacketVerdict expected)
    {
        Assert.Equal(expected, PacketReader.Read(bytes, out var packet));
        // A refused message must leave no half-filled packet behind.
        Assert.Equal(default, packet);
    }

    /// <summary>Random and mutated messages never throw, and whatever is accepted is exactly one well-formed message in range.</summary>
    [Fact]
    public void A_million_hostile_messages_never_throw_and_only_sound_ones_pass()
    {
        // The fixed seed repeats the same sequence, so a failure can be reproduced.
        var random = new SeededRandom(20261225);
        var valid = new[]
        {
            new NetworkProtocol_MatchInfo("Player One", 3).getBytes(), new NetworkProtocol_StartButton().getBytes(),
            new NetworkProtocol_Shoot(0.2f, 3.1f, -12.3f, 1f, 0f, -7f, false, 2, false).getBytes(), new NetworkProtocol_Move(8).getBytes(),
            new NetworkProtocol_ChangeState(2).getBytes(), new NetworkProtocol_SimpleAction(SimpleAction.SimpleAction_StartSync).getBytes(),
        };
        // Indexed by the numeric value of the verdict, so those values must stay within 0 to 2.
        var counts = new int[3];
        for (int i = 0; i < 1_000_000; i++)
        {
            byte[] bytes;
            if (i % 2 == 0)
            {
                bytes = new byte[random.Range(0, 48)];
                for (int k = 0; k < bytes.Length; k++) bytes[k] = (byte)random.Range(0, 256);
                // Every second random message gets a first byte from 0 to 9, which makes known ids
                // frequent.
                if (bytes.Length >= 4 && i % 4 == 0) bytes[0] = (byte)random.Range(0, 10);
                // Clearing the upper three id bytes keeps the id below 256; four random bytes
                // would hardly ever form a known one.
                if (bytes.Length >= 4) bytes[1] = bytes[2] = bytes[3] = 0;
            }
            else
            {
                var source = valid[i % valid.Length];
                // About one time in three the length is redrawn, from 0 up to one byte more than
                // the source; that extra byte stays zero.
                int cut = random.Range(0, 3) == 0 ? random.Range(0, source.Length + 2) : source.Length;
                bytes = new byte[cut];
                Array.Copy(source, bytes, Math.Min(cut, source.Length));
                // Flips up to two single bits; the length test keeps an empty array from being
                // indexed.
                for (int flips = random.Range(0, 3); flips > 0 && bytes.Length > 0; flips--)
                    bytes[random.Range(0, bytes.Length)] ^= (byte)(1 << random.Range(0, 8));
            }
            var verdict = PacketReader.Read(bytes, out var packet);
            counts[(int)verdict]++;
            if (verdict == PacketVerdict.Accepted) AssertSound(bytes, packet);
        }
        // Guards against an empty success: if one verdict hardly occurred, the loop would have
        // proved little about it. The message lists all the counts.
        Assert.All(counts, c => Assert.True(c > 1000, string.Join(", ", counts)));
    }

    private static void AssertSound(byte[] bytes, ReceivedPacket p)
    {
        // The type must be the id that was sent, not a substitute.
        Assert.Equal((int)p.Type, BitConverter.ToInt32(bytes, 0));
        switch (p.Type)
        {
            case NetworkPacektType.NetworkPacket_MatchInfo:
                Assert.InRange(p.CourtIdx, 0, 5);
                Assert.InRange(Encoding.UTF8.GetByteCount(p.DisplayName), 0, 127);
                Assert.DoesNotContain(p.DisplayName, char.IsControl);
                break;
            case NetworkPacektType.NetworkPacket_Shoot:
                Assert.Equal(34, bytes.Length);
                Assert.InRange(p.ComboCount, -1, 1000);
                // One sum covers six floats, because a NaN or an infinity in any of them makes the
                // total non-finite.
                Assert.True(float.IsFinite(p.Aim.X + p.Aim.Y + p.Aim.Z + p.Position.X + p.Position.Y + p.Position.Z));
                break;
            case NetworkPacektType.NetworkPacket_Move:
                Assert.Equal(8, bytes.Length);
                Assert.InRange(p.MoveIndex, 0, 16);
                break;
            case NetworkPacektType.NetworkPacekt_ChangeState:
                Assert.Equal(8, bytes.Length);
                // 0 is what an out-of-range state is turned into, so it is as valid here as 1 to
                // 5.
                Assert.True(p.WantedState == 0 || p.WantedState is >= 1 and <= 5);
                break;
            case NetworkPacektType.NetworkPacekt_SimpleAction:
                Assert.Equal(8, bytes.Length);
                Assert.True(Enum.IsDefined(p.Action));
                break;
            case NetworkPacektType.NetworkPacket_Totals:
                // The id and two 4-byte totals.
                Assert.Equal(12, bytes.Length);
                Assert.True(p.OwnTotal >= 0 && p.OpponentTotal >= 0);
                break;
            default:
                // Types without a case above must consist of the id alone.
                Assert.Equal(4, bytes.Length);
                break;
        }
    }
}
