using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Content.Sprites;

namespace Hoops.Game.ShotDerby;

/// <summary>Writes the words of its parent's banner sprite into its label whenever the sprite changes.</summary>
public sealed class SpriteCaption : Component
{
    public UiSprite? sprite;
    public UiLabel? label;
    private string? _shown;

    protected override void OnLateFrame()
    {
        if (sprite == null || label == null || ReferenceEquals(_shown, sprite.SpriteName)) return;
        _shown = sprite.SpriteName;
        label.Text = ContestSprites.Caption(_shown);
        label.Width = sprite.Width;
    }
}
