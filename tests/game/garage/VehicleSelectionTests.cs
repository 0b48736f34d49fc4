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
        Assert.NotEmpty(offered);
        Assert.All(
            offered,
            button => Assert.Contains(Vantor.Game.Track.TrackType.Arcade, button.VehicleConfig.ValidTrackTypes)
        );

        Player.Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f);
        Assert.False(picker.IsShowing);
        Assert.True(FrontendUI.Required.Node.IsActiveSelf);
        Assert.Null(GameController.Required.RaceSetupConfig);

        Player.Click("#RaceTrack").Sees("Choose your car");
        Player.Click(offered[0].Node.Rect.OnCanvas.Center);
        Gamer.Until(() => GameController.Required.RaceSetupConfig is not null, 10f);
        Assert.Equal(track.ID, GameController.Required.RaceSetupConfig!.RaceSetupData.TrackData!.ID);
        Assert.Equal(
            offered[0].VehicleConfig.Identifier,
            GameController.Required.CurrentProfileVehicleData!.Identifier
        );
    }
}
