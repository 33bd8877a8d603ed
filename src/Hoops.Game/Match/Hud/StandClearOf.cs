using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Hoops.Game.Match.Cameras;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// Keeps a box of the screen off a player: while the box at its own place would cover him (feet
/// to head, as the camera sees him), it stands at its other place, or, with none, steps out of
/// the picture until he has moved on. Placed after all other per-frame work, as the labels are.
/// </summary>
public class StandClearOf : Component
{
    /// <summary>The player's height on screen is taken from his feet to this far above them.</summary>
    public const float BodyHeight = 2.1f;
    /// <summary>Room kept around him on the layout, in reference units.</summary>
    public const float Margin = 24f;

    public Transform? target;
    public GameObject? gameCam;
    public UiWidget? box;
    public Vector2 home;
    /// <summary>Where the box goes while its own place covers him; none hides it meanwhile.</summary>
    public Vector2? away;

    private RenderWorld? _world;
    private readonly List<UiWidget> _widgets = new();

    protected override void OnLateFrame()
    {
        if (box == null || target == null || gameCam == null || !(_world ??= RenderWorld.Of(Runtime)).Watched) return;
        var camera = PictureCamera.For(gameCam, Runtime);
        if (camera == null) return;
        bool seen = PlayerOnLayout.Box(camera, target.Position, target.Position + new Vector3(0f, BodyHeight, 0f), Margin, Margin, Margin, out var body);
        bool covers = seen && Covers(home, box.Size, body);
        Place(covers);
    }

    public static bool Covers(Vector2 at, Vector2 size, UiRect body)
    {
        var half = size / 2f;
        return at.X - half.X < body.MaxX && at.X + half.X > body.MinX && at.Y - half.Y < body.MaxY && at.Y + half.Y > body.MinY;
    }

    private void Place(bool covers)
    {
        var t = box!.Transform;
        var to = covers && away is { } other ? other : home;
        if (t.LocalPosition.X != to.X || t.LocalPosition.Y != to.Y) t.LocalPosition = new Vector3(to, t.LocalPosition.Z);
        bool shown = !covers || away != null;
        if (_widgets.Count == 0) box.GameObject.GetAllInChildren(_widgets, includeInactive: true);
        foreach (var w in _widgets)
            if (w.Enabled != shown) w.Enabled = shown;
    }
}
