using System.Collections;

namespace Hoops.Engine.Core;

/// <summary>A running timed sequence: the handle to stop it or to wait for its end.</summary>
public sealed class Sequence
{
    internal enum WaitKind { None, NextFrame, GameTime, RealTime, Until, NextStep, EndOfFrame, Other }

    internal readonly IEnumerator Routine;
    internal WaitKind Kind;
    internal double Deadline;
    internal Func<bool>? Condition;
    internal Sequence? Awaited;
    internal long YieldedAtPass;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }

    /// <summary>Ended by running out, or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the sequence where it stands; no cleanup code of the iterator runs.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Owner.Sequences?.Remove(this);
    }
}
