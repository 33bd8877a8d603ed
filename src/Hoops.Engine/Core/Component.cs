using System.Collections;

namespace Hoops.Engine.Core;

/// <summary>
/// A behaviour on a scene object. The runtime calls the lifecycle methods below; per-step,
/// per-frame and late calls reach only enabled components on active objects, after their
/// first-frame call.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    internal List<Sequence>? Sequences;
    internal ComponentKind Kind = null!;
    internal bool Created;
    internal bool FirstFrameDone;
    internal bool FirstFramePending;

    // The throw sits in a helper so that this getter, read everywhere every frame, stays small enough to inline.
    public GameObject GameObject => _gameObject ?? NotAttached();
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;
    public Clock Time => GameObject.Runtime.Clock;
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || IsDestroyed || !Created || !_gameObject.ActiveInHierarchy) return;
            if (value)
            {
                _gameObject.Runtime.QueueFirstFrame(this);
                OnEnabled();
            }
            else OnDisabled();
        }
    }

    /// <summary>Enabled on an active object, and alive.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is { ActiveInHierarchy: true };

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static GameObject NotAttached() => throw new InvalidOperationException("component is not attached");

    internal void Bind(GameObject owner)
    {
        if (_gameObject != null) throw new InvalidOperationException("component is attached already");
        _gameObject = owner;
        Kind = ComponentKind.Of(GetType());
    }

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnAppPaused(bool paused) { }
    protected internal virtual void OnQuit() { }

    /// <summary>Starts a timed sequence; it runs now up to its first wait.</summary>
    public Sequence StartSeq(IEnumerator routine) => Runtime.Sequences.Start(this, routine);

    public void StopSeq(Sequence? sequence)
    {
        if (sequence != null && sequence.Owner == this) sequence.Stop();
    }

    public void StopAllSeqs()
    {
        if (Sequences == null) return;
        for (int i = Sequences.Count - 1; i >= 0; i--) Sequences[i].Stop();
    }

    /// <summary>Calls the named method of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => Runtime.DelayedCalls.Schedule(this, method, delay, 0f);

    public void InvokeRepeating(string method, float delay, float interval) =>
        Runtime.DelayedCalls.Schedule(this, method, delay, interval);

    public void CancelInvoke() => Runtime.DelayedCalls.CancelAll(this);
    public void CancelInvoke(string method) => Runtime.DelayedCalls.Cancel(this, method);
    public bool IsInvoking(string method) => Runtime.DelayedCalls.IsPending(this, method);

    public T? Get<T>() where T : class => GameObject.Get<T>();
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetInChildren<T>(includeInactive);
    public T? GetInParent<T>() where T : class => GameObject.GetInParent<T>();
}
