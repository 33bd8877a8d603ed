using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Control;

/// <summary>
/// Shows the on-screen pad for the match and runs the per-frame input pollers (the keyboard,
/// which a pad's buttons and left stick feed too) while play is on. The pad fades out while
/// keys or a gamepad are used in a match and comes back at the first mouse press or touch. A
/// match for two polls each seat's keys and pad instead, and shows no on-screen pad.
/// </summary>
public class Input_Manager : Component
{
    public static Input_Manager? Instance { get => Singletons.Get<Input_Manager>(); set => Singletons.Set(value); }

    public GameObject? virtualPad;
    /// <summary>The pad fades while keys are used (the match); the tutorial keeps it, as it teaches it.</summary>
    public bool fadePadForKeys;
    public readonly List<Action> inputDelegate = new();

    private Input_Keyboard? _keyboard;
    private Action? _pollKeyboard;
    private Action[]? _pollSeats;
    /// <summary>Keys or a gamepad were used last, not the mouse or a finger.</summary>
    public bool keysInUse { get; private set; }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void GameStart()
    {
        _keyboard ??= new Input_Keyboard(this, KeyMap.Of(Runtime));
        _pollKeyboard ??= _keyboard.Poll;
        inputDelegate.Remove(_pollKeyboard);
        inputDelegate.Add(_pollKeyboard);
        virtualPad?.SetActive(true);
    }

    /// <summary>Play opens for two: each seat's keys steer its own player; the single player's steer nothing.</summary>
    public void GameStartForTwo()
    {
        _pollSeats ??= Array.ConvertAll(Seats.Both, seat => (Action)new Input_Keyboard(this, KeyMap.Of(Runtime, seat)).Poll);
        foreach (var poll in _pollSeats)
        {
            inputDelegate.Remove(poll);
            inputDelegate.Add(poll);
        }
        virtualPad?.SetActive(false);
    }

    public void GameEnd()
    {
        inputDelegate.Clear();
        virtualPad?.SetActive(false);
    }

    protected override void OnFrame()
    {
        FollowInputKind(InputState.Of(Runtime));
        for (int i = 0; i < inputDelegate.Count; i++) inputDelegate[i]();
    }

    private void FollowInputKind(InputState input)
    {
        if (input.GetMouseButtonDown(MouseButton.Left) || input.TouchCount > 0) keysInUse = false;
        else if (!input.NothingHeld(true) || input.LeftStick != System.Numerics.Vector2.Zero) keysInUse = true;
        if (fadePadForKeys && virtualPad?.Get<UiPanel>() is { } pad) pad.Alpha = keysInUse ? 0f : 1f;
    }
}
