using Hoops.Engine.Core;

namespace Hoops.Engine.UI;

/// <summary>A drawing from the sprite catalogue, stretched to the widget's rectangle, tinted and optionally filled.</summary>
public class UiSprite : UiWidget
{
    private string _spriteName = "";
    private float _fillAmount = 1f;

    public string SpriteName { get => _spriteName; set => _spriteName = value ?? ""; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1; out-of-range values are clamped, a non-number reads as empty.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = FillGeometry.Clamp01(value); }

    public bool FillInvert { get; set; }

    /// <summary>The name the renderer draws now (a button may show another while pressed).</summary>
    public virtual string DrawnSprite => _spriteName;

    /// <summary>Resizes the widget to the drawing's own size; an unknown name leaves the size alone.</summary>
    public void MakeNaturalSize()
    {
        if (UiSystem.Of(Runtime).Sprites.TryGet(_spriteName, out var drawing)) Size = drawing.NaturalSize;
        else Diagnostics.Log($"[UiSprite] {GameObject.Name}: no sprite \"{_spriteName}\" for its natural size");
    }
}
