using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.UI;

/// <summary>
/// The key and pad focus over the widget trees: finds the topmost shown <see cref="UiFocusScope"/>
/// in draw order, takes its buttons as the places the focus can rest, moves between them in
/// screen space, keeps the focused one in view inside a scroll view, and presses it. Works from
/// the UI's last layout; <see cref="Refresh"/> lays the trees out first when asked.
/// </summary>
public sealed class UiFocus
{
    /// <summary>A press this soon after a scope came up is the tail of the click that opened it, not a press of its own.</summary>
    public const float OpeningGuardSeconds = 0.3f;
    /// <summary>UI units one wheel notch scrolls.</summary>
    public const float WheelStep = 60f;
    // A place beside the path counts this much more than one along it: the nearest in line wins.
    private const float SidewaysWeight = 2f;
    private const float ViewMargin = 6f;
    private const float OffLine = 100_000f;
    // Among places in line the nearer along the path wins; the offset breaks ties.
    private const float InLineSideways = 0.5f;

    private readonly UiSystem _ui;
    private readonly List<UiButton> _places = new();
    private readonly List<Func<bool>> _backs = new();

    private UiFocus(Runtime runtime) => _ui = UiSystem.Of(runtime);

    public static UiFocus Of(Runtime runtime) => runtime.Registry.GetOrAdd(static rt => new UiFocus(rt));

    /// <summary>The topmost scope as of the last refresh; none while only the match's or the contest's HUD is up.</summary>
    public UiFocusScope? Top { get; private set; }

    /// <summary>A scope came up or went since the flag was last cleared: the topmost may have changed.</summary>
    public bool ScopesChanged { get; set; }

    /// <summary>Where the focus rests, if anywhere.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>The buttons of the topmost scope, in draw order.</summary>
    public IReadOnlyList<UiButton> Places => _places;

    /// <summary>Finds the topmost scope and its buttons again; keeps the focus where it was when it can.</summary>
    public void Refresh(bool layOut = true)
    {
        if (layOut) _ui.Layout();
        var list = _ui.DrawList;
        UiFocusScope? top = null;
        for (int i = list.Count - 1; i >= 0 && top == null; i--)
        {
            var scope = UiFocusScope.Of(list[i]);
            if (scope != null && scope.Joins == null) top = scope;
        }
        _places.Clear();
        if (top != null && !top.OwnsKeys)
            for (int i = 0; i < list.Count; i++)
                if (list[i] is UiButton b && CanRest(b) && UiFocusScope.Of(b)?.Owner == top) _places.Add(b);
        Top = top;
        if (Focused != null && _places.Contains(Focused)) return;
        Focused = null;
        if (top == null || _places.Count == 0) return;
        var start = top.Remembered != null && _places.Contains(top.Remembered) ? top.Remembered
            : top.First != null && _places.Contains(top.First) ? top.First : _places[0];
        FocusOn(start);
    }

    private static bool CanRest(UiButton b) =>
        b.Interactable && b.IsActiveAndEnabled && b.DrawScale.X != 0f && b.DrawScale.Y != 0f;

    /// <summary>
    /// Whether a press may reach a button now: not while its scope has just come up on a click
    /// (<paramref name="lastClick"/>, the last time a pointer lifted), as the next click of a
    /// double click would land on the screen the first one opened.
    /// </summary>
    public static bool TakesPress(UiButton button, float now, float lastClick)
    {
        var scope = UiFocusScope.Of(button)?.Owner;
        if (scope == null || now - scope.OpenedAt >= OpeningGuardSeconds) return true;
        float sinceClick = scope.OpenedAt - lastClick;
        return sinceClick < 0f || sinceClick > OpeningGuardSeconds;
    }

    public void FocusOn(UiButton button)
    {
        Focused = button;
        if (Top != null) Top.Remembered = button;
        KeepInView(button);
    }

