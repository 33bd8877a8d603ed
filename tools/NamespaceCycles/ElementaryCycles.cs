namespace NamespaceCycles;

/// <summary>
/// Counts the elementary cycles of a graph with Johnson's algorithm: each cycle is found once, from
/// its least vertex, inside the strong component of that vertex among the vertices not yet done.
/// </summary>
internal static class ElementaryCycles
{
    /// <summary>The number of elementary cycles, or <paramref name="cap"/> when there are at least that many.</summary>
    public static long Count(int[][] successors, long cap)
    {
        int n = successors.Length;
        long count = 0;
        var blocked = new bool[n];
        var blockedBy = Enumerable.Range(0, n).Select(_ => new HashSet<int>()).ToArray();

        for (int start = 0; start < n && count < cap; start++)
        {
            var component = ComponentOf(successors, start);
            if (component.Count < 2) continue;
            foreach (int v in component) { blocked[v] = false; blockedBy[v].Clear(); }
            Circuit(start);

            bool Circuit(int v)
            {
                bool closed = false;
                blocked[v] = true;
                foreach (int w in successors[v])
                {
                    if (!component.Contains(w) || count >= cap) continue;
                    if (w == start) { count++; closed = true; }
                    else if (!blocked[w] && Circuit(w)) closed = true;
                }
                if (closed) Unblock(v);
                else foreach (int w in successors[v]) if (component.Contains(w)) blockedBy[w].Add(v);
                return closed;
            }
        }
        return Math.Min(count, cap);

        void Unblock(int u)
        {
            blocked[u] = false;
            foreach (int w in blockedBy[u].ToList())
            {
                blockedBy[u].Remove(w);
                if (blocked[w]) Unblock(w);
            }
        }
    }

    /// <summary>The strong component of <paramref name="start"/> in the graph cut down to vertices from start up.</summary>
    private static HashSet<int> ComponentOf(int[][] successors, int start)
    {
        var cut = successors.Select((next, v) => v < start ? [] : next.Where(w => w >= start).ToArray()).ToArray();
        return StrongComponents.Of(cut).First(c => c.Contains(start)).ToHashSet();
    }
}
