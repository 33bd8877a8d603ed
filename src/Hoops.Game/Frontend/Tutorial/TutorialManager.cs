using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Platform;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>
/// The guided tutorial on its own court: a message box before each step, then moving and
/// dribbling, passing to two scripted team-mates, shooting from practice spots, and back to the
/// menu. The players, ball and hoops are the match's own, run by a match manager that never starts
/// a match; this script takes the user's input in place of the match's input hub.
/// </summary>
public partial class TutorialManager : Component, IInputTarget
{
    public const string SceneName = SceneNames.Tutorial;
    public const string StageName = InPlayManager.StageScenePrefix + "1";
    public const float WelcomeDelay = 1f;
    public const float MoveStepDelay = 1f;
    public const float EndDelay = 2f;
    public const float PathSpeed = 5f;
    public const float MovingSpeed = Tutorial_Processed_Slider.MovingSpeed;

    public static TutorialManager? instance { get => Singletons.Get<TutorialManager>(); set => Singletons.Set(value); }

    // players and ball
    public _PlayerInfo? ballOwner_Tutorial;
    public BasketBall? ball_Tutorial;
    public Vector3 BallLaunchVelocity;
    public _PlayerInfo? receiver;
    public InPlayManager? inPlay;

    // message box
    public GameObject? Msg_Object;
    public UiLabel? Msg_Title, Msg_Body;
    public GameObject? Button_Back, Button_OK;

    // controls
    public GameObject? Percent_Slider;
    public GameObject? Obj_UI_Joystick;
    public UI_JoyStick? uiJoystick;
    public GameObject? Obj_UI_Booster;
    public GameObject? sprite_A, sprite_B, sprite_C, sprite_D;

    // paths
    public SplinePathMover? moveRef;
    public TutorialPath[] Tutorial_Path_Array = [];
    /// <summary>The route of the latest pass: passer, a point between on the floor, receiver.</summary>
    public readonly Vector3[] path_magic = new Vector3[3];

    // team-mates
    public _PlayerInfo? NPC_01_Obj, NPC_02_Obj;
    public GameObject? Pass_A_Lable, Pass_B_Lable;

    // goals
    public Transform? EnemyGoal, ourGoal;

    // counters and flags
    public int cnt_Pass_Pratice, cnt_Shot_Pratice;
    public bool isStarted_Mission, isPlayingSpecialShootAni, isBooster;
    public BoosterEffect? createdBoosterEffect;

    // six help boxes
    public GameObject? Sub_Desc_box_BoosterBar, Sub_Desc_box_Joystick, Sub_Desc_box_A_Btn, Sub_Desc_box_B_Btn, Sub_Desc_box_C_Btn, Sub_Desc_box_BoosterBtn;

    // cameras and scores
    public GameObject? gameViewCamera;
    public Hoops.Game.Match.Cameras.ARPGCameraController? gameViewCamera_SideView;
    public UiLabel? label_RedScore, label_BlueScore;

    public IMatchFrontend? _SceneControl;
    public SceneOperation? loadOp_Stage;

    public Tutorial_Steps _Tutorial_Steps;

    protected override void OnCreated()
    {
        instance = this;
        // The tutorial scene has no event hub: the stick and keys come to this script.
        InputTarget.Claim(Runtime, this);
        _SceneControl = MatchFrontend.Current;
        loadOp_Stage = Runtime.Scenes.LoadAsync(StageName, LoadMode.Additive);
        if (inPlay != null) inPlay.Scored += OnBasket;
        if (moveRef != null) moveRef.Arrived += OnPathEnded;
    }

    protected override void OnDestroyed()
    {
        if (inPlay != null) inPlay.Scored -= OnBasket;
        if (moveRef != null) moveRef.Arrived -= OnPathEnded;
        if (instance == this) instance = null;
        InputTarget.Release(Runtime, this);
    }

    protected override void OnEnabled()
    {
        _Tutorial_Steps = Tutorial_Steps.NONE;
        cnt_Pass_Pratice = cnt_Shot_Pratice = 0;
        isStarted_Mission = isPlayingSpecialShootAni = false;
    }

    protected override void OnFirstFrame() => Sound_Manager.PlaySound_InGameBGM();

    protected override void OnDisabled() => Disable();

