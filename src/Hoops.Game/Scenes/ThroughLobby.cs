using Hoops.Engine.Core;
using Hoops.Game.Frontend;

namespace Hoops.Game.Scenes;

/// <summary>
/// A command-line scene that goes the way a player would: it loads the first main scene, then,
/// once the lobby is up and signed in, presses one of the lobby's buttons.
/// </summary>
public sealed class ThroughLobby : Component
{
    private Action<UI_Lobby>? _press;

    /// <summary>Registers <paramref name="scene"/> as the way through the lobby to <paramref name="press"/>.</summary>
    public static void Register(Runtime runtime, string scene, Action<UI_Lobby> press) => runtime.Scenes.Register(scene, rt =>
    {
        var obj = rt.CreateObject("ThroughLobby");
        // It outlives the scene it came with: the first main scene replaces everything.
        rt.MakePersistent(obj);
        obj.Add<ThroughLobby>()._press = press;
    });

    protected override void OnFirstFrame() => Runtime.Scenes.Load(SceneControl.FirstMainScene);

    protected override void OnFrame()
    {
        if (UI_Lobby.instance is not { IsActiveAndEnabled: true, block_button: false } lobby
            || UI_Account.instance is not { black_BeforeLogin.ActiveSelf: false }
            || Runtime.Find("Loading_Manager") != null) return;
        _press?.Invoke(lobby);
        Runtime.Destroy(GameObject);
    }
}
