using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Options;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIState = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Control;

/// <summary>
/// The bridge from the touch controls to one player. While he is the user's, stick directions
/// become movement orders and buttons become requests for AI states; the current state decides
/// through <c>Check_CanUserInputAction</c> what it takes. The booster works in every state.
/// </summary>
public class Player_InputController : PlayerUserControl
{
    /// <summary>
    /// How far ahead of the player a full push puts the destination; a moveDir of length 0.5 puts
    /// it 2.5 away.
    /// </summary>
    public const float StickReach = 5f;
    public const float BlockDistance = 2f;
    /// <summary>
    /// Raised slightly so the flat marker does not share a plane with the floor.
    /// </summary>
    public static readonly Vector3 MarkerOffset = new(0f, 0.02f, 0f);

    public AISystem? aiSystem;
    public Template? selectedEffectTemplate;
    public GameObject? selectedSprite;
    /// <summary>The on-screen marker of the controlled player, switched with control; from the scene.</summary>
    public PlayerLocator? locatorDisplay;
    /// <summary>In a match for two, each seat's own marker (by seat), which the locator shows while that seat steers him.</summary>
    public PlayerLocator.Marks[] seatMarks = [];
    // No steal has been accepted yet, so none can be cooling down.
    public float prevTryStealTime = float.NegativeInfinity;

    private Action<Vector3, bool>? _onMove;
    private Action<UIEventEnum_Action>? _onAction;
    // The hub his handlers are on, so they come off the same one whichever seat takes him next.
    private UI_GameEvent? _hub;

    private Team? Team => player?.team;

    public override void Bind(_PlayerInfo owner, PlayerBrain? brain)
    {
        player = owner;
        aiSystem = brain as AISystem;
    }

    public override void ChangeTo_UserInput(Seat seat)
    {
        var hub = UI_GameEvent.Of(Runtime, seat);
        if (!Presence.Exists(hub) || player == null) return;
        Show_SelectedSprite();
        player.curUserInput = true;
        player.userSeat = seat;
        ShowMarkOf(seat);
        aiSystem?.ChangeTo_UserInput();
        Remove_UIEventDelegate();
        Register_UIEventDelegate(hub!);
        player.inPlay?.TellUserPlayer(player);
    }

    private void ShowMarkOf(Seat seat)
    {
        if (locatorDisplay == null) return;
        if (player!.inPlay is { ForTwo: true } && (int)seat < seatMarks.Length)
        {
            if (locatorDisplay.Enabled) locatorDisplay.Enabled = false;
            locatorDisplay.Use(seatMarks[(int)seat]);
        }
        locatorDisplay.Enabled = true;
    }

    public override void ChangeTo_AI()
    {
        if (!Presence.Exists(UI_GameEvent.Instance) || player == null) return;
        DontShow_SelectedSprite();
        player.curUserInput = false;
        if (locatorDisplay != null) locatorDisplay.Enabled = false;
        Remove_UIEventDelegate();
    }

    public override void Show_SelectedSprite()
    {
        if (Presence.Exists(selectedSprite))
        {
            selectedSprite!.SetActive(true);
            return;
        }
        if (selectedEffectTemplate == null || player == null) return;
        selectedSprite = Runtime.Instantiate(selectedEffectTemplate, player.Transform);
        var t = selectedSprite.Transform;
        t.LocalPosition = MarkerOffset;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var material = player.inPlay?.mat_SelectedPlayer;
        var renderer = selectedSprite.GetInChildren<MeshRenderer>();
        if (material != null && renderer != null) renderer.SharedMaterial = material;
    }

    public override void DontShow_SelectedSprite()
    {
        if (Presence.Exists(selectedSprite)) selectedSprite!.SetActive(false);
    }

    public void Register_UIEventDelegate(UI_GameEvent hub)
    {
        _hub = hub;
        hub.RegisterDelegate_Move(_onMove ??= UIEvent_Move);
        hub.RegisterDelegate_Action(_onAction ??= UIEvent_Action);
    }

