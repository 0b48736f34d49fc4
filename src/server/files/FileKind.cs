/*
 * Ties each kind of stored file to a content type, a size limit and a check of its bytes.
 * FileRoutes gets the kind from the file's name through Of, for uploads and downloads alike.
 */
using System.Net.Mime;
using System.Text.Json;
using Vantor.Server.Leaderboards;

namespace Vantor.Server.Files;

/// <summary>A type of stored file. Uploads are checked, since other players' games will have to read them.</summary>
internal sealed record FileKind(string ContentType, int MaxBytes, Func<byte[], bool> IsWellFormed)
{
    private const int Megabyte = 1024 * 1024;

    private static readonly FileKind Save = new(MediaTypeNames.Application.Json, 4 * Megabyte, IsJsonObject);
    private static readonly FileKind Picture = new(
        MediaTypeNames.Image.Jpeg,
        4 * Megabyte,
        bytes => bytes is [0xFF, 0xD8, 0xFF, ..]
    );

    public static FileKind Ghost { get; } =
        new(MediaTypeNames.Application.Octet, 4 * Megabyte, bytes => Recording.Read(bytes) is not null);

    /// <summary>
    /// Any extension other than these two, in exactly this spelling, means a ghost, whose bytes
    /// must then read as a recording.
    /// </summary>
    public static FileKind Of(string name) =>
        Path.GetExtension(name) switch
        {
            ".json" => Save,
            ".jpg" => Picture,
            _ => Ghost,
        };

    /// <summary>
    /// Empty or broken JSON makes Parse throw and gives false; an array or a bare value parses but
    /// is refused too.
    /// </summary>
    private static bool IsJsonObject(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
