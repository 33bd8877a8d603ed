using System.Numerics;

namespace Hoops.Engine.Input;

/// <summary>One gamepad's values for one frame, as the host read them.</summary>
public struct GamepadReading : IEquatable<GamepadReading>
{
    private ushort _buttons;

    public Vector2 LeftStick;
    public Vector2 RightStick;
    public float LeftTrigger;
    public float RightTrigger;
    /// <summary>The pad was there to read.</summary>
    public bool Connected;

    public readonly bool IsHeld(GamepadButton button) => (_buttons & (1 << (int)button)) != 0;

    public readonly bool AnyHeld => _buttons != 0;

    public void SetButton(GamepadButton button, bool held) =>
        _buttons = (ushort)(held ? _buttons | (1 << (int)button) : _buttons & ~(1 << (int)button));

    /// <summary>The buttons first, then the rest: the order the first pad has always had in a log frame.</summary>
    public readonly void WriteButtons(BinaryWriter writer) => writer.Write(_buttons);

    public readonly void WriteAxes(BinaryWriter writer)
    {
        writer.Write(LeftStick.X);
        writer.Write(LeftStick.Y);
        writer.Write(RightStick.X);
        writer.Write(RightStick.Y);
        writer.Write(LeftTrigger);
        writer.Write(RightTrigger);
        writer.Write(Connected);
    }

    public void ReadButtons(BinaryReader reader) => _buttons = reader.ReadUInt16();

    public void ReadAxes(BinaryReader reader)
    {
        LeftStick = new Vector2(Finite(reader.ReadSingle()), Finite(reader.ReadSingle()));
        RightStick = new Vector2(Finite(reader.ReadSingle()), Finite(reader.ReadSingle()));
        LeftTrigger = Finite(reader.ReadSingle());
        RightTrigger = Finite(reader.ReadSingle());
        Connected = reader.ReadBoolean();
    }

    /// <summary>A value a damaged log made infinite or NaN reads as rest.</summary>
    internal static float Finite(float value) => float.IsFinite(value) ? value : 0f;

    public readonly bool Equals(GamepadReading other) =>
        _buttons == other._buttons && LeftStick == other.LeftStick && RightStick == other.RightStick
        && LeftTrigger == other.LeftTrigger && RightTrigger == other.RightTrigger && Connected == other.Connected;

    public override readonly bool Equals(object? obj) => obj is GamepadReading r && Equals(r);

    public override readonly int GetHashCode() => HashCode.Combine(_buttons, LeftStick, Connected);

    public static bool operator ==(GamepadReading a, GamepadReading b) => a.Equals(b);
    public static bool operator !=(GamepadReading a, GamepadReading b) => !a.Equals(b);
}
