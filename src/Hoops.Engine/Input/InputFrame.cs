using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hoops.Engine.Input;

/// <summary>
/// Everything the host read from the devices for one frame, as plain values: what an input log
/// writes and a replay feeds back. Derived state (phases, pressed this frame) is not stored; it
/// follows from consecutive frames.
/// </summary>
public struct InputFrame : IEquatable<InputFrame>
{
    public const int MaxPointers = 4;

    /// <summary>
    /// Keeps the samples inside the struct, so assigning a frame copies its pointers too; an
    /// ordinary array would be shared between the copies.
    /// </summary>
    [InlineArray(MaxPointers)]
    private struct PointerBuffer
    {
        private PointerSample _first;
    }

    /// <summary>Two gamepads: the first steers the single player (and the first of two), the second the other.</summary>
    public const int MaxPads = 2;

    [InlineArray(MaxPads)]
    private struct PadBuffer
    {
        private GamepadReading _first;
    }

    private PointerBuffer _pointers;
    private BitSet128 _keys;
    private PadBuffer _pads;

    public int ScreenWidth;
    public int ScreenHeight;
    public MouseButton MouseButtons;
    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float Wheel;
    /// <summary>One of the pads, by index below <see cref="MaxPads"/>.</summary>
    [UnscopedRef]
    public ref GamepadReading Pad(int index)
    {
        if ((uint)index >= MaxPads) throw new ArgumentOutOfRangeException(nameof(index));
        return ref _pads[index];
    }

    public readonly GamepadReading PadReading(int index) =>
        (uint)index < MaxPads ? _pads[index] : throw new ArgumentOutOfRangeException(nameof(index));

    // The first pad's values by their old names: every reader of one pad keeps reading these.
    public Vector2 LeftStick { readonly get => _pads[0].LeftStick; set => _pads[0].LeftStick = value; }
    public Vector2 RightStick { readonly get => _pads[0].RightStick; set => _pads[0].RightStick = value; }
    public float LeftTrigger { readonly get => _pads[0].LeftTrigger; set => _pads[0].LeftTrigger = value; }
    public float RightTrigger { readonly get => _pads[0].RightTrigger; set => _pads[0].RightTrigger = value; }
    /// <summary>The first gamepad was there to read; the game offers its pad settings only then.</summary>
    public bool GamepadConnected { readonly get => _pads[0].Connected; set => _pads[0].Connected = value; }

    public int PointerCount { get; private set; }

    /// <summary>
    /// The unsigned cast turns a negative index into a huge one, so one comparison rejects both
    /// ends.
    /// </summary>
    public readonly PointerSample Pointer(int index) =>
        (uint)index < (uint)PointerCount ? _pointers[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Adds a pointer; beyond <see cref="MaxPointers"/> extra fingers are ignored.</summary>
    public void AddPointer(PointerSample sample)
    {
        if (PointerCount >= MaxPointers) return;
        _pointers[PointerCount++] = sample;
    }

    /// <summary>
    /// InputState.Advance copies the gathered frame without emptying it, so pointers pile up to the
    /// limit unless this runs between frames. Old samples stay in the buffer beyond the count.
    /// </summary>
    public void ClearPointers() => PointerCount = 0;

    public readonly bool IsHeld(Key key) => _keys[(int)key];
    public void SetKey(Key key, bool held) => _keys.Set((int)key, held);

    public readonly bool IsHeld(GamepadButton button) => _pads[0].IsHeld(button);

    /// <summary>No key and no button of either pad is held.</summary>
    public readonly bool NothingHeld => (_keys.Low | _keys.High) == 0 && !_pads[0].AnyHeld && !_pads[1].AnyHeld;

    public void SetButton(GamepadButton button, bool held) => _pads[0].SetButton(button, held);

    public readonly void Write(BinaryWriter writer)
    {
        writer.Write(ScreenWidth);
        writer.Write(ScreenHeight);
        writer.Write(_keys.Low);
        writer.Write(_keys.High);
        writer.Write((byte)MouseButtons);
        writer.Write(Wheel);
        _pads[0].WriteButtons(writer);
        _pads[0].WriteAxes(writer);
        writer.Write((byte)PointerCount);
        for (int i = 0; i < PointerCount; i++)
        {
            var p = _pointers[i];
            writer.Write(p.Id);
            writer.Write(p.X);
            writer.Write(p.Y);
            writer.Write(p.Down);
        }
        // The second pad came with log version 3, after everything an older frame held.
        _pads[1].WriteButtons(writer);
        _pads[1].WriteAxes(writer);
    }

    /// <summary>
    /// Reads one frame as a log of the given version wrote it (version 2 had one pad); a damaged
    /// record throws <see cref="InvalidDataException"/> saying what is wrong.
    /// </summary>
    public static InputFrame Read(BinaryReader reader, int version = InputLog.Version)
    {
        try
        {
            var f = new InputFrame
            {
                ScreenWidth = NonNegative(reader.ReadInt32(), "screen width"),
                ScreenHeight = NonNegative(reader.ReadInt32(), "screen height"),
                _keys = new BitSet128(reader.ReadUInt64(), reader.ReadUInt64()),
                MouseButtons = (MouseButton)(reader.ReadByte() & 7),
                Wheel = Finite(reader.ReadSingle()),
            };
            f._pads[0].ReadButtons(reader);
            f._pads[0].ReadAxes(reader);
            int count = reader.ReadByte();
            if (count > MaxPointers)
                throw new InvalidDataException($"[InputFrame] {count} pointers in one frame; at most {MaxPointers} are written");
            for (int i = 0; i < count; i++)
                f.AddPointer(new PointerSample(reader.ReadInt32(), Finite(reader.ReadSingle()), Finite(reader.ReadSingle()), reader.ReadBoolean()));
            if (version >= InputLog.TwoPadsVersion)
            {
                f._pads[1].ReadButtons(reader);
                f._pads[1].ReadAxes(reader);
            }
            return f;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("[InputFrame] the input record ends in the middle of a frame");
        }
    }

    private static int NonNegative(int value, string what) =>
        value >= 0 ? value : throw new InvalidDataException($"[InputFrame] negative {what} {value}");

    private static float Finite(float value) => GamepadReading.Finite(value);

    public readonly bool Equals(InputFrame other)
    {
        if (ScreenWidth != other.ScreenWidth || ScreenHeight != other.ScreenHeight || _keys != other._keys
            || MouseButtons != other.MouseButtons || Wheel != other.Wheel
            || _pads[0] != other._pads[0] || _pads[1] != other._pads[1]
            || PointerCount != other.PointerCount) return false;
        for (int i = 0; i < PointerCount; i++)
            if (_pointers[i] != other._pointers[i]) return false;
        return true;
    }

    public override readonly bool Equals(object? obj) => obj is InputFrame f && Equals(f);

    /// <summary>
    /// A subset of the compared fields is enough: equal frames still agree, and frames differing
    /// elsewhere merely collide.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(ScreenWidth, ScreenHeight, _keys, PointerCount, LeftStick);

    public static bool operator ==(InputFrame a, InputFrame b) => a.Equals(b);
    public static bool operator !=(InputFrame a, InputFrame b) => !a.Equals(b);
}
