using System.Security.Cryptography;
using System.Text.Json;

namespace Vantor.Server.Content;

/// <summary>Reads and writes the designer's JSON files, strictly enough that a slip is reported with its file.</summary>
internal static class ContentFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
    };

    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new IOException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>For what is made by a tool, and so may not be there yet.</summary>
    public static T ReadOr<T>(string path, T whenMissing) => File.Exists(path) ? Read<T>(path) : whenMissing;

    public static void Write<T>(string path, T value) =>
        File.WriteAllText(path, JsonSerializer.Serialize(value, Options) + "\n");

    /// <summary>A number that changes whenever the data does, and is never negative.</summary>
    public static int Version(object data) =>
        BitConverter.ToInt32(SHA256.HashData(Json.WriteBytes(data))) & int.MaxValue;
}
