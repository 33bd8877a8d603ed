using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Input;

/// <summary>
/// The input the game reads this frame. The host writes <see cref="Next"/> once a frame (or a
/// replay does); the runtime's Input stage makes it current, so everything in one frame sees the
/// same values and edges (pressed / released this frame) are measured between consecutive frames.
/// </summary>
public sealed class InputState
{
    /// <summary>Stick travel below this reads as centred.</summary>
    public const float StickDeadZone = 0.2f;
    /// <summary>Scale of pointer pixels into the "Mouse X" and "Mouse Y" axes.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    private InputFrame _next;
    private InputFrame _current;
    private InputFrame _previous;
    private readonly Touch[] _touches = new Touch[InputFrame.MaxPointers * 2];
    private readonly HashSet<string> _unknownNames = new();

    public InputState() { }

    /// <summary>The runtime's input, created on first use and made current at the start of every frame.</summary>
    public static InputState Of(Runtime runtime) =>
        runtime.Registry.GetOrAdd(static rt =>
        {
            var state = new InputState();
            rt.AddStage(LoopStage.Input, state.Advance);
            return state;
        });

    /// <summary>The frame being gathered; it becomes current when the next frame starts.</summary>
    public ref InputFrame Next => ref _next;

    /// <summary>This frame's raw values, as an input log writes them.</summary>
    public InputFrame Current => _current;

    public int ScreenWidth => _current.ScreenWidth;
    public int ScreenHeight => _current.ScreenHeight;

    /// <summary>The keys of the movement axes: the arrows unless the game's key map says otherwise.</summary>
    public AxisKeys AxisKeys { get; set; } = AxisKeys.Arrows;

    /// <summary>Whether a gamepad was connected when this frame was read.</summary>
    public bool GamepadConnected => _current.GamepadConnected;

    public int TouchCount { get; private set; }
    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKey(Key key) => _current.IsHeld(key);
    public bool GetKeyDown(Key key) => _current.IsHeld(key) && !_previous.IsHeld(key);
    public bool GetKeyUp(Key key) => !_current.IsHeld(key) && _previous.IsHeld(key);

    /// <summary>Whether the key was held in the frame before this one.</summary>
    public bool WasHeld(Key key) => _previous.IsHeld(key);

    /// <summary>No key and no pad button is held in this frame, or, with <paramref name="now"/> false, in the one before.</summary>
    public bool NothingHeld(bool now) => now ? _current.NothingHeld : _previous.NothingHeld;

    public bool GetButton(GamepadButton button) => _current.IsHeld(button);
    public bool WasHeld(GamepadButton button) => _previous.IsHeld(button);

    /// <summary>A button of one pad (0 or 1) in this frame, or, with <paramref name="now"/> false, in the one before.</summary>
    public bool PadHeld(int pad, GamepadButton button, bool now) =>
        (now ? _current : _previous).PadReading(pad).IsHeld(button);

    public bool PadConnected(int pad) => _current.PadReading(pad).Connected;

    /// <summary>The button is held on either pad: the menus answer to both.</summary>
    public bool EitherPadHeld(GamepadButton button) => PadHeld(0, button, true) || PadHeld(1, button, true);

    /// <summary>The button went down this frame on either pad.</summary>
    public bool EitherPadDown(GamepadButton button) =>
        (PadHeld(0, button, true) && !PadHeld(0, button, false)) || (PadHeld(1, button, true) && !PadHeld(1, button, false));

    /// <summary>One pad's left stick, dead-zoned as <see cref="LeftStick"/> is.</summary>
    public Vector2 LeftStickOf(int pad) => DeadZoned(_current.PadReading(pad).LeftStick);
    public bool GetButtonDown(GamepadButton button) => _current.IsHeld(button) && !_previous.IsHeld(button);
    public bool GetButtonUp(GamepadButton button) => !_current.IsHeld(button) && _previous.IsHeld(button);

    public bool GetMouseButton(MouseButton button) => (_current.MouseButtons & button) != 0;
    public bool GetMouseButtonDown(MouseButton button) => GetMouseButton(button) && (_previous.MouseButtons & button) == 0;
    public bool GetMouseButtonUp(MouseButton button) => !GetMouseButton(button) && (_previous.MouseButtons & button) != 0;

    /// <summary>The mouse, or the first finger: screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition =>
        _current.PointerCount > 0 ? new Vector2(_current.Pointer(0).X, _current.Pointer(0).Y) : Vector2.Zero;

