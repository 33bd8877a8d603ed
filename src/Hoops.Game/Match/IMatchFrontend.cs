using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The menus around a match, as the match, its HUD and the tutorial reach them: the front end's
/// scene controller is the one, registered in its runtime. A match without menus (tests, the
/// simulation, a scene opened straight from the command line) finds none and plays on its own.
/// </summary>
public interface IMatchFrontend
{
    /// <summary>What one match scene hands to the next; it lives as long as the menus do.</summary>
    MatchHandOff HandOff { get; }
    GameModeState CurrentMode { get; set; }
    ReloadModeState ReloadMode { get; set; }
    /// <summary>The ball object a reload takes away with the match scene.</summary>
    GameObject? KillBall { get; set; }
    /// <summary>The HUD's root while a match shows it.</summary>
    GameObject? InGameRoot { get; set; }
    /// <summary>The pause menu the menus keep for a match; none and the HUD uses its own.</summary>
    GameObject? PausePopup { get; }
    /// <summary>The menus own the back key (and ask for the pause themselves).</summary>
    bool OwnsBackKey { get; }

    void loadingScene(string scn_name);
    void loadingScene_Unload_MySelf(string scn_name);
    void loading_Replace_Scene(string scn_name);
    /// <summary>A play scene's objects exist, before their first frame: the menus hand themselves to its match.</summary>
    void PlaySceneArrived();

    void ShowSingleTeamSelect();
    /// <summary>The career's round choice over a career match that waits for its start.</summary>
    void ShowCareerTeamSelect();
    /// <summary>The two-player team selection over a VS match that waits for its start.</summary>
    void ShowVsTeamSelect();
    /// <summary>The team selection's play button: the same pairing starts again directly.</summary>
    void PlayStoredPairing();
    void ShowControlsAtMatchStart();
    void RequestInterstitial();
    void ShowInterstitial();
    void ShowStageClear();
    /// <summary>The retry question of a lost or drawn single match, with the coins it costs.</summary>
    void AskRetry();
    void HideCoinInfo();
}

/// <summary>Finds the menus of the current runtime.</summary>
public static class MatchFrontend
{
    public static IMatchFrontend? Current => Runtime.Current?.Registry.Get<IMatchFrontend>();
}
