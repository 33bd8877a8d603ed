using System.Buffers.Binary;
using System.Text;

namespace Hoops.Game.ShotDerby.Link;

/// <summary>
/// Reads a received message field by field. The bytes come from another machine, so every read
/// checks its bounds first: a read past the end, a string whose two counts disagree or whose
/// bytes are not UTF-8 marks the buffer <see cref="failed"/> and answers zero, and the caller
/// drops the message. Nothing here throws.
/// </summary>
public sealed class NetworkByteBuffer
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public readonly byte[] buffer;
    public int pointer;

    public NetworkByteBuffer(byte[] buf) => buffer = buf;

    /// <summary>Set by the first read that did not fit; every later read answers zero.</summary>
    public bool failed { get; private set; }

    public int remaining => buffer.Length - pointer;

    public int readInt() => Take(4) is { } at ? BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(at)) : 0;

    public float readFloat() => Take(4) is { } at ? BinaryPrimitives.ReadSingleLittleEndian(buffer.AsSpan(at)) : 0f;

    public bool readBool() => Take(1) is { } at && buffer[at] != 0;

    /// <summary>The byte count, then the same count as a 7-bit variable-length number (read whole, so names past 127 bytes stay in step), then the UTF-8 bytes.</summary>
    public string readString()
    {
        int n = readInt();
        int count = ReadVariableCount();
        if (failed || n < 0 || count != n || Take(n) is not { } at) return Fail("");
        try
        {
            return StrictUtf8.GetString(buffer, at, n);
        }
        catch (DecoderFallbackException)
        {
            return Fail("");
        }
    }

    /// <summary>The whole message as upper-case hexadecimal pairs joined by "-", for logging.</summary>
    public string getTotalString() => BitConverter.ToString(buffer);

    private int ReadVariableCount()
    {
        int value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (Take(1) is not { } at) return -1;
            byte b = buffer[at];
            value |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        return Fail(-1);
    }

    private int? Take(int size)
    {
        if (failed || size > remaining) return Fail<int?>(null);
        int at = pointer;
        pointer += size;
        return at;
    }

    private T Fail<T>(T value)
    {
        failed = true;
        return value;
    }
}
