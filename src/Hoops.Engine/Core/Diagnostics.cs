namespace Hoops.Engine.Core;

/// <summary>Where diagnostic lines go; the host points it at the console, tests may capture it.</summary>
public static class Diagnostics
{
    private static Action<string> _sink = _ => { };

    public static void SetSink(Action<string> sink) => _sink = sink;

    public static void Log(string line) => _sink(line);
}
