using Hoops.Engine.Core;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>
/// The scene controller, found through the tag "SceneManager": it lives for the whole run, loads
/// scenes behind a loading bar and holds what screens of different scenes share.
/// </summary>
public class SceneControl : Component
{
    public const string Tag = "SceneManager";
    public const string FirstMainScene = "_Game_Scn_FirstMain";
    public const string MenuScene = "_Menu_Only_FirstMain_New";
    public const string PlayScene = InPlayManager.MatchSceneName;
    public const string TutorialScene = "_Game_Scn_Tutorial";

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
        PersistentSingleton.Claim(this);
    }

    protected override void OnDestroyed()
    {
        PersistentSingleton.Release(this);
    }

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
    internal void PlaySceneArrived()
    {
        Time.TimeScale = 1f;
        var match = InPlayManager.Instnace;
        if (Presence.Exists(match)) match!.Attach(this);
    }
}
