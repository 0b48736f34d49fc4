/*
 * Drives the favourite, like and share controls of the track rating step against a running test
 * backend. Set-up starts the server, takes a random track from it, signs a gamer in and adds the
 * step to that gamer's player. Tests open the step through Open, press its buttons and count the
 * requests that the gamer's network recorded for each path. Failures are planned per path
 * beforehand, which makes the expected counts exact.
 */
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class TrackRatingTests : IAsyncLifetime
{
    private TestBackend _server = null!;
    private Gamer _gamer = null!;
    private TrackRatingUI _step = null!;
    private TrackData _track = null!;

    public async Task InitializeAsync()
    {
        _server = await TestBackend.StartAsync();
        var random = await _server.Stranger.GetAsync("tracks/random");
        _track = BackendJson.Read<TrackData>(random.ToJsonString());
        _gamer = Gamer.Start(_server).SignIn();
        _step = _gamer.Player.Add(new TrackRatingUI());
        _gamer.Player.Step();
    }

    public async Task DisposeAsync()
    {
        _gamer.Dispose();
        await _server.DisposeAsync();
    }

    private Player Player => _gamer.Player;

    [Fact]
    public void The_favourite_button_waits_for_the_favourites_then_a_press_shows_and_sends_the_new_state_at_once()
    {
        // Three failures make the fourth request the first to succeed. Until then the button is
        // visible but refuses the press, and no favourite request goes out.
        _gamer.Network.Fail("tracks/favourites", times: 3);
        Open();
        Player.Sees("Favourite");
        Assert.Throws<Vantor.Tools.Scripts.StepFailedException>(() => Player.Click("Favourite"));
        Assert.Empty(_gamer.Network.To($"track/{_track.ID}/favourite"));

        _gamer.Until(() => _gamer.Network.To("tracks/favourites").Count() == 4).Player.Settle();
        Player.Click("Favourite");
        Assert.True(_step.IsTrackFavourite);
        _gamer.Until(() => _gamer.Network.To($"track/{_track.ID}/favourite").Any()).Player.Settle();

        // Opening again asks for the favourites a fifth time, so the state now comes from the
        // backend's answer too.
        Open();
        _gamer.Until(() => _gamer.Network.To("tracks/favourites").Count() == 5).Player.Settle();
        Assert.True(_step.IsTrackFavourite);
    }

    [Fact]
    public void Two_quick_presses_leave_the_state_of_the_last_and_the_backend_agrees()
    {
        Open();
        _gamer.Until(() => _gamer.Network.To("tracks/favourites").Any()).Player.Settle();
        // Failed requests are counted as well, so the one favourite request below is the one that
        // failed: after the second press it is not sent again.
        _gamer.Network.Fail($"track/{_track.ID}/favourite", times: 1);

        Player.Click("Favourite").Click("Favourite");
        Assert.False(_step.IsTrackFavourite);
        // Long enough for a late retry to turn up and break the counts below.
        Player.Wait(20f);

        Assert.Single(_gamer.Network.To($"track/{_track.ID}/favourite"));
        Assert.Single(_gamer.Network.To($"track/{_track.ID}/unfavourite"));
        Open();
        _gamer.Until(() => _gamer.Network.To("tracks/favourites").Count() == 2).Player.Settle();
        Assert.False(_step.IsTrackFavourite);
    }

    [Fact]
    public void A_like_is_sent_once_shows_the_new_count_and_stays_spent_when_the_step_comes_again()
    {
        Open();
        Player.Click("Like").Sees("Liked").Sees("1");
        Assert.Contains("track_liked", Player.Analytics);

        Open();
        Player.Sees("Liked");
        Assert.Throws<Vantor.Tools.Scripts.StepFailedException>(() => Player.Click("Liked"));
        Assert.Single(_gamer.Network.To($"track/{_track.ID}/rating"));
    }

    [Fact]
    public void Sharing_copies_the_tracks_link_as_shared_from_a_finished_race()
    {
        Open();
        Player.Click("#Share");

        // The link carries the track's short id, whereas the requests to the backend use its full
        // one.
        Assert.Contains($"/track/{_track.ShortID}?s=e&u=", _gamer.Player.Host.Clipboard.Text);
        Assert.Contains("track_shared:RaceFinished", Player.Analytics);
    }

    /// <summary>
    /// The gamer's app is made current first, since the step runs under it. The step is shown
    /// before it is given the track, and the wait lets it settle before a press.
    /// </summary>
    private void Open()
    {
        _gamer.App.MakeCurrent();
        _step.Show();
        _step.Show(_track);
        Player.Wait(0.4f);
    }
}
