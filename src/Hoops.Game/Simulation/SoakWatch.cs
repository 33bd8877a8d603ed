using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Simulation;

/// <summary>
/// Checks a running match after every frame: sound numbers, the ball inside the world, one holder
/// at most, hoop scores that move only with the match's baskets and each by 2 or 3, a clock that
/// never runs back. It also notices possessions and rule turnovers for the match summary. The
/// first failure is kept.
/// </summary>
public sealed class SoakWatch
{
    public const float WorldHalfX = 10.5f;
    public const float WorldHalfZ = 17.5f;
    public const float WorldFloor = -0.5f;
    public const float WorldCeiling = 20f;

    private readonly InPlayManager _manager;
    private readonly MatchEvents _events;
    /// <summary>The points the match's baskets told so far; the hoops' scores must add up to them.</summary>
    private int _announced;
    /// <summary>A basket worth neither 2 nor 3, kept for the check after its frame.</summary>
    private int _oddPoints;
    private bool _basketThisFrame;
    private int _lastQuarter;
    private int _lastRemained = int.MaxValue;
    private float _lastTime = -1f;
    private BallState _lastBall;
    private Team? _lastOffense;

    /// <summary>The short actions (a pass, a shot, a catch, a swipe, a jump) end well within this many seconds.</summary>
    public const float MaxActionSeconds = 10f;

    private readonly Dictionary<_PlayerInfo, (Hoops.Game.AI.AIState State, float Since)> _actions = new();

    public string? Failure { get; private set; }
    public int Frame { get; private set; }

    public SoakWatch(InPlayManager manager, MatchEvents events)
    {
        _manager = manager;
        _events = events;
        manager.Scored += Counted;
    }

    private void Counted(Basket basket)
    {
        _announced += basket.Points;
        _basketThisFrame = true;
        if (basket.Points is not (2 or 3)) _oddPoints = basket.Points;
    }

    private int TotalScore => (_manager.northGoal?.score ?? 0) + (_manager.southGoal?.score ?? 0);

    /// <summary>Runs the checks for the frame just played; false once something is wrong.</summary>
    public bool Check()
    {
        Frame++;
        if (Failure != null) return false;
        var rt = _manager.Runtime;
        float now = rt.Clock.Time;
        if (now < _lastTime) return Fail($"game time ran back from {_lastTime} to {now}");
        _lastTime = now;

        var ball = _manager.ball;
        if (ball != null)
        {
            var at = ball.Transform.Position;
            if (!Finite(at) || !Finite(ball.Velocity)) return Fail($"ball position {at} or velocity {ball.Velocity} is not a number");
            if (MathF.Abs(at.X) > WorldHalfX || MathF.Abs(at.Z) > WorldHalfZ || at.Y < WorldFloor || at.Y > WorldCeiling)
                return Fail($"ball left the world at {at}");
        }

        int holders = 0;
        foreach (var p in _manager.player)
        {
            if (!Presence.Exists(p)) continue;
            if (!Finite(p.Transform.Position) || !Finite(p.velocity)) return Fail($"{p.GameObject.Name} position or velocity is not a number");
            if (p.havingBall && p.GameObject.ActiveInHierarchy) holders++;
        }
        if (holders > 1) return Fail($"{holders} players hold the ball");
        foreach (var p in _manager.player)
            if (Stuck(p, now) is { } stuck) return Fail(stuck);

        if (_oddPoints != 0) return Fail($"a basket counted {_oddPoints}");
        int unannounced = TotalScore - _announced;
        if (unannounced != 0) return Fail($"the score moved by {unannounced} without a basket");

        int quarter = _manager.gameLogic?.getCurrentQuater() ?? 0;
        int remained = _manager.remainedGameTime;
        if (quarter == _lastQuarter && remained > _lastRemained && _lastRemained > 0)
            return Fail($"the clock ran back from {_lastRemained} to {remained}");
        _lastQuarter = quarter;
        _lastRemained = remained;

        var owner = _manager.ballOwner;
        if (owner?.team != null && owner.team != _lastOffense)
        {
            _lastOffense = owner.team;
            _events.Record(owner.team.team, PlayEvent.Possession);
        }

        if (ball != null)
        {
            NoteTurnover(ball.state);
            _lastBall = ball.state;
        }
        _basketThisFrame = false;
        return true;
    }

    private string? Stuck(_PlayerInfo p, float now)
    {
        var state = p.aiSystem?.currentState;
        if (state == null || !IsAction(state.stateEnum) || _manager.playState != PlayState.PLAY)
        {
            _actions.Remove(p);
            return null;
        }
        if (!_actions.TryGetValue(p, out var held) || held.State != state)
        {
            _actions[p] = (state, now);
            return null;
        }
        return now - held.Since > MaxActionSeconds ? $"{p.GameObject.Name} is stuck in {state.stateEnum} since {held.Since:0.00} s" : null;
    }

    private static bool IsAction(StateDictionary.AIState s) => s is StateDictionary.AIState.AISTATE_PASS or StateDictionary.AIState.AISTATE_SHOOT
        or StateDictionary.AIState.AISTATE_STEAL or StateDictionary.AIState.AISTATE_RECEIVE or StateDictionary.AIState.AISTATE_DRIBBLEDAMAGED
        or StateDictionary.AIState.AISTATE_GRABTHEBALL or StateDictionary.AIState.AISTATE_TRYAIRGRAB or StateDictionary.AIState.AISTATE_BLOCK;

    /// <summary>A throw-in awarded without a basket is a turnover by rule, against the side that does not throw in.</summary>
    private void NoteTurnover(BallState state)
    {
        if (state == _lastBall || _basketThisFrame || !BasketBall.IsAwaitingThrowIn(state) || _lastBall == BallState.NONE) return;
        var loser = state == BallState.THROW_IN_NORTH ? TeamID.SOUTH_TEAM : TeamID.NORTH_TEAM;
        bool halfCourt = _manager.gameRule != null && _manager.gameRule.curHalfCourtViolation;
        _events.Record(loser, halfCourt ? PlayEvent.HalfCourtTurnover : PlayEvent.OffenseClockTurnover);
    }

    private bool Fail(string what)
    {
        Failure = $"frame {Frame}: {what}";
        return false;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
