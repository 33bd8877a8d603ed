using Hoops.Engine.Core;

namespace Hoops.Engine.UI;

/// <summary>
/// Marks a screen or a popup: while it is shown, the buttons under it are the places the key
/// and pad focus can rest, and the topmost shown scope is the only one that takes keys, the back
/// key and presses. A scope may join another (the lobby's bar joins the lobby): its buttons count
/// only while that one is topmost.
/// </summary>
public sealed class UiFocusScope : Component
{
    /// <summary>What the back key does here; none leaves it to the game's own handling.</summary>
    public Action? Back { get; set; }

    /// <summary>The scope whose buttons these are as well.</summary>
    public UiFocusScope? Joins { get; set; }

    /// <summary>The screen moves its own focus (its keys mean more than moving); the general focus leaves it alone.</summary>
    public bool OwnsKeys { get; set; }

    /// <summary>A field here takes typed keys: Space types there, so only Enter and the pad press.</summary>
    public bool TakesText { get; set; }

    /// <summary>Where the focus starts when the scope comes up; else its first button in draw order.</summary>
    public UiButton? First { get; set; }

    /// <summary>The last place the focus rested here, so coming back to a screen finds it again.</summary>
    public UiButton? Remembered { get; internal set; }

    /// <summary>Unscaled time at which the scope last came up.</summary>
    public float OpenedAt { get; private set; } = float.NegativeInfinity;

    protected internal override void OnEnabled()
    {
        OpenedAt = Time.UnscaledTime;
        Remembered = null;
        UiFocus.Of(Runtime).ScopesChanged = true;
    }

    protected internal override void OnDisabled() => UiFocus.Of(Runtime).ScopesChanged = true;

    /// <summary>The scope that owns a widget: the nearest one above it that is enabled.</summary>
    public static UiFocusScope? Of(UiWidget widget)
    {
        for (var t = widget.Transform; t != null; t = t.Parent)
        {
            var scope = t.GameObject.Get<UiFocusScope>();
            if (scope != null && scope.Enabled) return scope;
        }
        return null;
    }

    /// <summary>This scope, or the one it joins.</summary>
    public UiFocusScope Owner => Joins ?? this;
}
