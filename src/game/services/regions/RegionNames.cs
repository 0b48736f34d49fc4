using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>
/// Names of countries and regions from the lists built into the game, in the player's language where one exists.
/// A code picks a list only when the game has a list of that name: it is never made into a path.
/// </summary>
public static class RegionNames
{
    private const string CountriesFolder = "RegionData/countries";
    private const string RegionsFolder = "RegionData/regions";
    private const string FallbackLanguage = "EN";

    public sealed class LocalisedCountry
    {
        [JsonPropertyName("code")]
        public string Code { get; init; } = "";

        [JsonPropertyName("name")]
        public string Name { get; init; } = "";
    }

    public static string GetLocalisedCountryName(string countryCode)
    {
        // A language without a list of its own reads the English one.
        var language = App.Current.Localiser.Language.Code.ToUpperInvariant();
        var lookup = App.Current.Get<CountryLookup>();
        if (language != lookup.Language)
        {
            foreach (var country in CountriesIn(language) ?? CountriesIn(FallbackLanguage) ?? [])
                lookup.Names[country.Code] = country.Name;
            lookup.Language = language;
        }
        return lookup.Names.GetValueOrDefault(countryCode, "");
    }

    /// <summary>Empty when the language has no list, or its list lacks the country.</summary>
    public static string GetCountryName(string languageCode, string countryCode) =>
        Array.Find(CountriesIn(languageCode) ?? [], country => country.Code == countryCode)?.Name ?? "";

    public static string GetRegionName(string countryCode, string regionCode) =>
        ListNamed<Dictionary<string, string>>(RegionsFolder, countryCode)?.GetValueOrDefault(regionCode) ?? "";

    public static string GetRegionName(string regionId) =>
        Split(regionId) is var (country, region) ? GetRegionName(country, region) : "";

    public static string GetLocalisedCountryNameFromRegionId(string regionId) =>
        Split(regionId) is var (country, _) ? GetLocalisedCountryName(country) : "";

    /// <summary>"Region, Country", or the country alone when the two are named alike.</summary>
    public static string GetLocalisedRegionNameWithCountry(string regionId)
    {
        if (Split(regionId) is not var (country, region))
            return "";
        var (regionName, countryName) = (GetRegionName(country, region), GetLocalisedCountryName(country));
        return regionName == countryName ? countryName : $"{regionName}, {countryName}";
    }

    private static (string Country, string Region)? Split(string regionId) =>
        regionId.Split('_') is [var country, var region] ? (country, region) : null;

    private static LocalisedCountry[]? CountriesIn(string languageCode) =>
        ListNamed<LocalisedCountry[]>(CountriesFolder, languageCode);

    private static T? ListNamed<T>(string folder, string name)
        where T : class
    {
        var files = App.Current.Content.Files;
        foreach (var path in files.List(folder))
            if (Path.GetFileNameWithoutExtension(path) == name)
                return files.ReadJson<T>(path);
        return null;
    }

    private sealed class CountryLookup
    {
        public Dictionary<string, string> Names { get; } = [];
        public string? Language { get; set; }
    }
}
