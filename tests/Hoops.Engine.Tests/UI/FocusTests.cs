/*
 * Checks focus that moves between buttons without a pointer, together with wheel scrolling, the
 * scroll bar, the guard on freshly opened screens and the Back action. Tests group buttons under
 * UiFocusScope objects on a UiFixture and get the runtime's focus through UiFocus.Of. After scopes
 * are shown or hidden they call Refresh before reading Top, Places or Focused. Moves, presses and
 * Back are called on the focus directly, while the opening guard is tested with the fixture's
 * mouse.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>
    /// Adds a bare object with a scope, under the canvas unless a parent is given. Scopes made
    /// later are drawn over earlier ones, so the order of calls in a test decides which is topmost.
    /// </summary>
    private static UiFocusScope Scope(UiFixture ui, string name, Transform? parent = null)
    {
        var obj = ui.Rt.CreateObject(name, parent ?? ui.Canvas.Transform);
        return obj.Add<UiFocusScope>();
    }

    [Fact]
    public void The_topmost_scope_owns_the_focus_a_joined_one_counts_only_under_its_owner_and_unscoped_buttons_never()
    {
        var ui = new UiFixture();
        // Sits on the canvas outside any scope, so it must never turn up in Places.
        ui.Button("hud", 500, 300, 50, 50);
        var lobby = Scope(ui, "lobby");
        var play = ui.Button("play", 0, 0, 100, 50, lobby.Transform);
        var bar = Scope(ui, "bar");
        // The bar was created after the lobby and would otherwise be the topmost scope. Joined, it
        // adds its buttons to the lobby's places and leaves the lobby as Top.
        bar.Joins = lobby;
        ui.Button("options", 0, 300, 100, 50, bar.Transform);
        var focus = UiFocus.Of(ui.Rt);
        focus.Refresh();
        Assert.Same(lobby, focus.Top);
        Assert.Equal(["play", "options"], focus.Places.Select(b => b.GameObject.Name));
        Assert.Same(play, focus.Focused);

        // A popup drawn over it takes everything; closed, the lobby's focus is where it was.
        var popup = Scope(ui, "popup");
        var ok = ui.Button("ok", 0, 0, 100, 50, popup.Transform);
        popup.First = ok;
        focus.Refresh();
        Assert.Equal(["ok"], focus.Places.Select(b => b.GameObject.Name));
        // Press acts on the focused button like a click and returns true. With nothing focused it
        // returns false, as the end of the test shows.
        Assert.True(focus.Press());
        Assert.Contains("ok click", ui.Events);
        popup.GameObject.SetActive(false);
        focus.Refresh();
        Assert.Same(play, focus.Focused);

        // The bar is still active here, but a joined scope cannot own the focus alone, so Top
        // becomes null.
        lobby.GameObject.SetActive(false);
        focus.Refresh();
        Assert.Null(focus.Top);
        Assert.Null(focus.Focused);
        Assert.False(focus.Press());
    }

    [Fact]
    public void Moves_go_to_the_nearest_place_in_line_before_any_off_to_the_side_and_stop_at_the_edge()
    {
        var ui = new UiFixture();
        var grid = Scope(ui, "grid");
        // Indexed by row from the top and column from the left: centres at x -200, 0, 200 and y
        // 150, 0, -150.
        var b = new UiButton[3, 3];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                b[row, col] = ui.Button($"b{row}{col}", -200 + col * 200, 150 - row * 150, 120, 80, grid.Transform);
        // Nearer along but off the row: only when nothing is in line.
        var off = ui.Button("off", 90, 60, 40, 40, grid.Transform);
        var focus = UiFocus.Of(ui.Rt);
        focus.Refresh();
        focus.FocusOn(b[1, 0]);
        Assert.True(focus.Move(Vector2.UnitX));
        Assert.Same(b[1, 1], focus.Focused);
        // The case "off" is there for: it lies only 90 along but 60 above, and its lower edge at
        // 40 just meets the row's upper edge. The button in line wins although it is 200 away.
        Assert.True(focus.Move(Vector2.UnitX));
        Assert.Same(b[1, 2], focus.Focused);
        // Nothing lies further right, so Move returns false and the focus stays, as the next move
        // down from the same column confirms.
        Assert.False(focus.Move(Vector2.UnitX));
        // Y points up in UI units, so minus Y moves down.
        Assert.True(focus.Move(-Vector2.UnitY));
        Assert.Same(b[2, 2], focus.Focused);
        focus.FocusOn(b[0, 0]);
        Assert.True(focus.Move(-Vector2.UnitY));
        Assert.Same(b[1, 0], focus.Focused);
        focus.FocusOn(off);
        // Nothing is in line to the right of "off". Both candidates are 110 along, and the middle
        // row is 60 off to the side against 90 for the top row, so the middle one is taken.
        Assert.True(focus.Move(Vector2.UnitX));
        Assert.Same(b[1, 2], focus.Focused);

        // The pointer over a place moves the focus there; over nothing it stays.
        focus.HoverAt(new Vector2(-200, -150));
        Assert.Same(b[2, 0], focus.Focused);
        focus.HoverAt(new Vector2(600, 300));
        Assert.Same(b[2, 0], focus.Focused);
    }

    [Fact]
    public void A_place_inside_a_list_scrolls_into_view_the_wheel_scrolls_the_list_under_the_pointer_and_the_bar_follows()
    {
        var ui = new UiFixture();
        var screen = Scope(ui, "screen");
        var view = ui.Add<UiScrollView>("view", 0, 0, 400, 200, screen.Transform);
        var content = ui.Rt.CreateObject("content", view.Transform);
        view.Content = content.Transform;
        var rows = new UiButton[5];
        // The view shows y from -100 to 100, so rows 2 to 4 start fully clipped.
        for (int i = 0; i < rows.Length; i++) rows[i] = ui.Button($"row{i}", 0, 60 - i * 100, 380, 80, content.Transform);
        var track = ui.Add<UiSprite>("track", 210, 0, 10, 200, screen.Transform);
        var thumb = ui.Add<UiSprite>("thumb", 0, 0, 10, 200, track.Transform);
        var bar = track.GameObject.Add<UiScrollBar>();
        (bar.View, bar.Thumb) = (view, thumb);
        var focus = UiFocus.Of(ui.Rt);
        focus.Refresh();
        // Rows 60 .. -340 with 80 high: 480 of content in a 200 view.
        Assert.Equal(280f, view.MaxOffset, 1e-3f);
        for (int i = 1; i < rows.Length; i++)
        {
            // Rows clipped by the view still count as places, otherwise the focus would stop at
            // the last visible row.
            Assert.True(focus.Move(-Vector2.UnitY));
            focus.Refresh();
        }
        Assert.Same(rows[4], focus.Focused);
        // The last row's bottom edge is at -380 and must rise to the view's bottom at -100, which
        // takes the full 280.
        Assert.Equal(view.MaxOffset, view.Offset, 1e-3f);
        // The bar follows the view during a tick, so one is needed before its sizes are read.
        ui.Rt.Tick(0.02f);
        Assert.True(track.Enabled && thumb.Enabled);
        // The thumb takes the visible share of the track: 200 * 200 / 480 = 83.3.
        Assert.Equal(200f * 200f / 480f, thumb.Size.Y, 1e-2f);
        // At the end of the list the thumb rests on the track's bottom: 100 - 41.7 gives a centre
        // at -58.3.
        Assert.Equal(-(100f - thumb.Size.Y / 2f), thumb.Transform.LocalPosition.Y, 1e-2f);

        // A positive wheel value scrolls back towards the top. The result tells whether a list was
        // under the pointer, so x 600, outside the view, gives false.
        Assert.True(focus.Wheel(Vector2.Zero, 2f));
        Assert.Equal(view.MaxOffset - 2f * UiFocus.WheelStep, view.Offset, 1e-3f);
        Assert.False(focus.Wheel(new Vector2(600, 0), 2f));

        // A list that fits shows no bar.
        for (int i = 2; i < rows.Length; i++) rows[i].GameObject.SetActive(false);
        // Rows 0 and 1 remain, from 100 down to -80: 180 of content fits in 200.
        view.ResetPosition();
        focus.Refresh();
        ui.Rt.Tick(0.02f);
        Assert.False(track.Enabled || thumb.Enabled);
    }

    [Fact]
    public void A_press_lands_on_a_screen_a_click_opened_only_once_it_has_been_up_a_moment()
    {
        var ui = new UiFixture();
        var open = ui.Button("open", -300, 0, 100, 100);
        var menu = Scope(ui, "menu");
        menu.GameObject.SetActive(false);
        open.Clicked += () => menu.GameObject.SetActive(true);
        // Placed exactly over "open", so a second tap at the same point lands on it.
        ui.Button("back", -300, 0, 100, 100, menu.Transform);
        // A double click: the second lands on the screen the first opened.
        ui.Tap(-300, 0);
        ui.Tap(-300, 0);
        Assert.DoesNotContain("back click", ui.Events);
        // Runs idle frames until the guard time has passed, after which the same tap must work.
        for (float t = 0f; t < UiFocus.OpeningGuardSeconds; t += 0.02f) ui.Rt.Tick(0.02f);
        ui.Tap(-300, 0);
        Assert.Contains("back click", ui.Events);

        // Opened some other way (a key), it takes a press at once.
        menu.GameObject.SetActive(false);
        // A second without input keeps the earlier click from being taken as the cause of the next
        // opening.
        for (float t = 0f; t < 1f; t += 0.02f) ui.Rt.Tick(0.02f);
        menu.GameObject.SetActive(true);
        // Clears the earlier "back click", which would otherwise satisfy the last check by itself.
        ui.Events.Clear();
        ui.Tap(-300, 0);
        Assert.Contains("back click", ui.Events);
    }

    [Fact]
    public void Back_goes_to_the_topmost_scopes_own_back_else_to_the_newest_handler_that_takes_it()
    {
        var ui = new UiFixture();
        var heard = new List<string>();
        var focus = UiFocus.Of(ui.Rt);
        // A handler returns true when it has dealt with Back and false to pass it on to the next
        // older one.
        focus.AddBack(() => { heard.Add("game"); return true; });
        focus.AddBack(() => { heard.Add("passes"); return false; });
        var popup = Scope(ui, "popup");
        popup.Back = () => heard.Add("popup");
        ui.Button("ok", 0, 0, 100, 50, popup.Transform);
        focus.Refresh();
        // The popup is topmost and has its own Back, so neither handler is asked.
        focus.Back();
        popup.GameObject.SetActive(false);
        focus.Refresh();
        focus.Back();
        Assert.Equal(["popup", "passes", "game"], heard);
    }
}
