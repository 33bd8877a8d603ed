using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Rendering;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match.Cameras;

/// <summary>
/// The side-view camera of the match: from the side of the court it follows whoever holds the
/// ball (or the loose ball), rises while a shot is up, and plays the dunk close-up and the result
/// glide. When two humans play it keeps both their players in the picture while they fit. While it runs it is the picture: the match camera stops drawing until it is switched off.
/// </summary>
public class ARPGCameraController : MatchCameraMoves, IMatchCamera
{
    public const string PlayerTag = "Player";
    public static readonly Vector3 StartOffset = new(-17.3519f, 7.612793f, 7.451824f);
    public const float StartYaw = 104.5079f;
    public const float RaisedHeight = 2.5f;
    public const float GroundHeight = 1f;

    public BasketBall? target_BasketBall;
    public Team? team_North, team_South;
    public Transform? target;
    public bool targetPolling;
    public float startingDistance = 10f;
    public float maxDistance = 20f, minDistance = 3f;
    public float zoomSpeed = 20f;
    public float targetHeight = 1f;
    public float camRotationSpeed = 70f;
    public float camXAngle = 45f;
    public float minCameraAngle, maxCameraAngle = 90f;
    public float y;
    /// <summary>
    /// The yaw that y is reset to while manual rotation is off. With it on, this copies y each
    /// frame, so switching it off keeps the angle last reached by hand.
    /// </summary>
    public float final_rot_y;
    public float Mouse_X_h, Mouse_Y_v;
    public bool isRotateY_mouse_Manually;
    public bool isTutorial;
    public Transform? target_BasketBall_Tutorial;
    public float damp = 3f;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    private Camera? _view;

    private Transform? FollowedBall => isTutorial ? target_BasketBall_Tutorial : target_BasketBall?.Transform;

    protected override Transform? MoveBall => FollowedBall;

    protected override bool InTutorial => isTutorial;

    /// <summary>
    /// Mirrors CameraControl: for a user defending north the glide ends at x = 7 here and at x = -7
    /// there.
    /// </summary>
    protected override Vector3 ResultEnd(bool userDefendsNorth) =>
        new(userDefendsNorth ? MoveEndX : -MoveEndX, MoveEndHeight, 0f);

    private Camera? MatchCamera => inPlay?.gameViewCamera?.Get<Camera>();

    protected override void OnEnabled()
    {
        _view ??= Get<Camera>();
        if (MatchCamera is { } match && match != _view)
        {
            // Same backdrop as the picture it takes over.
            if (_view != null) _view.ClearColor = match.ClearColor;
            match.Enabled = false;
        }
        if (_view != null) _view.Enabled = true;
    }

    protected override void OnDisabled()
    {
        _view ??= Get<Camera>();
        if (_view != null) _view.Enabled = false;
        // Skipped when the match camera is this very camera, which would otherwise be switched
        // straight back on.
        if (MatchCamera is { } match && match != _view) match.Enabled = true;
    }

