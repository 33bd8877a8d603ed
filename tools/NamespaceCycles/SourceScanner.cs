using System.Text.RegularExpressions;

namespace NamespaceCycles;

/// <summary>
/// Reads one C# file for its namespaces and for every dotted name under the root it mentions:
/// using directives (static, aliased, global) and qualified names in code alike.
/// </summary>
internal sealed class SourceScanner
{
    private static readonly Regex NamespaceDeclaration = new(@"\bnamespace\s+(@?[A-Za-z_][\w.]*)\s*([;{])");

    private readonly Regex _rootName;
    private readonly Regex _globalUsing;
    private readonly string _root;

    public SourceScanner(string root)
    {
        _root = root;
        string name = $@"(?<![\w.])(?:global::)?{Regex.Escape(root)}(?:\.\w+)*(?!\w)";
        _rootName = new Regex(name);
        _globalUsing = new Regex($@"\bglobal\s+using\s+(?:static\s+)?(?:\w+\s*=\s*)?({name})\s*;");
    }

    public ScannedFile Scan(string path, string source)
    {
        string code = CodeText.Blanked(source);
        var scopes = NamespaceScopes(code);

        var globalSpans = _globalUsing.Matches(code).Select(m => m.Groups[1]).ToList();
        var globalUses = globalSpans.Select(g => Strip(g.Value)).ToList();

        var uses = new List<(string, string)>();
        foreach (Match name in _rootName.Matches(code))
        {
            if (scopes.Any(s => s.NameAt == name.Index) || globalSpans.Any(g => g.Index == name.Index)) continue;
            IEnumerable<Scope> owners = Innermost(scopes, name.Index) is { } owner ? [owner] : scopes;
            foreach (var scope in owners) uses.Add((scope.Name, Strip(name.Value)));
        }

        var declared = scopes.Select(s => s.Name).Where(UnderRoot).Distinct().ToList();
        return new ScannedFile(path, declared, uses.Where(u => UnderRoot(u.Item1)).ToList(), globalUses);
    }

    private bool UnderRoot(string ns) => ns == _root || ns.StartsWith(_root + ".", StringComparison.Ordinal);

    private static string Strip(string name) => name.StartsWith("global::", StringComparison.Ordinal) ? name[8..] : name;

    /// <summary>A namespace's reach in the file: the rest of the file for the file-scoped form, its braces for the block form.</summary>
    private sealed record Scope(string Name, int NameAt, int Start, int End);

    private static List<Scope> NamespaceScopes(string code)
    {
        var scopes = new List<Scope>();
        foreach (Match m in NamespaceDeclaration.Matches(code))
        {
            string name = m.Groups[1].Value.TrimStart('@');
            if (Innermost(scopes, m.Index) is { } outer) name = outer.Name + "." + name;
            int end = m.Groups[2].Value == ";" ? code.Length : ClosingBrace(code, m.Groups[2].Index);
            scopes.Add(new Scope(name, m.Groups[1].Index, m.Index, end));
        }
        return scopes;
    }

    private static Scope? Innermost(List<Scope> scopes, int at) =>
        scopes.Where(s => s.Start <= at && at < s.End).MaxBy(s => s.Start);

    private static int ClosingBrace(string code, int open)
    {
        int depth = 0;
        for (int i = open; i < code.Length; i++)
        {
            if (code[i] == '{') depth++;
            else if (code[i] == '}' && --depth == 0) return i;
        }
        return code.Length;
    }
}
