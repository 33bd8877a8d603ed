using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;

namespace Hoops.Game.Control;

/// <summary>
/// Marks the controlled player: while the match camera sees him, a mark over his head, drawn on
/// the screen over whatever stands in front of him; when it has lost him, an arrow at the screen
/// edge nearest to him, pointing his way. The input bridge switches it on with control; the mark
/// and the arrow are shared by the players one human may steer, and each human has his own.
/// </summary>
public class PlayerLocator : Component
{
    public const float EdgeMargin = 50f;
    public const float MarkHeight = 1f;
    /// <summary>The overhead mark's point stands this high above his feet, clear of his head.</summary>
    public const float OverheadHeight = 2.35f;

    public Camera? gameCamera;
    public UiSprite? arrow;
    public UiSprite? overhead;

    /// <summary>The arrow and the overhead mark of one human.</summary>
    public sealed record Marks(UiSprite Arrow, UiSprite Overhead);

    /// <summary>Shows these marks from now on (switch it off first, so the old ones go).</summary>
    public void Use(Marks marks)
    {
        arrow = marks.Arrow;
        overhead = marks.Overhead;
    }

    protected override void OnDisabled() => Hide();

    protected override void OnLateFrame()
    {
        // Placed in the picture the player sees, as the HUD's labels are.
        var camera = Hoops.Game.Match.Cameras.PictureCamera.For(gameCamera?.GameObject, Runtime);
        if (arrow == null || camera == null) return;
        var v = camera.WorldToViewportPoint(Transform.Position + new Vector3(0f, MarkHeight, 0f));
        // Behind the camera the projection comes out mirrored.
        if (v.Z < 0f) v = new Vector3(1f - v.X, 1f - v.Y, v.Z);
        int h = v.X < 0f ? -1 : v.X > 1f ? 1 : 0;
        int up = v.Y < 0f ? -1 : v.Y > 1f ? 1 : 0;
        if (h == 0 && up == 0 && v.Z > 0f)
        {
            Show(arrow, false);
            PlaceOverhead(camera);
            return;
        }
        Show(overhead, false);
        var ui = UiScaler.ViewportToUi(new Vector2(v.X, v.Y));
        float halfW = UiScaler.ReferenceWidth * 0.5f - EdgeMargin, halfH = UiScaler.ReferenceHeight * 0.5f - EdgeMargin;
        arrow.Transform.LocalPosition = new Vector3(Math.Clamp(ui.X, -halfW, halfW), Math.Clamp(ui.Y, -halfH, halfH), 0f);
        arrow.Transform.LocalRotation = Rotations.Euler(0f, 0f, Turn(h, up));
        Show(arrow, true);
    }

    private void PlaceOverhead(Camera camera)
    {
        if (overhead == null) return;
        var v = camera.WorldToViewportPoint(Transform.Position + new Vector3(0f, OverheadHeight, 0f));
        var ui = UiScaler.ViewportToUi(new Vector2(v.X, v.Y));
        overhead.Transform.LocalPosition = new Vector3(ui.X, ui.Y, 0f);
        Show(overhead, v.Z > 0f);
    }

    /// <summary>Degrees the arrow (drawn pointing down) turns to point left, right, up, down or between.</summary>
    public static float Turn(int horizontal, int vertical) => (horizontal, vertical) switch
    {
        (-1, 0) => -90f,
        (1, 0) => 90f,
        (0, 1) => 180f,
        (-1, 1) => -135f,
        (1, 1) => 135f,
        (-1, -1) => -45f,
        (1, -1) => 45f,
        _ => 0f,
    };

    private void Hide()
    {
        Show(arrow, false);
        Show(overhead, false);
    }

    private static void Show(UiSprite? mark, bool on)
    {
        if (mark != null && mark.GameObject.ActiveSelf != on) mark.GameObject.SetActive(on);
    }
}
