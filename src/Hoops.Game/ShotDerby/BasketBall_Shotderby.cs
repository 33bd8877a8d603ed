using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Match;
using Hoops.Game.Sound;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// One contest ball. It starts every shot clean, turns normal on a rim touch and bank on a board
/// touch, scores when it falls down through the hoop's trigger, is pushed on when it comes to
/// rest (and given up as a miss when pushes cannot free it), and once it has dropped below rim
/// height ends the shot: the miss text and combo break, then the shooter's walk. A finished ball rolls on as debris for two seconds.
/// </summary>
public sealed class BasketBall_Shotderby : Component, IContactReceiver, ITriggerReceiver
{
    public const float RestSpeed = 0.5f;
    public const float RestSeconds = 0.3f;
    public static readonly Vector3 RestPush = new(0f, 0f, 5f);
    /// <summary>A ball still at rest after this many pushes is lodged for good: its shot ends as a miss.</summary>
    public const int MaxPushes = 4;
    public const float EndHeight = 2.5f;
    public const float DebrisBounciness = 0.5f;
    public const float DebrisSeconds = 2f;
    public const string GoalTag = BasketBall.GoalTag;
    public const string BackBoardTag = BasketBall.BackBoardTag;
    public const string FloorTag = "Floor";
    public const string BallTag = "Ball";

    public Player_ShotDerby? player;
    public ShotderbyGoalType goalType = ShotderbyGoalType.GoalType_None;
    public TrailEffect? effect_Shoot;
    public bool isGoalSuccess;
    public bool isFeverMode;
    public bool isSpecial;
    public GameObject? effect1_Special, effect2_Special;
    public TweenRotation? tweenRotation;
    public Material? specialMap;
    public float moveStopTime;
    /// <summary>The distance band and combo of the shot as released: its goal is scored from these on both games.</summary>
    public int releaseArea = 1, releaseCombo = -1;
    private bool _inFlight;

    private RigidBody? _body;
    private Vector3 _lastPosition;
    private int _pushes;

    protected override void OnCreated()
    {
        tweenRotation = Get<TweenRotation>();
        _body = Get<RigidBody>();
    }

    public void ShootRelese(Vector3 vel, bool isFeverMode)
    {
        isGoalSuccess = false;
        goalType = ShotderbyGoalType.GoalType_Clean;
        this.isFeverMode = isFeverMode;
        if (_body != null) _body.Velocity = vel;
        if (tweenRotation != null) tweenRotation.Enabled = true;
        if (isFeverMode) BallEffect_Start();
    }

    public void Set_Special()
    {
        effect1_Special?.SetActive(true);
        isSpecial = true;
        var look = GetInChildren<MeshRenderer>();
        if (look != null && specialMap != null) look.SharedMaterial = specialMap;
    }

    public void BallEffect_Start()
    {
        if (effect_Shoot == null) return;
        effect_Shoot.GameObject.SetActive(true);
        effect_Shoot.Clear();
        effect_Shoot.Play();
    }

    public void BallEffect_Stop()
    {
        if (effect_Shoot == null || !effect_Shoot.GameObject.ActiveSelf) return;
        effect_Shoot.Stop();
        effect_Shoot.Clear();
        effect_Shoot.GameObject.SetActive(false);
    }

    private bool Flying => _body != null && !_body.IsKinematic;

    protected override void OnFrame()
    {
        Check_BallStop();
        Check_BallDwon();
    }

    /// <summary>
    /// A ball nearly still for 0.3 s is pushed on into the court. Still means by its speed or by
    /// how far it really moved: one wedged between rim and board keeps a speed yet goes nowhere.
    /// A push along +z runs along the ring where the ring itself runs along z, so a ball still
    /// stuck after it is pushed up and away from the ring's centre instead, and then lifted out.
    /// One wedged so that no push frees it would hold the clock at zero for ever: after the last
    /// push its shot ends.
    /// </summary>
    private void Check_BallStop()
    {
        var at = Transform.Position;
        float moved = Time.FrameDelta > 0f ? Vector3.Distance(at, _lastPosition) / Time.FrameDelta : float.MaxValue;
        _lastPosition = at;
        if (!Flying || Math.Min(_body!.Speed, moved) > RestSpeed)
        {
            moveStopTime = 0f;
            return;
        }
        moveStopTime += Time.FrameDelta;
        if (moveStopTime < RestSeconds) return;
        moveStopTime = 0f;
        if (_pushes >= MaxPushes && player != null)
        {
            ChangState();
            return;
        }
        _body.Velocity = _pushes++ == 0 ? RestPush : Unstick(at);
    }

