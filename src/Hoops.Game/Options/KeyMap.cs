using System.Collections.Immutable;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Game.Options;

/// <summary>
/// The player's keys and pad buttons, one runtime's: the only place that says which key does
/// what. The match, the menus' back key and every key hint on screen read it; the host only
/// turns devices into keys and buttons. The single player has one map; a match for two gives
/// each <see cref="Seat"/> its own, on its own half of the keyboard and its own pad.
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
    private readonly Seat? _seat;
    private readonly int _pad;

    private KeyMap(InputState input, Seat? seat)
    {
        _input = input;
        _seat = seat;
        _pad = seat?.PadIndex() ?? 0;
        Keys = new BindingMap<GameAction, Key>(DefaultKeys(seat));
        // The single player's keys drive the shared movement axes the menus read too.
        if (seat == null) Keys.Changed += SteerAxes;
    }

    public static KeyMap Of(Runtime runtime) => runtime.Registry.GetOrAdd(static rt => new KeyMap(InputState.Of(rt), null));

    /// <summary>One seat's map for a match for two.</summary>
    public static KeyMap Of(Runtime runtime, Seat seat) => OfSeats(runtime).Get(seat);

    private static SeatMaps OfSeats(Runtime runtime) =>
        runtime.Registry.GetOrAdd(static rt => new SeatMaps(new KeyMap(InputState.Of(rt), Options.Seat.One), new KeyMap(InputState.Of(rt), Options.Seat.Two)));

    private sealed record SeatMaps(KeyMap One, KeyMap Two)
    {
        public KeyMap Get(Seat seat) => seat == Options.Seat.One ? One : Two;
    }

    /// <summary>The seat this map belongs to; none for the single player's.</summary>
    public Seat? Seat => _seat;

    /// <summary>
    /// Single: the arrows and A S D. For two on one keyboard, 1P takes the left half (W A S D to
    /// move, F G H to pass, pass and shoot, left Shift to boost) and 2P the right (the arrows, then
    /// comma, period and slash, right Shift); no key is in both.
    /// </summary>
    public static Key[] DefaultKeys(Seat? seat) => seat switch
    {
        null => [Key.Up, Key.Down, Key.Left, Key.Right, Key.A, Key.S, Key.D, Key.Space, Key.Escape],
        Options.Seat.One => [Key.W, Key.S, Key.A, Key.D, Key.F, Key.G, Key.H, Key.LeftShift, Key.Escape],
        _ => [Key.Up, Key.Down, Key.Left, Key.Right, Key.Comma, Key.Period, Key.Slash, Key.RightShift, Key.Backspace],
    };

    public BindingMap<GameAction, Key> Keys { get; }

    public BindingMap<PadSlot, GamepadButton> Pad { get; } = new(
        GamepadButton.South, GamepadButton.East, GamepadButton.West, GamepadButton.North,
        GamepadButton.RightTrigger, GamepadButton.LeftTrigger, GamepadButton.Select);

    public static bool CanBind(Key key) => Reserved.IndexOf(key) < 0;

    public bool Held(GameAction action) => Held(action, now: true);

    public bool Pressed(GameAction action) => Held(action, now: true) && !Held(action, now: false);

    public bool Released(GameAction action) => !Held(action, now: true) && Held(action, now: false);

    /// <summary>Keypad 0 went down this frame and still belongs to passing B (the single player's map only).</summary>
    public bool SecondPassPressed() => _seat == null && Keys.SlotOf(SecondPassKey) == null && _input.GetKeyDown(SecondPassKey);

    /// <summary>
    /// The movement this frame, x right and y up, each -1..1: the movement keys plus this map's
    /// pad stick. The single player's reads the shared axes, which are his keys and the first pad.
    /// </summary>
    public Vector2 Move()
    {
        if (_seat == null) return new Vector2(_input.GetAxis("Horizontal"), _input.GetAxis("Vertical"));
        var stick = _input.LeftStickOf(_pad);
        return new Vector2(
            Math.Clamp(Digital(GameAction.MoveRight, GameAction.MoveLeft) + stick.X, -1f, 1f),
            Math.Clamp(Digital(GameAction.MoveUp, GameAction.MoveDown) + stick.Y, -1f, 1f));
    }

    private float Digital(GameAction positive, GameAction negative) =>
        (_input.GetKey(Keys[positive]) ? 1f : 0f) - (_input.GetKey(Keys[negative]) ? 1f : 0f);

    /// <summary>The name of the key of an action, as the screen shows it.</summary>
    public string KeyName(GameAction action) => KeyNames.Of(Keys[action]);

    public string PadName(PadSlot slot) => KeyNames.Of(Pad[slot]);

    /// <summary>The four movement keys in one hint: "Arrows" while they are the arrows.</summary>
    public string MoveHint() =>
        MovesByArrows ? "Arrows"
        : string.Join(" ", KeyName(GameAction.MoveUp), KeyName(GameAction.MoveLeft), KeyName(GameAction.MoveDown), KeyName(GameAction.MoveRight));

    // The single player's keys are the shared axes; a seat's are its own four.
    private bool MovesByArrows => _seat == null
        ? _input.AxisKeys == AxisKeys.Arrows
        : Keys[GameAction.MoveUp] == Key.Up && Keys[GameAction.MoveDown] == Key.Down && Keys[GameAction.MoveLeft] == Key.Left && Keys[GameAction.MoveRight] == Key.Right;

    private bool Held(GameAction action, bool now)
    {
        // The match asks after several actions every frame, mostly with nothing pressed at all.
        if (_input.NothingHeld(now)) return false;
        var key = Keys[action];
        if (now ? _input.GetKey(key) : _input.WasHeld(key)) return true;
        foreach (var slot in SlotsOfAction[(int)action])
        {
            if (_input.PadHeld(_pad, Pad[slot], now)) return true;
        }
        return false;
    }

    private void SteerAxes() =>
        _input.AxisKeys = new AxisKeys(Keys[GameAction.MoveUp], Keys[GameAction.MoveDown], Keys[GameAction.MoveLeft], Keys[GameAction.MoveRight]);
}
