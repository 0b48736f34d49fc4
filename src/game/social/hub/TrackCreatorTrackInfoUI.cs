/*
 * Shows one published track in a window and starts the actions on it. Show and ShowRandomTrack
 * both go through Open; a track at hand goes straight to LoadData, while an id or a random pick
 * goes through Fetch, which ends in LoadData or in FetchFailed with its retry area. LoadData sets
 * _trackData and _raceSetupConfig together, and the button methods return early while the one they
 * need is null. Late answers are told apart by comparing the promise or track they belong to with
 * the one currently held, so these fields must be replaced whenever the window turns to something
 * else.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Social;

/// <summary>
/// One published track: its picture, figures and maker, with the ways to race it, see its leaderboard, favourite,
/// share or report it. It opens for a track at hand, for a short id, or for a track picked at random.
/// </summary>
public sealed partial class TrackCreatorTrackInfoUI : SingletonBehaviour<TrackCreatorTrackInfoUI>
{
    public const string TimeTrialTooltip = "time trial mode";
    public const string RaceTooltip = "race mode";

    private TrackData? _trackData;
    /// <summary>
    /// Made from _trackData in LoadData and null until a first track has loaded, which is what
    /// stops PlayTrack, ViewLeaderboard and OnFriendlyRace before then.
    /// </summary>
    private FreeRaceConfig? _raceSetupConfig;
    private string _trackId = "";
    /// <summary>
    /// Tells RetryButton which search to repeat: a new random pick when true, the id in _trackId
    /// when false.
    /// </summary>
    private bool _viewingRandomTrack;
    private bool _isTrackFavourite;
    /// <summary>
    /// The fetch whose answer is still wanted, or null when none is. Fetch's handlers compare
    /// themselves with it by reference, so setting it to null or to another promise is enough to
    /// silence an older fetch.
    /// </summary>
    private Promise<TrackData>? _currentGetTrackPromise;
    private Promise? _currentFavouritePromise;

    public bool IsOpen { get; private set; }
    public TrackData? TrackData => _trackData;
    public FreeRaceConfig? RaceSetupConfig => _raceSetupConfig;
    public bool IsFavourite => _isTrackFavourite;
    public bool IsRetryOffered => _retryFindingArea.IsActive;

    /// <summary>Which tooltip the mode's button explains: the time trial's or the race's.</summary>
    public string RaceModeTooltip { get; private set; } = "";

    private static Profile Profile => BackendServices.Required.Profile;
    private static Tracks Tracks => BackendServices.Required.Tracks;

    /// <summary>
    /// No fetch is needed here. LoadData also lets go of a fetch still under way from an earlier
    /// Show, so its answer cannot replace this track.
    /// </summary>
    public void Show(TrackData track)
    {
        AnalyticsSystem.SendEvent("track_info_shown");
        Open();
        LoadData(track);
    }

    /// <summary>
    /// The info area and the report button stay hidden until LoadData turns them on, so nothing of
    /// a track shown earlier is on view during the search.
    /// </summary>
    public void Show(string shortId)
    {
        AnalyticsSystem.SendEvent("track_info_shown");
        Open();
        _retryFindingArea.SetActive(false);
        _trackInfoArea.SetActive(false);
        _reportButton.Node.SetActive(false);
        _isTrackFavourite = false;
        UpdateFavouriteButton();
        (_trackId, _viewingRandomTrack) = (shortId, false);
        FindTrackWithCurrentTrackId();
    }

    public void ShowRandomTrack()
    {
        AnalyticsSystem.SendEvent("find_random_track_used");
        Open();
        _retryFindingArea.SetActive(false);
        _trackInfoArea.SetActive(false);
        _loadingSpinner.StartSpinning();
        _reportButton.Node.SetActive(false);
        _isTrackFavourite = false;
        UpdateFavouriteButton();
        (_trackId, _viewingRandomTrack) = ("", true);
        FindRandomTrack();
    }

    public void BackButton()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        IsOpen = false;
        _animator.SetBool(Animator.Visible, false);
        // The field is cleared before the promise is rejected. The rejection handler in Fetch then
        // finds that its fetch is no longer the current one and does not bring up the retry area
        // in a window that is closing.
        var pending = _currentGetTrackPromise;
        _currentGetTrackPromise = null;
        if (pending is { IsPending: true })
            pending.Reject(new OperationCanceledException());
    }

    public void RetryButton()
    {
        _retryFindingArea.SetActive(false);
        if (_viewingRandomTrack)
            FindRandomTrack();
        else
            FindTrackWithCurrentTrackId();
    }

    /// <summary>
    /// Races the track with a car the player picks; where there is no picker, as in a race or the editor, with the
    /// selected car, or with the best of the player's cars that can race it.
    /// </summary>
    public void PlayTrack()
    {
        if (_raceSetupConfig is not { } setup)
            return;
        // With a picker the race is left to it and this method ends here; the code below serves
        // the places without one.
        if (Garage.Vehicles.VehicleSelectionUI.Instance is { } picker)
        {
            picker.Show(setup, onVehicleSelected: null, filterVehicles: null);
            return;
        }
        if (RaceVehicles.Pick(setup) is not { } vehicle)
        {
            TransientErrorUI.Instance?.ShowError(Terms.NoVehicleForTrack);
            return;
        }
        Profile.SetSelectedVehicle(vehicle);
        GameController.Required.StartRace(setup, null, vehicle, GameController.RaceMode.Normal);
    }

    public void ViewLeaderboard()
    {
        if (_raceSetupConfig is not { } setup)
            return;
        // Clears the opponent held for this setup before the leaderboard opens, so that
        // OnFriendlyRace reads a choice made there and not one left from an earlier visit.
        FrontendController.Instance?.ClearFriendlyRaceOpponent(setup);
        LeaderboardPopupUI.Required.Show(setup, Node, onClose: null, onRaceSelected: OnFriendlyRace).Forget();
    }

    /// <summary>The leaderboard's choice: a race against the chosen racer's ghost, or a race without one.</summary>
    public void OnFriendlyRace()
    {
        if (_raceSetupConfig is not { } setup || Profile.SelectedVehicle is not { } vehicle)
            return;
        // The leaderboard has already made one of the player's cars of the ghost's group the selected one.
        var opponent = FrontendController.Instance?.GetFriendlyRaceOpponentLeaderboardEntry(setup);
        GameController.Required.StartRace(setup, opponent?.PlayerUserId, vehicle, GameController.RaceMode.Normal);
    }

    public void ShowPlayerProfile()
    {
        // Does nothing while a profile window is already open, or when the track has no creator to
        // show.
        if (PlayerInfoUI.Instance is { IsOpen: true } || _trackData?.Creator is not { } creator)
            return;
        PlayerInfoUI.Required.Show(creator.PlayerUserId, onHidden: null, inFrontOf: Node).Forget();
    }

    public void FavouriteTrack()
    {
        if (_trackData is not { } track)
            return;
        // The request that this press overrules would otherwise go on being retried after it.
        if (_currentFavouritePromise is { IsPending: true } abandoned)
            abandoned.Reject(new InvalidOperationException("A newer favourite request replaced this one."));

        // The request asks for the opposite of the flag, so it must be made before the flag is
        // flipped below. With the flag false, it asks for true, and then the flag becomes true and
        // the button offers removal without waiting for the answer.
        var request = _currentFavouritePromise = Tracks.FavouriteTrack(track, !_isTrackFavourite);
        request.Then(
            () =>
            {
                // Only the latest request may clear the field; an older one that completes late
                // must not drop the hold on its successor.
                if (request == _currentFavouritePromise)
                    _currentFavouritePromise = null;
            },
            _ => { }
        );
        _isTrackFavourite = !_isTrackFavourite;
        UpdateFavouriteButton();
    }

    /// <summary>Puts the track's link on the clipboard, which stands in for a phone's share sheet.</summary>
    public void Share()
    {
        if (_trackData is not { } track)
            return;
        AnalyticsSystem.SendEvent("track_shared", ("source", "TrackInfo"), ("own", track.IsOwnTrack ? "yes" : "no"));
        SharedText.Copy(TrackLinks.ShareLink(track.ShortID), Terms.TrackInfoLinkCopied);
    }

    public void ReportTrack()
    {
        if (_trackData is not { } track)
            return;
        AnalyticsSystem.SendEvent("track_report_button_pressed");
        // A track without a creator is reported with an empty player id.
        App.Current.Host.Mail.Compose(
            ReportMails.TrackReport(track.ShortID, track.Name, track.Creator?.PlayerUserId ?? "", Profile.ShortUserId)
        );
    }

    public void CopyTrackId()
    {
        if (_trackData is not { } track)
            return;
        SharedText.Copy(track.ShortID, Terms.CopiedToClipboard);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Open switches the node off and on again even while the window is showing, so the
        // animator has to keep its state through that.
        _animator.KeepsState = true;
        Node.SetActive(false);
    }

    private void Open()
    {
        // The back action is pushed only when the window was closed. A second Show on an open
        // window would otherwise stack it twice, while BackButton pops it once. The check must
        // come before IsOpen is set.
        if (!IsOpen)
            BackButtonUI.Instance?.PushBackButtonAction(nameof(TrackCreatorTrackInfoUI), BackButton);
        IsOpen = true;
        // Shown again, its canvas goes in front of the windows that opened it.
        Node.SetActive(false);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
    }

    private void FindTrackWithCurrentTrackId()
    {
        AnalyticsSystem.SendEvent("find_track_by_id_used");
        Fetch(Tracks.GetTrack(_trackId));
    }

    private void FindRandomTrack() => Fetch(Tracks.GetRandomTrack());

    // Only the latest fetch may fill the window: an older one that answers late is let go.
    private void Fetch(Promise<TrackData> fetch)
    {
        _currentGetTrackPromise = fetch;
        _loadingSpinner.StartSpinning();
        fetch.Then(
            track =>
            {
                if (fetch != _currentGetTrackPromise)
                    return;
                // LoadData can throw, for instance when FillTexts meets an unknown event type. By
                // then the info area is already on, so FetchFailed hides it again and offers a
                // retry.
                try
                {
                    LoadData(track);
                }
                catch (Exception error)
                {
                    Log.Error($"The track {track.ShortID} could not be shown: {error}");
                    FetchFailed();
                }
            },
            _ =>
            {
                if (fetch == _currentGetTrackPromise)
                    FetchFailed();
            }
        );
    }

    /// <summary>
    /// The shared end of a rejected fetch and of a track that could not be shown. Callers first
    /// check that the fetch is still the current one, since this clears the field.
    /// </summary>
    private void FetchFailed()
    {
        _currentGetTrackPromise = null;
        _loadingSpinner.StopSpinning();
        _trackInfoArea.SetActive(false);
        _retryFindingArea.SetActive(true);
    }

    private void LoadData(TrackData track)
    {
        // From here on no fetch is awaited, so one that is still running is ignored when it
        // answers.
        _currentGetTrackPromise = null;
        _retryFindingArea.SetActive(false);
        _trackInfoArea.SetActive(true);
        _loadingSpinner.StopSpinning();
        // A window opened in a race or in the editor offers no race.
        _raceButton.Node.SetActive(RaceController.Instance is null);
        _trackData = track;
        _raceSetupConfig = new FreeRaceConfig(new RaceSetupData(track));

        // Whether the track is a favourite is not known yet, and a press would send the opposite
        // of an unconfirmed flag, so the button stays disabled until the answer comes.
        _favouriteButton.Interactable = false;
        UpdateFavouriteButton();
        Tracks
            .IsTrackFavourited(track)
            .Then(isFavourite =>
            {
                // The answer may arrive after another track has been loaded; it is then about the
                // wrong track and is dropped.
                if (track != _trackData)
                    return;
                _isTrackFavourite = isFavourite;
                _favouriteButton.Interactable = true;
                UpdateFavouriteButton();
            });

        _trackImage.Show(track.LoadTrackImageTexture);
        _reportButton.Node.SetActive(true);
        FillTexts(track);
    }

    /// <summary>
    /// The racer count and the tooltip are chosen together from the event type. A race for 4 shows
    /// "4" with RaceTooltip, while a time trial shows "2" whatever its NumberOfRacers says. Any
    /// other type throws, which leaves the texts above the switch already filled.
    /// </summary>
    private void FillTexts(TrackData track)
    {
        var metadata = track.TrackMetadata;
        // Passed as literal text so that markup characters in a name are shown as they are.
        _trackName.Text = RichText.Literal(track.Name);
        _likeCountText.Text = track.Likes.ToString(App.Current.Localiser.Culture);
        _playCountText.Text = Terms.TrackInfoPlays.ForCount(track.NumPlays);
        _createdTimeText.Text = Terms.TrackInfoCreated.ToString(TimeUtils.GetTimeSince(track.CreatedAt));
        _modeText.Text =
            metadata.EventType == EventType.TimeTrial ? Terms.TrackInfoModeTimeTrial : Terms.TrackInfoModeRace;
        _lapsText.Text = metadata.NumberOfLaps.ToString(App.Current.Localiser.Culture);
        _trackIdText.Text = Terms.TrackInfoId.ToString(RichText.Literal(track.ShortID));

        _trackCreator.Setup(track.Creator);

        (_racersText.Text, RaceModeTooltip) = metadata.EventType switch
        {
            EventType.Race => (metadata.NumberOfRacers.ToString(App.Current.Localiser.Culture), RaceTooltip),
            // The player and one ghost.
            EventType.TimeTrial => ("2", TimeTrialTooltip),
            _ => throw new ArgumentOutOfRangeException(nameof(track), metadata.EventType, "Unknown event type"),
        };
        _trackTypeDisplayUI.Setup(metadata.TrackType);
    }

    /// <summary>
    /// Draws both images and the label from _isTrackFavourite alone, so call it after each change
    /// of that flag.
    /// </summary>
    private void UpdateFavouriteButton()
    {
        _favouriteButtonAddImage.Node.SetActive(!_isTrackFavourite);
        _favouriteButtonRemoveImage.Node.SetActive(_isTrackFavourite);
        _favouriteButtonText.Text = _isTrackFavourite ? Terms.RemoveFromFavourites : Terms.AddToFavourites;
    }
}
