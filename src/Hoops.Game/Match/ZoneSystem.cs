using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>
/// The court's geometry for the match: on the court, right under a hoop, and the open-space
/// weight players use to find room (lower is more open: crowding raises it, the attacked hoop
/// lowers it, the own hoop raises it).
/// </summary>
public class ZoneSystem : Component
{
    public const float UnderGoalHalfWidth = 2.2f;
    public const float UnderGoalDepth = 0.8f;
    public const float wallWeight = 100f;
    public const float enemyWeightFactor = 1.5f;
    public const float neighborTeamMateFactor = 2.0f;
    public const float tendencyToTheGoal = 5.0f;
    public const float constantFactor = 2.0f;
    public const float SelfOnPoint = 0.00001f;

    public InPlayManager? inPlay;
    public Team? north, south;
    public Transform? ball;
    public Transform? leftTop;
    public Transform? rightBottom;
    public float distancePower = -2f;
    public int gridWidth = 20, gridHeight = 20;
    public bool autoTrace = true;
    /// <summary>How far short of a goal's line "right under the goal" begins; a scene may set its own band.</summary>
    public float underGoalDepth = UnderGoalDepth;
    public float highestValue, lowestValue;

    protected override void OnFirstFrame() => highestValue = lowestValue = 0f;

    protected override void OnFrame() => highestValue = lowestValue = 0f;

    private readonly OpenSpaceView _openSpace = new();

    public bool IsOnField(Vector3 position) =>
        leftTop != null && rightBottom != null && Inside(leftTop.Position, rightBottom.Position, position);

    public bool IsRightUnderTheGoal(Vector3 position) =>
        TryGoalDepths(out float northZ, out float southZ) && UnderGoal(position, northZ, southZ, underGoalDepth);

    /// <summary>How far along the court the two hoops stand; false until both teams have theirs.</summary>
    public bool TryGoalDepths(out float northZ, out float southZ)
    {
        var northTeam = north ?? inPlay?.north;
        var southTeam = south ?? inPlay?.south;
        bool known = northTeam?.ourGoal != null && southTeam?.ourGoal != null;
        northZ = known ? MathF.Abs(northTeam!.ourGoal!.Position.Z) : 0f;
        southZ = known ? MathF.Abs(southTeam!.ourGoal!.Position.Z) : 0f;
        return known;
    }

    public static bool Inside(Vector3 leftTop, Vector3 rightBottom, Vector3 position) =>
        leftTop.X <= position.X && position.X <= rightBottom.X && rightBottom.Z <= position.Z && position.Z <= leftTop.Z;

    public static bool UnderGoal(Vector3 position, float northGoalZ, float southGoalZ, float depth = UnderGoalDepth)
    {
        if (MathF.Abs(position.X) >= UnderGoalHalfWidth) return false;
        float z = MathF.Abs(position.Z);
        return z > northGoalZ - depth || z > southGoalZ - depth;
    }

    public float GetOpenZoneWeight(Vector3 position, _PlayerInfo player)
    {
        _openSpace.Take(this, player);
        return _openSpace.Weight(position);
    }

    /// <summary>How much <paramref name="direction"/> lies ahead: the dot with the facing, limited to 0 … 1.</summary>
    public static float CalculateSight(Vector3 direction, Vector3 forward, float halfSightAngle) =>
        Math.Clamp(Vector3.Dot(direction, forward), 0f, 1f);

    /// <summary>Below this exponent the fall-off is exactly zero in single precision (e^-104 is already under half the least subnormal).</summary>
    public const float ZeroFallOffExponent = -110f;

    /// <summary>
    /// The square of a distance beyond which <see cref="CalculateWeight"/> with this power is exactly
    /// zero: past the cut by a margin well above the rounding of the exponent.
    /// </summary>
    public static float ZeroFallOffDistanceSquared(float power)
    {
        float reach = MathF.Sqrt(-ZeroFallOffExponent) * MathF.Abs(power) / 3f * 1.01f;
        return reach * reach;
    }

    /// <summary>A Gaussian fall-off with the distance, scaled by <paramref name="sightFactor"/>.</summary>
    public static float CalculateWeight(float distance, float power, float sightFactor)
    {
        float x = 3f * distance / power;
        float exponent = -x * x;
        // Most players stand far enough off for the fall-off to be nothing, which the exponential
        // would find only by its slow underflow path.
        return constantFactor * sightFactor * (exponent < ZeroFallOffExponent ? 0f : MathF.Exp(exponent));
    }
}
