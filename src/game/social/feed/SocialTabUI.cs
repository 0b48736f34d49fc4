/*
 * Controls when the social screen is visible and which page is open. Tab buttons only ask the
 * pager to move; its PageChanged event then updates the buttons, sends analytics and loads
 * notifications, so a page change from any source takes the same path. Notifications load when
 * their page is both chosen and visible, whether Show or OnPageChanged completes that condition.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The front end's tab of other racers: the trophy boards, the feed of what they did, and the notifications.</summary>
public sealed partial class SocialTabUI : Component, IFrontendTab
{
    public const int LeaderboardsPage = 0;
    public const int FeedPage = 1;
    public const int NotificationsPage = 2;

    /// <summary>
    /// The value -1 matches no page, so the first OnPageChanged counts as a change.
    /// </summary>
    private int _currentScreen = -1;

    public int CurrentPage => _pages.Page;
    public TrophyLeaderboardPage TrophyLeaderboards => _trophyLeaderboardPage;
    public SocialFeedPage Feed => _socialFeedPage;
    public NotificationsTab Notifications => _notificationsTab;

    public void Show()
    {
        // The camera is switched off while this screen is up, and Hide turns it on again, so the
        // two calls belong in pairs. Without a camera handle this step is skipped.
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = false;
        Node.SetActive(true);
        _trophyLeaderboardPage.OnShow();
        _socialFeedPage.OnShow();
        // If notifications were the page left open, no page change will follow, so they are loaded
        // from here.
        if (_pages.Page == NotificationsPage)
            _notificationsTab.OnShow();
        AnalyticsSystem.SendEvent("social_tab_viewed");
    }

    public void Hide()
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = true;
        Node.SetActive(false);
    }

    public void SwitchPageTab(int page) => _pages.GoTo(page);

    public void FindPlayer() => FindPlayerUI.Required.Show(onPlayerFound: null);

    protected override void OnCreated()
    {
        _leaderboardTabButton.Setup(() => SwitchPageTab(LeaderboardsPage));
        _socialTabButton.Setup(() => SwitchPageTab(FeedPage));
        _notificationsTabButton.Setup(() => SwitchPageTab(NotificationsPage));
        _pages.PageChanged += OnPageChanged;
        // Called by hand once, so that the buttons match the starting page before any change is
        // reported.
        OnPageChanged(_pages.Page);
        Node.SetActive(false);
    }

    private void OnPageChanged(int page)
    {
        _leaderboardTabButton.SetIsActive(page == LeaderboardsPage);
        _socialTabButton.SetIsActive(page == FeedPage);
        _notificationsTabButton.SetIsActive(page == NotificationsPage);
        // A repeated report of the same page still refreshes the buttons but sends no event and
        // loads nothing.
        if (page == _currentScreen)
            return;
        _currentScreen = page;
        if (page == FeedPage)
            AnalyticsSystem.SendEvent("social_tab_social_viewed");
        // While the screen is hidden, loading is left to Show; otherwise notifications would be
        // marked as read without being seen.
        if (page == NotificationsPage && Node.IsActive)
            _notificationsTab.OnShow();
    }
}
