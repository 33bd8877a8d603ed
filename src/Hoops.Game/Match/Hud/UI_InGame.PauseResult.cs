using System.Collections;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match.Hud;

/// <summary>The pause menu and the result panel.</summary>
public partial class UI_InGame
{
    public const string LobbySceneName = SceneNames.FirstMain;
    public const float ResultDelaySeconds = 1f;

    public GameObject? root_Hud, root_Joystick, root_PlayerText;
    public GameObject? root_Result, root_SingleResult;
    /// <summary>The pause panel of the HUD itself, shown when no popup manager brings its own.</summary>
    public GameObject? root_Pause;
    public float prevTimeScale = 1f;

    private static readonly WaitSeconds ResultDelay = new(ResultDelaySeconds);

    private GameObject? PausePopup => _SceneControl?.PausePopup ?? root_Pause;

    private bool IsShown => (root_Hud ?? GameObject).ActiveInHierarchy;

    protected override void OnFrame()
    {
        // The back key (Escape, the pad's Select) opens and closes the pause menu; the popup
        // manager, when there is one, owns the back key and asks for the pause itself.
        bool back = KeyMap.Of(Runtime).Pressed(GameAction.Back);
        // 2P's back key (Backspace, the second pad's Select) is no menu key, so it pauses here in any case.
        bool secondBack = !back && Manager is { ForTwo: true } && KeyMap.Of(Runtime, Seat.Two).Pressed(GameAction.Back);
        if (!secondBack && (_SceneControl is { OwnsBackKey: true } || !back)) return;
        if (Manager is { isShowingPausePopUp: true }) ButtonDelegate_PauseResume();
        else ButtonDelegate_Pause();
    }

    protected override void OnLateFrame()
    {
        // A close-up or a dunk's slow motion ending under the pause menu sets the speed back;
        // the match stays frozen, and resuming brings that speed.
        if (Manager is not { isShowingPausePopUp: true } || PausePopup is not { ActiveSelf: true } || Time.TimeScale == 0f) return;
        prevTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void ButtonDelegate_Pause()
    {
        var manager = Manager;
        // A second pause would remember the frozen scale and never thaw.
        if (!IsShown || manager is { isShowingPausePopUp: true }) return;
        prevTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        PausePopup?.SetActive(true);
        if (manager != null) manager.isShowingPausePopUp = true;
    }

    public void ButtonDelegate_PauseResume()
    {
        Time.TimeScale = prevTimeScale;
        prevTimeScale = 1f;
        PausePopup?.SetActive(false);
        if (Manager is { } manager) manager.isShowingPausePopUp = false;
    }

    public void ButtonDelegate_PauseLobby()
    {
        Time.TimeScale = 1f;
        if (Manager is { } manager) manager.isShowingPausePopUp = false;
        LoadScene(LobbySceneName);
    }

    public void ButtonDelegate_Exit() => Manager?.Show_ExitPopUp();

    public void HideUI_WhenResult()
    {
        root_Hud?.SetActive(false);
        root_Joystick?.SetActive(false);
        root_PlayerText?.SetActive(false);
        var arrow = arrowToPlayer?.Get<UiSprite>();
        if (arrow != null) arrow.Enabled = false;
    }

    public void Show_Result(bool win, bool draw, int basicRewardCoin) => StartSeq(Co_DelayShow_Reult(win));

    public void ButtonDelegate_ResultRestart()
    {
        root_Result?.SetActive(false);
        Manager?.GameReStart();
    }

    public void ButtonDelegate_ResultLobby()
    {
        root_Result?.SetActive(false);
        ReloadMatch();
    }

    public void ButtonDelegate_MyTeam()
    {
        root_Result?.SetActive(false);
        if (_SceneControl != null) _SceneControl.HandOff.isMyteam = true;
        ReloadMatch();
    }

    public void TeenDelegate_BlackTweenFinish(GameObject? black) => black?.SetActive(false);

    /// <summary>The match scene afresh: the controller hands itself to the new match, as after a loading bar.</summary>
    private void ReloadMatch()
    {
        var control = _SceneControl;
        if (LoadScene(InPlayManager.MatchSceneName)) control?.PlaySceneArrived();
    }

    private bool LoadScene(string name)
    {
        if (Runtime.Scenes.IsRegistered(name)) return Runtime.Scenes.Load(name) != null;
        Diagnostics.Log($"[UI_InGame] no scene \"{name}\" to go to; staying in the match");
        return false;
    }

    private IEnumerator Co_DelayShow_Reult(bool win)
    {
        yield return ResultDelay;
        root_Result?.SetActive(true);
        var manager = Manager;
        if (manager is { is_Need_Trophy: true })
        {
            manager.is_Need_Trophy = false;
            _SceneControl?.ShowStageClear();
        }
        if (win) _SceneControl?.ShowInterstitial();
        // A VS match shows its result on the single result's panel, with its own buttons.
        if (manager == null || manager.gameMode is GameModeState.SINGLE or GameModeState.VS_MATCH) root_SingleResult?.SetActive(true);
        if (win)
        {
            Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_EndWin);
            Sound_Manager.PlaySound_InGameBGMWin();
        }
        else
        {
            Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_EndLost);
            Sound_Manager.PlaySound_InGameBGMLose();
        }
    }
}
