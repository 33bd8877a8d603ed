using System.Numerics;
using Hoops.Engine.Input;

namespace Hoops.Engine.UI;

/// <summary>A pointer reaching a widget: the touch record (screen pixels) and where it is in UI units.</summary>
public readonly record struct UiPointerEvent(Touch Touch, Vector2 UiPosition, Vector2 UiDelta);
