/*
 * Turns keyboard, mouse and gamepad state into an InputFrame each time Read is called. Read runs
 * ReadKeys, then the pointer and mouse-button steps, then ReadPad for each available pad, all
 * writing into the same frame. Static tables pair engine names with raylib names, and two TapLatch
 * fields merge press events with held state. Reading uses events up: the key queue is drained and
 * MouseClicks is cleared, so Read belongs once in a frame, after raylib has polled.
 */
using System.Numerics;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Raylib_cs;
using EngineKey = Hoops.Engine.Input.Key;
using EngineMouse = Hoops.Engine.Input.MouseButton;
using EnginePad = Hoops.Engine.Input.GamepadButton;
using RlMouse = Raylib_cs.MouseButton;
using RlPad = Raylib_cs.GamepadButton;

namespace Hoops.Desktop.Input;

/// <summary>
/// Reads raylib's devices into one input frame. The game sees a 1280 x 720 screen whatever the
/// window's size: the mouse is mapped through the same letterbox the view is drawn with, then
/// turned to the bottom-left origin. Keys and pad buttons come through as they are: the game's
/// key map says what each one does. Keys and mouse buttons are taken from raylib's press events
/// as well as their state, so a tap shorter than a frame still reaches the game.
/// </summary>
internal sealed class InputMapper
{
    private static readonly (EngineKey Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    /// <summary>
    /// Must stay below Keys, because static fields initialise in text order. ToDictionary throws on
    /// a repeated raylib key, so each may appear only once in BuildKeys.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, EngineKey> KeyOf = Keys.ToDictionary(k => k.Raylib, k => k.Key);
    /// <summary>
    /// Bit is the button's index in the latch's bit sets, so the three must stay distinct.
    /// </summary>
    private static readonly (EngineMouse Engine, RlMouse Raylib, int Bit)[] MouseButtons =
        { (EngineMouse.Left, RlMouse.Left, 0), (EngineMouse.Right, RlMouse.Right, 1), (EngineMouse.Middle, RlMouse.Middle, 2) };

    /// <summary>
    /// Keys and mouse buttons number their bits independently, so each group needs its own latch.
    /// </summary>
    private readonly TapLatch _keys = new();
    private readonly TapLatch _mouse = new();

    /// <summary>
    /// The names cross over here: raylib's Trigger1 is the engine's shoulder button, and its
    /// Trigger2 is the engine's trigger.
    /// </summary>
    private static readonly (EnginePad Pad, RlPad Raylib)[] PadButtons =
    {
        (EnginePad.South, RlPad.RightFaceDown), (EnginePad.East, RlPad.RightFaceRight),
        (EnginePad.West, RlPad.RightFaceLeft), (EnginePad.North, RlPad.RightFaceUp),
        (EnginePad.LeftShoulder, RlPad.LeftTrigger1), (EnginePad.RightShoulder, RlPad.RightTrigger1),
        (EnginePad.LeftTrigger, RlPad.LeftTrigger2), (EnginePad.RightTrigger, RlPad.RightTrigger2),
        (EnginePad.Select, RlPad.MiddleLeft), (EnginePad.Start, RlPad.MiddleRight),
        (EnginePad.DpadUp, RlPad.LeftFaceUp), (EnginePad.DpadDown, RlPad.LeftFaceDown),
        (EnginePad.DpadLeft, RlPad.LeftFaceLeft), (EnginePad.DpadRight, RlPad.LeftFaceRight),
        (EnginePad.LeftStick, RlPad.LeftThumb), (EnginePad.RightStick, RlPad.RightThumb),
    };

    /// <summary>
    /// Compared with the rescaled trigger value, so 0.5 is the middle of the travel, a raw axis
    /// value of 0.
    /// </summary>
    private const float TriggerHeld = 0.5f;

    public InputFrame Read(UiScaler letterbox)
    {
        var frame = new InputFrame { ScreenWidth = (int)UiScaler.ReferenceWidth, ScreenHeight = (int)UiScaler.ReferenceHeight };
        ReadKeys(ref frame);

        var mouse = Raylib.GetMousePosition();
        // raylib measures y from the top. In a window 900 high, a mouse y of 100 becomes 800.
        var windowUp = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        // The viewport position is scaled as a fraction of the view: (0.5, 0.5) gives (640, 360).
        var view = letterbox.ScreenToViewport(windowUp) * new Vector2(UiScaler.ReferenceWidth, UiScaler.ReferenceHeight);
        var buttons = ReadMouseButtons();
        frame.MouseButtons = buttons;
        // The pointer's down flag comes from the latched buttons, not raylib's state, so a very
        // short left click also presses the pointer.
        frame.AddPointer(new PointerSample(0, view.X, view.Y, (buttons & EngineMouse.Left) != 0));
        frame.Wheel = Raylib.GetMouseWheelMove();

        // A pad that is not available is skipped, leaving its slot as the new frame made it.
        for (int pad = 0; pad < InputFrame.MaxPads; pad++)
            if (Raylib.IsGamepadAvailable(pad)) ReadPad(ref frame.Pad(pad), pad);
        return frame;
    }

    private void ReadKeys(ref InputFrame frame)
    {
        BitSet128 pressed = default, down = default;
        foreach (var (key, raylib) in Keys)
        {
            pressed.Set((int)key, Raylib.IsKeyPressed(raylib));
            down.Set((int)key, Raylib.IsKeyDown(raylib));
        }
        // The queue keeps presses whose release came before this frame could see them down.
        for (var queued = (KeyboardKey)Raylib.GetKeyPressed(); queued != KeyboardKey.Null; queued = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyOf.TryGetValue(queued, out var key)) pressed.Set((int)key, true);
        // A tap that began and ended between frames arrives here as pressed but not down. Queued
        // keys missing from KeyOf have already been dropped.
        var held = _keys.Next(pressed, down);
        foreach (var (key, _) in Keys) frame.SetKey(key, held[(int)key]);
    }

    private EngineMouse ReadMouseButtons()
    {
        BitSet128 pressed = default, down = default;
        foreach (var (_, raylib, bit) in MouseButtons)
        {
            // Either source counts as a press. If the callback was never installed, MouseClicks
            // reports false and raylib's own answer decides.
            pressed.Set(bit, Raylib.IsMouseButtonPressed(raylib) || MouseClicks.PressedSinceLastFrame(raylib));
            down.Set(bit, Raylib.IsMouseButtonDown(raylib));
        }
        var held = _mouse.Next(pressed, down);
        // Clearing comes after every button has been read; without it, one noted click would count
        // as a new press on each later frame.
        MouseClicks.Clear();
        var buttons = EngineMouse.None;
        foreach (var (engine, _, bit) in MouseButtons)
            if (held[bit]) buttons |= engine;
        return buttons;
    }

    private static void ReadPad(ref GamepadReading reading, int pad)
    {
        reading.Connected = true;
        // raylib's stick y grows downwards; the game's grows up.
        reading.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        reading.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        // Triggers rest at -1 and travel to 1.
        reading.LeftTrigger = (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        // A raw -1 gives 0, 0 gives 0.5 and 1 gives 1.
        reading.RightTrigger = (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        foreach (var (button, raylib) in PadButtons) reading.SetButton(button, Raylib.IsGamepadButtonDown(pad, raylib));
        // Must follow the loop above, which also writes false and would undo it. It only ever sets
        // the button, so a digital press stands even at a low axis value.
        if (reading.LeftTrigger > TriggerHeld) reading.SetButton(EnginePad.LeftTrigger, true);
        if (reading.RightTrigger > TriggerHeld) reading.SetButton(EnginePad.RightTrigger, true);
    }

    /// <summary>
    /// Relies on consecutive enum values from first onwards.
    /// </summary>
    private static EngineKey Offset(EngineKey first, int i) => (EngineKey)((int)first + i);

    private static (EngineKey, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(EngineKey, KeyboardKey)>();
        // Both enums must list the letters in the same unbroken order, or keys would be paired
        // wrongly without an error.
        for (int i = 0; i < 26; i++) list.Add((Offset(EngineKey.A, i), KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            list.Add((Offset(EngineKey.Digit0, i), KeyboardKey.Zero + i));
            list.Add((Offset(EngineKey.Keypad0, i), KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++) list.Add((Offset(EngineKey.F1, i), KeyboardKey.F1 + i));
        // These keys are paired one by one. A key absent from the finished list never reaches the
        // frame, since ReadKeys looks only at listed keys.
        list.AddRange(new (EngineKey, KeyboardKey)[]
        {
            (EngineKey.KeypadEnter, KeyboardKey.KpEnter), (EngineKey.Space, KeyboardKey.Space),
            (EngineKey.Enter, KeyboardKey.Enter), (EngineKey.Escape, KeyboardKey.Escape),
            (EngineKey.Backspace, KeyboardKey.Backspace), (EngineKey.Tab, KeyboardKey.Tab),
            (EngineKey.Up, KeyboardKey.Up), (EngineKey.Down, KeyboardKey.Down),
            (EngineKey.Left, KeyboardKey.Left), (EngineKey.Right, KeyboardKey.Right),
            (EngineKey.LeftShift, KeyboardKey.LeftShift), (EngineKey.RightShift, KeyboardKey.RightShift),
            (EngineKey.LeftControl, KeyboardKey.LeftControl), (EngineKey.RightControl, KeyboardKey.RightControl),
            (EngineKey.LeftAlt, KeyboardKey.LeftAlt), (EngineKey.RightAlt, KeyboardKey.RightAlt),
            (EngineKey.Period, KeyboardKey.Period), (EngineKey.KeypadDecimal, KeyboardKey.KpDecimal),
            (EngineKey.Comma, KeyboardKey.Comma), (EngineKey.Slash, KeyboardKey.Slash),
        });
        return list.ToArray();
    }
}
