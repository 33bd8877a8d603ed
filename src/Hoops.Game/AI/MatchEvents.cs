using Hoops.Engine.Core;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>What the AI did in a match, counted per team; the match summary reads it.</summary>
public enum PlayEvent { Pass, Steal, Block, Rebound, Dunk, ShotTaken, TwoTaken, ThreeTaken, TwoMade, ThreeMade, DunkMade, OffenseClockTurnover, HalfCourtTurnover, Possession, BoundPass, DirectPass, ArirangPass }

/// <summary>
/// The optional tally of a match's plays, on the match manager's object. The states report to it
/// when one is there and it listens to the match's baskets; nothing else depends on it.
/// </summary>
public class MatchEvents : Component
{
    public const int ZoneCount = ShootScope.ZoneCount;
    private static readonly int EventCount = Enum.GetValues<PlayEvent>().Length;

    public readonly int[,] counts = new int[3, EventCount];
    public readonly int[] points = new int[3];
    /// <summary>Shots taken and made per team and zone (index zone − 1); dunks are not in a zone.</summary>
    public readonly int[,] zoneAttempts = new int[3, ZoneCount];
    public readonly int[,] zoneMakes = new int[3, ZoneCount];
    public TeamID lastShotTeam = TeamID.NONE;
    public int lastShotZone;
    public bool lastShotIsDunk;
    /// <summary>A shot is in the air or loose off the rim: whoever gains the ball next takes the rebound.</summary>
    public bool shotPending;

    public int Count(TeamID team, PlayEvent e) => counts[(int)team, (int)e];

    public static void Report(_PlayerInfo? player, PlayEvent e)
    {
        var events = Of(player);
        if (events != null && player!.team != null) events.counts[(int)player.team.team, (int)e]++;
    }

    public static void ReportShot(_PlayerInfo player, int zone, bool isDunk, int points)
    {
        var events = Of(player);
        if (events == null || player.team == null) return;
        var team = player.team.team;
        events.counts[(int)team, (int)PlayEvent.ShotTaken]++;
        events.counts[(int)team, (int)(points == 3 ? PlayEvent.ThreeTaken : PlayEvent.TwoTaken)]++;
        if (isDunk) events.counts[(int)team, (int)PlayEvent.Dunk]++;
        else if (zone >= 1 && zone <= ZoneCount) events.zoneAttempts[(int)team, zone - 1]++;
        events.lastShotTeam = team;
        events.lastShotZone = zone;
        events.lastShotIsDunk = isDunk;
        events.shotPending = true;
    }

    /// <summary>A player gained the ball; after a missed shot that is a rebound.</summary>
    public static void Gained(_PlayerInfo player)
    {
        var events = Of(player);
        if (events == null || !events.shotPending) return;
        events.shotPending = false;
        Report(player, PlayEvent.Rebound);
    }

    protected override void OnCreated()
    {
        var match = Get<InPlayManager>();
        if (match != null) match.Scored += Counted;
    }

    /// <summary>The points go to the team that scored; the made dunk or zone only when that team's last shot is what went in.</summary>
    private void Counted(Basket basket)
    {
        shotPending = false;
        int scorer = (int)basket.Scorer;
        points[scorer] += basket.Points;
        counts[scorer, (int)(basket.Points == 3 ? PlayEvent.ThreeMade : PlayEvent.TwoMade)]++;
        if (lastShotTeam != basket.Scorer) return;
        if (lastShotIsDunk) counts[scorer, (int)PlayEvent.DunkMade]++;
        else if (lastShotZone >= 1 && lastShotZone <= ZoneCount) zoneMakes[scorer, lastShotZone - 1]++;
    }

    public void Record(TeamID team, PlayEvent e) => counts[(int)team, (int)e]++;

    private static MatchEvents? Of(_PlayerInfo? player) =>
        player?.inPlay != null && Presence.Exists(player.inPlay) ? player.inPlay.Get<MatchEvents>() : null;
}
