namespace Hoops.Architecture.Tests;

/// <summary>
/// The order of each file's namespace usings, System first and then by name, as `dotnet format`
/// sorts them: the build's analyzers report unused and misplaced usings but not their order.
/// </summary>
internal static class UsingOrder
{
    private static readonly string[] Folders = ["src", "tests", "bench", "tools"];

    public static IReadOnlyCollection<string> Unsorted(string root)
    {
        var found = new List<string>();
        foreach (var folder in Folders)
        {
            var top = Path.Combine(root, folder);
            if (!Directory.Exists(top)) continue;
            foreach (var file in Directory.EnumerateFiles(top, "*.cs", SearchOption.AllDirectories))
            {
                if (IsBuildOutput(file)) continue;
                var usings = File.ReadLines(file).Where(IsNamespaceUsing).Select(NameOf).ToList();
                var sorted = usings.OrderBy(u => u == "System" || u.StartsWith("System.", StringComparison.Ordinal) ? 0 : 1)
                    .ThenBy(u => u, StringComparer.OrdinalIgnoreCase).ToList();
                if (!usings.SequenceEqual(sorted)) found.Add($"{Path.GetRelativePath(root, file)}: {string.Join(", ", usings)}");
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>The repository root: the folder above the test's own build output that holds the solution.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hoops.sln"))) return dir.FullName;
        throw new InvalidOperationException("no Hoops.sln above " + AppContext.BaseDirectory);
    }

    private static bool IsBuildOutput(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    private static bool IsNamespaceUsing(string line) =>
        line.StartsWith("using ", StringComparison.Ordinal) && !line.StartsWith("using static ", StringComparison.Ordinal)
        && !line.Contains('=') && line.TrimEnd().EndsWith(';');

    private static string NameOf(string line) => line["using ".Length..].TrimEnd().TrimEnd(';').Trim();
}
