namespace Hoops.Architecture.Tests;

/// <summary>The types of the engine, the game and the host and what they use, read once from the assemblies built beside the tests.</summary>
internal static class CompiledCode
{
    /// <summary>Every namespace of the product starts here; the types outside it are compiler-made.</summary>
    public const string ProductRoot = "Hoops.";

    private static readonly Lazy<CompiledTypes> All = new(() =>
    {
        var read = FloorPlan.Assemblies.Select(a => AssemblyReader.Read(Path.Combine(AppContext.BaseDirectory, a.Assembly + ".dll"))).ToList();
        return new CompiledTypes(
            read.SelectMany(r => r.Types).Where(Ours).ToList(),
            read.SelectMany(r => r.Uses).Where(u => Ours(u.User)).ToList());
    });

    public static CompiledTypes Product => All.Value;

    public static bool Ours(CodeType type) => type.Namespace.StartsWith(ProductRoot, StringComparison.Ordinal);
}
