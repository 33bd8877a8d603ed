using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>
/// The scene controller, found through the tag "SceneManager": it lives for the whole run, loads
/// scenes behind a loading bar and holds what screens of different scenes share.
/// </summary>
public class SceneControl : Component, IMatchFrontend
{
    public const string Tag = "SceneManager";
    public const string FirstMainScene = SceneNames.FirstMain;
    public const string MenuScene = SceneNames.Menu;
    public const string PlayScene = SceneNames.Match;
    public const string TutorialScene = SceneNames.Tutorial;

    public static SceneControl? instance { get => Singletons.Get<SceneControl>(); set => Singletons.Set(value); }

    public GameObject? UI_TitleLogoMain;
    public GameObject? Scn_TitleLogo_Kill_List;
    public GameObject? UI_First_Main_Obj;
    public GameObject? UI_Lobby_Obj;
    public GameObject? UI_InGame_Root_Obj;
    public Template? template_LoadingManager;
    public PopupManager? popup_manager;
    public GameObject? kill_ball_obj;
    public GameModeState current_GameMode = GameModeState.NONE;
    public ReloadModeState Reload_GameMode = ReloadModeState.NONE;
    /// <summary>What a match scene hands to the next one; it lives as long as this controller.</summary>
    public readonly MatchHandOff handOff = new();

    /// <summary>The live controller, as screens find it.</summary>
    public static SceneControl? Find(Runtime runtime) => runtime.FindWithTag(Tag)?.Get<SceneControl>();

    protected override void OnCreated()
    {
        // A second copy (the first main scene loaded again) goes at once and must not take the menus' place.
        if (PersistentSingleton.Claim(this)) Runtime.Registry.Set<IMatchFrontend>(this);
    }

    protected override void OnDestroyed()
    {
        if (Runtime.Registry.Get<IMatchFrontend>() == this) Runtime.Registry.Set<IMatchFrontend>(null);
        PersistentSingleton.Release(this);
    }

    MatchHandOff IMatchFrontend.HandOff => handOff;
    GameModeState IMatchFrontend.CurrentMode { get => current_GameMode; set => current_GameMode = value; }
    ReloadModeState IMatchFrontend.ReloadMode { get => Reload_GameMode; set => Reload_GameMode = value; }
    GameObject? IMatchFrontend.KillBall { get => kill_ball_obj; set => kill_ball_obj = value; }
    GameObject? IMatchFrontend.InGameRoot { get => UI_InGame_Root_Obj; set => UI_InGame_Root_Obj = value; }
    GameObject? IMatchFrontend.PausePopup => popup_manager?.popup_Pause_InGame;
    bool IMatchFrontend.OwnsBackKey => popup_manager != null;

    void IMatchFrontend.ShowSingleTeamSelect() => UI_Lobby_Obj?.Transform.Find(InPlayManager.SingleTeamSelectName)?.GameObject.SetActive(true);
    void IMatchFrontend.ShowCareerTeamSelect() => UI_Lobby_Obj?.Get<UI_Lobby>()?.root_CareerTeamSelect?.SetActive(true);
    void IMatchFrontend.ShowVsTeamSelect() => UI_Lobby_Obj?.Get<UI_Lobby>()?.root_VsTeamSelect?.SetActive(true);
    void IMatchFrontend.PlayStoredPairing() => SingleTeamSelect()?.Play_StoredPairing();
    void IMatchFrontend.ShowControlsAtMatchStart() => ControlsCard.ShowAtMatchStart(popup_manager?._popup_Controls);
    void IMatchFrontend.RequestInterstitial() => popup_manager?.Request_Interstitial();
    void IMatchFrontend.ShowInterstitial() => popup_manager?.Show_Interstitial();
    void IMatchFrontend.ShowStageClear() => popup_manager?.popup_Stage_Clear?.SetActive(true);

    void IMatchFrontend.AskRetry()
    {
        var popups = popup_manager;
        if (popups == null) return;
        popups.popup_Retry_Stage?.SetActive(true);
        popups.Dlg_Coin_Info?.SetActive(true);
        popups.Is_In_Result = true;
    }

    void IMatchFrontend.HideCoinInfo()
    {
        var coinDialog = popup_manager?.Dlg_Coin_Info;
        if (coinDialog != null && coinDialog.ActiveSelf) coinDialog.SetActive(false);
    }

    private UI_TeamSelect? SingleTeamSelect() =>
        UI_Lobby_Obj?.Transform.Find(InPlayManager.SingleTeamSelectName)?.GameObject.Get<UI_TeamSelect>();

    public void loadingScene(string scn_name) => NewBar().loadingScene(scn_name);

    public void loadingScene_Unload_MySelf(string scn_name) => NewBar().loadingScene_Unload_MySelf(scn_name);

    public void loading_Replace_Scene(string scn_name) => NewBar().loading_Replace_Scene(scn_name);

    /// <summary>Every load starts from no mode: callers that need one set it after the call.</summary>
    private Loading_Manager NewBar()
    {
        current_GameMode = GameModeState.NONE;
        Reload_GameMode = ReloadModeState.NONE;
        // Under this object, so a replacing load does not take the bar away with the old scenes.
        var obj = template_LoadingManager != null
            ? Runtime.Instantiate(template_LoadingManager, Transform)
            : Runtime.CreateObject("Loading_Manager", Transform);
        var bar = obj.Get<Loading_Manager>() ?? obj.Add<Loading_Manager>();
        bar._SceneControl = this;
        return bar;
    }

    /// <summary>
    /// The play scene's objects exist, before their first frame: the controller hands itself to the
    /// match. A retry may come from a frozen pause, yet play starts at normal speed.
    /// </summary>
    public void PlaySceneArrived()
    {
        Time.TimeScale = 1f;
        var match = InPlayManager.Instnace;
        if (Presence.Exists(match)) match!.Attach(this);
    }
}
