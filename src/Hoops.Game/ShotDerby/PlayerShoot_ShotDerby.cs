using System.Numerics;
using Hoops.Engine.Physics;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The shot: the animation's release event throws the ball at the aim point; afterwards the
/// shooter stands idle until the ball comes down, or in a fever dribbles again at once.
/// </summary>
public sealed class PlayerShoot_ShotDerby : PlayerBase_ShotDerby
{
    public const float IdleFade = 0.1f;

    public bool isShootTimingFeverMode;

    protected override void OnCreated() => stateType = PlayerState_ShotDerby.ShotDerby_Shoot;

    private static bool DriverFever => GameLogic_Shotderby.instance?.isFeverMode ?? false;

    public override void StateAction_Start()
    {
        var p = player!;
        p.ani?.Set_BallToAnimationBone(null);
        bool fever = p.isMe ? DriverFever : p.enemyFeverMode;
        p.ani?.Play_StateName(fever ? PlayerAnimationState.Fever_Shoot : PlayerAnimationState.Shoot, false);
        if (p.isMe)
        {
            // The shot's band and combo as they stand now, from the position the shot message sends.
            p.shotArea = p.ShootAreaIndex();
            p.shotCombo = GameLogic_Shotderby.instance?.comboCount ?? -1;
            GameLogic_Shotderby.instance?.CameraRotate();
        }
        p.FaceGoal();
        isShootTimingFeverMode = DriverFever;
    }

    public override void StateAction_Stop() => isShootTimingFeverMode = false;

    /// <summary>The shot clip's release: only the current Shoot state throws.</summary>
    public void AnimationEvent_EnableShoot()
    {
        var p = player;
        if (p == null || p.currentState != this) return;
        var ball = p.ball;
        if (ball == null || ball.IsDestroyed || ball.Transform.Parent == null) return;
        ball.Transform.SetParent(null);
        var body = ball.Get<RigidBody>();
        if (body != null) body.IsKinematic = false;
        var velocity = Get_BallVelocity(ball.Transform.Position, p.goalPos, PhysicsWorld.Of(Runtime).Gravity.Y);
        if (p.isMe)
        {
            Sound_Manager.PlaySound_Effect(isShootTimingFeverMode ? SoundClipType.SoundClipType_FeverShooting : SoundClipType.SoundClipType_Shooting);
            ball.ShootRelese(velocity, isShootTimingFeverMode);
            GameLogic_Shotderby.instance?.tally.Ball();
        }
        else
        {
            ball.ShootRelese(velocity, p.enemyFeverMode);
            if (p.enemySpecial) ball.Set_Special();
        }
        ball.releaseArea = p.shotArea;
        ball.releaseCombo = p.shotCombo;
        ball.Released();
    }

    /// <summary>
    /// A lob from <paramref name="from"/> that peaks 0.5 to 2 above the target (higher from
    /// further out) and comes down through <paramref name="target"/>.
    /// </summary>
    public static Vector3 Get_BallVelocity(Vector3 from, Vector3 target, float gravityY)
    {
        var flat = new Vector2(target.X - from.X, target.Z - from.Z);
        float d = flat.Length();
        float apex = target.Y + Math.Clamp(0.5f * d - 0.5f, 0.5f, 2f);
        float vy = MathF.Sqrt(MathF.Max(0f, (apex - from.Y) * (-2f * gravityY)));
        float t = MathF.Sqrt(MathF.Max(0f, (apex - target.Y) * -2f / gravityY)) - vy / gravityY;
        var dir = d > 0.00001f ? flat / d : Vector2.Zero;
        float speed = t > 0f ? d / t : 0f;
        return new Vector3(dir.X * speed, vy, dir.Y * speed);
    }

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        var p = player;
        if (p == null || !p.isMe || state is not (PlayerAnimationState.Shoot or PlayerAnimationState.Fever_Shoot)) return;
        if (DriverFever) p.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, true);
        else p.ani?.CrossFade_StateName(PlayerAnimationState.Idle, IdleFade, false);
    }
}
