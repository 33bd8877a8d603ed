using Hoops.Engine.Core;

namespace Hoops.Game.Frontend;

/// <summary>
/// What makes way for a full screen opened from the lobby (my team, the missions): the lobby's
/// buttons, the first main menu's bar, whose buttons would open a screen over this one, and the title logo.
/// </summary>
public static class LobbyCover
{
    public static void Set(GameObject? lobby, GameObject? menuBar, bool covered)
    {
        lobby?.SetActive(!covered);
        menuBar?.SetActive(!covered);
        SceneControl.instance?.UI_TitleLogoMain?.SetActive(!covered);
    }
}
