/*
 * Measures how fast a race is drawn in a window, and how much memory it takes. Without options the
 * command acts as a parent: it starts one child process for each run and merges their figures.
 * With --quality it is such a child: it picks the busiest track, races on it, times each frame and
 * prints its figures as the last line, which BenchChild reads back. The only link between the two
 * is that JSON line, so nothing may be printed after it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Desktop;
using Vantor.Desktop.Rendering;
using Vantor.Game;
using Vantor.Game.Racing;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Server;
using Vantor.Tools.Driving;

namespace Vantor.Tools.Bench;

/// <summary>
/// Frame rate in a window: a six-car race on the busiest seeded track at 1280×720, as fast as it will draw, at both
/// qualities, each in a process of its own. The player's car is driven by its AI, with the chase camera, the HUD and
/// the controls on show.
/// </summary>
public static class FrameBench
{
    private const int Cars = 6;
    private const float WarmUpSeconds = 3f;
    /// <summary>
    /// Also the length of the arrays in Steps, and the base of the percentile: of 900 sorted
    /// frames, the slowest 1% starts at index 891.
    /// </summary>
    private const int MeasuredFrames = 900;
    private const long Megabyte = 1024 * 1024;

    public static Command Create()
    {
        var quality = new Option<QualityChoice?>("--quality")
        {
            Description = "Measure one quality in this process and print its own figures",
        };
        // Read only when --quality is given; the parent run starts its own server for the third
        // race.
        var server = new Option<string?>("--server") { Description = "With --quality: race against this server" };
        var command = new Command("frame", $"Frames a second of a {Cars}-car race in a 1280x720 window")
        {
            quality,
            server,
        };
        // The presence of --quality decides the role, and the value is serialized as whatever type
        // comes back, so the child prints a Figures and the parent its merged summary.
        command.SetAction(parsed =>
            Console.WriteLine(
                JsonSerializer.Serialize(
                    parsed.GetValue(quality) is { } one
                        ? Measure(Busiest(), one, parsed.GetValue(server) is { } address ? new Uri(address) : null)
                        : MeasureBoth()
                )
            )
        );
        return command;
    }

    // Each quality runs in a process of its own, as a player's game does: the peak memory of one game is not
    // inflated by what the other left behind in the native heaps. A third race, against a server in this process,
    // tells how much of a game's memory is the server that it carries.
    private static object MeasureBoth()
    {
        // The runs follow one another, as each call waits for its child to exit, so they do not
        // compete for the processor or the graphics card.
        var low = RunChild(QualityChoice.Low);
        var normal = RunChild(QualityChoice.Normal);
        var apart = RaceAgainstServerApart(QualityChoice.Normal);
        // A peak spreads by some 30 MB from run to run, so what the server adds is only seen beyond that.
        Console.WriteLine(
            $"Of the normal game's {normal.PeakRssMb} MB at its peak: textures {normal.TexturesMb} MB, meshes "
                + $"{normal.MeshesMb} MB, the pictures the world is drawn into {normal.PicturesMb} MB, "
                + $"{normal.ShaderPrograms} shader programs, managed heap {normal.ManagedMb} MB; the rest is the runtime, the code, the "
                + $"graphics driver, the window and the server inside the game: raced against a server apart, the game "
                + $"peaks at {apart.PeakRssMb} MB"
        );
        // Takes the worse of the two qualities for spread and memory: peaks of 400 and 520 MB
        // report 520. The race against the server apart only feeds the text above.
        return new
        {
            fps_low = low.Fps,
            fps_normal = normal.Fps,
            p99_over_median = Math.Max(low.Spread, normal.Spread),
            peak_rss_mb = Math.Max(low.PeakRssMb, normal.PeakRssMb),
        };
    }

    /// <summary>
    /// Hosts the server in this process while the race runs in a child, so the child's peak memory
    /// leaves the server out. The blocking waits keep the command synchronous.
    /// </summary>
    private static Figures RaceAgainstServerApart(QualityChoice quality)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-bench-server-");
        try
        {
            // Port 0 lets the system choose a free port, so the child has to be told the address
            // that the started backend reports.
            var backend = Backend
                .StartAsync(
                    new BackendOptions
                    {
                        DataDirectory = folder.FullName,
                        ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
                        Port = 0,
                    }
                )
                .GetAwaiter()
                .GetResult();
            try
            {
                return BenchChild.Run<Figures>(
                    $"The {quality} run against a server apart",
                    "frame",
                    "--quality",
                    $"{quality}",
                    "--server",
                    backend.Address
                );
            }
            finally
            {
                // The server has to be stopped before the outer block deletes the data folder that
                // it was given.
                backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Must run in a fresh process to mean anything for memory, since the peak working set covers
    /// the whole life of the process, loading included, and never falls.
    /// </summary>
    private static Figures Measure(string track, QualityChoice quality, Uri? server)
    {
        Console.WriteLine($"Racing on {track}");
        var (fps, spread, held) = Run(track, quality, server);
        // Sizes are divided as whole numbers, so 1.9 MB is given as 1. The managed heap size is
        // the one recorded at the last garbage collection.
        return new Figures(
            Math.Round(fps, 1),
            Math.Round(spread, 2),
            Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte,
            held.TextureBytes / Megabyte,
            held.MeshBytes / Megabyte,
            held.PictureBytes / Megabyte,
            held.ShaderPrograms,
            GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte
        );
    }

    /// <summary>
    /// Passes the quality by its enum name, which the option of the same command parses back in the
    /// child.
    /// </summary>
    private static Figures RunChild(QualityChoice quality) =>
        BenchChild.Run<Figures>($"The {quality} run", "frame", "--quality", $"{quality}");

    /// <summary>
    /// Written by the child and read by the parent, so these JSON names serve both directions and a
    /// change applies to both at once.
    /// </summary>
    private sealed record Figures(
        [property: JsonPropertyName("fps")] double Fps,
        [property: JsonPropertyName("p99_over_median")] double Spread,
        [property: JsonPropertyName("peak_rss_mb")] long PeakRssMb,
        [property: JsonPropertyName("textures_mb")] long TexturesMb,
        [property: JsonPropertyName("meshes_mb")] long MeshesMb,
        [property: JsonPropertyName("pictures_mb")] long PicturesMb,
        [property: JsonPropertyName("shader_programs")] int ShaderPrograms,
        [property: JsonPropertyName("managed_mb")] long ManagedMb
    );

    /// <summary>Each frame's steps, as the game's meter saw them.</summary>
    private sealed class Steps(int frames)
    {
        /// <summary>
        /// One row for each timed step, in the order update, cull, submit, interface, present.
        /// ToString and Over read the rows by the same indexes, so a change of order has to be made
        /// in all three places.
        /// </summary>
        private readonly double[][] _ms = [.. Enumerable.Range(0, 5).Select(_ => new double[frames])];
        private readonly double[] _draws = new double[frames];
        private readonly double[] _triangles = new double[frames];
        private readonly double[] _shadowMaps = new double[frames];

        /// <summary>
        /// The frame number must be below the count given to the constructor, and must match the
        /// index of that frame's time in the array later given to Over.
        /// </summary>
        public void Record(int frame, FrameMeter meter)
        {
            _ms[0][frame] = meter.UpdateMs;
            _ms[1][frame] = meter.CullMs;
            _ms[2][frame] = meter.SubmitMs;
            _ms[3][frame] = meter.InterfaceMs;
            _ms[4][frame] = meter.PresentMs;
            _draws[frame] = meter.DrawCalls;
            _triangles[frame] = meter.Triangles;
            _shadowMaps[frame] = meter.ShadowMaps;
        }

        /// <summary>The median of each.</summary>
        public override string ToString() =>
            $"update {Median(_ms[0]):F1} ms, draw list {Median(_ms[1]):F1} ms, OpenGL {Median(_ms[2]):F1} ms, "
            + $"interface {Median(_ms[3]):F1} ms, waiting {Median(_ms[4]):F1} ms; "
            + $"{Median(_draws):F0} draw calls, {Median(_triangles) / 1000:F0}k triangles a frame; "
            + $"{_shadowMaps.Count(maps => maps > 1)} frames drew a shadow map of their own besides the one ahead";

        /// <summary>The mean of each over the frames that took at least the given time: where a slow frame's time went.</summary>
        public string Over(double[] times, double slowest)
        {
            // Averaging an empty list throws, so the threshold has to be reached by at least one
            // frame. The caller takes it from the same times, which guarantees that.
            int[] slow = [.. Enumerable.Range(0, times.Length).Where(frame => times[frame] >= slowest)];
            double Mean(double[] values) => slow.Average(frame => values[frame]);
            return $"update {Mean(_ms[0]):F1} ms, draw list {Mean(_ms[1]):F1} ms, OpenGL {Mean(_ms[2]):F1} ms, "
                + $"interface {Mean(_ms[3]):F1} ms, waiting {Mean(_ms[4]):F1} ms; "
                + $"{Mean(_draws):F0} draw calls, {Mean(_triangles) / 1000:F0}k triangles, {Mean(_shadowMaps):F1} shadow "
                + $"maps, over {slow.Length} frames";
        }

        /// <summary>
        /// Sorts a copy, because Over still needs the values in frame order. With an even count it
        /// takes the upper of the two middle values: index 450 of 900.
        /// </summary>
        private static double Median(double[] values)
        {
            var sorted = values.ToArray();
            Array.Sort(sorted);
            return sorted[sorted.Length / 2];
        }
    }

    // The one with the most pieces and decorations to draw.
    private static string Busiest()
    {
        // The folder needs at least one .dat file. The winner's path is cut down to its last part
        // without the four characters of the extension, so "oval.dat" becomes "oval", the id that
        // SeededRace takes.
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "tracks");
        return Directory
            .GetFiles(folder, "*.dat")
            .MaxBy(path =>
            {
                // Each save is parsed only to count its pieces. A track of 40 road pieces and 300
                // decorations scores 340; on a tie the first file found wins.
                var save = TrackSaveSystem.Load(File.ReadAllText(path));
                return save.TrackPieces.Length + save.DecorationPieces.Length;
            })!
            .Split(Path.DirectorySeparatorChar)[^1][..^4];
    }

    /// <summary>What the graphics device held at the end of the race.</summary>
    private sealed record Held(long TextureBytes, long MeshBytes, long PictureBytes, int ShaderPrograms);

    private static (double Fps, double Spread, Held Held) Run(string track, QualityChoice quality, Uri? server)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-bench-");
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its data folder. The frame step is fixed at 1/60 second, while the frame rate below
            // comes from real time.
            using var game = new DesktopGame(
                new GameOptions
                {
                    DataDirectory = folder.FullName,
                    Quality = quality,
                    Size = (1280, 720),
                    Server = server,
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
            // Given only once the race has been skipped to its start, when the player's car is
            // there to be handed to its AI.
            game.App.Console.Execute("autodrive");
            // Keeps the first seconds of driving, with their first use of shaders and code, out of
            // the measured frames.
            driver.Wait(WarmUpSeconds);

            var times = new double[MeasuredFrames];
            var steps = new Steps(MeasuredFrames);
            var watch = Stopwatch.StartNew();
            // The process is looked up afresh for each reading, as a Process object keeps the
            // values it has already fetched.
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            for (var frame = 0; frame < MeasuredFrames; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                game.Step();
                // Covers the whole step, waiting to present included, so these times relate to the
                // frame rate and not to processor work alone.
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                steps.Record(frame, game.Host.Meter);
            }
            var fps = MeasuredFrames / watch.Elapsed.TotalSeconds;
            // Sums the time of all threads, so it can exceed the length of a frame: 9000 ms over
            // 900 frames is 10 ms a frame, even if each took only 8.
            var work = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / MeasuredFrames;
            Console.WriteLine($"{quality}: {work:F1} ms of processor time a frame");
            var sorted = times.Order().ToArray();
            // Index 891 leaves nine frames at or above this time, or more if some are equal to it.
            var slowest = sorted[(int)(MeasuredFrames * 0.99)];
            // A slow frame of 12 ms against a median of 8 gives 1.5; perfectly even frames would
            // give 1.
            var spread = slowest / sorted[MeasuredFrames / 2];
            Console.WriteLine($"{quality}: {fps:F1} frames a second, median {sorted[MeasuredFrames / 2]:F1} ms");
            Console.WriteLine($"{quality}: {steps}");
            Console.WriteLine($"{quality}: the slowest 1%, {slowest:F1} ms or more: {steps.Over(times, slowest)}");
            // Read before the game is disposed, and copied into Held so that the figures outlast
            // it.
            var meter = game.Host.Meter;
            Console.WriteLine($"{quality}: {meter.ShaderPrograms} shader programs compiled");
            return (
                fps,
                spread,
                new Held(meter.TextureBytes, meter.MeshBytes, meter.PictureBytes, meter.ShaderPrograms)
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
