using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Control;

/// <summary>Keeps the label on its object naming one seat's keys for the match ("1P  W A S D move  F / G pass ..."), as that seat's map has them now.</summary>
public sealed class SeatKeyHint : Component
{
    public Seat seat;

    private KeyMap? _map;

    protected override void OnEnabled()
    {
        _map = KeyMap.Of(Runtime, seat);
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
        label.Text = Line(seat, _map);
    }

    public static string Line(Seat seat, KeyMap map) =>
        $"{seat.Label()}  {map.MoveHint()} move   {map.KeyName(GameAction.ButtonA)} / {map.KeyName(GameAction.ButtonS)} pass   {map.KeyName(GameAction.ButtonD)} shoot   {map.KeyName(GameAction.Booster)} boost";
}
