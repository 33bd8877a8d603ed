using Hoops.Engine.Core;
using Hoops.Game.Frontend.Tutorial;

namespace Hoops.Game.Frontend;

/// <summary>The first main menu's bar: my team, awards (the missions), rankings, options and the guided tutorial.</summary>
public class UI_FirstMain : Component
{
    public SceneControl? _SceneControl;
    // The menu scene's screens, set when it is built.
    public UI_MyTeam? myTeam;
    public UI_Mission? mission;
    public UI_Rankings? rankings;

    protected override void OnEnabled()
    {
        _SceneControl = SceneControl.Find(Runtime);
        if (_SceneControl != null) _SceneControl.UI_First_Main_Obj = GameObject;
    }

    protected override void OnDisabled()
    {
        if (_SceneControl != null && _SceneControl.UI_First_Main_Obj == GameObject) _SceneControl.UI_First_Main_Obj = null;
    }

    public void Button_MainMenu_Options() => _SceneControl?.popup_manager?._popup_Setting?.SetActive(true);

    public void Button_MainMenu_Ranking()
    {
        if (_SceneControl != null) rankings?.Show();
    }

    public void Button_MainMenu_Tutorial() => TutorialOffer.Open(_SceneControl);

    public void Button_MainMenu_MyTeam()
    {
        if (_SceneControl != null) myTeam?.Show();
    }

    public void Button_MainMenu_Achivement()
    {
        if (_SceneControl != null) mission?.Show();
    }
}
