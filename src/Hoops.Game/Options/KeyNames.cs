/*
 * Turns keys, pad buttons, actions and pad slots into display text, one overload for each. KeyMap
 * builds its key and button hints from the first two, while the slot overload falls back on the
 * action one. Values without a case of their own show their enum name or, for actions, the pause
 * label.
 */
using Hoops.Engine.Input;

namespace Hoops.Game.Options;

/// <summary>How keys and pad buttons are named on screen and in the help.</summary>
public static class KeyNames
{
    /// <summary>
    /// The digit cases count from the first key of each range, so they rely on Key listing the
    /// digits consecutively and in order: Digit7 is 7 past Digit0 and gives "7", Keypad7 gives
    /// "Keypad 7". Others, such as Space, show their enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Keypad " + (key - Key.Keypad0),
        Key.KeypadEnter => "Keypad Enter",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };

    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "South",
        GamepadButton.East => "East",
        GamepadButton.West => "West",
        GamepadButton.North => "North",
        GamepadButton.LeftShoulder => "Left Bumper",
        GamepadButton.RightShoulder => "Right Bumper",
        GamepadButton.LeftTrigger => "Left Trigger",
        GamepadButton.RightTrigger => "Right Trigger",
        GamepadButton.DpadUp => "D-pad Up",
        GamepadButton.DpadDown => "D-pad Down",
        GamepadButton.DpadLeft => "D-pad Left",
        GamepadButton.DpadRight => "D-pad Right",
        GamepadButton.LeftStick => "Left Stick",
        GamepadButton.RightStick => "Right Stick",
        _ => button.ToString(),
    };

    /// <summary>What an action is called on the options screen.</summary>
    public static string Of(GameAction action) => action switch
    {
        GameAction.MoveUp => "MOVE UP",
        GameAction.MoveDown => "MOVE DOWN",
        GameAction.MoveLeft => "MOVE LEFT",
        GameAction.MoveRight => "MOVE RIGHT",
        GameAction.ButtonA => "PASS A / SWITCH",
        GameAction.ButtonS => "PASS B / STEAL",
        GameAction.ButtonD => "SHOOT / JUMP",
        GameAction.Booster => "BOOSTER",
        _ => "PAUSE / BACK",
    };

    /// <summary>
    /// Only the triggers need their own text, as they share an action with a face button and would
    /// otherwise show the same label twice.
    /// </summary>
    public static string Of(PadSlot slot) => slot switch
    {
        PadSlot.ShootTrigger => "SHOOT / JUMP (2nd)",
        PadSlot.BoostTrigger => "BOOSTER (2nd)",
        _ => Of(slot.Action()),
    };
}
