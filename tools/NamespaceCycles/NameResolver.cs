namespace NamespaceCycles;

/// <summary>
/// Works out which of the project's namespaces a name in code stands for, as the compiler looks it
/// up: a name under the root is taken whole, to the longest namespace it starts with; any other
/// name is looked for from the namespace it is written in outwards, as a type declared in one of
/// them or as a namespace beside them followed by one of that namespace's types. A name that is a
/// member or a variable rather than a type is missed unless it shares a type's name.
/// </summary>
internal sealed class NameResolver
{
    private readonly string _root;
    private readonly HashSet<string> _namespaces;
    private readonly HashSet<string> _namespacePaths;
    private readonly HashSet<(string, string)> _types;

    public NameResolver(string root, IEnumerable<string> namespaces, IEnumerable<(string Namespace, string Type)> types)
    {
        _root = root;
        _namespaces = namespaces.ToHashSet();
        _namespacePaths = _namespaces.SelectMany(Prefixes).ToHashSet();
        _types = types.ToHashSet();
    }

    /// <summary>The project namespace <paramref name="name"/>, written in namespace <paramref name="at"/>, refers to, if any.</summary>
    public string? Resolve(string at, string name)
    {
        if (name == _root || name.StartsWith(_root + ".", StringComparison.Ordinal))
            return Prefixes(name).Where(_namespaces.Contains).MaxBy(n => n.Length);

        var parts = name.Split('.');
        foreach (var scope in Prefixes(at).Reverse().Where(s => s.Length >= _root.Length))
        {
            if (IsType(scope, parts[0])) return scope;
            if (!_namespacePaths.Contains(scope + "." + parts[0])) continue;
            string ns = scope + "." + parts[0];
            int i = 1;
            for (; i < parts.Length && _namespacePaths.Contains(ns + "." + parts[i]); i++) ns += "." + parts[i];
            return i < parts.Length && IsType(ns, parts[i]) ? ns : null;
        }
        return null;
    }

    // An attribute is written without its suffix.
    private bool IsType(string ns, string name) => _types.Contains((ns, name)) || _types.Contains((ns, name + "Attribute"));

    /// <summary>A dotted name and every shorter name it starts with, shortest first.</summary>
    private static IEnumerable<string> Prefixes(string name) =>
        name.Split('.').Select((_, i) => string.Join(".", name.Split('.').Take(i + 1)));
}
