using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>A drum of the backend's countries, in the player's language, that starts on Great Britain.</summary>
public sealed class PlayerCountryList : FunkyVerticalListUI<StaticBackendData.Country>
{
    public const string DefaultCountry = "GB";

    private Promise<StaticBackendData.Country[]>? _request;

    protected override Func<FunkyVerticalListUIItem<StaticBackendData.Country>> ButtonTemplate =>
        () => new PlayerCountryListItem();

    /// <summary>Empty until the countries arrive; an earlier request's answer is ignored.</summary>
    public void Setup()
    {
        Setup(null, []);
        var request = _request = StaticBackendData.GetCountries();
        request.Then(countries =>
        {
            if (request != _request)
                return;
            Setup(Array.Find(countries, country => country.Code == DefaultCountry), countries);
        });
    }

    /// <summary>Does nothing for a code that no item has, and so also before the countries are in.</summary>
    public void SelectCountry(string? code)
    {
        var wanted = code?.ToUpperInvariant();
        foreach (var country in Items)
        {
            if (country.Code == wanted)
            {
                SelectItem(country, instant: true);
                return;
            }
        }
    }
}
