using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Game.Options;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The hub of one match player: identity, links to what moves, animates, controls and decides
/// for it, the possession and pass flags, its abilities, and what it perceives ten times a second.
/// </summary>
public partial class _PlayerInfo : Component
{
    public const string HeadBoneName = "Bip001 HeadNub";

    // identity and links
    public bool isInPlaying = true;
    public PlayerPosition playerPosition = PlayerPosition.NONE;
    public TeamID teamID;
    public Team? team;
    public InPlayManager? inPlay;
    public ZoneSystem? zoneSystem;
    public BasketBall? ball;
    /// <summary>What decides his moves: the AI's state machine, which the user's requests go through too.</summary>
    public PlayerBrain? brain;
    public Template? aiSystemTemplate;
    /// <summary>The user's hold on him: the input controller, whose requests go through his brain.</summary>
    public PlayerUserControl? userControl;
    public PlayerMovingControl? movingControl;
    public PlayerAnimationControl? animationControl;
    public GameObject? leftHand, rightHand;
    /// <summary>
    /// Points into the current model and is looked up again on each swap, so a copy kept elsewhere
    /// goes stale with the old model.
    /// </summary>
    public Transform? headBone;
    /// <summary>
    /// A cache owned by RefreshColliders; go through that method before using it, since a model
    /// swap empties it.
    /// </summary>
    public readonly List<BoxCollider> collArray = new();
    public BoosterEffect? boosterEffect;

    // possession, passing and control
    public bool havingBall;
    public bool leftHandTouchingBall, rightHandTouchingBall;
    public bool amIreceiver;
    public Vector3 passTarget;
    public bool shouldPass;
    public bool backCourtSign;
    public bool curUserInput;
    /// <summary>Whose player he is while <see cref="curUserInput"/> holds: the single player is the first seat.</summary>
    public Seat userSeat;
    public PersonalActionState actionState = PersonalActionState.NONE;
    public float havingBallBonus;

    // abilities
    public float reach = 1f;
    public float halfSightAngle = 60f;
    public float blockProbability = 40f;
    public float stealTryIntervalTime = 3.5f;
    public float stealSuccessProbability = 50f;
    public float stealUserSuccessProbability = 60f;
    public float stealUserSuccessAngle = 150f;
    /// <summary>Timing value per second the user's release misses the ball's by: the scale the shooting tables' windows are sized on.</summary>
    public const float UserTimingPerSecond = 2f;
    public float shootUserProbability = UserTimingPerSecond;
    public float shootUserAbility;
    public float stealUserCoolTime = 1f;
    public float shootProbability = 70f;
    public float reboundUserRange = 1f;
    /// <summary>
    /// Read when the boxes are sized, so a later change does not reach them until Set_ColliderSize
    /// runs again; 1 leaves them as they are.
    /// </summary>
    public float blockRange = 1f;
    public AIDfficultData aiDifficultData = new();

    // movement
    public Vector3 velocity;
    public float maxSpeed;
    public float speed;
    public float angle;
    public Vector3 destinationBall;

    /// <summary>
    /// A movement control assigned beforehand is kept; only a null one is looked up on this object.
    /// </summary>
    protected override void OnCreated()
    {
        Init_AISystem();
        movingControl ??= Get<PlayerMovingControl>();
        if (movingControl != null) movingControl.player = this;
        shouldPass = false;
        backCourtSign = false;
        amIreceiver = false;
        ballWatchingTime = 0f;
    }

    protected override void OnFirstFrame()
    {
        // Set before the sequence starts, so that PlayerInfoUpdate finds a time of this frame
        // rather than zero.
        previousTime = Time.Time;
        StartSeq(PlayerInfoUpdate());
    }

    public void Init_AISystem()
    {
        // Without a template there is nothing to replace the machine with: keep the one there is.
        if (aiSystemTemplate != null)
        {
            if (Presence.Exists(brain)) Runtime.DestroyImmediate(brain!.GameObject);
            brain = Runtime.Instantiate(aiSystemTemplate, Transform).Get<PlayerBrain>();
        }
        if (brain != null) brain.player = this;
        userControl?.Bind(this, brain);
    }

