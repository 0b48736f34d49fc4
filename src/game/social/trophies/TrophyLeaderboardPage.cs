using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using static Vantor.Game.Services.TrophyLeaderboards;

namespace Vantor.Game.Social;

/// <summary>Racers ranked by trophies: those the player follows, the player's club, country, or everyone.</summary>
public sealed class TrophyLeaderboardPage : Component
{
    private readonly TrophyLeaderboardPanel _trophyLeaderboardPanel = new();
    private TabButton _followingTabButton = null!;
    private TabButton _groupTabButton = null!;
    private TabButton _regionTabButton = null!;
    private TabButton _globalTabButton = null!;
    private Label _pageSubtitle = null!;
    private bool _hasBeenShownBefore;

    public enum Tab
    {
        Following,
        Group,
        Country,
        Global,
    }

    public Tab CurrentTab { get; private set; } = Tab.Following;
    public TrophyLeaderboardPanel Panel => _trophyLeaderboardPanel;
    public bool ShowsGroupTab => _groupTabButton.Node.IsActiveSelf;

    private TabButton[] SocialTabButtons => [_followingTabButton, _groupTabButton, _regionTabButton, _globalTabButton];

    public void OnShow()
    {
        if (_hasBeenShownBefore)
        {
            ShowTab(CurrentTab);
            return;
        }
        _hasBeenShownBefore = true;
        ShowTab(Tab.Following);
        _groupTabButton.Node.SetActive(BackendServices.Required.Profile.GroupId.Length > 0);
    }

    public void ShowTab(Tab tab)
    {
        SocialTabButtons[(int)CurrentTab].SetIsActive(false);
        CurrentTab = tab;
        SocialTabButtons[(int)tab].SetIsActive(true);
        _trophyLeaderboardPanel.ShowLeaderboard(GetLeaderboardType(tab));
        _pageSubtitle.Text = GetTabName(tab);
    }

    public static LeaderboardType GetLeaderboardType(Tab tab) =>
        tab switch
        {
            Tab.Following => LeaderboardType.Following,
            Tab.Group => LeaderboardType.Group,
            Tab.Country => LeaderboardType.Country,
            Tab.Global => LeaderboardType.Global,
            _ => throw new ArgumentOutOfRangeException(nameof(tab)),
        };

    public static string GetTabName(Tab tab) =>
        tab switch
        {
            Tab.Following => Terms.TrophiesFollowing.ToString(),
            Tab.Group => Terms.TrophiesGroup.ToString(),
            Tab.Country => Terms.TrophiesCountry.ToString(
                RegionNames.GetLocalisedCountryNameFromRegionId(BackendServices.Required.Profile.RegionId)
            ),
            Tab.Global => Terms.TrophiesGlobal.ToString(),
            _ => throw new ArgumentOutOfRangeException(nameof(tab)),
        };

    protected override void OnCreated()
    {
        foreach (var tab in Enum.GetValues<Tab>())
            SocialTabButtons[(int)tab].Setup(() => ShowTab(tab));
        App.Current.Localiser.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroyed() => App.Current.Localiser.LanguageChanged -= OnLanguageChanged;

    protected override IHasNode Build() =>
        Kit.Column(
                Kit.Row(
                        Kit.Column(Kit.Strong(Terms.TrophiesTitle), _pageSubtitle = Kit.Caption()).Gap(0f).Grow(),
                        _followingTabButton = Kit.Tab(Terms.TrophiesTabFollowing, Icon.Named("AccountHeart")),
                        _groupTabButton = Kit.Tab(Terms.TrophiesTabGroup, Icon.Named("ShieldStar")),
                        _regionTabButton = Kit.Tab(Terms.TrophiesTabCountry, Icon.Named("FlagVariant")),
                        _globalTabButton = Kit.Tab(Terms.TrophiesTabGlobal, Icon.Named("Earth"))
                    )
                    .Gap(Theme.Step),
                _trophyLeaderboardPanel.Node.Grow()
            )
            .Gap(Theme.Gap);

    private void OnLanguageChanged()
    {
        if (_hasBeenShownBefore)
            ShowTab(CurrentTab);
    }
}
