using System.Runtime.InteropServices;
using Hoops.Engine.Core;
using Raylib_cs;

namespace Hoops.Desktop;

/// <summary>
/// raylib writes its log to stdout; this sends warnings and errors to the diagnostics (stderr)
/// and drops the chatter, so stdout carries only what the game prints (the BENCH line).
/// </summary>
internal static unsafe class RaylibLog
{
    private const int BufferSize = 1024;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        string text;
        if (OperatingSystem.IsWindows())
        {
            text = new string(format); // no portable va_list formatting there: the template still says what went wrong
        }
        else
        {
            byte* buffer = stackalloc byte[BufferSize];
            int n = vsnprintf(buffer, BufferSize, format, args);
            text = n < 0 ? new string(format) : Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "";
        }
        Diagnostics.Log($"[raylib] {text}");
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
