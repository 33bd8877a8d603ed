using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>What a player perceives, refreshed every <see cref="loopPeriod"/> seconds.</summary>
public partial class _PlayerInfo
{
    public const float neighborRadius = 4.0f;
    public const float loopPeriod = 0.1f;
    public const int openDirectionCheckDensity = 12;
    public const int openDirectionCheckRange = 3;
    public const float OpenTermFull = 5f / 3f;
    public const float ShouldPassDegree = -100f;
    public const float MaxLocationDegree = 10f;
    private static readonly float[] OpenDirectionSteps = [1f, 1.7f, 2.4f];
    // Per step, the most the asker's own term can take off there, for the search under way.
    private readonly float[] _askerTermMost = new float[openDirectionCheckRange];
    private readonly Vector3[] _openDirections = new Vector3[openDirectionCheckDensity];
    // Which of the directions won the last search: the next one weighs it first.
    private int _lastOpenIndex;

    private static readonly WaitSeconds LoopWait = new(loopPeriod);

    public float distanceFromBall;
    public float groundDistanceFromBall;
    public Vector3 ballDirection;
    public float ballWatchingTime;
    public Vector3 ourGoalDirection;
    public float distanceFromOurGoal;
    public Vector3 enemyGoalDirection;
    public float distanceFromEnemyGoal;
    public float locationDegree;
    public float openDegree;
    public float offensiveDegree;
    private Vector3 _openDirection;
    private float _openWeight;
    // The open direction is weighed when first read after an update, against the court as it
    // stood at the update: most states never read it.
    private readonly OpenSpaceView _openSpace = new();
    private bool _openSpacePending, _openSpaceTaken;
    private Vector3 _openFrom, _openFirstDirection;

    public Vector3 openDirection
    {
        get
        {
            WeighOpenDirections();
            return _openDirection;
        }
        set
        {
            WeighOpenDirections();
            _openDirection = value;
        }
    }

    public float openWeight
    {
        get
        {
            WeighOpenDirections();
            return _openWeight;
        }
        set
        {
            WeighOpenDirections();
            _openWeight = value;
        }
    }
    public _PlayerInfo? nearestTeamMate;
    public _PlayerInfo? nearestEnemy;
    public readonly List<_PlayerInfo> neighbors = new();
    public _PlayerInfo[] neighbor = [];
    public int neighborCount;
    public int enemyInNeighborCount;
    public float previousTime;
    public float deltaTime;

    // One array per neighbour count, made once, so the update allocates nothing in play.
    private readonly Dictionary<int, _PlayerInfo[]> _neighborArrays = new();

    private _PlayerInfo[] NeighborArray(int count)
    {
        if (!_neighborArrays.TryGetValue(count, out var array)) _neighborArrays[count] = array = new _PlayerInfo[count];
        return array;
    }

    private IEnumerator PlayerInfoUpdate()
    {
        yield return WaitEndOfFrame.Instance;
        yield return WaitNextStep.Instance;
        while (true)
        {
            if (inPlay == null || inPlay.playState == PlayState.LOADING)
            {
                yield return null;
                continue;
            }
            UpdatePerception();
            yield return LoopWait;
        }
    }

    /// <summary>One perception update, in its fixed order.</summary>
    public void UpdatePerception()
    {
        float now = Time.Time;
        deltaTime = now - previousTime;
        previousTime = now;
        UpdateNearest();
        FindNeightbors();
        CalculateLocationDegree();
        CalculateOpenDegree();
        offensiveDegree = shouldPass ? ShouldPassDegree : (havingBall ? havingBallBonus : 0f) + openDegree + locationDegree;
        CheckOpenDirection();
        UpdateBallPosition();
        if (havingBall) havingBallBonus -= deltaTime;
        UpdateBallWatching();
    }

    public void UpdateNearest()
    {
        if (inPlay == null) return;
        NearestOf(inPlay.north);
        NearestOf(inPlay.south);
    }

    private void NearestOf(Team? side)
    {
        if (side == null) return;
        _PlayerInfo? nearest = null;
        float best = float.MaxValue;
        var position = Transform.Position;
        foreach (var p in side.player)
        {
            if (p == this || !Team.IsActive(p)) continue;
            float d = Vector3.Distance(position, p.Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = p;
            }
        }
        if (nearest == null) return;
        if (side == team) nearestTeamMate = nearest;
        else nearestEnemy = nearest;
    }

    public void FindNeightbors()
    {
        neighbors.Clear();
        enemyInNeighborCount = 0;
        if (inPlay != null)
        {
            var position = Transform.Position;
            foreach (var p in inPlay.player)
            {
                if (p == this || !Team.IsActive(p)) continue;
                if (Vector3.Distance(position, p.Transform.Position) >= neighborRadius) continue;
                neighbors.Add(p);
                if (p.team != team) enemyInNeighborCount++;
            }
        }
        neighbor = NeighborArray(neighbors.Count);
        neighbors.CopyTo(neighbor);
        neighborCount = neighbors.Count;
    }

