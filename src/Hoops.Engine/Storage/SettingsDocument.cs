using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Hoops.Engine.Storage;

/// <summary>
/// The settings file's text: <c>{"entries": {"key": {"type": "int", "value": 1}, ...}}</c>.
/// Floats are written in their shortest exact form; NaN and the infinities, which JSON numbers
/// cannot hold, are written as strings.
/// </summary>
internal static class SettingsDocument
{
    private const string EntriesName = "entries";
    private const string TypeName = "type";
    private const string ValueName = "value";

    // The file is read by people and by this loader, never embedded in a web page, so text stays legible.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> entries)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteStartObject(EntriesName);
            foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
            {
                var value = entries[key];
                json.WriteStartObject(key);
                json.WriteString(TypeName, TypeText(value.Kind));
                switch (value.Kind)
                {
                    case SettingKind.Int: json.WriteNumber(ValueName, value.Int); break;
                    case SettingKind.Float when float.IsFinite(value.Float): json.WriteNumber(ValueName, value.Float); break;
                    case SettingKind.Float: json.WriteString(ValueName, value.Float.ToString(CultureInfo.InvariantCulture)); break;
                    default: json.WriteString(ValueName, value.Text); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole document. Answers null with <paramref name="error"/> set when the text is not
    /// a settings document at all; single entries that do not fit are left out and reported with
    /// their key. A key given twice is left out both times, since which value is meant cannot be told.
    /// </summary>
    public static Dictionary<string, SettingValue>? Read(byte[] text, Action<string, string> reportSkipped, out string error)
    {
        // The parser checks the structure but decodes strings only when they are read.
        if (!Utf8.IsValid(text))
        {
            error = "it is not valid UTF-8 text";
            return null;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            error = $"it is not valid JSON ({e.Message})";
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(EntriesName, out var list)
                || list.ValueKind != JsonValueKind.Object)
            {
                error = $"it has no \"{EntriesName}\" object";
                return null;
            }
            if (root.EnumerateObject().Count(p => p.NameEquals(EntriesName)) > 1)
            {
                error = $"it has more than one \"{EntriesName}\" object";
                return null;
            }

            var entries = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            var twice = new HashSet<string>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in list.EnumerateObject())
            {
                if (!TryReadName(entry, out string key)) reportSkipped(key, "an entry whose name cannot be decoded skipped");
                else if (!seen.Add(key)) twice.Add(key);
                else if (TryReadEntry(entry.Value, out var value, out var problem)) entries[key] = value;
                else reportSkipped(key, $"entry \"{key}\" skipped: {problem}");
            }
            foreach (string key in twice)
            {
                entries.Remove(key);
                reportSkipped(key, $"entry \"{key}\" skipped: it is given more than once");
            }
            error = "";
            return entries;
        }
    }

    /// <summary>The entry's key; false when it names no string a key can hold.</summary>
    private static bool TryReadName(JsonProperty entry, out string key)
    {
        try
        {
            key = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            key = "";
            return false;
        }
    }

    private static bool TryReadEntry(JsonElement entry, out SettingValue value, out string problem)
    {
        try
        {
            return TryReadTypedEntry(entry, out value, out problem);
        }
        catch (InvalidOperationException e)
        {
            // An escape such as "\ud800" stands for no character a string can hold.
            value = default;
            problem = $"its text cannot be decoded ({e.Message})";
            return false;
        }
    }

    private static bool TryReadTypedEntry(JsonElement entry, out SettingValue value, out string problem)
    {
        value = default;
        problem = "";
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(TypeName, out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty(ValueName, out var raw))
        {
            problem = $"expected an object with \"{TypeName}\" and \"{ValueName}\"";
            return false;
        }
        if (entry.EnumerateObject().Count(p => p.NameEquals(TypeName) || p.NameEquals(ValueName)) > 2)
        {
            problem = $"it gives \"{TypeName}\" or \"{ValueName}\" more than once";
            return false;
        }

        switch (type.GetString())
        {
            case "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i):
                value = SettingValue.Of(i);
                return true;
            case "float" when TryReadFloat(raw, out var f):
                value = SettingValue.Of(f);
                return true;
            case "string" when raw.ValueKind == JsonValueKind.String:
                value = SettingValue.Of(raw.GetString()!);
                return true;
            default:
                problem = $"value {raw.GetRawText()} is not a valid {type.GetString()}";
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement raw, out float value)
    {
        value = 0f;
        return raw.ValueKind switch
        {
            JsonValueKind.Number => raw.TryGetSingle(out value),
            JsonValueKind.String => raw.GetString() is "NaN" or "Infinity" or "-Infinity"
                && float.TryParse(raw.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }

    private static string TypeText(SettingKind kind) => kind switch
    {
        SettingKind.Int => "int",
        SettingKind.Float => "float",
        _ => "string",
    };
}
