namespace NamespaceCycles;

/// <summary>
/// Blanks out comments and string and character literals, keeping every other character where it
/// was, so that a namespace named in a comment or a message is not taken for a reference and the
/// braces that remain can be counted. The code in an interpolated string's holes stays, as it can
/// name types too; a raw string is blanked whole, holes and all.
/// </summary>
internal static class CodeText
{
    public static string Blanked(string source)
    {
        var text = source.ToCharArray();
        Code(text, 0, inHole: false);
        return new string(text);
    }

    /// <summary>Walks code from <paramref name="i"/>, blanking its literals; in a hole, stops past the brace that closes it.</summary>
    private static int Code(char[] s, int i, bool inHole)
    {
        int depth = 0;
        while (i < s.Length)
        {
            if (At(s, i, "//")) i = Blank(s, i, s.AsSpan(i).IndexOf('\n') is var n and >= 0 ? i + n : s.Length);
            else if (At(s, i, "/*")) i = Blank(s, i, s.AsSpan(i + 2).IndexOf("*/") is var c and >= 0 ? i + c + 4 : s.Length);
            else if (s[i] == '\'') i = Blank(s, i, QuotedEnd(s, i + 1, '\''));
            else if (StringStart(s, i) is { } start) i = String(s, i, start);
            else
            {
                if (inHole && s[i] == '{') depth++;
                else if (inHole && s[i] == '}' && depth-- == 0) return i + 1;
                i++;
            }
        }
        return i;
    }

    private readonly record struct Start(int Quote, bool Verbatim, bool Interpolated);

    private static Start? StringStart(char[] s, int i)
    {
        int j = i;
        bool verbatim = false, interpolated = false;
        for (; j < s.Length && s[j] is '$' or '@'; j++)
        {
            verbatim |= s[j] == '@';
            interpolated |= s[j] == '$';
        }
        return j < s.Length && s[j] == '"' ? new Start(j, verbatim, interpolated) : null;
    }

    private static int String(char[] s, int i, Start start)
    {
        int quotes = RunLength(s, start.Quote);
        if (!start.Verbatim && quotes >= 3) return Blank(s, i, RawEnd(s, start.Quote + quotes, quotes));

        int k = Blank(s, i, start.Quote + 1);
        while (k < s.Length)
        {
            char c = s[k];
            char next = k + 1 < s.Length ? s[k + 1] : '\0';
            if (start.Verbatim && c == '"' && next == '"') k = Blank(s, k, k + 2);
            else if (!start.Verbatim && c == '\\') k = Blank(s, k, Math.Min(k + 2, s.Length));
            else if (c == '"') return Blank(s, k, k + 1);
            else if (!start.Verbatim && c == '\n') return k;
            else if (start.Interpolated && c == '{' && next == '{') k = Blank(s, k, k + 2);
            else if (start.Interpolated && c == '{') k = Code(s, k + 1, inHole: true);
            else k = Blank(s, k, k + 1);
        }
        return k;
    }

    private static int QuotedEnd(char[] s, int k, char quote)
    {
        for (; k < s.Length; k++)
        {
            if (s[k] == '\\') k++;
            else if (s[k] == quote) return k + 1;
            else if (s[k] == '\n') return k;
        }
        return s.Length;
    }

    private static int RawEnd(char[] s, int k, int quotes)
    {
        for (; k < s.Length; k++)
        {
            int run = RunLength(s, k);
            if (run >= quotes) return k + run;
            k += run;
        }
        return s.Length;
    }

    private static int RunLength(char[] s, int k)
    {
        int start = k;
        while (k < s.Length && s[k] == '"') k++;
        return k - start;
    }

    /// <summary>Blanks s[from..to), line breaks kept so positions and lines stay put, and returns to.</summary>
    private static int Blank(char[] s, int from, int to)
    {
        for (int k = from; k < to; k++)
            if (s[k] != '\n') s[k] = ' ';
        return to;
    }

    private static bool At(char[] s, int i, string what) =>
        i + what.Length <= s.Length && s.AsSpan(i, what.Length).SequenceEqual(what);
}
