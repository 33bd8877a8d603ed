using Hoops.Engine.Platform;
using Hoops.Game.Frontend;

namespace Hoops.Game.Tests.Frontend;

public class SelfContainedPopupTests
{
    [Fact]
    public void Exit_and_disconnection_popups_freeze_the_game_and_give_its_speed_back()
    {
        using var f = new FrontendFixture();
        f.Runtime.Clock.TimeScale = 0.3f;
        var exit = f.Runtime.CreateObject("Exit").Add<UI_ExitPopUp>();
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        var gone = f.Runtime.CreateObject("Gone").Add<UI_EnemyDisconnectedPopUp>();
        gone.ButtonDelegate_Yes();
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
