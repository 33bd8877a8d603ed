/*
 * Keeps two watches on the team in possession and turns the ball over when either is broken. The
 * backcourt watch is a two-state machine held in a delegate, advanced by each call to
 * GameRule_HalfCourtViolation; the offense clock is a sequence started by GameRule_OffenseSecond.
 * Both end in ChangeOffenseDeffense_FromGameRule, which strips the ball, places it and names the
 * other side through Change_OffenseDeffense. Possession at quarter starts alternates through
 * prevOffenseTeamID, which Set_JumpBallTeam must fill first.
 */
using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The rules: who gets the ball after a goal, the offense clock, the backcourt rule, possession
/// at quarter starts, and the turnover a violation brings.
/// </summary>
public class GameRule : Component
{
    public const int OffenseTimeLimit = 15;
    public const float BackcourtRestartDistance = 10.625f;
    public const float BackcourtRestartHeight = 1f;
    public const float ThrowInLift = 1f;
    public const float AlarmSeconds = 2f;
    public const int AlarmCountFrom = 5;

    public InPlayManager? inPlay;
    public TeamID prevOffenseTeamID = TeamID.NONE;
    /// <summary>
    /// The current state of the backcourt watch. Null, as at the start and after a quarter, counts
    /// as waiting for the ball to cross the centre line.
    /// </summary>
    public Action<Team>? halfCourtViolation_Delegate;
    public TeamID halfCourtViolation_TeamID = TeamID.NONE;
    public bool curHalfCourtViolation;
    /// <summary>
    /// The team whose offense clock is running; null means none is, so the next call starts a full
    /// count even for the same team.
    /// </summary>
    public Team? offenseSecond_PrevTeam;
    public Sequence? offenseSecond_CoCheck;

    private Action<Team> _waitOverCenter = null!;
    private Action<Team> _waitReturn = null!;

    protected override void OnCreated()
    {
        // Made once: the watch switches between them every step without allocating.
        _waitOverCenter = HalfCourtViolation_WaitOverCenter;
        _waitReturn = HalfCourtViolation_WaitReturn;
    }

    private BasketBall? Ball => inPlay?.ball;

    // ---- possession ----

    public void Change_OffenseDeffense(TeamID goalTeamID)
    {
        // The team named here receives the ball, so after a goal it is the one that conceded. The
        // active players of the opposing side get backCourtSign, and the game clock stops. Any
        // other id changes nothing.
        if (inPlay == null) return;
        Team? other;
        switch (goalTeamID)
        {
            case TeamID.NORTH_TEAM:
                if (Ball != null) Ball.state = BallState.THROW_IN_NORTH;
                other = inPlay.south;
                break;
            case TeamID.SOUTH_TEAM:
                if (Ball != null) Ball.state = BallState.THROW_IN_SOUTH;
                other = inPlay.north;
                break;
            default:
                return;
        }
        if (other != null)
            foreach (var p in other.player)
                if (Team.IsActive(p)) p.backCourtSign = true;
        inPlay.enableGameTimer = false;
    }

    public void Set_JumpBallTeam(TeamID teamID) => prevOffenseTeamID = teamID;

    /// <summary>
    /// Hands the next quarter to the other side: if North was recorded at the jump ball, the second
    /// quarter is South's, the third North's and the fourth South's. Without a recorded team it
    /// returns at once.
    /// </summary>
    public void Quater_End()
    {
        if (prevOffenseTeamID == TeamID.NONE) return;
        prevOffenseTeamID = Other(prevOffenseTeamID);
        inPlay?.north?.Quater_End();
        inPlay?.south?.Quater_End();
        halfCourtViolation_Delegate = null;
        halfCourtViolation_TeamID = TeamID.NONE;
        GameRule_OffenseSecondClear();
    }

    public void Quater_Start()
    {
        curHalfCourtViolation = false;
        inPlay?.north?.Quater_Start(prevOffenseTeamID);
        inPlay?.south?.Quater_Start(prevOffenseTeamID);
        Change_OffenseDeffense(prevOffenseTeamID);
        // Replaces the throw-in state just set by Change_OffenseDeffense, so the call above it
        // serves for the backCourtSign marks and the stopped clock.
        if (Ball != null) Ball.state = BallState.OUT_OF_PLAY;
    }

