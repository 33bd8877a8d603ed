/*
 * Checks how mouse input reaches widgets: which one is hit, which events it gets and in what
 * order. Each test builds its own UiFixture, places widgets in UI units around the centre of a
 * 1280 x 720 layout, and drives the mouse one frame per call. Buttons made with the fixture's
 * Button method write "name event" into the shared Events list, so one comparison checks both the
 * target and the order. The hit-test case sends no input and calls Layout itself before HitTest.
 */
using System.Numerics;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;

namespace Hoops.Engine.Tests.UI;

public class EventRoutingTests
{
    [Fact]
    public void The_topmost_widget_under_the_finger_gets_the_press_and_the_click()
    {
        var ui = new UiFixture();
        // "back" covers -200 to 200 and "front" covers 0 to 200 across, so x 150 lies in both,
        // -150 only in "back" and 600 in neither.
        ui.Button("back", 0, 0, 400, 400);
        ui.Button("front", 100, 0, 200, 200);   // later sibling: drawn over "back"
        ui.Tap(150, 0);
        ui.Tap(-150, 0);
        ui.Tap(600, 0);                          // nothing there
        Assert.Equal(new[] { "front press", "front release", "front click", "back press", "back release", "back click" }, ui.Events);
    }

    [Fact]
    public void Depth_decides_over_creation_order_and_children_draw_over_parents()
    {
        var ui = new UiFixture();
        var low = ui.Button("low", 0, 0, 200, 200);
        var high = ui.Button("high", 0, 0, 200, 200);
        // -1 puts "high" under "low" although it was created later, so the first tap goes to
        // "low".
        high.Depth = -1;
        ui.Tap(0, 0);
        var child = ui.Button("child", 0, 0, 50, 50, high.Transform);
        // The child keeps its own Depth, yet it rises with its parent: the draw list runs back to
        // front as low, high, child.
        high.Depth = 5;
        ui.Tap(0, 0);
        Assert.Equal(new[] { "low press", "low release", "low click", "child press", "child release", "child click" }, ui.Events);
        Assert.Equal(new UiWidget[] { low, high, child }, ui.Ui.DrawList);
    }

    [Fact]
    public void A_blocking_panel_swallows_presses_meant_for_buttons_behind_it_and_hidden_ones_do_not()
    {
        var ui = new UiFixture();
        ui.Button("pause", 0, 0, 100, 100);
        var popup = ui.Add<UiPanel>("popup", 0, 0, 1280, 720);
        popup.Depth = 10;
        popup.BlocksInput = true;
        ui.Button("resume", 200, 0, 100, 100, popup.Transform);
        // This tap lands on the panel, which covers "pause" and records nothing, so it must leave
        // no trace in Events.
        ui.Tap(0, 0);
        ui.Tap(200, 0);
        // Hiding the panel hides "resume" with it. The next tap at 200 then finds nothing, since
        // "pause" ends at 50, and the one at 0 reaches "pause" again.
        popup.GameObject.SetActive(false);
        ui.Tap(200, 0);
        ui.Tap(0, 0);
        Assert.Equal(new[] { "resume press", "resume release", "resume click", "pause press", "pause release", "pause click" }, ui.Events);
    }

    [Fact]
    public void Dragging_off_a_button_releases_it_without_a_click_and_drags_follow_the_finger()
    {
        var ui = new UiFixture();
        ui.Button("pad", 0, 0, 100, 100);
        ui.Mouse(0, 0, true);
        ui.Mouse(30, 0, true);
        ui.Mouse(30, 0, true);      // still: no drag
        ui.Mouse(300, 0, true);     // the press stays with the pad though the finger left it
        // Let go at 300, far outside the pad's edge at 50: the pad still gets its release, but no
        // click.
        ui.Mouse(300, 0, false);
        Assert.Equal(new[] { "pad press", "pad drag", "pad drag", "pad release" }, ui.Events);
    }

    [Fact]
    public void A_disabled_button_swallows_taps_and_one_disabled_mid_press_still_releases()
    {
        var ui = new UiFixture();
        var item = ui.Button("item", 0, 0, 100, 100);
        // "under" also covers the tapped point, so if a disabled button let taps through, "under
        // press" would show up in Events.
        ui.Button("under", 0, 0, 300, 300).Depth = -1;
        item.Interactable = false;
        ui.Tap(0, 0);
        Assert.Empty(ui.Events);
        Assert.Equal(UiButton.DisabledTint.R, item.DrawColor.R, 4);

        item.Interactable = true;
        ui.Mouse(0, 0, true);
        // Disabled between press and release: the release still arrives, so each press stays
        // paired with one, and only the click is withheld.
        item.Interactable = false;
        ui.Mouse(0, 0, false);
        Assert.Equal(new[] { "item press", "item release" }, ui.Events);
    }

