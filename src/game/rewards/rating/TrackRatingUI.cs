using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// After a free race on a published track: a like, adding it to or removing it from the player's favourites, and
/// sharing its link.
/// The like stays spent until the race scene is loaded again; the favourite state is asked anew each time.
/// </summary>
public sealed partial class TrackRatingUI : RaceFinishedStep
{
    private TrackData? _trackData;
    private bool _isTrackFavourite;
    private Promise<bool>? _currentFavouritePromise;
    private TrackRatings? _ratings;

    public bool IsTrackFavourite => _isTrackFavourite;

    /// <summary>Shows what is known of <paramref name="trackData"/>; the flow has shown the step just before.</summary>
    public void Show(TrackData trackData)
    {
        _trackData = trackData;
        _isTrackFavourite = false;
        _favouriteButton.Interactable = false;
        ShowFavouriteImages();
        Ratings
            .IsTrackFavourited(trackData)
            .Then(isFavourite =>
            {
                if (_trackData != trackData)
                    return;
                _isTrackFavourite = isFavourite;
                _favouriteButton.Interactable = true;
                ShowFavouriteImages();
            });
    }

    public void LikeTrack()
    {
        if (_trackData is not { } track)
            return;
        AnalyticsSystem.SendEvent("track_liked");
        _likeButton.Interactable = false;
        _likeButton.Label.Text = Terms.TrackRatingLiked;
        Ratings.RateTrack(track, like: true).Then(ShowLikes);
    }

    public void FavouriteTrack()
    {
        if (_trackData is not { } track)
            return;
        // A press that is still on its way is given up: the last press is what the player meant.
        _currentFavouritePromise?.Reject(new OperationCanceledException("A newer choice replaced it."));
        var promise = _currentFavouritePromise = Ratings.FavouriteTrack(track, !_isTrackFavourite);
        promise.Then(_ =>
        {
            if (_currentFavouritePromise == promise)
                _currentFavouritePromise = null;
        });
        _isTrackFavourite = !_isTrackFavourite;
        ShowFavouriteImages();
        var color = _isTrackFavourite ? _favouritedButtonColor : _unfavouritedButtonColor;
        _favouriteButtonAddImage.Color = _favouriteButtonRemoveImage.Color = color;
    }

    /// <summary>Shares the track's link, as the player's own when the player made it.</summary>
    public void ShareButtonPressed()
    {
        if (_trackData is { } track)
            Editor.Share.TrackShare.Instance?.ShareTrack(
                track.ShortID,
                track.IsOwnTrack,
                Editor.Share.TrackShare.Source.RaceFinished
            );
    }

    // The track's name and maker stand over the step, as they did over the intro.
    protected override void OnShow()
    {
        if (Racing.Hud.TrackInfoOverlayUI.Instance is { TrackData: not null } overlay)
            overlay.Show(asIntro: false);
    }

    protected override void OnHide() => Racing.Hud.TrackInfoOverlayUI.Instance?.Hide();

    private TrackRatings Ratings => _ratings ??= new TrackRatings(BackendServices.Required);

    private void ShowLikes(int likes)
    {
        _likes.SetActive(true);
        _likesText.Text = likes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Racing.Hud.TrackInfoOverlayUI.Instance?.SetNumberOfLikes(likes);
    }

    private void ShowFavouriteImages()
    {
        _favouriteButtonAddImage.Node.SetActive(!_isTrackFavourite);
        _favouriteButtonRemoveImage.Node.SetActive(_isTrackFavourite);
    }
}
