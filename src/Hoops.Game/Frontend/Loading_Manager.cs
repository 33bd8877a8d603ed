using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Frontend;

/// <summary>
/// The loading bar: starts one scene load, shows its progress, and when the load reports exactly
/// 1 does what that scene needs of the title logo, then removes itself. Back quits while it waits.
/// </summary>
public class Loading_Manager : Component
{
    public SceneOperation? loadOp;
    public UiProgressBar? slider;
    public string m_SceneName = "";
    public SceneControl? _SceneControl;

    public void loadingScene(string scn_name) => Begin(scn_name, LoadMode.Additive);

    public void loadingScene_Unload_MySelf(string scn_name)
    {
        Runtime.Scenes.UnloadUnusedAssets();
        Runtime.Scenes.UnloadAsync(scn_name);
        Begin(scn_name, LoadMode.Additive);
    }

    public void loading_Replace_Scene(string scn_name)
    {
        Runtime.Scenes.UnloadUnusedAssets();
        Begin(scn_name, LoadMode.Replace);
    }

    private void Begin(string scn_name, LoadMode mode)
    {
        if (slider != null) slider.Value = 0f;
        m_SceneName = scn_name;
        loadOp = Runtime.Scenes.LoadAsync(scn_name, mode);
        _begunAt = Time.UnscaledTime;
        if (scn_name == SceneControl.PlayScene) loadOp.Completed += _ => _SceneControl?.PlaySceneArrived();
        GameObject.SetActive(true);
    }

    private float _begunAt;

    protected override void OnFrame()
    {
        if (loadOp == null) return;
        // The back press that started this load (a screen's back) is not one to quit on.
        if (KeyMap.Of(Runtime).Pressed(GameAction.Back) && Time.UnscaledTime > _begunAt)
        {
            Runtime.Quit();
            return;
        }
        if (slider != null) slider.Value = loadOp.Progress;
        // Exactly 1 is the finished load; anything short of it is still on its way.
        if (loadOp.Progress != 1f) return;
        loadOp = null;
        Arrived();
        Runtime.Destroy(GameObject);
    }

    private void Arrived()
    {
        var control = _SceneControl;
        if (control == null) return;
        switch (m_SceneName)
        {
            case SceneControl.MenuScene:
                control.Scn_TitleLogo_Kill_List?.SetActive(true);
                control.UI_TitleLogoMain?.SetActive(true);
                break;
            case SceneControl.PlayScene:
                Runtime.Destroy(control.Scn_TitleLogo_Kill_List);
                control.Scn_TitleLogo_Kill_List = null;
                control.UI_TitleLogoMain?.SetActive(false);
                break;
        }
    }
}
