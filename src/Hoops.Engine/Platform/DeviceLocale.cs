using System.Text.RegularExpressions;

namespace Hoops.Engine.Platform;

/// <summary>
/// Stand-in for the phone's locale bridge: a language code and a country code. A desktop reports
/// "en" / "US"; a locale tag ("zh-TW", "pt_BR", "ko") can override it to try other languages.
/// </summary>
public sealed partial record DeviceLocale(string Language, string Country)
{
    public static readonly DeviceLocale Desktop = new("en", "US");

    /// <summary>Reads a tag such as "zh-TW"; a tag that is not one gives the desktop locale and says why.</summary>
    public static DeviceLocale Parse(string? tag, out string? error)
    {
        error = null;
        var m = tag == null ? null : TagShape().Match(tag.Trim());
        if (m is not { Success: true })
        {
            error = $"'{tag}' is not a locale such as en-US or zh-TW; using {Desktop.Language}-{Desktop.Country}";
            return Desktop;
        }
        return new DeviceLocale(m.Groups[1].Value, m.Groups[2].Success ? m.Groups[2].Value : "");
    }

    [GeneratedRegex("^([A-Za-z]{2,3})(?:[-_]([A-Za-z]{2}|[0-9]{3}))?$")]
    private static partial Regex TagShape();
}
