using System.Text.RegularExpressions;

namespace NamespaceCycles;

/// <summary>
/// Reads one C# file for its namespaces, the top-level types it declares and every name its code
/// mentions, dotted or not: using directives (static, aliased, global), qualified names and plain
/// identifiers alike. Which of them name another namespace of the project is worked out once every
/// file is read.
/// </summary>
internal sealed partial class SourceScanner(string root)
{
    [GeneratedRegex(@"\bnamespace\s+(@?[A-Za-z_][\w.]*)\s*([;{])")]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+(?:struct|class))?)\s+(?!where\b)@?([A-Za-z_]\w*)|\bdelegate\s+[^;{}()=]*?\b(\w+)\s*[<(]")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"(?<![\w.@])(?:global::)?@?[A-Za-z_]\w*(?:\.@?[A-Za-z_]\w*)*")]
    private static partial Regex Name();

    [GeneratedRegex(@"\bglobal\s+using\s+(?:static\s+)?(?:\w+\s*=\s*)?((?:global::)?[\w.]+)\s*;")]
    private static partial Regex GlobalUsing();

    public ScannedFile Scan(string path, string source)
    {
        string code = CodeText.Blanked(source);
        var scopes = NamespaceScopes(code);

        var globals = GlobalUsing().Matches(code).Select(m => m.Groups[1]).ToList();
        var uses = new HashSet<(string, string)>();
        foreach (Match name in Name().Matches(code))
        {
            if (scopes.Any(s => s.NameAt == name.Index) || globals.Any(g => g.Index == name.Index)) continue;
            foreach (var scope in Owners(scopes, name.Index)) uses.Add((scope.Name, Plain(name.Value)));
        }

        var types = new HashSet<(string, string)>();
        int depth = 0, counted = 0;
        foreach (Match type in TypeDeclaration().Matches(code))
        {
            for (; counted < type.Index; counted++) depth += code[counted] == '{' ? 1 : code[counted] == '}' ? -1 : 0;
            var blocks = scopes.Where(s => s.Block && s.Start <= type.Index && type.Index < s.End).ToList();
            if (depth != blocks.Count || Innermost(scopes, type.Index) is not { } owner) continue;
            types.Add((owner.Name, type.Groups[1].Success ? type.Groups[1].Value : type.Groups[2].Value));
        }

        return new ScannedFile(path,
            scopes.Select(s => s.Name).Where(UnderRoot).Distinct().ToList(),
            types.Where(t => UnderRoot(t.Item1)).ToList(),
            uses.Where(u => UnderRoot(u.Item1)).ToList(),
            globals.Select(g => Plain(g.Value)).ToList());
    }

    private bool UnderRoot(string ns) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    private static string Plain(string name) => name.Replace("global::", "").Replace("@", "");

    /// <summary>A namespace's reach in the file: the rest of the file for the file-scoped form, its braces for the block form.</summary>
    private sealed record Scope(string Name, int NameAt, int Start, int End, bool Block);

    private static List<Scope> NamespaceScopes(string code)
    {
        var scopes = new List<Scope>();
        foreach (Match m in NamespaceDeclaration().Matches(code))
        {
            string name = m.Groups[1].Value.TrimStart('@');
            if (Innermost(scopes, m.Index) is { } outer) name = outer.Name + "." + name;
            bool block = m.Groups[2].Value == "{";
            int end = block ? ClosingBrace(code, m.Groups[2].Index) : code.Length;
            scopes.Add(new Scope(name, m.Groups[1].Index, m.Index, end, block));
        }
        return scopes;
    }

    /// <summary>The namespace code at a position belongs to; code outside every namespace (usings at the top) belongs to all of the file's.</summary>
    private static IEnumerable<Scope> Owners(List<Scope> scopes, int at) =>
        Innermost(scopes, at) is { } owner ? [owner] : scopes;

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
