using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>What other racers did: those the player follows, the player's club, or the player's region.</summary>
public sealed class SocialFeedPage : Component
{
    private readonly SocialFeedPanel _socialFeedPanel = new();
    private TabButton _followingTabButton = null!;
    private TabButton _groupTabButton = null!;
    private TabButton _regionTabButton = null!;
    private Label _pageSubtitle = null!;
    private bool _hasBeenShownBefore;

    public enum Tab
    {
        Following,
        Group,
        Region,
    }

    public Tab CurrentTab { get; private set; } = Tab.Following;
    public SocialFeedPanel Panel => _socialFeedPanel;
    public bool ShowsGroupTab => _groupTabButton.Node.IsActiveSelf;
    public string Subtitle => _pageSubtitle.PlainText;

    private TabButton[] SocialTabButtons => [_followingTabButton, _groupTabButton, _regionTabButton];
    private static Profile Profile => BackendServices.Required.Profile;

    public void OnShow()
    {
        if (_hasBeenShownBefore)
            return;
        _hasBeenShownBefore = true;
        ShowTab(Tab.Following);
        _groupTabButton.Node.SetActive(Profile.GroupId.Length > 0);
    }

    public void ShowTab(Tab tab)
    {
        SocialTabButtons[(int)CurrentTab].SetIsActive(false);
        CurrentTab = tab;
        SocialTabButtons[(int)tab].SetIsActive(true);
        _socialFeedPanel.ShowFeed(GetFeed(tab), GetTabNoContentErrorText(tab));
        _pageSubtitle.Text = GetTabName(tab);
    }

    public static Promise<AggregatedSocialFeedResult> GetFeed(Tab tab) =>
        tab switch
        {
            Tab.Following => BackendServices.Required.Social.GetMyFeed(),
            Tab.Group => BackendServices.Required.Social.GetGroupFeed(),
            Tab.Region => BackendServices.Required.Social.GetRegionFeed(),
            _ => throw new ArgumentOutOfRangeException(nameof(tab)),
        };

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
                        Kit.Column(Kit.Strong(Terms.FeedTitle), _pageSubtitle = Kit.Caption()).Gap(0f).Grow(),
                        _followingTabButton = Kit.Tab(Terms.FeedTabFollowing, Icon.Named("AccountHeart")),
                        _groupTabButton = Kit.Tab(Terms.FeedTabGroup, Icon.Named("ShieldStar")),
                        _regionTabButton = Kit.Tab(Terms.FeedTabRegion, Icon.Named("MapMarkerRadius"))
                    )
                    .Gap(Theme.Step),
                _socialFeedPanel.Node.Grow()
            )
            .Gap(Theme.Gap);

    private static string RegionName => RegionNames.GetLocalisedRegionNameWithCountry(Profile.RegionId);

    private void OnLanguageChanged()
    {
        if (_hasBeenShownBefore)
            ShowTab(CurrentTab);
    }
}
