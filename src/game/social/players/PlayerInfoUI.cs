using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Editor;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>
/// One player's profile: who they are, their tracks, cars and results, with follow and report for another player, and
/// for the player's own a new icon, the trophy road and the club. It opens in every scene, over whatever window asked
/// for it.
/// </summary>
public sealed partial class PlayerInfoUI : SingletonBehaviour<PlayerInfoUI>, Frontend.IPlayerInfo
{
    public const string InfoVisible = "InfoVisible";
    private const float FetchDelay = 0.3f;
    private const string ClubGroup = "club";

    private Action? _onHidden;
    private string _userId = "";
    private OtherPlayerProfileData? _profileData;
    private bool _wasBackButtonVisible = true;
    private int _shows;

    public enum Tab
    {
        Rewards,
        Tracks,
        Vehicles,
        Stats,
        RacingClub,
    }

    public bool IsOpen { get; private set; }
    public string UserId => _userId;
    public Tab CurrentTab { get; private set; } = Tab.Tracks;
    public OtherPlayerProfileData? ProfileData => _profileData;
    public Rewards.TrophyRoadUI TrophyRoad => _trophyRoadUI;
    public Rewards.PlayerInfoRacingClubTab RacingClubTab => _racingClubTabContents;

    /// <summary>The player could not be found; the window says so in place of the profile.</summary>
    public bool IsNotFound => _notFound.IsActive;

    private bool IsOwnProfile => _userId == Profile.PlayerUserId;
    private static Profile Profile => BackendServices.Required.Profile;

    private Canvas _canvas = null!;

    Task Frontend.IPlayerInfo.Show(string userId, Action? onHidden) => Show(userId, onHidden);

    /// <summary>Opens the window for a player and fetches their profile.</summary>
    /// <param name="inFrontOf">The element that asks, which the window is drawn over; none for the usual place.</param>
    public async Task Show(string userId, Action? onHidden, Node? inFrontOf = null)
    {
        if (inFrontOf is not null)
            _canvas.PlaceInFrontOf(inFrontOf);
        else
            _canvas.Order = CanvasOrder.PopUp;
        var show = Open(userId, onHidden);
        _windowContents.SetActive(false);
        _notFound.SetActive(false);
        _loadingSpinner.StartSpinning();
        _animator.SetBool(InfoVisible, false);

        await Wait.Seconds(FetchDelay);
        if (show != _shows)
            return;
        _ = Profile
            .GetOtherPlayerProfile(userId)
            .Then(
                profile =>
                {
                    if (show == _shows)
                        ProfileRetrieved(profile);
                },
                _ =>
                {
                    if (show == _shows)
                        ShowNotFound();
                }
            );
    }

    /// <summary>Opens the window for a profile that has already been fetched.</summary>
    public async Task Show(OtherPlayerProfileData profileData, Action? onHidden)
    {
        var show = Open(profileData.PlayerUserId, onHidden);
        _notFound.SetActive(false);
        await Wait.Seconds(FetchDelay);
        if (show != _shows)
            return;
        _loadingSpinner.StopSpinning();
        ProfileRetrieved(profileData);
    }

    public void Hide()
    {
        if (!IsOpen)
            return;
        _shows++;
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(Hide);
        BackButtonUI.Instance?.SetBackButtonVisibility(_wasBackButtonVisible);
        _animator.SetBool(Animator.Visible, false);
        IsOpen = false;
        Callbacks.CallOnce(ref _onHidden);
    }

    /// <summary>Out of the way for a while, such as behind a crate being opened, and back as it was.</summary>
    public void HideTemporarily() => Node.SetActive(false);

    public void Reshow() => Node.SetActive(true);

    public void ActivateTab(Tab tab)
    {
        if (tab == Tab.RacingClub)
            AnalyticsSystem.SendEvent("racing_club_player_info_tab_viewed");
        CurrentTab = tab;
        foreach (var (each, button, content) in Tabs)
        {
            button.SetIsActive(each == tab);
            content.SetActive(each == tab);
        }
        if (tab == Tab.Vehicles && _profileData is not null)
            SetupVehicleTab(IsOwnProfile ? Profile : _profileData);
    }

    /// <summary>The cars that the player owns, grouped by collection as a chooser shows them; a press does nothing.</summary>
    public void SetupVehicleTab(IPlayerProfile profile)
    {
        _vehicleList.Setup(
            Garage.Vehicles.VehicleListUI.Mode.ProfileViewer,
            Racing.Vehicles.VehicleConfig.VehicleCategory.None,
            null,
            profile,
            _ => { },
            null
        );
        _vehicleList.ResetScroll();
    }

    public Garage.Vehicles.VehicleListUI VehicleList => _vehicleList;

    public void RefreshGroupBadge()
    {
        var group = IsOwnProfile ? Profile.GroupId : _profileData?.GroupId ?? "";
        _groupBadgeUI.Node.SetActive(group.Length > 0);
        _groupNameText.Text = group == ClubGroup ? Terms.RacingClubName : RichText.Literal(group);
    }

    public void FollowOrUnfollow()
    {
        var social = BackendServices.Required.Social;
        var wasFollowing = Profile.IsFollowing(_userId);
        if (wasFollowing)
            social.UnfollowUser(_userId);
        else
            social.FollowUser(_userId);
        UpdateFollowButton();
        // The window's count would otherwise hold the player's own follow back until it is opened again.
        if (_profileData is { } shown)
            ShowFollowCounts(
                shown.FollowingCount,
                _followerCount = Math.Max(0, _followerCount + (wasFollowing ? -1 : 1))
            );
    }

    private int _followerCount;

    public string FollowersAndFollowingText => _playerFollowersAndFollowingText.PlainText;

