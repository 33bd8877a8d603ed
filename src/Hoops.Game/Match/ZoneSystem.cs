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
    public float highestValue, lowestValue;

    protected override void OnFirstFrame() => highestValue = lowestValue = 0f;

    protected override void OnFrame() => highestValue = lowestValue = 0f;

    public bool IsOnField(Vector3 position)
    {
        if (leftTop == null || rightBottom == null) return false;
        var lt = leftTop.Position;
        var rb = rightBottom.Position;
        return lt.X <= position.X && position.X <= rb.X && rb.Z <= position.Z && position.Z <= lt.Z;
    }

    public bool IsRightUnderTheGoal(Vector3 position)
    {
        var northTeam = north ?? inPlay?.north;
        var southTeam = south ?? inPlay?.south;
        return IsUnderGoal(position, northTeam?.ourGoal, southTeam?.ourGoal);
    }

    /// <summary>Within the lane's width and less than the lane's depth from either goal's line; false without both goals.</summary>
    public static bool IsUnderGoal(Vector3 position, Transform? goalA, Transform? goalB)
    {
        if (goalA == null || goalB == null) return false;
        if (MathF.Abs(position.X) >= UnderGoalHalfWidth) return false;
        float z = MathF.Abs(position.Z);
        return z > MathF.Abs(goalA.Position.Z) - UnderGoalDepth || z > MathF.Abs(goalB.Position.Z) - UnderGoalDepth;
    }

    public float GetOpenZoneWeight(Vector3 position, _PlayerInfo player)
    {
        if (!IsOnField(position) || IsRightUnderTheGoal(position)) return wallWeight;
        float sum = 0f;
        if (inPlay != null)
            foreach (var q in inPlay.player)
            {
                if (!Presence.Exists(q) || !q.isInPlaying || !q.GameObject.ActiveInHierarchy) continue;
                var offset = VectorMath.Horizontal(position - q.Transform.Position);
                float g = CalculateWeight(offset.Length(), distancePower, 1f) / constantFactor;
                if (q != player)
                {
                    float factor = q.team != null && player.team != null && q.team != player.team ? enemyWeightFactor : neighborTeamMateFactor;
                    sum += constantFactor * g * factor;
                }
                else
                {
                    float d = offset.Length();
                    var u = d < SelfOnPoint ? Vector3.Zero : offset / d;
                    sum -= constantFactor * CalculateSight(u, q.Transform.Forward, player.halfSightAngle) * g;
                }
            }
        var team = player.team;
        if (team?.enemyGoal != null)
            sum -= CalculateWeight(VectorMath.HorizontalDistance(position, team.enemyGoal.Position), tendencyToTheGoal, 1f);
        if (team?.ourGoal != null)
            sum += CalculateWeight(VectorMath.HorizontalDistance(position, team.ourGoal.Position), tendencyToTheGoal, 1f);
        return sum;
    }

    /// <summary>How much <paramref name="direction"/> lies ahead: the dot with the facing, limited to 0 … 1.</summary>
    public static float CalculateSight(Vector3 direction, Vector3 forward, float halfSightAngle) =>
        Math.Clamp(Vector3.Dot(direction, forward), 0f, 1f);

    /// <summary>A Gaussian fall-off with the distance, scaled by <paramref name="sightFactor"/>.</summary>
    public static float CalculateWeight(float distance, float power, float sightFactor)
    {
        float x = 3f * distance / power;
        return constantFactor * sightFactor * MathF.Exp(-x * x);
    }
}
