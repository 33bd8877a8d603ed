using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.UI;

/// <summary>
/// A scroll view's bar: on its track sprite, with a thumb that shows how much of the list is in
/// view and where. Both show only while the list is longer than its view.
/// </summary>
public sealed class UiScrollBar : Component
{
    public UiScrollView? View { get; set; }
    public UiSprite? Thumb { get; set; }

    protected internal override void OnLateFrame()
    {
        var track = Get<UiSprite>();
        if (View == null || Thumb == null || track == null) return;
        bool vertical = View.Axis == ScrollAxis.Vertical;
        float viewLength = vertical ? View.Size.Y : View.Size.X;
        bool overflows = View.MaxOffset > 0f && View.ContentLength > 0f;
        track.Enabled = Thumb.Enabled = overflows;
        if (!overflows) return;
        float trackLength = vertical ? track.Size.Y : track.Size.X;
        float thumbLength = Math.Max(trackLength * viewLength / View.ContentLength, trackLength * 0.1f);
        float travel = trackLength - thumbLength;
        float along = travel * (View.Offset / View.MaxOffset);
        // The thumb's centre from the track's centre: from the top down, or from the left rightwards.
        float centre = -trackLength / 2f + thumbLength / 2f + along;
        Thumb.Size = vertical ? new Vector2(track.Size.X, thumbLength) : new Vector2(thumbLength, track.Size.Y);
        Thumb.Transform.LocalPosition = vertical ? new Vector3(0f, -centre, 0f) : new Vector3(centre, 0f, 0f);
    }
}
