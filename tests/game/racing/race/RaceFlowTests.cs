/*
 * Plays seeded races in a headless game and checks what surrounds the driving: intro, countdown,
 * pause, restart, leaving, opponents, AI pace, minimap and render quality. A test enters a
 * RaceGame, usually goes on to the start with UntilRacing, acts through keys or controller calls,
 * and reads the outcome from the controller, its UI or statics such as Time and MiniMap. Tests
 * that need the moments before the start step there themselves, with Skip ending the intro.
 * Recorded produces the AI-driven lap that the ghost tests race against.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;
using Vantor.Tools.Driving;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Racing.Race;

public sealed class RaceFlowTests
{
    [Theory]
    [InlineData("first-lap")]
    [InlineData("palm-loop")]
    [InlineData("harbour-ring")]
    public void A_beginner_on_the_arrow_keys_who_reacts_late_finishes_without_a_respawn(string track)
    {
        using var game = new RaceGame(new SeededRace(track) { Laps = 1 });
        game.UntilRacing();
        var car = game.Player;
        var respawns = 0;
        // Attached once racing has begun, so only respawns during the run are counted.
        car.OnRespawnStarted += () => respawns++;
        car.Node.Add(new ArrowKeyDriver(car));

        game.RunUntil(() => game.Controller.State == RaceController.RaceState.Finished, seconds: 240f);

        Assert.Equal(0, respawns);
        Assert.True(car.RaceState.HasFinished);
        var run = game.Controller.PlayerRecording!;
        // One frame steered beyond 0.2 is enough to show that the key driver's turning reached the
        // recording.
        Assert.Contains(Enumerable.Range(0, run.Length), frame => MathF.Abs(run.GetFrame(frame).Steering) > 0.2f);

        Assert.True(RaceFinishedUI.Required.IsShowing);
        // Crossing the line hands the car to the AI while time keeps its full scale, and the eight
        // seconds run below depend on both.
        Assert.True(car.VehicleAI.Enabled);
        Assert.Equal(1f, Time.Scale);

        // The run goes on being recorded past the line, at the same pace as before it.
        game.RunFor(8f);
        Vantor.Tests.Game.Racing.Recordings.RecordingGaps.AssertKeptApart(run, track);
    }

    [Fact]
    public void A_race_against_the_AI_fills_the_grid_puts_the_player_at_the_back_and_ranks_every_car()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 6 });
        game.UntilRacing();
        // Gives the AI cars time to get above the speed of 5 asked for at the end.
        game.RunFor(8f);

        var controller = game.Controller;
        Assert.Equal(6, controller.NumberOfRacers);
        Assert.Single(controller.Vehicles, car => car.IsHumanPlayer);
        Assert.EndsWith("(human) " + game.Player.VehicleConfig.Identifier, game.Player.Node.Name);
        // Grid places in the name count from zero, so with six racers the 5 is the last one.
        Assert.StartsWith("Vehicle 5", game.Player.Node.Name);
        // The ranks are sorted before comparing. This shows that each of 1 to 6 is held once, not
        // which car holds it.
        Assert.Equal(
            [1, 2, 3, 4, 5, 6],
            controller.Vehicles.Select(car => controller.RaceRankings!.GetRank(car)).Order()
        );
        Assert.All(controller.Vehicles.Where(car => !car.IsHumanPlayer), car => Assert.True(car.Speed > 5f));
    }

    [Fact]
    public void One_press_of_the_back_key_pauses_and_the_next_resumes_after_a_real_time_countdown()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        game.RunFor(1f);

        game.Press(Key.Escape);
        Assert.True(game.Controller.PauseUI.IsShowing);
        Assert.Equal(0f, Time.Scale);
        var raceTime = game.Player.RaceState.RaceTime;

        game.Press(Key.Escape);
        Assert.False(game.Controller.PauseUI.IsShowing);
        // Closing the menu does not start time again; the scale stays 0 until the count is over.
        Assert.Equal(0f, Time.Scale);
        Assert.Equal("2", game.Controller.CountdownUI.Shown);

        // Real time goes on while the scale is 0, so it can measure the count of about two seconds
        // where game time could not.
        var resumedAt = Time.Real;
        game.RunUntil(() => Time.Scale == 1f, seconds: 5f);
        Assert.InRange(Time.Real - resumedAt, 1.9f, 2.1f);
        // The two seconds of counting must not leak into the race clock, which may differ from its
        // paused value by 0.05 at most.
        Assert.Equal(raceTime, game.Player.RaceState.RaceTime, 0.05f);
    }

    [Fact]
    public void The_go_word_gives_way_to_the_pause_menu_and_the_resume_count_follows_it()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        Assert.Equal("GO!", game.Controller.CountdownUI.Shown);

        // Pressed with no running time after the start. The word goes by itself within 1.2
        // seconds, and the test would then show nothing about the pause menu.
        game.Press(Key.Escape);
        Assert.True(game.Controller.PauseUI.IsShowing);
        Assert.Equal("", game.Controller.CountdownUI.Shown);

        game.Press(Key.Escape);
        Assert.Equal("2", game.Controller.CountdownUI.Shown);
    }

    [Fact]
    public void Pausing_in_the_countdown_resumes_at_once()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        // Skip returns false each time, so the state alone ends the wait; the call is there to end
        // the intro as the condition is polled.
        game.RunUntil(() => game.Controller.State == RaceController.RaceState.WaitingToStart || Skip(game), 60f);

        game.Press(Key.Escape);
        Assert.Equal(0f, Time.Scale);
        game.Press(Key.Escape);

        // No resume count is needed here, unlike a pause in mid-race, because the start countdown
        // still lies ahead.
        Assert.Equal(1f, Time.Scale);
        Assert.False(game.Controller.PauseUI.IsShowing);
    }

    [Fact]
    public void The_countdown_shows_4_for_half_a_second_then_3_2_1_and_go()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.RunUntil(() => game.Controller.State == RaceController.RaceState.WaitingToStart || Skip(game), 60f);
        var start = game.Controller.TimeOfRaceStart;
        var shown = new List<string>();
        game.RunUntil(
            () =>
            {
                // The text is polled over and over but added only when it differs from the last
                // entry, which leaves the sequence of changes. The empty list is tested first, as
                // it has no last entry to compare with.
                if (shown.Count == 0 || shown[^1] != game.Controller.CountdownUI.Shown)
                    shown.Add(game.Controller.CountdownUI.Shown);
                // Running 1.2 seconds past the start lets GO! give way to the empty text, the last
                // entry expected.
                return Time.Game > start + 1.2f;
            },
            10f
        );

        Assert.Equal(["4", "3", "2", "1", "GO!", ""], shown);
    }

    [Fact]
    public void The_players_marker_is_up_while_the_cars_race_and_comes_down_with_the_race_interface()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        // Read straight after the race is entered and before UntilRacing, so the marker has to be
        // down until the cars go.
        Assert.False(game.Controller.OffScreenIndicator.Node.IsActiveSelf);

        game.UntilRacing();
        game.RunFor(1f);
        Assert.True(game.Controller.OffScreenIndicator.Node.IsActiveSelf);

        game.Controller.QuitRace();
        Assert.False(game.Controller.OffScreenIndicator.Node.IsActiveSelf);
    }

    [Theory]
    [InlineData("palm-loop")]
    [InlineData("canyon-run")]
    [InlineData("harbour-ring")]
    public void Every_track_type_shows_a_minimap_that_follows_the_player(string track)
    {
        using var game = new RaceGame(new SeededRace(track) { Racers = 2 });
        game.UntilRacing();
        var map = MiniMap.Required;
        // Taken before the key driver is added, as the point from which the movement is measured.
        var start = map.PlayerPosition;
        game.Player.Node.Add(new ArrowKeyDriver(game.Player));
        game.RunFor(4f);

        Assert.True(map.IsSetUp);
        Assert.True(game.Controller.DrivingUI.Node.GetInTree<MiniMapUI>().Single().Node.IsActive);
        Assert.True(Vector2.Distance(start, map.PlayerPosition) > 5f);
        // The map turns with the player, so the whole track must fit its round window at every heading.
        Assert.All(map.Points, point => Assert.InRange(Vector2.Distance(point, map.Centre), 0f, map.Extent + 0.01f));
    }

    [Fact]
    public void The_minimap_shows_what_carries_an_icon_which_lies_level_and_goes_with_its_car()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 3 });
        game.UntilRacing();
        var map = MiniMap.Required;
        Assert.Equal(3, map.Icons.Count);
        // Compared as sets, so the order of the icons does not matter. Together with the count of
        // 3 this gives each car exactly one icon.
        Assert.True(game.Controller.Vehicles.ToHashSet().SetEquals(map.Icons.Select(icon => icon.Vehicle!)));

        var stand = game.Controller.Node.AddChild(new Node("Stand"));
        // Turned about all three axes, so that an icon which merely copied its parent would not
        // lie level.
        stand.Rotation = Quaternion.Euler(20f, 40f, 25f);
        var marker = stand.AddChild(new MiniMapIcon());
        // The icon is looked up only after a step, which gives it the chance to join the map and
        // take its pose.
        game.Step();
        Assert.Contains(marker, map.Icons);
        Assert.Null(marker.Vehicle);
        // The icon keeps the stand's forward direction, pitch included, and drops only the roll:
        // its own X axis must have no height.
        Assert.True(Vector3.Distance(stand.Forward, marker.Node.Forward) < 1e-4f);
        Assert.Equal(0f, marker.Node.ToWorldDirection(Vector3.UnitX).Y, 1e-4f);

        game.Controller.QuitRace();
        game.Step();
        // Quitting takes the cars and their icons away. The marker hangs on a stand and has no
        // vehicle, so it alone remains.
        Assert.Equal([marker], map.Icons);
    }

    [Fact]
    public void Keys_held_when_the_window_loses_focus_are_let_go()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        // Only the press is posted, never a release, so the key counts as held until something
        // else lets it go.
        game.App.Input.Post(new KeyEvent(Key.Up, true));
        game.RunFor(3f);
        var speed = game.Player.Speed;

        game.App.Input.Post(new FocusEvent(false));
        game.RunFor(3f);

        // The first check keeps the second meaningful: the car must have been above 15 for a drop
        // of more than 5 to show that the throttle was let go.
        Assert.True(speed > 15f);
        Assert.True(game.Player.Speed < speed - 5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_P_key_freezes_the_race_only_for_a_developer(bool isDeveloper)
    {
        // The developer flag is fixed when the host is built, so each case needs a game of its
        // own.
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 }, isDeveloper);
        game.UntilRacing();

        game.Press(Key.P);

        Assert.Equal(isDeveloper ? 0f : 1f, Time.Scale);
    }

    [Fact]
    public void A_ghost_duel_races_the_recording_and_a_recording_that_cannot_be_placed_is_left_out()
    {
        // The lap is recorded in a game that is already disposed when the duel starts.
        var lap = Recorded("palm-loop");
        using var game = new RaceGame(
            new SeededRace("palm-loop")
            {
                EventType = EventType.TimeTrial,
                Laps = 1,
                Opponent = PlaySession.PlaySessionOpponent.OfRecording(lap, "Ghost"),
            }
        );
        game.UntilRacing();
        game.RunFor(5f);

        var ghost = Assert.Single(game.Controller.Vehicles, car => car.IsGhost);
        Assert.True(ghost.Speed > 5f);
        // The ghost sits outside the controller's tree, which is why its destruction after
        // QuitRace and one step is checked separately.
        Assert.Null(ghost.Node.GetInParents<RaceController>());

        game.Controller.QuitRace();
        game.Step();
        Assert.True(ghost.IsDestroyed);

        using var broken = new RaceGame(
            new SeededRace("palm-loop")
            {
                EventType = EventType.TimeTrial,
                Opponent = PlaySession.PlaySessionOpponent.OfRecording(
                    new VehicleRecording("vehicle_34", 1, spawnPointIndex: 7),
                    "Ghost"
                ),
            }
        );
        // A ghost that cannot be placed must not hold up the start: this recording asks for spawn
        // point 7, and the race still has to reach the racing state without it.
        broken.UntilRacing();
        Assert.DoesNotContain(broken.Controller.Vehicles, car => car.IsGhost);
    }

    [Fact]
    public void The_rival_of_a_time_trial_races_under_its_own_name_and_is_introduced_on_its_side_of_the_grid()
    {
        var lap = Recorded("palm-loop");
        var rival = new PlaySession.PlaySessionOpponent("u-7", "KX7", "Mika", 900, 45, "GB_ENG", "", 61f, lap);
        using var game = new RaceGame(
            new SeededRace("palm-loop") { EventType = EventType.TimeTrial, Opponent = rival }
        );
        var controller = game.Controller;
        // Waits for the introduction itself, since UntilRacing would skip past it.
        game.RunUntil(() => controller.TimeTrialPreRaceUI.IsShowing, seconds: 60f);

        var ghost = Assert.Single(controller.Vehicles, car => car.IsGhost);
        // The ghost car must carry the rival's own details; 900 are the trophies of the player and
        // 45 those of the vehicle.
        Assert.Equal(
            ("Mika", "u-7", 900, 45, "GB_ENG"),
            (ghost.PlayerName, ghost.PlayerId, ghost.PlayerTrophies, ghost.VehicleTrophies, ghost.PlayerRegion)
        );
        var card = controller.TimeTrialPreRaceUI;
        // The recording's spawn point decides the sides. Index 0 puts the rival on the right card
        // and the player on the left, and any other index the other way round.
        var (rivalSide, playerSide) =
            lap.SpawnPointIndex == 0
                ? (card.RightPlayerUI, card.LeftPlayerUI)
                : (card.LeftPlayerUI, card.RightPlayerUI);
        Assert.Equal("Mika", rivalSide.PlayerName);
        Assert.EndsWith("45", rivalSide.TrophiesText);
        Assert.Equal(controller.PlayerVehicle!.PlayerName, playerSide.PlayerName);
        // The card must show a readable car name, not a raw identifier such as vehicle_5.
        Assert.DoesNotContain("vehicle_", rivalSide.VehicleText);
    }

    [Fact]
    public void Scenery_that_turns_does_so_freely_in_the_intro_and_with_the_race_clock_from_the_countdown_on()
    {
        using var game = new RaceGame(new SeededRace("palm-loop"));
        var controller = game.Controller;
        var rotor = TrackLayout.Required.Node.GetInTree<AnimationRaceTimeSync>().First();
        game.RunUntil(() => controller.IntroCameraUI.IsShowing, seconds: 60f);
        var before = rotor.Angle;
        game.RunFor(0.5f);
        // In the intro only a change of angle is asked for, as the rotor is not yet tied to the
        // race clock.
        Assert.NotEqual(before, rotor.Angle);

        // Skip is left out, so the intro plays to its end within the 60 seconds.
        game.RunUntil(() => controller.State == RaceController.RaceState.WaitingToStart, seconds: 60f);
        // The first moment lies a second before the start, so a negative race time is covered too.
        // The moments must rise, because each wait can only run time forward.
        foreach (var moment in (float[])[-1f, 0.5f, 2f])
        {
            game.RunUntil(() => Time.Game - controller.TimeOfRaceStart >= moment, seconds: 30f);
            // The race time is read again after this step, so that it belongs to the same step as
            // the angle. The wait ends at or after the moment, not exactly on it.
            game.Step();
            var raceTime = Time.Game - controller.TimeOfRaceStart;
            Assert.Equal(AnimationRaceTimeSync.AngleAtRaceTime(raceTime, rotor.DegreesPerSecond), rotor.Angle, 3);
        }
    }

    [Fact]
    public void A_restart_mid_race_puts_the_same_line_up_back_on_the_grid_with_no_intro()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 4 });
        game.UntilRacing();
        // Sorted by name, so the comparison after the restart is about who races and not about who
        // stands where.
        string[] lineUp = [.. game.Controller.Vehicles.Select(car => car.PlayerName).Order()];
        game.RunFor(3f);

        // The restart is asked for from the open menu, with time stopped; the last check makes
        // sure that it set time going again.
        game.Press(Key.Escape);
        game.Controller.PauseUI.RestartRace();
        // Skip is not used in this wait, as it would hide the very intro that the next check has
        // to rule out.
        game.RunUntil(() => game.Controller.State == RaceController.RaceState.WaitingToStart, 30f);

        Assert.False(game.Controller.IntroCameraUI.IsShowing);
        Assert.Equal("4/4", game.Controller.RaceUI.ShownPosition);
        Assert.Equal(lineUp, game.Controller.Vehicles.Select(car => car.PlayerName).Order());
        Assert.Equal(0f, game.Player.RaceState.ProgressionDistance);
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData("Buttons")]
    [InlineData("Steering Wheel")]
    [InlineData("Tilt")]
    public void Every_control_scheme_drives_on_the_arrow_keys(string scheme)
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        // Chosen before racing begins; the driving UI must then come up with the panel of this
        // scheme.
        GameSettings.CurrentControlScheme = ControlSchemeConfigs.Instance.GetControlSchemeConfig(scheme)!;
        game.UntilRacing();
        Assert.Equal(scheme, game.Controller.DrivingUI.CurrentPanel!.ControlScheme!.Name);

        game.App.Input.Post(new KeyEvent(Key.Up, true));
        game.RunFor(2f);
        // Up is still held, so the car steers under power. The 0.6 seconds let schemes that ramp
        // their steering get past 0.3.
        game.App.Input.Post(new KeyEvent(Key.Right, true));
        game.RunFor(0.6f);

        Assert.True(game.Player.Speed > 10f);
        Assert.True(game.Player.SteerInput > 0.3f);
    }

    [Fact]
    public void Leaving_from_the_pause_menu_reports_an_unfinished_race_with_the_run_so_far()
    {
        (bool Finished, VehicleRecording? Run)? told = null;
        using var game = new RaceGame(
            new SeededRace("palm-loop") { Racers = 3, OnRaceComplete = (finished, run) => told = (finished, run) }
        );
        game.UntilRacing();
        game.App.Console.Execute("autodrive");
        game.RunFor(4f);
        var sea = WaterQuality.Required.Node.Require<MeshRenderer>();
        Assert.Equal(Shading.SimpleWater, sea.Material.Shading);
        // Opened on purpose, so that leaving the race has a screen to close.
        ProfileUI.Required.Show();

        game.Press(Key.Escape);
        game.Controller.PauseUI.ExitToGarage();

        // The sea is drawn with the simple shading while racing and must have its full shading
        // back after the exit.
        Assert.Equal(Shading.Water, sea.Material.Shading);
        Assert.False(ProfileUI.Required.IsShowing);
        // Still null if the callback did not run, which keeps a missing report apart from one of
        // an unfinished race.
        Assert.NotNull(told);
        Assert.False(told.Value.Finished);
        // Four seconds of driving should leave roughly 4 to 10 frames a second, so 15 to 40 rules
        // out both an empty run and a flooded one.
        Assert.InRange(told.Value.Run!.Length, 15, 40);
        Assert.Equal(1f, Time.Scale);
        Assert.Empty(game.Controller.Vehicles);
        Assert.Equal(RaceController.RaceState.Initializing, game.Controller.State);
    }

    [Fact]
    public void A_race_whose_scenes_are_already_loaded_reads_its_set_up_without_waiting_a_frame()
    {
        using var game = new RaceGame(
            new SeededRace("palm-loop") { Racers = 2, OnRaceComplete = static (_, _) => { } }
        );
        // This first race is there to get the scenes loaded; quitting it leaves them in place for
        // the second.
        game.RunUntil(() => game.Controller.PlayerVehicle is not null, seconds: 60f);
        game.Controller.QuitRace();

        var next = RaceStartup.Begin(new SeededRace("palm-loop") { Racers = 2, OnRaceComplete = static (_, _) => { } });
        // Read before the task is awaited and without a step in between, so at least 0.4 must be
        // reached inside the Begin call itself.
        Assert.InRange(LoadingScreen.Required.Progress, 0.4f, 1f);

        // The second race runs on the controller of the first, so nothing of the old line-up may
        // remain in the count of 2 below.
        Assert.Same(game.Controller, game.Await(next, seconds: 300f));
        game.RunUntil(() => game.Controller.PlayerVehicle is not null, seconds: 60f);
        Assert.Equal(2, game.Controller.Vehicles.Count);
    }

    [Fact]
    public void Entering_a_race_on_a_published_track_names_its_maker_in_the_track_overlay_whoever_enters_it()
    {
        using var game = new RaceGame(
            new SeededRace("palm-loop") { Racers = 2, OnRaceComplete = static (_, _) => { } }
        );
        game.RunUntil(() => game.Controller.PlayerVehicle is not null, seconds: 60f);
        var race = game.Controller;
        var (seeded, car) = (race.RaceSetupConfig!.RaceSetupData.TrackData!, game.Player.VehicleConfig);
        // The overlay has no track after the seeded entry, so the one found at the end can only
        // come from the second entry.
        Assert.Null(TrackInfoOverlayUI.Required.TrackData);

        // Has the id and metadata of the seeded track and adds a creator, which is what the
        // overlay names.
        var published = new TrackData
        {
            ID = seeded.ID,
            TrackMetadata = seeded.TrackMetadata,
            Creator = new OtherPlayerProfileData { PlayerUserId = "maker" },
        };
        // The race already entered is reset before the same controller enters a race mode again.
        race.ResetForRestart();
        race.EnterRaceMode(
            new FreeRaceConfig(new RaceSetupData(published)),
            new RaceVehicle(car, 1),
            GameController.RaceMode.Normal,
            replayRecordings: null,
            aiVehicleConfigs: [car],
            RaceController.RestartType.EndOfRace,
            static (_, _) => { }
        );

        Assert.Same(published, TrackInfoOverlayUI.Required.TrackData);
    }

    [Fact]
    public void A_scripts_beginner_drives_the_players_car_through_the_arrow_keys_and_not_through_the_AI()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();

        new ScriptPlayer(new Driver(game), TextWriter.Null).Play(["arrowkeys", "wait 8"]);

        // Distance alone would fit either way of driving; the held key and the disabled AI show
        // which one was used.
        Assert.True(game.App.Input.IsDown(Key.Up));
        Assert.False(game.Player.VehicleAI.Enabled);
        Assert.True(game.Player.RaceState.ProgressionDistance > 100f);
    }

    [Fact]
    public void The_AI_pace_is_never_slower_than_a_brisk_share_of_the_players_top_speed_however_slow_the_player()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 6, Laps = 1 });
        game.UntilRacing();
        // The brisk time is the race length over a share of the player's top speed. For example, a
        // length of 3000, a top speed of 50 and a share of 0.8 would give 3000 / 40 = 75 seconds.
        var brisk =
            game.Controller.RaceLength
            / (game.Player.MaxSpeed * game.Player.TrackTypeConfig.FractionOfVehicleMaxSpeedToUseForDefaultAiRaceTime);

        Assert.Equal(brisk, game.Controller.GetTargetRaceTime(), 0.01f);
        game.RunFor(10f);

        // No key is pressed, so the player's car stays on the grid for the ten seconds. The target
        // time must not stretch to match it.
        Assert.Equal(0f, game.Player.RaceState.ProgressionDistance, 1f);
        Assert.Equal(brisk, game.Controller.GetTargetRaceTime(), 0.01f);
        var leader = game.Controller.RaceRankings!.RankedVehicles[0];
        Assert.False(leader.IsHumanPlayer);
        // After ten seconds this range stands for an average speed of 4 to 40, so the AI neither
        // waits for the player nor races away.
        Assert.InRange(leader.RaceState.ProgressionDistance, 40f, 400f);
    }

    [Fact]
    public void The_player_at_the_back_of_the_grid_reads_last_until_the_start()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 6 });
        game.RunUntil(() => Skip(game) || game.Controller.State == RaceController.RaceState.WaitingToStart, 60f);

        Assert.Equal("6/6", game.Controller.RaceUI.ShownPosition);
        game.RunUntil(() => game.Controller.State == RaceController.RaceState.Racing, 10f);
        // Read as soon as racing begins, before any car has had time to change places.
        Assert.Equal("6/6", game.Controller.RaceUI.ShownPosition);
    }

    [Fact]
    public void The_AI_line_up_is_the_front_of_the_cars_of_the_players_category_and_group()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 6 });
        game.UntilRacing();

        var player = game.Player.VehicleConfig;
        // Builds the expected line-up by hand: the first five cars, in list order, that share the
        // player's category and restriction group. Five is the six racers less the player.
        var alike = VehicleConfigs
            .Instance.AllConfigListIncludingHiddenVehicles.Where(car =>
                car.Category == player.Category
                && car.GetVehicleRestrictionGroup() == player.GetVehicleRestrictionGroup()
            )
            .Take(5)
            .Select(car => car.Identifier);
        var rivals = game.Controller.Vehicles.Where(car => !car.IsHumanPlayer).Select(car => car.VehicleConfig);
        // Repeated cars are dropped and both sides sorted, so this compares which cars race and
        // not their grid order.
        Assert.Equal(alike.Order(), rivals.Select(car => car.Identifier).Distinct().Order());
        // Guards the test's own data. Some car must share the player's track types but not the
        // category, or a choice by track type alone could go unnoticed.
        Assert.Contains(
            VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles,
            car => car.Category != player.Category && car.ValidTrackTypes.SequenceEqual(player.ValidTrackTypes)
        );
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(5000f, false)]
    [InlineData(0f, false)]
    public void The_AI_paces_itself_on_the_rivals_time_where_that_is_quicker_than_a_brisk_pace(
        float rivalTime,
        bool isRivalsPace
    )
    {
        // The rival has a time but no recording, so the time alone must set the pace.
        var rival = new PlaySession.PlaySessionOpponent("u-7", "KX7", "Mika", 900, 45, "GB_ENG", "", rivalTime, null);
        using var game = new RaceGame(
            new SeededRace("palm-loop")
            {
                Racers = 3,
                Laps = 1,
                Opponent = rival,
            }
        );
        game.UntilRacing();
        var brisk =
            game.Controller.RaceLength
            / (game.Player.MaxSpeed * game.Player.TrackTypeConfig.FractionOfVehicleMaxSpeedToUseForDefaultAiRaceTime);

        // A time of 20 beats the brisk pace and is used, while 5000 is slower and is not. 0 would
        // be the quickest, yet it does not count as a time, so the brisk pace stands.
        Assert.Equal(isRivalsPace ? rivalTime : brisk, game.Controller.GetTargetRaceTime(), 0.01f);
    }

    [Fact]
    public void Leaving_while_the_cars_are_still_being_placed_reports_an_unfinished_race()
    {
        bool? finished = null;
        using var game = new RaceGame(new SeededRace("palm-loop") { OnRaceComplete = (done, _) => finished = done });
        game.RunUntil(() => game.Controller.PlayerVehicle is not null, 60f);
        // The car exists but is not set up, which is the short stretch of the start that this test
        // has to hit.
        Assert.False(game.Controller.PlayerVehicle!.IsSetUp);

        game.Controller.QuitRace();
        // Lets placing that was still under way run on, as it must not bring cars back after the
        // exit.
        game.RunFor(2f);

        // The value is nullable and null fails this check, so it also proves that the callback
        // ran.
        Assert.False(finished);
        Assert.Empty(game.Controller.Vehicles);
    }

    [Fact]
    public void A_race_draws_at_its_own_quality_under_the_players_brand_and_gives_back_the_look_it_found_when_left()
    {
        using var game = new RaceGame(new SeededRace("midnight-grand-prix") { OnRaceComplete = static (_, _) => { } });
        game.UntilRacing();

        // No device score yet, so the race's low level; the world's own default had shadows.
        Assert.Equal("Race - Low", RenderWorld.Current.Quality.Name);
        Assert.True(QualityManager.Required.IsInRaceLowQualityModeActive);
        var layout = TrackLayout.Required;
        Assert.NotNull(layout.VehicleBrand);
        // The layout must hold the very brand object of the player's car, not one that merely
        // looks alike.
        Assert.Same(game.Player.VehicleConfig.VehicleBrandConfig, layout.VehicleBrand);
        Assert.Equal(layout.TrackTypeConfig.RacingShadowDistance, RenderWorld.Current.ShadowDistance, 0.01f);

        game.Controller.QuitRace();
        // The race ran at the low level, so both the level's name and its shadows have to return
        // on leaving.
        Assert.Equal("Race - Normal", RenderWorld.Current.Quality.Name);
        Assert.True(RenderWorld.Current.Quality.HasShadows);
    }

    // A track's name is its maker's: tags in it are shown as written, not obeyed.
    [Fact]
    public void The_intro_shows_the_tracks_name_as_it_was_written()
    {
        using var game = new RaceGame(new SeededRace("palm-loop"));
        // Set before the intro is on screen, so that the intro comes up with this name.
        game.Controller.TrackName = "<b>Loop</b>";
        game.RunUntil(() => game.Controller.IntroCameraUI.IsShowing, seconds: 60f);

        Assert.Equal("<b>Loop</b>", game.Controller.IntroCameraUI.TrackNameText);
    }

    /// <summary>
    /// Ends whichever part of the intro is on at the moment of the call, the camera screen or the
    /// sequences. It is made to be joined to a RunUntil condition with ||: it is called on each
    /// poll and never ends the wait itself.
    /// </summary>
    private static bool Skip(RaceGame game)
    {
        if (game.Controller.IntroCameraUI.IsShowing)
            game.Controller.IntroCameraUI.Hide();
        if (game.Controller.IntroSequences.IsPlaying)
            game.Controller.StopIntro();
        return false;
    }

    // A lap driven by the AI in the player's car, as the race records it.
    private static VehicleRecording Recorded(string track)
    {
        using var game = new RaceGame(new SeededRace(track) { EventType = EventType.TimeTrial, Laps = 1 });
        game.UntilRacing();
        game.App.Console.Execute("autodrive");
        game.RunUntil(() => game.Player.RaceState.HasFinished, seconds: 200f);
        // Runs on a little past the line, so the recording does not stop right at the finish.
        game.RunFor(1f);
        var recording = game.Controller.PlayerRecording!;
        // Rebuilt from bytes, which gives the caller an object separate from the game that is
        // disposed on return.
        return new VehicleRecording(recording.ToByteArray());
    }
}
