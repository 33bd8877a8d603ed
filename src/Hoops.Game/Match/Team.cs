/*
 * Each step the side derives its state from possession and the ball, then applies offence rules
 * and pass receivers, or drops the receivers once offence ends. Possession comes in through
 * HaveBall and leaves through LostBall, which keep the side's flag, the player's flag and the
 * match-wide owner in inPlay together. Quarter and match events bypass this cycle and push one AI
 * state onto the active players. The methods share the player array and skip inactive entries.
 */
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// One side of the match: its players, the hoops it defends and attacks, who holds the ball,
/// what the side as a whole is doing, and the per-step rankings of its players the AI reads.
/// </summary>
public partial class Team : Component
{
    public InPlayManager? inPlay;
    public TeamID team;
    public Team? enemyTeam;
    public _PlayerInfo[] player = [];
    public int activePlyerCntInHierarchy;
    public _PlayerInfo? guard, forward, center;
    public Transform? ourGoal;
    public Transform? enemyGoal;
    public bool havingBall;
    public _PlayerInfo? ballOwner;
    public _PlayerInfo? passReceiver;
    public TeamActionState actionState;
    public TeamActionState prevActionState;
    public _PlayerInfo? inBestPositionToAttack;
    public _PlayerInfo? mostOpenPlayer;
    public _PlayerInfo? bestForPassReceiving;
    public _PlayerInfo? closestToTheBall, closestToTheBall2;
    public float closestDistanceFromBall;
    public _PlayerInfo? closestToTheBallLandingPosition;
    public float closestDistanceFromBallLanding;
    public bool isUserTeam;
    public _PlayerInfo? receivePlayer_A, receivePlayer_B;
    public bool gameFinish;
    public bool isOffenseWhenQuaterStart;
    public bool isWin;

    /// <summary>
    /// The existence check comes first, so an empty slot gives false instead of being dereferenced.
    /// </summary>
    public static bool IsActive(_PlayerInfo? p) => Presence.Exists(p) && p!.GameObject.ActiveInHierarchy;

    protected override void OnCreated()
    {
        // Players are linked back to their side here, so the array must be filled before creation.
        foreach (var p in player)
            if (IsActive(p)) p.team = this;
        // This lasts only until the first OnStep, which picks offence, race or defence.
        actionState = TeamActionState.JUMP_BALL;
    }

    protected override void OnStep()
    {
        var ball = inPlay?.ball;
        // Possession outranks the ball's state. With no holder here, a FREE ball gives RACE; a
        // SHOOTING_BALL gives DEFENSE, even for the side that shot it, and so does a missing ball.
        if (havingBall) actionState = TeamActionState.OFFENSE;
        else actionState = ball != null && ball.state == BallState.FREE ? TeamActionState.RACE : TeamActionState.DEFENSE;

        UpdateBest();

        if (actionState == TeamActionState.OFFENSE)
        {
            if (!gameFinish && inPlay?.gameRule != null)
            {
                inPlay.gameRule.GameRule_HalfCourtViolation(this);
                inPlay.gameRule.GameRule_OffenseSecond(this);
            }
            Set_ReceivePlayer();
            if (isUserTeam) inPlay?.TellUserSide(this, true);
        }
        else
        {
            // prevActionState still holds the last step's value here, so the receivers are cleared
            // once, on the step that leaves offence. Updating it earlier would lose that change.
            if (prevActionState == TeamActionState.OFFENSE) Clear_ReceivePlayer();
            // While the ball is merely loose neither test holds, so the user's side is told
            // nothing.
            if (isUserTeam && (enemyTeam?.actionState == TeamActionState.OFFENSE || ball?.state == BallState.SHOOTING_BALL))
                inPlay?.TellUserSide(this, false);
        }
        prevActionState = actionState;
    }

    // ---- possession ----

    /// <summary>
    /// Gives <paramref name="newOwner"/> the ball. Refused, with a diagnostic, while another
    /// player still holds it: the ball never has two holders.
    /// </summary>
    public bool HaveBall(_PlayerInfo newOwner)
    {
        var current = inPlay?.ballOwner;
        // An owner whose own havingBall is already false does not block the change. LostBall on
        // the holder's side clears that flag, so it has to run before another player can take
        // over.
        if (current != null && current != newOwner && Presence.Exists(current) && current.havingBall)
        {
            Diagnostics.Log($"[Team] HaveBall refused for {newOwner.GameObject.Name}: {current.GameObject.Name} still holds the ball");
            return false;
        }
        ballOwner = newOwner;
        // An AI-steered owner leaves the seat as it was.
        if (newOwner.curUserInput) seatOnBall = newOwner.userSeat;
        havingBall = true;
        newOwner.havingBall = true;
        passReceiver = null;
        if (inPlay != null)
        {
            inPlay.ballOwner = newOwner;
            inPlay.enableGameTimer = true;
            var rule = inPlay.gameRule;
            // Only the first possession fills this in; a team already recorded is kept.
            if (rule != null && rule.prevOffenseTeamID == TeamID.NONE) rule.prevOffenseTeamID = team;
        }
        return true;
    }

    public void LostBall()
    {
        // The shared owner is cleared only if it is still this side's, so a late call cannot wipe
        // out the other side's new holder. This must precede resetting ballOwner, which it
        // compares.
        if (inPlay != null && ballOwner != null && inPlay.ballOwner == ballOwner) inPlay.ballOwner = null;
        havingBall = false;
        ballOwner = null;
        foreach (var p in player)
            if (IsActive(p)) p.havingBall = false;
    }

    // ---- forced states ----

    public void Quater_End()
    {
        Clear();
        ForceAll(AIState.AISTATE_QUATEREND);
    }

    public void Quater_Start(TeamID offenseTeamID)
    {
        isOffenseWhenQuaterStart = offenseTeamID == team;
        ForceAll(AIState.AISTATE_QUATERSTART);
    }

    public void OffenseTimeOver() => ForceAll(AIState.AISTATE_BACKCOURT);

    public void GameFinish(bool isWin)
    {
        gameFinish = true;
        this.isWin = isWin;
        // Dropping possession keeps the next step from choosing OFFENSE again.
        LostBall();
        ForceAll(AIState.AISTATE_RESULT);
    }

    public void Clear()
    {
        foreach (var p in player)
        {
            if (!IsActive(p)) continue;
            p.shouldPass = false;
            p.amIreceiver = false;
        }
    }

    public void Set_ShotDerby()
    {
        // Once switched off, these players fail IsActive, so the loops here pass over them.
        foreach (var p in player)
            if (IsActive(p)) p.GameObject.SetActive(false);
    }

    private void ForceAll(AIState state)
    {
        foreach (var p in player)
            if (IsActive(p)) p.brain?.ChangeAIState_ToWanted(state, false);
    }
}
