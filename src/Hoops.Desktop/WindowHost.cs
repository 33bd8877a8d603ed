using System.Diagnostics;
using Hoops.Desktop.Audio;
using Hoops.Desktop.Input;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Audio;
using Hoops.Engine.Platform;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Hoops.Game.Options;
using Hoops.Game.Sound;
using Raylib_cs;

namespace Hoops.Desktop;

/// <summary>
/// The game in a window. Each frame: read the devices, tick the runtime, draw the 3D view and
/// the UI of the 1280 x 720 game view straight into the window's letterbox, at the window's size.
/// </summary>
internal static class WindowHost
{
    public static int Run(HostOptions options, PlayerData data)
    {
        // raylib crashes outright when there is no display to open a window on.
        if (!DisplayCheck.Available)
        {
            Console.Error.WriteLine("Hoops: no display to open a window on (DISPLAY is not set). Use --headless, or run under xvfb-run.");
            return 1;
        }
        var startup = new StartupTimes("process_to_host");
        // Only a played run records what it compiled: an export or a headless check would leave a profile of other code.
        var jitProfile = new JitProfile(data.Folder);
        var (session, error) = Session.Start(options, data);
        startup.Mark("session");
        if (session == null)
        {
            Console.Error.WriteLine($"Hoops: {error}");
            return 2;
        }
        var scenes = session.Runtime.Scenes;
        jitProfile.Follow(scenes.Active);

        RaylibLog.Install();
        NativeHeap.KeepFreedMemory();
        var control = WindowControl.Of(session.Runtime);
        var (width, height) = WindowModes.OpeningSize(options, control.Wanted);
        Raylib.SetConfigFlags(WindowModes.OpeningFlags(control.Wanted, options.Bench));
        Raylib.InitWindow(width, height, "Hoops");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Hoops: the window could not be opened.");
            session.Dispose();
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetWindowMinSize(PlayerOptions.MinWidth, PlayerOptions.MinHeight);
        var modes = new WindowModes(control, options.Bench);
        modes.Open();
        startup.Mark("window");

        var audio = RaylibAudioBackend.Open();
        // Only a run that can be heard synthesises its sounds ahead of their first play.
        if (audio is not SilentAudioBackend) SoundBank.Shared.PrepareInBackground();
        startup.Mark("audio");
        AudioSystem.Of(session.Runtime).Backend = audio;
        var view = new GameView();
        var fonts = FontSet.Load();
        var scene = new SceneRenderer();
        var ui = new UiRenderer(fonts);
        var letterbox = new UiScaler();
        var world = RenderWorld.Of(session.Runtime);
        var mapper = new InputMapper();
        MouseClicks.Install();
        var uiSystem = UiSystem.Of(session.Runtime);
        world.SetScreenSize(GameView.Width, GameView.Height);
        startup.Mark("resources");

        int frames = options.Frames ?? int.MaxValue;
        var bench = options.Bench ? new BenchStats(frames, "tick", "scene", "ui", "present") : null;
        bool paused = false, everFocused = false;
        int ran = 0;
        try
        {
            for (; ran < frames && !Raylib.WindowShouldClose() && !session.Runtime.QuitRequested && !session.ReplayEnded; ran++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                bench?.BeginPhases();

                modes.Update();
                paused = ReportPause(session, paused, ref everFocused);

                letterbox.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                var input = mapper.Read(letterbox);
                session.Step(in input, Raylib.GetFrameTime());
                jitProfile.Follow(scenes.Active);
                if (ran == 0) startup.Mark("first_tick");
                bench?.EndPhase();

                view.Begin(letterbox);
                scene.Draw(world);
                bench?.EndPhase();
                view.BeginUi();
                if (!options.NoUi) ui.Draw(uiSystem, view);
                bench?.EndPhase();
                bool last = ran + 1 == frames || session.Runtime.QuitRequested || session.ReplayEnded;
                view.Present(keep: options.Screenshot != null && last);
                bench?.EndPhase();

                if (ran == 0) startup.Mark("first_draw");
                bench?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            }
            if (options.Screenshot != null && !view.SaveScreenshot(options.Screenshot)) return 1;
            if (options.DumpFrame != null && !FrameDump.Save(world, options.DumpFrame)) return 1;
            if (bench != null) Console.WriteLine(frames == 1 ? startup.Report() : $"{bench.Report(ran)} draws={scene.Draws} triangles={scene.Triangles}");
            return session.ExitCode();
        }
        finally
        {
            session.Runtime.Quit();
            scene.Dispose();
            ui.Dispose();
            fonts.Dispose();
            view.Dispose();
            (audio as IDisposable)?.Dispose();
            session.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Losing focus or being minimised pauses the app. A window that never had focus (a test run
    /// under a bare X server) is not "losing" it, so that alone pauses nothing.
    /// </summary>
    private static bool ReportPause(Session session, bool paused, ref bool everFocused)
    {
        bool focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        bool nowPaused = Raylib.IsWindowMinimized() || (everFocused && !focused);
        if (nowPaused != paused) session.Runtime.SetAppPaused(nowPaused);
        return nowPaused;
    }
}