    public void Remove_UIEventDelegate()
    {
        var hub = _hub;
        _hub = null;
        if (!Presence.Exists(hub)) return;
        hub!.RemoveDelegate_Move(_onMove ??= UIEvent_Move);
        hub.RemoveDelegate_Action(_onAction ??= UIEvent_Action);
    }

    // ---- the handlers ----

    public void UIEvent_Move(Vector3 moveDir, bool pressed)
    {
        if (player == null) return;
        // The screen's turn is taken when a direction goes down and kept until every one is up,
        // so a change of ends (and the camera's swing with it) never reverses a run under way.
        if (!pressed) _heldTurn = 0f;
        else if (_heldTurn == 0f) _heldTurn = ScreenTurn();
        Steer(pressed ? moveDir * _heldTurn : moveDir, pressed);
    }

    private float _heldTurn;

    /// <summary>
    /// +1 or −1: keeps the stick pointing the same way on screen after the teams change ends. Two
    /// humans watch one picture, so the turn is the same for either side's player.
    /// </summary>
    public float ScreenTurn()
    {
        var inPlay = player!.inPlay;
        float turn = 1f;
        int quarter = inPlay?.gameLogic?.getCurrentQuater() ?? 0;
        if (quarter is 1 or 3) turn = -turn;
        if (Team is { isUserTeam: true } && inPlay?.curUserTeamGoal == TeamID.SOUTH_TEAM) turn = -turn;
        return turn;
    }

    /// <summary>A court direction for this player, if his state takes movement now: a stop, or a run toward it.</summary>
    public override void Steer(Vector3 moveDir, bool pressed)
    {
        if (player == null || !Accepts(UIEventEnum_Action.UIGameEvent_Move)) return;
        var mover = player.movingControl;
        if (mover == null) return;
        if (!pressed)
        {
            mover.Stop();
            return;
        }
        mover.MoveTo(ClampToCourt(player.Transform.Position + StickReach * moveDir));
        mover.FollowNow();
    }

    public void UIEvent_Action(UIEventEnum_Action action)
    {
        switch (action)
        {
            case UIEventEnum_Action.UIGameEvent_DbuttonRelese:
                if (player != null) Team?.BoosterOff(player.userSeat);
                return;
            case UIEventEnum_Action.UIGameEvent_DbuttonPress:
                if (player != null) Team?.BoosterOn(player.userSeat);
                return;
        }
        if (!Accepts(action) || Team == null) return;

        if (Team.actionState == TeamActionState.OFFENSE)
        {
            switch (action)
            {
                case UIEventEnum_Action.UIGameEvent_Abutton:
                case UIEventEnum_Action.UIGameEvent_Bbutton: OffenseAction_Pass(action); break;
                case UIEventEnum_Action.UIGameEvent_CbuttonPress: OffenseAction_Shoot(); break;
            }
            return;
        }
        switch (action)
        {
            case UIEventEnum_Action.UIGameEvent_Abutton: DefenseAction_ChangeNearestPlayer(); break;
            case UIEventEnum_Action.UIGameEvent_Bbutton: DefenseAction_TrySteal(); break;
            case UIEventEnum_Action.UIGameEvent_CbuttonPress: DefenseAction_Jump(); break;
        }
    }

    // ---- offense ----

    public void OffenseAction_Shoot()
    {
        if (player is { havingBall: true }) Request(AIState.AISTATE_SHOOT);
    }

