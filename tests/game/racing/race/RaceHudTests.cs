/*
 * Checks what the race display shows and how steering input is shaped: rank order, nametags, race
 * times, markers, steering buttons, tilt and the time-trial clock. Rules that are plain functions
 * are called with numbers alone. Tests of the time text and the off-screen marker use a bare
 * headless game, and those that need cars, a camera or a running clock enter a seeded race through
 * RaceGame.
 */
using Vantor.Engine.Hosting;
using Vantor.Engine.UI;
using Vantor.Game;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Racing.Race;

public sealed class RaceHudTests
{
    /// <summary>
    /// Dividing by no progress gives NaN while the clock is at zero and infinity once it runs. NaN
    /// must therefore sort first and infinity last, with ordinary times from low to high: 80
    /// against 90 gives -1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 12f, -1)]
    [InlineData(12f, float.NaN, 1)]
    [InlineData(float.PositiveInfinity, 300f, 1)]
    [InlineData(80f, float.PositiveInfinity, -1)]
    [InlineData(80f, 90f, -1)]
    [InlineData(90f, 90f, 0)]
    public void Cars_rank_by_projected_time_with_no_progress_first_at_the_start_and_last_once_the_clock_runs(
        float a,
        float b,
        int order
    ) => Assert.Equal(order, Math.Sign(RaceRankings.Compare(a, b)));

    /// <summary>
    /// Full strength holds from 7 to 30 metres in these cases; beyond that each further 30 metres
    /// takes off 0.25.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(60f, 0.75f)]
    [InlineData(90f, 0.5f)]
    public void A_rivals_nametag_hides_near_the_camera_and_fades_with_the_pack_far_ahead(float metres, float alpha) =>
        Assert.Equal(alpha, Nametag.AlphaAt(metres), 0.001f);

    [Fact]
    public void A_rivals_tag_is_not_drawn_through_the_minimap_or_the_race_time_and_shows_on_open_road()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        var rival = game.Controller.Vehicles.Single(car => !car.IsHumanPlayer);
        var tag = game.Controller.Nametags.Tags.Single();
        // Held where it is put, as no driver or respawn would leave it in the air.
        (rival.Enabled, rival.Body.IsKinematic) = (false, true);

