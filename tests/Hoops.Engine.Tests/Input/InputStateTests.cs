/*
 * Checks how InputState turns raw per-frame samples into key and button edges, touches and named
 * axes. A test puts a frame into Next and ticks the runtime; the tick takes the sample over and
 * compares it with the one before, so edges, phases and movement need consecutive ticks.
 * InputState.Of gives the state that belongs to a runtime, which lets Feed and the test body work
 * on the same one.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Engine.Tests.Input;

// The diagnostics sink is process-wide: classes that capture it run one at a time.
[Collection("Diagnostics sink")]
public class InputStateTests
{
    /// <summary>
    /// The frame is passed by ref so that a lambda changes the caller's own frame; Action has no
    /// form that takes a ref parameter.
    /// </summary>
    private delegate void Fill(ref InputFrame frame);

    /// <summary>
    /// Builds a new frame on each call, so nothing stays held unless it is given again. The
    /// pointers go in first, then fill may change the frame, and the tick makes it current.
    /// </summary>
    private static void Feed(Runtime rt, Fill? fill = null, params PointerSample[] pointers)
    {
        var f = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        foreach (var p in pointers) f.AddPointer(p);
        fill?.Invoke(ref f);
        InputState.Of(rt).Next = f;
        rt.Tick(0.02f);
    }

    [Theory]
    // held per frame -> (down, held, up) seen on the last frame
    [InlineData(new[] { false, true }, true, true, false)]
    [InlineData(new[] { true, true }, false, true, false)]
    [InlineData(new[] { true, false }, false, false, true)]
    [InlineData(new[] { true, false, false }, false, false, false)]
    [InlineData(new[] { false, false }, false, false, false)]
    public void Key_edges_last_exactly_one_frame(bool[] heldPerFrame, bool down, bool held, bool up)
    {
        var rt = new Runtime();
        var input = InputState.Of(rt);
        // The same pattern drives a key and a pad button together, since both must follow the same
        // edge rules. With true, false, false the release shows on the second frame and is gone on
        // the third.
        foreach (var h in heldPerFrame)
        {
            var f = new InputFrame();
            f.SetKey(Key.Space, h);
            f.SetButton(GamepadButton.East, h);
            input.Next = f;
            rt.Tick(0.02f);
        }
        Assert.Equal((down, held, up), (input.GetKeyDown(Key.Space), input.GetKey(Key.Space), input.GetKeyUp(Key.Space)));
        Assert.Equal((down, held, up), (input.GetButtonDown(GamepadButton.East), input.GetButton(GamepadButton.East), input.GetButtonUp(GamepadButton.East)));
        // A key that was never set must stay up, so holding one key does not leak into another.
        Assert.False(input.GetKey(Key.D));
    }

    [Fact]
    public void Edges_are_seen_by_everything_in_the_frame_even_when_the_host_writes_mid_frame()
    {
        var rt = new Runtime();
        var input = InputState.Of(rt);
        var f = new InputFrame();
        f.SetKey(Key.D, true);
        input.Next = f;
        rt.Tick(0.02f);
        input.Next = default; // the host gathering the next frame must not change this one
        Assert.True(input.GetKeyDown(Key.D));
        Assert.True(input.GetKey(Key.D));
    }

    [Fact]
    public void Touch_phases_follow_the_pointer_from_down_to_up()
    {
        var rt = new Runtime();
        var input = InputState.Of(rt);
        var seen = new List<(TouchPhase, Vector2, Vector2)>();
        // Feeds one frame and records the touch if there is one, so frames without a touch leave
        // no entry and the six calls below give four.
        void Step(params PointerSample[] p)
        {
            Feed(rt, null, p);
            Assert.True(input.TouchCount <= 1);
            if (input.TouchCount == 1) seen.Add((input.GetTouch(0).Phase, input.GetTouch(0).Position, input.GetTouch(0).Delta));
        }
        Step(new PointerSample(0, 10, 20, false));   // hovering mouse: no touch
        Step(new PointerSample(0, 10, 20, true));
        Step(new PointerSample(0, 15, 18, true));
        Step(new PointerSample(0, 15, 18, true));
        // The release is reported at the new position with its last movement of (1, 0); the same
        // sample repeated afterwards gives no touch.
        Step(new PointerSample(0, 16, 18, false));
        Step(new PointerSample(0, 16, 18, false));
        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(10, 20), Vector2.Zero),
            (TouchPhase.Moved, new Vector2(15, 18), new Vector2(5, -2)),
            (TouchPhase.Stationary, new Vector2(15, 18), Vector2.Zero),
            (TouchPhase.Ended, new Vector2(16, 18), new Vector2(1, 0)),
        }, seen);
    }

    [Fact]
    public void A_finger_missing_from_the_next_frame_ends_where_it_was()
    {
        var rt = new Runtime();
        var input = InputState.Of(rt);
        Feed(rt, null, new PointerSample(1, 5, 5, true), new PointerSample(2, 50, 60, true));
        // The second finger is left out instead of being sent as up. It is still reported once, as
        // Ended, at its last position and with no movement.
        Feed(rt, null, new PointerSample(1, 5, 5, true));
        Assert.Equal(2, input.TouchCount);
        Assert.Equal(new Touch(1, new Vector2(5, 5), Vector2.Zero, TouchPhase.Stationary), input.GetTouch(0));
        Assert.Equal(new Touch(2, new Vector2(50, 60), Vector2.Zero, TouchPhase.Ended), input.GetTouch(1));
    }

    /// <summary>
    /// Letter keys do not move these axes. Past the dead zone the stick value is used as it is, so
    /// 0.6 stays 0.6; with Right held the sum of 1.6 is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { Key.Left, Key.Up }, 0f, 0f, -1f, 1f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.S, Key.D, Key.W, Key.Space }, 0f, 0f, 0f, 0f)]
    [InlineData(new Key[0], 0.1f, -0.15f, 0f, 0f)]          // inside the dead zone
    [InlineData(new Key[0], 0.6f, -0.8f, 0.6f, -0.8f)]
    [InlineData(new[] { Key.Right }, 0.6f, 0f, 1f, 0f)]     // keys and stick add, clamped
    public void Horizontal_and_vertical_axes_come_from_arrows_and_left_stick(Key[] keys, float sx, float sy, float h, float v)
    {
        var rt = new Runtime();
        // The parameter type has to be written out, because a lambda with a ref parameter needs it
        // here.
        Feed(rt, (ref InputFrame f) =>
        {
            foreach (var k in keys) f.SetKey(k, true);
            f.LeftStick = new Vector2(sx, sy);
        });
        var input = InputState.Of(rt);
        Assert.Equal(h, input.GetAxis("Horizontal"), 5);
        Assert.Equal(v, input.GetAxis("Vertical"), 5);
    }

    [Fact]
    public void Mouse_axes_and_unknown_names()
    {
        var rt = new Runtime();
        var lines = new List<string>();
        using (Diagnostics.Capture(lines))
        {
            // Sets the pointer position that the next frame's movement is measured from.
            Feed(rt, null, new PointerSample(0, 100, 100, false));
            Feed(rt, (ref InputFrame f) => { f.Wheel = 1f; f.MouseButtons = MouseButton.Middle; }, new PointerSample(0, 130, 90, false));
            var input = InputState.Of(rt);
            // The pointer moved by (30, -10), so the axes report a tenth of the distance in pixels
            // and keep its sign.
            Assert.Equal(3f, input.GetAxis("Mouse X"), 4);
            Assert.Equal(-1f, input.GetAxis("Mouse Y"), 4);
            Assert.Equal(1f, input.GetAxis("Mouse ScrollWheel"));
            // The named button "Fire3" answers to the middle mouse button set above.
            Assert.True(input.GetButton("Fire3"));
            Assert.Equal(0f, input.GetAxis("Strafe"));
            // The second read of the same unknown name also returns 0 but must not add another
            // line, so polling on each frame does not flood the log.
            Assert.Equal(0f, input.GetAxis("Strafe"));
            Assert.Single(lines, l => l.Contains("\"Strafe\""));
        }
    }
}
