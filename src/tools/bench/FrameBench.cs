using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Vantor.Desktop;
using Vantor.Game;
using Vantor.Game.Racing;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Tools.Driving;

namespace Vantor.Tools.Bench;

/// <summary>
/// Frame rate in a window: a six-car race on the busiest seeded track at 1280×720, as fast as it will draw, at both
/// qualities. The player's car is driven by its AI, with the chase camera, the HUD and the controls on show.
/// </summary>
public static class FrameBench
{
    private const int Cars = 6;
    private const float WarmUpSeconds = 3f;
    private const int MeasuredFrames = 900;

    public static Command Create()
    {
        var command = new Command("frame", $"Frames a second of a {Cars}-car race in a 1280x720 window");
        command.SetAction(_ => Console.WriteLine(JsonSerializer.Serialize(Measure())));
        return command;
    }

    private static object Measure()
    {
        var track = Busiest();
        Console.WriteLine($"Racing on {track}");
        var low = Run(track, QualityChoice.Low);
        var normal = Run(track, QualityChoice.Normal);
        return new
        {
            fps_low = Math.Round(low.Fps, 1),
            fps_normal = Math.Round(normal.Fps, 1),
            p99_over_median = Math.Round(Math.Max(low.Spread, normal.Spread), 2),
            peak_rss_mb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024),
        };
    }

    // The one with the most pieces and decorations to draw.
    private static string Busiest()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "tracks");
        return Directory
            .GetFiles(folder, "*.dat")
            .MaxBy(path =>
            {
                var save = TrackSaveSystem.Load(File.ReadAllText(path));
                return save.TrackPieces.Length + save.DecorationPieces.Length;
            })!
            .Split(Path.DirectorySeparatorChar)[^1][..^4];
    }

    private static (double Fps, double Spread) Run(string track, QualityChoice quality)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-bench-");
        try
        {
            using var game = new DesktopGame(
                new GameOptions
                {
                    DataDirectory = folder.FullName,
                    Quality = quality,
                    Size = (1280, 720),
                }
            )
            {
                FixedFrameSeconds = 1f / 60f,
            };
            VantorGame.Install(game.App);
            var driver = new Scripts.Driver(game);
            var race = driver.Await(
                RaceStartup.Begin(new SeededRace(track) { EventType = EventType.Race, Racers = Cars }),
                seconds: 300f
            );
            driver.Until(() => FreeRace.SkipToStart(race), seconds: 120f);
            game.App.Console.Execute("autodrive");
            driver.Wait(WarmUpSeconds);

            var times = new double[MeasuredFrames];
            var watch = Stopwatch.StartNew();
            for (var frame = 0; frame < MeasuredFrames; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                game.Step();
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var fps = MeasuredFrames / watch.Elapsed.TotalSeconds;
            Array.Sort(times);
            var spread = times[(int)(MeasuredFrames * 0.99)] / times[MeasuredFrames / 2];
            Console.WriteLine($"{quality}: {fps:F1} frames a second, median {times[MeasuredFrames / 2]:F1} ms");
            return (fps, spread);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
