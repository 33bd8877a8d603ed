using Hoops.Engine.Physics;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Hoops.Engine.Storage;
using Hoops.Game.Account;
using Hoops.Game.Content;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;
using static Hoops.Game.Scenes.CourtValues;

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
    }

    private static void Build(Runtime rt)
    {
        PhysicsWorld.Of(rt).Gravity = Gravity;
        var store = new ResourceStore();
        PlayerModelCatalog.Register(store);

        var pitch = rt.CreateObject(TeamInfo.PitchName).Transform;
        var field = CourtBuilder.Build(rt, pitch);
        var northGoal = HoopBuilder.Build(rt, pitch, "NorthGoal", 1f, out var northBoard, out _);
        var southGoal = HoopBuilder.Build(rt, pitch, "SouthGoal", -1f, out var southBoard, out _);
        pitch.GameObject.Add<TeamInfo>();
        northGoal.GameObject.Add<GoalPost>();
        southGoal.GameObject.Add<GoalPost>();

        var ball = BallBuilder.Build(rt);

        var managerObj = rt.CreateObject("InPlayManager");
        var manager = managerObj.Add<InPlayManager>();
        var rule = managerObj.Add<GameRule>();
        var logic = managerObj.Add<GameLogic>();
        var zones = managerObj.Add<ZoneSystem>();
        var shootScope = managerObj.Add<ShootScope>();
        shootScope.inManager = manager;
        shootScope.table_Guard = ShootTables.Guard();
        shootScope.table_Forward = ShootTables.Forward();
        shootScope.table_Center = ShootTables.Center();
        manager.difficultTable = managerObj.Add<DifficultTable>();
        managerObj.Add<CountryStatusData>();
        // The stored settings hold the volume; before any sign-in there are none to keep.
        SoundSetup.AddMatchSound(managerObj, SoundBank.Shared, Account_Manager.instance?.settings ?? new MemorySettings());
        managerObj.Add<UI_GameEvent>();
        var inputManager = managerObj.Add<Input_Manager>();

        var models = rt.CreateObject("Player_ModelResources").Add<Player_ModelResources>();
        models.resources = store;
        // No colour models: a single match is played in the two countries' kits.
        models.list_Player_New_Model = PlayerModelCatalog.CountryModels();

        zones.leftTop = Marker(rt, "leftTop", LeftTop);
        zones.rightBottom = Marker(rt, "rightBottom", RightBottom);

        var north = rt.CreateObject("NorthTeam").Add<Team>();
        var south = rt.CreateObject("SouthTeam").Add<Team>();
        var players = new List<_PlayerInfo>();
        foreach (var (position, northAt, southAt) in StartSpots)
        {
            players.Add(Dressed(PlayerBuilder.Build(rt, TeamID.NORTH_TEAM, position, northAt), store, PlayerModelType.PlayerModel_BlueCenter, position));
            players.Add(Dressed(PlayerBuilder.Build(rt, TeamID.SOUTH_TEAM, position, southAt), store, PlayerModelType.PlayerModel_RedCenter, position));
        }

        var matchCamera = CameraBuilder.BuildMatchCamera(rt, ball.Transform);
        var sideView = CameraBuilder.BuildSideView(rt, ball);
        matchCamera.inPlay = manager;
        sideView.inPlay = manager;
        sideView.team_North = north;
        sideView.team_South = south;

        var hudParent = rt.CreateObject("InGameUI_Root");
        hudParent.Add<Hoops.Engine.UI.UiCanvas>();
        var hud = HudLayout.Build(rt, hudParent.Transform, manager, parent => ResultPanelBuilder.Build(rt, parent, manager));
        var pad = VirtualPad.Build(hud.root_Joystick!.Transform);
        HudLayout.AttachPad(hud, pad, manager);
        pad.Root.SetActive(false);
        inputManager.virtualPad = pad.Root;
        logic.uiJoystick = pad.Joystick;
        var locatorArrow = VirtualPad.BuildLocatorArrow(hudParent.Transform);
        hud.arrowToPlayer = locatorArrow.GameObject;
        foreach (var p in players)
        {
            var locator = p.GameObject.Add<PlayerLocator>();
            locator.gameCamera = matchCamera.Get<Camera>();
            locator.arrow = locatorArrow;
            locator.Enabled = false;
            p.inputController!.locatorDisplay = locator;
        }
        pad.Joystick.boosterGage = BoosterGageAtStart;

        manager.zoneSystem = zones;
        zones.north = north;
        zones.south = south;
        zones.ball = ball.Transform;
        manager.north = north;
        manager.south = south;
        manager.northGoal = northGoal;
        manager.southGoal = southGoal;
        manager.northThrowIn = Marker(rt, "NorthThrowIn", NorthThrowIn);
        manager.southThrowIn = Marker(rt, "SouthThrowIn", SouthThrowIn);
        manager.player = players.ToArray();
        manager.ball = ball;
        manager.gameViewCamera = matchCamera.GameObject;
        manager.gameViewCamera_SideView = sideView;
        manager.root_InGameUI = hud;
        manager.root_InGameUI_ParentObj = hudParent;
        manager.mat_SelectedPlayer = PlayerBuilder.SelectionMaterial;
        manager.gameRule = rule;
        manager.gameLogic = logic;
        manager.pos_BackBoard = northBoard.Transform;
        manager.backboard_North = northBoard;
        manager.backboard_South = southBoard;
        manager.fieldMat = field;
        var fade = managerObj.Add<SceneryFade>();
        fade.preferredCamera = matchCamera.GameObject;
        fade.target = ball.Transform;
        fade.Hold(northBoard.GameObject, southBoard.GameObject);
        manager.deActive_North = rt.CreateObject("deActive_North");
        manager.deActive_South = rt.CreateObject("deActive_South");
        manager.jumpBallLaunchVelocity = JumpBallLaunchVelocity;
        rule.inPlay = manager;
        logic.inPlay = manager;
    }

    private static Transform Marker(Runtime rt, string name, Vector3 at)
    {
        var obj = rt.CreateObject(name);
        obj.Transform.Position = at;
        return obj.Transform;
    }

    /// <summary>The scene's own kit (south red, north blue) until a match dresses the teams.</summary>
    private static _PlayerInfo Dressed(_PlayerInfo player, ResourceStore store, PlayerModelType centerOfColor, PlayerPosition position)
    {
        // Center, guard, forward follow each other within a colour.
        int offset = position switch { PlayerPosition.GUARD => 1, PlayerPosition.FORWARD => 2, _ => 0 };
        var model = store.Load(PlayerModelCatalog.ColorModelPath(centerOfColor + offset));
        if (model != null) player.Set_PlayerModelInit(model);
        return player;
    }
}
