using Hoops.Desktop.Rendering;
using Hoops.Engine.UI;

namespace Hoops.Desktop.Tests.Rendering;

public class ViewRectTests
{
    private static ViewRect In(int width, int height)
    {
        var letterbox = new UiScaler();
        letterbox.Resize(width, height);
        return ViewRect.Of(letterbox, 1f, height);
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    // Taller than the view: bars above and below; wider: bars at the sides.
    [InlineData(1400, 1000, 0, 106, 1400, 788)]
    [InlineData(2000, 720, 360, 0, 1280, 720)]
    public void The_view_fills_the_window_or_sits_between_even_bars(int width, int height, int x, int bottom, int viewWidth, int viewHeight) =>
        Assert.Equal(new ViewRect(x, bottom, viewWidth, viewHeight, height), In(width, height));

    [Fact]
    public void A_scroll_views_rectangle_lands_where_the_window_shows_it()
    {
        // At 1920 x 1080 a reference pixel is one and a half window pixels.
        Assert.Equal((150, 300, 300, 150), In(1920, 1080).ToWindow(100f, 200f, 200f, 100f));
        // Between bars it moves with the view; the top bar is counted from the window's top.
        Assert.Equal((100, 306, 200, 100), In(1400, 1000).ToWindow(100f * 1280f / 1400f, 200f * 1280f / 1400f, 200f * 1280f / 1400f, 100f * 1280f / 1400f));
        Assert.Equal((360, 0, 1280, 720), In(2000, 720).ToWindow(0f, 0f, 1280f, 720f));
    }
}
