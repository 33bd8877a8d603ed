using System.Numerics;
using Hoops.Engine.Input;
using Hoops.Engine.UI;

namespace Hoops.Game.Tests.Frontend;

/// <summary>
/// A player at the menus with the keyboard alone or the pad alone: every move is a key or button
/// fed through the runtime's input, one frame down and one up, as the host would.
/// </summary>
internal sealed class MenuPilot(FrontendFixture f, bool pad)
{

    public UiFocus Focus => UiFocus.Of(f.Runtime);
    public UiButton? Focused => Focus.Focused;
    /// <summary>The name of the topmost screen or popup, as the focus sees it.</summary>
    public string? Top
    {
        get
        {
            Focus.Refresh();
            return Focus.Top?.GameObject.Name;
        }
    }

    public void Tap(Key key, GamepadButton button)
    {
        var input = InputState.Of(f.Runtime);
        input.Next = Frame();
        if (pad) input.Next.SetButton(button, true);
        else input.Next.SetKey(key, true);
        f.Runtime.Tick(FrontendFixture.Frame);
        input.Next = Frame();
        f.Runtime.Tick(FrontendFixture.Frame);
    }

    private InputFrame Frame() => new() { ScreenWidth = 1280, ScreenHeight = 720, GamepadConnected = pad };

    public void Ok() => Tap(Key.Enter, GamepadButton.South);
    public void Back() => Tap(Key.Escape, GamepadButton.East);
    /// <summary>In play the pad's east button passes: its pause is the back button (Select).</summary>
    public void Pause() => Tap(Key.Escape, GamepadButton.Select);

    public void Step(Vector2 direction)
    {
        if (direction.X > 0) Tap(Key.Right, GamepadButton.DpadRight);
        else if (direction.X < 0) Tap(Key.Left, GamepadButton.DpadLeft);
        else if (direction.Y > 0) Tap(Key.Up, GamepadButton.DpadUp);
        else Tap(Key.Down, GamepadButton.DpadDown);
    }

    private static readonly Vector2[] Directions = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    /// <summary>
    /// Walks the focus to a shown button by the arrows alone: the way is found on the focus's own
    /// moves (as a player learns a menu), then every step of it is a key or button through the input.
    /// </summary>
    public void FocusOn(string name)
    {
        Focus.Refresh();
        var target = f.Runtime.Find(name)?.Get<UiButton>();
        Assert.True(target != null, $"no shown button {name}");
        Assert.True(Focused != null, $"no focus on {Top} on the way to {name}");
        foreach (var step in Way(Focused!, target!, name))
        {
            Step(step);
            Focus.Refresh();
        }
        Assert.True(Focused == target, $"the focus did not reach {name} on {Top}; it rests on {Focused?.GameObject.Name}");
    }

    private List<Vector2> Way(UiButton from, UiButton to, string name)
    {
        var came = new Dictionary<UiButton, (UiButton From, Vector2 Step)>();
        var queue = new Queue<UiButton>([from]);
        while (queue.Count > 0 && !came.ContainsKey(to))
        {
            var at = queue.Dequeue();
            foreach (var d in Directions)
            {
                Focus.FocusOn(at);
                if (!Focus.Move(d) || Focus.Focused is not { } next || next == from || came.ContainsKey(next)) continue;
                came[next] = (at, d);
                queue.Enqueue(next);
            }
        }
        Focus.FocusOn(from);
        Assert.True(from == to || came.ContainsKey(to), $"no way by the arrows from {from.GameObject.Name} to {name} on {Top}; places: "
            + string.Join(", ", Focus.Places.Select(b => $"{b.GameObject.Name}@{b.Bounds.Center}")));
        var way = new List<Vector2>();
        for (var at = to; at != from; at = came[at].From) way.Insert(0, came[at].Step);
        return way;
    }

    /// <summary>Walks to a button and presses it.</summary>
    public void Choose(string name)
    {
        FocusOn(name);
        Ok();
    }
}
