using System.Numerics;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;
using static Hoops.Game.ShotDerby.ShotderbyGoalType;

namespace Hoops.Game.Tests.ShotDerby;

/// <summary>Real contest shots on the real court: the ball's flight, its kind, the points and what follows.</summary>
public class ShotTests
{
    private static (HeadlessDerby, UiSprite) Derby()
    {
        var d = HeadlessDerby.Load(3);
        var hud = d.Runtime.CreateObject("Hud").Add<UI_ShotDerbyIngame>();
        hud.sprite_GoalType = d.Runtime.CreateObject("sprite_GoalType", hud.Transform).Add<UiSprite>();
        return (d, hud.sprite_GoalType);
    }

    private static void PlaceOn(HeadlessDerby d, int spot)
    {
        var s = d.Shooter;
        s.curPosIndex = s.movePosIndex = spot;
        s.Transform.Position = d.Logic.shootPosArray[spot];
        s.FaceGoal();
    }

    /// <summary>(spot, aim offset from the ring centre) → what the ball makes of it.</summary>
    [Theory]
    [InlineData(0, 0f, 0f, true, GoalType_Clean, 1050, "clean Shot")]
    [InlineData(12, 0f, -0.1f, true, GoalType_Normal, 600, "nice")]       // off the rim and in
    [InlineData(16, 0f, -0.4f, true, GoalType_Bank, 1000, "bank Shot")]   // off the board and in
    [InlineData(0, 0f, -0.2f, false, GoalType_Normal, 0, "oops")]        // off the rim and out
    [InlineData(0, 0f, 1.5f, false, GoalType_Clean, 0, "miss")]          // an air ball
    public void A_shot_is_classed_by_what_it_touched(int spot, float dx, float dz, bool goal, ShotderbyGoalType type, int points, string text)
    {
        var (d, shown) = Derby();
        using var _ = d;
        d.Logic.Start_SingleMode();
        PlaceOn(d, spot);
        var s = d.Shooter;
        var ball = s.ball!;
        Assert.Equal((goal, type), ExactShot.Play(d, new Vector3(dx, 0f, dz)));
        Assert.Equal(points, d.Logic.curScore);
        Assert.Equal(text, shown.SpriteName);
        Assert.Equal(goal ? 0 : -1, d.Logic.comboCount);
        // After the ball came down the shooter walks on to another spot and dribbles there with a new ball.
        Assert.True(s.IsInState(PlayerState_ShotDerby.ShotDerby_Move));
        Assert.NotEqual(spot, s.movePosIndex);
        d.Run(3f);
        Assert.True(s.IsInState(PlayerState_ShotDerby.ShotDerby_Dribble));
        Assert.Equal(d.Logic.shootPosArray[s.movePosIndex], s.Transform.Position);
        Assert.NotSame(ball, s.ball);
    }

    /// <summary>
    /// Whole bot games in which a ball once stayed on the rim for good (wedged against the board,
    /// or on the ring where it runs along z), so the clock never ended: they end now.
    /// </summary>
    [Theory]
    [InlineData(6UL)]
    [InlineData(73UL)]
    public void A_ball_stuck_on_the_rim_is_pushed_off_and_the_game_ends(ulong seed)
    {
        var outcome = Hoops.Game.Simulation.DerbyGame.Play(seed);
        Assert.True(outcome.Finished, outcome.Line());
    }

    /// <summary>
    /// A ball dropped onto the side of the ring where a push along it never moves it (found by the
    /// stuck-ball sweep, where it lay 7 s): it is pushed up and out, then lifted clear, and falls.
    /// </summary>
    [Fact]
    public void A_ball_lying_on_the_side_of_the_ring_is_lifted_clear_and_falls_within_two_seconds()
    {
        using var d = HeadlessDerby.Load(1);
        d.Start();
        var ring = d.Logic.goal!.Transform.Position;
        var ball = d.Runtime.Instantiate(d.Shooter.ballTemplate!, ring, System.Numerics.Quaternion.Identity);
        var body = ball.Get<Hoops.Engine.Physics.RigidBody>()!;
        body.IsKinematic = false;
        body.UseGravity = true;
        ball.Transform.Position = ring + new Vector3(-0.21645913f, 0.0843062f, -0.077752f);
        body.Velocity = new Vector3(-0.043688476f, 0f, 0.1665951f);
        float t = 0f;
        for (; t < 4f && ball.Transform.Position.Y > Hoops.Game.Match.StillBallWatch.OffFloorHeight; t += HeadlessMatch.FrameSeconds) d.Frame();
        Assert.True(t < 2f, $"the ball still lay up at the ring after {t:0.00} s, at {ball.Transform.Position}");
    }

