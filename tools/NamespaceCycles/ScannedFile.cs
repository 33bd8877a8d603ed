namespace NamespaceCycles;

/// <summary>What one source file declares and names: the namespaces it declares, the dotted names
/// under the root that each of them uses, and the names its global usings bring to every file.</summary>
internal sealed record ScannedFile(
    string Path,
    IReadOnlyList<string> Declared,
    IReadOnlyList<(string Namespace, string Name)> Uses,
    IReadOnlyList<string> GlobalUses);
