using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>
/// What an open-space query reads of the court and the players, taken once for one asking player
/// at one moment, so the many points a perception update weighs share one read of every pose.
/// Weighs exactly as the zone system does live: the same terms in the same order.
/// </summary>
public sealed class OpenSpaceView
{
    private Vector3[] _positions = [];
    private Vector3[] _forwards = [];
    private float[] _factors = [];
    private bool[] _isAsker = [];
    private int _count;
    private bool _hasField, _hasGoals, _hasEnemyGoal, _hasOurGoal;
    private Vector3 _leftTop, _rightBottom, _enemyGoal, _ourGoal;
    private float _northGoalZ, _southGoalZ, _distancePower, _halfSightAngle, _playerZeroSquared;
    private static readonly float GoalZeroSquared = ZoneSystem.ZeroFallOffDistanceSquared(ZoneSystem.tendencyToTheGoal);

    /// <summary>Reads the court and the players in play as they stand now, as <paramref name="asker"/> sees them.</summary>
    public void Take(ZoneSystem zones, _PlayerInfo asker)
    {
        _hasField = zones.leftTop != null && zones.rightBottom != null;
        if (_hasField) (_leftTop, _rightBottom) = (zones.leftTop!.Position, zones.rightBottom!.Position);
        _hasGoals = zones.TryGoalDepths(out _northGoalZ, out _southGoalZ);
        _distancePower = zones.distancePower;
        _playerZeroSquared = ZoneSystem.ZeroFallOffDistanceSquared(_distancePower);
        _halfSightAngle = asker.halfSightAngle;
        _count = 0;
        var players = zones.inPlay?.player ?? [];
        if (_positions.Length < players.Length) Grow(players.Length);
        foreach (var q in players)
        {
            if (!Presence.Exists(q) || !q.isInPlaying || !q.GameObject.ActiveInHierarchy) continue;
            _positions[_count] = q.Transform.Position;
            _isAsker[_count] = q == asker;
            if (q == asker) _forwards[_count] = q.Transform.Forward;
            else _factors[_count] = q.team != null && asker.team != null && q.team != asker.team ? ZoneSystem.enemyWeightFactor : ZoneSystem.neighborTeamMateFactor;
            _count++;
        }
        var team = asker.team;
        _hasEnemyGoal = team?.enemyGoal != null;
        if (_hasEnemyGoal) _enemyGoal = team!.enemyGoal!.Position;
        _hasOurGoal = team?.ourGoal != null;
        if (_hasOurGoal) _ourGoal = team!.ourGoal!.Position;
    }

    /// <summary>The open-space weight at <paramref name="position"/>: lower is more open, <see cref="ZoneSystem.wallWeight"/> off the court or under a hoop.</summary>
    public float Weight(Vector3 position)
    {
        if (!_hasField || !ZoneSystem.Inside(_leftTop, _rightBottom, position)
            || (_hasGoals && ZoneSystem.UnderGoal(position, _northGoalZ, _southGoalZ))) return ZoneSystem.wallWeight;
        // A term whose fall-off is exactly zero adds a zero: the sum, never -0, stays as it is, so
        // the players and goals that far off are passed over without the square root and the rest.
        float sum = 0f;
        for (int i = 0; i < _count; i++)
        {
            var offset = VectorMath.Horizontal(position - _positions[i]);
            if (!_isAsker[i] && offset.LengthSquared() > _playerZeroSquared) continue;
            float g = ZoneSystem.CalculateWeight(offset.Length(), _distancePower, 1f) / ZoneSystem.constantFactor;
            if (!_isAsker[i])
            {
                sum += ZoneSystem.constantFactor * g * _factors[i];
            }
            else
            {
                float d = offset.Length();
                var u = d < ZoneSystem.SelfOnPoint ? Vector3.Zero : offset / d;
                sum -= ZoneSystem.constantFactor * ZoneSystem.CalculateSight(u, _forwards[i], _halfSightAngle) * g;
            }
        }
        if (_hasEnemyGoal && WithinGoalFallOff(position, _enemyGoal))
            sum -= ZoneSystem.CalculateWeight(VectorMath.HorizontalDistance(position, _enemyGoal), ZoneSystem.tendencyToTheGoal, 1f);
        if (_hasOurGoal && WithinGoalFallOff(position, _ourGoal))
            sum += ZoneSystem.CalculateWeight(VectorMath.HorizontalDistance(position, _ourGoal), ZoneSystem.tendencyToTheGoal, 1f);
        return sum;
    }

    /// <summary>
    /// The most the asker's own term can take off at a point at least <paramref name="distance"/>
    /// metres from the asker: the fall-off at that distance and a full sight, with room for rounding.
    /// </summary>
    public float AskerTermMost(float distance)
    {
        double x = 3.0 * Math.Max(distance, 0f) / _distancePower;
        return (float)(ZoneSystem.constantFactor * Math.Exp(-x * x) * 1.01 + 1e-6);
    }

    /// <summary>
    /// No weight at <paramref name="position"/> is below this, with the asker's term taking off at
    /// most <paramref name="askerTermMost"/>: nothing else takes anything off but the attacked hoop,
    /// within its fall-off and by no more than its fall-off at that distance, rounding allowed for.
    /// </summary>
    public float LeastWeight(Vector3 position, float askerTermMost)
    {
        float goalMost = 0f;
        if (_hasEnemyGoal && WithinGoalFallOff(position, _enemyGoal))
        {
            double d2 = VectorMath.Horizontal(position - _enemyGoal).LengthSquared() * 0.999;
            double p = ZoneSystem.tendencyToTheGoal;
            goalMost = (float)(ZoneSystem.constantFactor * Math.Exp(-9.0 * d2 / (p * p)) * 1.01 + 1e-6);
        }
        return -(askerTermMost + goalMost) * 1.001f;
    }

    private static bool WithinGoalFallOff(Vector3 position, Vector3 goal) =>
        !(VectorMath.Horizontal(position - goal).LengthSquared() > GoalZeroSquared);

    private void Grow(int length)
    {
        _positions = new Vector3[length];
        _forwards = new Vector3[length];
        _factors = new float[length];
        _isAsker = new bool[length];
    }
}