    /// <summary>
    /// Up and away from the ring toward the court, as a match ball is freed; one that a push did
    /// not free is first lifted out in front of the ring, as one can lie on the rim so that a push
    /// along it never moves it.
    /// </summary>
    private Vector3 Unstick(Vector3 at)
    {
        if (GameLogic_Shotderby.instance?.goal?.Transform.Position is not { } ring) return RestPush;
        if (_pushes > 2)
        {
            Transform.Position = StillBallWatch.LiftOutPoint(ring);
            at = Transform.Position;
        }
        return StillBallWatch.Push(at, ring);
    }

    private void Check_BallDwon()
    {
        if (player == null || !Flying || _body!.Velocity.Y >= 0f || Transform.Position.Y >= EndHeight) return;
        ChangState();
    }

    void IContactReceiver.OnContactEnter(Contact contact)
    {
        BallEffect_Stop();
        switch (contact.OtherTag)
        {
            case FloorTag:
                if (Flying) _body!.Velocity *= 0.5f;
                break;
            case BackBoardTag:
                goalType = ShotderbyGoalType.GoalType_Bank;
                Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_ShootingBackBoard);
                break;
            case GoalTag:
                Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_ShottingBounce);
                var hoop = InPlayManager.Instnace?.southGoal;
                hoop?.ShotderbyCollisionRing();
                var target = GameLogic_Shotderby.instance?.goal;
                if (contact.Other.GameObject != target?.GameObject && goalType != ShotderbyGoalType.GoalType_Bank)
                    goalType = ShotderbyGoalType.GoalType_Normal;
                break;
            case BallTag:
                if (player is { isMe: true }) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_BallCheck);
                break;
        }
    }

    void ITriggerReceiver.OnTriggerEnter(Collider other)
    {
        BallEffect_Stop();
        if (other.GameObject.Tag != GoalTag || _body == null || _body.Velocity.Y >= 0f || isGoalSuccess) return;
        isGoalSuccess = true;
        var logic = GameLogic_Shotderby.instance;
        bool continuesStreak = player is { isMe: true } && !isFeverMode && logic != null && logic.comboCount >= 0;
        other.GameObject.SendMessage(continuesStreak ? "SendMessage_ShotderbyComoboGoalSuccess" : "SendMessage_ShotderbyGoalSuccess");
        var tutorial = GameLogic_ShotderbyTutorial.instance;
        if (tutorial != null) tutorial.GoalSuccess(goalType);
        else logic?.GoalSuccess(player, goalType, isFeverMode, isSpecial, this);
    }

    /// <summary>The shot is over: the miss handling for the own shooter, then its next move.</summary>
    public void ChangState()
    {
        var p = player!;
        var logic = GameLogic_Shotderby.instance;
        if (p.isMe && !(logic?.isFinished ?? false))
        {
            if (!isGoalSuccess && !EndMiss(logic)) return;
            if (logic != null && !logic.isFeverMode && (p.ball == null || p.ball.IsDestroyed || p.ball.Transform.Parent == null))
                p.ChangeToMove(logic.Get_RandomShootPositionIndex(p.curPosIndex));
            else if (p.ball == this)
                p.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, true);
        }
        DestroyBall();
    }

    /// <summary>Shows the miss and breaks the streak; false when the tutorial took the miss over.</summary>
    private bool EndMiss(GameLogic_Shotderby? logic)
    {
        var shown = goalType == ShotderbyGoalType.GoalType_Clean ? ShotderbyGoalType.GoalType_Miss : ShotderbyGoalType.GoalType_Oops;
        UI_ShotDerbyIngame.instance?.Set_GoalTypeText(shown, false);
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Cheer3);
        var tutorial = GameLogic_ShotderbyTutorial.instance;
        if (tutorial != null)
        {
            tutorial.GoalFail();
            DestroyBall();
            return false;
        }
        if (!isFeverMode) logic?.Stop_Combo();
        return true;
    }

    /// <summary>Hands the ball to the physics as debris: softer bounce, gone in two seconds, no more checks.</summary>
    /// <summary>The ball left the hand: its shooter has one more in the air until it comes down.</summary>
    public void Released()
    {
        if (_inFlight || player == null) return;
        _inFlight = true;
        player.ballsInFlight++;
    }

    public void DestroyBall()
    {
        if (IsDestroyed) return;
        if (_inFlight && player != null) player.ballsInFlight--;
        _inFlight = false;
        var shape = Get<SphereCollider>();
        if (shape != null) shape.Material = new PhysicsMaterial { Bounciness = DebrisBounciness, Friction = shape.Material.Friction };
        if (tweenRotation != null) tweenRotation.Enabled = false;
        Runtime.Destroy(GameObject, DebrisSeconds);
        Runtime.Destroy(this);
    }
}
