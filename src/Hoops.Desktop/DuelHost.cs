using System.Diagnostics;
using Hoops.Engine.Net;
using Hoops.Game.Simulation;

namespace Hoops.Desktop;

/// <summary>
/// A 1-vs-1 contest that plays itself against another running game: host or join, the host
/// starts as soon as both are matched, the bot swipes, and the result is one DERBY1V1 line.
/// It runs at real-time pace, since the two games' clocks must agree.
/// </summary>
internal static class DuelHost
{
    /// <summary>After the result the link stays up this long, so the last messages reach the peer before this game closes.</summary>
    public const float LingerSeconds = 2f;
    /// <summary>A matched game that has not ended after this long has hung.</summary>
    public const float MaxGameSeconds = 180f;

    public static int Run(HostOptions options)
    {
        using var side = DerbyDuelSide.Create(options.Seed, options.PlayerName, LinkSettings(options));
        bool online = options.MeetServer != null;
        bool opened = options.HostGame ? (online ? side.Room.HostOnline() : side.Room.Host())
            : options.JoinsRoom ? side.Room.JoinCode(options.JoinAddress!)
            : side.Room.Join(options.JoinAddress!);
        if (!opened)
        {
            Console.Error.WriteLine("Hoops: the match link could not be opened (see above)");
            return 1;
        }
        // The room's code, for the other player (or a script) to join with.
        if (online && options.HostGame)
        {
            Console.WriteLine($"MEET code={side.Room.roomCode}");
            Console.Out.Flush();
        }
        var clock = Stopwatch.StartNew();
        long frames = 0;
        double matchedAt = -1;
        while (true)
        {
            side.Frame(DerbyDuelSide.FrameSeconds);
            frames++;
            double now = clock.Elapsed.TotalSeconds;
            if (side.Matched && matchedAt < 0) matchedAt = now;
            if (side.Finished) break;
            // A link that ended before any match (no such room, no way through): said plainly, at once.
            if (matchedAt < 0 && side.Handler.ended != null)
            {
                Console.Error.WriteLine($"Hoops: {side.Room.label_Status?.Text}");
                return 1;
            }
            if (matchedAt < 0 && now >= options.WaitSeconds)
            {
                Console.Error.WriteLine($"Hoops: no opponent within {options.WaitSeconds} s");
                return 1;
            }
            if (side.Logic == null && side.Handler.ended != null && matchedAt >= 0)
            {
                Console.Error.WriteLine("Hoops: the other game left before the contest began");
                return 1;
            }
            if (matchedAt >= 0 && now - matchedAt > MaxGameSeconds)
            {
                Console.Error.WriteLine("Hoops: the 1-vs-1 game did not end");
                return 1;
            }
            Pace(clock, frames);
        }
        Console.WriteLine(side.Line());
        Console.Out.Flush();
        long lingerUntil = frames + (long)(LingerSeconds / DerbyDuelSide.FrameSeconds);
        while (frames < lingerUntil)
        {
            side.Frame(DerbyDuelSide.FrameSeconds);
            frames++;
            Pace(clock, frames);
        }
        return 0;
    }

    /// <summary>The link of this run: its port and, for play across networks, its meeting server.</summary>
    public static MatchLinkSettings LinkSettings(HostOptions options) =>
        new() { Port = options.LinkPort, MeetServer = options.MeetServer };

    /// <summary>Waits until the wall clock has caught up with the frames run.</summary>
    private static void Pace(Stopwatch clock, long frames)
    {
        double ahead = frames * DerbyDuelSide.FrameSeconds - clock.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }
}
