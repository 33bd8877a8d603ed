using System.Text;

namespace Hoops.Engine.Net;

/// <summary>A player's name as it crosses the link: no control characters, at most 127 UTF-8 bytes, cut on a whole character.</summary>
public static class DisplayName
{
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var sb = new StringBuilder(name.Length);
        int bytes = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            int size = rune.Utf8SequenceLength;
            if (bytes + size > MatchLinkSettings.MaxNameBytes) break;
            bytes += size;
            sb.Append(rune.ToString());
        }
        return sb.ToString();
    }
}
