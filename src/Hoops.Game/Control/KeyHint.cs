using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Control;

/// <summary>Keeps the label on its object naming the key of an action (or the four movement keys), as the key map has it now.</summary>
public sealed class KeyHint : Component
{
    /// <summary>Null names the movement keys.</summary>
    public GameAction? action;
    /// <summary>The text around the key's name: "{0}" stands for it.</summary>
    public string format = "{0}";

    private KeyMap? _map;

    protected override void OnEnabled()
    {
        _map = KeyMap.Of(Runtime);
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
        label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, action is { } a ? _map.KeyName(a) : _map.MoveHint());
    }
}
