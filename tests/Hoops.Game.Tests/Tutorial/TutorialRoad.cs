using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Storage;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Tutorial;

/// <summary>
/// The tutorial as the game starts it with "--scene _Game_Scn_Tutorial": every front-end scene
/// registered, the tutorial loaded in their place, sixty frames a second. Records the steps it
/// passes and, on request, the input of every frame as an input log.
/// </summary>
internal sealed class TutorialRoad
{
    public const float FrameSeconds = 1f / 60f;
    public const ulong Seed = 21;

    public readonly Runtime Runtime;
    public readonly List<Tutorial_Steps> Steps = new();
    /// <summary>The frame on which each of <see cref="Steps"/> began, counted from 1.</summary>
    public readonly List<int> StepFrames = new();
    public readonly List<InputLog.Frame> Frames = new();

    public TutorialRoad(ulong seed = Seed)
    {
        Runtime = new Runtime(seed);
        FrontendScenes.Register(Runtime, new FrontendServices(Runtime, new MemorySettings()));
        Runtime.Scenes.Load(TutorialScene.Name);
    }

    public TutorialManager? Tutorial => TutorialManager.instance;

    public bool BackAtTheMenu => Runtime.Scenes.Find(Hoops.Game.Frontend.SceneControl.FirstMainScene) != null;

    public void Step(InputFrame input, float frameSeconds = FrameSeconds, float realSeconds = FrameSeconds)
    {
        var frame = new InputLog.Frame(frameSeconds, realSeconds, input);
        Frames.Add(frame);
        InputState.Of(Runtime).Next = input;
        Runtime.Tick(frameSeconds, realSeconds);
        var step = Tutorial?._Tutorial_Steps;
        if (step is not { } s || Steps.Count > 0 && Steps[^1] == s) return;
        Steps.Add(s);
        StepFrames.Add(Frames.Count);
    }

    /// <summary>Plays a recorded log frame by frame.</summary>
    public void Replay(string path)
    {
        using var reader = new InputLog.Reader(File.OpenRead(path));
        while (reader.TryRead(out var frame)) Step(frame.Input, frame.FrameSeconds, frame.RealSeconds);
    }

    public void Save(string path)
    {
        using var writer = new InputLog.Writer(File.Create(path), new InputLog.Header(Seed, TutorialScene.Name));
        foreach (var f in Frames) writer.Write(in f);
    }
}
