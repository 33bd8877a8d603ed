using System.Reflection;
using System.Runtime.InteropServices;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over lower ones. rlgl clears colour and
/// depth together, so this calls OpenGL's glClear directly.
/// </summary>
internal static class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;

    static DepthClear() => NativeLibrary.SetDllImportResolver(typeof(DepthClear).Assembly, Resolve);

    public static void Run() => glClear(DepthBufferBit);

    [DllImport("opengl")]
    private static extern void glClear(uint mask);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != "opengl") return IntPtr.Zero;
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.Load(library, assembly, path);
    }
}
