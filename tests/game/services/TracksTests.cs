using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class TracksTests : IAsyncLifetime
{
    private TestBackend _server = null!;
    private Gamer _gamer = null!;

    private Tracks Tracks => _gamer.Backend.Tracks;

    public async Task InitializeAsync()
    {
        _server = await TestBackend.StartAsync();
        _gamer = Gamer.Start(_server).SignIn();
    }

    public async Task DisposeAsync()
    {
        _gamer.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public void A_track_is_found_by_its_short_id_and_its_save_is_fetched_once_through_failures()
    {
        var recent = _gamer.Await(Tracks.GetRecentTracks());
        Assert.NotEmpty(recent);
        var track = _gamer.Await(Tracks.GetTrack(recent[0].ShortID));
        Assert.Equal((recent[0].ID, recent[0].Name), (track.ID, track.Name));
        Assert.False(track.IsOwnTrack);

        var saveAddress = new Uri(track.Urls.DataURL).PathAndQuery.TrimStart('/');
        _gamer.Network.Fail(saveAddress, times: 2);
        var save = _gamer.Player.Game.Await(track.LoadTrackSave(), 60f);
        var again = _gamer.Player.Game.Await(track.LoadTrackSave());

        Assert.Equal(3, _gamer.Network.To(saveAddress).Count());
        Assert.Equal(save.TrackType, again.TrackType);
        Assert.Equal(track.TrackMetadata.TrackType, save.TrackType);
    }

    [Theory]
    [InlineData("NOSUCH")]
    [InlineData("..")]
    [InlineData("")]
    public void An_unknown_short_id_is_not_found_and_is_not_asked_for_again(string shortId)
    {
        var lookup = Tracks.GetTrack(shortId);
        lookup.Catch(_ => { });
        _gamer.Until(() => !lookup.IsPending);
        _gamer.Player.Game.RunFor(5f);

        Assert.IsType<Tracks.TrackNotFoundException>(lookup.Error);
        Assert.True(_gamer.Network.To("track/").Count() <= 1);
    }

    [Fact]
    public void Looking_up_a_player_named_like_a_path_spends_nothing()
    {
        var keys = _gamer.Profile.GachaCurrency;

        var lookup = _gamer.Profile.GetOtherPlayerProfile("../gacha?request_id=x");
        _gamer.Until(() => !lookup.IsPending);
        var climbing = _gamer.Profile.GetOtherPlayerProfile("..");
        _gamer.Until(() => !climbing.IsPending);

        Assert.True(lookup.IsRejected && climbing.IsRejected);
        Assert.Empty(_gamer.Network.To("gacha"));
        using var fresh = _gamer.Restart(_server).SignIn();
        _gamer = fresh;
        Assert.Equal(keys, _gamer.Profile.GachaCurrency);
    }

    [Fact]
    public void Favourites_change_at_once_and_are_asked_for_once_in_five_minutes()
    {
        var track = _gamer.Await(Tracks.GetRecentTracks())[0];
        Assert.False(_gamer.Await(Tracks.IsTrackFavourited(track)));

        var first = Tracks.FavouriteTrack(track, favourite: true);
        Tracks.FavouriteTrack(track, favourite: true);
        Assert.True(_gamer.Await(Tracks.IsTrackFavourited(track)));
        Assert.Single(_gamer.Await(Tracks.GetFavourites()));
        _gamer.Await(first);
        Assert.Single(_gamer.Network.To("tracks/favourites"));

        _gamer.Player.Host.Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Single(_gamer.Await(Tracks.GetFavourites()), favourite => favourite.ID == track.ID);
        Assert.Equal(2, _gamer.Network.To("tracks/favourites").Count());
        Assert.Equal(track.Likes + 1, _gamer.Await(Tracks.RateTrack(track, doesLike: true)));
        Assert.Equal("true", _gamer.Network.To($"track/{track.ID}/rating").Single().Form("rating"));
    }

    [Fact]
    public void Searches_join_their_filters_as_the_filter_screen_names_them()
    {
        Assert.Equal(
            "tracks?sort=top&a=1,2&b=x",
            Tracks.GenerateSearchURL("top", [new("a", ["1", "2"]), new("b", ["x"])])
        );
        Assert.Equal("tracks?sort=&", Tracks.GenerateSearchURL("", []));
        Assert.NotNull(_gamer.Await(Tracks.QueryTracks(Tracks.GenerateSearchURL("", []))));
    }

    [Fact]
    public void Pictures_are_shared_fetched_once_and_kept_a_while_after_they_are_let_go()
    {
        var tracks = _gamer.Await(Tracks.GetRecentTracks());
        var first = tracks[0].LoadTrackImageTexture();
        var second = tracks[0].LoadTrackImageTexture();
        var texture = _gamer.Await(first.Promise);
        Assert.Same(texture, _gamer.Await(second.Promise));
        var address = new Uri(tracks[0].Urls.ImageURL).PathAndQuery.TrimStart('/');
        Assert.Single(_gamer.Network.To(address));

        first.Dispose();
        first.Dispose();
        second.Dispose();
        _gamer.Player.Game.Step();
        Assert.Equal(0, _gamer.Backend.RemoteImageCount);
        Assert.Equal(1, RemoteImageInMemoryCache.Count);

        using var reopened = tracks[0].LoadTrackImageTexture();
        Assert.Same(texture, _gamer.Await(reopened.Promise));
        Assert.Equal(0, RemoteImageInMemoryCache.Count);
        Assert.Single(_gamer.Network.To(address));

        using var local = new RemoteImageAssetRef("file:///etc/passwd");
        _gamer.Player.Game.RunFor(2f);
        Assert.True(local.Promise.IsRejected);
        Assert.DoesNotContain(_gamer.Network.Requests, request => request.Path.Contains("passwd"));
    }
}
