using System.Reflection;
using System.Runtime.InteropServices;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// The two OpenGL calls rlgl does not offer, made directly: clearing only the depth buffer, for
/// cameras that draw over lower ones (rlgl clears colour and depth together), and a flush, which
/// sets a software rasteriser to work on what is queued while the game goes on queueing.
/// </summary>
internal static class DirectGl
{
    private const uint DepthBufferBit = 0x00000100;

    static DirectGl() => NativeLibrary.SetDllImportResolver(typeof(DirectGl).Assembly, Resolve);

    public static void ClearDepth() => glClear(DepthBufferBit);

    public static void Flush() => glFlush();

    [DllImport("opengl")]
    private static extern void glClear(uint mask);

    [DllImport("opengl")]
    private static extern void glFlush();

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != "opengl") return IntPtr.Zero;
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.Load(library, assembly, path);
    }
}
