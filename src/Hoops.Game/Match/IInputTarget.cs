using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Options;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Match;

/// <summary>
/// Where the user's stick, keys and buttons go: the one target registered in the runtime. A
/// match's event hub claims it, and so does the tutorial's script, which plays without a hub. In
/// a match for two the first seat's keys go to that target too, the second seat's to its own.
/// </summary>
public interface IInputTarget
{
    /// <summary>A stick vector as the pad gives it (x: right is negative, y: up); zero and not pressed when let go.</summary>
    void Input_Move(Vector3 stick, bool pressed);

    void Input_Action(UIEventEnum_Action action);
}

public static class InputTarget
{
    public static IInputTarget? Of(Runtime runtime) => runtime.Registry.Get<IInputTarget>();

    public static void Claim(Runtime runtime, IInputTarget target) => runtime.Registry.Set(target);

    /// <summary>Where a seat's input goes: the first seat's is the runtime's one target.</summary>
    public static IInputTarget? Of(Runtime runtime, Seat seat) =>
        seat == Seat.One ? Of(runtime) : runtime.Registry.Get<SecondSeat>()?.Target;

    public static void Claim(Runtime runtime, Seat seat, IInputTarget target)
    {
        if (seat == Seat.One) Claim(runtime, target);
        else runtime.Registry.GetOrAdd(static _ => new SecondSeat()).Target = target;
    }

    public static void Release(Runtime runtime, Seat seat, IInputTarget target)
    {
        if (seat == Seat.One) Release(runtime, target);
        else if (runtime.Registry.Get<SecondSeat>() is { } second && second.Target == target) second.Target = null;
    }

    private sealed class SecondSeat
    {
        public IInputTarget? Target;
    }

    /// <summary>Only the current holder gives the target up, so a newer claim stands.</summary>
    public static void Release(Runtime runtime, IInputTarget target)
    {
        if (runtime.Registry.Get<IInputTarget>() == target) runtime.Registry.Set<IInputTarget>(null);
    }
}
