namespace NamespaceCycles;

/// <summary>What one source file holds: the namespaces it declares, the top-level types it declares
/// in each, every name each namespace's code mentions, and the names its global usings bring to
/// every file of the project.</summary>
internal sealed record ScannedFile(
    string Path,
    IReadOnlyList<string> Declared,
    IReadOnlyList<(string Namespace, string Type)> Types,
    IReadOnlyList<(string Namespace, string Name)> Uses,
    IReadOnlyList<string> GlobalUses);
