using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Content;
using Hoops.Game.Frontend;
using Hoops.Game.Options;

namespace Hoops.Game.Scenes;

/// <summary>Registers the game's road from launch to match: the launch, first main, menu and play scenes.</summary>
public static class FrontendScenes
{
    public static void Register(Runtime runtime, FrontendServices services)
    {
        MenuSprites.AddTo(UiSystem.Of(runtime).Sprites);
        MenuFocus.Install(runtime, MenuSprites.Fill);
        // The texts first: the stored language is checked against the languages they bring.
        OptionsTexts.AddTo(UiSystem.Of(runtime).Localization);
        PlayerOptions.Install(runtime, services.Settings);
        LaunchScene.Register(runtime);
        FirstMainScene.Register(runtime, services);
        MenuScene.Register(runtime);
        GameMainScene.Register(runtime);
        TutorialScene.Register(runtime);
        RankingsScene.Register(runtime);
        VsScenes.Register(runtime);
    }
}
