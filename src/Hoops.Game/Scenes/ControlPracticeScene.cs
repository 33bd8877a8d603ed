using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Match.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// "control_practice": straight into a single match, without the menus, on a local account kept
/// in memory, with the on-screen pad and the keyboard live: for trying and recording the controls.
/// </summary>
public static class ControlPracticeScene
{
    public const string Name = "control_practice";

    public static void Register(Runtime runtime)
    {
        GameMainScene.Register(runtime);
        runtime.Scenes.Register(Name, Build);
    }

    private static void Build(Runtime rt)
    {
        HeadlessMatch.StartAccount(rt);
        var obj = rt.CreateObject("SceneControl");
        obj.Tag = SceneControl.Tag;
        obj.Add<SceneControl>().current_GameMode = GameModeState.SINGLE;
        obj.Add<PracticeStarter>();
    }

    /// <summary>Loads the match scene next to this one and, a frame later, starts the match.</summary>
    private sealed class PracticeStarter : Component
    {
        protected override void OnFirstFrame() => StartSeq(Co_Start());

        private IEnumerator Co_Start()
        {
            Runtime.Scenes.Load(GameMainScene.Name, LoadMode.Additive);
            yield return null;
            if (Presence.Exists(InPlayManager.Instnace)) HeadlessMatch.StartSingle(InPlayManager.Instnace!);
            else Diagnostics.Log("[ControlPracticeScene] the match scene has no match manager");
        }
    }
}
