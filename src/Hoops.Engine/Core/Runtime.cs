namespace Hoops.Engine.Core;

/// <summary>
/// One running game: its objects, clock, random source, scenes and systems, and the frame loop
/// that drives them. The host calls <see cref="Tick(float, float)"/> once a frame with the
/// elapsed seconds; tests do the same with a manual clock.
/// </summary>
public sealed class Runtime
{
    private readonly List<Component> _components = new();
    // Each per-tick callback walks only the components that override it, in creation order.
    private readonly List<Component> _stepCallbacks = new();
    private readonly List<Component> _frameCallbacks = new();
    private readonly List<Component> _lateFrameCallbacks = new();
    private bool _destroyedSinceCompact;
    private readonly List<Component> _firstFrame = new();
    // Set whenever a component may have come due its first-frame call (queued, enabled, activated);
    // until then a pass over the waiting, switched-off ones would find nothing to do.
    private bool _firstFrameDue;
    private readonly List<Component> _createQueue = new();
    private readonly List<(GameObject Target, double Due)> _destroyQueue = new();
    private readonly List<Action>[] _stages;
    private int _buildDepth;

    // One runtime runs on a thread at a time; game code finds its singletons through it.
    [ThreadStatic] private static Runtime? _current;

    /// <summary>A new runtime becomes the current one on the constructing thread.</summary>
    public Runtime(ulong seed = 0)
    {
        Clock = new Clock();
        Random = new SeededRandom(seed);
        Sequences = new SequenceScheduler(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Registry = new RuntimeRegistry(this);
        _stages = new List<Action>[Enum.GetValues<LoopStage>().Length];
        for (int i = 0; i < _stages.Length; i++) _stages[i] = new List<Action>();
        Scenes = new SceneManager(this);
        MakeCurrent();
    }

    /// <summary>
    /// The runtime that last built, ticked or destroyed on this thread, or was made current; null
    /// on a thread that has none.
    /// </summary>
    public static Runtime? Current => _current;

    /// <summary>Makes this the thread's current runtime: a caller holding two runtimes switches with it.</summary>
    public void MakeCurrent() => _current = this;

    public Clock Clock { get; }
    public SeededRandom Random { get; }
    public SceneManager Scenes { get; }
    public SequenceScheduler Sequences { get; }
    public DelayedCalls DelayedCalls { get; }

    /// <summary>The runtime's systems and singletons, by type.</summary>
    public RuntimeRegistry Registry { get; }

    /// <summary>Set once <see cref="Quit"/> has been asked for; the host then closes.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Live components in creation order.</summary>
    public int ComponentCount => _components.Count;

    /// <summary>
    /// Counts the changes to which components sit where (one added, one destroyed, an object
    /// re-parented), so a lookup up the hierarchy may be kept while the count stands.
    /// </summary>
    internal int HierarchyChanges { get; private set; }

    internal void NoteHierarchyChange() => HierarchyChanges++;

    public void AddStage(LoopStage stage, Action work) => _stages[(int)stage].Add(work);

    public void RemoveStage(LoopStage stage, Action work) => _stages[(int)stage].Remove(work);

    /// <summary>One frame with real time advancing as much as frame time.</summary>
    public void Tick(float frameSeconds) => Tick(frameSeconds, frameSeconds);

    /// <summary>One frame, in the game's fixed order.</summary>
    public void Tick(float frameSeconds, float realSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(frameSeconds, realSeconds);
        RunStage(LoopStage.Input);
        Scenes.Update();

        float step = Clock.FixedStep;
        while (Clock.TimeScale > 0f && Clock.StepAccumulator >= step - 1e-7)
        {
            Clock.StepAccumulator -= step;
            Clock.InStep = true;
            try
            {
                RunFirstFrames();
                RunCallbacks(_stepCallbacks, Callback.Step);
                RunStage(LoopStage.PhysicsStep);
                Sequences.ResumeAfterStep();
            }
            finally
            {
                Clock.InStep = false;
            }
        }

        RunFirstFrames();
        RunCallbacks(_frameCallbacks, Callback.Frame);
        Sequences.ResumeFrame();
        DelayedCalls.RunDue();
        RunStage(LoopStage.Navigation);
        RunStage(LoopStage.Animation);
        RunStage(LoopStage.Tweens);
        RunCallbacks(_lateFrameCallbacks, Callback.LateFrame);
        RunStage(LoopStage.Draw);
        Sequences.ResumeEndOfFrame();
        RunDueDestroys();
        Compact();
    }

    // ---- objects ----

    /// <summary>A new empty object, a root of the active scene unless a parent is given.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        MakeCurrent();
        var obj = new GameObject(this, name);
        if (parent != null) obj.Transform.SetParent(parent, keepWorldPose: false);
        else Scenes.AddRoot(obj);
        return obj;
    }

