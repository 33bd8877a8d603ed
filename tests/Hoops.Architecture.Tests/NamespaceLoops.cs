namespace Hoops.Architecture.Tests;

/// <summary>
/// Loops in the graph of which namespace uses which: for every namespace on one, the shortest loop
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
        foreach (var start in next.Keys)
        {
            if (ShortestLoop(start, next) is not { } loop) continue;
            int first = loop.IndexOf(loop.Min(StringComparer.Ordinal)!);
            var steps = loop.Skip(first).Concat(loop.Take(first)).ToList();
            var lines = steps.Select((ns, i) => "    " + evidence[(ns, steps[(i + 1) % steps.Count])]);
            loops.Add($"{string.Join(" -> ", steps.Append(steps[0]))}\n{string.Join("\n", lines)}");
        }
        return loops.ToList();
    }

    /// <summary>Breadth first from <paramref name="start"/> until a step leads back to it; the namespaces on the way, start first.</summary>
    private static List<string>? ShortestLoop(string start, Dictionary<string, List<string>> next)
    {
        var cameFrom = new Dictionary<string, string>();
        var queue = new Queue<string>([start]);
        while (queue.TryDequeue(out var at))
        {
            foreach (var to in next.GetValueOrDefault(at) ?? [])
            {
                if (to == start)
                {
                    var path = new List<string> { at };
                    while (path[^1] != start) path.Add(cameFrom[path[^1]]);
                    path.Reverse();
                    return path;
                }
                if (cameFrom.TryAdd(to, at)) queue.Enqueue(to);
            }
        }
        return null;
    }
}
