using Vantor.Engine.Devices;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

/// <summary>
/// The root of the front end's interface: it owns the tabs and their rail, sets them up once the player is signed in
/// (with the account set-up on a first run), and then runs the queue of start-up pop-ups.
/// </summary>
public sealed partial class FrontendUI : SingletonBehaviour<FrontendUI>
{
    public const string ShowTrigger = "Show";

    public const string StartLocation = "start";
    public const string StartPostTutorialLocation = "start_post_tutorial";

    private const string RateAppStep = "rate_app";
    private const string RemoteControlStep = "remote_control";
    private const int WinsBeforeRating = 3;
    private const float RemoteControlTooltipDelay = 0.6f;

    private readonly Dictionary<Tab, IFrontendTab> _tabs = [];
    private Tab _currentTab = Tab.Garage;

    public enum Tab
    {
        Garage,
        Race,
        TrackCreator,
        RemoteControl,
        Social,
        TrackEditor,
    }

    public Tab CurrentTab => _currentTab;
    public RaceTabUI RaceTabUI => _raceTabUI;
    public Garage.Tab.GarageTabUI GarageTabUI => _garageTabUI;
    public TrackEditorTabUI TrackEditorTabUI => _trackEditorTabUI;
    public bool IsSettingUp { get; private set; }

    /// <summary>The coin counter on screen, which registers itself; prizes of coins fly to it.</summary>
    public CurrencyProfileUIElement? CurrentCurrencyProfileUIElement { get; set; }

    /// <summary>The event leaderboard pop-up, when the scene has one; the set-up finds it.</summary>
    public ILeaderboardPopup? LeaderboardPopup { get; set; }

    public IWebPopup? WebPopup { get; set; }
    public IDailyPrizePopup? DailyPrizePopup { get; set; }
    public IRacingClubJoin? RacingClubJoin { get; set; }
    public IPlayerInfo? PlayerInfo { get; set; }

    private static Profile Profile => BackendServices.Required.Profile;

    public async Task Setup()
    {
        IsSettingUp = true;
        FindPopups();
        RegisterConsoleCommands();
        _frontendTabBarUI.Setup(this);
        _raceTabUI.Setup();
        _garageTabUI.Setup(GachaPopupUI.Instance, _trackCreatorTabUI);
        AudioManager.Instance?.PlayMusic(AudioManager.MusicTrack.Menu, crossFade: true);
        GoToTab(Tab.Race, instantly: true);

        if (Profile.PopupMessagesToShow.Contains(Version3WelcomeUI.PopupMessage))
            await Version3WelcomeUI.Required.Show();

        if (Profile.HasCompletedInitialSetup)
        {
            _animator.SetTrigger(ShowTrigger);
            ShowNextPopup();
        }
        else
        {
            OpenAccountSetup(OnSetupComplete);
        }
        IsSettingUp = false;
        _raceTabUI.ShowEventTutorialIfRequired();
    }

    /// <summary>
    /// Shows the first start-up pop-up that applies, if any. The backend's pages and the daily prize come back here
    /// when they close, so that the next one shows; the tooltip and the rating prompt end the queue, and so does an
    /// empty one, with the events tutorial if it is due.
    /// </summary>
    public void ShowNextPopup()
    {
        if (WebPopup is { } web && FirstWebPopup() is { } page)
            web.Show(page, ShowNextPopup);
        else if (
            Profile.Constants.RemoteControlAvailable
            && !Profile.HasSeenTutorialStep(RemoteControlStep)
            && HasTab(Tab.RemoteControl)
        )
            ShowRemoteControlTooltip().Forget();
        else if (Profile.Stats.Wins >= WinsBeforeRating && !Profile.HasSeenTutorialStep(RateAppStep))
            AskForRating();
        else if (DailyPrizePopup is { } dailyPrize && Profile.IsDailyPrizeAvailable)
            dailyPrize.Show(AfterDailyPrize);
        else
            // The events tutorial waits for whatever greeted the player to be put away.
            _raceTabUI.ShowEventTutorialIfRequired();
    }

    // Closed unclaimed, the calendar still applies: asked again at once, it would open again, and the player could only
    // leave it by claiming. The queue goes on past it instead, and offers it at the next pass.
    private void AfterDailyPrize()
    {
        if (Profile.IsDailyPrizeAvailable)
            _raceTabUI.ShowEventTutorialIfRequired();
        else
            ShowNextPopup();
    }

    /// <summary>The first of the backend's pages for the start, in inbox order; some wait until the first race is done.</summary>
    public Profile.ProfileInboxItem? FirstWebPopup()
    {
        string[] locations = Profile.HasSeenTutorialStep(Events.EventData.IntroTutorialStep)
            ? [StartLocation, StartPostTutorialLocation]
            : [StartLocation];
        return Profile.GetPopupsForLocations(locations).FirstOrDefault();
    }

    public void GoToTab(Tab tab, bool instantly)
    {
        SetCurrentTab(tab);
        _frontendTabBarUI.SetCurrentTab(tab);
        if (instantly)
            _frontendTabBarUI.SetCurrentTabInstantly(tab);
    }

