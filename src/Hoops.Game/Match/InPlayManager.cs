using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The owner of a match scene: wires teams, players, hoops, ball, rules and flow together,
/// loads a stage, sets the match up, launches the jump ball, passes on the baskets its hoops count,
/// changes ends, and at the end decides the result and drives the result panel.
/// </summary>
public partial class InPlayManager : Component
{
    public const string MatchSceneName = "_Game_Scn_GameMain";
    public const string StageScenePrefix = "_Stage_00";
    public const int StageCount = 2;
    public const float JumpBallHeight = 2f;
    /// <summary>The lobby's panel for choosing the single-mode team.</summary>
    public const string SingleTeamSelectName = "root_SingleTeamSelect";

    public static InPlayManager? Instnace { get => Singletons.Get<InPlayManager>(); set => Singletons.Set(value); }

    /// <summary>
    /// The values shared between scene loads, kept by this runtime's scene controller, for the menus
    /// that set them before a match exists; without a controller a fresh record answers the
    /// defaults and forgets what is written to it. The match itself reads <see cref="Carried"/>.
    /// </summary>
    public static MatchHandOff handOff => MatchFrontend.Current?.HandOff ?? new MatchHandOff();

    // scene references
    public GameObject? uiCamera_InGame, uiCamera_InMenu;
    public ZoneSystem? zoneSystem;
    public Team? north, south;
    public GoalHoop? northGoal, southGoal;
    public Transform? northThrowIn, southThrowIn;
    public _PlayerInfo[] player = [];
    public BasketBall? ball;
    public GameObject? gameViewCamera;
    public IMatchCamera? gameViewCamera_SideView;
    public GameObject? root_ExitPopUp;
    /// <summary>The HUD showing this match: it follows the match's news from the match's creation on.</summary>
    public Component? hud;
    public GameObject? root_InGameUI_ParentObj;
    public Material? mat_SelectedPlayer;
    public GameRule? gameRule;
    public GameLogic? gameLogic;
    public DifficultTable? difficultTable;
    public Transform? pos_BackBoard;
    public GameObject? deActive_North, deActive_South;
    public MeshRenderer? backboard_North, backboard_South;
    public Material? standTransMat, standNormalMat;
    public MeshRenderer? fieldMat;
    public GameObject? Camera_Team_Selected_1P, Camera_Team_Selected_2P;
    public GameObject? fade_black_obj;
    public UiLabel? Label_P1_Name, Label_P2_Name;
    public UiLabel? Label_P1_1Q_Score, Label_P2_1Q_Score;
    public UiLabel? Label_P1_2Q_Score, Label_P2_2Q_Score;
    public UiLabel? Label_P1_Total_Score, Label_P2_Total_Score;
    public UiLabel? Label_Result_Coin, Label_Win_Lose;
    /// <summary>The captions of the two period columns: which quarters each holds.</summary>
    public UiLabel? Label_First_Period_Caption, Label_Second_Period_Caption;
    public GameObject? Button_Next_Stage, Button_Retry_Stage, Button_Return_To_Lobby;

