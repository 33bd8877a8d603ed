using System.Collections;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// Into a contest over the loaded play scene, the way the contest menu goes in: a random court
/// loaded additively, a frame later the driver on its "Root_Court", the match ball and the
/// match's own screen hidden, the shooter placed, and the contest screen showing the item shop,
/// or the tutorial for a player who has not completed it (or asked for it).
/// </summary>
public static class ShotDerbyEntry
{
    public const float ContestFieldOfView = 60f;

    /// <summary>The contest menus' way in: through this runtime's scene controller, when there is one.</summary>
    public static ContestEntry FromMenus(Runtime rt) =>
        opening => SceneControl.instance is { } control ? Co_FromMenus(rt, control, opening) : null;

    /// <summary>
    /// From the menus into a contest: the play scene loaded without a match when it is not
    /// there yet, its stage let in, and the contest started from the play scene's manager (so
    /// it runs on when the menu that asked hides).
    /// </summary>
    public static IEnumerator Co_FromMenus(Runtime rt, SceneControl control, ContestOpening opening)
    {
        // The play scene comes without a match: no team selection, no tip-off.
        control.current_GameMode = GameModeState.NONE;
        if (!Presence.Exists(InPlayManager.Instnace))
        {
            if (!rt.Scenes.IsRegistered(SceneControl.PlayScene))
            {
                Diagnostics.Log("[ShotDerbyEntry] no play scene to go to: no contest");
                yield break;
            }
            control.loadingScene(SceneControl.PlayScene);
        }
        while (!Presence.Exists(InPlayManager.Instnace)) yield return null;
        for (int i = 0; i < Starter.SettleFrames; i++) yield return null;
        InPlayManager.Instnace!.StartSeq(Co_Enter(rt, opening, withScreen: true));
        control.UI_Lobby_Obj?.SetActive(false);
        control.UI_First_Main_Obj?.SetActive(false);
        UI_Account.instance?.GameObject.SetActive(false);
    }

    public static IEnumerator Co_Enter(Runtime rt, ContestOpening opening, bool withScreen)
    {
        bool multi = opening == ContestOpening.Multi;
        GameLogic_Shotderby.SceneLoad_Shoyderby(multi);
        yield return null;
        var root = rt.FindWithTag(GameLogic_Shotderby.RootCourtTag);
        if (root == null)
        {
            Diagnostics.Log("[ShotDerbyEntry] the court has no Root_Court: no contest");
            yield break;
        }
        var logic = root.Add<GameLogic_Shotderby>();
        var match = InPlayManager.Instnace;
        match?.ball?.GameObject.SetActive(false);
        match?.root_InGameUI_ParentObj?.SetActive(false);
        if (match?.gameViewCamera?.Get<Camera>() is { } camera) camera.FieldOfView = ContestFieldOfView;
        if (multi) logic.Init_MultiMode();
        else logic.Init_SingleMode();

        var hud = UI_ShotDerbyIngame.instance;
        if (withScreen && hud == null) hud = ShotDerbyHudLayout.Build(rt);
        if (multi)
        {
            hud?.Init_MultiMode();
            logic.Start_MultiMode();
            yield break;
        }
        bool tutorial = opening == ContestOpening.Tutorial || (opening == ContestOpening.Shop && !(InPlayManager.SaveRecord?.tutorialComplete ?? false));
        if (tutorial)
        {
            root.Add<GameLogic_ShotderbyTutorial>().Init_Tutorial();
            yield break;
        }
        hud?.Init_SingleMode();
        if (opening != ContestOpening.StraightIn) yield break;
        if (hud != null) hud.ButtonDelegate_ItemStart();
        else logic.Start_SingleMode();
    }

    /// <summary>
    /// On the scene controller's object: loads the play scene next to it, lets the play scene's
    /// stage come in, and then enters the contest.
    /// </summary>
    public sealed class Starter : Component
    {
        public const int SettleFrames = 10;

        public ContestOpening opening;
        public bool withScreen = true;
        /// <summary>Goes in as a player who has had the lesson.</summary>
        public bool tutorialDone;

        protected override void OnFirstFrame() => StartSeq(Co_Start());

        private IEnumerator Co_Start()
        {
            if (tutorialDone && InPlayManager.SaveRecord is { } record) record.tutorialComplete = true;
            Runtime.Scenes.Load(GameMainScene.Name, LoadMode.Additive);
            Get<SceneControl>()?.PlaySceneArrived();
            for (int i = 0; i < SettleFrames; i++) yield return null;
            yield return Co_Enter(Runtime, opening, withScreen);
        }
    }
}
