using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Sound;

namespace Hoops.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = HostOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"Hoops: {error}. Try --help.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        Diagnostics.SetSink(Console.Error.WriteLine);
        Hoops.Engine.Net.TransportLog.Install(Diagnostics.Log);
        // Simulated matches keep their save in memory: they need no data folder and can run side by side.
        if (options.Simulate) return SimulateHost.Run(options);
        if (options.Derby) return DerbyHost.Run(options);
        if (options.ShotTiming) return ShotTimingHost.Run(options);
        if (options.StuckBalls) return StuckBallHost.Run(options);
        // A 1-vs-1 contest keeps its save in memory too: two of them may run side by side on one machine.
        if (options.Duel && options.Headless) return DuelHost.Run(options);
        if (options.RenderSounds != null) return SoundRenderer.RenderTo(options.RenderSounds, SoundBank.Shared) >= 0 ? 0 : 1;
        // Attract mode plays on a throw-away account and never opens the player's folder.
        var (data, refusal, exitCode) = options.Demo ? (PlayerData.InMemory(), null, 0) : PlayerData.Open(options.DataDir, readOnly: options.ExportSave);
        if (data == null)
        {
            Console.Error.WriteLine($"Hoops: {refusal}");
            return exitCode;
        }
        using (data)
        {
            if (options.ExportSave) return ExportSave(data);
            if (options.ImportSave != null) return ImportSave(data, options.ImportSave);
            if (options.Headless && options.Demo && options.Frames == null) return DemoHost.Run(options, data);
            return options.Headless ? HeadlessHost.Run(options, data) : WindowHost.Run(options, data);
        }
    }

    private static int ExportSave(PlayerData data) => SaveTransfer.Export(data.Records(), Console.Out, Console.Error);

    private static int ImportSave(PlayerData data, string file) =>
        SaveTransfer.Import(file, data.Records(), data.Backups, Console.Out, Console.Error);
}
