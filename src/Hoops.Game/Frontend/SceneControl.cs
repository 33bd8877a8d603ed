using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.Frontend;

/// <summary>
/// The scene controller, found through the tag "SceneManager". So far what the match scene
/// reads and the reload of a scene by name.
/// </summary>
public class SceneControl : Component
{
    public const string Tag = "SceneManager";

    public StateDictionary.GameModeState current_GameMode = StateDictionary.GameModeState.SINGLE;
    public StateDictionary.ReloadModeState Reload_GameMode = StateDictionary.ReloadModeState.NONE;
    public GameObject? kill_ball_obj;
    public PopupManager? popup_manager;
    public GameObject? UI_Lobby_Obj;
    public GameObject? UI_InGame_Root_Obj;

    /// <summary>Unloads the scene of that name, then loads it again additively.</summary>
    public void loadingScene_Unload_MySelf(string scn_name)
    {
        Reload_GameMode = StateDictionary.ReloadModeState.NONE;
        var unload = Runtime.Scenes.UnloadAsync(scn_name);
        unload.Completed += _ => Runtime.Scenes.LoadAsync(scn_name, LoadMode.Additive);
    }
}
