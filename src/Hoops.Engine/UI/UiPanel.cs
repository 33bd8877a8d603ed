namespace Hoops.Engine.UI;

/// <summary>
/// A group: its alpha fades everything under it; it may clip its children to its rectangle and
/// may block presses from reaching widgets behind it (a modal popup's backdrop). Draws nothing itself.
/// </summary>
public sealed class UiPanel : UiWidget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool ClipsChildren { get; set; }

    public bool BlocksInput { get; set; }

    public override bool RaycastTarget => BlocksInput;
}
