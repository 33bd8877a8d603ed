/*
 * Checks the timing and end behaviour of tweens by ticking a bare Runtime, without canvas or
 * input. Setup gives a runtime with one object, and Run ticks it in equal steps, by default 0.02
 * s. Begin starts a tween from the object's present value, while tests that add a tween component
 * set its end value, duration and style by hand. Progress is read from Factor, from 0 to 1, or
 * from the transform or colour the tween drives.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;

namespace Hoops.Engine.Tests.UI;

public class TweenTests
{
    private static (Runtime rt, GameObject obj) Setup()
    {
        var rt = new Runtime();
        return (rt, rt.CreateObject("w"));
    }

    /// <summary>
    /// The second value passed to Tick is the real time of the frame. It equals the frame time
    /// unless a test gives another one to tell the two clocks apart.
    /// </summary>
    private static void Run(Runtime rt, int frames, float frame = 0.02f, float? real = null)
    {
        for (int i = 0; i < frames; i++) rt.Tick(frame, real ?? frame);
    }

    [Fact]
    public void At_time_scale_zero_game_time_tweens_hold_and_real_time_tweens_run()
    {
        var (rt, obj) = Setup();
        var game = TweenPosition.Begin(obj, 1f, new Vector3(100, 0, 0));
        var other = rt.CreateObject("popup");
        var real = TweenScale.Begin(other, 0.5f, new Vector3(2, 2, 2));
        real.UseRealTime = true;
        rt.Clock.TimeScale = 0f;
        // 10 frames of 0.02 s are 0.2 s of the 0.5 s duration: factor 0.4, and a scale of 1 + 0.4
        // * (2 - 1) = 1.4.
        Run(rt, 10, 0.02f, 0.02f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        Assert.Equal(0.4f, real.Factor, 3);
        Assert.Equal(1.4f, other.Transform.LocalScale.X, 3);

        rt.Clock.TimeScale = 0.5f;
        // Half speed turns 0.2 s into 0.1 s, a tenth of the way to 100.
        Run(rt, 10);                          // 0.1 s of game time
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);
        Assert.True(game.Enabled);
    }

    [Fact]
    public void Real_time_tweens_count_the_hosts_real_seconds_not_the_frame_time()
    {
        var (rt, obj) = Setup();
        var t = TweenPosition.Begin(obj, 1f, new Vector3(10, 0, 0));
        t.UseRealTime = true;
        // 5 * 0.05 s real time gives 0.25, where the frame time would give only 0.1.
        Run(rt, 5, frame: 0.02f, real: 0.05f);
        Assert.Equal(0.25f, t.Factor, 3);
    }

    [Fact]
    public void A_once_tween_finishes_exactly_once_at_its_end_after_its_delay()
    {
        var (rt, obj) = Setup();
        var t = TweenScale.Begin(obj, 0.1f, new Vector3(1.3f, 1.3f, 1f));
        t.Delay = 0.1f;
        int finished = 0;
        t.Finished += _ => finished++;
        // Five frames use up the delay, during which the scale must not move. The tween itself
        // takes the next five, so it ends on the tenth frame and not on the ninth.
        Run(rt, 5);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Run(rt, 4);
        Assert.Equal(0, finished);
        Run(rt, 1);
        Assert.Equal(1, finished);
        Assert.False(t.Enabled);
        // Compared without tolerance: the tween must land exactly on its target.
        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), obj.Transform.LocalScale);
        Run(rt, 10);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Rewind_play_forward_and_reverse_like_a_fade()
    {
        var rt = new Runtime();
        var black = UiWidget.Create<UiSprite>(rt.CreateObject("canvas").Transform, "black", Vector2.Zero, new Vector2(1280, 720));
        var fade = black.GameObject.Add<TweenAlpha>();
        // Kept off while its values are set; PlayForward starts it.
        fade.Enabled = false;
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = 0.2f;
        var ends = new List<float>();
        // Records the alpha at the moment of the event, which shows that the end value is applied
        // before Finished is raised.
        fade.Finished += f => ends.Add(black.Color.A);

        fade.ResetToBeginning();
        fade.PlayForward();
        Run(rt, 10);
        fade.PlayReverse();
        Run(rt, 5);
        Assert.Equal(0.5f, black.Color.A, 3);
        Run(rt, 5);
        fade.ResetToBeginning();              // rewinding in reverse goes to the end
        // Still two entries, so rewinding moves the alpha to 1 without raising Finished.
        Assert.Equal(new[] { 1f, 0f }, ends);
        Assert.Equal(1f, black.Color.A, 3);
    }

    [Fact]
    public void Loop_and_ping_pong_keep_going_and_rotation_turns_full_circles()
    {
        var (rt, obj) = Setup();
        var spin = obj.Add<TweenRotation>();
        // The angles are blended, not the end rotations: 0 and 360 degrees are the same
        // orientation and blending those would not turn the object at all.
        spin.To = new Vector3(0, 0, 360);
        spin.Duration = 1f;
        spin.Style = TweenStyle.Loop;
        var other = rt.CreateObject("bounce");
        var bounce = other.Add<TweenPosition>();
        bounce.To = new Vector3(0, 10, 0);
        bounce.Duration = 0.5f;
        bounce.Style = TweenStyle.PingPong;

        Run(rt, 65);                          // 1.3 s
        // 1.3 s of a 1 s loop leaves 0.3 of the second turn, which is 108 degrees.
        Assert.Equal(0.3f, spin.Factor, 3);
        Assert.Equal(108f, Rotations.ToEuler(obj.Transform.LocalRotation).Z, 1);
        Assert.Equal(6f, other.Transform.LocalPosition.Y, 3);   // 0.5 s up, 0.5 s down, 0.3 s of 0.5 up
        Assert.True(spin.Enabled && bounce.Enabled);
    }

    [Fact]
    public void A_tween_on_a_hidden_object_waits_and_a_finished_callback_may_restart_it()
    {
        var (rt, obj) = Setup();
        var t = TweenPosition.Begin(obj, 0.1f, new Vector3(10, 0, 0));
        obj.SetActive(false);
        Run(rt, 10);
        // 0.2 s went by, twice the duration, and none of it was counted while the object was
        // hidden.
        Assert.Equal(0f, t.Factor);
        obj.SetActive(true);
        int runs = 0;
        // Restarts only after the first finish. Five frames forward and five back fill the ten
        // below, so the restart has to survive the tween's own ending and raise a second Finished.
        t.Finished += tw => { if (++runs == 1) tw.PlayReverse(); };
        Run(rt, 10);
        Assert.Equal(2, runs);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }
}