    // state of the match
    public PlayState playState;
    public _PlayerInfo? ballOwner;
    public Transform? saveNorthThrowIn, saveSouthThrowIn;
    public Vector3 jumpBallLaunchVelocity;
    public bool enableGameTimer;
    public bool isPlayingSpecialShootAni;
    public bool enableThrow = true;
    public int numberOfNorthPlayers, numberOfSouthPlayer, numberOfPlayers;
    public TeamID userTeamID = TeamID.NORTH_TEAM;
    public Team? userTeam;
    public TeamID curUserTeamGoal;
    public GameModeState gameMode = GameModeState.SINGLE;
    public LeagueType curLeague;
    public int remainedGameTime;
    public int curPlayRound = 1;
    public string teamName_Me = "", teamName_Enemy = "";
    public int userScore, enemyScore;
    public GameObject? createdExitPopUp;
    public bool isShowingExitPopUp, isShowingPausePopUp;
    public SceneOperation? loadOp_Stage;
    public int _stage_num_Max = StageCount;
    public int _stage_num = 1;
    public Player_Country current_Country_P1, current_Country_P2;
    public int current_Play_Round;
    public int[,] random_array2D = SingleModeProgression.DefaultOrders();
    public int score_1P_1Q, score_2P_1Q;
    public bool is_Need_Trophy;
    /// <summary>Draw and load a stage at creation; a scene that dresses its own court clears it.</summary>
    public bool loadsStage = true;
    /// <summary>The AI plays both teams (the simulator, the watched AI match): nobody takes control and the result names a country.</summary>
    public bool aiPlaysBoth;
    /// <summary>The level the AI plays at when nobody steers: the computer side of a simulated or watched AI match, and both sides in the attract mode.</summary>
    public const DifficultMode AIMatchDifficulty = DifficultMode.Normal;
    /// <summary>The AI steers the user's side as well, yet the result is the user's: a simulated career round.</summary>
    public bool aiSteersUser;

    /// <summary>The scene controller, once it has handed itself over; a match without one plays on its own.</summary>
    public IMatchFrontend? sceneControl;

    /// <summary>Every basket, told once by the hoop that counted it; the HUD, the tally and the soak watch listen.</summary>
    public event Action<Basket>? Scored;

    /// <summary>
    /// Right after the start: the user's side stays the south team for the ends and the tables, but
    /// nobody takes control of it.
    /// </summary>
    public void HandToAI()
    {
        aiPlaysBoth = true;
        if (south != null) south.isUserTeam = false;
    }

    /// <summary>Right after the start: nobody takes control of the user's side, but the match ends for the user as ever.</summary>
    public void SteerUserByAI()
    {
        aiSteersUser = true;
        if (south != null) south.isUserTeam = false;
    }

    protected override void OnCreated()
    {
        Instnace = this;
        playState = PlayState.LOADING;

        if (loadsStage)
        {
            // A career match plays on its league's court; the menus chose the mode and the round before this load.
            if (MatchFrontend.Current is { CurrentMode: GameModeState.CAREER } menus)
                _careerCourt = CareerRoad.CourtScene(CareerRoad.LeagueOf(menus.HandOff.nextRound));
            else _stage_num = Runtime.Random.RangeInclusive(1, StageCount);
            loadOp_Stage = Runtime.Scenes.LoadAsync(StageSceneName, LoadMode.Additive);
        }

        (hud as IMatchWatcher)?.Follow(this);
        if (ball != null) ball.inPlay = this;
        if (zoneSystem != null) zoneSystem.inPlay = this;
        foreach (var hoop in Hoops())
        {
            hoop.inPlay = this;
            hoop.ball = ball;
        }

        if (north != null)
        {
            north.inPlay = this;
            north.team = TeamID.NORTH_TEAM;
        }
        if (south != null)
        {
            south.inPlay = this;
            south.team = TeamID.SOUTH_TEAM;
        }
        if (north != null) north.enemyTeam = south;
        if (south != null) south.enemyTeam = north;
        _sides = Present(north, south);
        saveNorthThrowIn = northThrowIn;
        saveSouthThrowIn = southThrowIn;

        WirePlayers();
    }

    protected override void OnDestroyed()
    {
        if (Instnace == this) Instnace = null;
    }

    /// <summary>The scene controller hands itself over when the play scene arrives, before its first frame.</summary>
    public void Attach(IMatchFrontend control)
    {
        sceneControl = control;
        if (ball != null) control.KillBall = ball.GameObject;
        Attached?.Invoke(control);
    }

    /// <summary>This match's hand-off record: its own controller's, else as <see cref="handOff"/> finds one.</summary>
    public MatchHandOff Carried => sceneControl?.HandOff ?? handOff;

    /// <summary>The hoop that decided a basket tells it here.</summary>
    internal void Announce(Basket basket) => Scored?.Invoke(basket);

