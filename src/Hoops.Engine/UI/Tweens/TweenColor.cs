using Hoops.Engine.Core;

namespace Hoops.Engine.UI.Tweens;

/// <summary>Changes the colour of the widget on the same object; without one it does nothing.</summary>
public sealed class TweenColor : Tween
{
    public Rgba From { get; set; } = Rgba.White;
    public Rgba To { get; set; } = Rgba.White;

    protected override void Apply(float t)
    {
        var widget = Get<UiWidget>();
        if (widget != null) widget.Color = Rgba.Lerp(From, To, t);
    }

    public static TweenColor Begin(GameObject obj, float duration, Rgba to)
    {
        var tween = BeginOn<TweenColor>(obj, duration);
        tween.From = obj.Get<UiWidget>()?.Color ?? Rgba.White;
        tween.To = to;
        return tween;
    }
}
