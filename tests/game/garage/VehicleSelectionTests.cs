/*
 * Follows the car picker in its two uses: for a track opened from the hub, and for a friendly race
 * against a leaderboard row. In both, the picker lists cars that fit, a click on one sets up the
 * race in GameController, and Escape closes it with no race set. The checks therefore compare the
 * cars offered with the track or row, then the resulting setup with what was clicked.
 */
using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Social;
using Vantor.Tests.Game.Social;

namespace Vantor.Tests.Game.Garage;

public sealed class VehicleSelectionTests : FrontendTest
{
    [Fact]
    public void A_track_from_the_hub_is_raced_in_the_car_picked_for_it_and_backing_out_restores_the_menu()
    {
        // Takes an arcade track, because the offered cars are checked against that track type
        // below.
        var track = Gamer
            .Await(Gamer.Backend.Tracks.GetRecentTracks())
            .First(found => found.TrackMetadata.TrackType == Vantor.Game.Track.TrackType.Arcade);
        TrackCreatorTrackInfoUI.Required.Show(track);
        Player.Click("#RaceTrack").Sees("Choose your car").Sees(track.Name);
        var picker = VehicleSelectionUI.Required;
        Assert.False(FrontendUI.Required.Node.IsActiveSelf);
        var offered = Gamer
            .App.Scenes.FindAll<GarageVehicleListUIButton>()
            .Where(button => button.Node.IsActive)
            .ToList();
        // Assert.All passes on an empty list, so the list is first shown to hold something.
        Assert.NotEmpty(offered);
        Assert.All(
            offered,
            button => Assert.Contains(Vantor.Game.Track.TrackType.Arcade, button.VehicleConfig.ValidTrackTypes)
        );

        Player.Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f);
        Assert.False(picker.IsShowing);
        Assert.True(FrontendUI.Required.Node.IsActiveSelf);
        // Backing out must leave no half-made race behind, or the wait after the second pick would
        // be met at once by an old setup.
        Assert.Null(GameController.Required.RaceSetupConfig);

        Player.Click("#RaceTrack").Sees("Choose your car");
        // Uses a button found during the first visit, so the picker has to keep its buttons when
        // it is closed and shown again.
        Player.Click(offered[0].Node.Rect.OnCanvas.Center);
        Gamer.Until(() => GameController.Required.RaceSetupConfig is not null, 10f);
        Assert.Equal(track.ID, GameController.Required.RaceSetupConfig!.RaceSetupData.TrackData!.ID);
        Assert.Equal(
            offered[0].VehicleConfig.Identifier,
            GameController.Required.CurrentProfileVehicleData!.Identifier
        );
    }

    [Fact]
    public void A_race_against_a_leaderboard_row_offers_the_cars_of_its_cars_group_and_names_its_player_as_rival()
    {
        var track = Gamer
            .Await(Gamer.Backend.Tracks.GetRecentTracks())
            .First(found => found.TrackMetadata.TrackType == Vantor.Game.Track.TrackType.Arcade);
        var setup = new Vantor.Game.Track.Save.FreeRaceConfig(new Vantor.Game.Track.Save.RaceSetupData(track));
        var picker = OnThisThread(() => VehicleSelectionUI.Required);

        // OnThisThread wants a function with a result, so the call returns a 0 that nobody reads.
        OnThisThread(() =>
        {
            picker.ShowForFriendlyRace(setup, Row("vehicle_13"));
            return 0;
        });
        Player.Sees("Choose your car");
        // A row driven in vehicle_13 leaves this player without a car to offer, so the picker
        // opens with no sections at all.
        Assert.Empty(picker.VehicleListUI.Sections);
        Player.Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f);

        OnThisThread(() =>
        {
            picker.ShowForFriendlyRace(setup, Row("vehicle_1"));
            return 0;
        });
        Player.Sees("Choose your car");
        // For vehicle_1 the inner Single demands one section and the outer one button in it: the
        // starter car alone.
        var offered = Assert.Single(Assert.Single(picker.VehicleListUI.Sections).Buttons);
        Assert.Equal(Vantor.Tests.Server.Support.Client.Starter, offered.VehicleConfig.Identifier);
        Player.Click(offered.Node.Rect.OnCanvas.Center);
        Gamer.Until(() => GameController.Required.RaceSetupConfig is not null, 10f);
        // The opponent's id comes from the row, so it must equal the one that Row writes.
        Assert.Equal("rival-id", GameController.Required.FriendlyRaceOpponentUserId);
    }

    /// <summary>
    /// Rows differ in the vehicle alone, so a change in the cars offered can come from nothing
    /// else.
    /// </summary>
    private static Vantor.Game.Services.LeaderboardEntry Row(string vehicle) =>
        new(1, "rival-id", "RIVAL1", "", "Rival", "GB_ENG", 3, 41.5f, 1, 120, vehicle, 2, 7);
}
