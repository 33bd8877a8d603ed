namespace Hoops.Engine.Core;

/// <summary>
/// Where diagnostic lines go. The host points the process-wide sink at the console; a test
/// captures the lines of its own flow of execution, so tests running side by side never see
/// (or swallow) each other's lines.
/// </summary>
public static class Diagnostics
{
    private static Action<string> _sink = _ => { };
    private static readonly AsyncLocal<Action<string>?> Captured = new();

    public static void SetSink(Action<string> sink) => _sink = sink;

    public static void Log(string line) => (Captured.Value ?? _sink)(line);

    /// <summary>Sends this flow's lines to <paramref name="lines"/> until the scope is disposed.</summary>
    public static IDisposable Capture(List<string> lines)
    {
        var previous = Captured.Value;
        Captured.Value = line => { lock (lines) lines.Add(line); };
        return new Scope(() => Captured.Value = previous);
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
