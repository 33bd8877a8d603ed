/*
 * Holds one frame of device state as a single value, which InputState copies by assignment from
 * next to current to previous and compares to find presses and releases. Setters and AddPointer
 * fill it in place. Write and Read share one untagged binary layout in which only the order of
 * values tells them apart, so the two must change together. InputLog stores these records back to
 * back and tells layouts apart by its version number alone.
 */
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

    private PointerBuffer _pointers;
    private BitSet128 _keys;
    private ushort _gamepadButtons;

    public int ScreenWidth;
    public int ScreenHeight;
    public MouseButton MouseButtons;
    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float Wheel;
    public Vector2 LeftStick;
    public Vector2 RightStick;
    public float LeftTrigger;
    public float RightTrigger;
    /// <summary>A gamepad was there to read; the game offers its pad settings only then.</summary>
    public bool GamepadConnected;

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

    public readonly bool IsHeld(GamepadButton button) => (_gamepadButtons & (1 << (int)button)) != 0;

    /// <summary>No key and no pad button is held.</summary>
    public readonly bool NothingHeld => (_keys.Low | _keys.High) == 0 && _gamepadButtons == 0;

    /// <summary>
    /// One bit per button, numbered by the enum value: button 3 sets or clears mask 8 and leaves
    /// the others alone.
    /// </summary>
    public void SetButton(GamepadButton button, bool held) =>
        _gamepadButtons = (ushort)(held ? _gamepadButtons | (1 << (int)button) : _gamepadButtons & ~(1 << (int)button));

    public readonly void Write(BinaryWriter writer)
    {
        writer.Write(ScreenWidth);
        writer.Write(ScreenHeight);
        writer.Write(_keys.Low);
        writer.Write(_keys.High);
        writer.Write((byte)MouseButtons);
        writer.Write(Wheel);
        writer.Write(_gamepadButtons);
        writer.Write(LeftStick.X);
        writer.Write(LeftStick.Y);
        writer.Write(RightStick.X);
        writer.Write(RightStick.Y);
        writer.Write(LeftTrigger);
        writer.Write(RightTrigger);
        writer.Write(GamepadConnected);
        // The count goes first because Read needs it to know how many samples follow; unused slots
        // are not written.
        writer.Write((byte)PointerCount);
        for (int i = 0; i < PointerCount; i++)
        {
            var p = _pointers[i];
            writer.Write(p.Id);
            writer.Write(p.X);
            writer.Write(p.Y);
            writer.Write(p.Down);
        }
    }

    /// <summary>Reads one frame; a damaged record throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static InputFrame Read(BinaryReader reader)
    {
        try
        {
            // Initializers run in the order written, so these lines must follow Write's order
            // exactly. The mask 7 keeps the left, middle and right bits (1 + 2 + 4) and drops the
            // rest.
            var f = new InputFrame
            {
                ScreenWidth = NonNegative(reader.ReadInt32(), "screen width"),
                ScreenHeight = NonNegative(reader.ReadInt32(), "screen height"),
                _keys = new BitSet128(reader.ReadUInt64(), reader.ReadUInt64()),
                MouseButtons = (MouseButton)(reader.ReadByte() & 7),
                Wheel = Finite(reader.ReadSingle()),
                _gamepadButtons = reader.ReadUInt16(),
                LeftStick = new Vector2(Finite(reader.ReadSingle()), Finite(reader.ReadSingle())),
                RightStick = new Vector2(Finite(reader.ReadSingle()), Finite(reader.ReadSingle())),
                LeftTrigger = Finite(reader.ReadSingle()),
                RightTrigger = Finite(reader.ReadSingle()),
                GamepadConnected = reader.ReadBoolean(),
            };
            int count = reader.ReadByte();
            // Checked here because AddPointer would silently drop the extra samples, hiding the
            // damage.
            if (count > MaxPointers)
                throw new InvalidDataException($"[InputFrame] {count} pointers in one frame; at most {MaxPointers} are written");
            for (int i = 0; i < count; i++)
                f.AddPointer(new PointerSample(reader.ReadInt32(), Finite(reader.ReadSingle()), Finite(reader.ReadSingle()), reader.ReadBoolean()));
            return f;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("[InputFrame] the input record ends in the middle of a frame");
        }
    }

    private static int NonNegative(int value, string what) =>
        value >= 0 ? value : throw new InvalidDataException($"[InputFrame] negative {what} {value}");

    /// <summary>
    /// NaN never equals itself, so one stored NaN would make a frame unequal to its own copy; NaN
    /// and infinities become 0 instead of failing the read.
    /// </summary>
    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;

    public readonly bool Equals(InputFrame other)
    {
        if (ScreenWidth != other.ScreenWidth || ScreenHeight != other.ScreenHeight || _keys != other._keys
            || MouseButtons != other.MouseButtons || Wheel != other.Wheel || _gamepadButtons != other._gamepadButtons
            || LeftStick != other.LeftStick || RightStick != other.RightStick
            || LeftTrigger != other.LeftTrigger || RightTrigger != other.RightTrigger || GamepadConnected != other.GamepadConnected
            || PointerCount != other.PointerCount) return false;
        // Compares only slots below the count, since leftovers from cleared pointers may differ
        // between equal frames.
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
