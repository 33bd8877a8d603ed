using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// Dribbling on a spot with a ball in hand. The own shooter reads a swipe here: press in the
/// lower third of the screen (not over a widget), drag upward, and the shot goes when the
/// finger lifts, turns back down, or 0.5 s of real time have passed. Pixel y grows upward.
/// The keyboard (and a pad) fill the same gauge by holding a key and steer with left/right.
/// </summary>
public sealed class PlayerDribble_Shotderby : PlayerBase_ShotDerby
{
    public const float SwipeSeconds = 0.5f;
    public const float StartTop = 0.34f;
    public const float StartLeft = 0.16f;
    public const float StartRight = 0.86f;

    /// <summary>
    /// heightA is the screen's height in pixels and heightB the drag that fills the gauge: a height
    /// of 1000 gives 660, so a drag of 495 is a rate of 0.75.
    /// </summary>
    public float heightA, heightB;
    public bool isDown;
    public float swipeStartTime;
    public Vector3 swipeStartPos, swipeEndPos;

    /// <summary>The shot gauge's fill: it follows the finger up and never shrinks.</summary>
    public float gageFill;

    private readonly KeySwipe _keys = new();

    protected override void OnCreated() => stateType = PlayerState_ShotDerby.ShotDerby_Dribble;

    public override void StateAction_Start()
    {
        var p = player!;
        p.FaceGoal();
        p.ani?.Play_StateName(StateDictionary.PlayerAnimationState.Dribble_Idle, false);
        p.Create_Ball();
        ClearSwipe();
        if (p.isMe)
        {
            gageFill = 0f;
            UI_ShotDerbyIngame.instance?.Init_ShootGage(Get_CleanDis());
        }
        if (GameLogic_ShotderbyTutorial.instance != null) UI_ShotDerbyIngame.instance?.ShowTutorialHand(true);
        p.isSwipeStart = false;
    }

    public override void StateAction_Stop()
    {
        ClearSwipe();
        if (player != null) player.isSwipeStart = false;
    }

    /// <summary>
    /// Leaves gageFill as it is; StateAction_Start empties it when the own shooter next enters this
    /// state.
    /// </summary>
    private void ClearSwipe()
    {
        isDown = false;
        swipeStartTime = 0f;
        swipeStartPos = swipeEndPos = Vector3.Zero;
        _keys.Clear();
    }

    public float Get_CleanDis() => ShootSpots.CleanRate(player!.ShootAreaIndex());

    protected override void OnFrame()
    {
        var p = player;
        if (p == null || !p.isMe) return;
        var logic = GameLogic_Shotderby.instance;
        if (logic != null && (logic.isFinished || (logic.isPlayingOut && !isDown))) return;
        var input = InputState.Of(Runtime);
        heightA = input.ScreenHeight;
        heightB = heightA * SwipeAim.GaugeScreenShare;
        if (!isDown)
        {
            if (TryStartPointer(input)) return;
            // Keys go to a box or popup that is up, never to the gauge behind it.
            if (UiFocus.Of(Runtime).Top != null) return;
            if (_keys.TryStart(input)) Begin(default, Time.RealTimeSinceStartup);
            return;
        }
        if (_keys.Active) FollowKeys(input);
        else FollowPointer(input);
    }

    private bool TryStartPointer(InputState input)
    {
        if (!input.GetMouseButtonDown(MouseButton.Left) || input.ScreenWidth <= 0 || input.ScreenHeight <= 0) return false;
        var at = input.PointerPosition;
        float vx = at.X / input.ScreenWidth, vy = at.Y / input.ScreenHeight;
        if (vy < 0f || vy > StartTop || vx < StartLeft || vx > StartRight) return false;
        if (UiSystem.Of(Runtime).IsOverWidget(at)) return false;
        Begin(new Vector3(at.X, at.Y, 0f), Time.RealTimeSinceStartup);
        return true;
    }

