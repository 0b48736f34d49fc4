/*
 * Drives the track creator tab, its filter and ID pop-ups and the track window with clicks, then
 * checks both the screen and the requests that the test network recorded. FrontendTest has the
 * front end open before a test's body runs, and game objects are fetched through OnThisThread so
 * that the right game is current. Request counts add up over a whole test, so the expected numbers
 * depend on the order of the clicks before them.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Social;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Social;

public sealed class TrackHubTests : FrontendTest
{
    [Fact]
    public void The_hub_loads_the_newest_tracks_once_and_filters_them_through_the_pop_up()
    {
        Player.Click("#TrackCreator").Sees("#TrackCard", 20f);
        // Each card says how long ago its track was published, beside its name.
        Assert.All(
            OnThisThread(() => Gamer.App.Scenes.FindAll<TrackCard>().ToList()),
            card => Assert.EndsWith(" ago", card.AgeText)
        );
        // Leaving for the race tab and coming back must not ask again, so the count of one below
        // covers both visits.
        Player.Click("#Race").Wait(0.5f).Click("#TrackCreator").Settle();
        Assert.Single(Gamer.Network.To("tracks/top/recent"));

        // Applying with nothing chosen still asks for the plain recent list, which takes its count
        // from one to two.
        Player.Click("#Filter").Click("#ApplyFilters").Settle();
        Assert.Equal(2, Gamer.Network.To("tracks/top/recent").Count());

        // A chosen type goes to another address, so this step leaves the count of the plain list
        // at two.
        Player.Click("#Filter").Click("#track_type_Motorsport").Click("#ApplyFilters").Settle().Sees("#TrackCard");
        var hub = OnThisThread(() =>
            Vantor.Game.Frontend.FrontendUI.Required.Node.GetInTree<TrackCreatorTabUI>().Single()
        );
        Assert.Single(Gamer.Network.To("tracks?sort=recent&track_type=Motorsport"));
        Assert.True(hub.IsFiltered);

        // Reset clears the filter and reloads by itself, with no press of Apply; that is the third
        // plain request.
        Player.Click("#Filter").Click("#ResetFilters").Settle();
        Assert.False(hub.IsFiltered);
        Assert.Equal(3, Gamer.Network.To("tracks/top/recent").Count());
    }

    [Fact]
    public void Choosing_every_value_of_a_filter_is_choosing_none_and_closing_drops_what_changed()
    {
        var popup = OnThisThread(() => TrackCreatorFilterPopupUI.Required);
        // Two of the three lengths are a real restriction and are joined with a comma. The third,
        // clicked below, completes the set, which turns each length toggle off and takes the
        // length out of the query.
        Player.Click("#TrackCreator").Click("#Filter").Click("#length_short").Click("#length_medium");
        Assert.Contains("length=short,medium", popup.GenerateQueryURL());

        Player.Click("#length_long");
        Assert.All(popup.FilterToggles.Where(toggle => toggle.Key == "length"), toggle => Assert.False(toggle.IsOn));
        Assert.EndsWith("sort=recent&", popup.GenerateQueryURL());

        // Both changes are left unapplied. The query is read only after the pop-up is opened
        // again, when it must be back to the default sort with no event type.
        Player.Click("#Sort_played").Click("#event_type_Race").Click("#Close").Wait(0.5f);
        Player.Click("#Filter");
        Assert.Equal("tracks?sort=recent&", popup.GenerateQueryURL());
    }

    [Fact]
    public void A_typed_id_is_looked_up_in_capitals_and_one_that_is_not_known_is_said_to_be_so()
    {
        Player.Click("#TrackCreator").Click("#FindById").Click("#TrackIdInput").Type("nosuch").Click("#FindTrack");
        Player.Sees("No track has that ID. Check it and try again.", 20f);

        var dialog = OnThisThread(() => FindTrackUI.Required);
        Assert.Equal("NOSUCH", dialog.TypedId);
        Assert.Single(Gamer.Network.To("track/NOSUCH"));

        // The dialog is the same object when it opens again, so the message and the typed text of
        // the last search must have been cleared.
        Player.Click("#Close").Wait(0.5f).Click("#FindById");
        Assert.False(dialog.IsNotFoundShown);
        Assert.Equal("", dialog.TypedId);
    }

    [Fact]
    public void A_track_window_shows_a_time_trial_as_two_racers_and_a_race_with_its_own()
    {
        var window = OnThisThread(() => TrackCreatorTrackInfoUI.Required);
        var tracks = Gamer.Await(Gamer.Backend.Tracks.GetRecentTracks());
        foreach (var track in tracks.Take(4))
        {
            window.Show(track);
            var metadata = track.TrackMetadata;
            // A time trial shows 2 whatever its metadata holds; a race shows its own number of
            // racers.
            var racers =
                metadata.EventType == Vantor.Game.Track.EventType.TimeTrial ? "2" : $"{metadata.NumberOfRacers}";
            Player.Sees(track.Name).Sees(racers).Sees($"{metadata.NumberOfLaps}");
            Assert.Equal(
                metadata.EventType == Vantor.Game.Track.EventType.TimeTrial ? "time trial mode" : "race mode",
                window.RaceModeTooltip
            );

            // The type's badge says what the type is.
            Player
                .Click("#TrackTypeInfo")
                .Sees(
                    metadata.TrackType == Vantor.Game.Track.TrackType.Arcade
                        ? "plastic tracks with boost pads"
                        : "asphalt circuits with kerbs"
                );
            // This click puts the tooltip away, so that the next track in the loop starts without
            // the text of this one.
            Player.Click(new Vector2(640f, 700f)).Wait(0.5f);
            Assert.False(ToolTipUI.Required.IsActive);
        }
    }

    [Fact]
    public void Pressing_favourite_twice_quickly_ends_unfavourited_on_the_screen_and_the_backend()
    {
        var track = Gamer.Await(Gamer.Backend.Tracks.GetRecentTracks())[0];
        OnThisThread(() => TrackCreatorTrackInfoUI.Required).Show(track);
        // No settling comes between the two clicks, so the second press need not wait for the
        // first one's request. The last request, the button's state and the backend's list must
        // then all agree on unfavourited.
        Player.Settle().Click("#Favourite").Click("#Favourite").Sees("Favourite").Settle();

        Assert.False(TrackCreatorTrackInfoUI.Required.IsFavourite);
        Assert.EndsWith("/unfavourite", Gamer.Network.To($"track/{track.ID}/").Last().Path);
        Assert.DoesNotContain(Gamer.Await(Gamer.Backend.Tracks.GetFavourites()), favourite => favourite.ID == track.ID);
    }

    [Fact]
    public void A_track_asked_for_by_id_that_answers_after_another_was_opened_does_not_replace_it()
    {
        var tracks = Gamer.Await(Gamer.Backend.Tracks.GetRecentTracks());
        var window = OnThisThread(() => TrackCreatorTrackInfoUI.Required);

        // An ID has to be looked up before it can be shown, while the second call already brings
        // its track. Settling lets the late answer arrive before the window is checked, which must
        // still hold the second track.
        window.Show(tracks[0].ShortID);
        window.Show(tracks[1]);
        Player.Settle();

        Assert.Equal(tracks[1].ID, window.TrackData?.ID);
        Player.Sees(tracks[1].Name);
    }
}
