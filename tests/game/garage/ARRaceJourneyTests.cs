/*
 * Follows a toy car from the room garage into a race on the table: the car is placed, the race is
 * chosen for the room, and the garage gives way to the race's own setup. It begins with the start
 * shared with ARGarageJourneyTests.
 */
using Vantor.Game.Core;
using Vantor.Game.Garage;
using Vantor.Game.Racing;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Garage;

public sealed class ARRaceJourneyTests : ServerTest
{
    // The race is built, so the tracks must be whole.
    protected override string? Content => FixtureContent.Shipped;

    [Fact]
    public void A_car_parked_in_the_room_races_the_event_on_the_table()
    {
        using var gamer = ARGarageJourneyTests.InTheFrontEnd(Server, cameraAllowed: true);
        gamer.Player.Click("#InYourRoom").Sees("Mind your surroundings").Click("OK").Click("#Toy");
        // The race button must stay hidden while the car is still being placed; it is pressed
        // after #PlaceVehicle.
        gamer.Until(() => ARGarage.Required.Manager?.CurrentState == ARManager.ScanningState.PlacingObject);
        Assert.False(gamer.Player.Shows("#RaceHere"));

        gamer.Player.Click("#PlaceVehicle").Click("#RaceHere").Sees("Where to race?").Click("#RaceInRoom");
        Assert.Contains("event_mode_selected:AR", gamer.Player.Analytics);
        Assert.Equal(GameController.RaceMode.AR, GameController.Required.CurrentRaceMode);

        // Instance may be null while the race loads, so the wait allows for it; Required is used
        // once the setup is showing.
        gamer.Until(() => RaceController.Instance?.RacingARSetupUI.IsShowing == true, 120f);
        gamer.Player.Sees("Place track", 30f);
        Assert.True(RaceController.Required.IsARRace);
        Assert.Null(ARGarage.Instance);
    }
}
