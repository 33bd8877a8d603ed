using System.Collections.Immutable;
using System.Numerics;
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// Whether a jump shot is good: the area around each hoop is cut into zones by distance and
/// angle, and per position a table gives each zone's success window and random spreads.
/// </summary>
public class ShootScope : Component
{
    public const int ZoneCount = 17;
    public const int BehindLineZone = 1;
    public const int BeyondZone = 7;
    public static readonly ImmutableArray<float> RingLimits = [1.25f, 3f, 5.3f, 6.75f, 7.3f];
    public const float SideSectorFrom = 0.49999997f;
    public const float MiddleSectorFrom = -0.50000006f;
    public static readonly ImmutableArray<float> DefenderBands = [0.7f, 1.0f, 1.3f, 1.6f];
    public const int DefenderAddsFrom = 51;
    public const float MissMin = 0.3f;
    public const float MissMax = 0.4f;
    public const string GoodText = "Good";
    public const string TooFastText = "Too Fast";
    public const string ContestedText = "CONTESTED";
    public const string TooFarText = "TOO FAR";
    /// <summary>The timing steps a near-perfect value falls on (0.75 to 1.25): their jitter is what a good release must absorb.</summary>
    public const int NearPerfectStepFrom = 2, NearPerfectStepTo = 3;

    public static ShootScope? Instance { get => Singletons.Get<ShootScope>(); set => Singletons.Set(value); }

