using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.UI;

/// <summary>
/// A rectangle of the UI on a scene object. Its object's transform places it: local position in
/// UI units (1280 x 720 layout, origin at the centre, y up), rotation about z, scale. Siblings draw
/// in order of <see cref="Depth"/>, then of creation; children draw over their parent.
/// The <c>Draw*</c> values are worked out by the <see cref="UiSystem"/> each frame for the renderer.
/// </summary>
public abstract class UiWidget : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The point of the rectangle at the object's position: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Rgba Color { get; set; } = Rgba.White;

    public int Depth { get; set; }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>Whether pointer presses stop at this widget (and reach it, if it handles them).</summary>
    public virtual bool RaycastTarget => false;

    public UiCanvas? Canvas { get; internal set; }
    public Vector2 DrawPosition { get; internal set; }
    /// <summary>Degrees about z, counter-clockwise on screen.</summary>
    public float DrawRotation { get; internal set; }
    public Vector2 DrawScale { get; internal set; } = Vector2.One;
    /// <summary>Colour with inherited panel alpha and any button state applied.</summary>
    public Rgba DrawColor { get; internal set; }
    /// <summary>Where the renderer may draw this widget (scroll views and clipping panels above it).</summary>
    public UiRect ClipRect { get; internal set; } = UiRect.Everything;

    /// <summary>Lower-left corner of the unscaled rectangle relative to the pivot.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>Whether a UI point falls inside the drawn rectangle (rotation and scale included).</summary>
    public bool Contains(Vector2 uiPoint)
    {
        if (DrawScale.X == 0f || DrawScale.Y == 0f) return false;
        var d = uiPoint - DrawPosition;
        float radians = -DrawRotation * Rotations.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) / DrawScale;
        var min = LocalMin;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + Size.X && local.Y <= min.Y + Size.Y;
    }

    /// <summary>The axis-aligned box around the drawn rectangle, in UI units.</summary>
    public UiRect Bounds
    {
        get
        {
            float radians = DrawRotation * Rotations.Deg2Rad;
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            var min = LocalMin * DrawScale;
            var max = (LocalMin + Size) * DrawScale;
            var box = new UiRect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            for (int i = 0; i < 4; i++)
            {
                var c = new Vector2((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y);
                var p = DrawPosition + new Vector2(c.X * cos - c.Y * sin, c.X * sin + c.Y * cos);
                box = box.Union(new UiRect(p.X, p.Y, p.X, p.Y));
            }
            return box;
        }
    }

    /// <summary>Button feedback multiplied into the colour; plain widgets have none.</summary>
    internal virtual Rgba StateTint => Rgba.White;

    /// <summary>A new object under <paramref name="parent"/> carrying a widget of type <typeparamref name="T"/>.</summary>
    public static T Create<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : UiWidget, new()
    {
        var obj = parent.GameObject.Runtime.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = obj.Add<T>();
        widget.Size = size;
        return widget;
    }
}
