using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// A single match (or a match for two) without the menus: a local account, the match scene loaded the way the lobby
/// loads it, the user on the south team, and the match started the way the team selection starts it. Tests, the
/// simulator and later tools drive it frame by frame or run it to the result.
/// </summary>
public sealed class HeadlessMatch : IDisposable
{
    public const float FrameSeconds = 0.02f;
    public const Player_Country DefaultUserCountry = Player_Country.USA;
    public const int DefaultOrder = 0;
    /// <summary>The level both AI sides play at when nobody steers: the simulation and the watched AI match.</summary>
    public const DifficultMode AIMatchDifficulty = InPlayManager.AIMatchDifficulty;

    public Runtime Runtime { get; }
    public InPlayManager Manager { get; }
    public SceneControl SceneControl { get; }

    private HeadlessMatch(Runtime runtime, InPlayManager manager, SceneControl sceneControl)
    {
        Runtime = runtime;
        Manager = manager;
        SceneControl = sceneControl;
    }

    /// <summary>Loads the match scene and lets its first frame run; the match waits for <see cref="Start"/>.</summary>
    public static HeadlessMatch Load(ulong seed, int quarters = 2, DifficultMode difficulty = DifficultMode.Easy) =>
        Load(seed, quarters, difficulty, GameModeState.SINGLE, round: 1);

    /// <summary>
    /// A match for two: the match scene in VS_MATCH, waiting (as for the VS team selection) for
    /// StartVs, which writes the hand-off as the selection does and starts it. A rematch
    /// (<paramref name="reload"/> VS_MATCH_RESTART) starts at once on the hand-off it finds.
    /// </summary>
    public static HeadlessMatch LoadVs(ulong seed, int quarters = 2, DifficultMode difficulty = DifficultMode.Normal,
        ReloadModeState reload = ReloadModeState.NONE) =>
        Load(seed, quarters, difficulty, GameModeState.VS_MATCH, round: 1, reload);

    /// <summary>What the VS team selection does on START: the pairing and the two countries in the hand-off, then the start.</summary>
    public void StartVs(VsPairing pairing, Player_Country south = DefaultUserCountry, Player_Country north = DefaultVsNorthCountry) =>
        StartVs(Manager, SceneControl.handOff, pairing, south, north);

    /// <summary>Starts a match for two on <paramref name="manager"/> as the VS team selection would, through <paramref name="handOff"/>.</summary>
    public static void StartVs(InPlayManager manager, MatchHandOff handOff, VsPairing pairing,
        Player_Country south = DefaultUserCountry, Player_Country north = DefaultVsNorthCountry)
    {
        handOff.vsPairing = pairing;
        handOff.vsCountrySouth = south;
        handOff.vsCountryNorth = north;
        manager.GameStart();
    }

    public const Player_Country DefaultVsNorthCountry = Player_Country.JAPAN;

    /// <summary>A career match of <paramref name="round"/> (1 to 15) on its league's court; it waits for <see cref="StartCareer"/>.</summary>
    public static HeadlessMatch LoadCareer(ulong seed, int round, int quarters = 2) =>
        Load(seed, quarters, DifficultMode.Easy, GameModeState.CAREER, round);

    private static HeadlessMatch Load(ulong seed, int quarters, DifficultMode difficulty, GameModeState mode, int round,
        ReloadModeState reload = ReloadModeState.NONE)
    {
        var rt = new Runtime(seed);
        StartAccount(rt);
        var controlObj = rt.CreateObject("SceneControl");
        controlObj.Tag = SceneControl.Tag;
        var control = controlObj.Add<SceneControl>();
        control.current_GameMode = mode;
        control.Reload_GameMode = reload;
        control.handOff.nextRound = round;
        control.handOff.nextLeague = CareerRoad.LeagueOf(round);
        rt.MakePersistent(controlObj);

        GameMainScene.Register(rt);
        control.handOff.quaterCount = quarters;
        control.handOff.difficultMode = difficulty;
        rt.Scenes.Load(GameMainScene.Name, LoadMode.Additive);
        control.PlaySceneArrived();
        var manager = InPlayManager.Instnace ?? throw new InvalidOperationException("[HeadlessMatch] the match scene has no match manager");
        rt.Tick(FrameSeconds);
        return new HeadlessMatch(rt, manager, control);
    }

    /// <summary>
    /// The account as start-up leaves it: signed in locally to a record of its own in memory. A
    /// manager this runtime already has goes first, as the app has only one.
    /// </summary>
    public static void StartAccount(Runtime rt)
    {
        rt.DestroyImmediate(rt.Registry.Get<Account_Manager>()?.GameObject);
        var account = rt.CreateObject("Account_Manager").Add<Account_Manager>();
        account.Account_Local_Template = new Template("Account_Local", o => o.Add<Account_Local>());
        account.Login_Local(null);
    }

    public Account_GameData Record => InPlayManager.SaveRecord!;

    /// <summary>What the team selection does before it starts the match: the user's country and the next opponent.</summary>
    public void Start(Player_Country userCountry = DefaultUserCountry) => StartSingle(Manager, userCountry);

    /// <summary>Starts a single-mode match on <paramref name="manager"/> as the team selection would.</summary>
    public static void StartSingle(InPlayManager manager, Player_Country userCountry = DefaultUserCountry)
    {
        var data = InPlayManager.SaveRecord;
        if (data == null)
        {
            Diagnostics.Log("[HeadlessMatch] no account is signed in: the match does not start");
            return;
        }
        int userSlot = (int)userCountry - 1;
        data.Latest_Selected_Idx = userSlot;
        var record = data.Data_SingleMode_Team_List[userSlot];
        if (record.Used_Random_Array_Idx < 0) record.Used_Random_Array_Idx = DefaultOrder;
        if (record.Latest_Country_Slots < 0)
            record.Latest_Country_Slots = FirstOpponent(manager.random_array2D, record.Used_Random_Array_Idx, userSlot);

        manager.userTeamID = TeamID.SOUTH_TEAM;
        manager.current_Country_P1 = userCountry;
        manager.current_Country_P2 = (Player_Country)(record.Latest_Country_Slots + 1);
        manager.GameStart();
    }

    /// <summary>What the round choice does: the match starts on the round it was loaded for.</summary>
    public void StartCareer() => Manager.GameStart();

    private static int FirstOpponent(int[,] orders, int row, int userSlot) =>
        orders[row, 0] == userSlot ? orders[row, 1] : orders[row, 0];

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FrameSeconds);
        for (int i = 0; i < frames; i++) Runtime.Tick(FrameSeconds);
    }

    /// <summary>Runs until the result is decided or <paramref name="maxSeconds"/> have passed; true when it ended.</summary>
    public bool RunToResult(float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames && !ResultDecided; i++) Runtime.Tick(FrameSeconds);
        return ResultDecided;
    }

    /// <summary>The match manager has finished the teams: the result is on the panel.</summary>
    public bool ResultDecided => Manager.north is { gameFinish: true } || Manager.south is { gameFinish: true };

    /// <summary>Ends the run: the account manager goes with it, answering whoever still waits on it.</summary>
    public void Dispose() => Runtime.DestroyImmediate(Runtime.Registry.Get<Account_Manager>()?.GameObject);
}
