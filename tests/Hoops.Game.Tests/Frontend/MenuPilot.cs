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
    private const int MaxSteps = 40;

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

    public void Step(Vector2 direction)
    {
        if (direction.X > 0) Tap(Key.Right, GamepadButton.DpadRight);
        else if (direction.X < 0) Tap(Key.Left, GamepadButton.DpadLeft);
        else if (direction.Y > 0) Tap(Key.Up, GamepadButton.DpadUp);
        else Tap(Key.Down, GamepadButton.DpadDown);
    }

    /// <summary>Walks the focus to a shown button by the arrows alone, as a player looking at the screen would.</summary>
    public void FocusOn(string name)
    {
        Focus.Refresh();
        var target = f.Runtime.Find(name)?.Get<UiButton>();
        Assert.True(target != null, $"no shown button {name}");
        for (int i = 0; i < MaxSteps && Focused != target; i++)
        {
            Assert.True(Focused != null, $"no focus on {Top} on the way to {name}");
            var d = target!.Bounds.Center - Focused!.Bounds.Center;
            var before = Focused;
            var main = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? new Vector2(MathF.Sign(d.X), 0f) : new Vector2(0f, MathF.Sign(d.Y));
            Step(main);
            if (Focused == before) Step(main.X != 0 ? new Vector2(0f, MathF.Sign(d.Y) == 0 ? 1 : MathF.Sign(d.Y)) : new Vector2(MathF.Sign(d.X) == 0 ? 1 : MathF.Sign(d.X), 0f));
            Focus.Refresh();
        }
        Assert.True(Focused == target, $"the focus did not reach {name} on {Top}; it rests on {Focused?.GameObject.Name}");
    }

    /// <summary>Walks to a button and presses it.</summary>
    public void Choose(string name)
    {
        FocusOn(name);
        Ok();
    }
}
