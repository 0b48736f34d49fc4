/*
 * Switches one shared SocialFeedPanel between three feeds. The base class TabbedPage handles the
 * buttons and calls OnTabShown, which starts the request for the chosen tab, gives it to the panel
 * with the text for an empty answer, and updates the subtitle. OnShow opens the first tab once;
 * after that, presses and language changes drive the page.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>What other racers did: those the player follows, the player's club, or the player's region.</summary>
public sealed class SocialFeedPage : TabbedPage<SocialFeedPage.Tab>
{
    private readonly SocialFeedPanel _socialFeedPanel = new();
    private TabButton _followingTabButton = null!;
    private TabButton _groupTabButton = null!;
    private TabButton _regionTabButton = null!;
    private Label _pageSubtitle = null!;

    /// <summary>
    /// The numeric values serve as indexes into the buttons given to SetTabButtons, so a change of
    /// order here must be made in Build too.
    /// </summary>
    public enum Tab
    {
        Following,
        Group,
        Region,
    }

    public SocialFeedPanel Panel => _socialFeedPanel;
    public bool ShowsGroupTab => _groupTabButton.Node.IsActiveSelf;
    public string Subtitle => _pageSubtitle.PlainText;

    private static Profile Profile => BackendServices.Required.Profile;

    /// <summary>
    /// Only the first call does anything, so coming back keeps the tab the player had chosen and
    /// sends no new request.
    /// </summary>
    public void OnShow()
    {
        if (HasBeenShownBefore)
            return;
        // The base class reads this flag too: until it is set, a language change does not reload
        // the page.
        HasBeenShownBefore = true;
        ShowTab(Tab.Following);
        // An empty GroupId means that there is no club feed to offer, so the tab is hidden.
        _groupTabButton.Node.SetActive(Profile.GroupId.Length > 0);
    }

    /// <summary>
    /// Each call makes a new request, also when the base class shows the current tab again after a
    /// language change. That repeat is what brings the subtitle and the empty text into the new
    /// language, since both are passed on as finished strings.
    /// </summary>
    protected override void OnTabShown(Tab tab)
    {
        _socialFeedPanel.ShowFeed(GetFeed(tab), GetTabNoContentErrorText(tab));
        _pageSubtitle.Text = GetTabName(tab);
    }

    /// <summary>
    /// Starts a backend request on each call; a value outside the enum throws
    /// ArgumentOutOfRangeException, as in the two methods below.
    /// </summary>
    public static Promise<AggregatedSocialFeedResult> GetFeed(Tab tab) =>
        tab switch
        {
            Tab.Following => BackendServices.Required.Social.GetMyFeed(),
            Tab.Group => BackendServices.Required.Social.GetGroupFeed(),
            Tab.Region => BackendServices.Required.Social.GetRegionFeed(),
            _ => throw new ArgumentOutOfRangeException(nameof(tab)),
        };

    /// <summary>
    /// Only the region's name takes a value, the localised region and country of the player's
    /// profile.
    /// </summary>
    public static string GetTabName(Tab tab) =>
        tab switch
        {
            Tab.Following => Terms.FeedFollowing.ToString(),
            Tab.Group => Terms.FeedGroup.ToString(),
            Tab.Region => Terms.FeedRegion.ToString(RegionName),
            _ => throw new ArgumentOutOfRangeException(nameof(tab)),
        };

    public static string GetTabNoContentErrorText(Tab tab) =>
        tab switch
        {
            Tab.Following => Terms.FeedFollowingEmpty.ToString(),
            Tab.Group => Terms.FeedGroupEmpty.ToString(),
            Tab.Region => Terms.FeedRegionEmpty.ToString(RegionName),
            _ => throw new ArgumentOutOfRangeException(nameof(tab)),
        };

    protected override IHasNode Build()
    {
        var page = Kit.Column(
                Kit.Row(
                        Kit.Column(Kit.Strong(Terms.FeedTitle), _pageSubtitle = Kit.Caption()).Gap(0f).Grow(),
                        _followingTabButton = Kit.Tab(Terms.FeedTabFollowing, Icon.Named("AccountHeart")),
                        _groupTabButton = Kit.Tab(Terms.FeedTabGroup, Icon.Named("ShieldStar")),
                        _regionTabButton = Kit.Tab(Terms.FeedTabRegion, Icon.Named("MapMarkerRadius"))
                    )
                    .Gap(Theme.Step),
                _socialFeedPanel.Node.Grow()
            )
            .Gap(Theme.Gap);
        // Must follow the order of Tab: Group is 1, so its button has to be the second argument.
        // ShowTab and the base class's OnCreated both look buttons up this way.
        SetTabButtons(_followingTabButton, _groupTabButton, _regionTabButton);
        return page;
    }

    /// <summary>
    /// Worked out on every read, so it follows the profile's region and the current language.
    /// </summary>
    private static string RegionName => RegionNames.GetLocalisedRegionNameWithCountry(Profile.RegionId);
}
