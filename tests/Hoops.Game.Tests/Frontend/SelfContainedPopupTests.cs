/*
 * Creates exit popups and an advert directly on the runtime, with no lobby, and checks the clock
 * speed and the shown state they leave behind.
 */
using Hoops.Engine.Platform;
using Hoops.Game.Frontend;

namespace Hoops.Game.Tests.Frontend;

public class SelfContainedPopupTests
{
    [Fact]
    public void Exit_popups_freeze_the_game_and_give_its_speed_back_one_over_another()
    {
        using var f = new FrontendFixture();
        f.Runtime.Clock.TimeScale = 0.3f;
        var exit = f.Runtime.CreateObject("Exit").Add<UI_ExitPopUp>();
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        var second = f.Runtime.CreateObject("Exit again").Add<UI_ExitPopUp>();
        second.ButtonDelegate_No();
        // The first popup still holds the freeze; the earlier speed, 0.3 and not 1, comes back
        // only when the last one closes.
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        exit.ButtonDelegate_No();
        Assert.Equal(0.3f, f.Runtime.Clock.TimeScale);
        Assert.False(f.Runtime.QuitRequested);
    }

    [Fact]
    public void An_interstitial_shows_the_advert_and_answers_nothing()
    {
        using var f = new FrontendFixture();
        var ads = new AdvertService(f.Runtime);
        ads.ShowInterstitial();
        Assert.True(ads.IsShowing);
        f.Seconds(AdvertService.DefaultCountdownSeconds + 0.2f);
        ads.Close();
        Assert.False(ads.IsShowing);
    }
}
