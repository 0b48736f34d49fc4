using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Game.Track.Save;

/// <summary>
/// An enumeration written by name, and read by its exact name or by its number. A value that the enumeration does not
/// define is refused, as the save or the peer that sent it is not one that this game can show.
/// </summary>
public sealed class EnumNameForm<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            var value = reader.TryGetInt32(out var number) ? (T)Enum.ToObject(type, number) : default;
            return reader.TryGetInt32(out _) && Enum.IsDefined(value)
                ? value
                : throw new JsonException($"{reader.GetDouble()} is not a value of {type.Name}.");
        }

        var name = reader.GetString();
        return Enum.GetNames<T>().Contains(name)
            ? Enum.Parse<T>(name!)
            : throw new JsonException($"'{name}' is not a name of {type.Name}.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