    private void ShowFollowCounts(int following, int followers) =>
        _playerFollowersAndFollowingText.Text = Terms.PlayerFollowersAndFollowing.ToString(
            Terms.PlayerFollowingCount.ForCount(following),
            Terms.PlayerFollowerCount.ForCount(followers)
        );

    public void SetLocalPlayerIconButtonPressed() =>
        PlayerIconSelectionUI.Required.Show(() => _icon.Setup(Profile.IconId, isLocalPlayer: true));

    public void ReportUserButtonPressed()
    {
        if (_profileData is not { } shown)
            return;
        AnalyticsSystem.SendEvent("player_report_button_pressed");
        App.Current.Host.Mail.Compose(ReportMails.PlayerReport(shown.ShortUserId, shown.Name, Profile.ShortUserId));
    }

    public void CopyPlayerId()
    {
        if (_profileData is not { } shown)
            return;
        SharedText.Copy(shown.ShortUserId, Terms.CopiedToClipboard);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator.KeepsState = true;
        foreach (var (tab, button, _) in Tabs)
            button.Setup(() => ActivateTab(tab));
        Node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (BackendServices.Instance is { } backend)
            backend.Profile.OnPlayerFollowedOrUnfollowed -= UpdateFollowButton;
    }

    // Shows the window for a player, over every window already open, and returns the number of this showing, so that
    // a late answer for an earlier player is not shown. Whoever opened the window is told when it closes, however many
    // players it has shown since.
    private int Open(string userId, Action? onHidden)
    {
        var isKnown = _onHidden?.GetInvocationList().Contains(onHidden) ?? false;
        _onHidden =
            !IsOpen ? onHidden
            : isKnown ? _onHidden
            : _onHidden + onHidden;
        if (!IsOpen)
        {
            BackButtonUI.Instance?.PushBackButtonAction(nameof(PlayerInfoUI), Hide);
            _wasBackButtonVisible = BackButtonUI.Instance?.IsVisible ?? true;
        }
        BackButtonUI.Instance?.SetBackButtonVisibility(true);

        // Shown again, its canvas goes in front of the others of its order.
        Node.SetActive(false);
        Node.SetActive(true);
        Setup(userId);
        _animator.SetBool(Animator.Visible, true);
        IsOpen = true;
        return ++_shows;
    }

    private void Setup(string userId)
    {
        _userId = userId;
        _profileData = null;
        _playerNameText.Text = "";
        var isOwn = IsOwnProfile;
        var hasClub = isOwn && Profile.IsRacingClubAvailableInPlayersCountry;
        _rewardsTabButton.Node.SetActive(isOwn);
        _racingClubTabButton.Node.SetActive(hasClub);
        _changeIconButton.Node.SetActive(isOwn && TrackEditor.Instance is null);
        _reportButton.Node.SetActive(!isOwn);
        Profile.OnPlayerFollowedOrUnfollowed -= UpdateFollowButton;
        Profile.OnPlayerFollowedOrUnfollowed += UpdateFollowButton;
        UpdateFollowButton();
        if (isOwn)
            _trophyRoadUI.Setup();
        if (hasClub)
            _racingClubTabContents.Setup();
        ActivateTab(isOwn ? Tab.Rewards : Tab.Tracks);
    }

    private void UpdateFollowButton()
    {
        _followButton.Node.SetActive(!IsOwnProfile);
        var isFollowing = Profile.IsFollowing(_userId);
        _followButton.Label.Text = isFollowing ? Terms.Unfollow : Terms.Follow;
        Kit.SetMain(_followButton, isMain: !isFollowing);
    }

    private void ProfileRetrieved(OtherPlayerProfileData profile)
    {
        var isOwn = IsOwnProfile;
        AnalyticsSystem.SendEvent(isOwn ? "player_info_viewed:self" : "player_info_viewed:others");
        _profileData = profile;

        _playerNameText.Text = RichText.Literal(profile.Name.Length > 0 ? profile.Name : profile.ShortUserId);
        _playerIdText.Text = Terms.PlayerId.ToString(RichText.Literal(profile.ShortUserId));
        ShowFollowCounts(profile.FollowingCount, _followerCount = profile.FollowerCount);
        _icon.Setup(isOwn ? Profile.IconId : profile.IconId, isOwn);
        _playerRegionText.Text = RichText.Literal(RegionNames.GetLocalisedRegionNameWithCountry(profile.RegionId));
        _lastOnlineText.Text = LocalizedStringsConfig.Instance.GetPlayerOnlineStatusString(profile.LastOnline);
        var trophies = isOwn ? Profile.Trophies : profile.Trophies;
        _trophiesText.Text =
            "<sprite name=\"Trophy\"> " + trophies.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _flagImage.Sprite = CountryFlags.GetFlagForRegion(profile.RegionId);
        _flagImage.Node.SetActive(_flagImage.Sprite is not null);

        _windowContents.SetActive(true);
        _loadingSpinner.StopSpinning();

        _trackList.Setup(profile.Tracks, OnTrackSelected);
        _noTracksMessage.SetActive(profile.Tracks.Length == 0);
        _stats.Setup(profile.Stats);
        ActivateTab(CurrentTab);
        _animator.SetBool(InfoVisible, true);
        RefreshGroupBadge();
    }

    private void ShowNotFound()
    {
        _loadingSpinner.StopSpinning();
        _notFound.SetActive(true);
    }

    private static void OnTrackSelected(TrackData track)
    {
        if (TrackCreatorTrackInfoUI.Instance is { IsOpen: true })
            return;
        TrackCreatorTrackInfoUI.Required.Show(track);
    }
}
