using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Hoops.Desktop;

/// <summary>
/// Where the time to the first frame goes: the span from the process start to the first mark
/// (the .NET start-up, the command line, the player's data), then each step the host marks.
/// Printed by --bench when the run is one frame long.
/// </summary>
internal sealed class StartupTimes
{
    private const int MaxMarks = 12;

    private readonly string[] _names = new string[MaxMarks];
    private readonly double[] _milliseconds = new double[MaxMarks];
    private readonly double _beforeFirstMark;
    private readonly long _firstMark;
    private long _last;
    private int _count;

    public StartupTimes(string firstStep)
    {
        _firstMark = _last = Stopwatch.GetTimestamp();
        using var process = Process.GetCurrentProcess();
        _beforeFirstMark = Math.Max(0.0, (DateTime.Now - process.StartTime).TotalMilliseconds);
        _names[_count] = firstStep;
        _milliseconds[_count++] = _beforeFirstMark;
    }

    /// <summary>Ends the step under way, named for what it did.</summary>
    public void Mark(string step)
    {
        long now = Stopwatch.GetTimestamp();
        if (_count < MaxMarks)
        {
            _names[_count] = step;
            _milliseconds[_count++] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        }
        _last = now;
    }

    /// <summary>The STARTUP line: each step in milliseconds, then the total from the process start.</summary>
    public string Report()
    {
        var inv = CultureInfo.InvariantCulture;
        var line = new StringBuilder("STARTUP");
        for (int i = 0; i < _count; i++) line.Append(inv, $" {_names[i]}_ms={_milliseconds[i]:0.0}");
        line.Append(inv, $" first_frame_ms={_beforeFirstMark + Stopwatch.GetElapsedTime(_firstMark, _last).TotalMilliseconds:0.0}");
        return line.ToString();
    }
}
