using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Hoops.Desktop;

/// <summary>
/// Frame times, managed bytes allocated per frame and, when phases are named, the time of each
/// phase of the frame, kept in arrays sized up front so measuring allocates nothing. The first
/// frames warm caches and JIT, so they are left out.
/// </summary>
internal sealed class BenchStats
{
    public const int WarmUpFrames = 60;

    private readonly double[] _milliseconds;
    private readonly long[] _bytes;
    private readonly string[] _phases;
    private readonly double[][] _phaseMilliseconds;
    private int _seen;
    private int _count;
    private int _phase;
    private long _phaseStart;

    public BenchStats(int frames, params string[] phases)
    {
        int kept = Math.Max(0, frames - WarmUpFrames);
        _milliseconds = new double[kept];
        _bytes = new long[kept];
        _phases = phases;
        _phaseMilliseconds = phases.Select(_ => new double[kept]).ToArray();
    }

    private bool Keeping => _seen >= WarmUpFrames && _count < _milliseconds.Length;

    /// <summary>Starts timing the frame's first phase.</summary>
    public void BeginPhases()
    {
        _phase = 0;
        _phaseStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the current phase (in the order the phases were named) and starts the next.</summary>
    public void EndPhase()
    {
        long now = Stopwatch.GetTimestamp();
        if (Keeping && _phase < _phases.Length) _phaseMilliseconds[_phase][_count] = Stopwatch.GetElapsedTime(_phaseStart, now).TotalMilliseconds;
        _phase++;
        _phaseStart = now;
    }

    public void Add(double milliseconds, long bytes)
    {
        bool keep = Keeping;
        _seen++;
        if (!keep) return;
        _milliseconds[_count] = milliseconds;
        _bytes[_count] = bytes;
        _count++;
    }

    /// <summary>The one BENCH line, or a note that the run was too short to measure.</summary>
    public string Report(int frames)
    {
        if (_count == 0) return $"BENCH frames={frames} (too short: the first {WarmUpFrames} frames are warm-up)";
        var ms = Sorted(_milliseconds);
        var bytes = _bytes.AsSpan(0, _count).ToArray();
        Array.Sort(bytes);
        var inv = CultureInfo.InvariantCulture;
        var line = new StringBuilder(string.Format(inv, "BENCH frames={0} p50_ms={1:0.000} p99_ms={2:0.000} max_ms={3:0.000} alloc_median_bytes={4} alloc_mean_bytes={5:0.0}",
            frames, Percentile(ms, 0.50), Percentile(ms, 0.99), ms[^1], bytes[bytes.Length / 2], bytes.Average()));
        for (int i = 0; i < _phases.Length; i++)
            line.Append(inv, $" {_phases[i]}_p50_ms={Percentile(Sorted(_phaseMilliseconds[i]), 0.50):0.000}");
        return line.ToString();
    }

    private double[] Sorted(double[] values)
    {
        var copy = values.AsSpan(0, _count).ToArray();
        Array.Sort(copy);
        return copy;
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
