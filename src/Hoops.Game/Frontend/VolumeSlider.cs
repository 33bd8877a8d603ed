using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Frontend;

/// <summary>
/// A channel's volume, 0 to 100 %, on a track: dragging sets it as the pointer moves (heard at
/// once) and stores it when let go; left and right step it and store.
/// </summary>
public sealed class VolumeSlider : Component
{
    public AudioChannel channel;
    public UiButton? track;
    public UiSprite? fill;
    public UiLabel? label;

    private PlayerOptions Options => PlayerOptions.Of(Runtime);

    public int Value => Options.Volume(channel);

    public void Step(int step)
    {
        Options.SetVolume(channel, Value + step);
        Refresh();
    }

    public void Refresh()
    {
        if (fill != null) fill.FillAmount = Value / (float)PlayerOptions.FullVolume;
        if (label != null) label.Text = Value + " %";
    }

    public void Drag(UiPointerEvent e) => Follow(e, store: false);

    public void Drop(UiPointerEvent e) => Follow(e, store: true);

    private void Follow(UiPointerEvent e, bool store)
    {
        if (track == null) return;
        var box = track.Bounds;
        float at = box.Width > 0f ? (e.UiPosition.X - box.MinX) / box.Width : 0f;
        Options.SetVolume(channel, (int)MathF.Round(Math.Clamp(at, 0f, 1f) * PlayerOptions.FullVolume), store);
        Refresh();
    }
}
