using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.AI.Simulation;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Match.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>"ai_match": a single match in which the AI plays both teams, to watch it in the window.</summary>
public static class AIMatchScene
{
    public const string Name = "ai_match";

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
        obj.Add<Starter>();
    }

    /// <summary>Loads the match scene next to this one and, a frame later, starts it with nobody under user control.</summary>
    private sealed class Starter : Component
    {
        protected override void OnFirstFrame() => StartSeq(Co_Start());

        private IEnumerator Co_Start()
        {
            InPlayManager.difficultMode = MatchSimulator.Difficulty;
            Runtime.Scenes.Load(GameMainScene.Name, LoadMode.Additive);
            yield return null;
            var manager = InPlayManager.Instnace;
            if (!Presence.Exists(manager))
            {
                Diagnostics.Log("[AIMatchScene] the match scene has no match manager");
                yield break;
            }
            manager!.GameObject.Add<MatchEvents>();
            HeadlessMatch.StartSingle(manager);
            MatchSimulator.HandToAI(manager);
        }
    }
}
