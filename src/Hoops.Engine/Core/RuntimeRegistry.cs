namespace Hoops.Engine.Core;

/// <summary>
/// What one runtime keeps by type: its engine systems and the game's one-per-runtime objects.
/// Nothing in it is shared with another runtime in the same process.
/// </summary>
public sealed class RuntimeRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<Type, object> _entries = new();

    internal RuntimeRegistry(Runtime runtime) => _runtime = runtime;

    public T? Get<T>() where T : class => _entries.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Keeps <paramref name="value"/> as this runtime's <typeparamref name="T"/>; null forgets it.</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value is null) _entries.Remove(typeof(T));
        else _entries[typeof(T)] = value;
    }

    /// <summary>The runtime's <typeparamref name="T"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<Runtime, T> make) where T : class
    {
        if (_entries.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = make(_runtime);
        _entries[typeof(T)] = made;
        return made;
    }
}
