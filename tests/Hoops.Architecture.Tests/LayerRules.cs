/*
 * Tests each layered assembly by itself: first that its namespaces are all listed, then that uses
 * between them point to a lower layer. Assemblies with null layers are skipped.
 */
namespace Hoops.Architecture.Tests;

/// <summary>Inside an assembly held to layers, a namespace uses its own types and those of strictly lower layers only.</summary>
internal static class LayerRules
{
    public static List<string> Broken(CompiledTypes code, IReadOnlyList<AssemblyPlan> plan)
    {
        var broken = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var assembly in plan.Where(a => a.Layers is not null))
        {
            // A namespace listed twice in one assembly would throw here.
            var layerOf = assembly.Layers!.SelectMany((names, layer) => names.Select(n => (n, layer))).ToDictionary(p => p.n, p => p.layer);
            // Hoops.Game.Match.Hud becomes Match.Hud; the bare root stays whole.
            string Local(string ns) => ns.StartsWith(assembly.Root + ".", StringComparison.Ordinal) ? ns[(assembly.Root.Length + 1)..] : ns;

            var namespaces = code.Types.Where(t => t.Assembly == assembly.Assembly).Select(t => t.Namespace);
            foreach (var ns in namespaces.Where(ns => !layerOf.ContainsKey(Local(ns))))
                broken.Add($"{ns} is not on the floor plan");

            foreach (var (user, used) in code.Uses)
            {
                // Uses that cross assemblies are left to AssemblyRules.
                if (user.Assembly != assembly.Assembly || used.Assembly != assembly.Assembly || user.Namespace == used.Namespace) continue;
                string from = Local(user.Namespace), to = Local(used.Namespace);
                // Equal layers break the rule too: Physics may not use Input, both being 1.
                // Unlisted namespaces were reported above.
                if (layerOf.TryGetValue(from, out int fromLayer) && layerOf.TryGetValue(to, out int toLayer) && toLayer >= fromLayer)
                    broken.Add($"{user.FullName} uses {used.FullName}: {from} may not use {to}");
            }
        }
        return broken.ToList();
    }
}
