/*
 * Puts four tabs over a single TrophyLeaderboardPanel, which is reloaded for the chosen tab rather
 * than kept once per tab. OnShow picks the tab; OnTabShown turns it into a LeaderboardType for the
 * panel and writes the subtitle. Both use fields that Build assigns, so the page has to be built
 * before it is shown.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using static Vantor.Game.Services.TrophyLeaderboards;

namespace Vantor.Game.Social;

/// <summary>Racers ranked by trophies: those the player follows, the player's club, country, or everyone.</summary>
public sealed class TrophyLeaderboardPage : TabbedPage<TrophyLeaderboardPage.Tab>
{
    private readonly TrophyLeaderboardPanel _trophyLeaderboardPanel = new();
    private TabButton _followingTabButton = null!;
    private TabButton _groupTabButton = null!;
    private TabButton _regionTabButton = null!;
    private TabButton _globalTabButton = null!;
    private Label _pageSubtitle = null!;

    /// <summary>
    /// In the order of the buttons that Build hands to SetTabButtons; change the two together.
    /// </summary>
    public enum Tab
    {
        Following,
        Group,
        Country,
        Global,
    }

    public TrophyLeaderboardPanel Panel => _trophyLeaderboardPanel;
    public bool ShowsGroupTab => _groupTabButton.Node.IsActiveSelf;

    public void OnShow()
    {
        // Later visits return to the tab that was open last; only the first one starts on
        // Following.
        if (HasBeenShownBefore)
        {
            ShowTab(CurrentTab);
            return;
        }
        HasBeenShownBefore = true;
        ShowTab(Tab.Following);
        // An empty GroupId means that the player is in no club, so there is no club board to
        // offer.
        _groupTabButton.Node.SetActive(BackendServices.Required.Profile.GroupId.Length > 0);
    }

    protected override void OnTabShown(Tab tab)
    {
        // ShowLeaderboard, not LoadLeaderboard, because it also starts or stops listening for
        // follows as the Following board comes and goes.
        _trophyLeaderboardPanel.ShowLeaderboard(GetLeaderboardType(tab));
        _pageSubtitle.Text = GetTabName(tab);
    }

    /// <summary>
    /// A new tab needs a case here and in GetTabName, since both throw on a value they don't know.
    /// </summary>
    public static LeaderboardType GetLeaderboardType(Tab tab) =>
        tab switch
        {
            Tab.Following => LeaderboardType.Following,
            Tab.Group => LeaderboardType.Group,
            Tab.Country => LeaderboardType.Country,
            Tab.Global => LeaderboardType.Global,
            _ => throw new ArgumentOutOfRangeException(nameof(tab)),
        };

    /// <summary>
    /// The country's text takes the name of the player's own region as its argument. The result is
    /// a finished string, made anew when a tab is shown.
    /// </summary>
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

    protected override IHasNode Build()
    {
        var page = Kit.Column(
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
        // The buttons are passed without their tabs, so their order is what ties them to Tab. They
        // are assigned within the expression above, which therefore has to come first.
        SetTabButtons(_followingTabButton, _groupTabButton, _regionTabButton, _globalTabButton);
        return page;
    }
}
