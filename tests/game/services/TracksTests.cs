/*
 * Covers finding, listing, rating and favouriting tracks, and loading their saves and pictures. A
 * test calls Tracks or a track's own loader, lets the game run, and counts the requests for one
 * address to tell a cached answer, a retry and a dropped request apart. Failures are queued before
 * the call they should hit. Pictures are held through RemoteImageAssetRef handles, which their
 * users must dispose.
 */
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class TracksTests : SignedInTest
{
    /// <summary>
    /// Read through Gamer on each use, so it follows when a test puts a restarted game in its
    /// place.
    /// </summary>
    private Tracks Tracks => Gamer.Backend.Tracks;

    [Fact]
    public void A_track_is_found_by_its_short_id_and_its_save_is_fetched_once_through_failures()
    {
        var recent = Gamer.Await(Tracks.GetRecentTracks());
        Assert.NotEmpty(recent);
        var track = Gamer.Await(Tracks.GetTrack(recent[0].ShortID));
        Assert.Equal((recent[0].ID, recent[0].Name), (track.ID, track.Name));
        Assert.False(track.IsOwnTrack);

        // Recorded paths have neither host nor leading slash, so the full address is cut down to
        // match them.
        var saveAddress = new Uri(track.Urls.DataURL).PathAndQuery.TrimStart('/');
        Gamer.Network.Fail(saveAddress, times: 2);
        var loading = track.LoadTrackSave();
        // Between the tries the player is told that the game is trying again, as for every other request.
        Gamer.Until(() => Gamer.Network.To(saveAddress).Any() && Gamer.Backend.IsRetrying, 30f);
        var save = Gamer.Player.Game.Await(loading, 60f);
        Assert.False(Gamer.Backend.IsRetrying);
        var again = Gamer.Player.Game.Await(track.LoadTrackSave());

        // Two failures and one success make 3. The second load adds none, because the save is
        // already held.
        Assert.Equal(3, Gamer.Network.To(saveAddress).Count());
        Assert.Equal(save.TrackType, again.TrackType);
        Assert.Equal(track.TrackMetadata.TrackType, save.TrackType);
    }

    [Fact]
    public void A_request_whose_promise_the_caller_settles_is_not_sent_again()
    {
        var track = Gamer.Await(Tracks.GetRecentTracks())[0];
        var address = $"track/{track.ID}/rating";
        // More failures are queued than the test will use, so only the rejection below can end the
        // retries.
        Gamer.Network.Fail(address, times: 5);

        var rating = new TrackRatings(Gamer.Backend).RateTrack(track, like: true);
        Gamer.Until(() => Gamer.Backend.IsRetrying);
        rating.Reject();
        // The first retry would come within a few seconds, so 20 seconds are ample for an unwanted
        // one to show.
        Gamer.Player.Game.RunFor(20f);

        Assert.True(rating.IsRejected);
        Assert.Single(Gamer.Network.To(address));
    }

    [Theory]
    [InlineData("NOSUCH")]
    [InlineData("..")]
    [InlineData("")]
    public void An_unknown_short_id_is_not_found_and_is_not_asked_for_again(string shortId)
    {
        var lookup = Tracks.GetTrack(shortId);
        lookup.Catch(_ => { });
        Gamer.Until(() => !lookup.IsPending);
        // Five seconds outlast the first back-off wait of 2, so a retry would be counted below.
        Gamer.Player.Game.RunFor(5f);

        Assert.IsType<Tracks.TrackNotFoundException>(lookup.Error);
        // At most one request is allowed, not exactly one, which leaves room for an id such as
        // ".." or "" to be turned down without asking the backend.
        Assert.True(Gamer.Network.To("track/").Count() <= 1);
    }

    [Fact]
    public void Looking_up_a_player_named_like_a_path_spends_nothing()
    {
        var keys = Gamer.Profile.GachaCurrency;

        // Put into an address unescaped, this id would climb out of the player path and reach
        // "gacha", a request that could spend keys.
        var lookup = Gamer.Profile.GetOtherPlayerProfile("../gacha?request_id=x");
        Gamer.Until(() => !lookup.IsPending);
        var climbing = Gamer.Profile.GetOtherPlayerProfile("..");
        Gamer.Until(() => !climbing.IsPending);

        Assert.True(lookup.IsRejected && climbing.IsRejected);
        Assert.Empty(Gamer.Network.To("gacha"));
        // A fresh sign-in brings the balance from the backend, so keys spent there would show even
        // if the local profile had missed it.
        using var fresh = Gamer.Restart(Server).SignIn();
        Gamer = fresh;
        Assert.Equal(keys, Gamer.Profile.GachaCurrency);
    }

    [Fact]
    public void Favourites_change_at_once_and_are_asked_for_once_in_five_minutes()
    {
        var track = Gamer.Await(Tracks.GetRecentTracks())[0];
        // This first question loads the list. The later answers must come from that one request.
        Assert.False(Gamer.Await(Tracks.IsTrackFavourited(track)));

        var first = Tracks.FavouriteTrack(track, favourite: true);
        // The same favourite is set twice before the first call has finished, yet the list must
        // hold the track once.
        Tracks.FavouriteTrack(track, favourite: true);
        // The answer is already true while the first call is still unawaited, so the local list
        // does not wait for the backend.
        Assert.True(Gamer.Await(Tracks.IsTrackFavourited(track)));
        Assert.Single(Gamer.Await(Tracks.GetFavourites()));
        Gamer.Await(first);
        Assert.Single(Gamer.Network.To("tracks/favourites"));

        // Six minutes pass the five-minute limit, so the next read sends the second request. It
        // also shows that the backend stored the favourite.
        Gamer.Player.Host.Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Single(Gamer.Await(Tracks.GetFavourites()), favourite => favourite.ID == track.ID);
        Assert.Equal(2, Gamer.Network.To("tracks/favourites").Count());
        Assert.Equal(track.Likes + 1, Gamer.Await(Tracks.RateTrack(track, doesLike: true)));
        Assert.Equal("true", Gamer.Network.To($"track/{track.ID}/rating").Single().Form("rating"));
    }

    [Fact]
    public void The_lists_by_rating_by_plays_and_by_creator_hold_published_tracks_and_a_random_one_is_among_them()
    {
        var me = new Client(() => Server.Address)
        {
            Id = Gamer.Profile.PlayerUserId,
            Token = Gamer.Profile.PlayerToken,
        };
        var mine = Gamer.Meanwhile(() => me.PublishAsync("hairpin"));
        // The draft is never confirmed, so it must be missing from every list, the player's own
        // included.
        Gamer.Meanwhile(() => me.DraftAsync("unfinished"));

        var rated = Gamer.Await(Tracks.GetTopRatedTracks());
        var played = Gamer.Await(Tracks.GetTopPlayedTracks());
        var own = Gamer.Await(Tracks.GetMyTracks());
        var random = Gamer.Await(Tracks.GetRandomTrack());

        Assert.Equal(["hairpin"], own.Select(track => track.Name));
        Assert.True(own[0].IsOwnTrack);
        Assert.Equal(mine.Text("short_id"), own[0].ShortID);
        Assert.Contains(rated, track => track.ShortID == own[0].ShortID);
        // The two lists hold the same tracks in different orders, so the ids are sorted before
        // they are compared.
        Assert.Equal(rated.Select(track => track.ID).Order(), played.Select(track => track.ID).Order());
        Assert.DoesNotContain(rated.Concat(played), track => track.Name == "unfinished");
        Assert.Contains(rated, track => track.ID == random.ID);
    }

    [Fact]
    public void Searches_join_their_filters_as_the_filter_screen_names_them()
    {
        // Values are joined by commas and filters by "&", so a with 1 and 2 and b with x give
        // "a=1,2&b=x". Without filters the "&" after the sort remains.
        Assert.Equal(
            "tracks?sort=top&a=1,2&b=x",
            Tracks.GenerateSearchURL("top", [new("a", ["1", "2"]), new("b", ["x"])])
        );
        Assert.Equal("tracks?sort=&", Tracks.GenerateSearchURL("", []));
        Assert.NotNull(Gamer.Await(Tracks.QueryTracks(Tracks.GenerateSearchURL("", []))));
    }

    [Fact]
    public void Pictures_are_shared_fetched_once_and_kept_a_while_after_they_are_let_go()
    {
        var tracks = Gamer.Await(Tracks.GetRecentTracks());
        var first = tracks[0].LoadTrackImageTexture();
        // Two handles on the same picture share one texture and one request, but each has to be
        // let go separately.
        var second = tracks[0].LoadTrackImageTexture();
        var texture = Gamer.Await(first.Promise);
        Assert.Same(texture, Gamer.Await(second.Promise));
        var address = new Uri(tracks[0].Urls.ImageURL).PathAndQuery.TrimStart('/');
        Assert.Single(Gamer.Network.To(address));

        first.Dispose();
        // Disposing a handle twice must count once, or the first handle would also release the
        // second one's share.
        first.Dispose();
        second.Dispose();
        Gamer.Player.Game.Step();
        Assert.Equal(0, Gamer.Backend.RemoteImageCount);
        // With both handles gone the picture is no longer in use, but it moves to the memory
        // cache.
        Assert.Equal(1, RemoteImageInMemoryCache.Count);

        using var reopened = tracks[0].LoadTrackImageTexture();
        Assert.Same(texture, Gamer.Await(reopened.Promise));
        // Reopening takes the picture out of the cache and back into use, so the cache is empty
        // and no new request is made.
        Assert.Equal(0, RemoteImageInMemoryCache.Count);
        Assert.Single(Gamer.Network.To(address));

        const string missing = "pictures/no-such-picture.png";
        var abandoned = new RemoteImageAssetRef($"{Server.Address}/{missing}");
        // The handle must be given up during a back-off wait, to show that disposing it stops the
        // retry and rejects the promise.
        Gamer.Until(() => Gamer.Backend.IsRetrying);
        var pending = abandoned.Promise;
        abandoned.Dispose();
        Gamer.Player.Game.RunFor(20f);
        Assert.True(pending.IsRejected);
        Assert.Single(Gamer.Network.To(missing));
        // Giving up the first handle must not block the address: a new handle asks again, which
        // makes the second request.
        using var later = new RemoteImageAssetRef($"{Server.Address}/{missing}");
        Gamer.Until(() => Gamer.Network.To(missing).Count() == 2);

        // An address of the file scheme is rejected and does not appear among the requests.
        using var local = new RemoteImageAssetRef("file:///etc/passwd");
        Gamer.Player.Game.RunFor(2f);
        Assert.True(local.Promise.IsRejected);
        Assert.DoesNotContain(Gamer.Network.Requests, request => request.Path.Contains("passwd"));
    }
}
