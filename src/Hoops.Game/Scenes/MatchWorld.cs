using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Storage;
using Hoops.Game.Account;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Sound;
using static Hoops.Game.Scenes.CourtValues;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// What every scene played on the match court holds: court, hoops, ball, the match manager with
/// its zone system, shot tables, sound and input, the two teams with the players asked for, and
/// the two cameras, wired to the manager. The match and the tutorial add their own parts to it.
/// </summary>
internal sealed record MatchWorld(
    InPlayManager Manager, GameObject ManagerObject, Input_Manager InputManager, ZoneSystem Zones,
    Team North, Team South, List<_PlayerInfo> Players, BasketBall Ball,
    CameraControl MatchCamera, ARPGCameraController SideView, ResourceStore Store)
{
    public readonly record struct PlayerSpot(TeamID Team, PlayerPosition Position, Vector3 At);

    /// <param name="addManagerParts">Adds the scene's own components to the manager's object, before the shared ones.</param>
    public static MatchWorld Build(Runtime rt, IEnumerable<PlayerSpot> spots, Action<GameObject, InPlayManager> addManagerParts)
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
        addManagerParts(managerObj, manager);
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
        return Finish(rt, store, managerObj, manager, zones, spots, ball, field, northGoal, southGoal, northBoard, southBoard);
    }

    private static MatchWorld Finish(Runtime rt, ResourceStore store, GameObject managerObj, InPlayManager manager, ZoneSystem zones,
        IEnumerable<PlayerSpot> spots, BasketBall ball, Engine.Rendering.MeshRenderer field,
        GoalHoop northGoal, GoalHoop southGoal, Engine.Rendering.MeshRenderer northBoard, Engine.Rendering.MeshRenderer southBoard)
    {
        var inputManager = managerObj.Add<Input_Manager>();
        manager.ControlsOpened += () =>
        {
            if (manager.ForTwo) inputManager.GameStartForTwo();
            else inputManager.GameStart();
        };

        var models = rt.CreateObject("Player_ModelResources").Add<Player_ModelResources>();
        models.resources = store;
        // No colour models: a single match is played in the two countries' kits.
        models.list_Player_New_Model = PlayerModelCatalog.CountryModels();

        zones.leftTop = Marker(rt, "leftTop", LeftTop);
        zones.rightBottom = Marker(rt, "rightBottom", RightBottom);

        var north = rt.CreateObject("NorthTeam").Add<Team>();
        var south = rt.CreateObject("SouthTeam").Add<Team>();
        var players = new List<_PlayerInfo>();
        foreach (var spot in spots)
        {
            var kit = spot.Team == TeamID.NORTH_TEAM ? PlayerModelType.PlayerModel_BlueCenter : PlayerModelType.PlayerModel_RedCenter;
            players.Add(Dressed(PlayerBuilder.Build(rt, spot.Team, spot.Position, spot.At), store, kit, spot.Position));
        }

        var matchCamera = CameraBuilder.BuildMatchCamera(rt, ball.Transform);
        var sideView = CameraBuilder.BuildSideView(rt, ball);
        matchCamera.inPlay = manager;
        sideView.inPlay = manager;
        sideView.team_North = north;
        sideView.team_South = south;

        manager.zoneSystem = zones;
        zones.north = north;
        zones.south = south;
        zones.ball = ball.Transform;
        manager.north = north;
        manager.south = south;
        manager.northGoal = northGoal;
        manager.southGoal = southGoal;
        manager.player = players.ToArray();
        manager.ball = ball;
        manager.gameViewCamera = matchCamera.GameObject;
        manager.gameViewCamera_SideView = sideView;
        manager.mat_SelectedPlayer = PlayerBuilder.SelectionMaterial;
        manager.pos_BackBoard = northBoard.Transform;
        manager.backboard_North = northBoard;
        manager.backboard_South = southBoard;
        manager.fieldMat = field;
        return new MatchWorld(manager, managerObj, inputManager, zones, north, south, players, ball, matchCamera, sideView, store);
    }

    public static Transform Marker(Runtime rt, string name, Vector3 at)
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
