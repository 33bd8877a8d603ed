using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Frontend;

/// <summary>
/// One tab of the options screen: its button on the tab row (marked while the focus is on the
/// row), its page, the page's focus places, and the seat whose keys it remaps (none for the
/// single player's pages).
/// </summary>
public sealed class OptionsPage(UiButton tab, GameObject tabMarker, GameObject root, bool needsPad, Seat? seat = null)
{
    public UiButton Tab { get; } = tab;
    public GameObject TabMarker { get; } = tabMarker;
    public GameObject Root { get; } = root;
    /// <summary>Offered only while a gamepad is connected.</summary>
    public bool NeedsPad { get; } = needsPad;
    public Seat? Seat { get; } = seat;
    public List<FocusItem> Items { get; } = new();
}
