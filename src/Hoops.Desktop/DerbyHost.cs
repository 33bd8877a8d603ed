using Hoops.Game.Simulation;

namespace Hoops.Desktop;

/// <summary>Headless shooting contests played by the bot, one DERBY line per game in seed order.</summary>
internal static class DerbyHost
{
    public static int Run(HostOptions options)
    {
        ulong first = options.SeedGiven ? options.Seed : HostOptions.DefaultSimulateSeed;
        int unfinished = 0;
        for (int i = 0; i < options.Games; i++)
        {
            var outcome = DerbyGame.Play(first + (ulong)i);
            Console.WriteLine(outcome.Line());
            if (!outcome.Finished) unfinished++;
        }
        return unfinished == 0 ? 0 : 1;
    }
}
