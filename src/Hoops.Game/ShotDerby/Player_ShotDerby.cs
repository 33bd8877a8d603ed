using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// One contest shooter and its small state machine: one component per state on this object,
/// only the current one enabled. The same class serves the own shooter (<see cref="isMe"/>)
/// and an opponent driven by messages.
/// </summary>
public class Player_ShotDerby : Component
{
    public const int SpecialEvery = 5;
    public const float TurnTime = 1f;
    public const float TurnSpeed = 100f;
    public const int OwnBalls = 1, EnemyBalls = 2;

    public PlayerBase_ShotDerby? currentState;
    public PlayerAnimation_ShotDerby? ani;
    public bool isMe;
    public bool isSwipeStart;
    public BasketBall_Shotderby? ball;
    public Template? ballTemplate, ballTemplate_Multi;
    public GameObject? ren;
    public readonly Dictionary<PlayerState_ShotDerby, PlayerBase_ShotDerby> stateDic = new();
    public int createBallCount;
    public Vector3 goalPos;
    public bool enemyFeverMode;
    public int enemyComboCount;
    public bool enemySpecial;
    /// <summary>
    /// The distance band and combo of the shot under way, fixed when it is shot: from the
    /// position the shot message carries, which is the own shooter's position, so both games
    /// score its goal alike wherever the shooter has walked on to by then.
    /// </summary>
    public int shotArea = 1, shotCombo = -1;
    /// <summary>Balls of this shooter's released and not yet come down.</summary>
    public int ballsInFlight;
    public int curPosIndex = -1;
    public int movePosIndex = -1;

    protected override void OnCreated()
    {
        Add<PlayerDribble_Shotderby>(PlayerState_ShotDerby.ShotDerby_Dribble);
        Add<PlayerShoot_ShotDerby>(PlayerState_ShotDerby.ShotDerby_Shoot);
        Add<PlayerMove_ShotDerby>(PlayerState_ShotDerby.ShotDerby_Move);
        Add<PlayerPass_ShotDerby>(PlayerState_ShotDerby.ShotDerby_Pass);
        Add<PlayerResult_ShotDerby>(PlayerState_ShotDerby.ShotDerby_Result);
    }

    private void Add<T>(PlayerState_ShotDerby state) where T : PlayerBase_ShotDerby, new()
    {
        var c = GameObject.Add<T>();
        c.player = this;
        c.Enabled = false;
        stateDic[state] = c;
    }

    protected override void OnFirstFrame() => ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, false);

    public bool IsInState(PlayerState_ShotDerby state) => currentState != null && currentState.stateType == state;

    public void ChangeState(PlayerState_ShotDerby enumType, bool isSend)
    {
        if (!stateDic.TryGetValue(enumType, out var next)) return;
        if (currentState != null)
        {
            currentState.StateAction_Stop();
            currentState.Enabled = false;
        }
        next.Enabled = true;
        currentState = next;
        next.StateAction_Start();
        if (isSend && GameLogic_Shotderby.IsMultiMode()) GameLogic_Shotderby.instance?.SendPacket_ChangeState(enumType);
    }

    /// <summary>Walks to spot <paramref name="moveIndex"/>, only after a shot and while the clock has time left.</summary>
    public void ChangeToMove(int moveIndex)
    {
        var logic = GameLogic_Shotderby.instance;
        if (!IsInState(PlayerState_ShotDerby.ShotDerby_Shoot) || logic == null || logic.remainTime <= 0f || logic.isFinished) return;
        movePosIndex = moveIndex;
        ChangeState(PlayerState_ShotDerby.ShotDerby_Move, false);
        if (isMe && GameLogic_Shotderby.IsMultiMode()) logic.SendPacket_Move(movePosIndex);
    }

    /// <summary>Replays an opponent's shot: from where it shot, at the point it aimed, with its fever, combo and ball.</summary>
    public void Enemy_ChangeToShoot(Vector3 goalPos, Vector3 shootPos, bool isFever, int enemyComoboCount, bool isSpecial)
    {
        enemyFeverMode = isFever;
        Transform.Position = shootPos;
        this.goalPos = goalPos;
        enemyComboCount = enemyComoboCount;
        enemySpecial = isSpecial;
        shotArea = ShootAreaIndex();
        shotCombo = enemyComoboCount;
        ChangeState(PlayerState_ShotDerby.ShotDerby_Shoot, false);
    }

    public void ChangeToResult() => ChangeState(PlayerState_ShotDerby.ShotDerby_Result, false);

    /// <summary>From the shooter to the hoop's point on the floor.</summary>
    public Vector3 RotationToGoal()
    {
        var hoop = GameLogic_Shotderby.instance?.groundGoalPos ?? Vector3.Zero;
        var p = Transform.Position;
        return new Vector3(hoop.X - p.X, 0f - p.Y, hoop.Z - p.Z);
    }

    public int ShootAreaIndex() => ShootSpots.AreaIndex(RotationToGoal().Length());

    /// <summary>A shot of this shooter's not yet over: a swipe under way, a ball in the shooting hand, or one in the air.</summary>
    public bool ShotInPlay =>
        isSwipeStart || ballsInFlight > 0
        || (IsInState(PlayerState_ShotDerby.ShotDerby_Shoot) && ball != null && !ball.IsDestroyed && ball.Transform.Parent != null);

    public void FaceGoal()
    {
        var dir = VectorMath.Horizontal(RotationToGoal());
        if (dir.LengthSquared() > 1e-10f) Transform.Rotation = Rotations.LookRotation(dir);
    }

    /// <summary>A new ball in the hand, unless the hand holds one; every fifth own ball is special.</summary>
    public void Create_Ball()
    {
        var bone = ani?.ballAnimationBone;
        if (bone == null || bone.ChildCount > 0) return;
        var template = GameLogic_Shotderby.IsMultiMode() && ballTemplate_Multi != null ? ballTemplate_Multi : ballTemplate;
        if (template == null) return;
        var obj = Runtime.Instantiate(template, bone.Position, bone.Rotation);
        var created = obj.Get<BasketBall_Shotderby>();
        if (created == null) return;
        ball = created;
        created.player = this;
        // Each shooter's balls meet only its own: an opponent's replayed shot flies as it flew on its own machine.
        if (GameLogic_Shotderby.IsMultiMode() && created.Get<Engine.Physics.SphereCollider>() is { } shape) shape.BallGroup = isMe ? OwnBalls : EnemyBalls;
        ani!.Set_BallToAnimationBone(created);
        if (!isMe || GameLogic_ShotderbyTutorial.instance != null) return;
        createBallCount++;
        if (createBallCount % SpecialEvery == 0) created.Set_Special();
    }

    public IEnumerator Co_Rotate(Quaternion start, Quaternion desti, float time, float speed)
    {
        float t = 0f;
        while (true)
        {
            t += Time.FrameDelta * speed;
            float f = Math.Clamp(t, 0f, 1f) / time;
            Transform.Rotation = Quaternion.Slerp(start, desti, Math.Clamp(f, 0f, 1f));
            if (f >= 1f) yield break;
            yield return null;
        }
    }
}
