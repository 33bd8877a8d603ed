using Hoops.Game.AI;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Simulation;

/// <summary>
/// The counts of a match's plays, copied out of the match once it ends: the tally on the match's
/// object would keep that whole match alive for as long as its outcome is held.
/// </summary>
public sealed class MatchTally
{
    public readonly int[,] counts;
    public readonly int[] points;
    public readonly int[,] zoneAttempts;
    public readonly int[,] zoneMakes;

    public MatchTally(MatchEvents events)
    {
        counts = (int[,])events.counts.Clone();
        points = (int[])events.points.Clone();
        zoneAttempts = (int[,])events.zoneAttempts.Clone();
        zoneMakes = (int[,])events.zoneMakes.Clone();
    }

    public int Count(TeamID team, PlayEvent e) => counts[(int)team, (int)e];
}
