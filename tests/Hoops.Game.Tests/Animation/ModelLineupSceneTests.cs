/*
 * Loads each viewer scene by name, runs a few frames and counts the player models under its slots.
 * In the two lineups every model must also be playing the state given at registration.
 */
using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Animation;

public class ModelLineupSceneTests
{
    [Theory]
    [InlineData(ModelLineupScene.ColorLineup, 18)]
    [InlineData(ModelLineupScene.NationalLineup, 30)]
    [InlineData(ModelLineupScene.PoseSheet, 10)]
    public void Each_viewer_scene_shows_its_models_playing_the_chosen_state(string scene, int models)
    {
        var runtime = new Runtime();
        ModelLineupScene.Register(runtime, "Shoot_Hook");
        runtime.Scenes.Load(scene);
        for (int i = 0; i < 5; i++) runtime.Tick(0.02f);
        var controls = runtime.Scenes.Active.RootObjects
            .Where(o => o.Name.StartsWith("Slot "))
            .Select(o => o.Transform.GetChild(0).GameObject.Get<PlayerAnimationControl>()!)
            .ToList();
        Assert.Equal(models, controls.Count);
        if (scene == ModelLineupScene.PoseSheet) return;
        // The hash covers the full name with its "Base." layer prefix; the bare state name would
        // give another value.
        int hook = Hoops.Engine.Animation.StateHash.Of("Base." + PlayerAnimationState.Shoot_Hook);
        Assert.All(controls, c => Assert.Equal(hook, c.getAnimator()!.GetCurrentState(0).FullNameHash));
    }
}
