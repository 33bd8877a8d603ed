/*
 * Builds the directed graph of namespace use from the scanned files. Build numbers the declared
 * namespaces, has a NameResolver turn each mentioned name into a namespace, and collects the files
 * behind each edge. The constructor then derives the successor lists from those edges, so both
 * views hold the same pairs of indices.
 */
namespace NamespaceCycles;

/// <summary>
/// The namespaces of one project and which uses which, each edge with the files that make it.
/// </summary>
internal sealed class NamespaceGraph
{
    public IReadOnlyList<string> Namespaces { get; }
    /// <summary>For each namespace (by index into <see cref="Namespaces"/>), the ones it uses, ascending.</summary>
    public int[][] Successors { get; }
    private readonly Dictionary<(int, int), SortedSet<string>> _files;

    private NamespaceGraph(List<string> namespaces, Dictionary<(int, int), SortedSet<string>> files)
    {
        Namespaces = namespaces;
        _files = files;
        Successors = namespaces.Select((_, from) =>
            files.Keys.Where(e => e.Item1 == from).Select(e => e.Item2).Order().ToArray()).ToArray();
    }

    /// <summary>
    /// Throws for a pair that has no edge, so ask only for pairs taken from Successors.
    /// </summary>
    public IReadOnlyCollection<string> FilesOf(int from, int to) => _files[(from, to)];

    public static NamespaceGraph Build(string root, IReadOnlyList<ScannedFile> files)
    {
        // Ordinal order makes the indices, and with them the report, independent of the order the
        // files come in.
        var namespaces = files.SelectMany(f => f.Declared).Distinct().Order(StringComparer.Ordinal).ToList();
        var index = namespaces.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i);
        var resolver = new NameResolver(root, namespaces, files.SelectMany(f => f.Types));
        var edges = new Dictionary<(int, int), SortedSet<string>>();

        void Add(string from, string name, string file)
        {
            // Names outside the project and uses within one namespace make no edge, so no vertex
            // is its own successor.
            if (resolver.Resolve(from, name) is not { } to || to == from) return;
            var key = (index[from], index[to]);
            if (!edges.TryGetValue(key, out var set)) edges[key] = set = new SortedSet<string>(StringComparer.Ordinal);
            set.Add(file);
        }

        foreach (var file in files)
        {
            foreach (var (from, name) in file.Uses) Add(from, name, file.Path);
            // A global using reaches all code, so it counts as a use by every namespace, under the
            // file that holds it.
            foreach (var name in file.GlobalUses)
                foreach (var from in namespaces) Add(from, name, file.Path);
        }
        return new NamespaceGraph(namespaces, edges);
    }
}