    public string StageSceneName => _careerCourt ?? StageScenePrefix + _stage_num;

    private string? _careerCourt;

    private GoalHoop[] Hoops() => Present(northGoal, southGoal);

    /// <summary>The ring centre of the hoop nearest <paramref name="at"/>; none without hoops.</summary>
    public Vector3? NearestHoop(Vector3 at)
    {
        if (northGoal == null || southGoal == null) return (northGoal ?? southGoal)?.Transform.Position;
        Vector3 north = northGoal.Transform.Position, south = southGoal.Transform.Position;
        return Vector3.DistanceSquared(north, at) <= Vector3.DistanceSquared(south, at) ? north : south;
    }

    /// <summary>The pair's members that the scene has, north first.</summary>
    private static T[] Present<T>(T? north, T? south) where T : class => (north, south) switch
    {
        ({ } n, { } s) => [n, s],
        ({ } n, null) => [n],
        (null, { } s) => [s],
        _ => [],
    };

    private void WirePlayers()
    {
        numberOfNorthPlayers = numberOfSouthPlayer = 0;
        foreach (var p in player)
        {
            p.inPlay = this;
            p.ball = ball;
            p.zoneSystem = zoneSystem;
            var side = SideOf(p.teamID);
            if (side == null) continue;
            p.team = side;
            p.Transform.SetParent(side.Transform);
            if (side == north) numberOfNorthPlayers++;
            else numberOfSouthPlayer++;
        }
        numberOfPlayers = numberOfNorthPlayers + numberOfSouthPlayer;
        if (north != null) FillTeam(north, numberOfNorthPlayers);
        if (south != null) FillTeam(south, numberOfSouthPlayer);
    }

    private Team? SideOf(TeamID id) => id switch
    {
        TeamID.NORTH_TEAM => north,
        TeamID.SOUTH_TEAM => south,
        _ => null,
    };