    [Fact]
    public void Hit_tests_follow_rotation_scale_and_pivot()
    {
        var ui = new UiFixture();
        var bar = ui.Add<UiButton>("bar", 0, 0, 200, 20);
        bar.Transform.LocalRotation = Hoops.Engine.Core.Rotations.Euler(0, 0, 90);   // now tall and thin
        // No frame runs in this test, so Layout is called by hand after each change. Turned by 90
        // degrees, the 200 x 20 bar reaches 10 to each side and 100 up and down.
        ui.Ui.Layout();
        Assert.Same(bar, ui.Ui.HitTest(new Vector2(0, 90)));
        Assert.Null(ui.Ui.HitTest(new Vector2(90, 0)));

        bar.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        // A pivot of (0, 0) makes the position the lower left corner. Doubled in scale, the bar
        // covers 0 to 400 by 0 to 40, so (390, 35) is inside and (-5, 5) is not.
        bar.Pivot = new Vector2(0, 0);
        bar.Transform.LocalScale = new Vector3(2, 2, 1);
        ui.Ui.Layout();
        Assert.Same(bar, ui.Ui.HitTest(new Vector2(390, 35)));
        Assert.Null(ui.Ui.HitTest(new Vector2(-5, 5)));
        // IsOverWidget takes screen pixels, unlike HitTest, hence the conversion.
        Assert.True(ui.Ui.IsOverWidget(ui.Ui.Scaler.UiToScreen(new Vector2(10, 10))));
    }

    [Fact]
    public void A_scroll_view_takes_over_a_drag_started_on_a_button_and_clips_what_is_outside()
    {
        var ui = new UiFixture();
        var view = ui.Add<UiScrollView>("list", 0, 0, 400, 300);
        var content = ui.Rt.CreateObject("content", view.Transform);
        view.Content = content.Transform;
        // Ten rows of 100 from the top of the view down: 1000 long, 300 shown.
        for (int i = 0; i < 10; i++) ui.Button("row" + i, 0, 100 - i * 100, 380, 100, content.Transform);

        ui.Tap(0, -200);                       // row 3 lies below the view: clipped, so the tap hits nothing
        Assert.Empty(ui.Events);

        ui.Mouse(0, 100, true);                // press row 0 ...
        ui.Mouse(0, 105, true);                // ... a small move is still the button's drag
        ui.Mouse(0, 160, true);                // ... a longer one becomes a scroll
        ui.Mouse(0, 2000, true);               // way past the end: clamped
        ui.Mouse(0, 2000, false);
        // The takeover gives the button its release without a click, and the later moves no longer
        // reach it as drags.
        Assert.Equal(new[] { "row0 press", "row0 drag", "row0 release" }, ui.Events);
        Assert.Equal(700f, view.MaxOffset, 3);
        Assert.Equal(700f, view.Offset, 3);

        ui.Events.Clear();
        // Row 7 starts at 100 - 700 = -600, and the offset of 700 lifts it to 100.
        ui.Tap(0, 100);                        // row 7 is now at the top
        Assert.Equal(new[] { "row7 press", "row7 release", "row7 click" }, ui.Events);
        view.ResetPosition();
        Assert.Equal(Vector3.Zero, content.Transform.LocalPosition);
    }

    [Fact]
    public void Routing_and_layout_allocate_nothing_once_running()
    {
        var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("hud", 0, 0, 1280, 720);
        for (int i = 0; i < 30; i++)
        {
            // Made with Add, not Button, because the fixture's handlers build strings and would
            // spoil the count.
            var b = ui.Add<UiButton>("b" + i, i * 10 - 300, 0, 40, 40, panel.Transform);
            b.Depth = i % 3;
            b.Clicked += () => { };
            // Ping-pong tweens never finish, so the widgets keep changing size during the measured
            // frames.
            TweenScale.Begin(b.GameObject, 1f, new Vector3(2, 2, 1)).Style = TweenStyle.PingPong;
        }
        // Warm-up: whatever is allocated only on first use happens before the count starts. The
        // button is held for three frames of every four, so presses, moves and releases all occur.
        for (int i = 0; i < 20; i++) ui.Mouse(i, 0, i % 4 != 3);
        // The counter is per thread, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) ui.Mouse(i % 50, 0, i % 4 != 3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
