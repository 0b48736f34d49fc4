/*
 * Tests how social activities become text, links and rows, and how the feed and notifications look
 * in the running game. Most tests build activities as JSON with the two helpers at the end and
 * read them through the backend's own reader, so parsing is tested too. The rows are then made
 * from the parsed activity and checked by their text and button. The last test uses the server
 * instead, with one racer who follows the player and a track builder whom the player follows.
 */
using Vantor.Engine.UI;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Server.Support;
using static Vantor.Game.Services.Social;

namespace Vantor.Tests.Game.Social;

public sealed class SocialFeedTests : FrontendTest
{
    [Fact]
    public void A_name_is_shown_as_it_is_and_cannot_make_a_link_or_markup_of_its_own()
    {
        // The name holds a whole link of its own, and the id holds a quote that could end the
        // link's attribute early.
        var player = new PlayerSocialFeedObject("<link=\"track:EVIL/\"><b>Mallory</b></link>", "u\"1", "", 0);

        var link = SocialFeedItemConfig.ConvertSocialFeedObjectToLink(player);
        var spans = RichText.Parse(link);

        Assert.Equal("<link=\"track:EVIL/\"><b>Mallory</b></link>", RichText.Plain(link));
        // The quote is dropped from the id, so u"1 becomes u1, and every piece of the text leads
        // to the player, not to the track named inside the name.
        Assert.All(spans, span => Assert.Equal("player:u1/", span.Link));
    }

    [Fact]
    public void Actors_are_listed_once_each_in_the_order_of_their_first_activity()
    {
        // The activities are out of order on purpose. Bea comes first in the list, but Ann acted
        // on 1 January and Bea on the 2nd, so Ann leads; her later activity on the 3rd adds no
        // second entry.
        var activity = Aggregated(
            "like",
            Activity("like", "b", "Bea", "2026-01-02T00:00:00Z"),
            Activity("like", "a", "Ann", "2026-01-01T00:00:00Z"),
            Activity("like", "a", "Ann", "2026-01-03T00:00:00Z")
        );

        var actors = OnThisThread(() => NotificationItemType.GetDeduplicatedActorList(activity.Activities));

        Assert.Equal(["Ann", "Bea"], actors.Select(actor => actor.Name));
    }

    /// <summary>
    /// Whole and fractional numbers are both seconds: 41.25 is shown as 0:41.250. A number in
    /// quotes is text and counts as none, as does a missing value, and both show zero instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("""{"new_time": 41}""", "0:41.000")]
    [InlineData("""{"new_time": 41.25}""", "0:41.250")]
    [InlineData("""{"new_time": "41"}""", "0:00.000")]
    [InlineData("""{}""", "0:00.000")]
    public void A_beat_notification_reads_any_number_as_a_time_and_anything_else_as_none(string data, string shown)
    {
        var activity = Aggregated("beat", Activity("beat", "a", "Ann", "2026-01-01T00:00:00Z", data));
        var parent = OnThisThread(() => new Node("Rows"));

        var row = SocialFeedRows.InstantiateNotification(activity, parent)!;

        Assert.EndsWith("with " + shown, row.BodyText);
        Assert.False(row.HasButton);
    }

    [Fact]
    public void Racing_back_in_a_car_that_the_catalogue_does_not_know_says_there_is_no_car_for_it()
    {
        // The unknown car must not keep the row from being built; it matters only once the button
        // is pressed.
        var activity = Aggregated(
            "play",
            Activity("play", "a", "Ann", "2026-01-01T00:00:00Z", """{"vehicle": "vehicle_that_never_was"}""")
        );
        var parent = OnThisThread(() => new Node("Rows"));
        var row = SocialFeedRows.InstantiateNotification(activity, parent)!;
        Assert.Equal("Race them", row.ButtonText);

        row.ButtonPressed();

        Player.Sees("You need a car of the same group to race back.");
    }

    [Fact]
    public void The_feed_shows_published_tracks_with_links_and_pictures_and_the_notifications_the_players_follows()
    {
        var other = Gamer.Meanwhile(() => Server.JoinAsync("Nia"));
        Gamer.Meanwhile(() => other.GetAsync("social/follow/" + Gamer.Profile.PlayerUserId));
        // A new player follows nobody; the player chooses a house driver who builds tracks.
        var maker = Gamer.Meanwhile(() => other.GetAsync("user/BOT001")).Text("id");
        Assert.Empty(Gamer.Profile.Following);
        Gamer.Await(OnThisThread(() => Gamer.Backend).Social.FollowUser(maker));

        Player.Click("#Social").Wait(1f).Click("Feed").Sees("published the track", 20f);
        var feed = OnThisThread(() =>
            Vantor.Game.Frontend.FrontendUI.Required.Node.GetInTree<SocialTabUI>().Single()
        ).Feed;
        Assert.All(feed.Panel.Rows, row => Assert.Contains("<link=\"player:", row.BodyMarkup));
        Assert.Contains(feed.Panel.Rows, row => row.BodyMarkup.Contains("<link=\"track:"));

        // The notifications may have been cached before Nia's follow, so the cache is dropped to
        // make the tab load them again.
        OnThisThread(() => Gamer.Backend).Social.InvalidateNotificationCache();
        Player.Click("Notifications").Sees("Nia started following you", 20f).Sees("Follow back");
        // The button on the notification follows back and then offers the opposite, and the
        // profile must agree with it.
        Player.Click("#FeedAction").Sees("Unfollow", 20f);
        Assert.True(Gamer.Profile.IsFollowing(other.Id!));
    }

    /// <summary>
    /// The activities are finished JSON objects, joined with commas into the array; with none given
    /// the array is empty.
    /// </summary>
    private static AggregatedSocialFeedActivity Aggregated(string verb, params string[] activities) =>
        BackendJson.Read<AggregatedSocialFeedActivity>(
            $$"""{"id":"agg1","verb":"{{verb}}","is_read":false,"is_seen":false,"updated_at":"2026-01-01T00:00:00Z","activities":[{{string.Join(",", activities)}}]}"""
        );

    /// <summary>
    /// Values go into the JSON without escaping, so names must not contain quotes or backslashes,
    /// and data must be a complete JSON object. The id joins actor and time, which keeps two
    /// activities of one actor apart as long as their times differ.
    /// </summary>
    private static string Activity(string verb, string actorId, string actorName, string time, string data = "{}")
    {
        var actor =
            $$$"""{"type":"user","id":"{{{actorId}}}","data":{"name":"{{{actorName}}}","icon":"","trophies":3}}""";
        const string Track =
            """{"type":"track","id":"t1","data":{"short_id":"T1","name":"Cliff Road","image_url":""}}""";
        return $$$"""{"id":"{{{actorId}}}{{{time}}}","verb":"{{{verb}}}","time":"{{{time}}}","data":{{{data}}},"actor":{{{actor}}},"object":{{{Track}}}}""";
    }
}
