using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hoops.Engine.Storage;

/// <summary>
/// Opens files that come from outside the game only when they are regular files. Opening a named
/// pipe waits for a writer that may never come and a device may never end, so on Linux the file
/// is opened without waiting and its type read from the open handle, leaving no moment to swap it
/// between the look and the open. Elsewhere the managed open is used as it is.
/// </summary>
public static class RegularFile
{
    // The Linux values, the same on x86, x86-64, ARM and ARM64.
    private const int ReadOnlyNoWait = 0x800 /* O_NONBLOCK */ | 0x80000 /* O_CLOEXEC */;
    private const int AtCurrentFolder = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    /// <summary>The file opened for reading, or null with <paramref name="error"/> saying in a few words why not.</summary>
    public static FileStream? TryOpenRead(string path, out string error)
    {
        error = PathProblem(path) ?? "";
        if (error.Length > 0) return null;
        try
        {
            if (OperatingSystem.IsLinux())
            {
                try
                {
                    return OpenWithoutWaiting(path, out error);
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                    // A C library without these calls: the plain open below, which may wait on a pipe.
                }
            }
            if (Directory.Exists(path))
            {
                error = "it is a folder, not a file";
                return null;
            }
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Why something at <paramref name="path"/> is not a regular file the game may read and replace; null when it is one or nothing is there.</summary>
    public static string? NotRegular(string path)
    {
        if (PathProblem(path) is { } problem) return problem;
        if (Directory.Exists(path)) return "it is a folder, not a file";
        if (!OperatingSystem.IsLinux() || !File.Exists(path)) return null;
        Span<byte> status = stackalloc byte[StatxSize];
        try
        {
            return Statx(AtCurrentFolder, path, 0, StatxType, ref MemoryMarshal.GetReference(status)) == 0 ? KindProblem(status) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? PathProblem(string path)
    {
        if (path.Length == 0) return "the path is empty";
        if (path.Contains('\0')) return "the path holds a character no path may contain";
        return null;
    }

    private static FileStream? OpenWithoutWaiting(string path, out string error)
    {
        int fd = Open(path, ReadOnlyNoWait);
        if (fd < 0)
        {
            error = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            Span<byte> status = stackalloc byte[StatxSize];
            error = (Statx(fd, "", AtEmptyPath, StatxType, ref MemoryMarshal.GetReference(status)) == 0
                ? KindProblem(status)
                : Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())) ?? "";
            if (error.Length > 0) return null;
            var stream = new FileStream(handle, FileAccess.Read);
            handle = null;
            return stream;
        }
        finally
        {
            handle?.Dispose();
        }
    }

    private static string? KindProblem(ReadOnlySpan<byte> status) =>
        (MemoryMarshal.Read<ushort>(status[StatxModeOffset..]) & 0xF000) switch
        {
            0x8000 => null,
            0x4000 => "it is a folder, not a file",
            0x1000 => "it is a named pipe, not a regular file",
            0x2000 or 0x6000 => "it is a device, not a regular file",
            0xC000 => "it is a socket, not a regular file",
            _ => "it is not a regular file",
        };

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte status);
}
