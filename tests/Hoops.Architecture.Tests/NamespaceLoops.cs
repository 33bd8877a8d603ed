namespace Hoops.Architecture.Tests;

/// <summary>
/// Loops in the graph of which namespace uses which: for every use that closes one, a shortest loop
/// through it, each step shown by one type that makes it.
/// </summary>
internal static class NamespaceLoops
{
    public static List<string> Find(IEnumerable<TypeUse> uses)
    {
        var evidence = uses
            .Where(u => CompiledCode.Ours(u.Used) && u.User.Namespace != u.Used.Namespace)
            .GroupBy(u => (From: u.User.Namespace, To: u.Used.Namespace))
            .ToDictionary(g => g.Key, g => g.Select(u => $"{u.User.FullName} uses {u.Used.FullName}").Min(StringComparer.Ordinal)!);
        var next = evidence.Keys.GroupBy(e => e.From)
            .ToDictionary(g => g.Key, g => g.Select(e => e.To).Order(StringComparer.Ordinal).ToList());

        var loops = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (from, to) in evidence.Keys)
        {
            if (ShortestPath(to, from, next) is not { } back) continue;
            var loop = back.Prepend(from).SkipLast(1).ToList();
            int first = loop.IndexOf(loop.Min(StringComparer.Ordinal)!);
            var steps = loop.Skip(first).Concat(loop.Take(first)).ToList();
            var lines = steps.Select((ns, i) => "    " + evidence[(ns, steps[(i + 1) % steps.Count])]);
            loops.Add($"{string.Join(" -> ", steps.Append(steps[0]))}\n{string.Join("\n", lines)}");
        }
        return loops.ToList();
    }

    /// <summary>Breadth first, the namespaces on a shortest way from one to another, both ends included.</summary>
    private static List<string>? ShortestPath(string start, string goal, Dictionary<string, List<string>> next)
    {
        var cameFrom = new Dictionary<string, string> { [start] = start };
        var queue = new Queue<string>([start]);
        while (queue.TryDequeue(out var at))
        {
            if (at == goal)
            {
                var path = new List<string> { goal };
                while (path[^1] != start) path.Add(cameFrom[path[^1]]);
                path.Reverse();
                return path;
            }
            foreach (var to in next.GetValueOrDefault(at) ?? [])
                if (cameFrom.TryAdd(to, at)) queue.Enqueue(to);
        }
        return null;
    }
}
