/*
 * Polls the runtime's input state against fixed lists of keys, pad buttons and mouse buttons,
 * stopping at the first that went down this frame.
 */
using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Game.Frontend;

/// <summary>Whether the player pressed anything this frame: a key, a mouse button or a pad button.</summary>
public static class AnyPress
{
    /// <summary>
    /// Enum.GetValues builds a new array on each call, so the lists are made once and reused by
    /// every check.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static bool ThisFrame(Runtime runtime)
    {
        var input = InputState.Of(runtime);
        foreach (var key in Keys)
            if (input.GetKeyDown(key)) return true;
        foreach (var button in PadButtons)
            if (input.GetButtonDown(button)) return true;
        foreach (var button in MouseButtons)
            if (input.GetMouseButtonDown(button)) return true;
        return false;
    }
}