    /// <summary>Enter (without Alt, which the window keeps for fullscreen) is the message box's OK.</summary>
    protected override void OnFrame()
    {
        var keys = InputState.Of(Runtime);
        if (Button_OK != null && Button_OK.ActiveInHierarchy && keys.GetKeyDown(Key.Enter) && !keys.GetKey(Key.LeftAlt) && !keys.GetKey(Key.RightAlt))
            Button_Ok();
    }

    /// <summary>Stops the match music.</summary>
    public void Disable() => Sound_Manager.Stop_BGM();

    /// <summary>The opening fade has ended: the tutorial begins.</summary>
    public void Finish_Fade_Black() => LaunchTutorial();

    public void LaunchTutorial()
    {
        // The match manager never starts a match here: the players play as soon as the script begins.
        if (inPlay != null) inPlay.playState = PlayState.PLAY;
        if (Presence.Exists(Input_Manager.Instance)) Input_Manager.Instance!.GameStart();
        Invoke(nameof(Event_Tutorial_Welcome), WelcomeDelay);
    }

    public void Launch_HomeMenu()
    {
        if (Presence.Exists(_SceneControl as Component)) _SceneControl!.loading_Replace_Scene(SceneNames.FirstMain);
        else Runtime.Scenes.LoadAsync(SceneNames.FirstMain, LoadMode.Replace);
    }

    /// <summary>The tutorial's band under a goal: half the match's depth, so shots from close in stay jump shots.</summary>
    public const float UnderGoalDepth = 0.4f;

    /// <summary>Under either goal: |x| below 2.2 and beyond 0.4 short of a goal's line.</summary>
    public bool IsRightUnderTheGoal(Vector3 position) =>
        ourGoal != null && EnemyGoal != null
        && ZoneSystem.UnderGoal(position, MathF.Abs(ourGoal.Position.Z), MathF.Abs(EnemyGoal.Position.Z), UnderGoalDepth);

    // ---- scores ----

    private void OnBasket(Basket basket)
    {
        cnt_Shot_Pratice++;
        Update_Score(basket.Scorer, basket.Total);
    }

    /// <summary>North's points go to the red label, anyone else's to the blue; a point above 0 makes it pop.</summary>
    public void Update_Score(TeamID team, int score)
    {
        var label = team == TeamID.NORTH_TEAM ? label_RedScore : label_BlueScore;
        if (label == null) return;
        label.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (score > 0) StartSeq(Co_ScorePop(label.GameObject));
    }

    public const float PopSeconds = 0.1f;
    public static readonly Vector3 PopScale = new(1.3f, 1.3f, 1f);
    private static readonly WaitSeconds PopWait = new(PopSeconds);

    /// <summary>Grows the label, shrinks it back, and takes the tween off again; on game time.</summary>
    private System.Collections.IEnumerator Co_ScorePop(GameObject label)
    {
        TweenScale.Begin(label, PopSeconds, PopScale);
        yield return PopWait;
        TweenScale.Begin(label, PopSeconds, Vector3.One);
        yield return PopWait;
        var tween = label.Get<TweenScale>();
        if (tween != null) Runtime.Destroy(tween);
    }

    // ---- helpers ----

    private static void Show(GameObject? obj, bool on) => obj?.SetActive(on);

    private void ShowMessage(Tutorial_Steps step)
    {
        if (TutorialTexts.For(step) is { } text)
        {
            if (Msg_Title != null) Msg_Title.Text = text.Title;
            if (Msg_Body != null) Msg_Body.Text = text.Body;
        }
        Show(Msg_Object, true);
        _Tutorial_Steps = step;
    }

    private void ShowHelpBoxes(bool on)
    {
        Show(Sub_Desc_box_BoosterBar, on);
        Show(Sub_Desc_box_Joystick, on);
        Show(Sub_Desc_box_A_Btn, on);
        Show(Sub_Desc_box_B_Btn, on);
        Show(Sub_Desc_box_C_Btn, on);
        Show(Sub_Desc_box_BoosterBtn, on);
    }

    private void ShowStick(bool on)
    {
        Show(Obj_UI_Joystick, on);
        Show(Obj_UI_Booster, on);
        Show(sprite_D, on);
    }
}
