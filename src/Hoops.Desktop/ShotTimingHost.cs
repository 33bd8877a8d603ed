using Hoops.Game.Simulation;

namespace Hoops.Desktop;

/// <summary>The bot's timing table: open jump shots per ring, released at the band's centre and anywhere on the bar.</summary>
internal static class ShotTimingHost
{
    public static int Run(HostOptions options)
    {
        ulong seed = options.SeedGiven ? options.Seed : HostOptions.DefaultSimulateSeed;
        var band = ShotTimingTable.Play(seed, options.Shots, options.Jobs, ReleaseAim.BandCentre);
        var anywhere = ShotTimingTable.Play(seed, options.Shots, options.Jobs, ReleaseAim.Anywhere);
        Console.Write(ShotTimingTable.Report(band, anywhere));
        return 0;
    }
}
