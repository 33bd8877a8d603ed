/*
 * Checks that an InputFrame survives being written to and read from a binary stream, refuses
 * damaged records, limits its pointers and reports whether anything is held. Sample builds frames
 * that differ by seed, so frames returned in the wrong order would be noticed. The damage test
 * relies on the byte layout of a written record and has to change along with it.
 */
using System.Numerics;
using Hoops.Engine.Input;

namespace Hoops.Engine.Tests.Input;

public class InputFrameTests
{
    private static InputFrame Sample(int seed)
    {
        var f = new InputFrame
        {
            ScreenWidth = 1280 + seed,
            ScreenHeight = 720,
            MouseButtons = MouseButton.Left | MouseButton.Middle,
            Wheel = -1.5f * seed,
            LeftStick = new Vector2(0.25f, -0.75f),
            RightStick = new Vector2(-1f, 1f),
            LeftTrigger = 0.5f,
            RightTrigger = 1f,
            GamepadConnected = seed % 2 == 1,
        };
        f.SetKey(Key.A, true);
        f.SetKey(Key.F12, seed % 2 == 0);
        f.SetKey(Key.Keypad0, true);
        f.SetButton(GamepadButton.South, true);
        f.SetButton(GamepadButton.RightStick, true);
        // Adds seed % 4 + 1 pointers, so seed 3 gives four with ids 7 to 10; only those at even
        // positions are down.
        for (int i = 0; i <= seed % 4; i++) f.AddPointer(new PointerSample(i + 7, 10.5f * i, 700f - i, i % 2 == 0));
        return f;
    }

    [Fact]
    public void Frames_round_trip_through_a_stream_in_order()
    {
        // The empty frame at the end covers a record without pointers, keys or buttons.
        var frames = Enumerable.Range(0, 5).Select(Sample).Append(new InputFrame()).ToArray();
        var stream = new MemoryStream();
        // Leaving the stream open lets disposing the writer flush its data without closing what is
        // read next.
        using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            foreach (var f in frames) f.Write(w);
        stream.Position = 0;
        using var r = new BinaryReader(stream);
        foreach (var expected in frames)
        {
            var read = InputFrame.Read(r);
            Assert.Equal(expected, read);
            Assert.Equal(expected.PointerCount, read.PointerCount);
        }
        // Records lie back to back, so a Read that took too few or too many bytes would spoil the
        // next frame or miss the end of the stream.
        Assert.Equal(stream.Length, stream.Position);
    }

    [Fact]
    public void A_damaged_record_is_refused_with_a_reason()
    {
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true)) Sample(3).Write(w);
        var bytes = stream.ToArray();

        // Seed 3 writes four pointers at the end of the record, so cutting three bytes damages the
        // last of them and leaves the fixed part whole.
        var truncated = Assert.Throws<InvalidDataException>(() => InputFrame.Read(new BinaryReader(new MemoryStream(bytes[..^3]))));
        Assert.Contains("ends in the middle", truncated.Message);

        // The pointer count sits right after the fixed part: 4+4+8+8+1+4+2+6*4+1 bytes.
        bytes[56] = 9;
        var tooMany = Assert.Throws<InvalidDataException>(() => InputFrame.Read(new BinaryReader(new MemoryStream(bytes))));
        Assert.Contains("9 pointers", tooMany.Message);
    }

    [Fact]
    public void Extra_fingers_beyond_the_limit_are_dropped()
    {
        var f = new InputFrame();
        for (int i = 0; i < InputFrame.MaxPointers + 2; i++) f.AddPointer(new PointerSample(i, i, i, true));
        Assert.Equal(InputFrame.MaxPointers, f.PointerCount);
        // Ids equal the order of adding, so the last slot shows that the first pointers are kept
        // and later ones do not overwrite them.
        Assert.Equal(InputFrame.MaxPointers - 1, f.Pointer(InputFrame.MaxPointers - 1).Id);
    }

    public static TheoryData<Key, GamepadButton?> OneHeld => new()
    {
        { Key.A, null },
        { Enum.GetValues<Key>().Max(), null },   // in the high half of the key bits
        { Key.None, GamepadButton.South },
        { Key.None, GamepadButton.RightStick },
    };

    [Theory]
    [MemberData(nameof(OneHeld))]
    public void Any_one_key_or_pad_button_held_is_something_held_and_letting_go_leaves_nothing(Key key, GamepadButton? button)
    {
        var f = new InputFrame();
        Assert.True(f.NothingHeld);
        // Key.None means that the row holds no key, so only the pad button is set and released.
        if (key != Key.None) f.SetKey(key, true);
        if (button is { } b) f.SetButton(b, true);
        Assert.False(f.NothingHeld);
        if (key != Key.None) f.SetKey(key, false);
        if (button is { } c) f.SetButton(c, false);
        Assert.True(f.NothingHeld);
    }
}
