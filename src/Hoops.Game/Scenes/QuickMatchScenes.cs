using System.Collections;
using System.Collections.Immutable;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// Straight into a single match, without the menus, on a local account kept in memory:
/// "control_practice" with the pad and the keyboard live, for trying and recording the controls;
/// "shot_practice" the same, the user's forward then alone with the ball in front of the hoop, for
/// trying the shot meter; "ai_match" with the AI playing both teams, to watch it in the window;
/// "vs_match" and "vs_coop", a match for two (1P against 2P, or both against the AI) with both
/// seats' keys live, started from the hand-off as the VS team selection starts it.
/// </summary>
public static class QuickMatchScenes
{
    public const string ControlPractice = "control_practice";
    public const string ShotPractice = "shot_practice";
    public const string AIMatch = "ai_match";
    public const string VsMatch = "vs_match";
    public const string VsCoop = "vs_coop";
    public static readonly ImmutableArray<string> Names = [ControlPractice, ShotPractice, AIMatch, VsMatch, VsCoop];
    /// <summary>The shot practice's spot: open, in the middle ring, after the tip-off has settled.</summary>
    public const float ShotSpotMetres = 4f, ShotSpotDegrees = 20f, ShotSpotAfterSeconds = 3f;

    public static void Register(Runtime runtime)
    {
        GameMainScene.Register(runtime);
        runtime.Scenes.Register(ControlPractice, rt => Build(rt, aiPlaysBoth: false));
        runtime.Scenes.Register(ShotPractice, rt => Build(rt, aiPlaysBoth: false, shotSpot: true));
        runtime.Scenes.Register(AIMatch, rt => Build(rt, aiPlaysBoth: true));
        runtime.Scenes.Register(VsMatch, rt => Build(rt, aiPlaysBoth: false, vs: VsPairing.Versus));
        runtime.Scenes.Register(VsCoop, rt => Build(rt, aiPlaysBoth: false, vs: VsPairing.Coop));
    }

    private static void Build(Runtime rt, bool aiPlaysBoth, bool shotSpot = false, VsPairing? vs = null)
    {
        HeadlessMatch.StartAccount(rt);
        var obj = rt.CreateObject("SceneControl");
        obj.Tag = SceneControl.Tag;
        obj.Add<SceneControl>().current_GameMode = vs == null ? GameModeState.SINGLE : GameModeState.VS_MATCH;
        var starter = obj.Add<Starter>();
        starter.aiPlaysBoth = aiPlaysBoth;
        starter.shotSpot = shotSpot;
        starter.vs = vs;
    }

    /// <summary>Loads the match scene next to this one and, a frame later, starts the match.</summary>
    private sealed class Starter : Component
    {
        public bool aiPlaysBoth, shotSpot;
        public VsPairing? vs;

        protected override void OnFirstFrame() => StartSeq(Co_Start());

        private IEnumerator Co_Start()
        {
            if (aiPlaysBoth) InPlayManager.handOff.difficultMode = HeadlessMatch.AIMatchDifficulty;
            Runtime.Scenes.Load(GameMainScene.Name, LoadMode.Additive);
            Get<SceneControl>()?.PlaySceneArrived();
            yield return null;
            var manager = InPlayManager.Instnace;
            if (!Presence.Exists(manager))
            {
                Diagnostics.Log("[QuickMatchScenes] the match scene has no match manager");
                yield break;
            }
            if (vs is { } pairing)
            {
                HeadlessMatch.StartVs(manager!, InPlayManager.handOff, pairing);
                yield break;
            }
            if (aiPlaysBoth) manager!.GameObject.Add<MatchEvents>();
            HeadlessMatch.StartSingle(manager!);
            if (aiPlaysBoth) manager!.HandToAI();
            if (!shotSpot) yield break;
            yield return new WaitSeconds(ShotSpotAfterSeconds);
            var shooter = manager!.south?.player.FirstOrDefault(p => p.playerPosition == PlayerPosition.FORWARD);
            if (shooter != null) ShotSpot.Isolate(manager, shooter, ShotSpot.InFrontOf(shooter, ShotSpotMetres, ShotSpotDegrees));
        }
    }
}
