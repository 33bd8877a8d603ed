/*
 * Holds the product to its floor plan and its source files to one order of usings. The first three
 * tests share the lazily read CompiledCode.Product; the last reads source text. Each rule returns
 * messages, and Violations fails when any exist.
 */
namespace Hoops.Architecture.Tests;

public class ProductArchitectureTests
{
    [Fact]
    public void Assemblies_point_one_way_and_only_the_host_binds_natively() =>
        Violations.AssertNone(AssemblyRules.Broken(CompiledCode.Product.Uses, FloorPlan.Assemblies), "uses against the assembly order");

    [Fact]
    public void Every_namespace_keeps_to_its_layer() =>
        Violations.AssertNone(LayerRules.Broken(CompiledCode.Product, FloorPlan.Assemblies), "breaches of the floor plan");

    [Fact]
    public void No_namespaces_use_each_other_in_a_loop() =>
        Violations.AssertNone(NamespaceLoops.Find(CompiledCode.Product.Uses), "namespace loops");

    [Fact]
    public void Every_file_lists_its_usings_system_first_then_by_name() =>
        Violations.AssertNone(UsingOrder.Unsorted(UsingOrder.RepositoryRoot()), "files with usings out of order");
}
