using Hoops.Engine.Core;
namespace Hoops.Engine.UI;

public enum TextAlign : byte { Left, Center, Right }

public enum LabelEffect : byte { None, Shadow, Outline }

/// <summary>Text in the widget's rectangle, vertically centred; "\n" breaks lines.</summary>
public sealed class UiLabel : UiWidget
{
    private string _text = "";

    /// <summary>Never null: a null text shows nothing.</summary>
    public string Text { get => _text; set => _text = value ?? ""; }

    /// <summary>Line height in UI units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public LabelEffect Effect { get; set; }

    public Rgba EffectColor { get; set; } = Rgba.Black;

    /// <summary>Shadow offset or outline width, in UI units.</summary>
    public float EffectDistance { get; set; } = 2f;
}
