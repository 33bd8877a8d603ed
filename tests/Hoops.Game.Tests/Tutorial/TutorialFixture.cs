using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Game.Frontend;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Tutorial;

/// <summary>The guided tutorial scene, headless, with a local account and a scene controller, driven by keys.</summary>
internal sealed class TutorialFixture : IDisposable
{
    public const float Frame = HeadlessMatch.FrameSeconds;

    public readonly Runtime Runtime;
    public readonly TutorialManager Tutorial;
    public readonly List<string> Log = new();
    private readonly IDisposable _capture;

    public TutorialFixture(ulong seed = 7)
    {
        _capture = Diagnostics.Capture(Log);
        Runtime = new Runtime(seed);
        HeadlessMatch.StartAccount(Runtime);
        var controlObj = Runtime.CreateObject("SceneControl");
        controlObj.Tag = SceneControl.Tag;
        controlObj.Add<SceneControl>();
        Runtime.MakePersistent(controlObj);
        StageScenes.Register(Runtime);
        TutorialScene.Register(Runtime);
        Runtime.Scenes.Load(TutorialScene.Name, LoadMode.Additive);
        Tutorial = TutorialManager.instance ?? throw new InvalidOperationException("no tutorial manager");
        Tick();
    }

    public _PlayerInfo Owner => Tutorial.ballOwner_Tutorial!;
    public BasketBall Ball => Tutorial.ball_Tutorial!;
    public InputState Input => InputState.Of(Runtime);
    public Tutorial_Steps Step => Tutorial._Tutorial_Steps;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(Frame);
    }

    public void Run(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < frames && !done(); i++) Tick();
        return done();
    }

    /// <summary>Opening fade and the welcome delay: the message box of the first step is up.</summary>
    public void ToWelcome()
    {
        if (!RunUntil(() => Step == Tutorial_Steps.WELCOME, 5f)) throw new InvalidOperationException("the welcome never came");
    }

    /// <summary>The welcome's OK, and the ball caught: the movement step is on.</summary>
    public void ToMove()
    {
        ToWelcome();
        Tutorial.Button_Ok();
        if (!RunUntil(() => Step == Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE, 10f)) throw new InvalidOperationException($"the ball was never caught ({Ball.state})");
    }

    public void Hold(Key key) => Input.Next.SetKey(key, true);
    public void Lift(Key key) => Input.Next.SetKey(key, false);

    /// <summary>A key pressed for a frame and let go the next.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Tick();
        Lift(key);
        Tick();
    }

    public void Dispose() => _capture.Dispose();
}
