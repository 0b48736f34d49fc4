/*
 * Runs a two-car race in AR mode in a modelled room, from placing the track on the table to
 * racing, restarting and leaving. The constructor starts the game and returns only when the track
 * can be placed, so every test begins in that state with the loading screen gone. From there the
 * order is fixed: #PlaceTrack brings the cars, their arrival enables #StartRace, and pressing that
 * leads to the race. Positions in the game are in world units, and dividing by ArToWorldScale
 * gives the room's metres. AssertOnTheTable and DegreesOffTheCar do the measuring.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Garage;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Recordings;
using Vantor.Tests.Game.Racing.Race;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Garage;

/// <summary>A race on the table of the room: the track is placed, sized and moved, and then raced on.</summary>
public sealed class RacingARSetupTests : IDisposable
{
    /// <summary>
    /// Collects what OnRaceComplete reports, so a test can check both the value and that it came
    /// exactly once.
    /// </summary>
    private readonly List<bool> _left = [];
    private readonly RaceGame _game;
    private readonly Driver _player;

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a race of its own, and Dispose ends
    /// it afterwards.
    /// </summary>
    public RacingARSetupTests()
    {
        _game = new RaceGame(
            new SeededRace("palm-loop")
            {
                Racers = 2,
                RaceMode = GameController.RaceMode.AR,
                OnRaceComplete = (finished, _) => _left.Add(finished),
            }
        );
        _player = new Driver(_game);
        // Session is null until the room exists, and the comparison is simply false until then.
        // The next wait also passes when there is no loading screen at all.
        _game.RunUntil(() => Session?.CurrentState == ARManager.ScanningState.PlacingObject, 30f);
        _player.Until(() => LoadingScreen.Instance is not { IsShowing: true }, 30f, "the room in view").Wait(0.5f);
    }

    public void Dispose() => _game.Dispose();

    private RaceController Race => _game.Controller;
    private ARManager? Session => Race.ARRoom?.Manager;
    /// <summary>
    /// For use after the constructor, which has already waited for the session to be there.
    /// </summary>
    private ARManager Room => Session!;

    /// <summary>
    /// A greater scale makes the track smaller in the room. After 26 presses on #Larger the scale
    /// is about 1.06, still above 1, so a 27th is allowed and leaves it at about 0.85.
    /// </summary>
    public static TheoryData<string, float[]> Sizes =>
        new()
        {
            // From 350 in steps of 1.25, three times smaller and no more.
            { "#Smaller", [437.5f, 546.875f, 683.59375f] },
            // Larger all the way past life size, because the button stays while the scale is above 1.
            { "#Larger", [.. Enumerable.Range(1, 27).Select(press => 350f / MathF.Pow(1.25f, press))] },
        };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_track_is_made_smaller_or_larger_in_steps_until_its_button_gives_out(string button, float[] scales)
    {
        Assert.Equal(350f, Room.ArToWorldScale);
        foreach (var scale in scales)
        {
            // Checked before every press, so a button that gives out a step too early fails here
            // and not at the scale.
            Assert.True(CanPress(button));
            _player.Click(button).Step();
            // The tolerance grows with the scale, as the rounding of repeated steps does: 0.0035
            // at 350, far less near 1.
            Assert.Equal(scale, Room.ArToWorldScale, scale * 1e-5f);
        }
        Assert.False(CanPress(button));
        Assert.True(CanPress(button == "#Smaller" ? "#Larger" : "#Smaller"));
        // The scale has to reach the session's origin too, since that is what sizes the room
        // around the track.
        Assert.Equal(scales[^1], Race.ARRoom!.Manager.SessionOrigin.LocalScale.X, scales[^1] * 1e-5f);
    }

    [Fact]
    public void The_track_stands_on_the_table_and_is_raced_only_once_placed_with_its_cars()
    {
        Assert.False(CanPress("#StartRace"));
        Assert.Empty(Race.Vehicles);
        AssertOnTheTable();

        _player.Click("#PlaceTrack");
        Assert.Equal(ARManager.ScanningState.ObjectPlaced, Room.CurrentState);
        // The state changes with the press, but the cars take time to load. #StartRace becomes
        // available only when they are on the grid.
        _player.Until(() => CanPress("#StartRace"), 30f, "the cars on the grid");
        Assert.Equal(2, Race.Vehicles.Count);
        Assert.False(CanPress("#PlaceTrack"));

        // Moved again, it has no cars until it is placed once more.
        _player.Click("#Rescan").Step();
        Assert.Empty(Race.Vehicles);
        Assert.False(CanPress("#StartRace"));
        Assert.True(CanPress("#PlaceTrack"));

        _player.Click("#PlaceTrack").Until(() => CanPress("#StartRace"), 30f, "the cars on the grid again");
        // Kept to compare with the origin after the drive, when the room must not have shifted
        // under the race.
        var placedAt = Room.SessionOrigin.Position;
        _player.Click("#StartRace");
        _player.Until(() => Race.State == RaceController.RaceState.Racing, 30f, "the start");
        Assert.False(Race.RacingARSetupUI.IsShowing);
        // The setup's back entry has to go with its screen, or the back key would answer for a
        // screen that is no longer there.
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(RacingARSetupUI));

        // Seen from the room while the cars run on the table, which has stayed where it was put.
        var start = Race.PlayerVehicle!.Node.Position;
        _player.Hold(Key.Up).Wait(4f).Hold(Key.Up, false);
        // At a scale of 350, 20 units are under 6 centimetres on the table. The 3 units of height
        // allowed below are under 1 centimetre, so a car that fell off the table would be noticed.
        Assert.True(Vector3.Distance(start, Race.PlayerVehicle.Node.Position) > 20f);
        Assert.InRange(Race.PlayerVehicle.Node.Position.Y, start.Y - 3f, start.Y + 3f);
        Assert.Equal(Room.ARCamera.Node.Position, Race.Camera!.Node.Position);
        Assert.Equal(placedAt, Room.SessionOrigin.Position);
        AssertOnTheTable();
    }

    [Fact]
    public void A_restart_puts_the_cars_back_on_the_placed_track_without_a_back_entry_of_its_own()
    {
        _player.Click("#PlaceTrack").Until(() => CanPress("#StartRace"), 30f, "the cars on the grid");
        _player.Click("#StartRace").Until(() => Race.State == RaceController.RaceState.WaitingToStart, 30f);
        var placedAt = Room.SessionOrigin.Position;
        // Counted while the race's own entry is there. After the restart there must be one fewer,
        // which shows that the setup added none, and starting again brings the number back.
        var entries = BackButtonUI.Required.Entries.Count;

        // AboutToRestart comes first, then RestartRace, as two separate steps of one restart.
        Race.AboutToRestart();
        Race.RestartRace(RaceController.RestartType.MidRace);
        _player.Until(() => CanPress("#StartRace"), 30f, "the cars back on the grid");
        Assert.True(Race.RacingARSetupUI.IsRestarting);
        Assert.Equal(entries - 1, BackButtonUI.Required.Entries.Count);
        Assert.Equal(placedAt, Room.SessionOrigin.Position);

        _player.Click("#StartRace").Until(() => Race.State == RaceController.RaceState.WaitingToStart, 30f);
        Assert.Equal(entries, BackButtonUI.Required.Entries.Count);
    }

    [Fact]
    public void The_results_are_seen_on_their_stage_and_a_race_again_comes_back_to_the_room()
    {
        _player.Click("#PlaceTrack").Until(() => CanPress("#StartRace"), 30f, "the cars on the grid");
        _player.Click("#StartRace").Until(() => Race.State == RaceController.RaceState.Racing, 30f);
        Assert.True(Race.ARRoom!.IsViewing);

        // Ends the race from the console, so the test need not drive it to the finish.
        _player.Console("complete_race 1");
        _player.Until(() => !Race.ARRoom.IsViewing, 10f, "the results on their stage");

        RaceFinishedUI.Required.Close();
        // A restart after the results must turn the view back to the room and find the track still
        // placed, with no second press on #PlaceTrack.
        Race.RestartRace(RaceController.RestartType.EndOfRace);
        _player.Until(() => CanPress("#StartRace"), 30f, "the cars back on the grid");
        Assert.True(Race.ARRoom.IsViewing);
        Assert.Equal(Room.ARCamera.Node.Position, Race.Camera!.Node.Position);
        // Lit as the room again, its fog as far off in the room as at life size.
        Assert.Equal(RoomModel.Daylight.FogStart * Room.ArToWorldScale, Race.Camera.Atmosphere!.FogStart);
    }

    [Fact]
    public void The_view_follows_the_player_s_car_until_the_player_looks_elsewhere()
    {
        _player.Click("#PlaceTrack").Until(() => CanPress("#StartRace"), 30f, "the cars on the grid");
        _player.Click("#StartRace").Until(() => Race.State == RaceController.RaceState.Racing, 30f);
        // Up stays held until near the end, so the car keeps moving and the view has something to
        // follow.
        _player.Hold(Key.Up).Wait(3f);
        Assert.InRange(DegreesOffTheCar(), 0f, 25f);

        // A drag of 460 to the right turns the view well away from the car, by more than 40
        // degrees as checked below.
        _player.Drag(new Vector2(640f, 300f), new Vector2(1100f, 300f));
        var lookedAway = DegreesOffTheCar();
        Assert.True(lookedAway > 40f, $"{lookedAway} degrees");
        _player.Wait(1f);
        // A second later the view must not have swung back. With 60 degrees measured after the
        // drag, anything from 35 up passes; 180 is the most the angle can be.
        Assert.InRange(DegreesOffTheCar(), lookedAway - 25f, 180f);

        // Four more seconds without a drag and the view has to be on the car again.
        _player.Wait(4f).Hold(Key.Up, false);
        Assert.InRange(DegreesOffTheCar(), 0f, 25f);
    }

    [Fact]
    public void Back_while_placing_leaves_the_race_and_the_room()
    {
        _player.Key(Key.Escape).Step(2);

        // Exactly one report, and it says the race was not finished.
        Assert.Equal([false], _left);
        Assert.False(Room.Node.IsActiveSelf);
        Assert.Empty(Race.Vehicles);
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(RacingARSetupUI));
    }

    // Between the view's direction and the way to the player's car, across the room's floor.
    private float DegreesOffTheCar()
    {
        var camera = Room.ARCamera.Node;
        // Height is taken out of both directions, so looking down at the table does not count as
        // looking away from the car.
        var toCar = (Race.PlayerVehicle!.Node.Position - camera.Position).WithY(0f);
        var forward = camera.Forward.WithY(0f);
        var cosine = Vector3.Dot(toCar.Normalized, forward.Normalized);
        // Rounding can push the cosine of two equal directions slightly past 1, where Acos gives
        // NaN; the clamp prevents that. The result has no sign, so left and right count alike.
        return MathF.Acos(Math.Clamp(cosine, -1f, 1f)) * MathX.RadiansToDegrees;
    }

    /// <summary>
    /// False also when no such button is found, because Any on nothing is false. A hidden button
    /// and a disabled one therefore give the same answer.
    /// </summary>
    private bool CanPress(string target) => _player.Screen.Find(target).Any(_player.Screen.CanPress);

    [Fact]
    public void Aimed_off_the_table_the_track_stays_on_it_and_the_player_is_asked_to_look_back_at_the_table()
    {
        // Down past the table's near edge, at the floor, where the track would stand under the table.
        _player.Drag(new Vector2(900f, 560f), new Vector2(900f, 60f)).Step(2);

        // The session has a state of its own for aiming away from the table, and the track must
        // then stay on the table instead of following the aim.
        Assert.Equal(ARManager.ScanningState.PlacingObjectNotTargetingPlane, Room.CurrentState);
        _player.Sees("Look at the table to find a spot for the track.");
        AssertOnTheTable();
    }

    // The middle of the track's underside, in the room's own metres, is on the table's top, and so is all of the rest.
    private void AssertOnTheTable()
    {
        var origin = Room.SessionOrigin;
        var anchor = Race.ARRoom!.TrackAnchor.Position;
        var table = Vantor.Engine.Devices.ModelledRoom.Table;
        var inRoom = InRoom(anchor);
        // The anchor's height may be off the table's top by a centimetre at most.
        Assert.Equal(table.Centre.Y, inRoom.Y, 0.01f);
        var extents = Vantor.Game.Track.Splines.TrackController.Required.TrackBounds.Extents;
        // Extents are half sizes, so the four pairs of signs give the corners of the track's
        // bounds. If all four are over the rectangular table, the area between them is as well.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)])
        {
            var corner = InRoom(anchor + new Vector3(x * extents.X, 0f, z * extents.Z)) - table.Centre;
            Assert.InRange(MathF.Abs(corner.X), 0f, table.Size.X / 2f + 1e-3f);
            // The table's Size has two parts, and its Y is the depth along the room's Z. Half of
            // it is the way from the centre to the edge, with a millimetre allowed for rounding.
            Assert.InRange(MathF.Abs(corner.Z), 0f, table.Size.Y / 2f + 1e-3f);
        }

        // Undoes the origin's placement in reverse: takes off its position, turns back its
        // rotation, then divides by the scale. At 350, a point 35 units from the origin is 0.1
        // metres from it in the room.
        Vector3 InRoom(Vector3 point) => origin.Rotation.Inverted * (point - origin.Position) / Room.ArToWorldScale;
    }
}
