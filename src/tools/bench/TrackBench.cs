/*
 * Times track loading and editing without a window, and prints a description of the tracks
 * followed by a line of JSON. Run first has TrackBuilder make a small and a large serpentine save,
 * which stays outside the timings. It then loads each save repeatedly into the one shared layout,
 * and last adds pieces to whatever that layout holds. Median does the timing for all three, and
 * Driver.Await runs each task to its end before the clock is read.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Vantor.Engine.Hosting;
using Vantor.Game;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Tools.Bake;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Bench;

/// <summary>How long a player waits for a track: for a whole one to be built, and for a piece to be added in the editor.</summary>
public static class TrackBench
{
    /// <summary>
    /// Odd, so that one run is the middle one: index 7 / 2 = 3, the fourth shortest.
    /// </summary>
    private const int Runs = 7;
    /// <summary>
    /// Must equal the 17 pieces of Row plus the 3 that Serpentine appends for the turn. Serpentine
    /// divides by it to get the number of rows, so 40 pieces make 2 rows and 160 make 8; a
    /// remainder would be dropped.
    /// </summary>
    private const int PiecesInRow = 20;

    // A row out and a turn, then a row back and a turn the other way: 20 pieces each, about 750 m of road.
    private static readonly string[] Row =
    [
        "Straight",
        "Boost",
        "Straight",
        "Ramp",
        "Straight",
        "Ramp reversed",
        "Straight",
        "SBendLeft",
        "Straight",
        "Hump",
        "Straight",
        "SBendRight",
        "Straight",
        "Tunnel",
        "Straight",
        "Straight",
        "Straight",
    ];

    public static Command Create()
    {
        var command = new Command("track", "Time building a track and adding a piece to it, terrain included");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        using var game = new HeadlessGame();
        VantorGame.Install(game.App);
        var driver = new Driver(game);
        var layout = new TrackStage(driver).Layout;
        var small = driver.Await(TrackBuilder.Build(layout, Serpentine(pieces: 40, decorations: 60)));
        var large = driver.Await(TrackBuilder.Build(layout, Serpentine(pieces: 160, decorations: 240)));

        // The large track goes first and the small one last, because the edits that follow work on
        // the track loaded last. Swapping these lines would time edits on the track of 160 pieces.
        var largeBuild = Median(() => Build(driver, layout, large));
        var smallBuild = Median(() => Build(driver, layout, small));
        var edit = Median(() => AddPiece(driver, layout));
        Console.WriteLine($"Built {Describe(small)}, and {Describe(large)}");
        Console.WriteLine(
            JsonSerializer.Serialize(
                new
                {
                    build_ms_40 = smallBuild,
                    build_ms_160 = largeBuild,
                    edit_ms = edit,
                }
            )
        );
    }

    private static string Describe(TrackSave save) =>
        $"{save.TrackPieces.Length} pieces with {save.DecorationPieces.Length} decorations";

    // The rows lie far enough apart that each has land of its own to build.
    private static TrackDesign Serpentine(int pieces, int decorations) =>
        new()
        {
            Name = "Serpentine",
            Road =
            [
                .. from row in Enumerable.Range(0, pieces / PiecesInRow)
                let way = row % 2 == 0 ? "" : " reversed"
                from piece in Row.Concat(["WideBend" + way, "Straight", "Bend" + way])
                select piece,
            ],
            Groves = [new Grove(["Broadleaf", "Pine", "Palm", "Rock", "House", "Hotel"], 0f, pieces, decorations)],
        };

    private static void Build(Driver driver, TrackLayout layout, TrackSave save) =>
        driver.Await(layout.Load(save, centerTrack: true));

    /// <summary>
    /// Nothing here takes the piece away again, so each run edits the track as the run before left
    /// it. The seed is the same each time, and the time includes the instant update of the heights.
    /// </summary>
    private static void AddPiece(Driver driver, TrackLayout layout)
    {
        driver.Await(TrackBuilder.AddPiece(layout, TrackType.Arcade, "LongStraight", seed: 1));
        driver.Await(layout.TrackHasChanged(updateHeightsInstantly: true));
    }

    /// <summary>
    /// A median keeps one slow run, such as the first with its JIT compilation, from moving the
    /// result as it would a mean.
    /// </summary>
    private static double Median(Action work)
    {
        var times = new double[Runs];
        for (var run = 0; run < Runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Math.Round(times.Order().ElementAt(Runs / 2), 1);
    }
}
