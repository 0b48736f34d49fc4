/*
 * Puts a country list on a page of the account set-up. LoadCountryList fills the list, OnShow
 * shows it, and SetCountry selects an entry by its code. The selection is read from the list each
 * time, so the step keeps no copy that could differ from what the player sees.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The country the player races from.</summary>
public sealed class AccountSetupCountrySelectionStep : AccountSetupStep
{
    private readonly PlayerCountryList _playerCountryList = new();

    protected override Term Title => Terms.CountryTitle;
    protected override Term Detail => Terms.CountryDetail;

    public PlayerCountryList List => _playerCountryList;

    public StaticBackendData.Country? SelectedCountry => _playerCountryList.CurrentItem;

    // Until the countries are in there is none to go on with.
    public override bool CanProgress => _playerCountryList.HasCurrentItem;

    public override void OnShow() => _playerCountryList.Show();

    public void LoadCountryList() => _playerCountryList.Setup();

    public void SetCountry(string code) => _playerCountryList.SelectCountry(code);

    protected override IEnumerable<IHasNode?> Content() => [Kit.Drums(_playerCountryList.Grow()).Grow()];
}
