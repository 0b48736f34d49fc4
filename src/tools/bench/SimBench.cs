/*
 * Runs a race on each seeded track, one after another in a single windowless game, and adds the
 * results up into one set of figures. Run starts a race, hands the player's car to the AI, steps
 * until all cars are home or time is up, and resets the race so that the next can begin. The
 * game's random source is seeded once, so each race draws on from where the one before left it,
 * and the order of tracks matters.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Vantor.Engine.Hosting;
using Vantor.Game;
using Vantor.Game.Racing;
using Vantor.Game.Track;
using Vantor.Tools.Driving;

namespace Vantor.Tools.Bench;

/// <summary>
/// Six AI cars race round every seeded track without a window, through the race controller as a player's race runs,
/// the player's car driven by its AI: do they all get home, and at what cost?
/// </summary>
public static class SimBench
{
    private const int Cars = 6;
    private const int Laps = 3;
    /// <summary>
    /// In simulated seconds, counted from the end of the warm-up. It ends a race in which a car
    /// never gets home.
    /// </summary>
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
        // The laps are those planned, not those driven: 6 cars over 3 laps make 18 a track, so 9
        // respawns there are 0.5 a lap. The realtime factor is simulated time over real time:
        // 12,000 frames of 1/60 second run in 10 seconds give 20.
        return new
        {
            cars = results.Sum(result => result.Cars),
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
        var race = game.Await(
            RaceStartup.Begin(
                new SeededRace(track)
                {
                    EventType = EventType.Race,
                    Racers = Cars,
                    Laps = Laps,
                }
            ),
            seconds: 300f
        );
        game.RunUntil(() => FreeRace.SkipToStart(race), seconds: 60f);
        game.App.Console.Execute("autodrive");
        // Counted from before the warm-up, so a respawn in those 60 frames is included, though
        // their time and allocations are not.
        var respawns = 0;
        foreach (var car in race.Vehicles)
            car.OnRespawnStarted += () => respawns++;

        // Warm, so that what is measured is racing and not the first use of each path.
        game.Step(60);
        // Only allocations of this thread are counted, so work that the game hands to other
        // threads does not show.
        var (frames, bytesBefore, watch) = (0, GC.GetAllocatedBytesForCurrentThread(), Stopwatch.StartNew());
        for (; !race.Vehicles.TrueForAll(car => car.RaceState.HasFinished); frames++)
        {
            // Leaves the loop with some cars unfinished, which then shows as finished being lower
            // than cars.
            if (frames * game.FrameSeconds > LongestRaceSeconds)
                break;
            game.Step();
        }

        var result = new Result(
            race.Vehicles.Count,
            Finished: race.Vehicles.Count(car => car.RaceState.HasFinished),
            race.NumberOfLaps * race.Vehicles.Count,
            respawns,
            frames,
            watch.Elapsed.TotalSeconds,
            GC.GetAllocatedBytesForCurrentThread() - bytesBefore
        );
        var bestLap = race.Vehicles.Min(car => car.RaceState.BestLapTime);
        Console.WriteLine(
            $"{track, -20} finished {result.Finished}/{result.Cars}  respawns {result.Respawns}  best lap {bestLap:F2} s"
        );
        // Done after the result has been read from the cars, since a reset may clear their race
        // state; one more step lets it take effect before the next track.
        race.ResetForRestart();
        game.Step();
        return result;
    }

    private sealed record Result(
        int Cars,
        int Finished,
        int Laps,
        int Respawns,
        int Frames,
        double Seconds,
        long Bytes
    );
}
