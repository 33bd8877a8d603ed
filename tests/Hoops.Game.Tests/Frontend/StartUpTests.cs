/*
 * Follows the game from the launch scene through the loading bar to the lobby, and checks how the
 * device locale becomes a language. The flow tests load a scene by name, then advance frames or
 * seconds until a named object or the lobby instance appears. The loading bar's object exists just
 * while a load is being shown, so its presence or absence marks the stage reached. The locale
 * tests call the parser and the language choice directly, except the last, which sends a locale
 * through the splash.
 */
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Platform;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using Hoops.Game.Options;
using Hoops.Game.Scenes;

namespace Hoops.Game.Tests.Frontend;

public class StartUpTests
{
    [Fact]
    public void Splash_leads_to_the_menu_and_the_bar_acts_only_once_its_load_reports_exactly_one()
    {
        using var f = new FrontendFixture();
        f.Runtime.Scenes.Load(LaunchScene.Name);
        var splash = f.Runtime.Find("SplashController")!.Get<SplashController>()!;
        f.Frames(2);
        Assert.False(f.Shown("Splash_Message"));

        f.Seconds(LaunchScene.LogoSeconds);
        // No tap was sent: the splash moves on by itself once the logo time is over.
        Assert.True(SplashController.isClicked);
        Assert.True(f.Shown("LoadingBar"));
        Assert.True(f.Shown("Bg"));
        f.Until(() => f.Runtime.Scenes.Find(SceneControl.FirstMainScene) != null, 5f, "the first main scene");

        // The menu scene comes in behind the bar; the logo waits for the finished load.
        var bar = f.Runtime.Find("Loading_Manager")!.Get<Loading_Manager>()!;
        Assert.Equal(SceneControl.MenuScene, bar.m_SceneName);
        bool sawPartial = false;
        // Runs until the bar drops its operation. While progress is under 1 the logo must stay
        // hidden and the slider must equal the progress.
        while (bar.loadOp is { } op)
        {
            if (op.Progress < 1f)
            {
                sawPartial |= op.Progress > 0f;
                Assert.False(f.Control.UI_TitleLogoMain!.ActiveSelf);
                Assert.Equal(op.Progress, bar.slider!.Value);
            }
            f.Frames(1);
        }
        // Guards the loop itself: a load that jumped from 0 to 1 would pass without a partial
        // value ever being compared.
        Assert.True(sawPartial);
        Assert.True(f.Control.UI_TitleLogoMain!.ActiveSelf);
        Assert.True(f.Control.Scn_TitleLogo_Kill_List!.ActiveSelf);
        // The bar's object outlives the end of the load, so it gets one more frame before the
        // lookup must find nothing.
        f.Frames(1);
        Assert.Null(f.Runtime.Find("Loading_Manager"));
        Assert.NotNull(UI_Lobby.instance);
        Assert.Same(f.Control, SceneControl.Find(f.Runtime));
    }

    [Fact]
    public void Two_taps_on_the_intro_start_one_load()
    {
        using var f = new FrontendFixture();
        f.Runtime.Scenes.Load(LaunchScene.Name);
        f.Frames(2);
        f.Press("IntroTap");
        // The second tap arrives while the first is still being acted on; a second load would
        // leave two scenes of this name in the list below.
        f.Press("IntroTap");
        f.Seconds(LaunchScene.LogoSeconds + LaunchScene.BackgroundSeconds + 0.2f);
        f.Until(() => UI_Lobby.instance != null, 5f, "the lobby");
        Assert.Single(f.Runtime.Scenes.Loaded, s => s.Name == SceneControl.FirstMainScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_on_the_splash_or_during_a_bar_load_quits(bool duringBar)
    {
        using var f = new FrontendFixture();
        if (duringBar)
        {
            f.Runtime.Scenes.Load(SceneControl.FirstMainScene);
            f.Frames(1);
            // Makes sure the bar is really up, so that this case does not turn into a plain key
            // press in the menu.
            Assert.NotNull(f.Runtime.Find("Loading_Manager"));
        }
        else
        {
            f.Runtime.Scenes.Load(LaunchScene.Name);
            f.Frames(2);
        }
        f.Key(Key.Escape);
        Assert.True(f.Runtime.QuitRequested);
    }

    [Fact]
    public void Entering_the_main_menu_again_keeps_one_scene_controller_and_one_account_manager()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var control = f.Control;
        var account = Hoops.Game.Account.Account_Manager.instance;
        control.loading_Replace_Scene(SceneControl.FirstMainScene);
        // Waits for both conditions, because a lobby already exists when the reload is asked for
        // and its instance alone would prove nothing.
        f.Until(() => f.Runtime.Find("Loading_Manager") == null && UI_Lobby.instance is { IsActiveAndEnabled: true }, 10f, "the lobby again");
        var tagged = new List<GameObject>();
        f.Runtime.FindAllWithTag(SceneControl.Tag, tagged);
        Assert.Single(tagged);
        // The survivor must be the controller from before the reload, not a new one that replaced
        // it.
        Assert.Same(control, SceneControl.instance);
        Assert.Same(account, Hoops.Game.Account.Account_Manager.instance);
        // The popups, in contrast, belong to the newly loaded scene.
        Assert.Same(f.Popups.GameObject.Scene, f.Runtime.Scenes.Find(SceneControl.FirstMainScene));
    }

    /// <summary>
    /// Chinese is decided by country: TW gives traditional, CN simplified, and HK falls to English
    /// like an unlisted language. The match is case-sensitive, so "KO" is not Korean.
    /// </summary>
    [Theory]
    [InlineData("en", "US", "english")]
    [InlineData("ko", "KR", "korean")]
    [InlineData("ar", "", "Arabic")]
    [InlineData("zh", "TW", "Chinesetraditionnal")]
    [InlineData("zh", "CN", "Chinesesimple")]
    [InlineData("zh", "HK", "english")]
    [InlineData("pt", "BR", "english")]
    [InlineData("KO", "KR", "english")]
    public void Device_locale_picks_the_localisation_language(string language, string country, string expected) =>
        Assert.Equal(expected, AndroidString.GetGameLanguage(language, country));

    /// <summary>
    /// Both "-" and "_" separate language from country, and a language alone is valid with an empty
    /// country. A refused tag yields en and US together with an error text.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", "zh", "TW", true)]
    [InlineData("pt_BR", "pt", "BR", true)]
    [InlineData("ko", "ko", "", true)]
    [InlineData("not a locale", "en", "US", false)]
    [InlineData("", "en", "US", false)]
    public void Locale_override_is_read_or_refused_with_the_desktop_default(string tag, string language, string country, bool valid)
    {
        var locale = DeviceLocale.Parse(tag, out string? error);
        Assert.Equal((language, country), (locale.Language, locale.Country));
        Assert.Equal(valid, error == null);
    }

    [Fact]
    public void The_splash_sets_the_language_of_the_overridden_locale()
    {
        using var f = new FrontendFixture();
        // The bridge is static and would carry over into other tests, so the old value is put back
        // even when an assertion fails.
        var before = AndroidString.bridge;
        try
        {
            AndroidString.bridge = new DeviceLocale("zh", "TW");
            f.Runtime.Scenes.Load(LaunchScene.Name);
            // Read with no frame in between: the language is already set when the load call
            // returns.
            Assert.Equal("Chinesetraditionnal", UiSystem.Of(f.Runtime).Localization.Language);
        }
        finally
        {
            AndroidString.bridge = before;
        }
    }
}
