using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Game.Scenes;

/// <summary>Registers the game's road from launch to match: the launch, first main, menu and play scenes.</summary>
public static class FrontendScenes
{
    public static void Register(Runtime runtime, FrontendServices services)
    {
        MenuSprites.AddTo(UiSystem.Of(runtime).Sprites);
        LaunchScene.Register(runtime);
        FirstMainScene.Register(runtime, services);
        MenuScene.Register(runtime);
        GameMainScene.Register(runtime);
        TutorialScene.Register(runtime);
    }
}
