/*
 * Moves the shooter in a straight line to the spot at movePosIndex. StateAction_Start measures the
 * line, Co_RotateMoveDir turns the shooter and then sets isMove, and OnFrame advances curDis until
 * FinishMove. An opponent returns to dribbling from FinishMove, while the own shooter does so at
 * the end of Co_RotateGoalDir2, which also waits for isMove to clear. movePosIndex must be set
 * before the state is entered.
 */
using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// Walking to the next spot. The own shooter lets go of the camera at the start; once 30 % of
/// the walk is done the camera glides, in real time, to its place behind the new spot, and the
/// shooter dribbles again when both have arrived.
/// </summary>
public sealed class PlayerMove_ShotDerby : PlayerBase_ShotDerby
{
    public const float DefaultMoveSpeed = 7f;
    public const float GlideFrom = 0.3f;
    public const float GlideSpeed = 1.3f;

    public Vector3 startPos, destiPos, moveDir;
    public float destiDis, curDis;
    public bool isMove;
    public float moveSpeed = DefaultMoveSpeed;
    public bool isCo;

    protected override void OnCreated() => stateType = PlayerState_ShotDerby.ShotDerby_Move;

    private static GameLogic_Shotderby? Logic => GameLogic_Shotderby.instance;

    public override void StateAction_Start()
    {
        var p = player!;
        var spots = Logic?.shootPosArray;
        startPos = p.Transform.Position;
        // Without a valid spot the shooter stays where it is: the distance and direction become
        // zero and the turn is skipped.
        destiPos = spots != null && p.movePosIndex >= 0 && p.movePosIndex < spots.Length ? spots[p.movePosIndex] : startPos;
        destiDis = Vector3.Distance(startPos, destiPos);
        moveDir = destiDis < 0.00001f ? Vector3.Zero : (destiPos - startPos) / destiDis;
        curDis = 0f;
        isMove = isCo = false;
        StartSeq(Co_RotateMoveDir());
    }

    private IEnumerator Co_RotateMoveDir()
    {
        var p = player!;
        if (p.isMe)
        {
            Logic?.StopCamTween();
            Logic?.MatchCamera?.SetParent(null);
        }
        // The turn is nearly instant: at 60 frames a second the first step is 100 / 60, clamped to
        // 1, which already completes it.
        if (moveDir != Vector3.Zero)
            yield return StartSeq(p.Co_Rotate(p.Transform.Rotation, Rotations.LookRotation(moveDir), Player_ShotDerby.TurnTime, Player_ShotDerby.TurnSpeed));
        isMove = true;
        p.ani?.Play_StateName(PlayerAnimationState.Run, false);
    }

    protected override void OnFrame()
    {
        if (!isMove) return;
        var p = player!;
        curDis += moveSpeed * Time.FrameDelta;
        // Checked before arrival, so a frame long enough to cover the whole walk still starts the
        // glide that brings the own shooter back to dribbling.
        if (p.isMe && !isCo && curDis > GlideFrom * destiDis)
        {
            isCo = true;
            StartSeq(Co_RotateGoalDir2(GlideSpeed));
        }
        if (curDis >= destiDis)
        {
            curDis = destiDis;
            FinishMove();
        }
        else p.Transform.Position = startPos + moveDir * curDis;
    }

    private void FinishMove()
    {
        var p = player!;
        p.Transform.Position = destiPos;
        p.curPosIndex = p.movePosIndex;
        isMove = false;
        // On a walk of 2 units the shooter arrives after about 0.29 s but the camera only after
        // about 0.86 s, so the own shooter stands idle meanwhile.
        if (p.isMe) p.ani?.Play_StateName(PlayerAnimationState.Idle, false);
        else p.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, false);
        p.FaceGoal();
    }

    /// <summary>The camera's glide to its place behind the new spot, counted in real time.</summary>
    private IEnumerator Co_RotateGoalDir2(float speed)
    {
        var logic = Logic;
        var cam = logic?.MatchCamera;
        if (logic == null || cam == null) yield break;
        var hoop = logic.groundGoalPos;
        var look = LookAtHoop(destiPos, hoop);
        var from = cam.Position;
        var to = destiPos + Vector3.Transform(GameLogic_Shotderby.RigOffset, look);
        to.Y = from.Y;
        float rate = 0f;
        while (rate < 1f)
        {
            rate = Math.Clamp(rate + Time.UnscaledDelta * speed, 0f, 1f);
            var at = Vector3.Lerp(from, to, rate);
            // The view is worked out anew at each point, so the camera faces the hoop throughout
            // the glide.
            cam.SetPositionAndRotation(at, LookAtHoop(at, hoop));
            yield return null;
        }
        while (isMove) yield return null;
        // Must stay last: the change calls StateAction_Stop, which stops this sequence too.
        player!.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, false);
    }

    /// <summary>Looking horizontally from <paramref name="from"/> toward the hoop, pitched up like the rig.</summary>
    private static Quaternion LookAtHoop(Vector3 from, Vector3 hoop)
    {
        var dir = VectorMath.NormalizedOrZero(VectorMath.Horizontal(hoop - from));
        // Directly above or below the hoop there is no horizontal direction, so +z is used.
        if (dir == Vector3.Zero) dir = Vector3.UnitZ;
        return Rotations.LookRotation(dir) * Rotations.Euler(GameLogic_Shotderby.RigPitch, 0f, 0f);
    }

    /// <summary>
    /// Leaving in mid-walk puts the shooter on the destination at once, so position and curPosIndex
    /// agree for the next state.
    /// </summary>
    public override void StateAction_Stop()
    {
        var p = player!;
        p.Transform.Position = destiPos;
        p.curPosIndex = p.movePosIndex;
        startPos = destiPos = moveDir = Vector3.Zero;
        destiDis = curDis = 0f;
        isMove = isCo = false;
        StopAllSeqs();
    }
}
