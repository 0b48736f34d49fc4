using Vantor.Game.Racing;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Racing.Race;

public sealed class RaceFlowTests
{
    [Fact]
    public void A_race_runs_from_the_grid_to_the_results()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Laps = 1 });
        game.UntilRacing();
        var car = game.Player;
        car.Node.Add(new ArrowKeyDriver(car));

        game.RunUntil(() => game.Controller.State == RaceController.RaceState.Finished, seconds: 200f);

        Assert.True(car.RaceState.HasFinished);
        Assert.Equal(6, game.Controller.NumberOfRacers);
        Assert.InRange(game.Controller.FinishingPosition, 1, 6);
    }
}
