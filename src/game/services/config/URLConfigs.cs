using System.Text.Json.Serialization;
using Vantor.Game.Core;

namespace Vantor.Game.Services;

/// <summary>The legal pages for each country and language, with "*" rows for any; read by the settings and the set-up.</summary>
public sealed class URLConfigs : ScriptableObjectSingleton<URLConfigs>
{
    public const string Any = "*";

    [JsonInclude, JsonPropertyName("_configs")]
    private URLConfig[] _configs = [];

    /// <summary>The row for the signed-in player's country and the interface's language.</summary>
    /// <exception cref="InvalidOperationException">The player has no region yet.</exception>
    public URLConfig? CurrentConfig
    {
        get
        {
            var region = BackendServices.Required.Profile.RegionId;
            if (string.IsNullOrEmpty(region))
                throw new InvalidOperationException("The player has no region, and so no country, yet.");
            return GetConfig(region.Split('_')[0], App.Current.Localiser.Language.Code);
        }
    }

    /// <summary>The exact row, else the country's row for any language, else the row for anywhere; null without one.</summary>
    public URLConfig? GetConfig(string countryCode, string languageCode) =>
        Find(countryCode, languageCode) ?? Find(countryCode, Any) ?? Find(Any, Any);

    private URLConfig? Find(string country, string language) =>
        Array.Find(
            _configs,
            config =>
                string.Equals(config.CountryCode, country, StringComparison.OrdinalIgnoreCase)
                && string.Equals(config.LanguageCode, language, StringComparison.OrdinalIgnoreCase)
        );

    public sealed class URLConfig
    {
        [JsonPropertyName("_countryCode")]
        public string CountryCode { get; init; } = Any;

        [JsonPropertyName("_languageCode")]
        public string LanguageCode { get; init; } = Any;

        [JsonPropertyName("_collectURL")]
        public string CollectURLPath { get; init; } = "";

        [JsonPropertyName("_termsOfServiceURL")]
        public string TermsOfServiceURLPath { get; init; } = "";

        [JsonPropertyName("_privacyPolicyURL")]
        public string PrivacyPolicyURLPath { get; init; } = "";

        public string CollectURL => OnSite(CollectURLPath);
        public string TermsOfServiceURL => OnSite(TermsOfServiceURLPath);
        public string PrivacyPolicyURL => OnSite(PrivacyPolicyURLPath);

        // Pages on the game's own site are written from its root, so that a move of the site is one setting.
        private static string OnSite(string address) =>
            address.StartsWith('/') ? SupportConfig.Instance.SiteRoot + address : address;
    }
}
