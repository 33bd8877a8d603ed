/*
 * Checks that recorded input survives a trip through InputLog: frames go through a Writer into a
 * MemoryStream, its bytes are copied out, and a Reader is opened on the copy. Sample builds its
 * frames from an index alone, so expected values can be built again after reading instead of being
 * kept. The refusal tests hand the Reader damaged bytes or impossible times and expect
 * InvalidDataException, from the constructor when the header is bad and from TryRead when a frame
 * is. An intact log ends with TryRead returning false.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Engine.Tests.Input;

public class InputLogTests
{
    /// <summary>
    /// Varies the fields with i so that neighbouring frames differ: D is held on even frames, South
    /// only in frame 1, Space only in frame 2, East on the second pad only in frame 3. Frame 0 has
    /// no pointer, and from frame 3 on the pointer is present but up.
    /// </summary>
    private static InputFrame Sample(int i)
    {
        var f = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720, LeftStick = new Vector2(0.5f, -i * 0.1f), Wheel = i };
        f.SetKey(Key.D, i % 2 == 0);
        f.SetKey(Key.Space, i == 2);
        f.SetButton(GamepadButton.South, i == 1);
        if (i > 0) f.AddPointer(new PointerSample(0, 100f + i, 200f, Down: i < 3));
        // The ref local keeps the writes below on f's own second pad instead of on a local copy.
        ref var second = ref f.Pad(1);
        second.Connected = i > 1;
        second.LeftStick = new Vector2(-0.25f * i, 0.75f);
        second.SetButton(GamepadButton.East, i == 3);
        return f;
    }

    /// <summary>One frame as a version-2 log wrote it: one pad, nothing after the pointers.</summary>
    private static void WriteVersion2Frame(BinaryWriter w, Key held, GamepadButton button)
    {
        w.Write(1f / 60f);
        w.Write(1f / 60f);
        w.Write(1280);
        w.Write(720);
        // Keys take two 64-bit words, the low one first. A ulong shift uses only the low six bits
        // of its count, so held must be below 64 to land on the right bit.
        w.Write(1UL << (int)held);
        w.Write(0UL);
        w.Write((byte)0);
        w.Write(0f);
        w.Write((ushort)(1 << (int)button));
        // With these six floats a frame comes to 65 bytes. The reader must consume exactly that
        // many, or the second frame would start at the wrong offset.
        for (int i = 0; i < 6; i++) w.Write(0.5f);
        w.Write(true);
        w.Write((byte)0);
    }

    [Fact]
    public void A_version_2_log_still_reads_frame_for_frame_with_the_second_pad_idle()
    {
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // A u8 literal goes out as bare bytes with no length, while the scene string below
            // gets BinaryWriter's length prefix.
            w.Write("HOOPSLOG"u8);
            // A literal 2, not InputLog.Version, so the test stays on the old layout when the
            // current version moves on.
            w.Write(2);
            w.Write(9UL);
            w.Write("tutorial");
            WriteVersion2Frame(w, Key.A, GamepadButton.South);
            WriteVersion2Frame(w, Key.S, GamepadButton.West);
        }
        using var reader = new InputLog.Reader(new MemoryStream(stream.ToArray()));
        Assert.Equal(new InputLog.Header(9, "tutorial"), reader.Header);
        foreach (var (key, button) in new[] { (Key.A, GamepadButton.South), (Key.S, GamepadButton.West) })
        {
            Assert.True(reader.TryRead(out var frame));
            Assert.True(frame.Input.IsHeld(key));
            Assert.True(frame.Input.IsHeld(button));
            Assert.Equal(new Vector2(0.5f, 0.5f), frame.Input.LeftStick);
            Assert.Equal(default, frame.Input.PadReading(1));
        }
        Assert.False(reader.TryRead(out _));
    }

    [Fact]
    public void Frames_and_header_come_back_exactly_and_the_end_is_clean()
    {
        var stream = new MemoryStream();
        using (var writer = new InputLog.Writer(stream, new InputLog.Header(42, "showcase")))
            for (int i = 0; i < 4; i++) writer.Write(new InputLog.Frame(1f / 60f, 0.02f * i, Sample(i)));

        using var reader = new InputLog.Reader(new MemoryStream(stream.ToArray()));
        Assert.Equal(new InputLog.Header(42, "showcase"), reader.Header);
        for (int i = 0; i < 4; i++)
        {
            Assert.True(reader.TryRead(out var frame));
            // Compares the whole frame by value against a freshly built Sample(i). Frame 0 carries
            // a real time of 0, so zero has to be accepted.
            Assert.Equal(new InputLog.Frame(1f / 60f, 0.02f * i, Sample(i)), frame);
        }
        Assert.False(reader.TryRead(out _));
    }

    [Fact]
    public void Replaying_a_log_drives_the_same_key_edges_as_the_live_run()
    {
        // Plays frames into a new Runtime with the fixed seed 7 and records a line of text per
        // tick. The random value is in that line so that a drift in the random sequence shows up
        // too, not just a wrong key edge.
        static List<string> Run(IEnumerable<InputFrame> frames)
        {
            var rt = new Runtime(7);
            var input = InputState.Of(rt);
            var seen = new List<string>();
            foreach (var f in frames)
            {
                // The frame has to be in place before Tick, since the edges read afterwards belong
                // to that tick. D is held in frames 0, 2 and 4, so it changes state on each tick
                // after the first.
                input.Next = f;
                rt.Tick(1f / 60f);
                seen.Add($"{input.GetKeyDown(Key.D)}{input.GetKeyUp(Key.D)}{input.GetAxis("Horizontal")}{rt.Random.Value}");
            }
            return seen;
        }

        var live = Enumerable.Range(0, 6).Select(Sample).ToList();
        var stream = new MemoryStream();
        using (var writer = new InputLog.Writer(stream, new InputLog.Header(7, "x")))
            foreach (var f in live) writer.Write(new InputLog.Frame(1f / 60f, 1f / 60f, f));
        var replayed = new List<InputFrame>();
        using (var reader = new InputLog.Reader(new MemoryStream(stream.ToArray())))
            while (reader.TryRead(out var frame)) replayed.Add(frame.Input);

        Assert.Equal(Run(live), Run(replayed));
    }

    /// <summary>
    /// Builds a header that is valid up to the scene length, whose raw bytes the caller picks. The
    /// length is in 7-bit groups, where a set high bit means another byte follows: 0xFF 0xFF 0xFF
    /// 0x7F gives 28 one bits, or 268,435,455, and a plain 10 promises more than the three bytes of
    /// "abc".
    /// </summary>
    private static byte[] HeaderWithSceneLength(params byte[] length) =>
        [.. "HOOPSLOG"u8, .. BitConverter.GetBytes(InputLog.Version), .. BitConverter.GetBytes(7UL), .. length, .. "abc"u8];

    /// <summary>
    /// The name describes the damage and ends up in the failure message. The last case cuts off
    /// "abc" and puts 0xFF there, a byte that never occurs in UTF-8, so the length of 1 is right
    /// and only the text is bad.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedHeaders() => new()
    {
        { "not a log at all", "not a log at all"u8.ToArray() },
        { "a version from a later build", [.. "HOOPSLOG"u8, .. BitConverter.GetBytes(InputLog.Version + 1), .. BitConverter.GetBytes(7UL), 3, .. "abc"u8] },
        { "a version older than any written", [.. "HOOPSLOG"u8, .. BitConverter.GetBytes(1), .. BitConverter.GetBytes(7UL), 3, .. "abc"u8] },
        { "the signature alone", "HOOPSLOG"u8.ToArray() },
        { "a scene length that never ends", HeaderWithSceneLength(0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF) },
        { "a scene length far beyond any name", HeaderWithSceneLength(0xFF, 0xFF, 0xFF, 0x7F) },
        { "a scene name cut short", HeaderWithSceneLength(10) },
        { "a scene name that is not UTF-8", [.. HeaderWithSceneLength(1)[..^3], 0xFF] },
    };

    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void Damaged_logs_are_refused_with_a_clear_message(string name, byte[] content)
    {
        var ex = Assert.Throws<InvalidDataException>(() => new InputLog.Reader(new MemoryStream(content)));
        Assert.True(ex.Message.StartsWith("[InputLog]", StringComparison.Ordinal), name);
    }

    [Fact]
    public void A_log_cut_off_mid_frame_says_so()
    {
        var stream = new MemoryStream();
        using (var writer = new InputLog.Writer(stream, new InputLog.Header(1, "s")))
            writer.Write(new InputLog.Frame(0.016f, 0.016f, Sample(2)));
        var bytes = stream.ToArray();
        // Dropping three bytes leaves the header whole, so the constructor succeeds and the
        // failure comes from TryRead. A partial frame must throw, because returning false would
        // pass for a normal end.
        using var reader = new InputLog.Reader(new MemoryStream(bytes[..^3]));
        var ex = Assert.Throws<InvalidDataException>(() => reader.TryRead(out _));
        Assert.Contains("middle of a frame", ex.Message);
    }

    /// <summary>Frame and real seconds per frame, and the frame the reader refuses; each value alone may pass, what they add up to may not.</summary>
    public static TheoryData<string, float[], float[], int> DamagedFrameTimes() => new()
    {
        { "a real time that is not a number", [0.016f, 0.016f], [0.016f, float.NaN], 1 },
        { "a negative frame time", [-0.016f], [0.016f], 0 },
        { "an infinite real time", [0.016f, 0.016f], [0.016f, float.PositiveInfinity], 1 },
        { "real times each finite that overflow together", [0.016f, 0.016f, 0.016f], [0.016f, 3.4e38f, 3.4e38f], 1 },
        { "real times that add up past the bound", [0.016f, 0.016f, 0.016f], [6e5f, 4e5f, 1e5f], 2 },
        { "frame times that add up past the bound", [6e5f, 4e5f, 1e5f], [0.016f, 0.016f, 0.016f], 2 },
    };

    /// <summary>
    /// The writer stores the bad values without complaint, so the reader has to catch them, and it
    /// does so on running totals. With 6e5, 4e5 and 1e5 seconds, the total of 1e6 after two frames
    /// is accepted and 1.1e6 is refused at index 2. A single 3.4e38 is finite but already past the
    /// bound, so that case stops at index 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFrameTimes))]
    public void Impossible_frame_times_stop_the_replay_where_they_start(string name, float[] frameSeconds, float[] realSeconds, int refusedAt)
    {
        var stream = new MemoryStream();
        using (var writer = new InputLog.Writer(stream, new InputLog.Header(1, "s")))
            for (int i = 0; i < frameSeconds.Length; i++) writer.Write(new InputLog.Frame(frameSeconds[i], realSeconds[i], Sample(i)));
        using var reader = new InputLog.Reader(new MemoryStream(stream.ToArray()));
        var clock = new Runtime(1);
        for (int i = 0; i < refusedAt; i++)
        {
            Assert.True(reader.TryRead(out var frame), name);
            // Feeds the accepted times to a real clock, so the last assertion shows that what got
            // through leaves its real time finite.
            clock.Tick(frame.FrameSeconds, frame.RealSeconds);
        }
        Assert.StartsWith("[InputLog]", Assert.Throws<InvalidDataException>(() => reader.TryRead(out _)).Message);
        Assert.True(float.IsFinite(clock.Clock.RealTimeSinceStartup), name);
    }
}
