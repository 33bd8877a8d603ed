/*
 * Plays simulated touches on the on-screen pad and checks what reaches the hub's listeners, first
 * for the stick and the buttons, then for the booster gauge behind the D button. Each test builds
 * its own PadFixture, whose Tick plays one 0.02 s frame with or without a finger on the screen.
 * Moves and actions collect in the fixture's Moves and Actions lists in the order they arrive.
 * Expected event counts therefore follow from frame counts, and gauge levels from the seconds held
 * or released.
 */
using System.Numerics;
using Hoops.Engine.Input;
using Hoops.Game.Control;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Tests.Control;

public class JoystickTests
{
    /// <summary>
    /// The finger offset (dx, dy) becomes the unit vector (-dy, 0, dx) / length: (30, 30) has
    /// length 42.43, which gives (-0.7071, 0, 0.7071). The distance is lost, so 40 pixels out
    /// already sends a full-length direction.
    /// </summary>
    [Theory]
    // finger offset (layout pixels) → court direction: up is −x, right is +z
    [InlineData(0f, 40f, -1f, 0f)]
    [InlineData(40f, 0f, 0f, 1f)]
    [InlineData(0f, -40f, 1f, 0f)]
    [InlineData(-40f, 0f, 0f, -1f)]
    [InlineData(30f, 30f, -0.70710677f, 0.70710677f)]
    public void Stick_directions_map_onto_the_court(float dx, float dy, float x, float z)
    {
        var f = new PadFixture();
        f.Tick(f.StickCentreOnScreen + new Vector2(dx, dy));
        // The fixture's opening tick has no finger down and sends no move, so one touched frame
        // has to give exactly one entry.
        var (dir, pressed) = Assert.Single(f.Moves);
        Assert.True(pressed);
        Assert.Equal(x, dir.X, 5);
        Assert.Equal(0f, dir.Y);
        Assert.Equal(z, dir.Z, 5);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]   // bars left and right
    [InlineData(2560, 1600)]  // twice the size, bars above and below
    public void The_stick_centre_is_found_through_the_letterbox(int width, int height)
    {
        // The push is meant in layout pixels and so is multiplied by the fixture's Scale: at twice
        // the size, 100 layout pixels are 200 on the screen.
        var f = new PadFixture(width, height);
        // Straight up from the centre, past the travel: the handle tops out on its circle.
        f.Tick(f.StickCentreOnScreen + new Vector2(0f, 100f * f.Scale));
        var (dir, _) = Assert.Single(f.Moves);
        Assert.Equal(new Vector3(-1f, 0f, 0f), dir);
        Assert.Equal(new Vector2(0f, VirtualPad.StickRadius), f.Stick.Handle);
    }

    [Fact]
    public void A_touch_within_a_pixel_of_the_centre_sends_nothing_and_leaves_the_handle()
    {
        var f = new PadFixture();
        // The offset is about 0.85 pixels long and is held for five frames, so neither the first
        // touch nor a repeat may send a move.
        f.Run(0.1f, f.StickCentreOnScreen + new Vector2(0.6f, 0.6f));
        Assert.Empty(f.Moves);
        Assert.Equal(Vector2.Zero, f.Stick.Handle);
    }

    [Fact]
    public void Dragging_past_the_radius_keeps_the_handle_on_the_circle_while_the_direction_follows()
    {
        var f = new PadFixture();
        var centre = f.StickCentreOnScreen;
        // The first frame presses inside the travel; the second drags the same pointer about 212
        // pixels out along the diagonal, so the handle's X and Y must stay equal on the circle.
        f.Tick(centre + new Vector2(20f, 0f));
        f.Tick(centre + new Vector2(150f, 150f));
        Assert.Equal(VirtualPad.StickRadius, f.Stick.Handle.Length(), 3);
        Assert.Equal(f.Stick.Handle.X, f.Stick.Handle.Y, 3);
        var last = f.Moves[^1].Dir;
        Assert.Equal(-0.70710677f, last.X, 5);
        Assert.Equal(0.70710677f, last.Z, 5);
    }

    [Fact]
    public void Holding_still_keeps_sending_and_release_sends_exactly_one_stop_then_the_handle_springs_back()
    {
        var f = new PadFixture();
        f.Run(0.2f, f.StickCentreOnScreen + new Vector2(0f, 50f));
        // 0.2 s at 0.02 s a frame is 10 frames, and each sends a move although the finger does not
        // shift.
        Assert.Equal(10, f.Moves.Count);
        Assert.All(f.Moves, m => Assert.True(m.Pressed));

        f.Run(0.1f);
        // Five frames pass without a finger, yet only one of them may report the stop.
        var stops = f.Moves.Where(m => !m.Pressed).ToList();
        Assert.Single(stops);
        Assert.Equal(Vector3.Zero, stops[0].Dir);
        Assert.False(f.Moves[^1].Pressed);
        // After 0.1 s the handle is already on its way back; a second later it must be at exactly
        // zero, not just near it.
        Assert.True(f.Stick.Handle.Length() < 50f);

        f.Run(1f);
        Assert.Equal(Vector2.Zero, f.Stick.Handle);
    }

