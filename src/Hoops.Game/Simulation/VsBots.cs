using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Options;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Simulation;

/// <summary>What one bot did in a match: how often it steered, passed and shot, and the points its player scored.</summary>
public sealed class SeatTally
{
    public int steerFrames, passes, shots, points;
}

/// <summary>
/// Two stand-ins for the two humans of a match for two. Each looks at the match as a person
/// would look at the screen and presses its seat's keys in the next input frame, so everything
/// it does goes the way a person's keys go: the seat's key map, its poller, its hub, its player.
/// On the ball it passes once when far out (in co-op to its partner while he has scored less),
/// then drives to the hoop and shoots, letting go of the shot key by the meter; without it, it
/// runs to the ball and tries to steal.
/// </summary>
public sealed class VsBots
{
    /// <summary>From this close to the hoop a bot shoots.</summary>
    public const float ShootDistance = 4.5f;
    /// <summary>Farther out than this a bot passes once before it drives.</summary>
    public const float PassDistance = 8f;
    /// <summary>A steal is tried within this distance of the holder, at most this often.</summary>
    public const float StealDistance = 1.6f;
    public const float StealEvery = 1.2f;
    /// <summary>A shot without a meter (a dunk, a special move) is let go after this long.</summary>
    public const float UnmeteredHold = 0.3f;
    /// <summary>A basket counts for the seat whose player shot within this many seconds before it.</summary>
    public const float ShotCredit = 4f;

    private readonly InPlayManager _match;
    private readonly InputState _input;
    private readonly Bot[] _bots;
    private (Seat Seat, float At)? _lastShot;

    public VsBots(InPlayManager match)
    {
        _match = match;
        _input = InputState.Of(match.Runtime);
        _bots = Array.ConvertAll(Seats.Both, seat => new Bot(seat, KeyMap.Of(match.Runtime, seat)));
        match.Scored += Credit;
    }

    public SeatTally Of(Seat seat) => _bots[(int)seat].Tally;

    /// <summary>Writes both seats' keys for the coming frame.</summary>
    public void Drive()
    {
        float now = _match.Runtime.Clock.RealTimeSinceStartup;
        foreach (var bot in _bots)
        {
            if (bot.Drive(_match, ref _input.Next, now, _bots[1 - (int)bot.Seat])) _lastShot = (bot.Seat, now);
        }
    }

    private void Credit(Basket basket)
    {
        if (_lastShot is not { } shot || _match.TeamOf(shot.Seat)?.team != basket.Scorer) return;
        if (_match.Runtime.Clock.RealTimeSinceStartup - shot.At > ShotCredit) return;
        _bots[(int)shot.Seat].Tally.points += basket.Points;
        _lastShot = null;
    }

    private sealed class Bot(Seat seat, KeyMap keys)
    {
        public readonly Seat Seat = seat;
        public readonly SeatTally Tally = new();
        private float _shootSince = -1f, _lastSteal = float.NegativeInfinity;
        private bool _passTap, _stealTap, _passedThisPossession;
        private _PlayerInfo? _lastHolder;

        /// <summary>Sets this seat's keys in <paramref name="frame"/>; true when it lets go of a shot.</summary>
        public bool Drive(InPlayManager match, ref InputFrame frame, float now, Bot partner)
        {
            var team = match.TeamOf(Seat);
            var me = team?.SteeredBy(Seat);
            Release(ref frame);
            if (team == null || me == null || match.playState != PlayState.PLAY) return false;
            if (team.ballOwner != _lastHolder)
            {
                if (team.ballOwner == null) _passedThisPossession = false;
                _lastHolder = team.ballOwner;
            }

            if (_shootSince >= 0f) return HoldShot(me, ref frame, now);
            // A person waits for his shot to go up before he presses anything again.
            if (me.aiSystem?.currentState is AIStateShoot) return false;
            if (me.havingBall) OnTheBall(me, team, ref frame, now, FeedButton(team, partner));
            else if (team.havingBall) Steer(me, ref frame, Toward(me, team.enemyGoal, keepOff: PassDistance - 2f));
            else Defend(me, team, ref frame, now);
            return false;
        }

