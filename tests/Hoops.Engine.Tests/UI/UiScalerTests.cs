using System.Numerics;
using Hoops.Engine.UI;

namespace Hoops.Engine.Tests.UI;

public class UiScalerTests
{
    [Theory]
    // screen w, h, screen point -> UI point
    [InlineData(1280, 720, 640f, 360f, 0f, 0f)]
    [InlineData(1280, 720, 0f, 0f, -640f, -360f)]
    [InlineData(1920, 1080, 1920f, 1080f, 640f, 360f)]      // same shape, scaled 1.5
    [InlineData(2560, 720, 640f, 0f, -640f, -360f)]         // wide: 640 px bars left and right
    [InlineData(2560, 720, 100f, 360f, -1180f, 0f)]         // in the bar: outside the layout
    [InlineData(1280, 1440, 0f, 360f, -640f, -360f)]        // tall: 360 px bars top and bottom
    [InlineData(1280, 1440, 1280f, 1080f, 640f, 360f)]
    [InlineData(640, 720, 320f, 360f, 0f, 0f)]              // narrow: scale 0.5, bars top and bottom
    [InlineData(640, 720, 640f, 540f, 640f, 360f)]
    public void Screen_pixels_map_into_the_letterboxed_layout_and_back(int w, int h, float sx, float sy, float ux, float uy)
    {
        var scaler = new UiScaler();
        scaler.Resize(w, h);
        var ui = scaler.ScreenToUi(new Vector2(sx, sy));
        Assert.Equal(ux, ui.X, 3);
        Assert.Equal(uy, ui.Y, 3);
        var back = scaler.UiToScreen(ui);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
        var viewport = scaler.ScreenToViewport(new Vector2(sx, sy));
        Assert.Equal(ui, UiScaler.ViewportToUi(viewport));
    }

    [Fact]
    public void A_minimised_window_keeps_the_last_good_size()
    {
        var scaler = new UiScaler();
        scaler.Resize(1920, 1080);
        scaler.Resize(0, 0);
        Assert.Equal(1.5f, scaler.Scale);
        Assert.Equal((1920, 1080), (scaler.ScreenWidth, scaler.ScreenHeight));
    }

    [Fact]
    public void Touches_reach_buttons_through_the_letterbox_of_a_wide_window()
    {
        var ui = new UiFixture();
        ui.Button("corner", 600, 320, 80, 80);              // the layout's top-right corner
        var f = new Hoops.Engine.Input.InputFrame { ScreenWidth = 2560, ScreenHeight = 1080 };
        // 2560 x 1080: scale 1.5, 320 px bars; the corner sits at x 320 + 1240 * 1.5 = 2180, y 680 * 1.5 = 1020.
        f.AddPointer(new Hoops.Engine.Input.PointerSample(0, 2180, 1020, true));
        Hoops.Engine.Input.InputState.Of(ui.Rt).Next = f;
        ui.Rt.Tick(0.02f);
        Assert.Equal(new[] { "corner press" }, ui.Events);
    }
}
