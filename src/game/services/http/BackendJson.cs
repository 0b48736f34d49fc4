using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>
/// How the backend's JSON is read and written: keys exactly as spelled, enumerations by name, and a missing key
/// leaves the field's own default.
/// </summary>
public static class BackendJson
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            PropertyNameCaseInsensitive = false,
            IncludeFields = false,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            AllowTrailingCommas = true,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
        };

    /// <exception cref="JsonException">The text is not the record, or is null.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options)
        ?? throw new JsonException($"Expected {typeof(T).Name}, found null");

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
