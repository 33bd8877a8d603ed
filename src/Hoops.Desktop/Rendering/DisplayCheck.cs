namespace Hoops.Desktop.Rendering;

/// <summary>Whether a window can be opened at all: raylib crashes outright when there is no display.</summary>
internal static class DisplayCheck
{
    public static bool Available =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