    /// <summary>Moves to the nearest place in a direction (UI units, y up); false where there is none.</summary>
    public bool Move(Vector2 direction)
    {
        if (Focused == null || direction == Vector2.Zero) return false;
        var d = Vector2.Normalize(direction);
        var box = Focused.Bounds;
        var from = box.Center;
        UiButton? best = null;
        float bestScore = float.MaxValue;
        foreach (var place in _places)
        {
            if (place == Focused) continue;
            var v = place.Bounds.Center - from;
            float along = Vector2.Dot(v, d);
            if (along <= 1f) continue;
            // In line (the same row or column) comes before anything off to the side.
            float sideways = MathF.Abs(v.X * d.Y - v.Y * d.X);
            bool inLine = InLine(box, place.Bounds, d);
            // Off to the side counts only within 45 degrees of the way pressed.
            if (!inLine && sideways > along) continue;
            float score = inLine ? along + InLineSideways * sideways : OffLine + along + SidewaysWeight * sideways;
            if (score < bestScore) (best, bestScore) = (place, score);
        }
        if (best == null) return false;
        FocusOn(best);
        return true;
    }

    /// <summary>
    /// What the back key does where the topmost scope has no back of its own (the match's pause,
    /// the popups the game tracks itself): the newest handler first, each saying whether it took the press.
    /// </summary>
    public void AddBack(Func<bool> handler)
    {
        if (!_backs.Contains(handler)) _backs.Add(handler);
    }

    public void RemoveBack(Func<bool> handler) => _backs.Remove(handler);

    /// <summary>One press of back, on the topmost scope only.</summary>
    public void Back()
    {
        if (Top?.Back is { } own)
        {
            own();
            return;
        }
        for (int i = _backs.Count - 1; i >= 0; i--)
            if (_backs[i]()) return;
    }

    private static bool InLine(UiRect a, UiRect b, Vector2 d) =>
        MathF.Abs(d.X) > MathF.Abs(d.Y) ? a.MinY < b.MaxY && b.MinY < a.MaxY : a.MinX < b.MaxX && b.MinX < a.MaxX;

    /// <summary>Presses the focused button as a tap would.</summary>
    public bool Press()
    {
        if (Focused == null) return false;
        Focused.Click();
        return true;
    }

    /// <summary>The pointer over a place of the topmost scope moves the focus there.</summary>
    public void HoverAt(Vector2 uiPoint)
    {
        if (_ui.HitTest(uiPoint) is UiButton b && b != Focused && _places.Contains(b))
        {
            Focused = b;
            if (Top != null) Top.Remembered = b;
        }
    }

    /// <summary>Scrolls the list under the pointer by wheel notches (positive away from the player, toward the list's start).</summary>
    public bool Wheel(Vector2 uiPoint, float notches)
    {
        if (notches == 0f || _ui.HitTest(uiPoint) is not { } hit) return false;
        var view = hit as UiScrollView ?? hit.GetInParent<UiScrollView>();
        if (view == null || (Top != null && UiFocusScope.Of(view)?.Owner != Top)) return false;
        view.ScrollTo(view.Offset - notches * WheelStep);
        return true;
    }

    // A place inside a list scrolls the list until it is whole in view.
    private static void KeepInView(UiButton button)
    {
        var view = button.GetInParent<UiScrollView>();
        if (view == null) return;
        var b = button.Bounds;
        var v = view.Bounds;
        if (view.Axis == ScrollAxis.Vertical)
        {
            if (b.MaxY > v.MaxY - ViewMargin) view.ScrollTo(view.Offset - (b.MaxY - v.MaxY + ViewMargin));
            else if (b.MinY < v.MinY + ViewMargin) view.ScrollTo(view.Offset + (v.MinY + ViewMargin - b.MinY));
        }
        else
        {
            if (b.MaxX > v.MaxX - ViewMargin) view.ScrollTo(view.Offset + (b.MaxX - v.MaxX + ViewMargin));
            else if (b.MinX < v.MinX + ViewMargin) view.ScrollTo(view.Offset - (v.MinX + ViewMargin - b.MinX));
        }
    }
}
