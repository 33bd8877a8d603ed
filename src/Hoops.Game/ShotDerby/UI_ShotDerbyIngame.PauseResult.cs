/*
 * Switches the single game's pause and result panels and passes their buttons on to
 * GameLogic_Shotderby. Pausing works through the global time scale: opening the panel sets it to
 * 0, and each way out sets it back to 1 before it hides the panel or calls the logic, so play
 * never goes on with a stopped clock. Init_SingleResult fills the result panel and schedules the
 * interstitial count.
 */
using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Game.ShotDerby;

/// <summary>Pause (single games only) and the single result.</summary>
public partial class UI_ShotDerbyIngame
{
    public const float InterstitialDelay = 1f;

    public GameObject? root_Result, root_SingleResult;
    public UiLabel? label_YourScore, label_YourCoin;
    public GameObject? sprite_BestScore;
    /// <summary>
    /// Set back to zero whenever the screen is enabled or disabled, so the limit of one holds per
    /// showing, not per run.
    /// </summary>
    public int counting_ad_cnt;

    protected override void OnEnabled() => counting_ad_cnt = 0;
    protected override void OnDisabled() => counting_ad_cnt = 0;

    public void ButtonDelegate_Pause()
    {
        Time.TimeScale = 0f;
        root_Pause?.SetActive(true);
    }

    public void ButtonDelegate_PauseResume()
    {
        Time.TimeScale = 1f;
        root_Pause?.SetActive(false);
    }

    public void ButtonDelegate_PauseRestart()
    {
        Time.TimeScale = 1f;
        GameLogic_Shotderby.instance?.Result_Restart();
    }

    public void ButtonDelegate_PauseLobby()
    {
        Time.TimeScale = 1f;
        GameLogic_Shotderby.instance?.Result_Lobby();
    }

    /// <summary>Leaves the game for the contest menu, as the result's MENU does.</summary>
    public void ButtonDelegate_PauseExit()
    {
        Time.TimeScale = 1f;
        GameLogic_Shotderby.instance?.Result_Mode();
    }

    public void Init_SingleResult(int score, int coin, bool isBest)
    {
        root_Result?.SetActive(true);
        root_SingleResult?.SetActive(true);
        // With the button hidden, the pause panel can't be opened from it over the result.
        button_Pause?.SetActive(false);
        // Grouped by thousands whatever the device's culture: 12345 shows as "12,345".
        if (label_YourScore != null) label_YourScore.Text = score.ToString("n0", CultureInfo.InvariantCulture);
        if (label_YourCoin != null) label_YourCoin.Text = "+" + coin.ToString("n0", CultureInfo.InvariantCulture);
        sprite_BestScore?.SetActive(isBest);
        // Started by name, so the method has to stay callable without arguments.
        Invoke(nameof(showAdMobInterstitial), InterstitialDelay);
    }

    /// <summary>Counts at most one interstitial per showing of the screen; no advert is shown.</summary>
    public void showAdMobInterstitial()
    {
        if (counting_ad_cnt <= 0) counting_ad_cnt++;
    }

    public void ButtonDelegate_SingleRestart() => GameLogic_Shotderby.instance?.Result_Restart();
    public void ButtonDelegate_SingleMode() => GameLogic_Shotderby.instance?.Result_Mode();
    public void ButtonDelegate_SingleLobby() => GameLogic_Shotderby.instance?.Result_Lobby();
}
