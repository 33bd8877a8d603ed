namespace Hoops.Engine.Input;

/// <summary>Gamepad buttons by position, whatever the pad prints on them. Stored in input logs: append only.</summary>
public enum GamepadButton : byte
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftStick, RightStick,
}