    public void CalculateLocationDegree()
    {
        var position = Transform.Position;
        if (zoneSystem != null && zoneSystem.IsRightUnderTheGoal(position))
        {
            locationDegree = 0f;
            return;
        }
        if (team?.ourGoal == null || team.enemyGoal == null) return;
        var toOur = VectorMath.Horizontal(team.ourGoal.Position - position);
        var toEnemy = VectorMath.Horizontal(team.enemyGoal.Position - position);
        distanceFromOurGoal = toOur.Length();
        distanceFromEnemyGoal = toEnemy.Length();
        ourGoalDirection = VectorMath.NormalizedOrZero(toOur);
        enemyGoalDirection = VectorMath.NormalizedOrZero(toEnemy);
        locationDegree = distanceFromEnemyGoal > 0f
            ? Math.Clamp(distanceFromOurGoal / distanceFromEnemyGoal, 0f, MaxLocationDegree)
            : MaxLocationDegree;
    }

    public void CalculateOpenDegree()
    {
        openDegree = 0f;
        var enemies = team?.enemyTeam;
        if (enemies == null) return;
        var position = Transform.Position;
        foreach (var p in enemies.player)
        {
            if (!Team.IsActive(p)) continue;
            var to = p.Transform.Position - position;
            float d = to.Length();
            float term = d > neighborRadius
                ? 1f
                : (neighborRadius - d) * 0.25f * (Vector3.Dot(enemyGoalDirection, VectorMath.NormalizedOrZero(to)) + 1f) * 0.5f;
            openDegree += term * OpenTermFull;
        }
    }

    public void CheckOpenDirection()
    {
        _openFirstDirection = enemyGoalDirection;
        _openFrom = Transform.Position;
        _openSpaceTaken = zoneSystem != null;
        if (_openSpaceTaken) _openSpace.Take(zoneSystem!, this);
        _openSpacePending = true;
    }

    private void WeighOpenDirections()
    {
        if (!_openSpacePending) return;
        _openSpacePending = false;
        var d = _openFirstDirection;
        if (!_openSpaceTaken)
        {
            // Nothing to weigh: the first direction wins at nothing.
            _openWeight = 0f;
            _openDirection = d;
            return;
        }
        _openWeight = 1000f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 360f / openDirectionCheckDensity * Rotations.Deg2Rad);
        // Every direction turned from the one before, as the sweep always turned them.
        for (int i = 0; i < openDirectionCheckDensity; i++)
        {
            _openDirections[i] = d;
            d = Vector3.Transform(d, turn);
        }
        // Turning keeps the direction's length to well within the margin taken off here.
        float reach = VectorMath.Horizontal(_openFirstDirection).Length() * 0.999f;
        for (int s = 0; s < openDirectionCheckRange; s++) _askerTermMost[s] = _openSpace.AskerTermMost(reach * OpenDirectionSteps[s]);
        // The sweep keeps the first of the least-weighted directions, under the starting weight. The
        // last winner is weighed first, as it mostly wins again and then cuts the others short;
        // a tie goes to the earlier direction, so the choice is the sweep's in any order.
        int best = -1;
        for (int n = 0; n < openDirectionCheckDensity; n++)
        {
            int i = n == 0 ? _lastOpenIndex : n <= _lastOpenIndex ? n - 1 : n;
            var di = _openDirections[i];
            bool tieWins = best > i;
            float sum = 0f;
            bool beaten = false;
            for (int s = 0; s < openDirectionCheckRange && !beaten; s++)
            {
                sum += _openSpace.Weight(_openFrom + di * OpenDirectionSteps[s]);
                beaten = CannotComeUnder(sum, s + 1, di, tieWins);
            }
            if (!beaten && (sum < _openWeight || tieWins && sum == _openWeight))
            {
                _openWeight = sum;
                _openDirection = di;
                best = i;
            }
        }
        if (best >= 0) _lastOpenIndex = best;
    }

    /// <summary>
    /// True when direction <paramref name="d"/>'s sum so far, with the weights from step
    /// <paramref name="next"/> on still to add, cannot end under the best yet (nor level with it,
    /// when a tie would go to <paramref name="d"/>): a float sum never falls for a larger term, so
    /// the least each remaining point can weigh is added in the same order.
    /// </summary>
    private bool CannotComeUnder(float sum, int next, Vector3 d, bool tieWins)
    {
        if (next >= openDirectionCheckRange) return false;
        for (int s = next; s < openDirectionCheckRange; s++)
            sum += _openSpace.LeastWeight(_openFrom + d * OpenDirectionSteps[s], _askerTermMost[s]);
        return tieWins ? sum > _openWeight : sum >= _openWeight;
    }

    public void UpdateBallPosition()
    {
        if (ball == null) return;
        var to = ball.Transform.Position - Transform.Position;
        distanceFromBall = to.Length();
        ballDirection = VectorMath.NormalizedOrZero(to);
        groundDistanceFromBall = VectorMath.Horizontal(to).Length();
    }

    private void UpdateBallWatching()
    {
        bool watching = ball != null
            && ball.state is BallState.FREE or BallState.SHOOTING_BALL
            && Vector3.Dot(Transform.Forward, ballDirection) > 0f;
        ballWatchingTime = watching ? ballWatchingTime + deltaTime : 0f;
    }
}