        /// <summary>The pass button toward the partner on this side while he has scored less; none otherwise.</summary>
        private GameAction? FeedButton(Team team, Bot partner)
        {
            if (partner.Tally.points >= Tally.points) return null;
            var mate = team.SteeredBy(partner.Seat);
            if (mate == null) return null;
            return mate == team.receivePlayer_A ? GameAction.ButtonA : mate == team.receivePlayer_B ? GameAction.ButtonS : null;
        }

        private void OnTheBall(_PlayerInfo me, Team team, ref InputFrame frame, float now, GameAction? feed)
        {
            float toHoop = team.enemyGoal is { } goal ? VectorMath.Horizontal(goal.Position - me.Transform.Position).Length() : 0f;
            bool outOfPlay = me.ball?.state == BallState.OUT_OF_PLAY;
            if (outOfPlay || feed != null || !_passedThisPossession && toHoop > PassDistance)
            {
                // A tap: the pass goes when the key comes up, in the frame after.
                if (!_passTap) frame.SetKey(keys.Keys[feed ?? GameAction.ButtonA], true);
                else
                {
                    _passedThisPossession = true;
                    Tally.passes++;
                }
                _passTap = !_passTap;
                return;
            }
            if (toHoop > ShootDistance)
            {
                Steer(me, ref frame, Toward(me, team.enemyGoal, keepOff: 0f));
                return;
            }
            frame.SetKey(keys.Keys[GameAction.ButtonD], true);
            _shootSince = now;
            Tally.shots++;
        }

        private bool HoldShot(_PlayerInfo me, ref InputFrame frame, float now)
        {
            float held = now - _shootSince;
            var window = (me.aiSystem?.currentState as AIStateShoot)?.UserTimingWindow();
            float letGo = window is { } w ? (w.SureFrom + w.SureTo) / 2f : UnmeteredHold;
            if (held < letGo)
            {
                frame.SetKey(keys.Keys[GameAction.ButtonD], true);
                return false;
            }
            _shootSince = -1f;
            return true;
        }

        private void Defend(_PlayerInfo me, Team team, ref InputFrame frame, float now)
        {
            var holder = team.enemyTeam?.ballOwner;
            var ball = me.ball;
            var at = holder != null ? holder.Transform.Position : ball != null ? ball.Transform.Position : me.Transform.Position;
            var way = VectorMath.Horizontal(at - me.Transform.Position);
            if (holder != null && way.Length() < StealDistance && now - _lastSteal > StealEvery)
            {
                if (!_stealTap) frame.SetKey(keys.Keys[GameAction.ButtonS], true);
                else _lastSteal = now;
                _stealTap = !_stealTap;
                return;
            }
            Steer(me, ref frame, way);
        }

        /// <summary>The way to <paramref name="goal"/>, or nothing once within <paramref name="keepOff"/> of it.</summary>
        private static Vector3 Toward(_PlayerInfo me, Transform? goal, float keepOff)
        {
            if (goal == null) return Vector3.Zero;
            var way = VectorMath.Horizontal(goal.Position - me.Transform.Position);
            return way.Length() <= keepOff ? Vector3.Zero : way;
        }

        /// <summary>The movement keys that send him along a court direction, seen through the picture's turn of the stick.</summary>
        private void Steer(_PlayerInfo me, ref InputFrame frame, Vector3 way)
        {
            if (way.LengthSquared() < 0.25f || me.inputController is not { } control) return;
            way = Vector3.Normalize(way);
            float turn = control.ScreenTurn();
            // The stick's up runs along −x and its right along +z, both times the turn.
            float up = -way.X * turn, right = way.Z * turn;
            const float diagonal = 0.38f;
            if (up > diagonal) frame.SetKey(keys.Keys[GameAction.MoveUp], true);
            if (up < -diagonal) frame.SetKey(keys.Keys[GameAction.MoveDown], true);
            if (right > diagonal) frame.SetKey(keys.Keys[GameAction.MoveRight], true);
            if (right < -diagonal) frame.SetKey(keys.Keys[GameAction.MoveLeft], true);
            Tally.steerFrames++;
        }

        private void Release(ref InputFrame frame)
        {
            foreach (var action in Actions) frame.SetKey(keys.Keys[action], false);
        }

        private static readonly GameAction[] Actions =
        [
            GameAction.MoveUp, GameAction.MoveDown, GameAction.MoveLeft, GameAction.MoveRight,
            GameAction.ButtonA, GameAction.ButtonS, GameAction.ButtonD,
        ];
    }
}
