using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private const float Eps = 1e-4f;

    private static Camera MakeCamera(Vector3 position, Quaternion rotation, float fov = 90f, int width = 200, int height = 100)
    {
        var rt = new Runtime();
        RenderWorld.Of(rt).SetScreenSize(width, height);
        var cam = rt.CreateObject("cam").Add<Camera>();
        cam.FieldOfView = fov;
        cam.Transform.Position = position;
        cam.Transform.Rotation = rotation;
        return cam;
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    // The same lens: the right edge at z = 5 is x = 10, the top edge y = 5; a ball counts as seen
    // while any of it is inside.
    [Theory]
    [InlineData(0f, 0f, 5f, 0.1f, false, true)]       // straight ahead
    [InlineData(0f, 0f, -5f, 1f, false, false)]       // behind
    [InlineData(0f, 0f, -0.5f, 1f, false, true)]      // round the eye, reaching in front
    [InlineData(10.5f, 0f, 5f, 0.1f, false, false)]   // just past the right edge
    [InlineData(10.5f, 0f, 5f, 0.3f, false, true)]    // its edge reaching back in
    [InlineData(0f, 5.5f, 5f, 0.3f, false, false)]    // above the top edge
    [InlineData(0f, 5.5f, 5f, 0.4f, false, true)]
    [InlineData(0f, 0f, 1002f, 1f, false, false)]     // beyond the far plane
    [InlineData(4.5f, 0f, 5f, 0.4f, true, false)]     // orthographic, size 2: half width 4
    [InlineData(4.5f, 0f, 5f, 0.6f, true, true)]
    public void A_ball_is_seen_while_any_of_it_is_inside_the_view(float x, float y, float z, float radius, bool orthographic, bool seen)
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        cam.FarClip = 1000f;
        cam.Orthographic = orthographic;
        cam.OrthographicSize = 2f;
        Assert.Equal(seen, cam.Sees(new Vector3(x, y, z), radius));
    }

    // fov 90 and aspect 2: at distance d the view spans +-d vertically and +-2d horizontally.
    [Theory]
    [InlineData(0f, 0f, 5f, 0.5f, 0.5f, 5f)]    // straight ahead: centre
    [InlineData(0f, 5f, 5f, 0.5f, 1f, 5f)]      // top edge
    [InlineData(10f, 0f, 5f, 1f, 0.5f, 5f)]     // right edge: +x is right in the court frame
    [InlineData(-10f, -5f, 5f, 0f, 0f, 5f)]     // bottom-left corner
    [InlineData(2f, 1f, 2f, 0.75f, 0.75f, 2f)]
    public void Identity_camera_maps_known_points(float x, float y, float z, float vx, float vy, float depth)
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Near(new Vector3(vx, vy, depth), cam.WorldToViewportPoint(new Vector3(x, y, z)));
        Near(new Vector3(vx * 200f, vy * 100f, depth), cam.WorldToScreenPoint(new Vector3(x, y, z)));
    }

    [Fact]
    public void Turned_and_moved_camera_sees_what_is_ahead_of_it_at_the_centre()
    {
        // Yaw 90 turns +z toward +x: the camera at (1, 2, 3) now looks along +x.
        var cam = MakeCamera(new Vector3(1f, 2f, 3f), Rotations.Euler(0f, 90f, 0f));
        Near(new Vector3(0.5f, 0.5f, 4f), cam.WorldToViewportPoint(new Vector3(5f, 2f, 3f)));
        // Its right is now -z.
        Assert.True(cam.WorldToViewportPoint(new Vector3(5f, 2f, 0f)).X > 0.5f);
    }

    [Fact]
    public void Pitched_down_camera_puts_the_floor_ahead_below_the_centre_line_only_when_nearer()
    {
        // Positive pitch tips forward down; a point on the view axis stays at the centre.
        var cam = MakeCamera(new Vector3(0f, 10f, 0f), Rotations.Euler(45f, 0f, 0f));
        Near(new Vector3(0.5f, 0.5f, 10f * MathF.Sqrt(2f)), cam.WorldToViewportPoint(new Vector3(0f, 0f, 10f)));
        Assert.True(cam.WorldToViewportPoint(new Vector3(0f, 0f, 5f)).Y < 0.5f);
    }

    [Fact]
    public void Point_behind_the_camera_is_mirrored_with_negative_depth()
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var v = cam.WorldToViewportPoint(new Vector3(2f, 1f, -2f));
        Near(new Vector3(0.25f, 0.25f, -2f), v);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    [InlineData(0.9f, 0.7f)]
    public void Ray_and_world_point_invert_the_projection(float vx, float vy)
    {
        var cam = MakeCamera(new Vector3(3f, 4f, -8f), Rotations.Euler(20f, -30f, 0f), fov: 60f, width: 1280, height: 720);
        var ray = cam.ViewportPointToRay(new Vector3(vx, vy, 0f));
        Assert.Equal(1f, ray.Direction.Length(), 4);
        var along = cam.WorldToViewportPoint(ray.GetPoint(7f));
        Near(new Vector3(vx, vy, 0f), along with { Z = 0f });

        var world = cam.ViewportToWorldPoint(new Vector3(vx, vy, 12f));
        Near(new Vector3(vx, vy, 12f), cam.WorldToViewportPoint(world));
    }

    [Fact]
    public void Orthographic_camera_maps_its_size_to_the_edges_regardless_of_distance()
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity, width: 1280, height: 720);
        cam.Orthographic = true;
        cam.OrthographicSize = 360f;
        Near(new Vector3(1f, 1f, 1f), cam.WorldToViewportPoint(new Vector3(640f, 360f, 1f)));
        Near(new Vector3(0f, 0.5f, 50f), cam.WorldToViewportPoint(new Vector3(-640f, 0f, 50f)));
        var ray = cam.ViewportPointToRay(new Vector3(0.75f, 0.5f, 0f));
        Near(Vector3.UnitZ, ray.Direction);
        Near(new Vector3(320f, 0f, cam.NearClip), ray.Origin);
    }

    [Fact]
    public void Screen_size_change_moves_screen_points_but_not_the_aspect_free_centre()
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        RenderWorld.Of(cam.Runtime).SetScreenSize(0, 0); // a minimised window: ignored
        Assert.Equal(2f, cam.Aspect);
        RenderWorld.Of(cam.Runtime).SetScreenSize(640, 480);
        Near(new Vector3(320f, 240f, 3f), cam.WorldToScreenPoint(new Vector3(0f, 0f, 3f)));
    }
}
