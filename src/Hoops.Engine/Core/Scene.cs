namespace Hoops.Engine.Core;

/// <summary>A loaded scene: the root objects it brought.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => Roots;
}

/// <summary>An asynchronous scene load or unload; progress reaches exactly 1 when it is done.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public event Action<SceneOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

public enum LoadMode { Replace, Additive }

/// <summary>Builds a scene's objects; called inside one build, so creation callbacks run after it returns.</summary>
public delegate void SceneBuilder(Runtime runtime);

/// <summary>Builds one object tree onto a fresh root; instantiated synchronously.</summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;
    /// <summary>Builds the tree onto <paramref name="root"/>; a template may wrap another by calling it.</summary>
    public Action<GameObject> Build { get; } = build;
}
