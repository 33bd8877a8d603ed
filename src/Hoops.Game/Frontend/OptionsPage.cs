using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Game.Frontend;

/// <summary>One tab of the options screen: its button on the tab row (marked while the focus is on the row), its page, the page's focus places.</summary>
public sealed class OptionsPage(UiButton tab, GameObject tabMarker, GameObject root, bool needsPad)
{
    public UiButton Tab { get; } = tab;
    public GameObject TabMarker { get; } = tabMarker;
    public GameObject Root { get; } = root;
    /// <summary>Offered only while a gamepad is connected.</summary>
    public bool NeedsPad { get; } = needsPad;
    public List<FocusItem> Items { get; } = new();
}
