using System.Numerics;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;

namespace Hoops.Game.Match.Hud;

/// <summary>Where a player stands on the layout, feet to head, as the camera sees him.</summary>
public static class PlayerOnLayout
{
    /// <summary>
    /// The box from <paramref name="feet"/> to <paramref name="head"/>, widened by
    /// <paramref name="side"/> either way, with <paramref name="below"/> and <paramref name="above"/>
    /// more at the ends; false when either point is behind the camera.
    /// </summary>
    public static bool Box(Camera camera, Vector3 feet, Vector3 head, float side, float below, float above, out UiRect box)
    {
        var f = camera.WorldToViewportPoint(feet);
        var h = camera.WorldToViewportPoint(head);
        var low = UiScaler.ViewportToUi(new Vector2(f.X, f.Y));
        var high = UiScaler.ViewportToUi(new Vector2(h.X, h.Y));
        box = new UiRect(MathF.Min(low.X, high.X) - side, MathF.Min(low.Y, high.Y) - below,
            MathF.Max(low.X, high.X) + side, MathF.Max(low.Y, high.Y) + above);
        return f.Z > 0f && h.Z > 0f;
    }
}
