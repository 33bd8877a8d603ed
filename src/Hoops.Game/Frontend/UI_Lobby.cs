using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>The lobby's mode buttons: single play, career and the VS match lead to a match, the contest to its menu.</summary>
public class UI_Lobby : Component
{
    public static UI_Lobby? instance { get => Singletons.Get<UI_Lobby>(); set => Singletons.Set(value); }

    public SceneControl? _SceneControl;
    public GameObject? root_SingleTeamSelect;
    /// <summary>The career's league selection, and its round choice, which a career match shows.</summary>
    public GameObject? root_LeagueSelect, root_CareerTeamSelect;
    /// <summary>The two-player team selection a VS match opens on.</summary>
    public GameObject? root_VsTeamSelect;
    /// <summary>The my-team screen a career result's MY TEAM opens.</summary>
    public UI_MyTeam? root_Myteam;
    public ShotDerby.UI_ShotDerby? ui_ShotDerby;
    public float enableButtonFromSplash;
    public bool block_button;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        _SceneControl = SceneControl.Find(Runtime);
        if (_SceneControl != null) _SceneControl.UI_Lobby_Obj = GameObject;
        block_button = false;
    }

    protected override void OnDisabled()
    {
        if (instance == this) instance = null;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnFirstFrame()
    {
        Runtime.Scenes.UnloadUnusedAssets();
        var handOff = InPlayManager.handOff;
        if (handOff.isNext && !handOff.isReStart && !handOff.isMyteam)
        {
            handOff.isNext = false;
            StartSeq(Co_OnceLoaded(ButtonDelegate_CareerPlay));
        }
        // A career result's MY TEAM: train first; the screen closes into the league selection.
        else if (handOff.isMyteam && root_Myteam != null) StartSeq(Co_OnceLoaded(root_Myteam.Show));
        // A contest result asked for the contest menu (or a new contest) again.
        if (ShotDerby.ContestFlags.Of(Runtime).OpensMenu) ButtonDelegate_ShotDerby();
        enableButtonFromSplash = Time.RealTimeSinceStartup;
        if (Presence.Exists(Account_Manager.instance) && Account_Manager.instance!.loginedAccountType != AccountType.AccountType_None)
            Sound_Manager_Simple.PlaySound_LobbyBGM();
    }

    /// <summary>A screen opened as the lobby arrives waits for the loading bar to go, which brings the title logo back as it goes.</summary>
    private IEnumerator Co_OnceLoaded(Action open)
    {
        yield return new WaitUntil(() => Runtime.Find(LoadingBarName) == null);
        open();
    }

    private const string LoadingBarName = "Loading_Manager";

    /// <summary>A player who never saw the tutorial is asked once whether to play it first.</summary>
    public void ButtonDelegate_SinglePlay()
    {
        if (block_button || _SceneControl == null) return;
        var settings = TutorialOffer.Settings;
        var offer = _SceneControl.popup_manager?._popup_Tutorial_Offer;
        if (offer != null && TutorialOffer.ShouldOffer(settings))
        {
            TutorialOffer.Remember(settings, TutorialOffer.OfferedKey);
            offer.SetActive(true);
            return;
        }
        StartSinglePlay();
    }

    /// <summary>Into the play scene for a single match; once only until the lobby is shown again.</summary>
    public void StartSinglePlay()
    {
        if (block_button || _SceneControl == null) return;
        block_button = true;
        _SceneControl.loadingScene(SceneControl.PlayScene);
        _SceneControl.current_GameMode = GameModeState.SINGLE;
    }

    /// <summary>The contest menu over the lobby's buttons.</summary>
    public void ButtonDelegate_ShotDerby()
    {
        if (block_button || ui_ShotDerby == null) return;
        ui_ShotDerby.root_Lobby?.SetActive(false);
        ui_ShotDerby.GameObject.SetActive(true);
    }

    public void ButtonDelegate_CareerPlay()
    {
        if (block_button) return;
        root_LeagueSelect?.SetActive(true);
    }

    /// <summary>Into the play scene for a career match, which opens on the round choice; false when a load is already on its way.</summary>
    public bool StartCareerPlay()
    {
        if (block_button || _SceneControl == null) return false;
        block_button = true;
        _SceneControl.loadingScene(SceneControl.PlayScene);
        _SceneControl.current_GameMode = GameModeState.CAREER;
        return true;
    }

    /// <summary>Into the play scene for a match for two, which opens on the two-player team selection.</summary>
    public void ButtonDelegate_VsMatchPlay()
    {
        if (block_button || _SceneControl == null) return;
        block_button = true;
        _SceneControl.loadingScene(SceneControl.PlayScene);
        _SceneControl.current_GameMode = GameModeState.VS_MATCH;
    }

    public void OnPostFailed() => _SceneControl?.popup_manager?.ShowMessage(Popup_Normal.PostFailed);

    public void OnPostSuccses() => _SceneControl?.popup_manager?.ShowMessage(Popup_Normal.PostSuccess);
}
