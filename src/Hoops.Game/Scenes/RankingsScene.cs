using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Frontend;

namespace Hoops.Game.Scenes;

/// <summary>"rankings": through the first main scene to the lobby, on the player's own account, with the rankings open.</summary>
public static class RankingsScene
{
    public const string Name = "rankings";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, rt =>
    {
        var obj = rt.CreateObject("ToRankings");
        rt.MakePersistent(obj);
        obj.Add<ToRankings>();
    });

    /// <summary>Loads the first main scene and, once the lobby is up on a loaded record, opens the rankings and goes.</summary>
    private sealed class ToRankings : Component
    {
        protected override void OnFirstFrame() => Runtime.Scenes.Load(SceneControl.FirstMainScene);

        protected override void OnFrame()
        {
            if (UI_Lobby.instance is not { IsActiveAndEnabled: true } || Account_Manager.instance is not { isLogined: true }) return;
            var menu = Runtime.Find("UI_Root_FirstMain")?.Get<UI_FirstMain>();
            if (menu?.rankings == null) return;
            menu.Button_MainMenu_Ranking();
            Runtime.Destroy(GameObject);
        }
    }
}