    [Fact]
    public void With_events_off_nothing_reaches_a_listener()
    {
        var f = new PadFixture();
        // A full gauge and a started match rule out the other causes of silence, an empty booster
        // and keys that are not polled, which leaves enableEvent as the one thing tested.
        f.Pad.Joystick.boosterGage = 1f;
        f.Manager.GameStart();
        f.Hub.enableEvent = false;
        f.Run(0.1f, f.StickCentreOnScreen + new Vector2(0f, 50f));
        f.Tick();
        foreach (var b in new[] { f.Pad.sprite_A, f.Pad.sprite_B, f.Pad.sprite_C, f.Pad.sprite_D }) f.Tap(f.OnScreen(b));
        f.Hold(Key.Up);
        f.Hold(Key.A);
        f.Tick();
        f.Lift(Key.Up);
        f.Lift(Key.A);
        f.Tick();
        Assert.Empty(f.Moves);
        Assert.Empty(f.Actions);
    }

    [Fact]
    public void The_buttons_send_their_events()
    {
        var f = new PadFixture();
        f.Tap(f.OnScreen(f.Pad.sprite_A));
        f.Tap(f.OnScreen(f.Pad.sprite_B));
        // Held for three frames, C still gives one press and one release, while A and B give a
        // single event per tap.
        f.Tap(f.OnScreen(f.Pad.sprite_C), frames: 3);
        Assert.Equal(
            [UIEventEnum_Action.UIGameEvent_Abutton, UIEventEnum_Action.UIGameEvent_Bbutton,
             UIEventEnum_Action.UIGameEvent_CbuttonPress, UIEventEnum_Action.UIGameEvent_CbuttonRelese],
            f.Actions);
    }

    [Fact]
    public void Without_a_hub_the_stick_still_moves_its_handle()
    {
        var f = new PadFixture(withHub: false);
        f.Run(0.1f, f.StickCentreOnScreen + new Vector2(0f, 50f));
        Assert.Equal(new Vector2(0f, 50f), f.Stick.Handle);
        f.Tick();
        // No assertion follows this tap: the test passes as long as a button without a hub throws
        // nothing.
        f.Tap(f.OnScreen(f.Pad.sprite_A));
    }
}

public class BoosterGaugeTests
{
    private static PadFixture Started(float gage)
    {
        var f = new PadFixture();
        f.Pad.Joystick.boosterGage = gage;
        // The level is set before the gauge is started, so draining and refilling are measured
        // from it.
        f.Pad.Joystick.Start_BoosterGage();
        return f;
    }

    private static int Releases(PadFixture f) => f.Actions.Count(a => a == UIEventEnum_Action.UIGameEvent_DbuttonRelese);

    [Fact]
    public void A_full_gauge_lasts_two_seconds_then_switches_the_booster_off_while_still_held()
    {
        var f = Started(1f);
        var d = f.OnScreen(f.Pad.sprite_D);
        // The gauge drains by 0.5 a second, so after 97 frames (1.94 s) about 0.03 is left and no
        // release has been sent. The next five frames carry it past two seconds.
        f.Run(1.94f, d);
        Assert.Equal([UIEventEnum_Action.UIGameEvent_DbuttonPress], f.Actions);
        f.Run(0.1f, d);
        Assert.Equal(1, Releases(f));
        Assert.Equal(0f, f.Pad.Joystick.boosterGage);

        // Still held: no refill under the finger.
        f.Run(1f, d);
        Assert.Equal(0f, f.Pad.Joystick.boosterGage);
        Assert.Equal(UI_JoyStick.BoosterEmptyTint, f.Pad.Joystick.sprite_Man!.Color);

        // Let go: the release is sent again, and the gauge refills at 0.1 a second.
        f.Tick();
        // The first release came from the gauge running out and the second from the finger
        // lifting, so listeners can get a release when the booster is already off.
        Assert.Equal(2, Releases(f));
        f.Run(2f);
        // 2 s at 0.1 a second gives 0.2; the two-decimal comparison absorbs the one frame before
        // it, worth 0.002.
        Assert.Equal(0.2f, f.Pad.Joystick.boosterGage, 2);
        Assert.Equal(f.Pad.Joystick.boosterGage, f.Pad.Joystick.sprite_BoosterGage!.FillAmount, 2);
        Assert.Equal(UI_JoyStick.BoosterReadyTint, f.Pad.Joystick.sprite_Man.Color);
    }

    /// <summary>
    /// The middle case sits exactly on the limit and stays silent, so the limit itself does not
    /// count as enough.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.1f, 0)]
    [InlineData(0.05f, 0)]
    public void A_booster_sounds_only_above_a_tenth_of_the_gauge_but_runs_either_way(float gage, int sounds)
    {
        var f = Started(gage);
        // A level g lasts 2g seconds, so the extra 0.1 s empties it with the finger still down:
        // 0.5 is held for 1.1 s. The one release in the list is therefore the forced one.
        f.Run(gage * 2f + 0.1f, f.OnScreen(f.Pad.sprite_D));
        Assert.Equal(sounds, f.BoosterSounds);
        Assert.Equal([UIEventEnum_Action.UIGameEvent_DbuttonPress, UIEventEnum_Action.UIGameEvent_DbuttonRelese], f.Actions);
    }

    [Fact]
    public void An_empty_gauge_does_not_start_the_booster()
    {
        var f = Started(0f);
        // The press handler is called directly, with no pointer involved, so the refusal has to
        // come from the handler itself.
        f.Pad.Joystick.ButtonDelegate_DbuttonPress();
        Assert.Empty(f.Actions);
        Assert.False(f.Pad.Joystick.isBoosterPress);
        f.Run(1f);
        Assert.Equal(0.1f, f.Pad.Joystick.boosterGage, 2);
    }
}
