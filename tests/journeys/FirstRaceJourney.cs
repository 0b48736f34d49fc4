using Vantor.Engine.Input;
using Vantor.Game;
using Vantor.Game.Racing;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Journeys;

public sealed class FirstRaceJourney : IAsyncLifetime
{
    private TestBackend _server = null!;

    public async Task InitializeAsync() => _server = await TestBackend.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void A_new_player_is_taught_on_the_first_track_finishes_it_on_the_arrow_keys_and_goes_on_to_a_race()
    {
        using var gamer = Gamer.Start(_server);
        var player = gamer.Player;
        VantorGame.Start(player.App);

        player.Sees("Choose your language", seconds: 30f).Wait(0.5f).Click("Continue");
        player.Sees("Cars in your room").Click("Not now");
        player.Sees("Click or press Enter to continue", seconds: 120f).Key(Key.Enter);
        player.Sees("POS").Sees("GO!", seconds: 10f);
        var race = RaceController.Required;
        var car = race.PlayerVehicle!;
        var respawns = 0;
        car.OnRespawnStarted += () => respawns++;
        player.Add(new ArrowKeyDriver(car));

        player.Sees("Race again", seconds: 200f).Sees("Continue");
        Assert.Equal(0, respawns);
        Assert.Contains("tutorial_finished_time", player.Analytics.Select(name => name.Split(':')[0]));

        player.Click("Continue");
        player.Sees("NEXT UP", seconds: 120f).Sees("Palm Loop");
        Assert.Equal(6, race.NumberOfRacers);
    }
}
