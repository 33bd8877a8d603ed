using Hoops.Engine.Platform;
using Raylib_cs;

namespace Hoops.Desktop;

/// <summary>
/// Puts the game's window requests into effect: fullscreen (borderless, on the window's monitor)
/// or a window of the asked size, vsync and the frame cap. The fullscreen keys ask through the
/// game's window control like the options screen does, so the choice is remembered.
/// </summary>
internal sealed class WindowModes(WindowControl control, bool bench)
{
    private int _applied;

    /// <summary>The window to open: the stored mode, with the command line's size for this run only.</summary>
    public static (int Width, int Height) OpeningSize(HostOptions options, WindowMode stored) =>
        (options.Width ?? stored.Width, options.Height ?? stored.Height);

    /// <summary>The flags to open with: vsync as stored, and never while timing frames.</summary>
    public static ConfigFlags OpeningFlags(WindowMode stored, bool bench) =>
        ConfigFlags.ResizableWindow | (stored.VSync && !bench ? ConfigFlags.VSyncHint : 0);

    /// <summary>Once the window is open: the stored fullscreen and frame cap, and the desktop's size.</summary>
    public void Open()
    {
        ReadDesktop();
        _applied = control.Requests;
        var mode = control.Wanted;
        if (mode.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetTargetFPS(bench ? 0 : mode.FrameCap);
    }

    /// <summary>Each frame: the fullscreen keys, then any request not yet applied.</summary>
    public void Update()
    {
        bool altEnter = (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) && Raylib.IsKeyPressed(KeyboardKey.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter) control.Request(control.Wanted with { Fullscreen = !Fullscreen });
        if (control.Requests == _applied) return;
        _applied = control.Requests;
        Apply(control.Wanted);
    }

    private static bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private void Apply(WindowMode mode)
    {
        if (mode.Fullscreen != Fullscreen) Raylib.ToggleBorderlessWindowed();
        if (!mode.Fullscreen) Raylib.SetWindowSize(mode.Width, mode.Height);
        if (bench) return;
        if (mode.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(mode.FrameCap);
        ReadDesktop();
    }

    private void ReadDesktop()
    {
        int monitor = Raylib.GetCurrentMonitor();
        control.DesktopSize = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
