using System.Runtime.InteropServices;

namespace Hoops.Desktop;

/// <summary>
/// The C heap the software rasteriser draws from. By default glibc hands memory freed at the top
/// of its heap back to the system, and the rasteriser's per-draw buffers are freed and taken
/// again every frame, so a run can pay for fresh zeroed pages every frame: a few percent of the
/// game's frame, and in some runs of the plain baseline, with its hundreds of draws, twice its
/// draw time. Keeping up to <see cref="KeptBytes"/> of freed memory stops that.
/// </summary>
internal static partial class NativeHeap
{
    public const int KeptBytes = 64 << 20;
    private const int TrimThreshold = -1; // glibc's M_TRIM_THRESHOLD

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    /// <summary>Keeps freed memory for reuse; where the C library is not glibc this does nothing.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(TrimThreshold, KeptBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own heap policy stands.
        }
    }
}
