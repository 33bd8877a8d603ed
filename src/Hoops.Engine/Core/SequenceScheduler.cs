/*
 * Runs iterators as timed sequences: Advance moves one on to its next yield and stores what was
 * yielded as a wait kind, with a deadline, condition or awaited sequence where needed. Three
 * passes (after a step, in the frame, at its end) walk one shared list and advance whatever is
 * due. Each pass has its own counter, and a sequence keeps that counter's value from its yield, so
 * it goes on only in a later pass. Finished sequences stay listed until a pass has done its walk.
 */
using System.Collections;

namespace Hoops.Engine.Core;

/// <summary>Resumes timed sequences at the points of the loop their waits name.</summary>
public sealed class SequenceScheduler
{
    private readonly List<Sequence> _running = new();
    private readonly Clock _clock;
    private long _framePass;
    private long _stepPass;
    private long _endPass;

    internal SequenceScheduler(Clock clock) => _clock = clock;

    /// <summary>
    /// A stopped sequence still counts here until the next pass compacts the list.
    /// </summary>
    public int RunningCount => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            // A sequence cannot live on an inactive or destroyed object; it would be stopped at once.
            Diagnostics.Log($"[Sequence] {owner.GetType().Name} on inactive {owner.GameObject.Name}: not started");
            // Marks the handle done, so a sequence awaiting it goes on in a later frame pass
            // instead of waiting forever.
            sequence.Stop();
            return sequence;
        }
        (owner.Sequences ??= new List<Sequence>()).Add(sequence);
        _running.Add(sequence);
        // Runs the routine up to its first yield before Start returns, so the handle may come back
        // already done.
        Advance(sequence);
        return sequence;
    }

    internal void ResumeAfterStep()
    {
        _stepPass++;
        Resume(Sequence.WaitKind.NextStep, _stepPass);
    }

    internal void ResumeFrame()
    {
        _framePass++;
        // Sequences started during the pass land beyond this count, and stopped ones keep their
        // place until Compact, so the indices hold.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            // A null yielded in frame pass 7 stores 7 and waits for pass 8; yielded in a step pass
            // between the two, it also stores 7 and resumes in pass 8.
            if (s.IsDone || s.YieldedAtPass >= _framePass) continue;
            bool due = s.Kind switch
            {
                Sequence.WaitKind.NextFrame => true,
                Sequence.WaitKind.GameTime => _clock.GameTimeReached(s.Deadline),
                Sequence.WaitKind.RealTime => _clock.RealTimeReached(s.Deadline),
                Sequence.WaitKind.Until => s.Condition!(),
                Sequence.WaitKind.Other => s.Awaited!.IsDone,
                _ => false,
            };
            if (due) Advance(s);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        _endPass++;
        Resume(Sequence.WaitKind.EndOfFrame, _endPass);
    }

    private void Resume(Sequence.WaitKind kind, long pass)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.IsDone && s.Kind == kind && s.YieldedAtPass < pass) Advance(s);
        }
        Compact();
    }

    private void Advance(Sequence s)
    {
        if (!s.Routine.MoveNext())
        {
            s.Stop();
            return;
        }
        if (s.IsDone) return; // stopped itself from inside
        s.Condition = null;
        s.Awaited = null;
        switch (s.Routine.Current)
        {
            case null:
                s.Kind = Sequence.WaitKind.NextFrame;
                s.YieldedAtPass = _framePass;
                break;
            case WaitSeconds w:
                s.Kind = Sequence.WaitKind.GameTime;
                // Counted from the clock at the yield; even zero seconds wait for the next frame
                // pass.
                s.Deadline = _clock.GameTime + w.Seconds;
                s.YieldedAtPass = _framePass;
                break;
            case WaitRealSeconds w:
                s.Kind = Sequence.WaitKind.RealTime;
                s.Deadline = _clock.RealTotal + w.Seconds;
                s.YieldedAtPass = _framePass;
                break;
            case WaitUntil w:
                s.Kind = Sequence.WaitKind.Until;
                s.Condition = w.Condition;
                s.YieldedAtPass = _framePass;
                break;
            case WaitNextStep:
                s.Kind = Sequence.WaitKind.NextStep;
                s.YieldedAtPass = _stepPass;
                break;
            case WaitEndOfFrame:
                s.Kind = Sequence.WaitKind.EndOfFrame;
                s.YieldedAtPass = _endPass;
                break;
            case Sequence other:
                s.Kind = Sequence.WaitKind.Other;
                s.Awaited = other;
                s.YieldedAtPass = _framePass;
                break;
            case IEnumerator nested:
                s.Kind = Sequence.WaitKind.Other;
                // The nested routine sits after its waiter in the list, so if it ends in frame
                // pass 5, the waiter, already checked, goes on in pass 6.
                s.Awaited = Start(s.Owner, nested);
                s.YieldedAtPass = _framePass;
                break;
            default:
                // Anything else is treated as a plain frame wait.
                s.Kind = Sequence.WaitKind.NextFrame;
                s.YieldedAtPass = _framePass;
                break;
        }
    }

    // Three passes a frame and seldom anything finished: look first, remove only when something did.
    private void Compact()
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].IsDone)
            {
                _running.RemoveAll(static s => s.IsDone);
                return;
            }
    }
}
