using Hoops.Engine.Core;
using Hoops.Game.Frontend;

namespace Hoops.Game.Scenes;

/// <summary>
/// Into the VS match from the command line: "vs_select" goes through the first main scene to the
/// lobby and presses VS MATCH there, which opens the two-player team selection over a VS match.
/// </summary>
public static class VsScenes
{
    public const string Select = "vs_select";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Select, rt =>
    {
        var obj = rt.CreateObject("ToVsSelect");
        // It outlives the scene it came with: the first main scene replaces everything.
        rt.MakePersistent(obj);
        obj.Add<ToVsSelect>();
    });

    /// <summary>Loads the first main scene, then presses VS MATCH once the lobby is up and signed in.</summary>
    private sealed class ToVsSelect : Component
    {
        protected override void OnFirstFrame() => Runtime.Scenes.Load(SceneControl.FirstMainScene);

        protected override void OnFrame()
        {
            if (UI_Lobby.instance is not { IsActiveAndEnabled: true, block_button: false } lobby
                || UI_Account.instance is not { black_BeforeLogin.ActiveSelf: false }
                || Runtime.Find("Loading_Manager") != null) return;
            lobby.ButtonDelegate_VsMatchPlay();
            Runtime.Destroy(GameObject);
        }
    }
}
