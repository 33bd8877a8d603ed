using Hoops.Engine.Core;
using Hoops.Game.Options;

namespace Hoops.Game.Control;

/// <summary>
/// What the controls card shows, read from the player's live key map: each action's key and the
/// pad buttons bound to it, the on-screen pad's pieces, and what each control does on offence and
/// on defence.
/// </summary>
public static class ControlsKeyMap
{
    public readonly record struct Row(string Offense, string Defense, IReadOnlyList<string> Keys, IReadOnlyList<string> PadButtons, string Screen);

    public const string StickName = "Left stick";

    private static readonly PadSlot[] AllPadSlots = Enum.GetValues<PadSlot>();

    /// <summary>The card's rows, top to bottom: move, the three action buttons, the booster, back.</summary>
    public static IReadOnlyList<Row> Rows(Runtime runtime)
    {
        var map = KeyMap.Of(runtime);
        Row Action(string offense, string defense, string screen, GameAction action, params string[] moreKeys)
        {
            var buttons = new List<string>();
            foreach (var slot in AllPadSlots)
                if (slot.Action() == action) buttons.Add(map.PadName(slot));
            return new Row(offense, defense, [map.KeyName(action), .. moreKeys], buttons, screen);
        }
        string[] secondPass = map.Keys.SlotOf(KeyMap.SecondPassKey) == null ? [KeyNames.Of(KeyMap.SecondPassKey)] : [];
        return
        [
            new Row("Move", "Move", [map.KeyName(GameAction.MoveUp), map.KeyName(GameAction.MoveDown), map.KeyName(GameAction.MoveLeft), map.KeyName(GameAction.MoveRight)],
                [StickName], "drag the stick"),
            Action("Pass to A", "Switch player", "button A", GameAction.ButtonA),
            Action("Pass to B", "Steal", "button B", GameAction.ButtonS, secondPass),
            Action("Shoot: hold, let go at the top", "Jump: block, rebound", "button C", GameAction.ButtonD),
            Action("Booster (held)", "Booster (held)", "booster button", GameAction.Booster),
            Action("Back / pause", "Back / pause", "pause button", GameAction.Back),
        ];
    }
}
