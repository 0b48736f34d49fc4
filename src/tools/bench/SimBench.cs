using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Vantor.Engine.Hosting;
using Vantor.Game;
using Vantor.Game.Racing.Vehicles;
using Vantor.Tools.Driving;

namespace Vantor.Tools.Bench;

/// <summary>Races six AI cars round every seeded track without a window: do they all get home, and at what cost?</summary>
public static class SimBench
{
    private const int Cars = 6;
    private const int Laps = 3;
    private const int LevelsBetweenCars = 3;
    private const float LongestRaceSeconds = 400f;

    public static Command Create()
    {
        var command = new Command("sim", $"{Cars} AI cars on every seeded track, without a window");
        command.SetAction(_ => Console.WriteLine(JsonSerializer.Serialize(Measure())));
        return command;
    }

    private static object Measure()
    {
        using var game = new HeadlessGame();
        game.App.Random = new Random(1);
        VantorGame.Install(game.App);
        Result[] results = [.. PracticeRace.SeededTracks.Select(track => Run(game, track))];

        var frames = results.Sum(result => result.Frames);
        return new
        {
            cars = Cars * results.Length,
            finished = results.Sum(result => result.Finished),
            respawns_per_lap = Math.Round(
                (double)results.Sum(result => result.Respawns) / results.Sum(result => result.Laps),
                3
            ),
            realtime_factor = Math.Round(frames * game.FrameSeconds / results.Sum(result => result.Seconds), 1),
            alloc_bytes_per_frame = results.Sum(result => result.Bytes) / frames,
        };
    }

    private static Result Run(HeadlessGame game, string track)
    {
        var race = game.Await(LineUp(track));
        race.Go();

        var (frames, bytesBefore, watch) = (0, GC.GetAllocatedBytesForCurrentThread(), Stopwatch.StartNew());
        for (; !race.IsOver && frames * game.FrameSeconds < LongestRaceSeconds; frames++)
            game.Step();

        var result = new Result(
            Finished: race.Cars.Count(car => car.RaceState.HasFinished),
            race.Laps * Cars,
            race.Respawns.Count,
            frames,
            watch.Elapsed.TotalSeconds,
            GC.GetAllocatedBytesForCurrentThread() - bytesBefore
        );
        var bestLap = race.Cars.Min(car => car.RaceState.BestLapTime);
        Console.WriteLine(
            $"{track, -20} finished {result.Finished}  respawns {result.Respawns}  best lap {bestLap:F2} s"
        );
        return result;
    }

    // The quickest start at the back, so that there is overtaking.
    private static async Task<PracticeRace> LineUp(string track)
    {
        var race = await PracticeRace.On(track, Laps);
        var models = PracticeRace.SuitableVehicles;
        for (var slot = 0; slot < Cars; slot++)
            await race.AddCar(models[slot * models.Count / Cars], level: slot * LevelsBetweenCars);
        return race;
    }

    private sealed record Result(int Finished, int Laps, int Respawns, int Frames, double Seconds, long Bytes);
}
