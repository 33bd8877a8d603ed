using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Game.Options;

namespace Hoops.Game.Control;

/// <summary>
/// Shows the on-screen pad for the match and runs the per-frame input pollers (the keyboard,
/// which a pad's buttons and left stick feed too) while play is on.
/// </summary>
public class Input_Manager : Component
{
    public static Input_Manager? Instance { get => Singletons.Get<Input_Manager>(); set => Singletons.Set(value); }

    public GameObject? virtualPad;
    public readonly List<Action> inputDelegate = new();
    /// <summary>The keyboard stick was held on the previous frame.</summary>
    public bool prevPressed;

    private Input_Keyboard? _keyboard;
    private Action? _pollKeyboard;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void GameStart()
    {
        _keyboard ??= new Input_Keyboard(this, InputState.Of(Runtime), KeyMap.Of(Runtime));
        _pollKeyboard ??= _keyboard.Poll;
        inputDelegate.Remove(_pollKeyboard);
        inputDelegate.Add(_pollKeyboard);
        virtualPad?.SetActive(true);
    }

    public void GameEnd()
    {
        inputDelegate.Clear();
        virtualPad?.SetActive(false);
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < inputDelegate.Count; i++) inputDelegate[i]();
    }
}
