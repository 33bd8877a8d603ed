namespace Hoops.Engine.Core;

/// <summary>
/// Scenes by name: a registry of builders, loads (replace or additive, spread over a few frames
/// with a progress value) and unloads. The persistent scene survives every replace.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    public const int DefaultLoadFrames = 3;

    private sealed class Pending
    {
        public required SceneOperation Operation;
        public LoadMode Mode;
        public bool Unload;
        public int FramesLeft;
        public int FramesTotal;
    }

    private readonly Runtime _runtime;
    private readonly Dictionary<string, SceneBuilder> _builders = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<Pending> _pending = new();

    /// <summary>
    /// Persistent stays out of the loaded list, which is why replaces and Find do not reach it. The
    /// empty first scene gives root objects a home before anything is loaded.
    /// </summary>
    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(PersistentSceneName);
        Active = new Scene("Untitled");
        _loaded.Add(Active);
    }

    /// <summary>Frames a load takes before its objects exist; the bar moves meanwhile.</summary>
    public int LoadFrames { get; set; } = DefaultLoadFrames;

    public Scene Persistent { get; }

    /// <summary>New root objects join this scene, unless a load is building another one.</summary>
    public Scene Active { get; private set; }

    internal Scene? Building { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>
    /// A second registration under a name takes over, even for a load already queued, because the
    /// builder is looked up when the load runs.
    /// </summary>
    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The builder registered under a name, so a scene that stands in for another for a while can hand back to it.</summary>
    public SceneBuilder? BuilderOf(string name) => _builders.GetValueOrDefault(name);

    public Scene? Find(string name)
    {
        foreach (var s in _loaded)
            if (s.Name == name) return s;
        return null;
    }

    public SceneOperation LoadAsync(string name, LoadMode mode = LoadMode.Replace)
    {
        var op = new SceneOperation(name);
        if (!_builders.ContainsKey(name))
        {
            Diagnostics.Log($"[SceneManager] no scene named {name}");
            return op;
        }
        // The total is kept at 1 or more because progress divides by it; with LoadFrames at 0 the
        // load still waits for its turn in Update.
        _pending.Add(new Pending { Operation = op, Mode = mode, FramesLeft = LoadFrames, FramesTotal = Math.Max(1, LoadFrames) });
        return op;
    }

    /// <summary>Loads at once, inside this call.</summary>
    public Scene? Load(string name, LoadMode mode = LoadMode.Replace)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            Diagnostics.Log($"[SceneManager] no scene named {name}");
            return null;
        }
        return Build(name, builder, mode);
    }

    /// <summary>
    /// A name that is not loaded still finishes normally; the unload then does nothing.
    /// </summary>
    public SceneOperation UnloadAsync(string name)
    {
        var op = new SceneOperation(name);
        _pending.Add(new Pending { Operation = op, Unload = true, FramesLeft = 1, FramesTotal = 1 });
        return op;
    }

    /// <summary>Resources are built on demand, so there is nothing to release yet.</summary>
    public SceneOperation UnloadUnusedAssets()
    {
        var op = new SceneOperation("");
        op.Finish();
        return op;
    }

    internal void MakePersistent(GameObject root)
    {
        // Roots lists top-level objects, so a child is detached before it is filed there.
        if (root.Transform.Parent != null) root.Transform.SetParent(null);
        MoveRoot(root, Persistent);
    }

    internal void AddRoot(GameObject obj) => (obj.RootScene = Building ?? Active).Roots.Add(obj);

    internal void RemoveRoot(GameObject obj)
    {
        obj.RootScene?.Roots.Remove(obj);
        obj.RootScene = null;
    }

    /// <summary>
    /// Leaves the old scene's list before RootScene is overwritten, or the object would stay listed
    /// in both and be destroyed with the old scene.
    /// </summary>
    internal void MoveRoot(GameObject obj, Scene scene)
    {
        obj.RootScene?.Roots.Remove(obj);
        obj.RootScene = scene;
        scene.Roots.Add(obj);
    }

    /// <summary>Advances pending operations; called once a frame, before the physics steps.</summary>
    internal void Update()
    {
        if (_pending.Count == 0) return;
        var p = _pending[0];
        p.FramesLeft--;
        // With 3 frames in total, progress reads 0.3, then 0.6, and the third update does the
        // work.
        if (p.FramesLeft > 0)
        {
            // Stop short of 1: callers wait for exactly 1, which only a finished load reports.
            p.Operation.Progress = 0.9f * (p.FramesTotal - p.FramesLeft) / p.FramesTotal;
            return;
        }
        // Taken off before the work runs, so a builder that throws is not run again next frame.
        _pending.RemoveAt(0);
        if (p.Unload) Unload(p.Operation.SceneName);
        else Build(p.Operation.SceneName, _builders[p.Operation.SceneName], p.Mode);
        // Comes after the build, so Completed handlers find the scene's objects in place.
        p.Operation.Finish();
    }

    private Scene Build(string name, SceneBuilder builder, LoadMode mode)
    {
        if (mode == LoadMode.Replace)
        {
            // The old scenes' objects are destroyed here and now, before the builder runs, not at
            // the end of the frame.
            foreach (var s in _loaded) Destroy(s);
            _loaded.Clear();
        }
        var scene = new Scene(name);
        _loaded.Add(scene);
        if (mode == LoadMode.Replace) Active = scene;
        // A builder may itself load a scene; restoring the previous value sends its later roots
        // back to its own scene.
        var previous = Building;
        Building = scene;
        try
        {
            _runtime.Build(() => builder(_runtime));
        }
        finally
        {
            Building = previous;
        }
        return scene;
    }

    private void Unload(string name)
    {
        var scene = Find(name);
        if (scene == null) return;
        Destroy(scene);
        _loaded.Remove(scene);
        // Active must stay a loaded scene: with A, B and C loaded, unloading an active B makes C
        // active, and unloading the last one brings in an empty scene.
        if (scene != Active) return;
        if (_loaded.Count > 0) Active = _loaded[^1];
        else _loaded.Add(Active = new Scene("Untitled"));
    }

    private void Destroy(Scene scene)
    {
        scene.IsLoaded = false;
        // Iterates a copy because destroying a root removes it from Roots.
        foreach (var root in scene.Roots.ToArray()) _runtime.DestroyImmediate(root);
    }
}
