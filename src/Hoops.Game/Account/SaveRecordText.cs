using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hoops.Game.Account;

/// <summary>
/// The save record's JSON text: one line, members in field order, enumerations as numbers.
/// Reading starts from a default record and applies what the text holds: missing members keep
/// their defaults, unknown ones are ignored, the ability set and team slots are filled in place,
/// arrays are replaced and lists receive exactly the stored elements. A member given twice makes
/// the text damaged: which of the two the player meant cannot be told.
/// </summary>
public static class SaveRecordText
{
    /// <summary>Far above any real record (a fresh one is about 6 KB); a bigger text is not a save.</summary>
    public const int MaxChars = 1 << 20;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // Plain text escaping: a date's '+' and a mission text's quote stay readable ("+02:00", \").
        // The text is never embedded in HTML, which is what the stricter default guards against.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        AllowDuplicateProperties = false,
        Converters = { new SaveFloatConverter(), new SaveDateConverter() },
    };

    /// <summary>The record's text, or an error when it holds a value no reader could take back.</summary>
    public static bool TryWrite(Account_GameData_Switcher record, out string text, out string error)
    {
        text = "";
        error = SaveRecordCheck.FindFault(record) ?? "";
        if (error.Length > 0) return false;
        text = JsonSerializer.Serialize(record, Options);
        return true;
    }

    /// <summary>A sound record read from <paramref name="text"/>, or the reason it is not one.</summary>
    public static bool TryRead(string text, out Account_GameData_Switcher record, out string error)
    {
        record = new Account_GameData_Switcher();
        if (text.Length > MaxChars)
        {
            error = $"the text is {text.Length} characters long, more than a save record can be";
            return false;
        }
        try
        {
            var read = JsonSerializer.Deserialize<Account_GameData_Switcher>(text, Options);
            error = read == null ? "the text is null, not a record" : SaveRecordCheck.FindFault(read) ?? "";
            if (error.Length > 0) return false;
            record = read!;
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }
}
