using Vantor.Game.Racing;
using Vantor.Game.Track;
using Vantor.Tests.Game.Racing.Race;

namespace Vantor.Tests.Game.Garage;

public sealed class UpgradedCarTests
{
    // The same car, one upgrade apart, driven round the same lap by the same driver: the stats reach the road.
    [Fact]
    public void A_car_one_level_up_laps_quicker_when_driven_the_same_way()
    {
        var before = LapSeconds(level: 1);
        var after = LapSeconds(level: 2);

        Assert.True(after < before - 0.2f, $"A lap took {after:0.00} s after the upgrade and {before:0.00} s before");
    }

    // Alone on the track, with the AI at the wheel from the start.
    private static float LapSeconds(int level)
    {
        using var game = new RaceGame(
            new SeededRace("palm-loop")
            {
                Level = level,
                Racers = 1,
                Laps = 1,
                EventType = EventType.TimeTrial,
            }
        ).UntilRacing();
        game.App.Console.Execute("autodrive");
        game.RunUntil(() => game.Player.RaceState.HasFinished, 300f);
        return game.Player.RaceState.RaceTime;
    }
}