    // ---- models and blocking colliders ----

    public void Set_PlayerModel(PlayerModelType modelType) => Install(Player_ModelResources.Get_PlayerModel(modelType));

    public void Set_PlayerModel_New(Player_Country country, PlayerPosition position) =>
        Install(Player_ModelResources.Get_PlayerModel_New(country, position));

    public void Set_PlayerModel_Away(Player_Country country, PlayerPosition position) =>
        Install(Player_ModelResources.Get_PlayerModel_Away(country, position));

    public void Set_PlayerModel(string resourceName) => Install(Player_ModelResources.LoadModel(resourceName));

    /// <summary>A missing model leaves the player as it is.</summary>
    private void Install(Template? model)
    {
        if (model != null) Set_PlayerModelInit(model);
    }

    /// <summary>Replaces the current model by one made from <paramref name="model"/>, under this player.</summary>
    public void Set_PlayerModelInit(Template model)
    {
        if (Presence.Exists(animationControl))
        {
            var old = animationControl!.GameObject;
            // A ball held in the old model's hands must outlive it.
            if (Presence.Exists(ball) && ball!.Transform.IsChildOf(old.Transform)) ball.Transform.SetParent(null);
            Runtime.DestroyImmediate(old);
        }
        var obj = Runtime.Instantiate(model, Transform);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        headBone = Player_ModelResources.FindChild_Recur(HeadBoneName, obj.Transform);
        // The next swap finds the object to destroy through this component, so a model template
        // must carry it on the object that is to be removed.
        animationControl = obj.Get<PlayerAnimationControl>();
        if (animationControl != null)
        {
            animationControl.player = this;
            if (!string.IsNullOrEmpty(animationControl.Str_Idle_Pose))
                animationControl.getAnimator()?.Play(animationControl.Str_Idle_Pose);
        }
        // Emptying the list makes the next RefreshColliders gather the boxes of the new model.
        collArray.Clear();
        StartSeq(Co_SetColliderFalse());
    }

    /// <summary>
    /// Waits two steps after the swap, then sizes the boxes before disabling them. Whoever needs
    /// blocking turns them on later with Set_ColliderSig(true), already at their final size.
    /// </summary>
    private System.Collections.IEnumerator Co_SetColliderFalse()
    {
        yield return null;
        yield return null;
        Set_ColliderSize();
        Set_ColliderSig(false);
    }

    public void Set_ColliderSig(bool on)
    {
        RefreshColliders();
        foreach (var c in collArray) c.Enabled = on;
    }

    /// <summary>Widens and deepens every blocking box by <see cref="blockRange"/>; the height stays.</summary>
    public void Set_ColliderSize()
    {
        RefreshColliders();
        // The factor multiplies the present size, so it builds up: with a blockRange of 1.2, a
        // second call on the same boxes leaves them 1.44 times as wide and deep.
        foreach (var c in collArray)
            c.Size = new Vector3(c.Size.X * blockRange, c.Size.Y, c.Size.Z * blockRange);
    }

    private void RefreshColliders()
    {
        // An empty list or a single destroyed box causes a full new search. Boxes added while the
        // cached ones all still exist are not noticed until the list is cleared.
        bool stale = collArray.Count == 0;
        foreach (var c in collArray)
            if (!Presence.Exists(c)) stale = true;
        if (!stale) return;
        collArray.Clear();
        GameObject.GetAllInChildren(collArray, includeInactive: true);
    }

    public void AllOff()
    {
        if (movingControl != null)
        {
            movingControl.Stop();
            movingControl.Enabled = false;
        }
        if (userControl != null) userControl.Enabled = false;
        if (animationControl != null) animationControl.Enabled = false;
        Enabled = false;
        brain?.GameObject.SetActive(false);
    }
}
