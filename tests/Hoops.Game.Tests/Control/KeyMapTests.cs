/*
 * Exercises the key map on a bare Runtime: rebinding with swaps, the steering axes and their
 * hints, a live hint label, and the capture that waits for a new key. Fresh fetches the map and
 * the input state that go with one runtime, and Frame then feeds that same runtime. Each Frame
 * call states what is down now, so a press or a release exists just as the difference between two
 * successive calls.
 */
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Game.Options;

namespace Hoops.Game.Tests.Control;

public class KeyMapTests
{
    private static (KeyMap Map, InputState Input, Runtime Runtime) Fresh()
    {
        var rt = new Runtime();
        return (KeyMap.Of(rt), InputState.Of(rt), rt);
    }

    /// <summary>Makes a frame with these keys and buttons held current.</summary>
    private static void Frame(Runtime rt, Key? key = null, GamepadButton? button = null)
    {
        // The frame starts with nothing down, so a call without a key or button lets go of
        // whatever the previous frame held.
        var frame = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        if (key is { } k) frame.SetKey(k, true);
        if (button is { } b) frame.SetButton(b, true);
        var input = InputState.Of(rt);
        // Next has to be filled before Advance, which turns it into the current frame that the map
        // is asked about.
        input.Next = frame;
        input.Advance();
    }

    [Fact]
    public void Binding_a_key_another_action_holds_swaps_the_two_and_restore_puts_every_key_back()
    {
        var (map, _, _) = Fresh();
        // ButtonD starts on D and ButtonS on S. Taking S for ButtonD hands D to ButtonS, so
        // neither action loses its key.
        map.Keys.Bind(GameAction.ButtonD, Key.S);
        Assert.Equal(Key.S, map.Keys[GameAction.ButtonD]);
        Assert.Equal(Key.D, map.Keys[GameAction.ButtonS]);
        // The pad swaps the same way: Back gives up Select to ButtonA and takes South from it.
        map.Pad.Bind(PadSlot.Back, GamepadButton.South);
        Assert.Equal(GamepadButton.Select, map.Pad[PadSlot.ButtonA]);

        map.Keys.Bind(GameAction.MoveUp, Key.W);
        map.Keys.RestoreDefaults();
        map.Pad.RestoreDefaults();
        foreach (var action in Enum.GetValues<GameAction>()) Assert.Equal(map.Keys.Default(action), map.Keys[action]);
        Assert.Equal(GamepadButton.South, map.Pad[PadSlot.ButtonA]);
        Assert.Equal(Key.Escape, map.Keys[GameAction.Back]);
    }

    [Fact]
    public void The_movement_keys_steer_the_axes_and_the_hints_name_them()
    {
        var (map, input, rt) = Fresh();
        Assert.Equal("Arrows", map.MoveHint());
        map.Keys.Bind(GameAction.MoveUp, Key.W);
        map.Keys.Bind(GameAction.MoveLeft, Key.A);   // takes pass A's key; pass A gets Left
        Assert.Equal(Key.Left, map.Keys[GameAction.ButtonA]);
        Assert.Equal("W A Down Right", map.MoveHint());

        // After the rebinding W drives the vertical axis to +1, while the Up arrow belongs to no
        // movement action and leaves it at 0.
        Frame(rt, Key.W);
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Frame(rt, Key.Up);
        Assert.Equal(0f, input.GetAxis("Vertical"));
        Frame(rt, Key.A);
        Assert.Equal(-1f, input.GetAxis("Horizontal"));
        Assert.True(map.Held(GameAction.MoveLeft));
        Assert.False(map.Held(GameAction.ButtonA));
    }

    [Fact]
    public void A_pad_button_answers_for_its_slots_action_and_keypad_0_passes_only_while_unbound()
    {
        var (map, _, rt) = Fresh();
        Frame(rt, button: GamepadButton.RightTrigger);
        Assert.True(map.Pressed(GameAction.ButtonD));
        Frame(rt);
        Assert.True(map.Released(GameAction.ButtonD));

        map.Pad.Bind(PadSlot.ShootTrigger, GamepadButton.LeftShoulder);
        Frame(rt, button: GamepadButton.RightTrigger);
        Assert.False(map.Held(GameAction.ButtonD));

        Frame(rt, Key.Keypad0);
        Assert.True(map.SecondPassPressed());
        map.Keys.Bind(GameAction.Booster, Key.Keypad0);
        // This empty frame lifts keypad 0, held since the earlier check. Without it the next frame
        // would continue the old hold, and Pressed would see no new press.
        Frame(rt);
        Frame(rt, Key.Keypad0);
        Assert.False(map.SecondPassPressed());
        Assert.True(map.Pressed(GameAction.Booster));
    }

    [Fact]
    public void A_key_hint_follows_the_map_while_shown()
    {
        var (map, _, rt) = Fresh();
        var label = Hoops.Engine.UI.UiWidget.Create<Hoops.Engine.UI.UiLabel>(rt.CreateObject("Canvas").Transform, "hint", default, default);
        var hint = label.GameObject.Add<Hoops.Game.Control.KeyHint>();
        (hint.action, hint.format) = (GameAction.Back, "{0} to resume");
        label.GameObject.SetActive(false);
        label.GameObject.SetActive(true);
        Assert.Equal("Escape to resume", label.Text);
        // No tick runs between the binding and the check, so the label has to change within the
        // Bind call itself.
        map.Keys.Bind(GameAction.Back, Key.P);
        Assert.Equal("P to resume", label.Text);
    }

    [Theory]
    [InlineData(Key.F11)]
    [InlineData(Key.Enter)]
    [InlineData(Key.KeypadEnter)]
    [InlineData(Key.Escape)]   // the back key cancels instead
    public void A_remap_passes_over_keys_it_cannot_take_and_waits_for_the_next(Key refused)
    {
        var (map, input, rt) = Fresh();
        var capture = new RemapCapture(map, input, rt.Clock);
        capture.Start(GameAction.ButtonD);
        // Frame advances the input but not the clock, so this tick is what moves time on from the
        // start of the capture.
        rt.Tick(0.02f);
        Frame(rt, refused);
        // A refused key leaves the capture active and the binding untouched; K then ends it and is
        // bound.
        Assert.False(capture.Poll());
        Assert.True(capture.Active);
        Frame(rt, Key.K);
        Assert.True(capture.Poll());
        Assert.False(capture.Active);
        Assert.Equal(Key.K, map.Keys[GameAction.ButtonD]);
    }
}
