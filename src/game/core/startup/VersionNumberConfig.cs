using System.Text.Json.Serialization;

namespace Vantor.Game.Core;

/// <summary>The game's version: its number, then after a space any free text.</summary>
public sealed class VersionNumberConfig : ScriptableObjectSingleton<VersionNumberConfig>
{
    [JsonInclude, JsonPropertyName("versionNumberTextAsset")]
    private string? _versionNumberTextAsset = null;

    public static string VersionNumber => Instance._versionNumberTextAsset ?? "";

    public static string MajorMinorRevisionVersionNumber => VersionNumber.Split(' ')[0];
}
