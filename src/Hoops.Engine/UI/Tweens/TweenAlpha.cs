using Hoops.Engine.Core;

namespace Hoops.Engine.UI.Tweens;

/// <summary>Fades a panel (and so all under it) or a single widget's colour alpha; without a widget it does nothing.</summary>
public sealed class TweenAlpha : Tween
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    protected override void Apply(float t)
    {
        float a = From + (To - From) * t;
        switch (Get<UiWidget>())
        {
            case UiPanel panel: panel.Alpha = a; break;
            case { } widget: widget.Color = widget.Color.WithAlpha(Math.Clamp(a, 0f, 1f)); break;
        }
    }

    public static TweenAlpha Begin(GameObject obj, float duration, float to)
    {
        var tween = BeginOn<TweenAlpha>(obj, duration);
        tween.From = obj.Get<UiWidget>() switch
        {
            UiPanel panel => panel.Alpha,
            { } widget => widget.Color.A,
            null => 1f,
        };
        tween.To = to;
        return tween;
    }
}
