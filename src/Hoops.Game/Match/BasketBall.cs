/*
 * Drives the match ball through its state property, which the contact rules write and which the
 * physics step, the landing marker and the trails read. A physics step takes one of three paths:
 * following a reaching player's hands, kinematic and left alone, or loose, when a still ball may
 * be pushed and the landing spot is predicted. Set_ShootPosInfo records a shot and
 * Proccess_ShootSuccess uses it up, so the score must be read between the two. A reaching player
 * is registered for a short time and dropped again by the delayed Invoke_ClearActionPlayer.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The one match ball: its state, what its contacts do to it, where it will land, following the
/// hands of a player who picks it up, and the shot in flight until a hoop reports it made.
/// </summary>
public partial class BasketBall : Component
{
    public const float ThreePointDistance = 6.75f;
    /// <summary>
    /// Goal and board hits at 15 or more halve the velocity, hits from 7 up to 15 keep 0.7 of it
    /// and slower ones are undamped. A damped floor bounce looks at this limit alone: 0.3 from 15
    /// up, 0.7 below.
    /// </summary>
    public const float HardHitSpeed = 15f;
    public const float MediumHitSpeed = 7f;
    public const float PredictAboveHeight = 0.5f;
    public const float MarkerLift = 0.03f;
    public const float MarkerMaxShotHeight = 2.7f;
    public const float RestHeight = 0.12f;
    public const float LiftGlueMaxSpeed = 2f;
    public const float ActionPlayerHoldTime = 0.5f;
    public const float LiftActionPlayerHoldTime = 0.7f;
    public const string PointsSuffix = " Points";

    public const string GoalTag = "Goal";
    /// <summary>The board has a tag of its own for the shooting contest; the match ball reads it as "Goal".</summary>
    public const string BackBoardTag = "BackBoard";
    public const string FloorTag = "Floor";
    public const string WallTag = "Wall";
    public const string PlayerTag = "Player";

    public InPlayManager? inPlay;
    /// <summary>
    /// FREE keeps the flag as it was: SHOOTING_BALL then FREE leaves it true, PASS then FREE leaves
    /// it false. Writing _state directly would skip this.
    /// </summary>
    public BallState state
    {
        get => _state;
        set
        {
            // Loose off a shot from the release until anyone holds, passes or restarts it.
            isLooseOffShot = value == BallState.SHOOTING_BALL || value == BallState.FREE && isLooseOffShot;
            _state = value;
        }
    }
    private BallState _state = BallState.NONE;
    /// <summary>The ball is in a shot's flight or loose after it: whoever gains it now takes a rebound.</summary>
    public bool isLooseOffShot { get; private set; }
    public Vector3 size;
    public Vector3 landingPosition;
    public Vector3 groundPosition;
    public Vector3 groundVelocity;
    public float startTime;
    public float centerOffset;
    public _PlayerInfo? actionPlayer;
    public TrailEffect? effect_Pass;
    public TrailEffect? effect_Shoot;
    public GameObject? landingSprite;
    /// <summary>
    /// Decided by the touch that ends a shot's flight: true if it was a player, false for any other
    /// tag.
    /// </summary>
    public bool enableBlockBall;
    public bool isGoHand;
    public _PlayerInfo? shooter;
    public string specialText = "";
    public bool isSpecialShoot;
    public int goalScore;
    private StillBallWatch _stillWatch;

    public static bool IsHeld(BallState s) => s is BallState.BELONG_TO_NORTH or BallState.BELONG_TO_SOUTH;
    public static bool IsPassing(BallState s) => s is BallState.PASS or BallState.BOUNDPASS;
    public static bool IsAwaitingThrowIn(BallState s) => s is BallState.THROW_IN_NORTH or BallState.THROW_IN_SOUTH;

    protected override void OnFirstFrame()
    {
        var sphere = Get<Hoops.Engine.Physics.SphereCollider>();
        if (sphere != null) centerOffset = Transform.LocalScale.X * sphere.Radius;
    }

    protected override void OnStep()
    {
        if (actionPlayer != null && isGoHand)
        {
            FollowHands(actionPlayer);
            return;
        }
        if (IsKinematic)
        {
            // No prediction is made here, so landingPosition and the ground values keep their last
            // results while the ball is kinematic.
            ShowMarker(false, Vector3.Zero);
            _stillWatch.Reset();
            return;
        }
        var position = Transform.Position;
        if (state is BallState.FREE or BallState.SHOOTING_BALL && inPlay?.NearestHoop(position) is { } ring
            && _stillWatch.Step(position, Speed, Time.Delta, ring, out var push, out var moveTo))
        {
            // The local position moves with the transform, and the push comes before the velocity
            // is read below, so the prediction starts from the corrected place and speed.
            if (moveTo is { } to) Transform.Position = position = to;
            Velocity = push;
        }
        var velocity = Velocity;
        groundPosition = VectorMath.Horizontal(position);
        groundVelocity = VectorMath.Horizontal(velocity);
        landingPosition = position.Y > PredictAboveHeight
            ? PredictLanding(position, velocity, PhysicsWorld.Of(Runtime).Gravity.Y)
            : groundPosition;
        // MarkerWanted tests the landingPosition field, so the prediction has to be stored first.
        ShowMarker(MarkerWanted(velocity.Y, position.Y), landingPosition + new Vector3(0f, MarkerLift, 0f));
    }

    /// <summary>Where a ball thrown from <paramref name="position"/> meets the floor (y = 0); straight below when it never does.</summary>
    public static Vector3 PredictLanding(Vector3 position, Vector3 velocity, float gravityY)
    {
        float v = velocity.Y;
        // Solves y + v·t + g·t²/2 = 0 for t. From height 5 at rest with gravity -10, d is 100 and
        // t is (0 - 10) / -10 = 1, so a sideways speed of 3 lands it 3 away.
        float d = v * v + 0.5f * gravityY * (-4f) * position.Y;
        if (d < 0f || gravityY == 0f) return VectorMath.Horizontal(position);
        float t = (-v - MathF.Sqrt(d)) / gravityY;
        return new Vector3(position.X + t * velocity.X, 0f, position.Z + t * velocity.Z);
    }

    private bool MarkerWanted(float verticalVelocity, float height)
    {
        if (!Presence.Exists(landingSprite)) return false;
        if (inPlay?.zoneSystem == null || !inPlay.zoneSystem.IsOnField(landingPosition)) return false;
        // A loose ball is marked at any height, a shot only while it falls and is no higher than
        // 2.7.
        return state == BallState.FREE
            || state == BallState.SHOOTING_BALL && verticalVelocity < 0f && height <= MarkerMaxShotHeight;
    }

    private void ShowMarker(bool show, Vector3 at)
    {
        if (!Presence.Exists(landingSprite)) return;
        // Moved before it is switched on, so the marker does not appear at its previous spot.
        if (show) landingSprite!.Transform.Position = at;
        if (landingSprite!.ActiveSelf != show) landingSprite.SetActive(show);
    }

    private void FollowHands(_PlayerInfo reaching)
    {
        // With either hand missing the ball stays where it is.
        if (!Presence.Exists(reaching.rightHand) || !Presence.Exists(reaching.leftHand)) return;
        Transform.Position = (reaching.rightHand!.Transform.Position + reaching.leftHand!.Transform.Position) * 0.5f;
    }

    protected override void OnLateFrame()
    {
        FollowState(effect_Pass, IsPassing(state));
        FollowState(effect_Shoot, state == BallState.SHOOTING_BALL);
    }

    private static void FollowState(TrailEffect? effect, bool on)
    {
        if (!Presence.Exists(effect)) return;
        var obj = effect!.GameObject;
        if (on)
        {
            if (!obj.ActiveSelf) obj.SetActive(true);
            if (!effect.IsPlaying) effect.Play();
        }
        else if (obj.ActiveSelf)
        {
            // The trail is emptied while its object is still active, so the next pass or shot does
            // not start with old remains.
            effect.Stop();
            effect.Clear();
            obj.SetActive(false);
        }
    }

    // ---- shots ----

    public void Set_ShootPosInfo(Vector3 shootPos, Vector3 goalPos, _PlayerInfo? shooter, string specialText)
    {
        // Height is ignored and the line itself counts as inside: 6.75 gives 2, 6.76 gives 3.
        goalScore = VectorMath.HorizontalDistance(shootPos, goalPos) <= ThreePointDistance ? 2 : 3;
        this.shooter = shooter;
        this.specialText = specialText ?? "";
    }

    public int Get_ShootScore() => goalScore;

    /// <summary>Cheers the made shot and uses it up; answers the text to show for it, none when nobody of a team shot it.</summary>
    public string? Proccess_ShootSuccess()
    {
        if (string.IsNullOrEmpty(specialText)) specialText = goalScore + PointsSuffix;
        // Without a shooter it leaves before the sounds and the reset, so the score and text stay
        // in place.
        if (shooter == null) return null;
        // A shot that touched the rim, the board or a player is already FREE by now, so it gets
        // the cheer without this sound.
        if (state == BallState.SHOOTING_BALL) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_ShottingOk);
        Sound_Manager.PlaySound_Effect(isSpecialShoot ? SoundClipType.SoundClipType_Cheer2 : SoundClipType.SoundClipType_Cheer1);
        var text = shooter.team != null ? specialText : null;
        shooter = null;
        specialText = "";
        goalScore = 0;
        isSpecialShoot = false;
        return text;
    }

    // ---- reaching players ----

    public void Set_ActionPlayer(_PlayerInfo player)
    {
        actionPlayer = player;
        Invoke(nameof(Invoke_ClearActionPlayer), ActionPlayerHoldTime);
    }

    public void Set_LiftActionPlayer(_PlayerInfo player)
    {
        actionPlayer = player;
        // Speed must be read before the ball turns kinematic, since it reads zero afterwards. A
        // ball faster than 2 stays with physics and only its reaching player is noted.
        if (Speed <= LiftGlueMaxSpeed)
        {
            isGoHand = true;
            IsKinematic = true;
        }
        Invoke(nameof(Invoke_ClearActionPlayer), LiftActionPlayerHoldTime);
    }

    public void Invoke_ClearActionPlayer()
    {
        actionPlayer = null;
        isGoHand = false;
        // An owned ball keeps its kinematic setting, or it would drop out of the owner's control
        // when the reach times out.
        if (inPlay == null || inPlay.ballOwner == null) IsKinematic = false;
        CancelInvoke();
    }

    // ---- match events ----

    public void Set_QuaterEnd()
    {
        // Must come before the velocity is cleared, because writes are ignored while kinematic.
        IsKinematic = false;
        Velocity = Vector3.Zero;
        Transform.SetParent(null);
        state = BallState.FREE;
    }

    public void Set_GameFinish()
    {
        // Freezes the ball where it is in X and Z and sets it down at resting height, even from
        // mid-air; the state is left unchanged.
        IsKinematic = true;
        Transform.SetParent(null);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, RestHeight, p.Z);
    }
}
