using Hoops.Desktop.Showcase;
using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Desktop;

/// <summary>
/// One run of the game, shared by the window and the headless host: the runtime with its seed
/// and start scene, and the input log being written or replayed. Each frame the host hands in
/// what it read from the devices; a replay swaps in the recorded frame instead.
/// </summary>
internal sealed class Session : IDisposable
{
    /// <summary>The game-time step of scripted runs (--frames), so their screenshots repeat exactly.</summary>
    public const float ScriptedFrameSeconds = 1f / 60f;

    private InputLog.Writer? _recorder;
    private readonly InputLog.Reader? _replay;
    private readonly bool _fixedStep;

    private Session(Runtime runtime, InputLog.Writer? recorder, InputLog.Reader? replay, bool fixedStep)
    {
        Runtime = runtime;
        Input = InputState.Of(runtime);
        _recorder = recorder;
        _replay = replay;
        _fixedStep = fixedStep;
    }

    public Runtime Runtime { get; }
    public InputState Input { get; }

    /// <summary>Set once a replay has fed its last frame, or stopped at a damaged one.</summary>
    public bool ReplayEnded { get; private set; }

    /// <summary>Why the replay stopped before its end: the log is cut short or damaged. Null while it runs or after a clean end.</summary>
    public string? ReplayFault { get; private set; }

    /// <summary>The exit code of the run once it is over: 2 (bad input) after saying why a replay stopped early, else 0.</summary>
    public int ExitCode()
    {
        if (ReplayFault == null) return 0;
        Console.Error.WriteLine($"Hoops: the replay stopped early: {ReplayFault}");
        return 2;
    }

    /// <summary>Builds the run, or says why it cannot start (a missing scene, an unreadable log).</summary>
    public static (Session? Session, string? Error) Start(HostOptions options, PlayerData data)
    {
        InputLog.Reader? replay = null;
        ulong seed = options.Seed;
        string scene = options.Scene;
        if (options.Replay != null)
        {
            try
            {
                var file = Hoops.Engine.Storage.RegularFile.TryOpenRead(options.Replay, out string problem)
                    ?? throw new IOException(problem);
                replay = new InputLog.Reader(file);
                (seed, scene) = (replay.Header.Seed, replay.Header.Scene);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                replay?.Dispose();
                return (null, $"cannot replay '{options.Replay}': {e.Message}");
            }
        }

        var runtime = new Runtime(seed);
        ShowcaseScene.Register(runtime);
        Hoops.Game.Scenes.ModelLineupScene.Register(runtime, options.Pose);
        FrontEnd.Register(runtime, options, data);
        Hoops.Game.Scenes.QuickMatchScenes.Register(runtime);
        Hoops.Game.Scenes.ShotDerbyScenes.Register(runtime);
        Hoops.Game.Scenes.CareerScenes.Register(runtime);
        Hoops.Game.Scenes.DuelScene.Register(runtime);
        if (options.Duel) scene = Hoops.Game.Scenes.DuelScene.Name;
        SetUpLink(runtime, options);
        if (!runtime.Scenes.IsRegistered(scene))
        {
            replay?.Dispose();
            return (null, $"no scene named '{scene}' (known: {HostOptions.LaunchScene}, {ShowcaseScene.Name}, {string.Join(", ", Hoops.Game.Scenes.ModelLineupScene.Names)}, {Hoops.Game.Scenes.GameMainScene.Name}, {string.Join(", ", Hoops.Game.Scenes.QuickMatchScenes.Names)}, {string.Join(", ", Hoops.Game.Scenes.ShotDerbyScenes.Names)}, {string.Join(", ", Hoops.Game.Scenes.CareerScenes.Names)}, {Hoops.Game.Scenes.RankingsScene.Name}, {Hoops.Game.Scenes.VsScenes.Select}, {Hoops.Game.Scenes.DuelScene.Name})");
        }

        InputLog.Writer? recorder = null;
        if (options.Record != null)
        {
            try
            {
                recorder = new InputLog.Writer(File.Create(options.Record), new InputLog.Header(seed, scene));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return (null, $"cannot record to '{options.Record}': {e.Message}");
            }
        }
        var session = new Session(runtime, recorder, replay, options.Frames != null);
        // Asked for the match scene itself, the player means a match: go in the way the practice
        // entry does, signed in and started, rather than onto an empty court waiting for the menus.
        runtime.Scenes.Load(scene == Hoops.Game.Scenes.GameMainScene.Name ? Hoops.Game.Scenes.QuickMatchScenes.ControlPractice : scene);
        if (options.Demo) FrontEnd.StartDemo(runtime);
        return (session, null);
    }

    /// <summary>The 1-vs-1 room's port, name and opening; a scripted run (--frames) has no one at the controls and plays itself.</summary>
    private static void SetUpLink(Runtime runtime, HostOptions options)
    {
        var link = Hoops.Game.ShotDerby.Link.MatchLinkOptions.Of(runtime);
        link.settings = DuelHost.LinkSettings(options);
        link.searchAddress = options.SearchAddress;
        link.displayName = options.PlayerName;
        bool online = options.MeetServer != null;
        link.intent = options.HostGame ? (online ? Hoops.Game.ShotDerby.Link.MatchLinkOptions.Intent.HostOnline : Hoops.Game.ShotDerby.Link.MatchLinkOptions.Intent.Host)
            : options.JoinsRoom ? Hoops.Game.ShotDerby.Link.MatchLinkOptions.Intent.JoinCode
            : options.JoinAddress != null ? Hoops.Game.ShotDerby.Link.MatchLinkOptions.Intent.Join
            : Hoops.Game.ShotDerby.Link.MatchLinkOptions.Intent.Search;
        link.joinAddress = options.JoinAddress ?? "";
        link.playsItself = options.Frames != null;
    }

    /// <summary>Runs one frame of the game on this input; <paramref name="measuredSeconds"/> is how long the last frame really took.</summary>
    public void Step(in InputFrame live, float measuredSeconds)
    {
        InputLog.Frame frame;
        if (_replay != null)
        {
            if (ReplayEnded || !TryReplay(out frame))
            {
                ReplayEnded = true;
                return;
            }
        }
        else
        {
            float seconds = _fixedStep ? ScriptedFrameSeconds : measuredSeconds;
            frame = new InputLog.Frame(seconds, seconds, live);
        }
        Record(in frame);
        Input.Next = frame.Input;
        Runtime.Tick(frame.FrameSeconds, frame.RealSeconds);
    }

    private bool TryReplay(out InputLog.Frame frame)
    {
        try
        {
            return _replay!.TryRead(out frame);
        }
        catch (InvalidDataException e)
        {
            frame = default;
            ReplayFault = e.Message;
            return false;
        }
    }

    /// <summary>A recording that cannot be written (a full disk) stops; the game plays on.</summary>
    private void Record(in InputLog.Frame frame)
    {
        if (_recorder == null) return;
        try
        {
            _recorder.Write(in frame);
        }
        catch (IOException e)
        {
            Diagnostics.Log($"[Session] recording stopped: {e.Message}; the game plays on and the log holds the frames before this one");
            CloseRecorder();
        }
    }

    private void CloseRecorder()
    {
        var recorder = _recorder;
        _recorder = null;
        try
        {
            recorder?.Dispose();
        }
        catch (IOException e)
        {
            Diagnostics.Log($"[Session] the end of the recording could not be written: {e.Message}");
        }
    }

    public void Dispose()
    {
        CloseRecorder();
        _replay?.Dispose();
    }
}
