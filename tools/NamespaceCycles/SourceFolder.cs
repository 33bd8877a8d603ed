namespace NamespaceCycles;

/// <summary>The C# sources of a project folder, build output left out, in a fixed order.</summary>
internal static class SourceFolder
{
    public static IEnumerable<string> CsFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar)
                .Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);
}
