/*
 * Measures how smoothly two long lists scroll, and prints the figures as one JSON line. Measure
 * starts a desktop game on a temporary data folder, has Crowd fill it while the front end opens,
 * and hands over to Scroll. Scroll walks one session through four screens in a fixed order, full
 * hub, filtered hub, full board and empty board, and each step starts from the screen the last one
 * left. Frames does the timing for all four, so their figures can be compared.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Vantor.Desktop;
using Vantor.Engine.Input;
using Vantor.Game;
using Vantor.Game.Frontend;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tools.Fixtures;
using Vantor.Tools.Scripts;
using Vantor.Tools.Touring;

namespace Vantor.Tools.Bench;

/// <summary>
/// Frame times in a 1280×720 window while the wheel scrolls the track hub with a hundred cards and a leaderboard with a
/// hundred rows, each beside the same screen empty; and how many of the hub's pictures were fetched before and after.
/// </summary>
public static class SocialBench
{
    /// <summary>
    /// Three sweeps of 120 frames: down, up and down again, with 90 notches in all.
    /// </summary>
    private const int MeasuredFrames = 360;

    // A notch every few frames, down the list and back up again, as a player spins a wheel.
    private const int FramesPerNotch = 4;
    private const int FramesPerSweep = 120;

    public static Command Create()
    {
        var command = new Command("social", "Frame times while scrolling a full and an empty hub and leaderboard");
        command.SetAction(_ => Console.WriteLine(JsonSerializer.Serialize(Measure())));
        return command;
    }

    private static object Measure()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-bench-");
        // The game is declared inside the try, so it is disposed before the finally block deletes
        // the folder it was given.
        try
        {
            using var game = new DesktopGame(new GameOptions { DataDirectory = folder.FullName, Size = (1280, 720) })
            {
                FixedFrameSeconds = 1f / 60f,
            };
            BackendConnection.Open(game.App, null);
            VantorGame.Install(game.App);
            var driver = new Driver(game);
            Crowd.Made made = null!;
            FrontEndStart.OpenQuietly(driver, () => made = Crowd.FillFor(game.App));
            return Scroll(driver, game, made);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static object Scroll(Driver driver, DesktopGame game, Crowd.Made made)
    {
        driver.Click("#TrackCreator");
        var list = FrontendUI.Required.Node.GetInTree<TrackList>().Single();
        driver.Until(() => list.Count >= Crowd.Size, 60f, "a hundred cards").Wait(2f);
        // Counted before the first notch, so that the second count shows what scrolling added.
        var picturesInView = Pictures();
        var hubFull = Frames(driver, game, list.Node.Rect.OnCanvas.Center);
        driver.Wait(2f);
        var picturesAfter = Pictures();

        // These filters have to match none of the crowd's tracks: the wait below ends only when
        // the list is empty.
        driver.Click("#Filter").Wait(0.5f);
        driver.Click("#track_type_Motorsport").Click("#shape_PointToPoint").Click("#maker_players");
        driver.Click("#ApplyFilters").Until(() => list.Count == 0, 30f, "no cards").Wait(1f);
        var hubEmpty = Frames(driver, game, list.Node.Rect.OnCanvas.Center);

        var track = BackendServices.Required.Tracks.GetTrack(made.ShortIds[0]);
        driver.Until(() => !track.IsPending, 30f, "the full board's track");
        TrackCreatorTrackInfoUI.Required.Show(track.Value);
        driver.Click("#Leaderboard");
        var popup = LeaderboardPopupUI.Required;
        driver.Until(() => popup.IsShowingGroupList, 30f, "the groups");
        var buttons = popup.GroupList.Buttons;
        // Single throws unless exactly one group has entries, so the crowd must fill one group of
        // this track and leave at least one other empty for the last measurement.
        driver.Click(
            buttons.Single(button => button.Leaderboard!.LeaderboardEntries.Length > 0).Node.Rect.OnCanvas.Center
        );
        driver.Until(() => popup.Group.Lines.Count == Crowd.Size, 30f, "a hundred rows").Wait(1f);
        var boardFull = Frames(driver, game, popup.Group.Node.Rect.OnCanvas.Center);

        // Leaves the full group, so that the buttons of the group list can be clicked again.
        driver.Key(Key.Escape).Wait(1f);
        var empty = popup.GroupList.Buttons.First(button => button.Leaderboard!.LeaderboardEntries.Length == 0);
        driver.Click(empty.Node.Rect.OnCanvas.Center).Until(() => popup.Group.ShowsNoScores, 30f, "an empty group");
        var boardEmpty = Frames(driver, game, popup.Group.Node.Rect.OnCanvas.Center);

        return new
        {
            hub_full_p50_ms = hubFull.Median,
            hub_full_p99_ms = hubFull.P99,
            hub_empty_p50_ms = hubEmpty.Median,
            hub_empty_p99_ms = hubEmpty.P99,
            board_full_p50_ms = boardFull.Median,
            board_full_p99_ms = boardFull.P99,
            board_empty_p50_ms = boardEmpty.Median,
            board_empty_p99_ms = boardEmpty.P99,
            hub_pictures_in_view = picturesInView,
            hub_pictures_after_scrolling = picturesAfter,
        };

        int Pictures() => FrontendUI.Required.Node.GetInTree<TrackCard>().Count(card => card.HasPicture);
    }

    private static (double Median, double P99) Frames(Driver driver, DesktopGame game, Vector2 over)
    {
        var times = new double[MeasuredFrames];
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            // Integer division numbers the sweeps: frames 0 to 119 give 0 and scroll by -1, 120 to
            // 239 give 1 and scroll by +1, and 240 to 359 give 2 and scroll by -1 again.
            if (frame % FramesPerNotch == 0)
                driver.Wheel(over, frame / FramesPerSweep % 2 == 0 ? -1f : 1f);
            // The clock starts after the wheel event is sent, so a time covers the game's step
            // alone.
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Sorting turns positions into percentiles: of 360 times, index 180 is the median and
        // index 356 the 99th percentile. Multiplying by 99 before dividing by 100 matters, as 99 /
        // 100 is 0 in integers.
        Array.Sort(times);
        return (Math.Round(times[MeasuredFrames / 2], 2), Math.Round(times[MeasuredFrames * 99 / 100], 2));
    }
}
