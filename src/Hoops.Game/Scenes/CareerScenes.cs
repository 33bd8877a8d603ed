using System.Collections;
using System.Collections.Immutable;
using Hoops.Engine.Core;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// Into the career from the command line: "career" goes through the first main scene to the lobby
/// and opens the league selection; "career_final" plays Village round 5 on a local account kept
/// in memory, rounds 1 to 4 cleared and the team fully trained, with the AI steering both sides,
/// to watch a career round and its result in the window.
/// </summary>
public static class CareerScenes
{
    public const string Leagues = "career";
    public const string Final = "career_final";
    public const int FinalRound = CareerRoad.RoundsPerLeague;
    public static readonly ImmutableArray<string> Names = [Leagues, Final];

    public static void Register(Runtime runtime)
    {
        GameMainScene.Register(runtime);
        ThroughLobby.Register(runtime, Leagues, static lobby => lobby.ButtonDelegate_CareerPlay());
        runtime.Scenes.Register(Final, BuildFinal);
    }

    private static void BuildFinal(Runtime rt)
    {
        HeadlessMatch.StartAccount(rt);
        var obj = rt.CreateObject("SceneControl");
        obj.Tag = SceneControl.Tag;
        var control = obj.Add<SceneControl>();
        control.current_GameMode = GameModeState.CAREER;
        control.handOff.nextRound = FinalRound;
        control.handOff.quaterCount = 1;
        obj.Add<FinalStarter>();
    }

    /// <summary>Loads the match scene next to this one and, a frame later, starts the round with the AI on both sides.</summary>
    private sealed class FinalStarter : Component
    {
        protected override void OnFirstFrame() => StartSeq(Co_Start());

        private IEnumerator Co_Start()
        {
            if (InPlayManager.SaveRecord is { } record)
            {
                for (int r = 1; r < FinalRound; r++) CareerRoad.MarkCleared(record, r);
                record.abilitySet.TrainFully();
            }
            Runtime.Scenes.Load(GameMainScene.Name, LoadMode.Additive);
            Get<SceneControl>()?.PlaySceneArrived();
            yield return null;
            var manager = InPlayManager.Instnace;
            if (!Presence.Exists(manager))
            {
                Diagnostics.Log("[CareerScenes] the match scene has no match manager");
                yield break;
            }
            manager!.GameStart();
            manager.SteerUserByAI();
        }
    }
}
