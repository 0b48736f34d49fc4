/*
 * Offers the regions of the country passed to SetCountry. Content creates the list, so the page
 * must be built before SetCountry or any of the selection properties is used. The list shares its
 * spinner with this page, and Update switches the message for a country without regions.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The region within the chosen country, which decides the player's events and leaderboards.</summary>
public sealed class AccountSetupRegionSelectionStep : AccountSetupStep
{
    private readonly Spinner _spinner = new();
    private PlayerRegionList _playerRegionList = null!;
    private Node _empty = null!;

    protected override Term Title => Terms.RegionTitle;
    protected override Term Detail => Terms.RegionDetail;

    public PlayerRegionList List => _playerRegionList;

    public StaticBackendData.Region? SelectedRegion => _playerRegionList.CurrentItem;

    // A country without regions leaves nothing to send: the player goes back and chooses another.
    public override bool CanProgress => _playerRegionList.HasCurrentItem;

    public override void OnShow() => _playerRegionList.Show();

    public void SetCountry(StaticBackendData.Country country) => _playerRegionList.Setup(country);

    protected override IEnumerable<IHasNode?> Content()
    {
        var drums = Kit.Drums((_playerRegionList = new PlayerRegionList(_spinner)).Grow());
        // Relies on the background being the first child of the drums.
        _playerRegionList.SelectedItemBackground = drums.Children[0];
        _empty = Kit.EmptyState(Icons.Alert, Terms.NoRegions).Align(Anchor.Center);
        return [Kit.Stack(drums.Align(Anchor.Fill), _spinner.Align(Anchor.Center), _empty).Grow()];
    }

    /// <summary>
    /// An empty list counts only once loading is over; otherwise the message would show while the
    /// regions are still on their way.
    /// </summary>
    protected override void Update() =>
        _empty.SetActive(!_playerRegionList.IsLoading && _playerRegionList.Items.Count == 0);
}
