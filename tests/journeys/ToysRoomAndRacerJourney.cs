using Vantor.Engine.Devices;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage;
using Vantor.Game.Remote;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Game.Social;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Abuse;
using static Vantor.Game.Remote.RemoteControlTabUI;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A player drives one of the toy cars on her floor, photographs her car in her room and looks at another racer's cars;
/// goes back to each, closes the game, starts it again on the same data folder and finds each as she left it.
/// </summary>
public sealed class ToysRoomAndRacerJourney : FrontendTest
{
    private const string RocketAddress = "C0:DE:00:00:00:02";

    // What the racer owns besides the starter, so that the list has one section of each collection.
    private static readonly string[] RivalsOtherCars = ["vehicle_8", "vehicle_13"];

    // Grouped by collection, Altrex first, and within one as the catalogue lists them: a new account's two cars
    // beside the two given.
    private static readonly string[] RivalsCarsAsListed = ["vehicle_8", Client.Starter, "vehicle_12", "vehicle_13"];

    private static string PhotoAlbum(Gamer gamer) => Path.Combine(gamer.Player.Host.Gallery.Root, PhotoCaptureUI.Album);

    [Fact]
    public void Her_toy_car_her_photo_and_a_racers_cars_are_there_again_after_a_restart()
    {
        var rival = Gamer.Meanwhile(() => Server.JoinAsync("Ola"));
        GiveCars(rival, RivalsOtherCars);
        var racerId = Gamer.Await(OnThisThread(() => Gamer.Profile.GetOtherPlayerProfile(rival.Id!))).ShortUserId;
        OnThisThread(() =>
        {
            Gamer.App.Get<Permissions>().Grant(Permissions.Camera);
            ARManager.UpdateARSupportState();
            return 0;
        });

        PutTheToyCarsOnTheFloor();
        DriveRocket(chooseSwipe: true);
        DriveRocket(chooseSwipe: false);
        var photo = TakeAPhoto(isFirstTime: true);
        TakeAPhoto(isFirstTime: false);
        var photos = Directory.GetFiles(PhotoAlbum(Gamer)).Order().ToArray();
        Assert.Equal(2, photos.Length);
        var kept = photos.ToDictionary(file => file, File.ReadAllBytes);
        Assert.Equal(RivalsCarsAsListed, ReadTheRacersCars(racerId));
        Assert.Equal(RivalsCarsAsListed, ReadTheRacersCars(racerId));
        Player.Settle();

        var folder = Gamer.DataDirectory;
        Gamer = Gamer.Restart(Server).SignIn();
        Assert.Equal(folder, Gamer.DataDirectory);
        // As the start-up does: the camera that she allowed is still allowed, and the room is offered again.
        Assert.True(OnThisThread(() => Gamer.App.Get<Permissions>().IsGranted(Permissions.Camera)));
        OnThisThread(() =>
        {
            ARManager.UpdateARSupportState();
            return 0;
        });
        OpenFrontend(Gamer);
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);