    /// <summary>
    /// Runs <paramref name="build"/> as one build: components added inside it get their creation
    /// callbacks after it returns, in the order they were added, so the builder can wire fields first.
    /// </summary>
    public void Build(Action build)
    {
        MakeCurrent();
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
            if (_buildDepth == 0) FlushCreated();
        }
    }

    public GameObject Instantiate(Template template, Transform? parent = null) =>
        InstantiateCore(template, parent, null, null);

    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        InstantiateCore(template, parent, position, rotation);

    private GameObject InstantiateCore(Template template, Transform? parent, System.Numerics.Vector3? position, System.Numerics.Quaternion? rotation)
    {
        GameObject root = null!;
        Build(() =>
        {
            root = CreateObject(template.Name, parent);
            template.Build(root);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        });
        return root;
    }

    /// <summary>Keeps a root object alive across scene replaces.</summary>
    public void MakePersistent(GameObject obj) => Scenes.MakePersistent(obj.Transform.Root.GameObject);

    /// <summary>Destroys at the end of the frame, or once <paramref name="delay"/> seconds of game time have passed.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (!Presence.Exists(obj)) return;
        _destroyQueue.Add((obj!, Clock.GameTime + Math.Max(0f, delay)));
    }

    /// <summary>Removes a component at once: no further callback reaches it.</summary>
    public void Destroy(Component? component)
    {
        if (!Presence.Exists(component)) return;
        MakeCurrent();
        var c = component!;
        var owner = c.GameObject;
        c.IsDestroyed = true;
        HierarchyChanges++;
        _destroyedSinceCompact = true;
        c.StopAllSeqs();
        DelayedCalls.CancelAll(c);
        if (c.Created)
        {
            if (c.Enabled && owner.ActiveInHierarchy) c.OnDisabled();
            c.OnDestroyed();
        }
        owner.RemoveComponent(c);
    }

    /// <summary>Destroys an object and its descendants now.</summary>
    public void DestroyImmediate(GameObject? obj)
    {
        if (!Presence.Exists(obj)) return;
        MakeCurrent();
        var o = obj!;
        for (int i = o.Transform.ChildCount - 1; i >= 0; i--) DestroyImmediate(o.Transform.GetChild(i).GameObject);
        for (int i = o.Components.Count - 1; i >= 0; i--) Destroy(o.Components[i]);
        o.IsDestroyed = true;
        o.Transform.DetachForDestroy();
        Scenes.RemoveRoot(o);
    }

    /// <summary>The first active object of that name in any loaded scene.</summary>
    public GameObject? Find(string name)
    {
        GameObject? found = null;
        Visit(o => { if (found == null && o.Name == name) found = o; return found == null; });
        return found;
    }

    public GameObject? FindWithTag(string tag)
    {
        GameObject? found = null;
        Visit(o => { if (found == null && o.Tag == tag) found = o; return found == null; });
        return found;
    }

    public void FindAllWithTag(string tag, List<GameObject> results) =>
        Visit(o => { if (o.Tag == tag) results.Add(o); return true; });

    public void SetAppPaused(bool paused)
    {
        MakeCurrent();
        ForEachLive(c => c.OnAppPaused(paused));
    }

    public void Quit()
    {
        MakeCurrent();
        ForEachLive(c => c.OnQuit());
        QuitRequested = true;
    }

    // ---- lifecycle plumbing ----

    internal void Register(Component c)
    {
        MakeCurrent();
        _components.Add(c);
        if (c.Kind.HasStep) _stepCallbacks.Add(c);
        if (c.Kind.HasFrame) _frameCallbacks.Add(c);
        if (c.Kind.HasLateFrame) _lateFrameCallbacks.Add(c);
        if (!c.GameObject.ActiveInHierarchy) return;
        if (_buildDepth > 0) _createQueue.Add(c);
        else Awaken(c);
    }

    internal void OnComponentActivated(Component c)
    {
        if (c.IsDestroyed) return;
        MakeCurrent();
        if (!c.Created)
        {
            if (_buildDepth > 0) _createQueue.Add(c);
            else Awaken(c);
            return;
        }
        if (!c.Enabled) return;
        QueueFirstFrame(c);
        c.OnEnabled();
    }

    internal void OnComponentDeactivated(Component c)
    {
        if (c.IsDestroyed) return;
        MakeCurrent();
        c.StopAllSeqs();
        if (c.Created && c.Enabled) c.OnDisabled();
    }

    internal void QueueFirstFrame(Component c)
    {
        _firstFrameDue = true;
        if (c.FirstFrameDone || c.FirstFramePending) return;
        c.FirstFramePending = true;
        _firstFrame.Add(c);
    }

    private void Awaken(Component c)
    {
        c.Created = true;
        c.OnCreated();
        if (c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy) return;
        QueueFirstFrame(c);
        c.OnEnabled();
    }

    private void FlushCreated()
    {
        // Index loop: creation callbacks may add components, which join the queue's end.
        for (int i = 0; i < _createQueue.Count; i++)
        {
            var c = _createQueue[i];
            if (!c.Created && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) Awaken(c);
        }
        _createQueue.Clear();
    }

    private void RunFirstFrames()
    {
        if (_firstFrame.Count == 0 || !_firstFrameDue) return;
        _firstFrameDue = false;
        for (int i = 0; i < _firstFrame.Count; i++)
        {
            var c = _firstFrame[i];
            if (c.FirstFrameDone || !c.IsActiveAndEnabled) continue;
            c.FirstFrameDone = true;
            c.FirstFramePending = false;
            c.OnFirstFrame();
        }
        // Keep the disabled ones: they get the call when next enabled. Most frames only those wait,
        // so nothing moves until the first one to drop out.
        int write = 0;
        for (int read = 0; read < _firstFrame.Count; read++)
        {
            var c = _firstFrame[read];
            if (!c.FirstFrameDone && !c.IsDestroyed)
            {
                if (write != read) _firstFrame[write] = c;
                write++;
            }
            else c.FirstFramePending = false;
        }
        _firstFrame.RemoveRange(write, _firstFrame.Count - write);
    }

    private enum Callback { Step, Frame, LateFrame }

    private static void RunCallbacks(List<Component> components, Callback which)
    {
        // Components added during the pass wait for their first frame, so the captured count suffices.
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.FirstFrameDone || !c.IsActiveAndEnabled) continue;
            switch (which)
            {
                case Callback.Step: c.OnStep(); break;
                case Callback.Frame: c.OnFrame(); break;
                case Callback.LateFrame: c.OnLateFrame(); break;
            }
        }
    }

    private void RunStage(LoopStage stage)
    {
        var work = _stages[(int)stage];
        for (int i = 0; i < work.Count; i++) work[i]();
    }

    private void RunDueDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        int write = 0;
        for (int read = 0; read < _destroyQueue.Count; read++)
        {
            var entry = _destroyQueue[read];
            if (Clock.GameTimeReached(entry.Due)) DestroyImmediate(entry.Target);
            else _destroyQueue[write++] = entry;
        }
        _destroyQueue.RemoveRange(write, _destroyQueue.Count - write);
    }

    /// <summary>Drops destroyed components from the lists, only in a frame that destroyed some.</summary>
    private void Compact()
    {
        if (!_destroyedSinceCompact) return;
        _destroyedSinceCompact = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        _stepCallbacks.RemoveAll(static c => c.IsDestroyed);
        _frameCallbacks.RemoveAll(static c => c.IsDestroyed);
        _lateFrameCallbacks.RemoveAll(static c => c.IsDestroyed);
    }

    private void ForEachLive(Action<Component> action)
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (!c.IsDestroyed && c.Created) action(c);
        }
    }

    /// <summary>Depth-first over active objects of every loaded scene and the persistent one; stops when asked.</summary>
    private void Visit(Func<GameObject, bool> visitor)
    {
        bool Walk(GameObject o)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) return true;
            if (!visitor(o)) return false;
            foreach (var child in o.Transform.Children)
                if (!Walk(child.GameObject)) return false;
            return true;
        }
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
                if (!Walk(root)) return;
        foreach (var root in Scenes.Persistent.Roots)
            if (!Walk(root)) return;
    }
}
