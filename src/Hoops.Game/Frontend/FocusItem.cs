using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Game.Frontend;

/// <summary>
/// One place the options screen's focus can rest: its button (Enter or the pad's south button
/// clicks it), the marker shown while focused, and what left and right do there.
/// </summary>
public sealed class FocusItem(UiButton button, GameObject marker, Action? left = null, Action? right = null)
{
    public UiButton Button { get; } = button;
    public GameObject Marker { get; } = marker;
    public Action? Left { get; } = left;
    public Action? Right { get; } = right;
}
