using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Control;

/// <summary>
/// Keeps the label on its object naming the key of an action (or the four movement keys), as the
/// key map has it now; with a seat, that seat's whole line for a match for two ("1P  W A S D move ...").
/// </summary>
public sealed class KeyHint : Component
{
    /// <summary>Null names the movement keys.</summary>
    public GameAction? action;
    /// <summary>A seat of a match for two: its own map, and the line of all its keys.</summary>
    public Seat? seat;
    /// <summary>The text around the key's name: "{0}" stands for it.</summary>
    public string format = "{0}";

    private KeyMap? _map;

    protected override void OnEnabled()
    {
        _map = seat is { } s ? KeyMap.Of(Runtime, s) : KeyMap.Of(Runtime);
        _map.Keys.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (_map != null) _map.Keys.Changed -= Refresh;
        _map = null;
    }

    private void Refresh()
    {
        if (_map == null || Get<UiLabel>() is not { } label) return;
        label.Text = seat is { } s ? SeatLine(s, _map)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, action is { } a ? _map.KeyName(a) : _map.MoveHint());
    }

    public static string SeatLine(Seat seat, KeyMap map) =>
        $"{seat.Label()}  {map.MoveHint()} move   {map.KeyName(GameAction.ButtonA)} / {map.KeyName(GameAction.ButtonS)} pass   {map.KeyName(GameAction.ButtonD)} shoot   {map.KeyName(GameAction.Booster)} boost";
}
