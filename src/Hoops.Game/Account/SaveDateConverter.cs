using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hoops.Game.Account;

/// <summary>
/// Date-times in round-trip form: seconds, then a fraction without trailing zeros, then the UTC
/// offset for a local time ("2024-05-01T21:00:00.5+02:00"); the unset default has no offset.
/// </summary>
internal sealed class SaveDateConverter : JsonConverter<DateTime>
{
    private const string Format = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFK";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String ||
            !DateTime.TryParse(reader.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value))
            throw new JsonException("a date member is not a date-time text");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(Format, CultureInfo.InvariantCulture));
}
