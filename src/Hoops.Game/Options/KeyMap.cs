using System.Collections.Immutable;
using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Game.Options;

/// <summary>
/// The player's keys and pad buttons, one runtime's: the only place that says which key does
/// what. The match, the menus' back key and every key hint on screen read it; the host only
/// turns devices into keys and buttons.
/// </summary>
public sealed class KeyMap
{
    /// <summary>Keys the player cannot bind: fullscreen (F11, Alt+Enter) and the menus' select.</summary>
    public static readonly ImmutableArray<Key> Reserved = [Key.None, Key.F11, Key.Enter, Key.KeypadEnter];

    /// <summary>Keypad 0 also passes to B (on press), as long as no action is bound to it.</summary>
    public const Key SecondPassKey = Key.Keypad0;

    // The pad slots behind each action, by action: the match asks after its keys every frame.
    private static readonly PadSlot[][] SlotsOfAction = Enum.GetValues<GameAction>()
        .Select(a => Enum.GetValues<PadSlot>().Where(s => s.Action() == a).ToArray()).ToArray();

    private readonly InputState _input;

    private KeyMap(InputState input)
    {
        _input = input;
        Keys.Changed += SteerAxes;
    }

    public static KeyMap Of(Runtime runtime) => runtime.Registry.GetOrAdd(static rt => new KeyMap(InputState.Of(rt)));

    public BindingMap<GameAction, Key> Keys { get; } = new(
        Key.Up, Key.Down, Key.Left, Key.Right, Key.A, Key.S, Key.D, Key.Space, Key.Escape);

    public BindingMap<PadSlot, GamepadButton> Pad { get; } = new(
        GamepadButton.South, GamepadButton.East, GamepadButton.West, GamepadButton.North,
        GamepadButton.RightTrigger, GamepadButton.LeftTrigger, GamepadButton.Select);

    public static bool CanBind(Key key) => Reserved.IndexOf(key) < 0;

    public bool Held(GameAction action) => Held(action, now: true);

    public bool Pressed(GameAction action) => Held(action, now: true) && !Held(action, now: false);

    public bool Released(GameAction action) => !Held(action, now: true) && Held(action, now: false);

    /// <summary>Keypad 0 went down this frame and still belongs to passing B.</summary>
    public bool SecondPassPressed() => Keys.SlotOf(SecondPassKey) == null && _input.GetKeyDown(SecondPassKey);

    /// <summary>The name of the key of an action, as the screen shows it.</summary>
    public string KeyName(GameAction action) => KeyNames.Of(Keys[action]);

    public string PadName(PadSlot slot) => KeyNames.Of(Pad[slot]);

    /// <summary>The four movement keys in one hint: "Arrows" while they are the arrows.</summary>
    public string MoveHint() =>
        _input.AxisKeys == AxisKeys.Arrows ? "Arrows"
        : string.Join(" ", KeyName(GameAction.MoveUp), KeyName(GameAction.MoveLeft), KeyName(GameAction.MoveDown), KeyName(GameAction.MoveRight));

    private bool Held(GameAction action, bool now)
    {
        // The match asks after several actions every frame, mostly with nothing pressed at all.
        if (_input.NothingHeld(now)) return false;
        var key = Keys[action];
        if (now ? _input.GetKey(key) : _input.WasHeld(key)) return true;
        foreach (var slot in SlotsOfAction[(int)action])
        {
            var button = Pad[slot];
            if (now ? _input.GetButton(button) : _input.WasHeld(button)) return true;
        }
        return false;
    }

    private void SteerAxes() =>
        _input.AxisKeys = new AxisKeys(Keys[GameAction.MoveUp], Keys[GameAction.MoveDown], Keys[GameAction.MoveLeft], Keys[GameAction.MoveRight]);
}
