using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>The markets that the game is published in; one of them is this build's, with its live backend and stores.</summary>
public sealed class TerritoryConfigs : ScriptableObjectSingleton<TerritoryConfigs>
{
    [JsonInclude, JsonPropertyName("_currentTerritoryConfigFile")]
    private string _currentTerritoryConfigFile = "";

    [JsonInclude, JsonPropertyName("_territoryConfigs")]
    private List<TerritoryConfig> _territoryConfigs = [];

    [JsonInclude, JsonPropertyName("_supportEmailAddress")]
    private string _supportEmailAddress = "";

    private TerritoryConfig? _currentConfig;
    private string? _currentTerritoryName;

    /// <summary>Where the players' problem reports go.</summary>
    public string SupportEmailAddress => _supportEmailAddress;

    /// <summary>The current territory's name, exactly as the build names it.</summary>
    public string CurrentTerritoryName => _currentTerritoryName ??= _currentTerritoryConfigFile;

    /// <exception cref="InvalidOperationException">No listed territory has the current name.</exception>
    public TerritoryConfig CurrentConfig =>
        _currentConfig ??=
            _territoryConfigs.Find(config => config.TerritoryName == CurrentTerritoryName)
            ?? throw new InvalidOperationException($"There is no territory named '{CurrentTerritoryName}'.");

    /// <summary>An unlisted name is ignored, and a territory already looked up stays.</summary>
    public void SetCurrentTerritory(string territoryName)
    {
        if (_territoryConfigs.Exists(config => config.TerritoryName == territoryName))
            _currentTerritoryName = territoryName;
    }

    public sealed class TerritoryConfig
    {
        [JsonPropertyName("_territoryName")]
        public string TerritoryName { get; init; } = "";

        [JsonPropertyName("_liveBackendURL")]
        public string LiveBackendUrl { get; init; } = "";

        [JsonPropertyName("_iosAppStoreURL")]
        public string IosAppStoreUrl { get; init; } = "";

        [JsonPropertyName("_androidAppStoreURL")]
        public string AndroidAppStoreUrl { get; init; } = "";
    }
}
