namespace Hoops.Engine.UI;

/// <summary>A bar showing a value 0..1 as the fill of its bar sprite (a loading bar, an ability bar).</summary>
public sealed class UiProgressBar : Core.Component
{
    private float _value;
    private UiSprite? _bar;

    /// <summary>The filled sprite; a bar without a fill method fills horizontally.</summary>
    public UiSprite? Bar
    {
        get => _bar;
        set
        {
            _bar = value;
            if (_bar == null) return;
            if (_bar.FillMethod == FillMethod.None) _bar.FillMethod = FillMethod.Horizontal;
            _bar.FillAmount = _value;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            _value = FillGeometry.Clamp01(value);
            if (_bar != null) _bar.FillAmount = _value;
        }
    }
}
