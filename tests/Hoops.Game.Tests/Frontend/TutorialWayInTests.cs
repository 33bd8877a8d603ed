/*
 * Drives the menus through FrontendFixture to check the ways into the guided tutorial. The first
 * three tests go to the lobby, press buttons by name and read the target scene from the loading
 * bar. The theory at the end needs no frontend: it fills a MemorySettings and asks TutorialOffer
 * directly.
 */
using Hoops.Game.Frontend;
using Hoops.Game.Frontend.Tutorial;

namespace Hoops.Game.Tests.Frontend;

public class TutorialWayInTests
{
    /// <summary>
    /// No loading bar and a bar for another scene both give false here, so a test that needs "no
    /// load began" checks for null itself.
    /// </summary>
    private static bool Loading(FrontendFixture f, string scene) =>
        f.Control.GetInChildren<Loading_Manager>() is { } bar && bar.m_SceneName == scene;

    [Fact]
    public void The_first_single_play_offers_the_tutorial_once_and_not_now_goes_on_to_the_match()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Press("Button_SinglePlay");
        Assert.True(f.Popups._popup_Tutorial_Offer!.ActiveSelf);
        Assert.Null(f.Control.GetInChildren<Loading_Manager>());
        // The key is already set while the popup is still unanswered, so the offer counts as made
        // whatever the player presses.
        Assert.Equal(1, f.Settings.GetInt(TutorialOffer.OfferedKey));

        f.Press("Button_NOT NOW");
        Assert.False(f.Popups._popup_Tutorial_Offer.ActiveSelf);
        Assert.True(Loading(f, SceneControl.PlayScene));
        Assert.False(TutorialOffer.ShouldOffer(f.Settings));
    }

    [Fact]
    public void Yes_opens_the_guided_tutorial_in_place_of_the_menus()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Press("Button_SinglePlay");
        f.Press("Button_YES");
        Assert.True(Loading(f, TutorialManager.SceneName));
        // Waits for the main scene to go as well, so the next check shows that the same
        // SceneControl outlives it.
        f.Until(() => TutorialManager.instance != null && f.Runtime.Scenes.Find(SceneControl.FirstMainScene) == null, 10f, "the tutorial");
        Assert.Same(f.Control, TutorialManager.instance!._SceneControl);
    }

    [Fact]
    public void The_main_menus_tutorial_button_opens_the_guided_tutorial()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Press("Button_MainMenu_Tutorial");
        Assert.True(Loading(f, TutorialManager.SceneName));
        Assert.False(f.Popups._popup_Normal_Type_1!.ActiveSelf);
    }

    [Theory]
    [InlineData(TutorialOffer.FinishedKey, "1", false)]
    [InlineData(TutorialOffer.OfferedKey, "1", false)]
    [InlineData(TutorialOffer.OfferedKey, "garbage", true)]
    [InlineData(TutorialOffer.FinishedKey, "0", true)]
    public void Whether_to_offer_reads_the_settings_and_a_bad_value_means_offer_again(string key, string value, bool offered)
    {
        var settings = new Hoops.Engine.Storage.MemorySettings();
        // "garbage" does not parse and is stored as text, which makes the offer's reading meet a
        // value that is no number.
        if (int.TryParse(value, out int n)) settings.SetInt(key, n);
        else settings.SetString(key, value);
        Assert.Equal(offered, TutorialOffer.ShouldOffer(settings));
    }
}
