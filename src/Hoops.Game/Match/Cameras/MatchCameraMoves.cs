using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match.Cameras;

/// <summary>
/// The dunk close-up and the result glide, shared by both match cameras. Both count real time so
/// they run while game time is frozen, and both hold still while the pause or exit popup shows.
/// </summary>
public abstract class MatchCameraMoves : Component
{
    public const float DunkRefusalSeconds = 20f;
    public const float DunkMoveSpeed = 0.7f;
    public const float ResultMoveSpeed = 0.5f;
    public const float DunkFreezeHeight = 3f;
    /// <summary>A dunk released lower, or broken off, never brings the ball this high: give up after this long.</summary>
    public const float DunkRiseLimitSeconds = 3f;
    public const float DunkTurnRate = 2f;
    public const float DunkHoldSeconds = 1.5f;
    public const float MoveEndX = 7f;
    public const float MoveEndHeight = 1.5f;

    public InPlayManager? inPlay;
    public bool isFollow = true;
    /// <summary>Real time when the last dunk close-up ended; 0 before the first.</summary>
    public float prevDunkMoveTime;
    public bool ingDunkMove;

    private Sequence? _dunkMove;

    /// <summary>The ball the moves aim at.</summary>
    protected abstract Transform? MoveBall { get; }

    /// <summary>Where the result glide ends, given the end the user defends.</summary>
    protected abstract Vector3 ResultEnd(bool userDefendsNorth);

    protected virtual bool InTutorial => false;

    /// <summary>Back to following play.</summary>
    public abstract void Set_Trans();

    private float RealNow => Time.RealTimeSinceStartup;
    private float RealDelta => Time.UnscaledDelta;
    private bool PopupShowing => inPlay != null && (inPlay.isShowingExitPopUp || inPlay.isShowingPausePopUp);

    /// <summary>Starts the close-up unless one ended less than 20 s of real time ago (or one is running).</summary>
    public bool Start_DunkMove()
    {
        if (ingDunkMove) return false;
        if (prevDunkMoveTime > 0f && RealNow - prevDunkMoveTime < DunkRefusalSeconds) return false;
        _dunkMove = StartSeq(Co_DunkMove(DunkMoveSpeed));
        return true;
    }

    public void Start_ResultMove(bool win, bool draw, int basicRewardCoin)
    {
        CancelDunkMove();
        StopAllSeqs();
        StartSeq(Co_ResultMove(ResultMoveSpeed, win, draw, basicRewardCoin));
    }

    protected override void OnDestroyed() => CancelDunkMove();

    /// <summary>A close-up cut short must not leave the game frozen or passing switched off.</summary>
    private void CancelDunkMove()
    {
        if (!ingDunkMove) return;
        _dunkMove?.Stop();
        _dunkMove = null;
        Time.TimeScale = 1f;
        ingDunkMove = false;
        if (!InTutorial && inPlay != null) inPlay.enableThrow = true;
    }

    private IEnumerator Co_ResultMove(float speed, bool win, bool draw, int basicRewardCoin)
    {
        isFollow = false;
        var start = Transform.Position;
        var end = ResultEnd(inPlay?.curUserTeamGoal == TeamID.NORTH_TEAM);
        var goalRotation = Rotations.LookRotation(new Vector3(-end.X, 0f, 0f));
        var startRotation = Transform.Rotation;
        float rate = 0f;
        while (true)
        {
            if (!PopupShowing)
            {
                rate = Math.Clamp(rate + RealDelta * speed, 0f, 1f);
                Transform.Position = VectorMath.Slerp(start, end, rate);
                Transform.Rotation = Quaternion.Slerp(startRotation, goalRotation, rate);
                if (rate >= 1f)
                {
                    InPlayManager.Instnace?.TellResultReached(win, draw, basicRewardCoin);
                    yield break;
                }
            }
            yield return null;
        }
    }

    private IEnumerator Co_DunkMove(float speed)
    {
        ingDunkMove = true;
        isFollow = false;
        if (!InTutorial && inPlay != null) inPlay.enableThrow = false;
        var start = Transform.Position;
        var ball = MoveBall;
        var ballAt = ball?.Position ?? Vector3.Zero;
        var end = new Vector3(ballAt.X < 0f ? MoveEndX : -MoveEndX, MoveEndHeight, ballAt.Z);

        float giveUpAt = RealNow + DunkRiseLimitSeconds;
        while (!Presence.Exists(ball) || ball!.Position.Y < DunkFreezeHeight)
        {
            if (RealNow >= giveUpAt)
            {
                EndDunkMove(start);
                yield break;
            }
            yield return null;
        }

        Time.TimeScale = 0f;
        var goalRotation = Rotations.LookRotation(ball.Position - Transform.Position);
        var startRotation = Transform.Rotation;
        float rate = 0f;
        while (rate < 1f)
        {
            rate = Math.Min(rate + DunkTurnRate * RealDelta, 1f);
            Transform.Rotation = Quaternion.Slerp(startRotation, goalRotation, rate);
            yield return null;
        }

        rate = 0f;
        while (rate < 1f)
        {
            if (InTutorial || !PopupShowing)
            {
                rate = Math.Clamp(rate + RealDelta * speed, 0f, 1f);
                Transform.Position = VectorMath.Slerp(start, end, rate);
                if (Presence.Exists(ball)) Transform.LookAt(ball!.Position);
            }
            yield return null;
        }
        Time.TimeScale = 1f;

        float held = 0f;
        while (held < DunkHoldSeconds)
        {
            if (InTutorial || !PopupShowing) held += RealDelta;
            yield return null;
        }
        EndDunkMove(start);
    }

    private void EndDunkMove(Vector3 start)
    {
        Time.TimeScale = 1f;
        prevDunkMoveTime = RealNow;
        Transform.Position = start;
        ingDunkMove = false;
        if (!InTutorial && inPlay != null) inPlay.enableThrow = true;
        _dunkMove = null;
        Set_Trans();
    }
}
