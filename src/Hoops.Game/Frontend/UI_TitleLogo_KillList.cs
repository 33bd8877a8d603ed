using Hoops.Engine.Core;

namespace Hoops.Game.Frontend;

/// <summary>Holds the title logo and the menu-only objects, and pulls the menu scene in.</summary>
public class UI_TitleLogo_KillList : Component
{
    public SceneControl? _SceneControl;
    public GameObject? UI_TitleLogoMain;
    public GameObject? _Kill_List;

    protected override void OnEnabled()
    {
        _SceneControl = SceneControl.Find(Runtime);
        if (_SceneControl == null) return;
        _SceneControl.Scn_TitleLogo_Kill_List = _Kill_List;
        _SceneControl.UI_TitleLogoMain = UI_TitleLogoMain;
    }

    protected override void OnFirstFrame() => _SceneControl?.loadingScene(SceneControl.MenuScene);
}