    private static TeamID Other(TeamID id) => id == TeamID.NORTH_TEAM ? TeamID.SOUTH_TEAM : TeamID.NORTH_TEAM;

    // ---- backcourt ----

    public void GameRule_HalfCourtViolation(Team offenseTeam)
    {
        // With nobody holding the ball, as during a pass, the watch keeps its state and judges
        // again at the next holder.
        if (offenseTeam.ballOwner == null) return;
        (halfCourtViolation_Delegate ??= _waitOverCenter)(offenseTeam);
    }

    public void HalfCourtViolation_WaitOverCenter(Team offenseTeam)
    {
        if (CourtSide(offenseTeam) <= 0) return;
        halfCourtViolation_TeamID = offenseTeam.team;
        halfCourtViolation_Delegate = _waitReturn;
    }

    /// <summary>
    /// Armed once a team has reached the front court. Possession by the other team resets the
    /// watch; standing exactly on the line is still allowed.
    /// </summary>
    public void HalfCourtViolation_WaitReturn(Team offenseTeam)
    {
        if (halfCourtViolation_TeamID != offenseTeam.team)
        {
            GameRule_HalfCourtClear();
            return;
        }
        if (CourtSide(offenseTeam) >= 0) return;
        curHalfCourtViolation = true;
        halfCourtViolation_Delegate = _waitOverCenter;
        ChangeOffenseDeffense_FromGameRule(offenseTeam, true);
        GameRule_OffenseSecondClear();
        inPlay?.TellViolation(MatchViolation.HalfCourt, AlarmSeconds);
    }

    /// <summary>+1 in the front court, −1 in the back court, 0 on the centre line or without hoops.</summary>
    private static int CourtSide(Team offenseTeam)
    {
        if (offenseTeam.ballOwner == null || offenseTeam.ourGoal == null || offenseTeam.enemyGoal == null) return 0;
        // The direction of attack comes from the two hoops, with the centre line at z = 0.
        // Attacking from z = -12 toward z = 12, a holder at z = -3 gives -1 * 1 = -1, the back
        // court. The holder's position counts, not the ball's.
        float attack = MathF.Sign(offenseTeam.enemyGoal.Position.Z - offenseTeam.ourGoal.Position.Z);
        return MathF.Sign(offenseTeam.ballOwner.Transform.Position.Z) * (int)attack;
    }

    public void GameRule_HalfCourtClear()
    {
        halfCourtViolation_TeamID = TeamID.NONE;
        halfCourtViolation_Delegate = _waitOverCenter;
    }

    // ---- offense clock ----

    public void GameRule_OffenseSecond(Team offenseTeam)
    {
        var ball = Ball;
        if (ball == null) return;
        if (ball.state is BallState.NONE || BasketBall.IsAwaitingThrowIn(ball.state)) return;
        // Repeated calls for the same team must not restart its count.
        if (offenseSecond_PrevTeam == offenseTeam) return;
        // Clears first, because clearing also resets offenseSecond_PrevTeam, which is set right
        // after.
        GameRule_OffenseSecondClear();
        offenseSecond_PrevTeam = offenseTeam;
        offenseSecond_CoCheck = StartSeq(Co_CheckOffenseTime(offenseTeam));
    }

