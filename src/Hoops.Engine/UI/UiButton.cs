using Hoops.Engine.Core;
namespace Hoops.Engine.UI;

/// <summary>
/// A sprite that answers the pointer. Press fires when a finger lands on it, Drag while that finger
/// moves, Release when it lifts (or when a scroll view takes the finger over), and Click when it
/// lifts over the button without having been taken over. A button that is not interactable is
/// dimmed and fires only the Release of a press it already had.
/// </summary>
public sealed class UiButton : UiSprite
{
    public static readonly Rgba PressedTint = new(0.8f, 0.8f, 0.8f);
    public static readonly Rgba DisabledTint = new(0.5f, 0.5f, 0.5f);

    public event Action<UiPointerEvent>? Pressed;
    public event Action<UiPointerEvent>? Dragged;
    public event Action<UiPointerEvent>? Released;
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The icon shown normally: the sprite name.</summary>
    public string NormalSprite { get => SpriteName; set => SpriteName = value; }

    /// <summary>Shown while pressed; empty keeps the normal one.</summary>
    public string PressedSprite { get; set; } = "";

    public bool IsPressed { get; private set; }

    public override bool RaycastTarget => true;

    public override string DrawnSprite => IsPressed && PressedSprite.Length > 0 ? PressedSprite : SpriteName;

    internal override Rgba StateTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Rgba.White;

    /// <summary>Returns whether the press was taken (a disabled button swallows it).</summary>
    internal bool HandlePress(in UiPointerEvent e)
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        IsPressed = true;
        Pressed?.Invoke(e);
        return true;
    }

    internal void HandleDrag(in UiPointerEvent e)
    {
        if (IsPressed) Dragged?.Invoke(e);
    }

    internal void HandleRelease(in UiPointerEvent e, bool click)
    {
        if (!IsPressed) return;
        IsPressed = false;
        Released?.Invoke(e);
        if (click && Interactable && IsActiveAndEnabled) Clicked?.Invoke();
    }

    /// <summary>Fires the click as a tap would: for keyboard shortcuts and scripted menus.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) Clicked?.Invoke();
    }
}
