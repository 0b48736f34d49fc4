using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Track.Lists;

namespace Vantor.Game.Frontend;

/// <summary>The editor's tab of the front end: the tracks that the player has published, and the way into the editor.</summary>
public sealed partial class TrackEditorTabUI : Component, IFrontendTab
{
    /// <summary>Where the backend's inbox banners for this tab say they belong.</summary>
    public const string BannerLocation = "track_editor_tab";

    public TrackList TrackList => _trackList;
    public bool IsShowingNoTracks => _noTracksError.IsActive;
    public bool IsLoading => _spinner.IsSpinning;

    /// <summary>Fetches the list afresh each time; a request that fails leaves the spinner turning.</summary>
    public void Show()
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = false;
        Node.SetActive(true);
        _noTracksError.SetActive(false);
        _spinner.StartSpinning();
        _trackList.ClearEntries();
        BackendServices.Required.Tracks.GetMyTracks().Then(ShowTracks);
        _banner.Setup();
    }

    public void Hide()
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = true;
        Node.SetActive(false);
    }

    /// <summary>The answer fills the list even when the tab has been left meanwhile.</summary>
    public void ShowTracks(TrackData[] tracks)
    {
        _spinner.StopSpinning();
        _noTracksError.SetActive(tracks.Length == 0);
        if (tracks.Length > 0)
            _trackList.Setup(tracks, OnTrackSelected);
    }

    /// <summary>A published track opens in the track hub's window, over this tab, where it can be raced, rated and shared.</summary>
    public void OnTrackSelected(TrackData track) => Social.TrackCreatorTrackInfoUI.Instance?.Show(track);

    public void OpenEditor() => GameController.Required.StartTrackEditor();

    protected override void OnCreated() => Node.SetActive(false);
}
