using Hoops.Engine.Core;
using Hoops.Engine.Platform;
using Hoops.Game.Options;

namespace Hoops.Game.Frontend;

/// <summary>
/// The window page: fullscreen or a window, its size, vsync and the frame cap, chosen on a copy
/// of the current mode and put into effect (and stored) by apply.
/// </summary>
public sealed class WindowChoices : Component
{
    public WindowMode pending;

    private PlayerOptions Options => PlayerOptions.Of(Runtime);

    protected override void OnEnabled() => pending = Options.Window.Wanted;

    public void CycleMode(int _) => pending = pending with { Fullscreen = !pending.Fullscreen };

    public void CycleVSync(int _) => pending = pending with { VSync = !pending.VSync };

    public void CycleSize(int step)
    {
        var sizes = Options.WindowSizes();
        int at = IndexOf(sizes, (pending.Width, pending.Height));
        // A size not on the list (set by hand) steps onto the list's first or last.
        int next = at < 0 ? (step > 0 ? 0 : sizes.Count - 1) : (at + step + sizes.Count) % sizes.Count;
        pending = pending with { Width = sizes[next].Width, Height = sizes[next].Height };
    }

    public void CycleFrameCap(int step)
    {
        var caps = PlayerOptions.FrameCaps;
        int at = Math.Max(0, caps.IndexOf(pending.FrameCap));
        pending = pending with { FrameCap = caps[(at + step + caps.Length) % caps.Length] };
    }

    public void Apply() => Options.Window.Request(pending);

    public string ModeText => pending.Fullscreen ? "FULLSCREEN" : "WINDOWED";

    public string SizeText
    {
        get
        {
            var desktop = Options.Window.DesktopSize;
            string size = $"{pending.Width} × {pending.Height}";
            return desktop == (pending.Width, pending.Height) ? size + " (DESKTOP)" : size;
        }
    }

    public string VSyncText => pending.VSync ? "ON" : "OFF";

    public string FrameCapText => pending.FrameCap == 0 ? "NONE" : pending.FrameCap + " FPS";

    private static int IndexOf(IReadOnlyList<(int Width, int Height)> sizes, (int, int) size)
    {
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i] == size) return i;
        return -1;
    }
}
