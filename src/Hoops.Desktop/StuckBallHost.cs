using Hoops.Game.Simulation;

namespace Hoops.Desktop;

/// <summary>The stuck-ball sweep: balls aimed at the rim, the gap behind it and the board's top and edges, and how long any lay still up there.</summary>
internal static class StuckBallHost
{
    public static int Run(HostOptions options)
    {
        ulong seed = options.SeedGiven ? options.Seed : HostOptions.DefaultSimulateSeed;
        var throws = StuckBallSweep.Run(seed, options.Balls, options.Jobs);
        Console.Write(StuckBallSweep.Report(throws));
        return throws.Any(t => t.LongestRest > StuckBallSweep.RestLimitSeconds) ? 1 : 0;
    }
}
