using System.Globalization;

namespace Hoops.Desktop;

/// <summary>
/// Frame times and managed bytes allocated per frame, kept in arrays sized up front so measuring
/// allocates nothing. The first frames warm caches and JIT, so they are left out.
/// </summary>
internal sealed class BenchStats
{
    public const int WarmUpFrames = 60;

    private readonly double[] _milliseconds;
    private readonly long[] _bytes;
    private int _seen;
    private int _count;

    public BenchStats(int frames)
    {
        int kept = Math.Max(0, frames - WarmUpFrames);
        _milliseconds = new double[kept];
        _bytes = new long[kept];
    }

    public void Add(double milliseconds, long bytes)
    {
        if (_seen++ < WarmUpFrames || _count >= _milliseconds.Length) return;
        _milliseconds[_count] = milliseconds;
        _bytes[_count] = bytes;
        _count++;
    }

    /// <summary>The one BENCH line, or a note that the run was too short to measure.</summary>
    public string Report(int frames)
    {
        if (_count == 0) return $"BENCH frames={frames} (too short: the first {WarmUpFrames} frames are warm-up)";
        var ms = _milliseconds.AsSpan(0, _count).ToArray();
        var bytes = _bytes.AsSpan(0, _count).ToArray();
        Array.Sort(ms);
        Array.Sort(bytes);
        var inv = CultureInfo.InvariantCulture;
        return string.Format(inv, "BENCH frames={0} p50_ms={1:0.000} p99_ms={2:0.000} max_ms={3:0.000} alloc_median_bytes={4} alloc_mean_bytes={5:0.0}",
            frames, Percentile(ms, 0.50), Percentile(ms, 0.99), ms[^1], bytes[bytes.Length / 2], bytes.Average());
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
