/*
 * Supplies the country and region lists, from the device's cache when it holds them and otherwise
 * from the backend. GetCountries and GetRegions each create a promise and pass it down through
 * Fetch, which settles it once a list has been read, however many retries or fallbacks that takes.
 * Countries are an array that only needs sorting, while regions arrive as a map from key to name
 * that Ordered turns into Region objects. Both lists are sorted by the rules of the interface
 * language's culture.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>The countries and regions that a player chooses from at set-up, downloaded once and kept on the device.</summary>
public static class StaticBackendData
{
    private const string FallbackLanguage = "EN";

    /// <summary>
    /// Compared exactly with the upper-cased language code and used as the file name, so entries
    /// must be upper case. "es-cl" becomes "ES-CL" and is found; a code not listed here falls back
    /// to "EN".
    /// </summary>
    private static readonly string[] LanguagesWithCountryFiles =
    [
        "EN",
        "ES-CL",
        "ES",
        "FR",
        "NL",
        "DE",
        "BG",
        "CS",
        "HU",
        "RU",
        "SK",
        "UK",
        "PL",
    ];

    public sealed class Country
    {
        [JsonPropertyName("code"), JsonInclude]
        public string Code { get; private set; } = "";

        [JsonPropertyName("name"), JsonInclude]
        public string Name { get; private set; } = "";
    }

    /// <summary>
    /// Made by Ordered rather than by the serializer. Code joins the country and the file's key, so
    /// key "A" of country "GR" becomes "GR_A".
    /// </summary>
    public sealed class Region
    {
        public string Code { get; set; } = "";
        public string Name { get; set; } = "";
    }

    /// <summary>The interface language's file when there is one, else the English; sorted by name.</summary>
    public static Promise<Country[]> GetCountries()
    {
        var done = new Promise<Country[]>();
        var language = App.Current.Localiser.Language.Code.ToUpperInvariant();
        FetchCountries(Array.IndexOf(LanguagesWithCountryFiles, language) >= 0 ? language : FallbackLanguage, done);
        return done;
    }

    /// <summary>Empty for a country without a region file.</summary>
    public static Promise<Region[]> GetRegions(Country country)
    {
        var done = new Promise<Region[]>();
        FetchRegions(country.Code, done);
        return done;
    }

    /// <summary>
    /// Takes the caller's promise along, so that a fallback or a retry still settles the one the
    /// caller holds. If "DE" is missing, "EN" is fetched into the same promise.
    /// </summary>
    private static void FetchCountries(string language, Promise<Country[]> done) =>
        Fetch(
            "static/countries/" + language + ".json",
            text => SortedByName(BackendJson.Read<Country[]>(text), country => country.Name),
            done,
            // The English file is the one every game has; without it, the backend is asked again after a wait.
            onMissing: () =>
            {
                // Keeps the fallback from calling itself at once without end when the English file
                // is the one missing.
                if (language == FallbackLanguage)
                    BackendServices.Required.RetryServiceRequest(() => FetchCountries(language, done));
                else
                    FetchCountries(FallbackLanguage, done);
            }
        );

    /// <summary>
    /// A missing file settles the promise with an empty list. That answer is not cached, so the
    /// next call asks the backend again.
    /// </summary>
    private static void FetchRegions(string country, Promise<Region[]> done) =>
        Fetch(
            "static/regions/" + Uri.EscapeDataString(country) + ".json",
            text => Ordered(country, BackendJson.Read<Dictionary<string, string>>(text)),
            done,
            onMissing: () => done.Resolve([])
        );

    /// <summary>
    /// The full URL doubles as the cache key. A 404 goes to onMissing, which must settle the
    /// promise or start another fetch, or the caller waits forever. Other failures run the whole
    /// method again after a wait, including the look in the cache.
    /// </summary>
    private static void Fetch<T>(string path, Func<string, T> read, Promise<T> done, Action onMissing)
    {
        var url = BackendServices.GetURL(path);
        if (BackendDataCache.GetCachedString(url) is { } cached)
        {
            try
            {
                done.Resolve(read(cached));
                return;
            }
            catch (JsonException)
            {
                // Drops text that no longer parses and goes on to the download below; kept, it
                // would fail again at every call.
                BackendDataCache.Forget(url);
            }
        }
        var backend = BackendServices.Required;
        backend.MakeUnauthenticatedRequest(
            WebRequest.Get(url),
            reply =>
            {
                if (reply.IsSuccess)
                {
                    // Read before it is stored, so that text that does not parse never reaches the
                    // cache.
                    var list = read(reply.Text);
                    BackendDataCache.StoreStringInCache(url, reply.Text);
                    done.Resolve(list);
                }
                else if (reply.StatusCode == 404)
                    onMissing();
                else
                    backend.RetryServiceRequest(() => Fetch(path, read, done, onMissing));
            }
        );
    }

    /// <summary>
    /// Sorts by name, except for "GR", whose regions come in three blocks, each sorted by name: key
    /// "I", then the other non-numeric keys, then the numeric ones. Keys "69", "B", "I" and "A"
    /// thus give "I", then "A" and "B" in the order of their names, then "69".
    /// </summary>
    private static Region[] Ordered(string country, Dictionary<string, string> regions)
    {
        var all = regions
            .Select(entry =>
                (Key: entry.Key, Region: new Region { Code = country + "_" + entry.Key, Name = entry.Value })
            )
            .ToList();
        if (country != "GR")
            return SortedByName(all.Select(entry => entry.Region), region => region.Name);

        // The invariant culture keeps the answer the same in whatever language the game runs. "69"
        // is a number and "A1" is not.
        static bool IsNumber(string key) =>
            int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        return
        [
            .. SortedByName(all.Where(entry => entry.Key == "I").Select(entry => entry.Region), region => region.Name),
            .. SortedByName(
                all.Where(entry => entry.Key != "I" && !IsNumber(entry.Key)).Select(entry => entry.Region),
                region => region.Name
            ),
            .. SortedByName(
                all.Where(entry => IsNumber(entry.Key)).Select(entry => entry.Region),
                region => region.Name
            ),
        ];
    }

    /// <summary>
    /// Compares by the culture in use, so accented letters fall where that language puts them. The
    /// sort is stable: names that compare equal keep their incoming order.
    /// </summary>
    private static T[] SortedByName<T>(IEnumerable<T> items, Func<T, string> name) =>
        [.. items.OrderBy(name, StringComparer.Create(App.Current.Localiser.Culture, ignoreCase: false))];
}