    private IEnumerator Co_CheckOffenseTime(Team offenseTeam)
    {
        int elapsed = 0;
        while (true)
        {
            // Runs from 15 down to 0, and the turnover comes at 0. The alarm sounds from 5 on, but
            // stays silent in the last 5 seconds of a quarter, when the game clock sounds its own.
            int remaining = OffenseTimeLimit - elapsed;
            if (remaining <= AlarmCountFrom && inPlay != null && inPlay.remainedGameTime > AlarmCountFrom)
                Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_AlarmCount2);
            inPlay?.TellOffenseClock(remaining, offenseTeam.team);
            if (elapsed >= OffenseTimeLimit)
            {
                ChangeOffenseDeffense_FromGameRule(offenseTeam, false);
                inPlay?.TellViolation(MatchViolation.OffenseTime, AlarmSeconds);
                // Reset by hand, since GameRule_OffenseSecondClear would also stop the sequence
                // that is running this line.
                offenseSecond_PrevTeam = null;
                offenseSecond_CoCheck = null;
                yield break;
            }
            float fraction = 0f;
            while (!SecondCounter.Reached(fraction))
            {
                yield return null;
                if (OffenseClockRuns(offenseTeam)) fraction += Time.Delta;
            }
            elapsed++;
        }
    }

    /// <summary>
    /// A pass in flight counts as well, whatever the team's action state is at that moment.
    /// </summary>
    private bool OffenseClockRuns(Team offenseTeam)
    {
        if (inPlay == null || !inPlay.enableGameTimer || inPlay.isPlayingSpecialShootAni) return false;
        return offenseTeam.actionState == TeamActionState.OFFENSE || Ball != null && BasketBall.IsPassing(Ball.state);
    }

    public void GameRule_OffenseSecondClear()
    {
        StopSeq(offenseSecond_CoCheck);
        offenseSecond_CoCheck = null;
        offenseSecond_PrevTeam = null;
        HideOffenseTimes();
    }

    private void HideOffenseTimes()
    {
        // -1 lies outside the 15 to 0 that a running clock sends.
        inPlay?.TellOffenseClock(-1, TeamID.NORTH_TEAM);
        inPlay?.TellOffenseClock(-1, TeamID.SOUTH_TEAM);
    }

    // ---- turnover ----

    public void ChangeOffenseDeffense_FromGameRule(Team offenseTeam, bool isHalfCourt)
    {
        // The ball is freed before it is moved, so it no longer follows a holder. It first goes to
        // the receiving side's throw-in spot; for a backcourt violation the restart point then
        // replaces that. If South lost it, North throws in.
        if (inPlay == null) return;
        offenseTeam.LostBall();
        offenseTeam.actionState = TeamActionState.DEFENSE;
        BallClear();
        var ball = Ball;
        bool southLost = offenseTeam.team == TeamID.SOUTH_TEAM;
        var throwIn = southLost ? inPlay.northThrowIn : inPlay.southThrowIn;
        if (ball != null && throwIn != null) ball.Transform.Position = throwIn.Position + new Vector3(0f, ThrowInLift, 0f);
        Change_OffenseDeffense(southLost ? TeamID.NORTH_TEAM : TeamID.SOUTH_TEAM);
        if (isHalfCourt && ball != null && offenseTeam.enemyGoal != null)
            ball.Transform.Position = BackcourtRestartPoint(offenseTeam.enemyGoal.Position);
        inPlay.north?.Clear();
        inPlay.south?.Clear();
        offenseTeam.OffenseTimeOver();
        HideOffenseTimes();
    }

    /// <summary>On the line from the attacked hoop toward the court centre, <see cref="BackcourtRestartDistance"/> from the hoop.</summary>
    public static Vector3 BackcourtRestartPoint(Vector3 attackedHoop)
    {
        // Takes the court centre as the origin, so the negated hoop position points there. A hoop
        // at (0, 3, 12) gives (0, 1, 1.375), since 12 - 10.625 = 1.375.
        var toCentre = VectorMath.NormalizedOrZero(VectorMath.Horizontal(-attackedHoop));
        var p = attackedHoop + toCentre * BackcourtRestartDistance;
        return new Vector3(p.X, BackcourtRestartHeight, p.Z);
    }

    /// <summary>
    /// Undoes a hold: physics moves the ball again, it keeps no old speed, and it has no parent.
    /// </summary>
    public void BallClear()
    {
        var ball = Ball;
        if (ball == null) return;
        ball.IsKinematic = false;
        ball.Velocity = Vector3.Zero;
        ball.Transform.SetParent(null);
    }
}
