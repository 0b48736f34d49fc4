using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The hub's list: the newest tracks, or those of a query, with a spinner while they come and a word when none do.</summary>
public sealed class TrackCreatorTrackList : Component
{
    private readonly TrackList _trackList = new();
    private readonly Spinner _loadingSpinner = new();
    private Node _noTracksFoundError = null!;
    private int _requests;

    public int Count => _trackList.Count;
    public bool IsLoading => _loadingSpinner.IsSpinning;
    public bool ShowsNoTracks => _noTracksFoundError.IsActiveSelf;

    public void ShowMostRecent() => Load(BackendServices.Required.Tracks.GetRecentTracks());

    public void ShowTracks(string queryPath) => Load(BackendServices.Required.Tracks.QueryTracks(queryPath));

    public void ShowTracks(TrackData[] tracks)
    {
        _loadingSpinner.StopSpinning();
        _noTracksFoundError.SetActive(tracks.Length == 0);
        _trackList.Setup(tracks, OnTrackSelected);
    }

    public void OnTrackSelected(TrackData track) => TrackCreatorTrackInfoUI.Required.Show(track);

    protected override void OnCreated()
    {
        _noTracksFoundError.SetActive(false);
        _loadingSpinner.StopSpinning();
    }

    protected override IHasNode Build() =>
        Kit.Stack(
            _trackList,
            _noTracksFoundError = Kit.EmptyState(Icon.Named("MapMarkerPath"), Core.Terms.HubNoTracks),
            _loadingSpinner.Node.Align(Anchor.Center)
        );

    // Whichever list was asked for last fills the screen; an older one that answers late is let go.
    private void Load(Promise<TrackData[]> tracks)
    {
        var request = ++_requests;
        _noTracksFoundError.SetActive(false);
        _loadingSpinner.StartSpinning();
        _trackList.Clear();
        tracks.Then(found =>
        {
            if (request == _requests)
                ShowTracks(found);
        });
    }
}
