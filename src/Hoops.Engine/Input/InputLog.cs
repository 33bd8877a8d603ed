using System.Text;

namespace Hoops.Engine.Input;

/// <summary>
/// A recorded session: the seed and start scene, then every frame's time and input. Replaying it
/// through the same build gives the same session, frame for frame.
/// </summary>
public static class InputLog
{
    private static readonly byte[] Magic = "HOOPSLOG"u8.ToArray();
    /// <summary>The version this build writes. It reads every version from <see cref="OldestVersion"/> on.</summary>
    public const int Version = 3;
    public const int OldestVersion = 2;
    /// <summary>Logs from this version on carry the second gamepad.</summary>
    public const int TwoPadsVersion = 3;
    /// <summary>Longer than any scene name; a header that claims more is damaged.</summary>
    public const int MaxSceneBytes = 256;
    /// <summary>
    /// The most game or real time a log may add up to: twelve days, longer than any recorded
    /// session and far below where the game's float clock would overflow to infinity.
    /// </summary>
    public const double MaxTotalSeconds = 1 << 20;

    public readonly record struct Header(ulong Seed, string Scene);

    public readonly record struct Frame(float FrameSeconds, float RealSeconds, InputFrame Input);

    public sealed class Writer : IDisposable
    {
        private readonly BinaryWriter _writer;

        public Writer(Stream stream, Header header)
        {
            _writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: false);
            _writer.Write(Magic);
            _writer.Write(Version);
            _writer.Write(header.Seed);
            _writer.Write(header.Scene);
        }

        public void Write(in Frame frame)
        {
            _writer.Write(frame.FrameSeconds);
            _writer.Write(frame.RealSeconds);
            frame.Input.Write(_writer);
        }

        public void Dispose() => _writer.Dispose();
    }

    public sealed class Reader : IDisposable
    {
        private readonly BinaryReader _reader;
        private double _frameTotal, _realTotal;
        private readonly int _version;

        /// <summary>Checks the header at once; a stream that is not an input log throws <see cref="InvalidDataException"/>.</summary>
        public Reader(Stream stream)
        {
            _reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: false);
            try
            {
                var magic = _reader.ReadBytes(Magic.Length);
                if (!magic.AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("[InputLog] not an input log (wrong signature)");
                int version = _reader.ReadInt32();
                if (version < OldestVersion || version > Version)
                    throw new InvalidDataException($"[InputLog] input log version {version}; this build reads versions {OldestVersion} to {Version}");
                _version = version;
                Header = new Header(_reader.ReadUInt64(), ReadSceneName());
            }
            catch (EndOfStreamException)
            {
                throw new InvalidDataException("[InputLog] the input log ends inside its header");
            }
            catch (FormatException)
            {
                throw new InvalidDataException("[InputLog] the scene name's length in the header is damaged");
            }
        }

        public Header Header { get; }

        /// <summary>The name as the writer's string: a 7-bit encoded byte count, then UTF-8, checked strictly.</summary>
        private string ReadSceneName()
        {
            int length = _reader.Read7BitEncodedInt();
            if (length < 0 || length > MaxSceneBytes)
                throw new InvalidDataException($"[InputLog] the header claims a scene name of {length} bytes; at most {MaxSceneBytes} are written");
            var bytes = _reader.ReadBytes(length);
            if (bytes.Length < length) throw new EndOfStreamException();
            if (!System.Text.Unicode.Utf8.IsValid(bytes)) throw new InvalidDataException("[InputLog] the scene name in the header is not UTF-8 text");
            return Encoding.UTF8.GetString(bytes);
        }

        /// <summary>
        /// The next frame, or false at the clean end of the log. A cut-off frame, or frame times that
        /// are impossible one by one or together, throw <see cref="InvalidDataException"/>.
        /// </summary>
        public bool TryRead(out Frame frame)
        {
            frame = default;
            var stream = _reader.BaseStream;
            if (stream.CanSeek && stream.Position >= stream.Length) return false;
            try
            {
                float frameSeconds = _reader.ReadSingle();
                float realSeconds = _reader.ReadSingle();
                if (!float.IsFinite(frameSeconds) || frameSeconds < 0f || !float.IsFinite(realSeconds) || realSeconds < 0f)
                    throw new InvalidDataException($"[InputLog] impossible frame time {frameSeconds} / {realSeconds}");
                _frameTotal += frameSeconds;
                _realTotal += realSeconds;
                if (_frameTotal > MaxTotalSeconds || _realTotal > MaxTotalSeconds)
                    throw new InvalidDataException($"[InputLog] the frame times add up to more than {MaxTotalSeconds} s");
                frame = new Frame(frameSeconds, realSeconds, InputFrame.Read(_reader, _version));
                return true;
            }
            catch (EndOfStreamException)
            {
                throw new InvalidDataException("[InputLog] the input log ends in the middle of a frame");
            }
        }

        public void Dispose() => _reader.Dispose();
    }
}
