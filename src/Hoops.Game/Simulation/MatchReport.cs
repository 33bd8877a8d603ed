/*
 * Turns a finished MatchOutcome into invariant-culture text, so decimals keep a point on any
 * machine. The methods are pure and independent: each reads only the outcome and its copied tally,
 * and can be called in any order. The line for a two-seat match is null when the outcome carries
 * no seat tallies, so callers must allow for that.
 */
using System.Globalization;
using System.Text;
using Hoops.Game.AI;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Simulation;

/// <summary>The printed form of a simulated match: the result line, then the box score per team.</summary>
public static class MatchReport
{
    /// <summary>
    /// Wall time is passed in because the outcome holds only game time; 183.456 game seconds print
    /// as 183.46, wall time as whole milliseconds.
    /// </summary>
    public static string ResultLine(MatchOutcome o, double wallMs) => string.Create(CultureInfo.InvariantCulture,
        $"RESULT seed={o.Seed} south={o.South} north={o.North} game_s={o.GameSeconds:0.00} wall_ms={wallMs:0}");

    /// <summary>A match for two: what each seat's bot did, 1P's and 2P's.</summary>
    public static string? VsLine(MatchOutcome o) => o.Vs is not { } vs ? null : string.Create(CultureInfo.InvariantCulture,
        $"VS seed={o.Seed} pairing={(vs.Pairing == Match.VsPairing.Coop ? "coop" : "versus")} 1P: steer_frames={vs.One.steerFrames} passes={vs.One.passes} shots={vs.One.shots} points={vs.One.points} 2P: steer_frames={vs.Two.steerFrames} passes={vs.Two.passes} shots={vs.Two.shots} points={vs.Two.points}");

    /// <summary>
    /// Builds one line per team, south first, and ends with a newline.
    /// </summary>
    public static string BoxScore(MatchOutcome o)
    {
        var sb = new StringBuilder();
        foreach (var (team, name) in new[] { (TeamID.SOUTH_TEAM, "south"), (TeamID.NORTH_TEAM, "north") })
        {
            var e = o.Events;
            // Captures this pass's team, so it has to stay inside the loop.
            int C(PlayEvent x) => e.Count(team, x);
            sb.Append(CultureInfo.InvariantCulture,
                $"  {name}: pts={e.points[(int)team]} 2pt={C(PlayEvent.TwoMade)}/{C(PlayEvent.TwoTaken)} 3pt={C(PlayEvent.ThreeMade)}/{C(PlayEvent.ThreeTaken)}");
            // The leading space joins this to the same team's line; the newline comes only after
            // the zones.
            sb.Append(CultureInfo.InvariantCulture,
                $" dunks={C(PlayEvent.DunkMade)}/{C(PlayEvent.Dunk)} passes={C(PlayEvent.Pass)} (bound={C(PlayEvent.BoundPass)} direct={C(PlayEvent.DirectPass)} lob={C(PlayEvent.ArirangPass)}) steals={C(PlayEvent.Steal)} blocks={C(PlayEvent.Block)} rebounds={C(PlayEvent.Rebound)}");
            sb.Append(CultureInfo.InvariantCulture,
                $" possessions={C(PlayEvent.Possession)} turnovers: offense_clock={C(PlayEvent.OffenseClockTurnover)} half_court={C(PlayEvent.HalfCourtTurnover)}");
            sb.Append(" zones:");
            // Zones without attempts are skipped. Index 0 prints as z1, so 2 makes from 5 tries
            // there give " z1=2/5".
            for (int z = 0; z < MatchEvents.ZoneCount; z++)
                if (e.zoneAttempts[(int)team, z] > 0)
                    sb.Append(CultureInfo.InvariantCulture, $" z{z + 1}={e.zoneMakes[(int)team, z]}/{e.zoneAttempts[(int)team, z]}");
            sb.Append('\n');
        }
        // Set when the watch stopped the match or it ran past its time limit.
        if (o.Failure != null) sb.Append("  FAILED ").Append(o.Failure).Append(" (replay with --seed ").Append(o.Seed).Append(")\n");
        return sb.ToString();
    }
}