    private void FillTeam(Team side, int count)
    {
        if (count <= 0) return;
        side.player = new _PlayerInfo[count];
        side.activePlyerCntInHierarchy = 0;
        int i = 0;
        foreach (var p in player)
        {
            if (SideOf(p.teamID) != side) continue;
            side.player[i++] = p;
            if (p.GameObject.ActiveInHierarchy) side.activePlyerCntInHierarchy++;
            switch (p.playerPosition)
            {
                case PlayerPosition.GUARD: side.guard = p; break;
                case PlayerPosition.FORWARD: side.forward = p; break;
                case PlayerPosition.CENTER: side.center = p; break;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        if (sceneControl == null) return;
        gameMode = sceneControl.CurrentMode;
        if (gameMode == GameModeState.SINGLE)
        {
            sceneControl.ShowSingleTeamSelect();
            // The match HUD waits for the game start; until then it would show through the selection.
            root_InGameUI_ParentObj?.SetActive(false);
            Camera_Team_Selected_1P?.SetActive(true);
            Camera_Team_Selected_2P?.SetActive(true);
            var reload = sceneControl.ReloadMode;
            if (reload is ReloadModeState.SINGLE_RESTART or ReloadModeState.SINGLE_NEXT_STAGE)
            {
                userTeamID = TeamID.SOUTH_TEAM;
                FindCurrentPlayRound();
                if (reload == ReloadModeState.SINGLE_RESTART)
                {
                    DressForRestart();
                    PressPlay();
                }
            }
        }
        else if (gameMode == GameModeState.CAREER)
        {
            root_InGameUI_ParentObj?.SetActive(false);
            // A retry plays the same round again at once; otherwise the round is chosen first.
            if (sceneControl.ReloadMode == ReloadModeState.CAREER_RESTART) GameStart();
            else sceneControl.ShowCareerTeamSelect();
        }
        else if (gameMode == GameModeState.VS_MATCH)
        {
            root_InGameUI_ParentObj?.SetActive(false);
            // A rematch plays the same pairing at once; otherwise the two players choose first.
            if (sceneControl.ReloadMode == ReloadModeState.VS_MATCH_RESTART) GameStart();
            else sceneControl.ShowVsTeamSelect();
        }
        sceneControl.ReloadMode = ReloadModeState.NONE;
    }

    /// <summary>The team selection's play button: the same pairing starts again directly.</summary>
    private void PressPlay()
    {
        sceneControl?.PlayStoredPairing();
    }

    private void FindCurrentPlayRound()
    {
        var record = SelectedRecord();
        if (record == null) return;
        int column = SingleModeProgression.ColumnOf(random_array2D, record.Used_Random_Array_Idx, record.Latest_Country_Slots);
        if (column >= 0) current_Play_Round = column;
    }

    // ---- game start ----

    public void GameStart()
    {
        var carried = Carried;
        carried.isReStart = false;
        carried.reStartTeamID = userTeamID;
        Camera_Team_Selected_1P?.SetActive(false);
        Camera_Team_Selected_2P?.SetActive(false);

        userTeam = south;
        curUserTeamGoal = TeamID.SOUTH_TEAM;
        if (gameMode == GameModeState.CAREER) SetUpCareer();
        else if (gameMode == GameModeState.SINGLE && north != null && south != null && difficultTable != null)
        {
            int row = (carried.aiPlaysUserSide ? AIMatchDifficulty : carried.difficultMode) switch
            {
                DifficultMode.Easy => 2,
                DifficultMode.Normal => 8,
                DifficultMode.Hard => 15,
                _ => 0,
            };
            if (row > 0) difficultTable.Set_Difficult(north, south, row);
            // With the AI on both sides, the user's side plays exactly as the computer side does.
            if (row > 0 && carried.aiPlaysUserSide) difficultTable.Set_ComputerDifficult(south, row);
        }
        if (south != null && SaveRecord != null && !carried.aiPlaysUserSide) difficultTable?.Co_SetAbility(south, SaveRecord.abilitySet);

        if (gameMode == GameModeState.SINGLE)
        {
            DressTeams();
            teamName_Me = current_Country_P1.ToString();
            teamName_Enemy = current_Country_P2.ToString();
            Court_SetTeamInfo();
        }
        else if (gameMode == GameModeState.CAREER)
        {
            DressCareerTeams();
            Court_SetTeamInfo();
        }
        else if (gameMode == GameModeState.VS_MATCH) Court_SetTeamInfo();
        sceneControl?.RequestInterstitial();
        gameLogic?.GameStart();
        sceneControl?.ShowControlsAtMatchStart();
    }

    public void LaunchJumpBall(Vector3 position)
    {
        // Only a single match owes coins to play on; a career round leaves the single teams alone.
        var record = gameMode == GameModeState.CAREER ? null : SelectedRecord();
        if (record != null)
        {
            record.IsNeedCoin_ToContinue = true;
            SaveGameData();
        }
        if (ball == null) return;
        ball.Transform.Position = new Vector3(position.X, JumpBallHeight, position.Z);
        ball.UseGravity = true;
        ball.Velocity = jumpBallLaunchVelocity;
        ball.state = BallState.JUMP_BALL;
        playState = PlayState.PLAY;
    }

    public void UnCheck_Receiver()
    {
        foreach (var side in Sides())
            foreach (var p in side.player)
                p.amIreceiver = false;
    }

    public void Set_PlayerRenderingSig(bool on)
    {
        foreach (var side in Sides())
            foreach (var p in side.player)
                p.animationControl?.body_obj?.SetActive(on);
    }

    public int Calcu_BasicRewardCoin() => SingleModeProgression.BasicRewardCoin;

    public void GameReStart() { }

    public void Show_ExitPopUp() { }

    // Both teams as wired at creation, kept so the calls during play walk them without allocating.
    private Team[] _sides = [];

    private Team[] Sides() => _sides;
}
