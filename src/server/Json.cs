using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Server;

/// <summary>The JSON that the game reads and the database keeps: snake_case keys, UTC times, no nulls.</summary>
internal static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new UtcTimeConverter() },
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    public static byte[] WriteBytes(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("Expected a value, found null");

    private sealed class UtcTimeConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTime();

        // Times read back from SQLite have lost their kind, so the zone is written whatever the kind says.
        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
    }
}

/// <summary>Writes an enumeration's members in snake_case.</summary>
internal sealed class SnakeCaseConverter<T>() : JsonStringEnumConverter<T>(JsonNamingPolicy.SnakeCaseLower)
    where T : struct, Enum;

/// <summary>One text in several languages, by language code; the game falls back to "en".</summary>
internal sealed class Localised : Dictionary<string, string>;