    protected override void OnFirstFrame()
    {
        target = FollowedBall;
        if (target != null) Transform.Position = target.Position + StartOffset;
        y = StartYaw;
    }

    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        if (target == null) return;
        Transform.Position = target.Position;
        TakeYaw();
    }

    /// <summary>
    /// Puts the camera on the ball itself; the late frames that follow ease it back out to
    /// startingDistance.
    /// </summary>
    public override void Set_Trans()
    {
        isFollow = true;
        target = FollowedBall;
        if (target != null) Transform.Position = target.Position;
        TakeYaw();
    }

    /// <summary>Only manual rotation changes the yaw that is held; otherwise the next frame turns back to it.</summary>
    private void TakeYaw() => y = Rotations.ToEuler(Transform.Rotation).Y;

    protected override void OnLateFrame()
    {
        if (!isFollow) return;
        if (target == null && targetPolling) SetTarget(Runtime.FindWithTag(PlayerTag)?.Transform);
        if (target == null) return;

        float dt = Time.Delta;
        var input = InputState.Of(Runtime);
        Zoom(input.GetAxis("Mouse ScrollWheel"), dt);
        if (input.GetButton("Fire3") && isRotateY_mouse_Manually) RotateByHand(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y"), dt);
        if (isRotateY_mouse_Manually) final_rot_y = y;
        else y = final_rot_y;

        targetHeight = BallIsUp() ? RaisedHeight : GroundHeight;
        Transform.Rotation = Rotations.Euler(camXAngle, y, 0f);
        target = FollowTarget();
        if (target == null) return;

        var f = Transform.Forward;
        var at = BothSteeredMiddle() ?? target.Position + DefenceLean(target.Position);
        position = new Vector3(at.X - f.X * startingDistance, targetHeight - f.Y * startingDistance, at.Z - f.Z * startingDistance);
        rotation = Transform.Rotation;
        Transform.Position = Vector3.Lerp(Transform.Position, position, Math.Clamp(damp * dt, 0f, 1f));
    }

    private void Zoom(float wheel, float dt)
    {
        if (wheel > 0f) startingDistance = Math.Max(minDistance, startingDistance - dt * zoomSpeed);
        else if (wheel < 0f) startingDistance = Math.Min(maxDistance, startingDistance + dt * zoomSpeed);
    }

    /// <summary>
    /// The axis with the larger size wins, so one frame either orbits or tilts. An exact tie, such
    /// as h = 0.5 and v = -0.5, does neither. Tilt stays within minCameraAngle and maxCameraAngle;
    /// yaw has no limit.
    /// </summary>
    private void RotateByHand(float h, float v, float dt)
    {
        Mouse_X_h = h;
        Mouse_Y_v = v;
        float step = camRotationSpeed * dt;
        if (h > 0f && h > MathF.Abs(v)) Orbit(step);
        else if (h < 0f && h < -MathF.Abs(v)) Orbit(-step);
        else if (v > 0f && v > MathF.Abs(h)) camXAngle = Math.Min(maxCameraAngle, camXAngle + step);
        else if (v < 0f && v < -MathF.Abs(h)) camXAngle = Math.Max(minCameraAngle, camXAngle - step);
    }

    /// <summary>Turns the camera about the world up axis through the target.</summary>
    private void Orbit(float degrees)
    {
        var turn = Rotations.Euler(0f, degrees, 0f);
        var pivot = target!.Position;
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
        Transform.Rotation = turn * Transform.Rotation;
        y = Rotations.ToEuler(Transform.Rotation).Y;
    }

    /// <summary>
    /// Height alone is not enough: a ball above 2.5 in a player's hands must not raise the view, so
    /// it also has to be shot or free. The tutorial reads its state as NONE and therefore keeps the
    /// ground height.
    /// </summary>
    private bool BallIsUp()
    {
        var ball = FollowedBall;
        if (ball == null || ball.Position.Y <= RaisedHeight) return false;
        var state = isTutorial ? BallState.NONE : target_BasketBall?.state ?? BallState.NONE;
        return state is BallState.SHOOTING_BALL or BallState.FREE;
    }

    /// <summary>While the user's side defends, the picture leans this share of the way toward his player.</summary>
    public const float DefenceLeanShare = 0.5f;
    /// <summary>The lean goes no farther, so whoever holds the ball stays in the picture.</summary>
    public const float MaxDefenceLean = 3.5f;

    /// <summary>
    /// On defence (the other side holds the ball) the camera still follows the holder, leaning
    /// toward the user's player so he stays in the picture too; nothing otherwise, when nobody
    /// steers, when two do, or in the tutorial.
    /// </summary>
    private Vector3 DefenceLean(Vector3 followed)
    {
        // Two humans: leaning toward one of them would leave the other out; the picture follows the ball.
        if (isTutorial || inPlay is { ForTwo: true }) return Vector3.Zero;
        var user = inPlay?.userTeam;
        if (user is not { isUserTeam: true, enemyTeam.havingBall: true }) return Vector3.Zero;
        _PlayerInfo? steered = null;
        foreach (var p in user.player)
            if (p.curUserInput) steered = p;
        if (steered == null) return Vector3.Zero;
        var lean = VectorMath.Horizontal(steered.Transform.Position - followed) * DefenceLeanShare;
        float length = lean.Length();
        return length > MaxDefenceLean ? lean * (MaxDefenceLean / length) : lean;
    }

    /// <summary>Two steered players farther apart than this do not both fit the picture: it follows the ball instead.</summary>
    public const float BothInFrameSpan = 12f;

    /// <summary>When two humans play, the point between their two players while both fit the picture.</summary>
    private Vector3? BothSteeredMiddle()
    {
        if (isTutorial || inPlay is not { ForTwo: true } match) return null;
        _PlayerInfo? first = null, second = null;
        foreach (var p in match.player)
        {
            if (!p.curUserInput) continue;
            if (first == null) first = p;
            else second = p;
        }
        if (first == null || second == null) return null;
        Vector3 a = first.Transform.Position, b = second.Transform.Position;
        if (VectorMath.Horizontal(a - b).Length() > BothInFrameSpan) return null;
        return (a + b) * 0.5f;
    }

    /// <summary>
    /// A team counts only with both havingBall and an owner set; south is asked first, and the ball
    /// is the fallback.
    /// </summary>
    private Transform? FollowTarget()
    {
        if (isTutorial) return target_BasketBall_Tutorial;
        if (team_South is { havingBall: true, ballOwner: { } south }) return south.Transform;
        if (team_North is { havingBall: true, ballOwner: { } north }) return north.Transform;
        return target_BasketBall?.Transform;
    }
}