    public InPlayManager? inManager;
    public bool enableLineRender;
    public ShootDataTable? table_Center, table_Forward, table_Guard;
    public readonly List<Vector3> list_LinePoint = new();

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        // A newer instance may have taken the slot, and must not be cleared by the old one going
        // away.
        if (Instance == this) Instance = null;
    }

    public int Get_ShootScopeIndex(TeamID shooterTeam, Vector3 shooterPos, Vector3 goalPos)
    {
        if (!Get_EnableShootPos(shooterPos, goalPos)) return BehindLineZone;
        var fromHoop = VectorMath.Horizontal(shooterPos - goalPos);
        float d = fromHoop.Length();
        int ring = -1;
        for (int i = 0; i < RingLimits.Length; i++)
            if (d <= RingLimits[i]) { ring = i; break; }
        if (ring < 0) return BeyondZone;
        float c = VectorMath.NormalizedOrZero(fromHoop).X;
        // At 4 from the hoop the ring is 2, so c = 0.6 gives zone 15, c = 0 zone 4 and c = −0.8
        // zone 10.
        int offset = c >= SideSectorFrom ? 13 : c >= MiddleSectorFrom ? 2 : 8;
        return ring + offset;
    }

    /// <summary>
    /// Signs are ignored, so either end works; a shooter level with the hoop counts as behind it.
    /// </summary>
    public static bool Get_EnableShootPos(Vector3 shooterPos, Vector3 goalPos) => MathF.Abs(shooterPos.Z) < MathF.Abs(goalPos.Z);

    public Vector3 Get_Uncertainty()
    {
        var r = Runtime.Random;
        var v = new Vector3(r.Range(-1f, 1f), 0f, r.Range(-1f, 1f));
        return VectorMath.NormalizedOrZero(v) * r.Range(MissMin, MissMax);
    }

    public ShootDataTable? TableFor(PlayerPosition position) => position switch
    {
        PlayerPosition.GUARD => table_Guard,
        PlayerPosition.FORWARD => table_Forward,
        PlayerPosition.CENTER => table_Center,
        _ => null,
    };

    /// <summary>The shooter's table and zone where he stands; false without a table or a goal to shoot at.</summary>
    private bool Where(_PlayerInfo player, out ShootDataTable table, out int zone)
    {
        // May be null despite the type, so callers use it only after a true result.
        table = TableFor(player.playerPosition)!;
        zone = 0;
        var goal = player.team?.enemyGoal;
        if (table == null || goal == null || player.team == null) return false;
        zone = Get_ShootScopeIndex(player.team.team, player.Transform.Position, goal.Position);
        return true;
    }

    /// <summary>How far from a perfect 1 a timing value may be and still go in cleanly, where the player stands now.</summary>
    public float SuccessTime(_PlayerInfo player) => Where(player, out var table, out int zone) ? table.successTimeForScope[zone - 1] : 0f;

    /// <summary>
    /// How far from 1 a timing value may be, where the player stands now: good on the whole
    /// (the zone's window), sure to be good against the jitter, and sure against the nearest
    /// defender's shift and the long-range spread too (negative when no value is), with what
    /// narrows the last. False without a table or a goal to shoot at.
    /// </summary>
    public bool TimingWindows(_PlayerInfo player, out ShotWindows windows)
    {
        windows = default;
        if (!Where(player, out var table, out int zone)) return false;
        float e = table.successTimeForScope[zone - 1];
        // The jitter's amplitude over the timing steps the window's values fall on.
        float jitter = 0f;
        int last = table.sucessAddTime.Length - 1;
        int from = Math.Clamp((int)MathF.Floor(Math.Clamp(1f - e, 0f, 2f) * 4f) - 1, 0, last);
        int to = Math.Clamp((int)MathF.Floor(Math.Clamp(1f + e, 0f, 2f) * 4f) - 1, 0, last);
        float scale = MathF.Max(MathF.Abs(2f / 11f * table.uncertaintyScope_Min[zone - 1] - 1f),
            MathF.Abs(2f / 11f * table.uncertaintyScope_Max[zone - 1] - 1f));
        for (int h = from; h <= to; h++) jitter = MathF.Max(jitter, table.sucessAddTime[h] * scale);
        float sure = e - jitter;
        if (zone == BeyondZone)
            // A spread of ±1 leaves no value sure: the best a release can do is a chance.
            windows = new ShotWindows(e, sure, -1f, ShotSpoiler.TooFar);
        else if (NearestDefenderBand(player) is >= 0 and var band)
            windows = new ShotWindows(e, sure, sure - table.uncertaintyTime_Distance[band], ShotSpoiler.Contested);
        else
            windows = new ShotWindows(e, sure, sure, ShotSpoiler.None);
        return true;
    }

    public Vector3 Get_ShootUncertaintyVector(float releseTime, _PlayerInfo player) => Judge(releseTime, player, out _);

    /// <summary>
    /// The shot's deviation (zero for a good one), and when it misses, what the timing alone would
    /// not have missed by: the defender's shift or the long-range spread.
    /// </summary>
    public Vector3 Judge(float releseTime, _PlayerInfo player, out ShotSpoiler spoiler)
    {
        spoiler = ShotSpoiler.None;
        if (!Where(player, out var table, out int zone)) return Vector3.Zero;
        var random = Runtime.Random;
        float e = table.successTimeForScope[zone - 1];

        float f = Math.Clamp(releseTime, 0f, 2f);
        int h = Math.Clamp((int)MathF.Floor(f * 4f) - 1, 0, table.sucessAddTime.Length - 1);
        float a = table.sucessAddTime[h];
        int g = random.RangeInclusive(table.uncertaintyScope_Min[zone - 1], table.uncertaintyScope_Max[zone - 1]);
        f += a * 2f / 11f * g - a;
        float timingOnly = f;
        if (zone == BeyondZone) f += random.Range(-1f, 1f);

        int band = NearestDefenderBand(player);
        if (band >= 0)
        {
            float shift = table.uncertaintyTime_Distance[band];
            f += random.Range(0, 100) >= DefenderAddsFrom ? shift : -shift;
        }

        if (f >= 1f - e && f <= 1f + e) return Vector3.Zero;
        if (timingOnly >= 1f - e && timingOnly <= 1f + e)
            spoiler = zone == BeyondZone ? ShotSpoiler.TooFar : ShotSpoiler.Contested;
        return Get_Uncertainty();
    }

    /// <summary>The band of the shooter's nearest opponent; −1 without one within 1.6.</summary>
    private static int NearestDefenderBand(_PlayerInfo player)
    {
        var enemy = player.nearestEnemy;
        return enemy == null ? -1 : DefenderBand(Vector3.Distance(enemy.Transform.Position, player.Transform.Position));
    }

    public static string? SpoilerText(ShotSpoiler spoiler) => spoiler switch
    {
        ShotSpoiler.Contested => ContestedText,
        ShotSpoiler.TooFar => TooFarText,
        _ => null,
    };

    /// <summary>0 to 3 for a defender within 0.7, 1.0, 1.3, 1.6; −1 when he is farther.</summary>
    public static int DefenderBand(float distance)
    {
        for (int i = 0; i < DefenderBands.Length; i++)
            if (distance <= DefenderBands[i]) return i;
        return -1;
    }
}