    /// <summary>
    /// A ball wedged between the back of the ring and the board where no push frees it (found in
    /// the attract mode's second contest): after its pushes its shot ends as a miss and the shooter walks on.
    /// </summary>
    [Fact]
    public void A_ball_no_push_can_free_ends_its_shot_as_a_miss()
    {
        using var d = HeadlessDerby.Load(5);
        d.Start();
        var s = d.Shooter;
        s.ChangeState(PlayerState_ShotDerby.ShotDerby_Shoot, false);
        var ball = s.ball!;
        for (int i = 0; i < 200 && ball.Transform.Parent != null; i++) d.Frame();
        Assert.Null(ball.Transform.Parent);
        var body = ball.Get<Hoops.Engine.Physics.RigidBody>()!;
        var wedged = new Vector3(-0.18200427f, 3.190061f, -12.294908f);
        for (int i = 0; i < 200 && !ball.IsDestroyed; i++)
        {
            // Held where it lodged: whatever the pushes do, it goes nowhere.
            ball.Transform.Position = wedged;
            body.Velocity = Vector3.Zero;
            d.Frame();
        }
        Assert.True(ball.IsDestroyed);
        Assert.Equal(-1, d.Logic.comboCount);
        Assert.False(s.IsInState(PlayerState_ShotDerby.ShotDerby_Shoot));
    }

    /// <summary>A mouse swipe straight up at the clean length, pressed in the lower middle of the screen.</summary>
    [Fact]
    public void A_clean_length_swipe_with_the_mouse_scores_from_the_first_spot()
    {
        using var d = HeadlessDerby.Load(5);
        d.Start();
        var input = InputState.Of(d.Runtime);
        float rate = ShootSpots.CleanRate(1);
        Swipe(d, input, 640f, 80f, 0f, rate * 720f * SwipeAim.GaugeScreenShare, 8);
        Assert.True(d.Shooter.IsInState(PlayerState_ShotDerby.ShotDerby_Shoot));
        d.Run(2.5f);
        Assert.Equal(1050, d.Logic.curScore);
        Assert.Equal(1, d.Logic.tally.clean);
    }

    [Theory]
    [InlineData(640f, 300f)]   // above the lower third
    [InlineData(100f, 80f)]    // in the left strip
    [InlineData(1200f, 80f)]   // in the right strip
    public void A_press_outside_the_shooting_area_starts_no_swipe(float x, float y)
    {
        using var d = HeadlessDerby.Load(5);
        d.Start();
        var input = InputState.Of(d.Runtime);
        Swipe(d, input, x, y, 0f, 300f, 8);
        Assert.True(d.Shooter.IsInState(PlayerState_ShotDerby.ShotDerby_Dribble));
        Assert.False(d.Shooter.isSwipeStart);
    }

    [Fact]
    public void A_swipe_held_past_half_a_second_shoots_by_itself()
    {
        using var d = HeadlessDerby.Load(5);
        d.Start();
        var input = InputState.Of(d.Runtime);
        Mouse(input, 640f, 80f, true);
        d.Frame();
        Assert.True(d.Shooter.isSwipeStart);
        for (int i = 0; i < 24; i++)
        {
            Mouse(input, 640f, 80f + i * 5f, true);
            d.Frame();
        }
        Assert.True(d.Shooter.IsInState(PlayerState_ShotDerby.ShotDerby_Dribble));
        Mouse(input, 640f, 80f + 130f, true);
        d.Frame();
        d.Frame();
        Assert.True(d.Shooter.IsInState(PlayerState_ShotDerby.ShotDerby_Shoot));
    }

    [Fact]
    public void Every_fifth_own_ball_is_special_and_scores_double()
    {
        using var d = HeadlessDerby.Load(5);
        var s = d.Shooter;
        Assert.Equal(1, s.createBallCount);
        for (int ball = 2; ball <= 5; ball++)
        {
            s.ball!.Transform.SetParent(null);
            s.ball.DestroyBall();
            s.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, false);
            Assert.Equal(ball == 5, s.ball!.isSpecial);
        }
        d.Logic.GoalSuccess(s, GoalType_Clean, false, s.ball!.isSpecial);
        Assert.Equal(2100, d.Logic.curScore);
    }

    [Fact]
    public void The_keyboard_fills_the_same_gauge_and_shoots_on_release()
    {
        using var d = HeadlessDerby.Load(5);
        d.Start();
        var input = InputState.Of(d.Runtime);
        var dribble = (PlayerDribble_Shotderby)d.Shooter.currentState!;
        input.Next.ScreenWidth = 1280;
        input.Next.ScreenHeight = 720;
        input.Next.SetKey(Key.Space, true);
        // 0.75 of a gauge is held for three quarters of a second.
        d.Run(0.76f);
        Assert.InRange(dribble.gageFill, 0.72f, 0.78f);
        input.Next.SetKey(Key.Space, false);
        d.Frame();
        Assert.True(d.Shooter.IsInState(PlayerState_ShotDerby.ShotDerby_Shoot));
        d.Run(2.5f);
        Assert.True(d.Logic.curScore > 0, "a held clean-length shot from the first spot goes in");
    }

    private static void Mouse(InputState input, float x, float y, bool down)
    {
        ref var next = ref input.Next;
        next.ScreenWidth = 1280;
        next.ScreenHeight = 720;
        next.ClearPointers();
        next.MouseButtons = down ? MouseButton.Left : MouseButton.None;
        next.AddPointer(new PointerSample(0, x, y, down));
    }

    private static void Swipe(HeadlessDerby d, InputState input, float x, float y, float dx, float dy, int frames)
    {
        for (int i = 0; i <= frames; i++)
        {
            float f = i / (float)frames;
            Mouse(input, x + dx * f, y + dy * f, true);
            d.Frame();
        }
        Mouse(input, x + dx, y + dy, false);
        d.Frame();
    }
}