        PutTheToyCarsOnTheFloor();
        DriveRocket(chooseSwipe: false);
        foreach (var (file, bytes) in kept)
            Assert.Equal(bytes, File.ReadAllBytes(file));
        TakeAPhoto(isFirstTime: false);
        var now = Directory.GetFiles(PhotoAlbum(Gamer));
        Assert.Equal(3, now.Length);
        Assert.Contains(photo, now);
        foreach (var (file, bytes) in kept)
            Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Equal(RivalsCarsAsListed, ReadTheRacersCars(racerId));
    }

    // Three cars on the floor, as the desktop's simulation puts them, so that one has to be chosen.
    private void PutTheToyCarsOnTheFloor() =>
        OnThisThread(() => ToyRadio.Current.Simulate(SimulatedCar.Garage, Vantor.Tests.Game.Remote.ToyLinkTests.Key));

    // The second car is told from the others by its flashing lights, chosen and driven; the first time she also picks
    // the steering wheel, which every later drive starts with.
    private void DriveRocket(bool chooseSwipe)
    {
        Player.Click("#RemoteControl").Sees(Terms.RemoteSearch.ToString());
        Assert.Equal(ScreenId.RemoteControlIntro, OnThisThread(() => RemoteControlTabUI.Required.CurrentScreen));
        // The tab covers the island, which is not drawn behind it.
        Assert.False(OnThisThread(() => VirtualCameraHandle.Required.Camera.Enabled));
        NoDeadEnd("the toy cars' tab");

        Player.Click(Terms.RemoteSearch.ToString()).Sees(Terms.RemoteChooseCar.ToString(), 15f);
        var rows = OnThisThread(() => RemoteControlTabUI.Required.IntroScreen.Node.GetInTree<BatterySelectorWidget>())
            .ToArray();
        Assert.Equal(["Comet", "Rocket", "Sleepy"], rows.Select(row => BatterySelectorWidget.LabelOf(row.Device)));
        var rocket = rows[1];
        Player.Click("Rocket");
        Player.Click(rocket.Node.Find(nameof(TextButton))!.Rect.OnCanvas.Center);
        Player.Until(() => ToyRadio.Current.Bluetooth is SimulatedBluetooth { Connected.Name: "VXRD-Rocket" }, 10f);
        Player.Until(() => BLEVehicleController.Required.CurrentState == BLEVehicleController.State.Disconnected, 10f);
        Assert.Equal(BatterySelectorWidget.State.Selected, rocket.CurrentState);
        NoDeadEnd("the toy-car chooser");

        Player.Click(Terms.RemoteDriveThisCar.ToString());
        Player.Until(() => RemoteControlTabUI.Required.CurrentScreen == ScreenId.RemoteControl, 10f, "driving");
        Assert.Equal(RocketAddress, OnThisThread(() => BLEVehicleController.Required.ConnectedDevice?.Address));
        Player.Sees("Rocket");
        if (chooseSwipe)
        {
            Player.Click("#Settings").Wait(0.5f).Click(Terms.RemoteSchemes[1].Name.ToString()).Wait(0.3f);
            Player.Click("#Close").Wait(0.5f);
        }
        Assert.Equal(
            GameSettings.RemoteControlScheme.Swipe_To_Steer,
            OnThisThread(() => GameSettings.CurrentRemoteControlScheme)
        );
        Assert.True(
            OnThisThread(() =>
                RemoteControlTabUI
                    .Required.DrivingScreen.Node.GetInTree<SwipeToSteerBLEVehicleControlScheme>()
                    .Single()
                    .Node.IsActive
            )
        );
        Player.Hold(Key.W).Wait(1f).Hold(Key.W, false);
        Assert.True(OnThisThread(() => RemoteControlTabUI.Required.DrivingScreen.TimeDrivenFor) > 0.5f);
        NoDeadEnd("the driving screen");

        // Back to the intro, with the rail again, and out to the race tab, which takes Bluetooth down.
        Player.Key(Key.Escape).Wait(0.5f).Sees("#Race").Click("#Race").Wait(1f);
        Assert.Equal(BLEManager.State.NotInitialized, OnThisThread(() => BLEManager.Required.CurrentState));
        Assert.True(OnThisThread(() => VirtualCameraHandle.Required.Camera.Enabled));
        Assert.Empty(OnThisThread(() => BackButtonUI.Required.Entries));
    }

    // The car on the table, parked and photographed; the first time past the safety warning. Returns the photo.
    private string TakeAPhoto(bool isFirstTime)
    {
        var before = Directory.Exists(PhotoAlbum(Gamer)) ? Directory.GetFiles(PhotoAlbum(Gamer)) : [];
        Player.Click("#InYourRoom");
        if (isFirstTime)
            Player.Sees("Mind your surroundings").Click("OK").NoLongerSees("Mind your surroundings");
        Player.Sees("How big?");
        // Told once, and never again, also after a restart.
        Assert.False(Player.Shows("Mind your surroundings"));
        NoDeadEnd("the room's size chooser");

        Player.Click("#Toy");
        Player.Until(
            () =>
                ARGarage.Required is { HasVehicle: true, Manager.CurrentState: ARManager.ScanningState.PlacingObject },
            30f,
            "the toy on the table"
        );
        NoDeadEnd("the room");
        Player.Click("#PlaceVehicle").Sees("#TakePhoto").Click("#TakePhoto").Sees("#SavePhoto");
        NoDeadEnd("the photo screen");
        // A photo a second, as the album names them.
        Player.Wait(1.1f).Click("#SavePhoto").Sees("Photo saved", 10f).Click("OK");

        var photo = Assert.Single(Directory.GetFiles(PhotoAlbum(Gamer)).Except(before));
        var picture = Vantor.Engine.Graphics.Texture.Decode(File.ReadAllBytes(photo));
        Assert.NotNull(picture);

        Player.Key(Key.Escape).Wait(0.6f).Sees("#Rescan").Key(Key.Escape).Wait(1.5f).Sees("#Race");
        Assert.Null(OnThisThread(() => ARGarage.Required.Manager));
        Assert.Empty(OnThisThread(() => BackButtonUI.Required.Entries));
        return photo;
    }

    // The racer found by ID, and the cars on their window as identifiers, in the order they are listed.
    private List<string> ReadTheRacersCars(string racerId)
    {
        Player.Click("#Social").Click("#FindPlayerButton").Click("#PlayerIdInput").Type(racerId).Key(Key.Enter);
        Player.Sees("Ola", 20f).Until(() => PlayerInfoUI.Required.ProfileData?.ShortUserId == racerId, 20f);
        Player.Click(Terms.PlayerVehiclesTab.ToString()).Wait(1f);
        Assert.Equal(PlayerInfoUI.Tab.Vehicles, OnThisThread(() => PlayerInfoUI.Required.CurrentTab));
        NoDeadEnd("the racer's cars");

        var sections = OnThisThread(() => PlayerInfoUI.Required.VehicleList.Sections.ToList());
        var buttons = sections.SelectMany(section => section.Buttons).ToList();
        var cars = buttons.Select(button => button.VehicleConfig).ToList();
        // Each card is named as the car is, whether it is in view or further down the list.
        Player.Sees(cars[0].Name);
        Assert.All(
            buttons,
            button =>
                Assert.Contains(
                    button.VehicleConfig.Name,
                    OnThisThread(() =>
                        string.Join(" ", button.Node.GetInTree<Label>().Select(label => label.PlainText))
                    )
                )
        );
        Assert.All(
            sections,
            section =>
                Assert.Equal(
                    Vantor
                        .Game.Racing.Vehicles.VehicleConfigs.GetVehicleCategoryName(
                            section.Buttons.First().VehicleConfig.Category
                        )
                        .ToString(),
                    section.Title,
                    StringComparer.OrdinalIgnoreCase
                )
        );

        Player.Key(Key.Escape).Wait(0.6f);
        Assert.False(OnThisThread(() => PlayerInfoUI.Required.IsOpen));
        Player.Click("#Race").Wait(1f);
        return [.. cars.Select(car => car.Identifier)];
    }

    private void GiveCars(Client racer, IEnumerable<string> cars)
    {
        foreach (var car in cars)
            Server.Sql(
                """
                UPDATE players SET profileJson = json_insert(profileJson, '$.vehicles[#]',
                    json_set(json_extract(profileJson, '$.vehicles[0]'), '$.identifier', @car))
                WHERE id = @id
                """,
                new { car, id = racer.Id }
            );
    }

    private void NoDeadEnd(string place)
    {
        var screen = OnThisThread(() => Player.Screen);
        Assert.False(DeadEndWatch.IsDeadEnd(screen, out var pressable), $"In {place}: only {pressable}\n{screen}");
    }
}