    private void Begin(Vector3 at, float now)
    {
        swipeStartTime = now;
        swipeStartPos = at;
        if (GameLogic_ShotderbyTutorial.instance != null) UI_ShotDerbyIngame.instance?.ShowTutorialHand(false);
        player!.isSwipeStart = true;
        isDown = true;
    }

    private void FollowPointer(InputState input)
    {
        var at = input.PointerPosition;
        swipeEndPos = new Vector3(at.X, at.Y, 0f);
        float rate = SwipeAim.Rate(swipeEndPos.Y - swipeStartPos.Y, heightB);
        if (rate >= gageFill) Fill(rate);
        bool timeUp = Time.RealTimeSinceStartup - swipeStartTime >= SwipeSeconds;
        // The fill was raised just above, so a rate below it here means the finger has turned
        // back. The rate is clamped to 0 to 1, so dragging on past a full gauge does not end the
        // swipe.
        bool ended = timeUp || input.GetMouseButtonUp(MouseButton.Left) || !input.GetMouseButton(MouseButton.Left) || rate < gageFill;
        if (!ended) return;
        // An end below the start counts as zero length; its sideways part still turns the shot.
        if (swipeEndPos.Y < swipeStartPos.Y) swipeEndPos.Y = swipeStartPos.Y;
        EndSwipe();
    }

    private void FollowKeys(InputState input)
    {
        _keys.Follow(input, Time.UnscaledDelta);
        Fill(_keys.Rate);
        if (!_keys.Released) return;
        // The held gauge and the steer become the same numbers a finger would give.
        float dy = _keys.Rate * heightB;
        swipeStartPos = Vector3.Zero;
        // The tangent gives the sideways part whose angle from vertical equals the steer: dy 330
        // at 20 degrees gives about 120. At a zero rate both parts are zero and the steer has no
        // effect.
        swipeEndPos = new Vector3(dy * MathF.Tan(_keys.SteerDegrees * (MathF.PI / 180f)), dy, 0f);
        EndSwipe();
    }

    private void Fill(float rate)
    {
        gageFill = rate;
        UI_ShotDerbyIngame.instance?.Set_ShootGage(rate);
    }

    private void EndSwipe()
    {
        player!.isSwipeStart = false;
        isDown = false;
        _keys.Clear();
        Swipe();
    }

    /// <summary>Turns the swipe into an aim point at the hoop's height and shoots.</summary>
    public void Swipe()
    {
        var p = player!;
        var logic = GameLogic_Shotderby.instance;
        // The swipe must be read before ChangeState below, which calls StateAction_Stop and so
        // zeroes both positions.
        float dx = swipeEndPos.X - swipeStartPos.X, dy = swipeEndPos.Y - swipeStartPos.Y;
        int area = p.ShootAreaIndex();
        float rate = SwipeAim.Rate(dy, heightB);
        var local = SwipeAim.LocalDirection(SwipeAim.Deviation(dx, dy, area));
        var world = VectorMath.NormalizedOrZero(VectorMath.Horizontal(p.Transform.TransformDirection(local)));
        // At a distance of 6.8 (area 1, clean rate 0.75) a full gauge aims at 6.8 + 0.25 * 3 =
        // 7.55 and an empty one at 4.55.
        float distance = SwipeAim.Distance(p.RotationToGoal().Length(), rate, area);
        var origin = p.Transform.Position;
        var aim = new Vector3(origin.X + world.X * distance, logic?.HoopHeight ?? 0f, origin.Z + world.Z * distance);
        // When the item takes effect the aim is the hoop itself, whatever the swipe was.
        if (logic != null && logic.useItemClean && Runtime.Random.Value <= GameLogic_Shotderby.CleanItemChance)
            aim = new Vector3(logic.groundGoalPos.X, aim.Y, logic.groundGoalPos.Z);
        p.goalPos = aim;
        p.ChangeState(PlayerState_ShotDerby.ShotDerby_Shoot, false);
        if (logic != null && GameLogic_Shotderby.IsMultiMode())
            logic.SendPacket_Shoot(aim, p.Transform.Position, logic.isFeverMode, p.ball != null && p.ball.isSpecial);
    }
}
