/*
 * Checks notifications, feeds, trophy boards and follows for a player whom SignedInTest has
 * already signed in. Other players act through server clients inside Gamer.Meanwhile, and the game
 * then loads the outcome through Social. Since loaded notifications are cached, a test that needs
 * fresh ones forces the load or drops the cache. Request counts tell a cached answer from a new
 * one.
 */
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class SocialTests : SignedInTest
{
    /// <summary>
    /// Looked up through Gamer on each use, so it follows when a test replaces Gamer after a
    /// restart.
    /// </summary>
    private Vantor.Game.Services.Social Social => Gamer.Backend.Social;

    [Fact]
    public void A_like_and_a_follow_arrive_as_notifications_whose_prize_is_collected_once()
    {
        // This client uses the player's own id and token, so the track it publishes belongs to the
        // player in the game.
        var me = new Client(() => Server.Address)
        {
            Id = Gamer.Profile.PlayerUserId,
            Token = Gamer.Profile.PlayerToken,
        };
        var fan = Gamer.Meanwhile(async () =>
        {
            // The track is drafted, uploaded and confirmed before the fan rates it, so the like
            // falls on a published track.
            var draft = await me.DraftAsync("loop");
            await me.UploadAsync(draft);
            await me.ConfirmAsync(draft);
            var fan = await Server.JoinAsync("Bea");
            await fan.PostAsync($"track/{draft.Text("track_id")}/rating", new { rating = true });
            await fan.GetAsync($"social/follow/{me.Id}");
            return fan;
        });

        // Sign-in has already loaded the notifications, so without force the cached list, older
        // than the like and the follow, could come back.
        Gamer.Await(Social.LoadNotifications(force: true));
        var notifications = Social.Notifications!;
        Assert.True(notifications.Unread >= 2);
        var like = notifications.Results.Single(activity => activity.Verb == "like");
        Assert.Equal("Bea", like.Activities[0].Actor.Name);
        Assert.IsType<Vantor.Game.Services.Social.TrackSocialFeedObject>(like.Activities[0].Object);
        Assert.Contains(notifications.Results, activity => activity.Verb == "follow");

        var coins = Gamer.Profile.Currency;
        var rewards = Gamer.Await(Social.MarkNotificationsAsReadAndGetRewards());
        // The call only returns the rewards by notification id. Applying them here is what adds
        // the coins to the local profile.
        PrizeScreen.Apply(Gamer.Profile, rewards.Values, AwardedItemSource.Notification);
        // Only the like carries a reward. The follow is marked read but has no entry.
        Assert.Equal(like.Id, Assert.Single(rewards).Key);
        Assert.Equal(0, notifications.Unread);
        Assert.All(notifications.Results, activity => Assert.True(activity.IsRead));
        // With nothing left unread the second call gives an empty result and sends no request, so
        // a prize cannot be collected twice.
        Assert.Empty(Gamer.Await(Social.MarkNotificationsAsReadAndGetRewards()));
        Assert.Single(Gamer.Network.To("social/notifications/read-and-get-rewards"));

        var earned = Gamer.Profile.Currency;
        Assert.True(earned > coins);
        Gamer = Gamer.Restart(Server).SignIn();
        // After a restart the currency comes from a new sign-in, so equality shows that the coins
        // added locally match what the backend has booked.
        Assert.Equal(earned, Gamer.Profile.Currency);
    }

    [Fact]
    public void Notifications_reloaded_while_a_mark_read_retries_are_the_ones_marked_read()
    {
        var me = Gamer.Profile.PlayerUserId;
        Gamer.Meanwhile(async () =>
        {
            var fan = await Server.JoinAsync("Bea");
            await fan.GetAsync($"social/follow/{me}");
            return fan;
        });
        Gamer.Await(Social.LoadNotifications(force: true));
        var before = Social.Notifications!;
        Assert.True(before.Unread >= 1);
        // One failure keeps the mark-read call waiting for its retry, which leaves time to reload
        // in between.
        Gamer.Network.Fail("social/notifications/read-and-get-rewards", 1);

        var marking = Social.MarkNotificationsAsReadAndGetRewards();
        // The reload must come after the first try has been sent, or it would not fall between the
        // two tries.
        Gamer.Until(() => Gamer.Network.To("social/notifications/read-and-get-rewards").Any());
        Gamer.Await(Social.LoadNotifications(force: true));
        var reloaded = Social.Notifications!;
        Assert.NotSame(before, reloaded);
        // If the call had already finished, the reload would not have overlapped it and the checks
        // below would prove nothing.
        Assert.True(marking.IsPending);
        Gamer.Await(marking);

        // The check is on the reloaded list: marking only the list held when the call began would
        // leave the current one unread.
        Assert.Equal(0, reloaded.Unread);
        Assert.All(reloaded.Results, activity => Assert.True(activity.IsRead));
    }

    [Fact]
    public void The_club_and_the_region_each_have_a_feed_and_a_trophy_board_of_their_own_players()
    {
        // Zed and Bea give different membership numbers that both begin with 77, and they are
        // expected in the same club. Both also have the region GB_SCT, while Cy shares neither.
        Gamer.Await(Gamer.Profile.SetPlayerInfo("Zed", "GB_SCT", Gamer.Profile.IconId, "en", "77123456"));
        Gamer.Meanwhile(async () =>
        {
            var member = await Server.JoinAsync("Bea", "GB_SCT");
            await member.PostAsync("user/set-info", new { loyalty_membership_number = "77246810" });
            await member.PublishAsync("club-loop");
            var outsider = await Server.JoinAsync("Cy", "US_CA");
            await outsider.PublishAsync("far-loop");
            return member;
        });
        var champion = Gamer.Meanwhile(() => Server.JoinAsync("Dee", "FR_IDF"));
        // The trophies are written straight to the database, putting Dee at the top of the global
        // board without any races.
        Server.Sql("UPDATE players SET trophies = 1000000 WHERE id = @Id", new { champion.Id });

        var club = Gamer.Await(Social.GetGroupFeed());
        var region = Gamer.Await(Social.GetRegionFeed());
        var everyone = Gamer.Await(
            Gamer.Backend.TrophyLeaderboards.GetLeaderboard(TrophyLeaderboards.LeaderboardType.Global, 0)
        );
        var members = Gamer.Await(
            Gamer.Backend.TrophyLeaderboards.GetLeaderboard(TrophyLeaderboards.LeaderboardType.Group, 0)
        );

        Assert.Contains("Bea", Actors(club));
        Assert.DoesNotContain("Cy", Actors(club));
        Assert.Contains("Bea", Actors(region));
        Assert.DoesNotContain("Cy", Actors(region));
        Assert.Equal("Dee", everyone[0].Name);
        Assert.Contains("Bea", members.Select(row => row.Name));
        Assert.Contains("Zed", members.Select(row => row.Name));
        Assert.DoesNotContain("Cy", members.Select(row => row.Name));
    }

    /// <summary>
    /// One aggregate can hold several activities, so they are flattened first, and Distinct then
    /// leaves each name once.
    /// </summary>
    private static IEnumerable<string> Actors(Vantor.Game.Services.Social.AggregatedSocialFeedResult feed) =>
        feed.Results.SelectMany(aggregate => aggregate.Activities).Select(activity => activity.Actor.Name).Distinct();

    [Fact]
    public void Notifications_are_kept_five_minutes_unless_forced_or_dropped()
    {
        // Sign-in has made requests of its own, so the test counts from here and not from zero.
        var before = Gamer.Network.To("social/notifications").Count();
        Gamer.Await(Social.LoadNotifications());
        Assert.Equal(before, Gamer.Network.To("social/notifications").Count());
        Gamer.Await(Social.LoadNotifications(force: true));
        Social.InvalidateNotificationCache();
        Gamer.Await(Social.LoadNotifications());
        // Of the three loads after the first count, the plain one used the cache. The forced one
        // and the one after the cache was dropped each sent a request, hence + 2.
        Assert.Equal(before + 2, Gamer.Network.To("social/notifications").Count());

        var friend = Gamer.Meanwhile(() => Server.JoinAsync("Cy"));
        Gamer.Await(Social.FollowUser(friend.Id!));
        Assert.True(Gamer.Profile.IsFollowing(friend.Id!));
        var profile = Gamer.Await(Gamer.Profile.GetOtherPlayerProfile(friend.Id!));
        Assert.Equal("Cy", profile.Name);
        Assert.Null(profile.GetVehicle("no such vehicle"));
        Gamer.Await(Social.UnfollowUser(friend.Id!));
        Assert.False(Gamer.Profile.IsFollowing(friend.Id!));
        Assert.NotNull(Gamer.Await(Social.GetMyFeed()));
    }
}
