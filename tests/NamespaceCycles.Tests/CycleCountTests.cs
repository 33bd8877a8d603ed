/*
 * Checks the cycle counter and the grouping into strong components on small graphs, written as
 * arrays in which entry i lists the nodes that i points to.
 */
namespace NamespaceCycles.Tests;

public class CycleCountTests
{
    // Complete directed graphs have sum over k of C(n,k)(k-1)! elementary cycles: 5, 20, 84, 409.
    public static TheoryData<string, int[][], long> Graphs => new()
    {
        { "three in a loop", [[1], [2], [0]], 1 },
        { "a diamond", [[1, 2], [3], [3], []], 0 },
        { "a diamond closed at the bottom", [[1, 2], [3], [3], [0]], 2 },
        { "two triangles sharing a corner", [[1, 3], [2], [0], [4], [0]], 2 },
        { "two separate pairs", [[1], [0], [3], [2]], 2 },
        { "three all ways", Complete(3), 5 },
        { "four all ways", Complete(4), 20 },
        { "six all ways", Complete(6), 409 },
    };

    /// <summary>
    /// The cap of a million is far above the largest expected count, 409, so it plays no part here.
    /// </summary>
    [Theory, MemberData(nameof(Graphs))]
    public void Counts_every_elementary_cycle_once(string graph, int[][] successors, long cycles) =>
        Assert.True(ElementaryCycles.Count(successors, 1_000_000) == cycles, $"{graph}: expected {cycles}");

    /// <summary>
    /// Six nodes all ways hold 409 cycles, so the result must be the cap itself.
    /// </summary>
    [Fact]
    public void Counting_stops_at_the_cap() =>
        Assert.Equal(100, ElementaryCycles.Count(Complete(6), 100));

    [Fact]
    public void Components_are_the_loops_and_the_namespaces_outside_them()
    {
        // 0 <-> 1, 1 -> 2, 2 -> 3 -> 4 -> 2, 4 -> 5
        int[][] graph = [[1], [0, 2], [3], [4], [2, 5], []];
        var components = StrongComponents.Of(graph).Select(c => string.Join(",", c));
        // The order of the groups and of their members is checked too; 5 lies on no loop and
        // stands alone.
        Assert.Equal(["0,1", "2,3,4", "5"], components);
    }

    /// <summary>
    /// Complete(3) gives [[1,2],[0,2],[0,1]]: no node points to itself.
    /// </summary>
    private static int[][] Complete(int n) =>
        Enumerable.Range(0, n).Select(v => Enumerable.Range(0, n).Where(w => w != v).ToArray()).ToArray();
}
