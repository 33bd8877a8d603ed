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

    public static ShootScope? Instance { get => Singletons.Get<ShootScope>(); set => Singletons.Set(value); }

    public InPlayManager? inManager;
    public bool enableLineRender;
    public ShootDataTable? table_Center, table_Forward, table_Guard;
    public readonly List<Vector3> list_LinePoint = new();

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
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
        int offset = c >= SideSectorFrom ? 13 : c >= MiddleSectorFrom ? 2 : 8;
        return ring + offset;
    }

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
        table = TableFor(player.playerPosition)!;
        zone = 0;
        var goal = player.team?.enemyGoal;
        if (table == null || goal == null || player.team == null) return false;
        zone = Get_ShootScopeIndex(player.team.team, player.Transform.Position, goal.Position);
        return true;
    }

    /// <summary>How far from a perfect 1 a timing value may be and still go in cleanly, where the player stands now.</summary>
    public float SuccessTime(_PlayerInfo player) => Where(player, out var table, out int zone) ? table.successTimeForScope[zone - 1] : 0f;

    public Vector3 Get_ShootUncertaintyVector(float releseTime, _PlayerInfo player)
    {
        if (!Where(player, out var table, out int zone)) return Vector3.Zero;
        var random = Runtime.Random;
        float e = table.successTimeForScope[zone - 1];

        float f = Math.Clamp(releseTime, 0f, 2f);
        int h = Math.Clamp((int)MathF.Floor(f * 4f) - 1, 0, table.sucessAddTime.Length - 1);
        float a = table.sucessAddTime[h];
        int g = random.RangeInclusive(table.uncertaintyScope_Min[zone - 1], table.uncertaintyScope_Max[zone - 1]);
        f += a * 2f / 11f * g - a;
        if (zone == BeyondZone) f += random.Range(-1f, 1f);

        var enemy = player.nearestEnemy;
        if (enemy != null)
        {
            int band = DefenderBand(Vector3.Distance(enemy.Transform.Position, player.Transform.Position));
            if (band >= 0)
            {
                float shift = table.uncertaintyTime_Distance[band];
                f += random.Range(0, 100) >= DefenderAddsFrom ? shift : -shift;
            }
        }

        bool userTeam = player.team!.isUserTeam;
        var match = player.inPlay;
        if (f >= 1f - e && f <= 1f + e)
        {
            if (userTeam) match?.TellShotVerdict(GoodText);
            return Vector3.Zero;
        }
        if (f > 1f + e && userTeam) match?.TellShotVerdict(TooFastText);
        return Get_Uncertainty();
    }

    /// <summary>0 to 3 for a defender within 0.7, 1.0, 1.3, 1.6; −1 when he is farther.</summary>
    public static int DefenderBand(float distance)
    {
        for (int i = 0; i < DefenderBands.Length; i++)
            if (distance <= DefenderBands[i]) return i;
        return -1;
    }
}
