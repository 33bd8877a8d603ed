/*
 * Sets the players out for a restart and hands them on to their next states. ActionState puts a
 * player in front of his own goal at a depth set by his position, and the inbounder of the side on
 * offence is then moved to the throw-in spot with the ball. The others wait in OnFrame until
 * events are enabled, then ask for roaming on offence or back court on defence.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Places every player for the restart, gives the ball to the inbounder of the side with the possession, then releases the rest.</summary>
public class AIStateQuaterStart : AIState
{
    public const float SpreadX = 5f;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_QUATERSTART;
    public override bool CheckCondition() => false;

    /// <summary>
    /// Distance from his own goal toward the other one, so the guard starts furthest forward.
    /// </summary>
    public static float Depth(PlayerPosition position) => position switch
    {
        PlayerPosition.GUARD => 9.25f,
        PlayerPosition.FORWARD => 5.25f,
        PlayerPosition.CENTER => 1.25f,
        _ => 0f,
    };

    public override void ActionState()
    {
        var p = player;
        var team = p?.team;
        if (p == null || team?.ourGoal == null || team.enemyGoal == null) return;
        Moving?.Stop();
        Moving?.ClearChase();
        Moving?.ClearLookTarget();
        float ownZ = team.ourGoal.Position.Z;
        // Lets the same depths serve both ends: with goals at Z = -13 and 13, a guard stands at
        // -3.75 for one side and 3.75 for the other.
        float sign = MathF.Sign(team.enemyGoal.Position.Z - ownZ);
        var spot = new Vector3(Runtime.Random.Range(-SpreadX, SpreadX), 0f, ownZ + sign * Depth(p.playerPosition));
        Place(p, spot);
        // The centre is the world origin, so the negated position points to it.
        var toCentre = VectorMath.Horizontal(-p.Transform.Position);
        if (toCentre != Vector3.Zero) p.Transform.Rotation = Rotations.LookRotation(toCentre);
        if (team.isOffenseWhenQuaterStart && Inbounder(team) == p) TakeInbound(p, team);
    }

    private void Place(_PlayerInfo p, Vector3 spot)
    {
        if (Moving != null) Moving.SetPosition(spot);
        else p.Transform.Position = spot;
    }

    /// <summary>
    /// Takes the first active player in the order guard, forward, center, or null when none is
    /// active.
    /// </summary>
    public static _PlayerInfo? Inbounder(Team team) =>
        Team.IsActive(team.guard) ? team.guard : Team.IsActive(team.forward) ? team.forward : Team.IsActive(team.center) ? team.center : null;

    private void TakeInbound(_PlayerInfo p, Team team)
    {
        var spot = team.team == TeamID.SOUTH_TEAM ? p.inPlay?.southThrowIn : p.inPlay?.northThrowIn;
        var ball = p.ball;
        if (spot != null)
        {
            if (ball != null)
            {
                // Detached first, so the ball no longer follows a former holder's hand once it is
                // placed.
                ball.Transform.SetParent(null);
                ball.Transform.Position = spot.Position + new Vector3(0f, GameRule.ThrowInLift, 0f);
            }
            Place(p, spot.Position);
        }
        if (team.isUserTeam) team.Change_UserInput(p);
        // The pass state's check reads OUT_OF_PLAY as a throw-in and then passes without the
        // openness tests.
        if (ball != null) ball.state = BallState.OUT_OF_PLAY;
        Request(StateDictionary.AIState.AISTATE_DRIBBLE);
    }

    public override void StopState() { }
    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    protected override void OnFrame()
    {
        if (!EventsEnabled || player?.team == null) return;
        if (player.team.isOffenseWhenQuaterStart)
        {
            // The player with the ball is left out, as he asked for dribbling when he took the
            // throw-in.
            if (!player.havingBall) Request(StateDictionary.AIState.AISTATE_ROAMING);
        }
        else Request(StateDictionary.AIState.AISTATE_BACKCOURT);
    }

    public override void Callback_PlayIdleAnimation() => CrossFade(PlayerAnimationState.Idle, 0.1f, restart: false);
}
