using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Platform;
using Hoops.Game.Frontend.Tutorial;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// The guided tutorial "_Game_Scn_Tutorial": the match court with the user's guard and two
/// team-mates, no opponents, the tutorial script in place of a match start, its message box and
/// pad, and the waypoint paths of the guided runs. It dresses its court with "_Stage_001".
/// </summary>
public static class TutorialScene
{
    public const string Name = TutorialManager.SceneName;
    public const string PlayerPath = "Path_0_Player";

    public static readonly Vector3 GuardStart = new(0f, 0f, 3f);
    public static readonly Vector3 MateAStart = new(-4f, 0f, 4f);
    public static readonly Vector3 MateBStart = new(4f, 0f, 4f);
    /// <summary>Where the ball hangs before OK, and how it is tossed to the guard.</summary>
    public static readonly Vector3 BallStart = new(0f, 3f, 0.5f);
    public static readonly Vector3 BallLaunchVelocity = new(0f, 2f, 1.2f);

    // The guided runs end around the three-point line of the attacked (south) hoop.
    public static readonly Vector3[] PlayerRun = [new(0.5f, 0f, -1.5f), new(0f, 0f, -6.5f)];
    public static readonly Vector3[] MateARun = [new(-4.5f, 0f, -2f), new(-4.5f, 0f, -8.5f)];
    public static readonly Vector3[] MateBRun = [new(4.5f, 0f, -2f), new(4.5f, 0f, -8.5f)];

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Runtime rt)
    {
        var world = MatchWorld.Build(rt,
            [
                new(TeamID.SOUTH_TEAM, PlayerPosition.GUARD, GuardStart),
                new(TeamID.SOUTH_TEAM, PlayerPosition.FORWARD, MateAStart),
                new(TeamID.SOUTH_TEAM, PlayerPosition.CENTER, MateBStart),
            ],
            static (_, manager) => manager.loadsStage = false);
        var manager = world.Manager;
        world.Zones.underGoalDepth = TutorialManager.UnderGoalDepth;
        manager.gameMode = GameModeState.NONE;
        // The user attacks the hoop at the south end, as the practice spots expect.
        manager.userTeamID = TeamID.SOUTH_TEAM;
        manager.curUserTeamGoal = TeamID.NORTH_TEAM;
        manager.userTeam = world.South;
        world.South.isUserTeam = true;
        manager.Court_SetTeamInfo();

        var paths = WaypointPaths.Of(rt);
        paths.Set(PlayerPath, PlayerRun);
        paths.Set(TutorialManager.TeamMatePathA, MateARun);
        paths.Set(TutorialManager.TeamMatePathB, MateBRun);

        var guard = world.Players[0];
        var mateA = world.Players[1];
        var mateB = world.Players[2];
        var mover = guard.GameObject.Add<SplinePathMover>();
        mateA.GameObject.Add<SplinePathMover>();
        mateB.GameObject.Add<SplinePathMover>();

        world.Ball.Transform.Position = BallStart;
        world.SideView.isTutorial = true;
        world.SideView.target_BasketBall_Tutorial = world.Ball.Transform;

        var tutorial = rt.CreateObject("TutorialManager").Add<TutorialManager>();
        tutorial.inPlay = manager;
        tutorial.ballOwner_Tutorial = guard;
        tutorial.ball_Tutorial = world.Ball;
        tutorial.BallLaunchVelocity = BallLaunchVelocity;
        tutorial.NPC_01_Obj = mateA;
        tutorial.NPC_02_Obj = mateB;
        tutorial.moveRef = mover;
        tutorial.Tutorial_Path_Array = [new TutorialPath(PlayerPath, "PASS", "You can Pass to\nTeammate A or B")];
        tutorial.EnemyGoal = world.South.enemyGoal;
        tutorial.ourGoal = world.South.ourGoal;
        tutorial.gameViewCamera = world.MatchCamera.GameObject;
        tutorial.gameViewCamera_SideView = world.SideView;

        var pad = TutorialLayout.Build(rt, tutorial);
        world.InputManager.virtualPad = pad.Root;
    }
}
