using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Desktop.Showcase;

/// <summary>Runs a sprite's fill from empty to full and round again, like a charging gauge.</summary>
internal sealed class GaugeFiller : Component
{
    public UiSprite? Sprite { get; set; }
    public float SecondsPerFill { get; set; } = 3f;

    protected override void OnFrame()
    {
        if (Sprite == null) return;
        float next = Sprite.FillAmount + Time.Delta / SecondsPerFill;
        Sprite.FillAmount = next >= 1f ? next - 1f : next;
    }
}
