/*
 * Groups vertices that can reach one another, in one depth-first walk whose nested Visit shares
 * the counter, the stack and the arrays of Of.
 */
namespace NamespaceCycles;

/// <summary>Tarjan's strongly connected components of a graph given as successor lists.</summary>
internal static class StrongComponents
{
    /// <summary>Every component with its members ascending, the components ordered by their least member.</summary>
    public static List<int[]> Of(int[][] successors)
    {
        int n = successors.Length, counter = 0;
        var order = Enumerable.Repeat(-1, n).ToArray();
        var low = new int[n];
        var onStack = new bool[n];
        var stack = new Stack<int>();
        var components = new List<int[]>();

        void Visit(int v)
        {
            order[v] = low[v] = counter++;
            stack.Push(v);
            onStack[v] = true;
            foreach (int w in successors[v])
            {
                // Only vertices still on the stack can share v's component; a visited one off it
                // belongs to a finished component and must not lower low[v].
                if (order[w] < 0) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack[w]) low[v] = Math.Min(low[v], order[w]);
            }
            // With edges 0->1, 1->0 and 1->2, vertex 2 closes first as [2]; low[1] falls to 0, so
            // 1 stays stacked until 0 pops both as [0, 1].
            if (low[v] != order[v]) return;
            var members = new List<int>();
            int u;
            do { u = stack.Pop(); onStack[u] = false; members.Add(u); } while (u != v);
            components.Add(members.Order().ToArray());
        }

        for (int v = 0; v < n; v++)
            if (order[v] < 0) Visit(v);
        return components.OrderBy(c => c[0]).ToList();
    }
}
