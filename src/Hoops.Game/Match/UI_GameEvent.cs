using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Match;

/// <summary>
/// The one hub through which stick, buttons and keyboard reach whoever listens (the controller
/// of the user's player). The master switch <see cref="enableEvent"/> silences every event.
/// </summary>
public class UI_GameEvent : Component, IInputTarget
{
    public static UI_GameEvent? Instance { get => Singletons.Get<UI_GameEvent>(); set => Singletons.Set(value); }

    // Handlers are kept in arrays replaced on every change, so a handler that switches control
    // mid-event (and so re-registers others) does not change who hears the event being sent.
    private Action<Vector3, bool>[] _move = [];
    private Action<UIEventEnum_Action>[] _action = [];

    public bool enableEvent = true;
    public float test_MoveDir_x, test_MoveDir_y;

    public IReadOnlyList<Action<Vector3, bool>> delegate_Move => _move;
    public IReadOnlyList<Action<UIEventEnum_Action>> delegate_Action => _action;

    protected override void OnCreated()
    {
        Instance = this;
        InputTarget.Claim(Runtime, this);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        InputTarget.Release(Runtime, this);
    }

    void IInputTarget.Input_Move(Vector3 stick, bool pressed) => DistributeDelegate_Move(stick, pressed);

    void IInputTarget.Input_Action(UIEventEnum_Action action) => DistributeDelegate_Action(action);

    public void RegisterDelegate_Move(Action<Vector3, bool> handler) => _move = [.. _move, handler];
    public void RemoveDelegate_Move(Action<Vector3, bool> handler) => _move = Without(_move, handler);
    public void RegisterDelegate_Action(Action<UIEventEnum_Action> handler) => _action = [.. _action, handler];
    public void RemoveDelegate_Action(Action<UIEventEnum_Action> handler) => _action = Without(_action, handler);

    /// <summary>Hands a stick vector (x: right is negative, y: up) on as a court direction: up → −x, right → +z.</summary>
    public void DistributeDelegate_Move(Vector3 moveDir, bool pressed)
    {
        if (!enableEvent) return;
        test_MoveDir_x = moveDir.X;
        test_MoveDir_y = moveDir.Y;
        var court = new Vector3(-moveDir.X, 0f, -moveDir.Y);
        var handlers = _move;
        foreach (var h in handlers) h(court, pressed);
    }

    public void DistributeDelegate_Action(UIEventEnum_Action action)
    {
        if (!enableEvent) return;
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
