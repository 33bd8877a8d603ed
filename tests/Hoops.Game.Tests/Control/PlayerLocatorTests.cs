/*
 * Checks the arrow that points to a player outside the camera's view. Scene builds a camera, a
 * canvas arrow and a player with a locator, then ticks once; the tests read the arrow's
 * visibility, turn and position, all of which the locator updates as the runtime ticks.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Hoops.Game.Control;

namespace Hoops.Game.Tests.Control;

public class PlayerLocatorTests
{
    /// <summary>A camera at the origin looking along +z, and a locator on a player standing at <paramref name="at"/>.</summary>
    private static (Runtime Rt, PlayerLocator Locator, UiSprite Arrow) Scene(Vector3 at)
    {
        var rt = new Runtime();
        PlayerLocator locator = null!;
        UiSprite arrow = null!;
        rt.Build(() =>
        {
            var camera = rt.CreateObject("Camera").Add<Camera>();
            camera.FieldOfView = 60f;
            var canvas = rt.CreateObject("Canvas").Add<UiCanvas>();
            arrow = VirtualPad.BuildLocatorArrow(canvas.Transform);
            var player = rt.CreateObject("Player");
            player.Transform.Position = at;
            locator = player.Add<PlayerLocator>();
            locator.gameCamera = camera;
            locator.arrow = arrow;
        });
        // The arrow is judged only after this tick, once the locator has seen the player's
        // position and its camera.
        rt.Tick(0.02f);
        return (rt, locator, arrow);
    }

    /// <summary>
    /// A turn of 0 points down, 90 right, 180 up and -90 left. Corners lie halfway: left and above
    /// is -135, although the offset of -40 by 30 is not an even diagonal. A null marks a coordinate
    /// the row does not fix.
    /// </summary>
    [Theory]
    [InlineData(-40f, -1f, 10f, -90f, -590f, null)]   // far left
    [InlineData(40f, -1f, 10f, 90f, 590f, null)]      // far right
    [InlineData(0f, 30f, 10f, 180f, null, 310f)]      // above
    [InlineData(0f, -40f, 10f, 0f, null, -310f)]      // below
    [InlineData(-40f, 30f, 10f, -135f, -590f, 310f)]  // left and above
    [InlineData(40f, -40f, 10f, 45f, 590f, -310f)]    // right and below
    public void An_unseen_player_gets_an_arrow_at_the_nearest_edge_pointing_his_way(float x, float y, float z, float turn, float? ux, float? uy)
    {
        var (_, _, arrow) = Scene(new Vector3(x, y, z));
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(Rotations.Euler(0f, 0f, turn), arrow.Transform.LocalRotation);
        var p = arrow.Transform.LocalPosition;
        if (ux is { } ex) Assert.Equal(ex, p.X, 3);
        if (uy is { } ey) Assert.Equal(ey, p.Y, 3);
        // The range also covers the coordinate a row leaves null, so the arrow must stay within
        // the edges on both axes.
        Assert.InRange(p.X, -590f, 590f);
        Assert.InRange(p.Y, -310f, 310f);
    }

    [Fact]
    public void A_player_in_view_has_no_arrow_and_switching_the_locator_off_hides_it()
    {
        var (rt, locator, arrow) = Scene(new Vector3(0f, -1f, 10f));
        Assert.False(arrow.GameObject.ActiveSelf);

        // A move shows up on the next tick, so the arrow is checked after one.
        locator.Transform.Position = new Vector3(-40f, -1f, 10f);
        rt.Tick(0.02f);
        Assert.True(arrow.GameObject.ActiveSelf);
        // Switching the component off hides the arrow at once, with no tick in between.
        locator.Enabled = false;
        Assert.False(arrow.GameObject.ActiveSelf);
    }
}
