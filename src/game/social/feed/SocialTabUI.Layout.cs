/*
 * Lays out the social screen: a header with three tab buttons and a player search above a set of
 * swappable pages. The pages are made with the object and the buttons in Build; OnCreated then
 * wires the buttons to the pages, so it relies on Build having assigned them.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;

namespace Vantor.Game.Social;

public sealed partial class SocialTabUI
{
    private readonly TrophyLeaderboardPage _trophyLeaderboardPage = new();
    private readonly SocialFeedPage _socialFeedPage = new();
    private readonly NotificationsTab _notificationsTab = new();
    private TabButton _leaderboardTabButton = null!;
    private TabButton _socialTabButton = null!;
    private TabButton _notificationsTabButton = null!;
    /// <summary>
    /// Build passes the pages as leaderboards, feed, notifications. Their positions must match
    /// LeaderboardsPage, FeedPage and NotificationsPage (0, 1 and 2), or a button opens the wrong
    /// page.
    /// </summary>
    private PageSnap _pages = null!;

    protected override IHasNode Build()
    {
        // The left margin is the tab bar's width plus the usual edge, which keeps the content from
        // lying under the bar; the other sides need only the edge.
        var inset = FrontendTabBarUI.Width + Theme.Edge;
        return Kit.Screen(
            CanvasOrder.Screen,
            Kit.Backdrop(),
            Kit.Column(
                    Kit.Row(
                            Kit.Header(Kit.Title(Terms.SocialTitle)),
                            Kit.Spacer(),
                            _leaderboardTabButton = Kit.Tab(Terms.SocialLeaderboardsPage, Icons.Trophy),
                            _socialTabButton = Kit.Tab(Terms.SocialFeedPage, Icon.Named("Newspaper")),
                            _notificationsTabButton = Kit.Tab(Terms.SocialNotificationsPage, Icon.Named("BellOutline")),
                            Kit.Button(Terms.SocialFindPlayer, FindPlayer, Icon.Named("AccountSearch"))
                                .Named("FindPlayerButton")
                        )
                        .Gap(Theme.Step),
                    (_pages = Kit.Pages(_trophyLeaderboardPage, _socialFeedPage, _notificationsTab)).Node.Grow()
                )
                .Gap(Theme.Gap)
                .Align(Anchor.Fill)
                .Margin(new Insets(Left: inset, Top: Theme.Edge, Right: Theme.Edge, Bottom: Theme.Edge))
        );
    }
}