        // Where a car 60 m off would put its tag: under the minimap's middle, under the race time, above the road.
        foreach (var (place, isHidden) in ((string, bool)[])[("minimap", true), ("time", true), ("road", false)])
        {
            // Twenty steps give the alpha time to settle. The car is put back in each one, using
            // the camera as it stands then.
            for (var frame = 0; frame < 20; frame++)
            {
                var point = place switch
                {
                    "minimap" => new Vector2(1156f, 110f),
                    "time" => new Vector2(640f, 52f),
                    _ => new Vector2(640f, 300f),
                };
                var camera = game.Controller.Camera!;
                // The points are in interface units, and the scale turns them into the screen
                // position the camera expects.
                var ray = camera.RayThrough(point * UiSystem.Current.Scale);
                // The car is lowered by 1.9 because its tag floats above it; the tag, not the car,
                // has to fall on the chosen point.
                rival.Body.Teleport(ray.Origin + ray.Direction * 60f - Vector3.Up * 1.9f, rival.Node.Rotation);
                game.Step();
            }

            // The tag counts as shown in all three places, so only its alpha tells a covered tag
            // from a visible one.
            Assert.True(tag.IsShown, place);
            if (isHidden)
                Assert.Equal(0f, tag.Alpha);
            else
                Assert.InRange(tag.Alpha, 0.6f, 0.8f);
        }
    }

    [Theory]
    [InlineData(65.25f, "1:05.250")]
    [InlineData(0.5f, "0:00.500")]
    [InlineData(600f, "10:00.000")]
    public void Race_times_read_in_minutes_seconds_and_milliseconds(float seconds, string text)
    {
        using var game = new HeadlessGame();
        var readout = new Readout(Theme.TextFont);
        // Seconds are padded to two digits and minutes are not: 65.25 reads 1:05.250.
        RaceUI.ShowTime(readout, seconds);
        Assert.Equal(text, readout.PlainText);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 30f, false)]
    [InlineData(0.6f, 0.4f, 10f, false)]
    [InlineData(0.97f, 0.5f, 30f, true)]
    [InlineData(0.5f, 0.5f, -5f, true)]
    public void The_player_marker_sits_over_a_car_in_view_and_at_the_edge_of_the_circle_for_one_out_of_it(
        float x,
        float y,
        float depth,
        bool arrow
    )
    {
        using var game = new HeadlessGame();
        VantorGame.Install(game.App);
        var indicator = game.Add(new OffScreenVehicleIndicatorUI());
        indicator.Show();

        indicator.Place(new Vector2(x, y), depth);

        Assert.Equal(arrow, indicator.IsArrowShown);
        // A negative depth means behind the camera, so the marker drops to the bottom edge though
        // the point is mid-screen. In view, 0.97 lies 0.47 from the centre and is pulled back to
        // 0.45, giving 0.95.
        if (depth < 0f)
            Assert.Equal(new Vector2(0.5f, 0.95f), indicator.MarkerPosition);
        else if (arrow)
            Assert.Equal(new Vector2(0.95f, 0.5f), indicator.MarkerPosition);
        else
            Assert.Equal(new Vector2(x, y), indicator.MarkerPosition);
    }

    /// <summary>
    /// Letting go runs at 6 x 2.65 = 15.9 a second. Going from 0.5 to -1 starts by letting go, so
    /// it takes the fast rate.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.25f, 2.65f)]
    [InlineData(0f, 1f, 0.25f, 15.9f)]
    [InlineData(-1f, 0.5f, 0.25f, 15.9f)]
    public void Steering_buttons_ramp_in_and_let_go_six_times_faster(
        float target,
        float from,
        float sensitivity,
        float ratePerSecond
    )
    {
        var after = ManualSteeringDrivingInputUI.Smooth(from, target, sensitivity, seconds: 0.01f);
        Assert.Equal(ratePerSecond * 0.01f, MathF.Abs(after - from), 0.001f);
    }

    [Fact]
    public void Tilt_saturates_at_the_end_of_its_range_which_narrows_with_sensitivity()
    {
        var tilt = new AccelerometerDrivingInputUI("Tilt", Curve.Linear(0f, 0f, 1f, 1f));

        // At a sensitivity of 0.4 the range ends at 66: half of that steers 0.5, and -120 is held
        // at -1.
        Assert.Equal(1f, tilt.SteeringFor(66f, 0.4f), 0.001f);
        Assert.Equal(-1f, tilt.SteeringFor(-120f, 0.4f), 0.001f);
        Assert.Equal(0.5f, tilt.SteeringFor(33f, 0.4f), 0.001f);
    }

    [Fact]
    public void A_time_trial_clock_stays_hidden_until_set_up_then_runs_with_the_players_race_time()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { EventType = EventType.TimeTrial, Laps = 1 });
        var clock = game.Controller.TimeTrialUI;
        game.UntilRacing();
        Assert.False(clock.IsShowing);

        clock.Setup(game.Player);
        game.RunFor(2.5f);

        Assert.True(clock.IsShowing);
        // The prefix leaves the milliseconds open; the next check compares the whole text with the
        // player's race time.
        Assert.StartsWith("0:02.", clock.Shown);
        Assert.Equal(TimeUtils.SecondsToMinutesSecondsMillisecondsString(game.Player.RaceState.RaceTime), clock.Shown);
        clock.Hide();
        Assert.False(clock.IsShowing);
    }

    [Fact]
    public void The_marker_over_the_players_car_belongs_to_the_room_view_and_shows_only_while_the_cars_race()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        // The race adds no such marker by itself, so the test hangs one on the car.
        Assert.Empty(game.Player.Node.GetInTree<HumanPlayerWorldSpaceIndicator>());

        var marker = game.Player.Node.AddChild(HumanIndicator.Build());
        game.Step(2);
        var distance = Vector3.Distance(marker.Node.Position, game.Controller.Camera!.Node.Position);
        Assert.True(marker.Enabled);
        Assert.Equal(HumanPlayerWorldSpaceIndicator.ScaleAt(distance), marker.Node.LocalScale.X, 0.001f);
        Assert.InRange(marker.Node.LocalScale.X, 0.5f, 0.7f);
        // From beside a table in the room, hundreds of metres off, it keeps its size on screen.
        Assert.Equal(1f, HumanPlayerWorldSpaceIndicator.ScaleAt(60f));
        // Scale grows with distance here: four times as far as 60 gives four times the size.
        Assert.Equal(4f, HumanPlayerWorldSpaceIndicator.ScaleAt(240f));

        game.App.Console.Execute("complete_race 1");
        game.Step(2);
        // The marker is still on the car once the race is completed, and is only disabled.
        Assert.False(marker.Enabled);
    }
}
