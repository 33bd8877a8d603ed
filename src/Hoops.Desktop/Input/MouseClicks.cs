using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hoops.Engine.Core;
using RlMouse = Raylib_cs.MouseButton;

namespace Hoops.Desktop.Input;

/// <summary>
/// Mouse presses as events. raylib keeps only each button's state, so a click whose press and
/// release arrive in the same event poll (a quick click, a remote desktop, a touch screen) never
/// shows as down. On Linux the window library raylib is built with is reached through the
/// symbol table of raylib's own shared library, and its mouse-button callback is wrapped: each
/// press is noted, then handed on to raylib's callback unchanged. Where that cannot be done the
/// host falls back to raylib's state alone, and says so once.
/// <para>The notes are process-wide because the window and its callbacks are: one per process.</para>
/// </summary>
internal static unsafe class MouseClicks
{
    private const int TrackedButtons = 3;

    private static readonly bool[] Pressed = new bool[TrackedButtons];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    /// <summary>Wraps the window's mouse-button callback; call once the window is open.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            Diagnostics.Log("[MouseClicks] clicks shorter than a frame are read only on Linux x64");
            return;
        }
        var (getContext, setCallback) = FindWindowLibrary();
        if (getContext == IntPtr.Zero || setCallback == IntPtr.Zero)
        {
            Diagnostics.Log("[MouseClicks] the window library's functions are not in raylib's symbol table; clicks shorter than a frame may be missed");
            return;
        }
        var window = ((delegate* unmanaged[Cdecl]<IntPtr>)getContext)();
        if (window == IntPtr.Zero) return;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)setCallback;
        _raylibCallback = set(window, &OnMouseButton);
    }

    /// <summary>True when the button went down since the last <see cref="Clear"/>, however briefly.</summary>
    public static bool PressedSinceLastFrame(RlMouse button) => (int)button < TrackedButtons && Pressed[(int)button];

    public static void Clear() => Array.Clear(Pressed);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        const int pressAction = 1;
        if (action == pressAction && (uint)button < TrackedButtons) Pressed[button] = true;
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }

    /// <summary>
    /// The addresses of glfwGetCurrentContext and glfwSetMouseButtonCallback inside the loaded
    /// raylib: their offsets in its ELF symbol table, placed by an exported function's address.
    /// </summary>
    private static (IntPtr GetContext, IntPtr SetCallback) FindWindowLibrary()
    {
        try
        {
            var path = File.ReadLines("/proc/self/maps").Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(f => f.Length >= 6 && Path.GetFileName(f[5]).StartsWith("libraylib.so", StringComparison.Ordinal))
                .Select(f => f[5]).FirstOrDefault();
            if (path == null || !NativeLibrary.TryLoad(path, out var library)) return default;
            var exported = NativeLibrary.GetExport(library, "PollInputEvents");
            var symbols = ElfSymbols(File.ReadAllBytes(path), "PollInputEvents", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols.Count < 3) return default;
            long origin = exported - (long)symbols["PollInputEvents"];
            return ((IntPtr)(origin + (long)symbols["glfwGetCurrentContext"]), (IntPtr)(origin + (long)symbols["glfwSetMouseButtonCallback"]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or EntryPointNotFoundException or IndexOutOfRangeException)
        {
            Diagnostics.Log($"[MouseClicks] cannot read raylib's symbol table: {e.Message}");
            return default;
        }
    }

    /// <summary>The values of the named function symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    private static Dictionary<string, ulong> ElfSymbols(byte[] elf, params string[] names)
    {
        const int symbolTableType = 2, symbolSize = 24, sectionSize = 64;
        var found = new Dictionary<string, ulong>();
        var wanted = names.Select(n => System.Text.Encoding.ASCII.GetBytes(n)).ToArray();
        var span = elf.AsSpan();
        if (!span.StartsWith("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1) return found;
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var header = span[(int)(sections + i * sectionSize)..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != symbolTableType) continue;
            int offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            int size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var strings = span[(int)(sections + BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * sectionSize)..];
            int stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (int at = offset; at + symbolSize <= offset + size; at += symbolSize)
            {
                var name = span[(stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(span[at..]))..];
                name = name[..name.IndexOf((byte)0)];
                for (int n = 0; n < names.Length; n++)
                    if (name.SequenceEqual(wanted[n])) found[names[n]] = BinaryPrimitives.ReadUInt64LittleEndian(span[(at + 8)..]);
            }
        }
        return found;
    }
}
