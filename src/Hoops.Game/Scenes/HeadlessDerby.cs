using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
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
    // The match scene's stage loads over a few frames; the court goes on top once it is in.
    private const int StageFrames = 10;

    public Runtime Runtime { get; }
    public GameLogic_Shotderby Logic { get; }
    public int Court { get; }

    private HeadlessDerby(Runtime runtime, GameLogic_Shotderby logic, int court)
    {
        Runtime = runtime;
        Logic = logic;
        Court = court;
    }

    public Player_ShotDerby Shooter => Logic.playerMe ?? throw new InvalidOperationException("[HeadlessDerby] the contest has no shooter");

    /// <summary>Loads the play scene and a court, and prepares a single game; its clock waits for <see cref="Start"/>.</summary>
    public static HeadlessDerby Load(ulong seed)
    {
        var rt = new Runtime(seed);
        HeadlessMatch.StartAccount(rt);
        var controlObj = rt.CreateObject("SceneControl");
        controlObj.Tag = SceneControl.Tag;
        var control = controlObj.Add<SceneControl>();
        control.current_GameMode = GameModeState.SINGLE;
        rt.MakePersistent(controlObj);
        GameMainScene.Register(rt);
        ShotDerbyCourtScenes.Register(rt);
        rt.Scenes.Load(GameMainScene.Name, LoadMode.Additive);
        control.PlaySceneArrived();
        for (int i = 0; i < StageFrames; i++) rt.Tick(FrameSeconds);
        return Prepare(rt);
    }

    /// <summary>What the contest menu does: a court, the driver on it, the match ball hidden, the shooter placed.</summary>
    public static HeadlessDerby Prepare(Runtime rt)
    {
        rt.MakeCurrent();
        int court = GameLogic_Shotderby.SceneLoad_Shoyderby(false);
        rt.Tick(FrameSeconds);
        var root = rt.FindWithTag(GameLogic_Shotderby.RootCourtTag) ?? throw new InvalidOperationException("[HeadlessDerby] the court has no Root_Court");
        var logic = root.Add<GameLogic_Shotderby>();
        InPlayManager.Instnace?.ball?.GameObject.SetActive(false);
        logic.Init_SingleMode();
        rt.Tick(FrameSeconds);
        return new HeadlessDerby(rt, logic, court);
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
