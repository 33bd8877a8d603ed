using Hoops.Engine.Core;

namespace Hoops.Game.ShotDerby;

/// <summary>Why something from the peer was not taken.</summary>
public enum DropKind { Malformed, Unknown, Refused, EarlyEnd, Claim }

/// <summary>
/// Counts what the peer sent that was dropped, and says so in one summary line at most once a
/// second: a flood of bad messages must not become a flood of log lines.
/// </summary>
public sealed class DropLog
{
    public const float SummaryEvery = 1f;

    private readonly int[] _since = new int[Enum.GetValues<DropKind>().Length];
    private readonly int[] _total = new int[Enum.GetValues<DropKind>().Length];
    private float _lastSummary = float.NegativeInfinity;
    private bool _pending;

    public int Total(DropKind kind) => _total[(int)kind];

    public void Count(DropKind kind, int n = 1)
    {
        if (n <= 0) return;
        _since[(int)kind] += n;
        _total[(int)kind] += n;
        _pending = true;
    }

    /// <summary>Logs what was dropped since the last summary, unless one went out less than a second ago.</summary>
    public void Summarize(float now)
    {
        if (!_pending || now - _lastSummary < SummaryEvery) return;
        _lastSummary = now;
        _pending = false;
        var parts = new List<string>();
        foreach (var kind in Enum.GetValues<DropKind>())
        {
            if (_since[(int)kind] > 0) parts.Add($"{_since[(int)kind]} {kind.ToString().ToLowerInvariant()}");
            _since[(int)kind] = 0;
        }
        Diagnostics.Log($"[NetworkHandler_Shotderby] dropped from the peer: {string.Join(", ", parts)}");
    }
}
