/*
 * Turns the command line into a port and two room limits, then opens the server and polls it on
 * the main thread until a signal cancels the loop. Exit codes are 2 for an argument it cannot use,
 * 1 for a port that will not open and 0 after a requested stop.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Hoops.Engine.Net;

namespace Hoops.Meet;

/// <summary>
/// `Hoops.Meet [--port N] [--max-rooms N] [--room-seconds S]`: runs the meeting server until
/// stopped (Ctrl+C or SIGTERM), printing its figures every ten seconds and once more at the end.
/// </summary>
public static class Program
{
    public const int ReportEverySeconds = 10;

    public static int Main(string[] args)
    {
        int port = MeetTokens.DefaultPort, maxRooms = MeetServer.DefaultMaxRooms, roomSeconds = MeetServer.DefaultRoomSeconds;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            int parsed = 0;
            // NumberStyles.None takes digits only, so "-5", "+5" and " 5" fail, as do zero and an
            // option with no value after it.
            bool ok = value != null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out parsed) && parsed > 0;
            switch (args[i])
            {
                // The extra i++ steps over the value just used. A known option whose value fails
                // its guard falls through to default and ends the run.
                case "--port" when ok && parsed <= 65535: port = parsed; i++; break;
                case "--max-rooms" when ok: maxRooms = parsed; i++; break;
                case "--room-seconds" when ok: roomSeconds = parsed; i++; break;
                default:
                    Console.Error.WriteLine($"Hoops.Meet: '{args[i]}' is not understood; use --port N (1-65535), --max-rooms N, --room-seconds S");
                    return 2;
            }
        }
        TransportLog.Install(Console.Error.WriteLine);
        using var server = new MeetServer(maxRooms, roomSeconds);
        if (!server.Start(port))
        {
            Console.Error.WriteLine($"Hoops.Meet: port {port} cannot be opened");
            return 1;
        }
        using var stop = new CancellationTokenSource();
        void Stop(PosixSignalContext context)
        {
            // Cancelling the signal's default action keeps the process alive, so the loop can end,
            // the last report print and the server be disposed.
            context.Cancel = true;
            stop.Cancel();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        Console.WriteLine($"MEET listening on port {server.LocalPort}");
        var clock = Stopwatch.StartNew();
        long nextReport = ReportEverySeconds;
        while (!stop.IsCancellationRequested)
        {
            server.Poll();
            if (clock.Elapsed.TotalSeconds >= nextReport)
            {
                Report(server);
                // Adding to the previous mark rather than to the current time keeps a late report
                // from shifting the later ones.
                nextReport += ReportEverySeconds;
            }
            // Yields the processor between polls; arrivals and a stop request wait about this long
            // to be noticed.
            Thread.Sleep(5);
        }
        Report(server);
        return 0;
    }

    private static void Report(MeetServer server)
    {
        long rss = Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024);
        Console.WriteLine($"MEET rooms={server.Rooms} introduced={server.Introduced} no_room={server.NoRoom} refused={server.Refused} memory_mb={rss}");
        Console.Out.Flush();
    }
}
