using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hoops.Game.Account;

/// <summary>
/// Floats as the shortest text that reads back to the same value, always with a decimal
/// ("0.7", "1.0"). NaN and infinity have no JSON form: writing or reading one is an error.
/// </summary>
internal sealed class SaveFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out float value) || !float.IsFinite(value))
            throw new JsonException("a float member is not a finite number");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value)) throw new JsonException($"cannot store the float {value}");
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
        writer.WriteRawValue(text, skipInputValidation: true);
    }
}
