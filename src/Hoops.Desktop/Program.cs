using Hoops.Engine.Core;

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
        return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
    }
}
