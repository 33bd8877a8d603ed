namespace Hoops.Game.Account;

/// <summary>
/// Callers waiting for cloud saves. Each cloud write covers the requests made before its saved
/// game opened (the record is copied then), so a success answers all of those at once; a
/// failure answers only the requests up to its own, whose later writes may still succeed.
/// Opens answer in request order, and so do commits, which is what lets writes be matched.
/// </summary>
internal sealed class PendingSaves
{
    private sealed class Write
    {
        public int Request;
        public int Covered = -1;
    }

    private readonly List<(int Request, Action<bool>? Callback)> _waiting = new();
    private readonly List<Write> _writes = new();
    private int _lastRequest;

    public int Count => _waiting.Count;

    /// <summary>A caller whose write starts now.</summary>
    public void Begin(Action<bool>? callback)
    {
        _lastRequest++;
        _waiting.Add((_lastRequest, callback));
        _writes.Add(new Write { Request = _lastRequest });
    }

    /// <summary>The oldest unopened write opened: it covers every request made so far.</summary>
    public void Opened()
    {
        var write = _writes.Find(w => w.Covered < 0);
        if (write != null) write.Covered = _lastRequest;
    }

    public void OpenFailed() => Finish(_writes.Find(w => w.Covered < 0), success: false);

    public void Written(bool success) => Finish(_writes.Find(w => w.Covered >= 0), success);

    /// <summary>Answers everyone still waiting with false: no write will report to them.</summary>
    public void AbandonAll()
    {
        _writes.Clear();
        Answer(int.MaxValue, false);
    }

    private void Finish(Write? write, bool success)
    {
        if (write == null) return;
        _writes.Remove(write);
        Answer(success ? write.Covered : write.Request, success);
    }

    private void Answer(int upTo, bool success)
    {
        var answered = _waiting.FindAll(w => w.Request <= upTo);
        _waiting.RemoveAll(w => w.Request <= upTo);
        foreach (var (_, callback) in answered) callback?.Invoke(success);
    }
}
