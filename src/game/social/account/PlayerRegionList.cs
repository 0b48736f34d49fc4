using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>A drum of one country's regions, with a spinner while they load.</summary>
public sealed class PlayerRegionList(Spinner spinner) : FunkyVerticalListUI<StaticBackendData.Region>
{
    private Promise<StaticBackendData.Region[]>? _request;

    /// <summary>The band behind the selected row, hidden while there is nothing to select.</summary>
    public Node? SelectedItemBackground { get; set; }

    public bool IsLoading => _request is { IsPending: true };

    protected override Func<FunkyVerticalListUIItem<StaticBackendData.Region>> ButtonTemplate =>
        () => new PlayerRegionListItem();

    /// <summary>Only the answer for the country asked for last is shown.</summary>
    public void Setup(StaticBackendData.Country country)
    {
        SelectedItemBackground?.SetActive(false);
        spinner.StartSpinning();
        Setup(null, []);
        var request = _request = StaticBackendData.GetRegions(country);
        request.Then(regions =>
        {
            if (request != _request)
                return;
            SelectedItemBackground?.SetActive(true);
            spinner.StopSpinning();
            Setup(regions.Length > 0 ? regions[0] : null, regions);
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        spinner.StopSpinning();
    }
}
