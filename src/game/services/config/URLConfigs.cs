using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>The legal pages by country and language, with "*" for any.</summary>
public sealed class URLConfigs : ScriptableObjectSingleton<URLConfigs>
{
    private const string Any = "*";

    [JsonInclude, JsonPropertyName("_configs")]
    private URLConfig[] _configs = [];

    /// <summary>The pages for the signed-in player's country and the interface's language.</summary>
    /// <exception cref="InvalidOperationException">The player has no region yet.</exception>
    public URLConfig? CurrentConfig =>
        GetConfig(
            BackendServices.Required.Profile.CountryCode
                ?? throw new InvalidOperationException("The player has not chosen a region yet."),
            App.Current.Localiser.Language.Code
        );

    /// <summary>The exact row, else the country's row for any language, else the row for anywhere; null without one.</summary>
    public URLConfig? GetConfig(string countryCode, string languageCode) =>
        Array.Find(_configs, row => Is(row.CountryCode, countryCode) && Is(row.LanguageCode, languageCode))
        ?? Array.Find(_configs, row => Is(row.CountryCode, countryCode) && row.LanguageCode == Any)
        ?? Array.Find(_configs, row => row.CountryCode == Any && row.LanguageCode == Any);

    private static bool Is(string stored, string given) =>
        string.Equals(stored, given, StringComparison.OrdinalIgnoreCase);

    public sealed class URLConfig
    {
        [JsonPropertyName("_countryCode")]
        public string CountryCode { get; init; } = Any;

        [JsonPropertyName("_languageCode")]
        public string LanguageCode { get; init; } = Any;

        [JsonPropertyName("_collectURL")]
        public string CollectURL { get; init; } = "";

        [JsonPropertyName("_termsOfServiceURL")]
        public string TermsOfServiceURL { get; init; } = "";

        [JsonPropertyName("_privacyPolicyURL")]
        public string PrivacyPolicyURL { get; init; } = "";
    }
}
