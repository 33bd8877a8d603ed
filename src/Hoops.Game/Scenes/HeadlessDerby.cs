using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// A single contest without the menus: a local account, the play scene, a court scene loaded
/// over it and the driver attached to its "Root_Court", as the contest menu does it. Tests,
/// the bot and the window's straight-in scene drive it frame by frame.
/// </summary>
public sealed class HeadlessDerby : IDisposable
{
    public const float FrameSeconds = HeadlessMatch.FrameSeconds;
    // The play scene, its stage and the court come in over this many frames at most.
    private const int EntryFrames = ShotDerbyEntry.Starter.SettleFrames + 5;

    public Runtime Runtime { get; }
    public GameLogic_Shotderby Logic { get; }
    private HeadlessDerby(Runtime runtime, GameLogic_Shotderby logic)
    {
        Runtime = runtime;
        Logic = logic;
    }

    public Player_ShotDerby Shooter => Logic.playerMe ?? throw new InvalidOperationException("[HeadlessDerby] the contest has no shooter");

    /// <summary>
    /// Loads the play scene and a court, and prepares a single game (its clock waits for
    /// <see cref="Start"/>), or with <paramref name="tutorial"/> the lessons.
    /// </summary>
    public static HeadlessDerby Load(ulong seed, bool tutorial = false)
    {
        var rt = new Runtime(seed);
        HeadlessMatch.StartAccount(rt);
        var controlObj = rt.CreateObject("SceneControl");
        controlObj.Tag = SceneControl.Tag;
        controlObj.Add<SceneControl>().current_GameMode = GameModeState.SINGLE;
        rt.MakePersistent(controlObj);
        GameMainScene.Register(rt);
        var starter = controlObj.Add<ShotDerbyEntry.Starter>();
        starter.withScreen = false;
        starter.tutorialDone = !tutorial;
        if (tutorial) starter.opening = ContestOpening.Tutorial;
        for (int i = 0; i < EntryFrames && GameLogic_Shotderby.instance?.playerMe == null; i++) rt.Tick(FrameSeconds);
        var logic = GameLogic_Shotderby.instance ?? throw new InvalidOperationException("[HeadlessDerby] no contest came up");
        rt.Tick(FrameSeconds);
        return new HeadlessDerby(rt, logic);
    }

    public void Start() => Logic.Start_SingleMode();

    public void Frame() => Runtime.Tick(FrameSeconds);

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FrameSeconds);
        for (int i = 0; i < frames; i++) Frame();
    }

    public void Dispose() => Runtime.DestroyImmediate(Runtime.Registry.Get<Account_Manager>()?.GameObject);
}
