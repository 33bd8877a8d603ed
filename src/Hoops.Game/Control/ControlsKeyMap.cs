using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Game.Control;

/// <summary>
/// What the controls card shows, read from the live bindings: the keyboard's keys from the
/// keyboard mapping, the pad buttons from the host's pad map, the on-screen pad's pieces, and
/// what each control does on offence and on defence. The one place the card learns key names.
/// </summary>
public static class ControlsKeyMap
{
    public readonly record struct Row(string Offense, string Defense, IReadOnlyList<string> Keys, IReadOnlyList<string> PadButtons, string Screen);

    public const string StickName = "Left stick";

    /// <summary>The card's rows, top to bottom: move, the three action buttons, the booster, back.</summary>
    public static IReadOnlyList<Row> Rows(Runtime runtime)
    {
        var pad = GamepadKeyMap.Of(runtime);
        Row Action(string offense, string defense, string screen, params Key[] keys)
        {
            var buttons = new List<string>();
            foreach (var k in keys)
                foreach (var b in pad.ButtonsFor(k)) buttons.Add(ButtonName(b));
            return new Row(offense, defense, keys.Select(KeyName).ToArray(), buttons, screen);
        }
        return
        [
            new Row("Move", "Move", ["Up", "Down", "Left", "Right"], [StickName], "drag the stick"),
            Action("Pass to A", "Switch player", "button A", Input_Keyboard.PassAKey),
            Action("Pass to B", "Steal", "button B", Input_Keyboard.PassBKey, Input_Keyboard.PassBKeypadKey),
            Action("Shoot: hold, let go at the top", "Jump: block, rebound", "button C", Input_Keyboard.ShootKey),
            Action("Booster (held)", "Booster (held)", "booster button", Input_Keyboard.BoosterKey),
            Action("Back / pause", "Back / pause", "pause button", Key.Escape),
        ];
    }

    public static string KeyName(Key key) => key switch
    {
        Key.Keypad0 => "Num 0",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    public static string ButtonName(GamepadButton button) => button switch
    {
        GamepadButton.South or GamepadButton.East or GamepadButton.West or GamepadButton.North => button + " button",
        GamepadButton.LeftTrigger => "Left trigger",
        GamepadButton.RightTrigger => "Right trigger",
        _ => button.ToString(),
    };
}
