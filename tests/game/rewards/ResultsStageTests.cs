/*
 * Sets up the race-finished stage with ranked cars and checks which places, cameras, labels and
 * models it ends up with. The constructor opens the scenes before each test, since xUnit makes a
 * new instance of the class for every test. A test makes its drivers with Car and hands them to
 * Arrange, which sets up and shows the stage and waits for the cars to load; the order of the cars
 * is the finishing order. Stage is then read for the outcome, and tests about labels add their own
 * through Label. Timed behaviour is reached by moving the player's clock with Step and Wait.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Rewards;

public sealed class ResultsStageTests : IDisposable
{
    private readonly Player _player = new();

    /// <summary>
    /// The field initialiser has already made the player when this runs, so the loading in Open
    /// happens under that player.
    /// </summary>
    public ResultsStageTests() => _player.Await(Open());

    /// <summary>
    /// Looked up at each use and not kept, because every test loads the stage scene again.
    /// </summary>
    private static RaceFinishedEnvironmentController Stage => RaceFinishedEnvironmentController.Required;
    private static VehicleConfig[] Catalogue => VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_time_trial_without_an_opponent_puts_the_player_alone_on_the_single_podium()
    {
        var player = Car("Dash", isHuman: true);
        Arrange(EventType.TimeTrial, player);

        Assert.Same(Stage.Stage.OnePlayerTimeTrialPlayerSpawnPoint, Stage.PlaceOf(player));
        Assert.True(Stage.Stage.OnePlayerElements.IsActiveSelf);
        Assert.False(Stage.Stage.TwoPlayerElements.IsActiveSelf || Stage.Stage.RaceElements.IsActiveSelf);
        Assert.True(Stage.Stage.TimeTrialSinglePlayerCamera.Enabled);
        Assert.False(Stage.Stage.RaceCamera.Enabled || Stage.Stage.TimeTrialTwoPlayerCamera.Enabled);
    }

    [Fact]
    public void With_a_ghost_the_player_takes_the_player_podium_whichever_of_the_two_won()
    {
        // The ghost is listed first and so has won, yet the player must still get the player
        // podium: with two cars the role picks the place, not the rank.
        var (ghost, player) = (Car("Mika", isGhost: true), Car("Dash", isHuman: true));
        Arrange(EventType.TimeTrial, ghost, player);

        Assert.Same(Stage.Stage.TwoPlayerTimeTrialPlayerSpawnPoint, Stage.PlaceOf(player));
        Assert.Same(Stage.Stage.TwoPlayerTimeTrialOpponentSpawnPoint, Stage.PlaceOf(ghost));
        Assert.True(Stage.Stage.TwoPlayerElements.IsActiveSelf);
    }

    [Fact]
    public void A_four_car_race_fills_the_first_four_places_in_finishing_order_and_a_second_race_starts_afresh()
    {
        var cars = new[] { Car("Bolt"), Car("Dash", isHuman: true), Car("Rivet"), Car("Nova") };
        Arrange(EventType.Race, cars);
        _player.Await(Stage.CarsLoaded);

        var places = Stage.Stage.RaceSpawnPoints;
        for (var i = 0; i < cars.Length; i++)
        {
            Assert.Same(places[i], Stage.PlaceOf(cars[i]));
            Assert.NotNull(places[i].VehicleObject);
        }
        // Four cars use indexes 0 to 3, so the places at 4 and 5 must be switched off and not
        // merely stand empty.
        Assert.False(places[4].Node.IsActiveSelf || places[5].Node.IsActiveSelf);

        // Hiding has to empty the places and forget which car stood where, or the next race would
        // begin with cars of the last one.
        Stage.Hide();
        Assert.All(places, place => Assert.Null(place.VehicleObject));
        Assert.Null(Stage.PlaceOf(cars[0]));
    }

    [Fact]
    public void More_cars_than_places_is_refused()
    {
        // The refusal has to come out of Arrange as a plain InvalidOperationException, because
        // Assert.Throws does not accept a wrapped or derived one.
        var cars = Enumerable.Range(0, 7).Select(i => Car($"Driver {i}")).ToArray();
        Assert.Throws<InvalidOperationException>(() => Arrange(EventType.Race, cars));
    }

    [Fact]
    public void A_car_waits_out_of_sight_until_it_drives_in_and_leaves_when_it_drives_out()
    {
        var player = Car("Dash", isHuman: true);
        Arrange(EventType.TimeTrial, player);
        // The model is kept in a local so that the same object is checked before the drive in,
        // after it and after the drive out.
        var model = Stage.PlaceOf(player)!.VehicleObject!;
        Assert.False(model.IsActive);

        Stage.AnimateVehicleIn(player);
        // Two seconds must cover the whole drive; the distance check below allows 0.01 for a model
        // that has not landed exactly on its place.
        _player.Wait(2f);
        Assert.True(model.IsActive);
        Assert.True((Stage.PlaceOf(player)!.VehiclePosition - model.Position).Length() < 0.01f);

        Stage.AnimateVehicleOut(player);
        _player.Wait(2f);
        Assert.False(model.IsActive);
    }

    [Fact]
    public void The_labels_name_the_drivers_and_the_default_name_stands_in_for_none()
    {
        var (player, nameless, ai) = (Car("Dash", isHuman: true, region: "GB"), Car("", isGhost: true), Car("Bolt"));
        Arrange(EventType.Race, ai, player, nameless);
        Label<AIPlayerResult>().Setup(ai, 1, 62.5f);
        Label<HumanPlayerResult>().Setup(player, 2, 64.25f);
        Label<HumanPlayerResult>().Setup(nameless, 3, 70f);

        // 62.5 seconds is one minute and 2.5 seconds, hence 1:02.500. The steps give the labels
        // frames to draw in before the text is looked for.
        _player.Step(2).Sees("Bolt").Sees("1st").Sees("1:02.500").Sees("Dash").Sees("2nd").Sees("Racer").Sees("3rd");
        // The player here has the region GB, and still no image named Flag may be active under the
        // label layer.
        Assert.All(
            Stage.LabelLayer.GetInTree<Image>(),
            flag => Assert.False(flag.Node.Name == "Flag" && flag.Node.IsActive)
        );
        // Each player's label, and no AI driver's, opens that player's profile.
        Assert.Equal(
            2,
            Stage.LabelLayer.GetInTree<Button>().Count(button => button is { Node.Name: "Profile", Interactable: true })
        );
    }

    [Fact]
    public void A_label_whose_car_is_behind_the_camera_is_parked_out_of_sight_until_it_is_in_view()
    {
        var player = Car("Dash", isHuman: true);
        Arrange(EventType.TimeTrial, player);
        var label = Label<HumanPlayerResult>();
        label.Setup(player, 1, 60f);
        _player.Step(2);
        Assert.NotEqual(PlayerResult.Parked, label.CanvasPosition);

        // With the layout cameras off, the pose given to the camera node by hand is the one that
        // decides what is in view.
        foreach (var camera in Stage.Stage.LayoutCameras)
            camera.Enabled = false;
        var eye = VirtualCameraHandle.Required.Camera.Node;
        eye.SetPose(RaceFinishedStage.Origin + new Vector3(0f, 3f, 10f), Quaternion.LookAlong(Vector3.Forward));
        _player.Step(2);
        Assert.Equal(PlayerResult.Parked, label.CanvasPosition);

        // Only the direction is reversed and the position stays, so coming back into view is due
        // to the turn alone.
        eye.SetPose(eye.Position, Quaternion.LookAlong(-Vector3.Forward));
        _player.Step(2);
        Assert.NotEqual(PlayerResult.Parked, label.CanvasPosition);
    }

    /// <summary>
    /// At fifteen a second a change of 10 takes about 0.67 seconds, between 0.6 and 0.72, and one
    /// of 30 takes 2 seconds, between 1.9 and 2.05. A loss runs at the same speed as a gain.
    /// </summary>
    [Theory]
    [InlineData(10, 0.6f, 0.72f)]
    [InlineData(-10, 0.6f, 0.72f)]
    [InlineData(30, 1.9f, 2.05f)]
    public void Trophies_count_at_fifteen_a_second_to_their_new_number(int change, float before, float after)
    {
        var player = Car("Dash", isHuman: true, trophies: 400);
        Arrange(EventType.TimeTrial, player);
        var label = Label<HumanPlayerResult>();
        label.Setup(player, 1, 60f);

        label.ShowTrophiesAwarded(change);
        _player.Wait(before);
        Assert.NotEqual(400 + change, label.Trophies);
        // Min and Max put the bounds in order for a loss as well: a change of -10 gives 390 to
        // 400.
        Assert.InRange(label.Trophies, Math.Min(400, 400 + change), Math.Max(400, 400 + change));
        // Waits only for the remainder, so that the total since the award equals the second time
        // of the row.
        _player.Wait(after - before);
        Assert.Equal(400 + change, label.Trophies);
        _player.Sees($"{400 + change}");
    }

    [Fact]
    public void Race_again_shows_the_old_opponent_and_then_the_new_one_and_an_unknown_car_gets_the_first_of_the_catalogue()
    {
        Arrange(EventType.TimeTrial, Car("Dash", isHuman: true), Car("Mika", isGhost: true));

        // The old opponent's car comes first, on the left place; the right one is filled by the
        // separate call for the new opponent.
        _player.Await(Stage.SetupRaceAgain(Catalogue[1].Identifier));
        Assert.True(Stage.Stage.RaceAgainElements.IsActiveSelf);
        Assert.True(Stage.Stage.RaceAgainCamera.Enabled);
        Assert.False(
            Stage.Stage.TwoPlayerElements.IsActiveSelf
                || Stage.Stage.TwoPlayerTimeTrialPlayerSpawnPoint.Node.IsActiveSelf
        );
        Assert.NotNull(Stage.Stage.RaceAgainLeftSpawnPoint.VehicleObject);

        // An identifier that is not in the catalogue must not stop the rematch: a car still
        // appears on the right, and the failed lookup goes to the log.
        _player.Await(Stage.ShowRaceAgainOpponent("no-such-car"));
        Assert.NotNull(Stage.Stage.RaceAgainRightSpawnPoint.VehicleObject);
        Assert.Contains(_player.App.Log.History, entry => entry.Text.Contains("Can't find vehicle no-such-car"));
    }

    /// <summary>
    /// The proportions are about 1.78, 2.37 and 1.33 to 1, and only the last, narrower than the
    /// usual wide screen, may change the view.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, false)]
    [InlineData(2560f, 1080f, false)]
    [InlineData(1024f, 768f, true)]
    public void A_narrow_window_widens_the_view_so_that_the_row_of_places_stays_in_it(
        float width,
        float height,
        bool widened
    )
    {
        Arrange(EventType.Race, Car("Dash", isHuman: true));
        // Read before the window is resized, as the measure for the comparison below; the extra 1
        // keeps a tiny difference from counting as widened.
        var framed = Stage.Stage.RaceCamera.FieldOfView;
        _player.Host.Window.Size = new Vector2(width, height);
        _player.Step(2);

        Assert.Equal(widened, Stage.Stage.RaceCamera.FieldOfView > framed + 1f);
    }

    /// <summary>
    /// Setup comes before Show, and the wait comes last so that tests may read the loaded models
    /// straight away. Only the event type of the track is filled in, as it selects the layout.
    /// </summary>
    private void Arrange(EventType eventType, params RaceFinishedCar[] ranked)
    {
        var track = new TrackData { TrackMetadata = new TrackMetadata { EventType = eventType } };
        Stage.Setup(new FreeRaceConfig(new RaceSetupData(track)), ranked);
        Stage.Show();
        _player.Await(Stage.CarsLoaded);
    }

    /// <summary>
    /// The label is placed on the stage's layer but left without a driver, so the caller must call
    /// Setup on it.
    /// </summary>
    private static T Label<T>()
        where T : PlayerResult, new()
    {
        var label = new T();
        new Node(typeof(T).Name).With(label).SetParent(Stage.LabelLayer);
        return label;
    }

    /// <summary>
    /// Shared by all tests of the class, and taken modulo the catalogue's length in Car, so cars
    /// made one after another get neighbouring configs and the index wraps round at the end.
    /// </summary>
    private static int _cars;

    private static RaceFinishedCar Car(
        string name,
        bool isHuman = false,
        bool isGhost = false,
        string region = "",
        int trophies = 0
    )
    {
        // Only humans and ghosts get a player id, which is how the label test arrives at two
        // profile buttons for three drivers.
        var id = isHuman || isGhost ? $"player-{name}" : "";
        return new RaceFinishedCar(
            Catalogue[Interlocked.Increment(ref _cars) % Catalogue.Length],
            isHuman,
            isGhost,
            name,
            id,
            "icon_01",
            region,
            trophies
        );
    }

    /// <summary>
    /// The configs come first because Car picks from them. The stage is added to the main scene, so
    /// that one has to be loaded before it.
    /// </summary>
    private static async Task Open()
    {
        await VehicleConfigs.Load();
        await App.Current.Scenes.Load(MainScene.Name);
        await App.Current.Scenes.LoadAdditive(RaceFinishedStage.SceneName);
        await Wait.NextFrame;
    }
}
