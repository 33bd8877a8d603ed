using System.Collections.Immutable;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Account;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The shooting contest's driver, attached to the court's "Root_Court" object: it owns the
/// spots, the shooter, the camera rig, the clock, scoring, combo and fever, and the end with its
/// rewards. While it runs it counts the goals at the court's hoops itself, so the hoops leave
/// the match scoring aside.
/// </summary>
public partial class GameLogic_Shotderby : Component
{
    public const string RootCourtTag = "Root_Court";
    public const string CenterModel = "ShotDerby/D_team_center_lod_set";
    public const string ForwardModel = "ShotDerby/D_team_forward_lod_set";
    public const float SingleTime = 65f;
    public const float TimeItemTime = 100f;
    public const float InGameMusicChance = 0.33f;
    public const float CenterModelChance = 0.5f;
    public const float CleanItemChance = 0.1f;

    public static GameLogic_Shotderby? instance { get => Singletons.Get<GameLogic_Shotderby>(); set => Singletons.Set(value); }

    public GoalHoop? goal;
    public Transform? pos_BackBoard;
    public Player_ShotDerby? playerHost, playerGuest, playerMe, playerEnemy;
    public Vector3 groundGoalPos;
    public Vector3[] shootPosArray = ShootSpots.Build(Vector3.Zero);
    public bool useItemPoint, useItemTime, useItemMiss, useItemClean;
    public float singleMaxTime = SingleTime;
    public bool isFeverMode;
    public float feverTime;
    public int curFeverScore;
    public int curScore;
    public int enemyScore;
    public int comboCount = -1;
    public TweenRotation? camTween;
    public bool isReverse;
    public float remainTime;
    public float savedBgmVolume;

    /// <summary>
    /// Set once the result is decided: later goals, misses and walks change nothing, so a ball
    /// still in the air cannot add to a score already shown.
    /// </summary>
    public bool isFinished;

    /// <summary>Where the shooter models come from; the scene sets it.</summary>
    public Engine.Storage.ResourceStore? models;

    private GoalHoop? _north;

    protected override void OnCreated()
    {
        instance = this;
        models ??= Get<ContestCourt>()?.models;
        var match = InPlayManager.Instnace;
        if (Presence.Exists(match))
        {
            goal = match!.southGoal;
            _north = match.northGoal;
            pos_BackBoard = match.pos_BackBoard;
            match.north?.Set_ShotDerby();
            match.south?.Set_ShotDerby();
        }
        if (goal != null)
        {
            var p = goal.Transform.Position;
            groundGoalPos = new Vector3(p.X, 0f, p.Z);
        }
        shootPosArray = ShootSpots.Build(groundGoalPos);
        HoldHoops(true);
        if (Runtime.Random.Value <= InGameMusicChance) Sound_Manager.PlaySound_InGameBGM();
    }

    protected override void OnDisabled() => Sound_Manager.Stop_BGM2();

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
        HoldHoops(false);
    }

    private void HoldHoops(bool on)
    {
        if (goal != null) goal.scoredByContest = on;
        if (_north != null) _north.scoredByContest = on;
    }

    /// <summary>
    /// The contest counts as 1-vs-1 while the account holds a match link. A game without an
    /// opponent's shooter never takes the 1-vs-1 paths, whatever the link says.
    /// </summary>
    public static bool IsMultiMode() => DuelSession.Current?.handler != null;

    private bool RunsMulti => IsMultiMode() && Presence.Exists(playerEnemy);

    public float HoopHeight => goal?.Transform.Position.Y ?? 0f;

    /// <summary>The court scenes a contest draws from, by index.</summary>
    public static readonly ImmutableArray<string> sceneAraay =
        [SceneNames.VillageCourt, SceneNames.ChampionshipCourt, "Court_City_Night", "Court_village_Night", "Court_Beach", SceneNames.DowntownCourt];

    /// <summary>Loads a court scene additively: a random one, or in a 1-vs-1 game the one both sides agreed on.</summary>
    public static int SceneLoad_Shoyderby(bool isMulti)
    {
        var rt = Runtime.Current;
        if (rt == null) return -1;
        int index = isMulti ? DuelSession.Current?.shootDerbyCourtNum_Multi ?? 0 : rt.Random.Range(0, sceneAraay.Length);
        if (index < 0 || index >= sceneAraay.Length)
        {
            Diagnostics.Log($"[GameLogic_Shotderby] court {index} does not exist: court 0 instead");
            index = 0;
        }
        rt.Scenes.Load(sceneAraay[index], LoadMode.Additive);
        return index;
    }

    /// <summary>Places the own shooter on the first spot under the camera rig.</summary>
    public void Init_SingleMode()
    {
        var model = Runtime.Random.Value <= CenterModelChance ? CenterModel : ForwardModel;
        var shooter = LoadModel(model);
        if (shooter == null) return;
        playerHost = shooter;
        shooter.curPosIndex = shooter.movePosIndex = ShootSpots.SingleStart;
        shooter.Transform.Position = shootPosArray[ShootSpots.SingleStart];
        Set_Camera(shooter.Transform);
        shooter.isMe = true;
        playerMe = shooter;
        ShotDerbyMissions.Played(multi: false);
    }

    public Player_ShotDerby? LoadModel(string modelStr)
    {
        var template = models?.Load(modelStr);
        if (template == null)
        {
            Diagnostics.Log($"[GameLogic_Shotderby] no shooter model at {modelStr}");
            return null;
        }
        var obj = Runtime.Instantiate(template);
        obj.Transform.LocalRotation = Rotations.Euler(0f, -180f, 0f);
        obj.Transform.Position = new Vector3(-2f, 0f, -3f);
        return obj.Get<Player_ShotDerby>();
    }

    public bool HasItem(int type) => type switch
    {
        0 => useItemPoint,
        1 => useItemTime,
        2 => useItemMiss,
        _ => useItemClean,
    };

    public void GiveItem(int type)
    {
        switch (type)
        {
            case 0: useItemPoint = true; break;
            case 1: useItemTime = true; break;
            case 2: useItemMiss = true; break;
            default: useItemClean = true; break;
        }
    }

    /// <summary>The item screen's start: the clock runs from here.</summary>
    public void Start_SingleMode()
    {
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Start);
        // The items bought for this game are spent now that it starts.
        Array.Clear(ContestFlags.Of(Runtime).itemsBought);
        if (useItemTime) singleMaxTime = TimeItemTime;
        StartSeq(Co_ShotderbyTimer());
    }

    /// <summary>The result's restart: the menu starts a new single game at once after the reload.</summary>
    public void Result_Restart()
    {
        ContestFlags.Of(Runtime).isRestart = true;
        BackToMenus();
    }

    public void Result_MultiRestart() { }

    /// <summary>The result's rematch: back through the menus, which go straight into the waiting room and a new game over the same link.</summary>
    public void Result_Rematch()
    {
        ContestFlags.Of(Runtime).isMultiRestart = true;
        BackToMenus();
    }

    /// <summary>Back to the lobby, the way a match goes back to it.</summary>
    public void Result_Lobby() => BackToMenus();

    /// <summary>Back to the contest menu.</summary>
    public void Result_Mode()
    {
        ContestFlags.Of(Runtime).isShotderbyUI = true;
        BackToMenus();
    }

    private void BackToMenus()
    {
        Time.TimeScale = 1f;
        if (Runtime.Scenes.IsRegistered(SceneNames.FirstMain)) Runtime.Scenes.Load(SceneNames.FirstMain);
        else Diagnostics.Log("[GameLogic_Shotderby] no menus to go back to; staying on the court");
    }
}
