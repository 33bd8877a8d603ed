/*
 * Turns a finished NamespaceGraph and an already counted number of cycles into a plain text report
 * on the given writer. Write takes the loops from StrongComponents, marks each namespace with the
 * loop it belongs to, and uses those marks to decide which edges get their files listed.
 */
namespace NamespaceCycles;

/// <summary>Prints a project's namespace graph: its edges, the loops among them and the files behind every edge on a loop.</summary>
internal static class CycleReport
{
    public static void Write(TextWriter output, NamespaceGraph graph, string root, long cycles, long cap)
    {
        // Cuts the root and its dot, so with root A the name A.B.C prints as B.C; every namespace
        // must be the root or lie under it.
        string Short(int v) => graph.Namespaces[v] == root ? root : graph.Namespaces[v][(root.Length + 1)..];
        var components = StrongComponents.Of(graph.Successors).Where(c => c.Length > 1).ToList();
        var looped = new int[graph.Namespaces.Count];
        Array.Fill(looped, -1);
        for (int c = 0; c < components.Count; c++)
            foreach (int v in components[c]) looped[v] = c;
        // Two ends in one component can reach each other, so the edge between them closes a loop.
        // The first test keeps two unlooped namespaces, both -1, from matching.
        bool OnCycle(int from, int to) => looped[from] >= 0 && looped[from] == looped[to];

        var edges = graph.Successors.SelectMany((next, from) => next.Select(to => (from, to))).ToList();
        output.WriteLine($"Namespaces under {root}: {graph.Namespaces.Count}");
        output.WriteLine($"Edges: {edges.Count} ({edges.Count(e => OnCycle(e.from, e.to))} on a cycle, files named for those)");
        foreach (var (from, to) in edges)
        {
            var files = graph.FilesOf(from, to);
            output.WriteLine($"  {Short(from)} -> {Short(to)}  ({files.Count} file{(files.Count == 1 ? "" : "s")})");
            if (OnCycle(from, to))
                foreach (var file in files) output.WriteLine($"      {file}");
        }

        output.WriteLine($"Strongly connected components with more than one namespace: {components.Count}");
        foreach (var component in components)
            output.WriteLine($"  {component.Length}: {string.Join(", ", component.Select(Short))}");

        // Taking only from < to lists a mutual pair once instead of once from each side.
        var mutual = edges.Where(e => e.from < e.to && graph.Successors[e.to].Contains(e.from)).ToList();
        output.WriteLine($"Pairs that use each other: {mutual.Count}");
        foreach (var (a, b) in mutual) output.WriteLine($"  {Short(a)} <-> {Short(b)}");

        output.WriteLine(cycles >= cap ? $"Elementary cycles: at least {cap} (counting stopped there)" : $"Elementary cycles: {cycles}");
    }
}
