using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Game.Track.Save;

/// <summary>
/// The JSON of track saves and track metadata. Files on players' machines and on the server are in this form, so it is
/// fixed to the byte: one line, every member present, and nothing but printable ASCII. Safe on any thread.
/// </summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Converters =
        {
            new TextForm(),
            new NumberForm(),
            new VectorForm(),
            new RotationForm(),
            new EnumNameForm<EventType>(),
            new EnumNameForm<TrackState>(),
            new EnumNameForm<TrackType>(),
        },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds only null.");

    private sealed class TextForm : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteRawValue(new StringBuilder("\"").AppendJoin("", value.Select(Escape)).Append('"').ToString());

        private static string Escape(char character) =>
            character switch
            {
                '"' or '\\' => $"\\{character}",
                '\b' => "\\b",
                '\t' => "\\t",
                '\n' => "\\n",
                '\f' => "\\f",
                '\r' => "\\r",
                < ' ' or > '~' or '<' => $"\\u{(int)character:X4}",
                _ => character.ToString(),
            };
    }

    /// <summary>A number that is not finite is written as null, which reads back as 0.</summary>
    private sealed class NumberForm : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var value = reader.TokenType == JsonTokenType.Null ? 0f : reader.GetSingle();
            return float.IsFinite(value) ? value : throw new JsonException("A number is too large.");
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteRawValue(float.IsFinite(value) ? value.ToString("R", CultureInfo.InvariantCulture) : "null");
    }

    private sealed class VectorForm : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<Members>(ref reader, options) is { } v ? new Vector3(v.x, v.y, v.z) : default;

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new Members(value.X, value.Y, value.Z), options);

        private sealed record Members(float x, float y, float z);
    }

    private sealed class RotationForm : JsonConverter<Quaternion>
    {
        private const float Rounding = 1e-5f;

        // The angles have the last word. Where both forms agree the quaternion is kept, since going through the
        // angles would change its last digits each time the text is read and written.
        public override Quaternion Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (JsonSerializer.Deserialize<Members>(ref reader, options) is not { } members)
                return default;

            var stored = new Quaternion(members.x, members.y, members.z, members.w);
            if (members.eulerAngles is not { } angles || Vector3.Distance(stored.EulerAngles, angles) < Rounding)
                return stored;
            return Quaternion.Euler(angles);
        }

        public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(
                writer,
                new Members(value.X, value.Y, value.Z, value.W, value.EulerAngles),
                options
            );

        private sealed record Members(float x, float y, float z, float w, Vector3? eulerAngles);
    }
}
