using System.Runtime.InteropServices;
using System.Text;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// A label's text as a NUL-terminated UTF-8 buffer, encoded again only when the text changes,
/// so drawing an unchanged label marshals nothing.
/// </summary>
internal sealed unsafe class NativeText
{
    private string? _text;
    private byte* _buffer;
    private int _capacity;

    public sbyte* For(string text)
    {
        if (ReferenceEquals(text, _text)) return (sbyte*)_buffer;
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _capacity)
        {
            NativeMemory.Free(_buffer);
            _capacity = Math.Max(needed, 32);
            _buffer = (byte*)NativeMemory.Alloc((nuint)_capacity);
        }
        int written = Encoding.UTF8.GetBytes(text, new Span<byte>(_buffer, _capacity - 1));
        _buffer[written] = 0;
        _text = text;
        return (sbyte*)_buffer;
    }

    ~NativeText() => NativeMemory.Free(_buffer);
}
