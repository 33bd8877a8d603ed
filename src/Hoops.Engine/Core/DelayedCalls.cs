/*
 * Schedule resolves a method name to a delegate up front, and RunDue calls the entries whose game
 * time has come, then compacts the list. Cancelling only marks an entry, so a called method may
 * cancel or schedule while RunDue is still walking the list. Dropped entries go to a free stack
 * for reuse.
 */
namespace Hoops.Engine.Core;

/// <summary>Method calls by name after a delay of game time, optionally repeating.</summary>
public sealed class DelayedCalls
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public string Method = "";
        public Action<Component, object?> Call = null!;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    private readonly Stack<Entry> _free = new();
    private readonly Clock _clock;

    internal DelayedCalls(Clock clock) => _clock = clock;

    internal void Schedule(Component owner, string method, float delay, float interval)
    {
        var call = Messages.Resolve(owner.GetType(), method);
        if (call == null)
        {
            Diagnostics.Log($"[DelayedCalls] {owner.GetType().Name} has no method {method}");
            return;
        }
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Owner = owner;
        e.Method = method;
        e.Call = call;
        e.Due = _clock.GameTime + Math.Max(0f, delay);
        e.Interval = interval;
        e.Cancelled = false;
        _entries.Add(e);
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in _entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    internal void Cancel(Component owner, string method)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && e.Method == method) e.Cancelled = true;
    }

    internal bool IsPending(Component owner, string method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Method == method) return true;
        return false;
    }

    internal void RunDue()
    {
        // Counted before any call runs, so an entry scheduled by a called method waits for the
        // next pass, even with zero delay.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || !_clock.GameTimeReached(e.Due)) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            // Updated before the call, so a one-shot no longer counts as pending inside its own
            // method. Repeats step from the due time, not from now: due at 1.0 with interval 0.5
            // and run at 1.02, the next is due at 1.5.
            if (e.Interval > 0f) e.Due += e.Interval;
            else e.Cancelled = true;
            e.Call(e.Owner, null);
        }
        // Closes the gaps in place, keeping scheduling order.
        int write = 0;
        for (int read = 0; read < _entries.Count; read++)
        {
            var e = _entries[read];
            if (e.Cancelled) _free.Push(e);
            else _entries[write++] = e;
        }
        if (write < _entries.Count) _entries.RemoveRange(write, _entries.Count - write);
    }
}
