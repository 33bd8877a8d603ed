using Hoops.Engine.Core;

namespace Hoops.Engine.Storage;

/// <summary>
/// Finds and creates the folder the game keeps its files in. The first usable choice wins:
/// the host's <c>--data-dir</c>, then <c>HOOPS_DATA_DIR</c>, then <c>$XDG_DATA_HOME/hoops</c>,
/// then <c>~/.local/share/hoops</c>. A <c>--data-dir</c> that cannot be used is refused, so nothing
/// is written anywhere the player did not name; any other choice that is set but unusable is
/// reported and passed over.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HOOPS_DATA_DIR";

    /// <summary>Resolves against the process environment.</summary>
    public static string? Resolve(string? commandLineDir, out string? refusal, Action<string>? log = null)
    {
        var environment = new Dictionary<string, string?>
        {
            [EnvironmentVariable] = Environment.GetEnvironmentVariable(EnvironmentVariable),
            ["XDG_DATA_HOME"] = Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            ["HOME"] = Environment.GetEnvironmentVariable("HOME")
                ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        };
        return Resolve(commandLineDir, environment, out refusal, log);
    }

    /// <summary>
    /// The created folder's full path, or null when no choice could be used (the game then keeps
    /// its settings in memory only) or when <paramref name="refusal"/> says why the named
    /// <c>--data-dir</c> cannot be used. Only <c>--data-dir</c> may be relative, to the current folder.
    /// </summary>
    public static string? Resolve(string? commandLineDir, IReadOnlyDictionary<string, string?> environment,
        out string? refusal, Action<string>? log = null)
    {
        var report = log ?? Diagnostics.Log;
        refusal = null;
        string? Read(string name) => environment.TryGetValue(name, out var value) ? value : null;
        string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

        var choices = new (string Source, string? Value, string Below, bool MayBeRelative)[]
        {
            ("--data-dir", commandLineDir, "", true),
            (EnvironmentVariable, Read(EnvironmentVariable), "", false),
            // Empty XDG_DATA_HOME and HOME count as unset.
            ("XDG_DATA_HOME", NonEmpty(Read("XDG_DATA_HOME")), "hoops", false),
            ("HOME", NonEmpty(Read("HOME")), Path.Join(".local", "share", "hoops"), false),
        };

        foreach (var (source, value, below, mayBeRelative) in choices)
        {
            if (value is null) continue;
            var problem = Problem(value, mayBeRelative);
            var full = problem is null ? TryCreate(Path.Join(value, below), out problem) : null;
            if (full is not null) return full;
            if (source == "--data-dir")
            {
                refusal = $"--data-dir \"{value}\" cannot be used: {problem}";
                return null;
            }
            report($"[DataFolder] {source} \"{value}\" is not used: {problem}.");
        }
        report("[DataFolder] no usable data folder; settings last only until the game closes.");
        return null;
    }

    private static string? Problem(string value, bool mayBeRelative)
    {
        if (string.IsNullOrWhiteSpace(value)) return "it is empty";
        if (value.Contains('\0')) return "it holds a character no path may contain";
        if (!mayBeRelative && !Path.IsPathFullyQualified(value)) return "it must be an absolute path";
        return null;
    }

    private static string? TryCreate(string value, out string? problem)
    {
        try
        {
            var full = Path.GetFullPath(value);
            Directory.CreateDirectory(full);
            problem = null;
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"it cannot be created ({e.Message})";
            return null;
        }
    }
}
