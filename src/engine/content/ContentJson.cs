using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Engine.Localisation;

namespace Vantor.Engine.Content;

/// <summary>
/// How designers' files are read: camelCase names, enumerations by name, vectors as arrays, colours as "#RRGGBB",
/// terms and addresses as strings. Comments are allowed; a misspelt member is an error.
/// </summary>
public static class ContentJson
{
    /// <summary>
    /// A single instance is shared because the serializer caches type metadata per options object;
    /// it becomes read-only on first use, so new converters belong in this initializer.
    /// </summary>
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters =
            {
                new JsonStringEnumConverter(),
                new WrittenAs<Vector2, float[]>(v => new Vector2(v), v => [v.X, v.Y]),
                new WrittenAs<Vector3, float[]>(v => new Vector3(v), v => [v.X, v.Y, v.Z]),
                new WrittenAs<Color, string>(ReadColor, color => color.ToString()),
                new WrittenAs<Term, string>(key => new Term(key), term => term.Key),
                new WrittenAs<ContentRef, string>(address => new ContentRef(address), reference => reference.Address),
                new WrittenAs<Curve, float[][]>(ReadCurve, WriteCurve),
            },
        };

    private static Color ReadColor(string text) =>
        Color.TryParse(text, out var color) ? color : throw new JsonException($"'{text}' is not a colour.");

    /// <summary>
    /// Each key needs at least two numbers: [0, 1] leaves the slope null, [0, 1, 2] sets it to 2.
    /// </summary>
    private static Curve ReadCurve(float[][] keys) =>
        new([.. keys.Select(key => new Curve.Key(key[0], key[1], key.Length > 2 ? key[2] : null))]);

    /// <summary>
    /// Only a null slope is left out; a slope of 0 is written, so the two stay distinct when read
    /// back.
    /// </summary>
    private static float[][] WriteCurve(Curve curve) =>
        [.. curve.Keys.Select(float[] (key) => key.Slope is { } slope ? [key.X, key.Y, slope] : [key.X, key.Y])];

    private sealed class WrittenAs<T, TWritten>(Func<TWritten, T> read, Func<T, TWritten> write) : JsonConverter<T>
    {
        /// <summary>
        /// Passing the same options on lets the inner value obey the same rules, such as skipped
        /// comments.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            read(JsonSerializer.Deserialize<TWritten>(ref reader, options) ?? throw new JsonException("It is null."));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, write(value), options);
    }
}
