/*
 * Feeds keyboard and pad-stick frames to the input manager and checks that they reach the hub as
 * the same events the on-screen controls send. Keys are polled only between GameStart and GameEnd,
 * so tests begin with Polling unless the start itself is being tested. Press and Release change
 * the fixture's set of held keys and then play one frame; a key stays down through later frames
 * until it is released.
 */
using System.Numerics;
using Hoops.Engine.Input;
using static Hoops.Game.Vocabulary.UIEventEnum_Action;

namespace Hoops.Game.Tests.Control;

public class KeyboardTests
{
    private static PadFixture Polling()
    {
        var f = new PadFixture();
        f.Manager.GameStart();
        return f;
    }

    private static void Press(PadFixture f, params Key[] keys)
    {
        // Every key changes before the single Tick, so they all arrive in the same frame.
        foreach (var k in keys) f.Hold(k);
        f.Tick();
    }

    private static void Release(PadFixture f, params Key[] keys)
    {
        foreach (var k in keys) f.Lift(k);
        f.Tick();
    }

    [Theory]
    [InlineData(new[] { Key.Up }, -1f, 0f)]
    [InlineData(new[] { Key.Right }, 0f, 1f)]
    [InlineData(new[] { Key.Down, Key.Left }, 0.70710677f, -0.70710677f)]
    public void Arrows_steer_like_the_stick_and_letting_go_sends_one_stop(Key[] keys, float x, float z)
    {
        var f = Polling();
        Press(f, keys);
        f.Run(0.1f);
        // One frame from Press and five from Run make six moves. The release adds one stop and the
        // five frames after it add nothing, which gives seven.
        Assert.Equal(6, f.Moves.Count);
        Assert.All(f.Moves, m => Assert.Equal(new Vector3(x, 0f, z), m.Dir, new Vector3Tolerance(1e-5f)));

        Release(f, keys);
        f.Run(0.1f);
        Assert.Equal(7, f.Moves.Count);
        Assert.Equal((Vector3.Zero, false), f.Moves[^1]);
    }

    [Fact]
    public void A_pad_stick_below_the_threshold_does_not_move()
    {
        var f = Polling();
        // 0.25 on the pad: past its dead zone, short of the stick threshold of |v| + |h| = 0.3.
        for (int i = 0; i < 3; i++)
        {
            // The frame is written by hand and the runtime ticked directly, because the fixture's
            // own Tick would replace it with a frame that has no stick value.
            ref var next = ref f.Input.Next;
            next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720, LeftStick = new Vector2(0.25f, 0f) };
            f.Runtime.Tick(PadFixture.Frame);
        }
        Assert.Empty(f.Moves);
    }

    [Fact]
    public void Buttons_map_onto_the_pad_events()
    {
        var f = Polling();
        Press(f, Key.A);
        Assert.Empty(f.Actions);              // A acts on release
        Release(f, Key.A);
        Press(f, Key.S);
        Release(f, Key.S);
        Press(f, Key.Keypad0);                // keypad 0 acts on press
        Release(f, Key.Keypad0);
        Press(f, Key.D);
        Release(f, Key.D);
        Press(f, Key.Space);
        Release(f, Key.Space);
        Assert.Equal(
            [UIGameEvent_Abutton, UIGameEvent_Bbutton, UIGameEvent_Bbutton,
             UIGameEvent_CbuttonPress, UIGameEvent_CbuttonRelese, UIGameEvent_DbuttonPress, UIGameEvent_DbuttonRelese],
            f.Actions);
    }

    /// <summary>
    /// S acts on release too, or its press would already have sent B; when both keys go up
    /// together, A takes precedence.
    /// </summary>
    [Fact]
    public void A_released_with_S_in_the_same_frame_sends_only_A()
    {
        var f = Polling();
        Press(f, Key.A, Key.S);
        Release(f, Key.A, Key.S);
        Assert.Equal([UIGameEvent_Abutton], f.Actions);
    }

    [Fact]
    public void The_keyboard_booster_does_not_spend_the_gauge()
    {
        var f = Polling();
        // From zero the on-screen booster refuses to start, but Space still sends its press, and
        // 25 more frames bring no forced release.
        f.Pad.Joystick.boosterGage = 0f;
        Press(f, Key.Space);
        f.Run(0.5f);
        Assert.Equal([UIGameEvent_DbuttonPress], f.Actions);
        Assert.Equal(0f, f.Pad.Joystick.boosterGage);
    }

    [Fact]
    public void Keys_do_nothing_before_the_match_starts_or_after_it_ends_and_the_pad_follows()
    {
        var f = new PadFixture();
        // Hidden by hand, so that the later check proves GameStart shows the pad.
        f.Pad.Root.SetActive(false);
        Press(f, Key.Up, Key.D);
        Assert.Empty(f.Moves);
        Assert.Empty(f.Actions);

        f.Manager.GameStart();
        f.Manager.GameStart();                // twice: still one poller
        Assert.True(f.Pad.Root.ActiveSelf);
        // Up has been held since before the start, so this one frame sends one move for it, where
        // two pollers would send two. The press of D went unreported, but its release is sent.
        Release(f, Key.D);
        Assert.Single(f.Moves);
        Assert.Equal([UIGameEvent_CbuttonRelese], f.Actions);

        f.Manager.GameEnd();
        Assert.False(f.Pad.Root.ActiveSelf);
        // After GameEnd even the stop for a released arrow is not sent, so the count stays at one.
        Release(f, Key.Up);
        Assert.Single(f.Moves);
    }
}

internal sealed class Vector3Tolerance(float epsilon) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;
    /// <summary>
    /// Vectors within epsilon count as equal and so must share a hash code, which a constant
    /// guarantees.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
