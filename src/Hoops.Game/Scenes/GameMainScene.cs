/*
 * Assembles the playable match from parts made by other builders and wires them to each other.
 * Register makes the match scene and the scenes it depends on known to the runtime. Build lets
 * MatchWorld create the court, players and manager, adds the rule components through a callback,
 * then builds the HUD, the on-screen pad and the player markers. The order matters: the HUD needs
 * the manager, the pad needs the HUD's joystick group, and the markers need the HUD's player
 * texts. The remaining references to the manager are filled in at the end.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Match.Hud;
using Hoops.Game.Options;
using static Hoops.Game.Scenes.CourtValues;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// The match scene "_Game_Scn_GameMain": court, hoops, ball, six players, the match manager
/// with its rules, flow, teams and zone system, the cameras and the HUD's root. The stage scene
/// it loads dresses the surroundings.
/// </summary>
public static class GameMainScene
{
    public const string Name = InPlayManager.MatchSceneName;

    public const float BoosterGageAtStart = 1f;

    /// <summary>
    /// The order of the rows is the order in which Lineup hands out players, so moving a row
    /// changes each player's place in the match's list.
    /// </summary>
    private static readonly (PlayerPosition Position, Vector3 North, Vector3 South)[] StartSpots =
    [
        (PlayerPosition.GUARD, InPlayManager.NorthGuardStart, InPlayManager.SouthGuardStart),
        (PlayerPosition.FORWARD, InPlayManager.NorthForwardStart, InPlayManager.SouthForwardStart),
        (PlayerPosition.CENTER, InPlayManager.NorthCenterStart, InPlayManager.SouthCenterStart),
    ];

    /// <summary>Registers the match scene and the two stage scenes.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, Build);
        StageScenes.Register(runtime);
        ShotDerbyCourtScenes.Register(runtime);
    }

    /// <summary>North and south by position, guards first: the match's players in the order the scene holds them.</summary>
    private static IEnumerable<MatchWorld.PlayerSpot> Lineup()
    {
        // Each row gives two players, north before south: guards at 0 and 1, forwards at 2 and 3,
        // centers at 4 and 5.
        foreach (var (position, northAt, southAt) in StartSpots)
        {
            yield return new(TeamID.NORTH_TEAM, position, northAt);
            yield return new(TeamID.SOUTH_TEAM, position, southAt);
        }
    }

    private static void Build(Runtime rt)
    {
        // Both are assigned inside the callback below, which MatchWorld.Build has to run before it
        // returns; otherwise setting inPlay at the end would fail on null.
        GameRule rule = null!;
        GameLogic logic = null!;
        var world = MatchWorld.Build(rt, Lineup(), (managerObj, inPlay) =>
        {
            rule = managerObj.Add<GameRule>();
            logic = managerObj.Add<GameLogic>();
            managerObj.Add<UI_GameEvent>();
            // The second event display is for the other seat. Its seat is set in the initializer,
            // so it is already right when the component is attached.
            managerObj.Attach(new UI_GameEvent { seat = Seat.Two });
            managerObj.Add<MatchMissions>().inPlay = inPlay;
        });
        var manager = world.Manager;
        var players = world.Players;
        var matchCamera = world.MatchCamera;

        var hudParent = rt.CreateObject("InGameUI_Root");
        hudParent.Add<Hoops.Engine.UI.UiCanvas>();
        var hud = HudLayout.Build(rt, hudParent.Transform, manager, parent => ResultPanelBuilder.Build(rt, parent, manager));
        // The career panel goes under the same result group as the single result, which
        // HudLayout.Build has just created and left inactive.
        ResultPanelBuilder.BuildCareer(rt, hud.root_Result!.Transform, manager);
        var pad = VirtualPad.Build(hud.root_Joystick!.Transform);
        HudLayout.AttachPad(hud, pad, manager);
        pad.Root.SetActive(false);
        world.InputManager.virtualPad = pad.Root;
        world.InputManager.fadePadForKeys = true;
        // Two players have no on-screen pad, so no gauge to run.
        manager.UserControlStarted += () =>
        {
            // ForTwo is read when control starts, not when the scene is built.
            if (!manager.ForTwo) pad.Joystick.Start_BoosterGage();
        };
        var locatorArrow = VirtualPad.BuildLocatorArrow(hudParent.Transform);
        hud.arrowToPlayer = locatorArrow.GameObject;
        // With the player texts, so it goes when they go (the pause and the result).
        var overheadMark = VirtualPad.BuildOverheadMark(hud.root_PlayerText!.Transform);
        // One set of marks per seat, in the order of Seats.Both. The same array goes to each
        // player's controller, as do the single arrow and overhead mark, so these widgets are
        // shared and not owned by a player.
        var seatMarks = Array.ConvertAll(Seats.Both, seat => VirtualPad.BuildSeatMarks(hudParent.Transform, hud.root_PlayerText!.Transform, seat));
        foreach (var p in players)
        {
            var locator = p.GameObject.Add<PlayerLocator>();
            locator.gameCamera = matchCamera.Get<Camera>();
            locator.arrow = locatorArrow;
            locator.overhead = overheadMark;
            // The locators start disabled because they share their widgets; several enabled
            // together would have the same arrow and mark to work on.
            locator.Enabled = false;
            p.inputController!.locatorDisplay = locator;
            p.inputController!.seatMarks = seatMarks;
        }
        pad.Joystick.boosterGage = BoosterGageAtStart;

        manager.northThrowIn = MatchWorld.Marker(rt, "NorthThrowIn", NorthThrowIn);
        manager.southThrowIn = MatchWorld.Marker(rt, "SouthThrowIn", SouthThrowIn);
        manager.root_InGameUI = hud;
        manager.root_InGameUI_ParentObj = hudParent;
        manager.gameRule = rule;
        manager.gameLogic = logic;
        var fade = world.ManagerObject.Add<SceneryFade>();
        fade.preferredCamera = matchCamera.GameObject;
        fade.target = world.Ball.Transform;
        fade.Hold(manager.backboard_North!.GameObject, manager.backboard_South!.GameObject);
        manager.deActive_North = rt.CreateObject("deActive_North");
        manager.deActive_South = rt.CreateObject("deActive_South");
        manager.jumpBallLaunchVelocity = JumpBallLaunchVelocity;
        // The rule and logic components were added before the manager was available to this
        // method, so their link back to it is closed here.
        rule.inPlay = manager;
        logic.inPlay = manager;
    }
}
