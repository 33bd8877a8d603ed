using Hoops.Engine.Core;

namespace Hoops.Engine.Platform;

/// <summary>How the window should be: fullscreen or a window of a size, vsync, and a frame cap (0: none).</summary>
public readonly record struct WindowMode(bool Fullscreen, int Width, int Height, bool VSync, int FrameCap);

/// <summary>
/// Between the game and the host's window: the game asks for a mode, the host applies each new
/// request and tells the game the desktop's size. A request the host makes itself (the fullscreen
/// keys) goes through here too, so the game hears of it.
/// </summary>
public sealed class WindowControl
{
    public static WindowControl Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new WindowControl());

    /// <summary>The mode last asked for.</summary>
    public WindowMode Wanted { get; private set; } = new(false, 1280, 720, true, 60);

    /// <summary>Counts the requests, so the host applies each one once.</summary>
    public int Requests { get; private set; }

    /// <summary>The desktop's size in pixels, as the host last read it; zero before it has.</summary>
    public (int Width, int Height) DesktopSize { get; set; }

    /// <summary>Raised after each request, with the mode asked for.</summary>
    public event Action<WindowMode>? Requested;

    /// <summary>Takes the stored mode at start: the host opens its window that way; no one is told.</summary>
    public void Start(WindowMode mode) => Wanted = mode;

    public void Request(WindowMode mode)
    {
        Wanted = mode;
        Requests++;
        Requested?.Invoke(mode);
    }
}
