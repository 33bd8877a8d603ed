using System.Globalization;
using Hoops.Engine.Audio;
using Hoops.Engine.Input;
using Hoops.Game.Frontend;

namespace Hoops.Desktop;

/// <summary>
/// The attract mode without a window, for --matches of its matches (the contests between them
/// play too): one DEMO line per match as its result shows, then one line of totals.
/// </summary>
internal static class DemoHost
{
    /// <summary>A round (a one-quarter match or a contest, with the menus around it) takes under two minutes; ten is a stall.</summary>
    public const int FramesPerMatchLimit = (int)(2 * 10 * 60 / Session.ScriptedFrameSeconds);

    public static int Run(HostOptions options, PlayerData data)
    {
        var (session, error) = Session.Start(options, data);
        if (session == null)
        {
            Console.Error.WriteLine($"Hoops: {error}");
            return 2;
        }
        using (session)
        {
            AudioSystem.Of(session.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
            var demo = session.Runtime.Find("AttractMode")?.Get<AttractMode>();
            if (demo == null)
            {
                Console.Error.WriteLine("Hoops: the attract mode did not start");
                return 1;
            }
            var played = new List<DemoMatch>();
            demo.MatchPlayed += m =>
            {
                played.Add(m);
                Console.WriteLine(Line(played.Count, m));
            };
            var idle = new InputFrame { ScreenWidth = HostOptions.DefaultWidth, ScreenHeight = HostOptions.DefaultHeight };
            long limit = (long)FramesPerMatchLimit * options.Matches;
            for (long f = 0; f < limit && played.Count < options.Matches && !session.Runtime.QuitRequested; f++)
                session.Step(in idle, Session.ScriptedFrameSeconds);
            Console.WriteLine(Totals(played));
            if (played.Count >= options.Matches) return session.ExitCode();
            Console.Error.WriteLine($"Hoops: the attract mode stalled after {played.Count} of {options.Matches} matches ({demo.stage}, round {demo.round})");
            return 1;
        }
    }

    public static string Line(int number, DemoMatch m) => string.Create(CultureInfo.InvariantCulture,
        $"DEMO match={number} round={m.Round} user={m.User}:{m.UserPoints} opponent={m.Opponent}:{m.OpponentPoints} result={m.Outcome} user_shots={m.UserShots} opponent_shots={m.OpponentShots}");

    public static string Totals(IReadOnlyList<DemoMatch> played)
    {
        int Count(string outcome) => played.Count(m => m.Outcome == outcome);
        return string.Create(CultureInfo.InvariantCulture,
            $"DEMO matches={played.Count} wins={Count("win")} losses={Count("loss")} draws={Count("draw")} user_points={played.Sum(m => m.UserPoints)} opponent_points={played.Sum(m => m.OpponentPoints)} matches_without_a_user_shot={played.Count(m => m.UserShots == 0)}");
    }
}
