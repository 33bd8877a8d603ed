using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.UI;

/// <summary>
/// A window onto a longer list: everything under it is clipped to its rectangle, and dragging
/// (on the view or on a button inside it, once the finger has travelled a little) slides
/// <see cref="Content"/> along the axis, never past either end. The content is laid out from the
/// view's start (top, or left) onwards.
/// </summary>
public sealed class UiScrollView : UiWidget
{
    /// <summary>UI units a finger must travel before a press inside the view becomes a scroll.</summary>
    public const float DragThreshold = 10f;

    private Transform? _content;
    private Vector3 _contentStart;

    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;

    /// <summary>The object that moves; setting it takes its current place as the start.</summary>
    public Transform? Content
    {
        get => _content;
        set
        {
            _content = value;
            _contentStart = value?.LocalPosition ?? Vector3.Zero;
            Offset = 0f;
        }
    }

    /// <summary>How far the content has moved from its start, 0..<see cref="MaxOffset"/>.</summary>
    public float Offset { get; private set; }

    /// <summary>Extent of the content's widgets along the axis, as last laid out.</summary>
    public float ContentLength { get; internal set; }

    internal UiRect ContentBounds;
    internal bool HasContentBounds;

    public float MaxOffset => Math.Max(0f, ContentLength - (Axis == ScrollAxis.Vertical ? Size.Y : Size.X));

    public override bool RaycastTarget => true;

    /// <summary>Moves the content with a finger's movement in UI units.</summary>
    public void DragBy(Vector2 uiDelta) => ScrollTo(Offset + (Axis == ScrollAxis.Vertical ? uiDelta.Y : -uiDelta.X));

    public void ScrollTo(float offset)
    {
        Offset = Math.Clamp(float.IsFinite(offset) ? offset : 0f, 0f, MaxOffset);
        if (!Presence.Exists(_content)) return;
        _content!.LocalPosition = _contentStart + (Axis == ScrollAxis.Vertical ? new Vector3(0f, Offset, 0f) : new Vector3(-Offset, 0f, 0f));
    }

    /// <summary>Back to the start of the list.</summary>
    public void ResetPosition() => ScrollTo(0f);
}
