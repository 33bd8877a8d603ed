using System.Text;

namespace Hoops.Engine.Storage;

/// <summary>
/// Reads a file that comes from outside the game (settings, an imported record): only a regular
/// file, never more than a bound (a file may grow while it is read), and as text only when it is valid UTF-8.
/// </summary>
public static class OutsideFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The whole file, or false with <paramref name="error"/> when it is not a regular file, cannot be read or holds more than <paramref name="maxBytes"/>.</summary>
    public static bool TryReadBytes(string path, int maxBytes, out byte[] bytes, out string error)
    {
        bytes = [];
        try
        {
            using var stream = RegularFile.TryOpenRead(path, out error);
            if (stream == null) return false;
            using var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            // The length a file reports is not trusted: it may grow while it is read.
            while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > maxBytes)
                {
                    error = $"it is larger than {maxBytes} bytes";
                    return false;
                }
            }
            bytes = buffer.ToArray();
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>The bytes as text, a leading byte-order mark dropped; false when they are not valid UTF-8.</summary>
    public static bool TryDecode(byte[] bytes, out string text, out string error)
    {
        try
        {
            ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
            text = StrictUtf8.GetString(bytes.AsSpan(bytes.AsSpan().StartsWith(byteOrderMark) ? byteOrderMark.Length : 0));
            error = "";
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            error = "it is not valid UTF-8 text";
            return false;
        }
    }
}
