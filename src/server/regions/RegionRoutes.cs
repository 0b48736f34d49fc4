/*
 * Serves the countries in a chosen language and the regions of one country, both straight from the
 * loaded content.
 */
using Vantor.Server.Http;

namespace Vantor.Server.Regions;

/// <summary>The lists that a new player picks a home from.</summary>
internal static class RegionRoutes
{
    private const string DefaultLanguage = "EN";

    public static void Map(Api api)
    {
        api.Get("static/countries/{language}.json", Access.Public, Countries);
        api.Get("static/regions/{country}.json", Access.Public, Regions);
    }

    private static object Countries(Call call)
    {
        // A language is accepted once a single country has a name in it; the others fall back to
        // their English name, which they must then have.
        var language = call.Input.Text("language");
        if (!call.Content.Countries.Any(country => country.Names.ContainsKey(language)))
            throw Refusal.NotFound("language");

        return call.Content.Countries.Select(country => new
        {
            country.Code,
            Name = country.Names.GetValueOrDefault(language) ?? country.Names[DefaultLanguage],
        });
    }

    /// <summary>
    /// The code must match exactly, including its case.
    /// </summary>
    private static object Regions(Call call) =>
        call.Content.Countries.FirstOrDefault(country => country.Code == call.Input.Text("country"))?.Regions
        ?? throw Refusal.NotFound("country");
}
