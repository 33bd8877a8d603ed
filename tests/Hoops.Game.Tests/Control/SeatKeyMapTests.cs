/*
 * Checks that two players can share one keyboard and two pads without reaching each other's team.
 * Frames are built by hand and pushed through the runtime's InputState, then read back through the
 * KeyMap of each seat. No match or scene is loaded; a bare Runtime is enough.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Game.Options;

namespace Hoops.Game.Tests.Control;

public class SeatKeyMapTests
{
    private static readonly GameAction[] Buttons = [GameAction.ButtonA, GameAction.ButtonS, GameAction.ButtonD, GameAction.Booster];

    /// <summary>
    /// Next only holds the coming frame; Advance makes it current, so the key maps read nothing new
    /// until both have run.
    /// </summary>
    private static void Show(Runtime rt, InputFrame frame)
    {
        var input = InputState.Of(rt);
        input.Next = frame;
        input.Advance();
    }

    [Fact]
    public void The_two_seats_default_keys_share_none_and_avoid_the_reserved_ones()
    {
        var one = KeyMap.DefaultKeys(Seat.One);
        var two = KeyMap.DefaultKeys(Seat.Two);
        Assert.Empty(one.Intersect(two));
        Assert.All(one.Concat(two), k => Assert.True(KeyMap.CanBind(k), $"{k} is reserved"));
    }

    [Fact]
    public void Every_default_key_of_both_seats_held_in_one_frame_registers_for_its_own_seat()
    {
        var rt = new Runtime();
        var frame = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        // Both press every button at once, 1P running up-right and 2P down-left.
        foreach (var seat in Seats.Both)
        {
            var keys = KeyMap.Of(rt, seat).Keys;
            foreach (var action in Buttons) frame.SetKey(keys[action], true);
            frame.SetKey(keys[seat == Seat.One ? GameAction.MoveUp : GameAction.MoveDown], true);
            frame.SetKey(keys[seat == Seat.One ? GameAction.MoveRight : GameAction.MoveLeft], true);
        }
        // An empty frame goes in first, so the keys change from up to down between two frames and
        // Pressed has a fresh press to report.
        Show(rt, new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        Show(rt, frame);

        foreach (var seat in Seats.Both)
        {
            var map = KeyMap.Of(rt, seat);
            Assert.All(Buttons, a => Assert.True(map.Pressed(a), $"{seat.Label()} {a}"));
        }
        // Up and right together give (1, 1): the two axes add up and the diagonal is not scaled to
        // length one.
        Assert.Equal(new Vector2(1f, 1f), KeyMap.Of(rt, Seat.One).Move());
        Assert.Equal(new Vector2(-1f, -1f), KeyMap.Of(rt, Seat.Two).Move());
    }

    [Fact]
    public void Each_pad_steers_its_own_seat_only()
    {
        var rt = new Runtime();
        var frame = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        // Pads count from zero, so pad 1 is the second seat's; pad 0 stays untouched and seat one
        // must read as idle.
        frame.Pad(1).Connected = true;
        frame.Pad(1).SetButton(GamepadButton.South, true);
        frame.Pad(1).LeftStick = new Vector2(0f, -1f);
        Show(rt, frame);

        Assert.True(KeyMap.Of(rt, Seat.Two).Held(GameAction.ButtonA));
        Assert.Equal(new Vector2(0f, -1f), KeyMap.Of(rt, Seat.Two).Move());
        Assert.False(KeyMap.Of(rt, Seat.One).Held(GameAction.ButtonA));
        Assert.Equal(Vector2.Zero, KeyMap.Of(rt, Seat.One).Move());
        // The single player's map reads the first pad, as it always has.
        Assert.False(KeyMap.Of(rt).Held(GameAction.ButtonA));
    }
}