    /// <summary>Passes to the button's receiver, who gives his slot to the passer, so the same button passes straight back.</summary>
    public void OffenseAction_Pass(UIEventEnum_Action button)
    {
        var team = Team;
        if (player is not { havingBall: true } || team == null) return;
        // One empty slot is enough to have the team choose its receivers again.
        if (team.receivePlayer_A == null || team.receivePlayer_B == null) team.Set_ReceivePlayer();

        _PlayerInfo? receiver = null;
        if (button == UIEventEnum_Action.UIGameEvent_Abutton)
        {
            // If the receiver in this slot is not active, no pass is made and the slot stays as it
            // was; the other slot is not tried instead.
            if (Team.IsActive(team.receivePlayer_A))
            {
                receiver = team.receivePlayer_A;
                team.receivePlayer_A = player;
            }
        }
        else if (Team.IsActive(team.receivePlayer_B))
        {
            receiver = team.receivePlayer_B;
            team.receivePlayer_B = player;
        }
        if (receiver == null) return;
        // Stored before the request, so the receiver is already in place when the pass state
        // begins.
        team.passReceiver = receiver;
        Request(AIState.AISTATE_PASS);
    }

    // ---- defense ----

    public void DefenseAction_ChangeNearestPlayer()
    {
        var team = Team;
        var closest = team?.closestToTheBall;
        var mate = player?.nearestTeamMate;
        if (team == null || closest == null || mate == null) return;
        if (player!.inPlay?.playState == PlayState.READY || player.ball?.state == BallState.JUMP_BALL) return;
        var next = closest == player ? mate : closest;
        // Never onto the player the other human steers: the third one instead.
        if (next.curUserInput && next.userSeat != player.userSeat) next = FreeMate(team, next);
        if (next != null) team.Change_UserInput(next, player.userSeat);
    }

    private _PlayerInfo? FreeMate(Team team, _PlayerInfo taken)
    {
        foreach (var p in team.player)
            if (Team.IsActive(p) && p != player && p != taken && !p.curUserInput) return p;
        return null;
    }

    public void DefenseAction_TrySteal()
    {
        if (player == null) return;
        // Real time: slow motion must not stretch the cool-down.
        float now = Time.RealTimeSinceStartup;
        // The wait must be strictly exceeded. The initial negative infinity makes the difference
        // infinite, so the first try passes.
        if (now - prevTryStealTime <= player.stealUserCoolTime) return;
        // The cool-down runs from the request, whatever becomes of the steal.
        prevTryStealTime = now;
        Request(AIState.AISTATE_STEAL);
    }

    public void DefenseAction_Jump()
    {
        if (player == null) return;
        var owner = Team?.enemyTeam?.ballOwner;
        // Only an opponent who holds the ball and is in the shoot state can be blocked; without
        // one, the distance is not computed.
        bool shooting = Presence.Exists(owner) && owner!.havingBall
            && owner.aiSystem?.currentState?.stateEnum == AIState.AISTATE_SHOOT;
        bool close = shooting && Vector3.Distance(owner!.Transform.Position, player.Transform.Position) <= BlockDistance;
        // A shooter 1.8 away, or exactly 2, is met with a block; at 2.5, or with nobody shooting,
        // the jump goes for the ball in the air.
        Request(close ? AIState.AISTATE_BLOCK : AIState.AISTATE_TRYAIRGRAB);
    }

    // ---- helpers ----

    private bool Accepts(UIEventEnum_Action action) =>
        aiSystem?.currentState is { } state && state.Check_CanUserInputAction(action);

    /// <summary>
    /// Without an AI system the request is silently dropped.
    /// </summary>
    private void Request(AIState state) => aiSystem?.ChangeAIState_ToWanted(state, true);

    /// <summary>
    /// The player's own zone system comes first, with the match's as fallback.
    /// </summary>
    private Vector3 ClampToCourt(Vector3 target) =>
        CourtBounds.Clamp(player?.zoneSystem ?? player?.inPlay?.zoneSystem, target, out _);
}

/// <summary>A player's user control seen as the input controller it is.</summary>
public static class PlayerInput
{
    extension(_PlayerInfo player)
    {
        public Player_InputController? inputController
        {
            get => player.userControl as Player_InputController;
            set => player.userControl = value;
        }
    }
}
