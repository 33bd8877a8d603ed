/*
 * Turns type uses into sorted messages without duplicates. Each use meets two separate tests,
 * native namespace and assembly rank, so one use can yield two messages.
 */
namespace Hoops.Architecture.Tests;

/// <summary>The assemblies point one way, lowest first in the floor plan, and only the host uses the native bindings.</summary>
internal static class AssemblyRules
{
    public static List<string> Broken(IEnumerable<TypeUse> uses, IReadOnlyList<AssemblyPlan> plan)
    {
        var rank = plan.Select((a, i) => (a.Assembly, i)).ToDictionary(p => p.Assembly, p => p.i);
        string RootOf(string assembly) => plan[rank[assembly]].Root;
        var broken = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (user, used) in uses)
        {
            // The added dot keeps a namespace that merely begins with the same letters from
            // matching.
            bool native = used.Namespace == FloorPlan.NativeBindings || used.Namespace.StartsWith(FloorPlan.NativeBindings + ".", StringComparison.Ordinal);
            if (native && user.Assembly != FloorPlan.NativeBindingsUser)
                broken.Add($"{user.FullName} uses {used.FullName}: only {RootOf(FloorPlan.NativeBindingsUser)} may use {FloorPlan.NativeBindings}");
            // Used types outside the plan pass; a user outside it would throw here. Hoops.Engine
            // (0) using Hoops.Game (2) is broken, equal ranks are not.
            if (rank.TryGetValue(used.Assembly, out int usedRank) && usedRank > rank[user.Assembly])
                broken.Add($"{user.FullName} uses {used.FullName}: {RootOf(user.Assembly)} may not use {RootOf(used.Assembly)}");
        }
        return broken.ToList();
    }
}
