using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Options;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Match;

/// <summary>
/// The hub through which stick, buttons and keyboard reach whoever listens (the controller of
/// the user's player). A match for two has one per seat. The first seat's master switch
/// <see cref="enableEvent"/> silences every event, the second seat's with it.
/// </summary>
public class UI_GameEvent : Component, IInputTarget
{
    public static UI_GameEvent? Instance { get => Singletons.Get<UI_GameEvent>(); set => Singletons.Set(value); }

    // Handlers are kept in arrays replaced on every change, so a handler that switches control
    // mid-event (and so re-registers others) does not change who hears the event being sent.
    private Action<Vector3, bool>[] _move = [];
    private Action<UIEventEnum_Action>[] _action = [];

    public bool enableEvent = true;
    /// <summary>Whose input this hub hands on; the single player's is the first seat's.</summary>
    public Seat seat = Seat.One;
    public float test_MoveDir_x, test_MoveDir_y;

    public IReadOnlyList<Action<Vector3, bool>> delegate_Move => _move;
    public IReadOnlyList<Action<UIEventEnum_Action>> delegate_Action => _action;

    /// <summary>The hub of a seat: the first seat's is <see cref="Instance"/>.</summary>
    public static UI_GameEvent? Of(Runtime runtime, Seat seat) => InputTarget.Of(runtime, seat) as UI_GameEvent;

    protected override void OnCreated()
    {
        if (seat == Seat.One) Instance = this;
        InputTarget.Claim(Runtime, seat, this);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        InputTarget.Release(Runtime, seat, this);
    }

    private bool Live => enableEvent && (seat == Seat.One || Instance is not { enableEvent: false });

    void IInputTarget.Input_Move(Vector3 stick, bool pressed) => DistributeDelegate_Move(stick, pressed);

    void IInputTarget.Input_Action(UIEventEnum_Action action) => DistributeDelegate_Action(action);

    public void RegisterDelegate_Move(Action<Vector3, bool> handler) => _move = [.. _move, handler];
    public void RemoveDelegate_Move(Action<Vector3, bool> handler) => _move = Without(_move, handler);
    public void RegisterDelegate_Action(Action<UIEventEnum_Action> handler) => _action = [.. _action, handler];
    public void RemoveDelegate_Action(Action<UIEventEnum_Action> handler) => _action = Without(_action, handler);

    /// <summary>Hands a stick vector (x: right is negative, y: up) on as a court direction: up → −x, right → +z.</summary>
    public void DistributeDelegate_Move(Vector3 moveDir, bool pressed)
    {
        if (!Live) return;
        test_MoveDir_x = moveDir.X;
        test_MoveDir_y = moveDir.Y;
        var court = new Vector3(-moveDir.X, 0f, -moveDir.Y);
        var handlers = _move;
        foreach (var h in handlers) h(court, pressed);
    }

    public void DistributeDelegate_Action(UIEventEnum_Action action)
    {
        if (!Live) return;
        var handlers = _action;
        foreach (var h in handlers) h(action);
    }

    private static T[] Without<T>(T[] handlers, T handler) where T : Delegate
    {
        int at = Array.IndexOf(handlers, handler);
        if (at < 0) return handlers;
        var rest = new T[handlers.Length - 1];
        Array.Copy(handlers, 0, rest, 0, at);
        Array.Copy(handlers, at + 1, rest, at, rest.Length - at);
        return rest;
    }
}
