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
        // Simulated matches keep their save in memory: they need no data folder and can run side by side.
        if (options.Simulate) return SimulateHost.Run(options);
        if (options.Derby) return DerbyHost.Run(options);
        if (options.RenderSounds != null) return SoundRenderer.RenderTo(options.RenderSounds, SoundBank.Shared) >= 0 ? 0 : 1;
        var (data, refusal) = PlayerData.Open(options.DataDir);
        if (data == null)
        {
            Console.Error.WriteLine($"Hoops: {refusal}");
            return 1;
        }
        using (data)
        {
            if (options.ExportSave) return ExportSave(data);
            if (options.ImportSave != null) return ImportSave(data, options.ImportSave);
            return options.Headless ? HeadlessHost.Run(options, data) : WindowHost.Run(options, data);
        }
    }

    private static int ExportSave(PlayerData data)
    {
        var (store, _) = data.Records();
        return SaveTransfer.Export(store, Console.Out, Console.Error);
    }

    private static int ImportSave(PlayerData data, string file)
    {
        var (store, backups) = data.Records();
        return SaveTransfer.Import(file, store, backups, Console.Out, Console.Error);
    }
}
