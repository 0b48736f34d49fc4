using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>
/// The front end's tab of published tracks: the newest first, sorted and filtered on request, with a track at random,
/// a track by its id, and the way into the editor.
/// </summary>
public sealed partial class TrackCreatorTabUI : Component, ITrackHub
{
    private static readonly Color Filtered = Color.Hex(0xF4CD24);

    private bool _hasShownYet;

    public TrackCreatorTrackList List => _trackCreatorTrackList;
    public bool IsFiltered => _filterIcon.Color == Filtered;

    public void Show()
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = false;
        Node.SetActive(true);
        if (_hasShownYet)
            return;
        _hasShownYet = true;
        _trackCreatorTrackList.ShowMostRecent();
    }

    public void Hide()
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = true;
        Node.SetActive(false);
    }

    public void ShowTrack(TrackData trackData) => TrackCreatorTrackInfoUI.Required.Show(trackData);

    public void ShowTrack(string shortId) => TrackCreatorTrackInfoUI.Required.Show(shortId);

    public void ShowRandomTrack()
    {
        TrackCreatorTrackInfoUI.Required.ShowRandomTrack();
        AnalyticsSystem.SendEvent("track_hub_random_track_button_used");
    }

    public void PromptForTrackID()
    {
        AnalyticsSystem.SendEvent("track_id_input_shown");
        FindTrackUI.Required.Show();
    }

    public void ShowFilters() => TrackCreatorFilterPopupUI.Required.Show(FilterTracks);

    public void LoadTrackEditor() => GameController.Required.StartTrackEditor();

    /// <summary>Null shows the newest tracks; any other path is the query to show.</summary>
    public void FilterTracks(string? queryPath)
    {
        if (queryPath is null)
        {
            _trackCreatorTrackList.ShowMostRecent();
            _filterIcon.Color = Theme.Text;
        }
        else
        {
            _trackCreatorTrackList.ShowTracks(queryPath);
            _filterIcon.Color = Filtered;
        }
    }

    protected override void OnCreated() => Node.SetActive(false);
}
