using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Storage;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.Scenes;

namespace Hoops.Game.Tests.Frontend;

/// <summary>
/// The whole front end on a manual clock: the game's scenes registered on in-memory settings,
/// with helpers to run frames, press buttons by name and press keys.
/// </summary>
internal sealed class FrontendFixture : IDisposable
{
    public const float Frame = 0.02f;

    public readonly Runtime Runtime;
    public readonly ISettings Settings;
    public readonly FrontendServices Services;
    public readonly List<string> Log = new();
    private readonly IDisposable _capture;

    /// <summary>On in-memory settings unless given others (a folder's, to start again on what was stored).</summary>
    public FrontendFixture(ulong seed = 1, ISettings? settings = null)
    {
        Settings = settings ?? new MemorySettings();
        _capture = Diagnostics.Capture(Log);
        SplashController.isClicked = false;
        InPlayManager.handOff.quaterCount = 2;
        InPlayManager.handOff.isNext = InPlayManager.handOff.isReStart = InPlayManager.handOff.isMyteam = false;
        Runtime = new Runtime(seed);
        // A player who has seen the controls card: matches start straight away.
        Settings.SetInt(ControlsCard.DismissedKey, 1);
        Services = new FrontendServices(Runtime, Settings);
        FrontendScenes.Register(Runtime, Services);
    }

    public SceneControl Control => SceneControl.instance ?? throw new InvalidOperationException("no scene controller");
    public PopupManager Popups => Control.popup_manager ?? throw new InvalidOperationException("no popup manager");
    public Hoops.Game.Account.Account_GameData Record => FrontRecord.Data;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 60f, string what = "the condition")
    {
        int frames = (int)(maxSeconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Runtime.Tick(Frame);
        }
        Assert.Fail($"{what} did not come within {maxSeconds} s; log:\n{string.Join("\n", Log)}");
    }

    /// <summary>Loads the first main scene straight away and waits for the lobby, logged in locally.</summary>
    public void ToLobby()
    {
        Runtime.Scenes.Load(SceneControl.FirstMainScene);
        Until(() => UI_Lobby.instance is { IsActiveAndEnabled: true } && Hoops.Game.Account.Account_Manager.instance is { isLogined: true }
            && Runtime.Find("Loading_Manager") == null, 10f, "the lobby");
    }

    /// <summary>From the lobby into the play scene, to the team selection.</summary>
    public UI_TeamSelect ToTeamSelect()
    {
        Press("Button_SinglePlay");
        // A first single play offers the tutorial: not now.
        if (Runtime.Find("_popup_Tutorial_Offer") != null) Press("Button_NOT NOW");
        Until(() => TeamSelect != null, 10f, "the team selection");
        return TeamSelect!;
    }

    public UI_TeamSelect? TeamSelect =>
        UI_Lobby.instance?.root_SingleTeamSelect is { ActiveInHierarchy: true } root ? root.Get<UI_TeamSelect>() : null;

    public bool Shown(string name) => Runtime.Find(name) != null;

    public void Press(string button)
    {
        var b = Runtime.Find(button)?.Get<UiButton>();
        Assert.True(b != null, $"no shown button {button}");
        b!.Click();
    }

    /// <summary>One frame with the key down, then one with it up.</summary>
    public void Key(Key key)
    {
        var input = InputState.Of(Runtime);
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        input.Next.SetKey(key, true);
        Runtime.Tick(Frame);
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        Runtime.Tick(Frame);
    }

    public void Dispose()
    {
        foreach (var root in Runtime.Scenes.Persistent.RootObjects.ToArray()) Runtime.DestroyImmediate(root);
        foreach (var scene in Runtime.Scenes.Loaded.ToArray())
            foreach (var root in scene.RootObjects.ToArray()) Runtime.DestroyImmediate(root);
        _capture.Dispose();
    }
}
