namespace Hoops.Engine.UI;

/// <summary>
/// The root of one widget tree, kept at the scene origin. Canvases draw in order of
/// <see cref="SortOrder"/> (popups over the HUD), then of creation.
/// </summary>
public sealed class UiCanvas : Core.Component
{
    public int SortOrder { get; set; }

    protected internal override void OnEnabled() => UiSystem.Of(Runtime).AddCanvas(this);

    protected internal override void OnDisabled() => UiSystem.Of(Runtime).RemoveCanvas(this);
}
