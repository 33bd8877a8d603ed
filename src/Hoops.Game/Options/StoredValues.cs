using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Game.Options;

/// <summary>
/// Reads the options' entries, each checked: a missing one is the default in silence, one that
/// cannot be used (another type, out of range, an unknown name) is reported in one line and
/// read as the default. Nothing is written back: the next change of that option replaces it.
/// </summary>
internal sealed class StoredValues(ISettings settings)
{
    public int Int(string key, int defaultValue, Func<int, bool> usable, string expected)
    {
        if (!settings.HasKey(key)) return defaultValue;
        // int.MinValue is never a usable option, so it marks an entry of another type too.
        int value = settings.GetInt(key, int.MinValue);
        if (value != int.MinValue && usable(value)) return value;
        Report(key, value == int.MinValue ? "is not a whole number" : $"is {value}, not {expected}", defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public bool Flag(string key, bool defaultValue) => Int(key, defaultValue ? 1 : 0, v => v is 0 or 1, "0 or 1") == 1;

    /// <summary>A name from <paramref name="parse"/>; null from it means the name cannot be used.</summary>
    public T Name<T>(string key, T defaultValue, Func<string, T?> parse, string expected) where T : struct
    {
        if (!settings.HasKey(key)) return defaultValue;
        string? text = Text(key);
        if (text != null && parse(text) is { } value) return value;
        Report(key, text == null ? "is not a text" : $"is \"{text}\", not {expected}", defaultValue.ToString()!);
        return defaultValue;
    }

    public string String(string key, string defaultValue, Func<string, bool> usable, string expected)
    {
        if (!settings.HasKey(key)) return defaultValue;
        string? text = Text(key);
        if (text != null && usable(text)) return text;
        Report(key, text == null ? "is not a text" : $"is \"{text}\", not {expected}", $"\"{defaultValue}\"");
        return defaultValue;
    }

    public static void Report(string what, string problem, string fallback) =>
        Diagnostics.Log($"[PlayerOptions] the stored \"{what}\" {problem}; using {fallback}");

    // A string entry never holds a NUL, so reading one back means the entry is of another type.
    private string? Text(string key)
    {
        const string Absent = "\0";
        string text = settings.GetString(key, Absent);
        return text == Absent ? null : text;
    }
}
