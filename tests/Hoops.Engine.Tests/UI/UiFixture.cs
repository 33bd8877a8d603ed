using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;

namespace Hoops.Engine.Tests.UI;

/// <summary>A runtime with one canvas and a mouse driven in UI units on a 1280 x 720 screen.</summary>
internal sealed class UiFixture
{
    public readonly Runtime Rt = new();
    public readonly UiSystem Ui;
    public readonly UiCanvas Canvas;
    public readonly List<string> Events = new();

    public UiFixture()
    {
        Ui = UiSystem.Of(Rt);
        Canvas = Rt.CreateObject("canvas").Add<UiCanvas>();
    }

    public T Add<T>(string name, float x, float y, float w, float h, Transform? parent = null) where T : UiWidget, new() =>
        UiWidget.Create<T>(parent ?? Canvas.Transform, name, new Vector2(x, y), new Vector2(w, h));

    public UiButton Button(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var b = Add<UiButton>(name, x, y, w, h, parent);
        b.Pressed += _ => Events.Add(name + " press");
        b.Dragged += _ => Events.Add(name + " drag");
        b.Released += _ => Events.Add(name + " release");
        b.Clicked += () => Events.Add(name + " click");
        return b;
    }

    /// <summary>One frame with the mouse at a UI point (converted to screen pixels), held or not.</summary>
    public void Mouse(float uiX, float uiY, bool down)
    {
        var screen = Ui.Scaler.UiToScreen(new Vector2(uiX, uiY));
        var f = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        f.AddPointer(new PointerSample(0, screen.X, screen.Y, down));
        InputState.Of(Rt).Next = f;
        Rt.Tick(0.02f);
    }

    public void Tap(float uiX, float uiY)
    {
        Mouse(uiX, uiY, true);
        Mouse(uiX, uiY, false);
    }
}
