using System.Diagnostics;
using System.Globalization;
using LiteNetLib;

namespace Hoops.Engine.Net;

/// <summary>
/// Where the transport's own warnings go: a hostile peer can make it warn for every packet it
/// sends, so they come out as one summary line at most once a second (how many, and the last),
/// never one line each. The transport calls it from its socket thread.
/// </summary>
public sealed class TransportLog : INetLogger
{
    public const double SummaryEverySeconds = 1.0;

    private readonly Action<string> _sink;
    private readonly object _gate = new();
    private long _lastSummary;
    private int _since;

    public TransportLog(Action<string> sink) => _sink = sink;

    /// <summary>Sends the transport's warnings of this process to <paramref name="sink"/>, summed up.</summary>
    public static void Install(Action<string> sink) => NetDebug.Logger = new TransportLog(sink);

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        string? line = null;
        lock (_gate)
        {
            _since++;
            long now = Stopwatch.GetTimestamp();
            if (_lastSummary != 0 && Stopwatch.GetElapsedTime(_lastSummary, now).TotalSeconds < SummaryEverySeconds) return;
            string text = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
            line = $"[LiteNetMatchLink] the transport warned {_since} time(s) since the last summary; the last: {level}: {text}";
            _since = 0;
            _lastSummary = now;
        }
        _sink(line);
    }
}