    public Vector2 LeftStick => DeadZoned(_current.LeftStick);
    public Vector2 RightStick => DeadZoned(_current.RightStick);
    public float LeftTrigger => Math.Clamp(_current.LeftTrigger, 0f, 1f);
    public float RightTrigger => Math.Clamp(_current.RightTrigger, 0f, 1f);

    /// <summary>
    /// A named axis: "Horizontal" and "Vertical" (the <see cref="AxisKeys"/> and the left stick,
    /// -1..1, up and right positive), "Mouse X" and
    /// "Mouse Y" (pointer movement), "Mouse ScrollWheel". Unknown names read 0.
    /// </summary>
    public float GetAxis(string name)
    {
        switch (name)
        {
            case "Horizontal": return Math.Clamp(Digital(AxisKeys.Right, AxisKeys.Left) + LeftStick.X, -1f, 1f);
            case "Vertical": return Math.Clamp(Digital(AxisKeys.Up, AxisKeys.Down) + LeftStick.Y, -1f, 1f);
            case "Mouse X": return PointerDelta().X * MouseAxisPerPixel;
            case "Mouse Y": return PointerDelta().Y * MouseAxisPerPixel;
            case "Mouse ScrollWheel": return _current.Wheel;
            default:
                ReportUnknown("axis", name);
                return 0f;
        }
    }

    /// <summary>Named virtual buttons: "Fire1" (left mouse, left Ctrl), "Fire2" (right mouse, left Alt), "Fire3" (middle mouse, left Shift).</summary>
    public bool GetButton(string name) => name switch
    {
        "Fire1" => GetMouseButton(MouseButton.Left) || GetKey(Key.LeftControl),
        "Fire2" => GetMouseButton(MouseButton.Right) || GetKey(Key.LeftAlt),
        "Fire3" => GetMouseButton(MouseButton.Middle) || GetKey(Key.LeftShift),
        _ => ReportUnknown("button", name),
    };

    /// <summary>Makes the gathered frame current. The Input stage calls it; a test may call it directly.</summary>
    public void Advance()
    {
        _previous = _current;
        _current = _next;
        BuildTouches();
    }

    private void BuildTouches()
    {
        int count = 0;
        for (int i = 0; i < _current.PointerCount; i++)
        {
            var now = _current.Pointer(i);
            bool had = TryPrevious(now.Id, out var before) && before.Down;
            var position = new Vector2(now.X, now.Y);
            if (now.Down)
            {
                var delta = had ? position - new Vector2(before.X, before.Y) : Vector2.Zero;
                var phase = !had ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                _touches[count++] = new Touch(now.Id, position, delta, phase);
            }
            else if (had)
            {
                _touches[count++] = new Touch(now.Id, position, position - new Vector2(before.X, before.Y), TouchPhase.Ended);
            }
        }
        // A finger that vanished from the record without an up still ends, where it was last seen.
        for (int i = 0; i < _previous.PointerCount; i++)
        {
            var before = _previous.Pointer(i);
            if (before.Down && !TryCurrent(before.Id, out _))
                _touches[count++] = new Touch(before.Id, new Vector2(before.X, before.Y), Vector2.Zero, TouchPhase.Ended);
        }
        TouchCount = count;
    }

    private bool TryPrevious(int id, out PointerSample sample) => Find(in _previous, id, out sample);
    private bool TryCurrent(int id, out PointerSample sample) => Find(in _current, id, out sample);

    private static bool Find(in InputFrame frame, int id, out PointerSample sample)
    {
        for (int i = 0; i < frame.PointerCount; i++)
        {
            sample = frame.Pointer(i);
            if (sample.Id == id) return true;
        }
        sample = default;
        return false;
    }

    private Vector2 PointerDelta()
    {
        if (_current.PointerCount == 0 || !TryPrevious(_current.Pointer(0).Id, out var before)) return Vector2.Zero;
        var now = _current.Pointer(0);
        return new Vector2(now.X - before.X, now.Y - before.Y);
    }

    private float Digital(Key positive, Key negative) => (GetKey(positive) ? 1f : 0f) - (GetKey(negative) ? 1f : 0f);

    private static Vector2 DeadZoned(Vector2 stick)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        float length = stick.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        return length > 1f ? stick / length : stick;
    }

    private bool ReportUnknown(string kind, string name)
    {
        if (_unknownNames.Add(name)) Diagnostics.Log($"[InputState] unknown {kind} \"{name}\" reads as idle");
        return false;
    }
}
