using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Frontend;

/// <summary>
/// The keys and pad of every screen and popup: the arrows, the movement keys, the D-pad and the
/// left stick move the focus among the topmost scope's buttons; Enter, Space and the pad's south
/// button press it; the back key and the pad's east button go back, on the topmost scope only
/// (its own back, else the handlers the game gave <see cref="UiFocus"/>). The pointer moves the focus
/// where it hovers and the wheel scrolls the list under it. A gold frame shows the focus.
/// </summary>
public sealed class MenuFocus
{
    /// <summary>A held direction repeats after this long, then every <see cref="RepeatEvery"/>.</summary>
    public const float RepeatAfter = 0.4f;
    public const float RepeatEvery = 0.12f;
    public const float StickPush = 0.5f;
    private const float FrameThickness = 5f;
    private const float FrameMargin = 6f;
    public const int MarkerOrder = 105;
    public static readonly Rgba FrameColor = Rgba.FromBytes(255, 210, 40);

    private readonly Runtime _runtime;
    private readonly UiFocus _focus;
    private readonly UiSprite?[] _edges = new UiSprite?[4];
    private readonly string _sprite;
    private GameObject? _marker;
    private readonly HeldRepeat _repeat = new();
    private Vector2 _lastPointer;

    private MenuFocus(Runtime runtime, string fillSprite)
    {
        _runtime = runtime;
        _focus = UiFocus.Of(runtime);
        _sprite = fillSprite;
        runtime.AddStage(LoopStage.Input, Step);
    }

    /// <summary>Puts the focus into the runtime; the frame is drawn with <paramref name="fillSprite"/>, a plain fill.</summary>
    public static MenuFocus Install(Runtime runtime, string fillSprite) =>
        runtime.Registry.GetOrAdd(rt => new MenuFocus(rt, fillSprite));

    private InputState Input => InputState.Of(_runtime);
    private KeyMap Map => KeyMap.Of(_runtime);

    private void Step()
    {
        var input = Input;
        var ui = UiSystem.Of(_runtime);
        var pointer = ui.Scaler.ScreenToUi(input.PointerPosition);
        bool pointerMoved = pointer != _lastPointer;
        _lastPointer = pointer;
        var direction = Direction();
        bool press = PressKey(typing: _focus.Top is { TakesText: true });
        bool back = Map.Pressed(GameAction.Back);
        bool east = input.EitherPadDown(GamepadButton.East);
        float wheel = input.Current.Wheel;
        bool anything = direction != Vector2.Zero || press || back || east || pointerMoved || wheel != 0f;
        // A match or a game with no menu up costs nothing here until a key, the pointer or a screen comes.
        bool changed = _focus.ScopesChanged;
        _focus.ScopesChanged = false;
        if (anything || changed) _focus.Refresh();
        else if (_focus.Top != null && RenderWorldWatched()) _focus.Refresh(layOut: false);
        var top = _focus.Top;
        if (top is { OwnsKeys: false })
        {
            if (pointerMoved) _focus.HoverAt(pointer);
            if (wheel != 0f) _focus.Wheel(pointer, wheel);
            if (direction != Vector2.Zero) _focus.Move(direction);
            else if (press) _focus.Press();
        }
        // The pad's east button is a back only where it cannot mean anything else: on a menu.
        if (back || (east && top is { OwnsKeys: false })) _focus.Back();
        ShowMarker();
    }

    private bool RenderWorldWatched() => RenderWorld.Of(_runtime).Watched;

    // Enter (without Alt, which the window keeps for fullscreen), Space or the pad's south button;
    // over a field that takes typing, Space is the field's.
    private bool PressKey(bool typing)
    {
        var input = Input;
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        return (!alt && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)))
            || (!typing && input.GetKeyDown(Key.Space)) || input.EitherPadDown(GamepadButton.South);
    }

    // A new push moves at once; one held on repeats after a pause.
    private Vector2 Direction() => _repeat.Step(HeldDirection(), _runtime.Clock.UnscaledTime);

    private Vector2 HeldDirection()
    {
        var input = Input;
        var map = Map;
        if (input.GetKey(Key.Up) || map.Held(GameAction.MoveUp) || input.EitherPadHeld(GamepadButton.DpadUp)) return Vector2.UnitY;
        if (input.GetKey(Key.Down) || map.Held(GameAction.MoveDown) || input.EitherPadHeld(GamepadButton.DpadDown)) return -Vector2.UnitY;
        if (input.GetKey(Key.Left) || map.Held(GameAction.MoveLeft) || input.EitherPadHeld(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.GetKey(Key.Right) || map.Held(GameAction.MoveRight) || input.EitherPadHeld(GamepadButton.DpadRight)) return Vector2.UnitX;
        var stick = input.LeftStickOf(0);
        return HeldRepeat.FourWay(stick != Vector2.Zero ? stick : input.LeftStickOf(1));
    }

    // ---- the frame round the focused button ----

    private void ShowMarker()
    {
        var focused = _focus.Focused;
        bool show = focused != null && Presence.Exists(focused) && focused.IsActiveAndEnabled;
        if (!show && _marker == null) return;
        EnsureMarker();
        _marker!.SetActive(show);
        if (!show) return;
        var box = focused!.Bounds;
        float w = box.Width + 2f * FrameMargin, h = box.Height + 2f * FrameMargin;
        var c = box.Center;
        Place(0, c + new Vector2(0f, h / 2f), new Vector2(w + FrameThickness, FrameThickness));
        Place(1, c - new Vector2(0f, h / 2f), new Vector2(w + FrameThickness, FrameThickness));
        Place(2, c - new Vector2(w / 2f, 0f), new Vector2(FrameThickness, h + FrameThickness));
        Place(3, c + new Vector2(w / 2f, 0f), new Vector2(FrameThickness, h + FrameThickness));
    }

    private void Place(int edge, Vector2 at, Vector2 size)
    {
        var sprite = _edges[edge]!;
        sprite.Transform.LocalPosition = new Vector3(at, 0f);
        sprite.Size = size;
    }

    private void EnsureMarker()
    {
        if (_marker != null && Presence.Exists(_marker)) return;
        _marker = _runtime.CreateObject("FocusMarker");
        _marker.Add<UiCanvas>().SortOrder = MarkerOrder;
        _runtime.MakePersistent(_marker);
        for (int i = 0; i < _edges.Length; i++)
        {
            var edge = UiWidget.Create<UiSprite>(_marker.Transform, "Edge", Vector2.Zero, Vector2.One);
            edge.SpriteName = _sprite;
            edge.Color = FrameColor;
            _edges[i] = edge;
        }
    }
}
