/*
 * Holds an object's components and answers typed lookups on it, its descendants and its ancestors.
 * Whether it is active in the hierarchy is cached, and SetActive and OnParentChanged both go
 * through RefreshActive, which updates that cache, tells the runtime about each component and then
 * walks down the children. Attaching a component binds it to this object before the runtime
 * registers it.
 */
namespace Hoops.Engine.Core;

/// <summary>A scene object: a name, a tag, an active flag, a transform and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    /// <summary>
    /// Set on root objects; a child finds its scene through its root.
    /// </summary>
    internal Scene? RootScene;

    internal GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public Scene? Scene => Transform.Root.GameObject.RootScene;
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Under an inactive parent this changes only the object's own flag; component callbacks wait
    /// until the parent becomes active.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Adds a component; its creation callback runs now (or when the build it is part of ends).</summary>
    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"[GameObject] {Name} is destroyed");
        // Bind throws if the component already has an owner, so it runs before the list is
        // touched.
        component.Bind(this);
        _components.Add(component);
        Runtime.NoteHierarchyChange();
        Runtime.Register(component);
    }

    /// <summary>
    /// The first match in attachment order; T may be an interface, and destroyed components still
    /// in the list are skipped.
    /// </summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends to the list without clearing it.
    /// </summary>
    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    /// <summary>This object first, then its descendants depth-first in child order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole branch, since nothing below it can be active.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetAll(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetAllInChildren(results, includeInactive);
    }

    /// <summary>This object, then each ancestor up to the root.</summary>
    public T? GetInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.Get<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component of this object that has one.</summary>
    public void SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// The caller passes the active state from before the move, because the new parent may change
    /// it.
    /// </summary>
    internal void OnParentChanged(bool wasActive, Scene? previousScene)
    {
        if (Transform.Parent != null && RootScene != null) Runtime.Scenes.RemoveRoot(this);
        else if (Transform.Parent == null && RootScene == null) Runtime.Scenes.MoveRoot(this, previousScene ?? Runtime.Scenes.Active);
        if (wasActive != ComputeActive()) RefreshActive();
    }

    /// <summary>
    /// Reads the parent's cached flag, so a parent must be refreshed before its children.
    /// </summary>
    private bool ComputeActive() =>
        _activeSelf && (Transform.Parent == null || Transform.Parent.GameObject._activeInHierarchy);

    private void RefreshActive()
    {
        bool now = ComputeActive();
        // An unchanged result ends the walk here: a child switched off by its own flag stays
        // inactive when its parent is switched on, and so does everything below it.
        if (now == _activeInHierarchy) return;
        // Stored before the callbacks, so they and the children see the new state.
        _activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < _components.Count; i++) Runtime.OnComponentActivated(_components[i]);
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) Runtime.OnComponentDeactivated(_components[i]);
        }
        // Walks a copy, so a callback that re-parents a child cannot disturb the loop.
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.RefreshActive();
    }

    public override string ToString() => Name;
}