    public void SetCurrentTab(Tab tab)
    {
        if (tab == _currentTab)
            return;

        if (_tabs.TryGetValue(_currentTab, out var leaving))
            leaving.Hide();
        _currentTab = tab;
        if (_tabs.TryGetValue(tab, out var coming))
            coming.Show();
    }

    public bool HasTab(Tab tab) => _tabs.ContainsKey(tab);

    /// <summary>Opens a published track in the track hub, for a link or a short id typed by the player.</summary>
    public void ShowTrack(string trackId, bool instantly)
    {
        if (!_tabs.TryGetValue(Tab.TrackCreator, out var tab) || tab is not ITrackHub hub)
            return;
        GoToTab(Tab.TrackCreator, instantly);
        hub.ShowTrack(trackId);
    }

    public void ShowTrack(TrackData trackData, bool instantly)
    {
        if (!_tabs.TryGetValue(Tab.TrackCreator, out var tab) || tab is not ITrackHub hub)
            return;
        GoToTab(Tab.TrackCreator, instantly);
        hub.ShowTrack(trackData);
    }

    /// <summary>Where a tab's button is, for prizes that fly from it.</summary>
    public Vector2 GetTabPosition(Tab tab) => _frontendTabBarUI.GetButtonPosition(tab);

    public void HideTabs() => _frontendTabBarUI.Hide();

    public void ShowTabs() => _frontendTabBarUI.Show();

    public void Hide() => Node.SetActive(false);

    public void Show() => Node.SetActive(true);

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator.KeepsState = true;
        RegisterConsoleCommands();
    }

    // The pop-ups that other folders build stand beside the front end in its scene, each known by what it offers.
    private void FindPopups()
    {
        var scene = Node;
        while (scene.Parent is { } parent)
            scene = parent;
        LeaderboardPopup ??= scene.GetInTree<ILeaderboardPopup>().FirstOrDefault();
        WebPopup ??= scene.GetInTree<IWebPopup>().FirstOrDefault();
        DailyPrizePopup ??= scene.GetInTree<IDailyPrizePopup>().FirstOrDefault();
        RacingClubJoin ??= scene.GetInTree<IRacingClubJoin>().FirstOrDefault();
        PlayerInfo ??= scene.GetInTree<IPlayerInfo>().FirstOrDefault();
    }

    private void OnSetupComplete()
    {
        AnalyticsSystem.SendEvent("tutorial_profile_finished");
        BackendServices.Required.Events.Load(force: false);
        _raceTabUI.ProfileButton.UpdateButton();
        _animator.SetTrigger(ShowTrigger);
        if (Profile.IsRacingClubAvailableInPlayersCountry && RacingClubJoin is { } club)
            club.Show(showIntroScreen: true, OnJoinedRacingClub, ShowNextPopup);
        else
            ShowNextPopup();
    }

    // A new member starts out in the club's car, and the race tab loads its event and preview again for it.
    private void OnJoinedRacingClub()
    {
        if (
            Profile.IsRacingClubMember
            && Profile.RacingClub?.RewardVehicleIdentifier is { Length: > 0 } reward
            && Profile.GetVehicle(reward) is { } owned
        )
        {
            Profile.SetSelectedVehicle(owned);
            _raceTabUI.Show();
        }
        ShowNextPopup();
    }

    private async Task ShowRemoteControlTooltip()
    {
        await Wait.Seconds(RemoteControlTooltipDelay);
        ToolTipUI.Required.Show(
            Tooltips.RemoteControl,
            _frontendTabBarUI.GetButton(Tab.RemoteControl),
            // Pointing a little above the button's middle, so that the bubble clears the car's name under the rail.
            new Vector2(0.3f, -0.15f),
            mandatoryButton: false,
            onDismissed: pressedTheTab =>
            {
                if (!pressedTheTab)
                    _raceTabUI.ShowEventTutorialIfRequired();
            }
        );
        Profile.SetTutorialStepSeen(RemoteControlStep);
    }

    private static void AskForRating()
    {
        Profile.SetTutorialStepSeen(RateAppStep);
        AnalyticsSystem.SendEvent("rate_app_shown");
        MessageBoxUI.Required.Show(
            MessageBoxes.RateGame,
            () =>
            {
                Links.Open(TerritoryConfigs.Instance.CurrentConfig.AndroidAppStoreUrl);
                AnalyticsSystem.SendEvent("rate_app_accepted");
            },
            () => AnalyticsSystem.SendEvent("rate_app_declined")
        );
    }

    private void RegisterConsoleCommands()
    {
        var console = App.Current.Console;
        console.Register(
            "FakeAwardCurrency",
            (int quantity) =>
                ItemAwardHelper.AwardItemVisually(
                    new AwardedItem(AwardedItem.ItemType.currency, quantity),
                    UiSystem.Current.Size / 2f,
                    AwardedItemSource.None
                ),
            this
        );
        console.Register("ShowAccountSetup", () => OpenAccountSetup(_raceTabUI.ProfileButton.UpdateButton), this);
        console.Register(
            "ShowRacingClubJoin",
            () => RacingClubJoinUI.Required.Show(RacingClubJoinUI.WelcomeMessage, true, () => { }, null),
            this
        );
    }
}
