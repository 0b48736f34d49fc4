/*
 * Plays a new player's visits to the garage tab and checks what the screen shows against the game
 * objects behind it. Player presses buttons and keys and waits for the effect, while Tab,
 * BackEntries and the various Required objects are read to see what really changed. Most tests
 * reach a car through Showroom.OpenCar, which opens the tab and a collection only if they are not
 * open yet, then presses the car's card. Because that path depends on the screen it starts from,
 * tests that open several cars press Escape in between.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage;
using Vantor.Game.Garage.Tab;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Tests.Game.Social;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Garage;

/// <summary>A new player in the garage: its collections, a collection's cars, and a car in the studio.</summary>
public sealed class GarageTabTests : FrontendTest
{
    private GarageTabUI Tab => OnThisThread(() => FrontendUI.Required.GarageTabUI);
    /// <summary>
    /// The sequence is lazy, so it reads the back button's entries when an assertion walks it. The
    /// newest screen comes first: the car's panel, then the list beneath it.
    /// </summary>
    private IEnumerable<string> BackEntries => BackButtonUI.Required.Entries.Select(entry => entry.Description);

    [Fact]
    public void The_collections_count_the_players_cars_and_lead_to_their_lists_and_back()
    {
        Player.Click("#Garage").Wait(1f);
        Assert.Equal(FrontendUI.Tab.Garage, FrontendUI.Required.CurrentTab);
        var buttons = Tab.GarageVehicleList.CategoryButtons;
        // Assert.All also passes on an empty collection; the Single on the next line is what
        // proves there are buttons at all.
        Assert.All(buttons, button => Assert.NotEmpty(button.VehiclesInCategory));
        var quenmoor = buttons.Single(button => button.Category == VehicleConfig.VehicleCategory.Quenmoor);
        // The 1 is the starter car, the one car this player owns in the collection. The total
        // comes from the button itself, so adding cars to the collection does not break the test.
        Assert.Equal($"1/{quenmoor.VehiclesInCategory.Count} collected", quenmoor.NumberCollected);

        Player.Click("#Quenmoor").Sees("Your cars").Sees("Still to win");
        // The track creator's button belongs to the screen of collections, so its absence shows
        // that the list has taken that screen's place.
        Assert.False(Player.Shows("#TrackCreator"));
        Assert.Equal(["GarageVehicleList"], BackEntries);
        // Section 0 holds the owned cars. Single throws unless there is exactly one, which also
        // backs up the count of 1 above.
        var owned = Tab.GarageVehicleList.VehicleListUI.Sections[0].Buttons.Single();
        Assert.Equal(Client.Starter, owned.VehicleConfig.Identifier);

        Player.Key(Key.Escape).Wait(0.5f).Sees("#TrackCreator").Sees("#Motorsport");
        Assert.Empty(BackEntries);

        // Leaving by another tab and coming back must land on the collections as well, not only
        // leaving by the back key.
        Player.Click("#Race").Wait(1f).Click("#Garage").Wait(1f);
        Assert.True(Tab.GarageVehicleList.IsShowingCategories);
    }

    [Fact]
    public void A_car_opens_in_the_studio_over_its_list_and_back_returns_to_the_same_list()
    {
        Showroom.OpenCar(Player, Client.Starter);
        var garage = GarageEnvironmentController.Required;
        Assert.Equal(Client.Starter, garage.SpawnPoint.CurrentVehicleConfig?.Identifier);
        Assert.True(garage.OrbitCamera.EnableInput);
        Assert.Equal(["GarageVehicleInfoUI", "GarageVehicleList"], BackEntries);
        Player.Sees("Level 1").Sees("Acceleration").Sees("Race this car");
        Assert.Contains("vehicle_viewed:" + Client.Starter, Player.Analytics);

        // One Escape takes off only the panel's entry. The list's entry stays, and the car and the
        // studio must both be gone once the list is back.
        Player.Key(Key.Escape).Wait(0.5f).Sees("Still to win");
        Assert.False(garage.SpawnPoint.IsVehicleLoaded);
        Assert.False(garage.IsShowingGarage);
        Assert.False(Player.Shows("#TrackCreator"));
        Assert.Equal(["GarageVehicleList"], BackEntries);
    }

    [Fact]
    public void An_owned_car_goes_into_the_room_from_its_panel_once_the_camera_is_allowed_and_comes_back_to_it()
    {
        // First without the support state set, when the panel must not offer the room. The panel
        // is closed before the state changes and opened anew afterwards, so the second opening
        // starts with the camera allowed.
        Showroom.OpenCar(Player, Client.Starter);
        Assert.False(Player.Shows("#InYourRoom"));
        Player.Key(Key.Escape).Wait(0.5f);

        OnThisThread(() =>
        {
            // The call has no result of its own, so the lambda returns 0 to give OnThisThread a
            // value to hand back.
            ARManager.SetARSupportedState(ARManager.ARSupportState.Supported);
            return 0;
        });
        Showroom.OpenCar(Player, Client.Starter).Click("#InYourRoom").Wait(2f);
        // A missing Manager counts as inactive, so the assertion fails plainly instead of throwing
        // on null.
        Assert.True(OnThisThread(() => ARGarage.Required.Manager?.Node.IsActive ?? false));
        Assert.False(Tab.Node.IsActive);
        Assert.Contains("ar_garage_button_pressed", Player.Analytics);
        // The studio's car and the front end's camera are put away while the room is up.
        Assert.False(OnThisThread(() => GarageEnvironmentController.Required.SpawnPoint.IsVehicleLoaded));
        Assert.False(OnThisThread(() => VirtualCameraHandle.Required.Node.IsActiveSelf));
        // Kept in a local because the same listener is checked again after the return: it must
        // stop and give up the mixer while the room is up, then run and be the mixer's listener
        // once more.
        var studioEars = OnThisThread(() => GarageEnvironmentController.Required.AudioListener!);
        Assert.False(studioEars.IsRunning);
        Assert.NotSame(studioEars.Node, OnThisThread(() => Vantor.Engine.Audio.Mixer.Current.Listener));

        // The message is closed with OK first, so that Escape goes to the room. The panel gets up
        // to 60 seconds, as the studio and its car have to be loaded again.
        Player.Click("OK").Wait(0.5f).Key(Key.Escape).Sees("#Vehicle info", 60f).Wait(1f);
        Assert.True(OnThisThread(() => VirtualCameraHandle.Required.Node.IsActiveSelf));
        Assert.True(OnThisThread(() => GarageEnvironmentController.Required.SpawnPoint.IsVehicleLoaded));
        Assert.True(studioEars.IsRunning);
        Assert.Same(studioEars.Node, OnThisThread(() => Vantor.Engine.Audio.Mixer.Current.Listener));
        Assert.Equal(["GarageVehicleInfoUI", "GarageVehicleList"], BackEntries);
    }

    [Fact]
    public void The_first_screen_opens_the_toy_scanner_and_a_hidden_collection_lets_its_picture_go()
    {
        Player.Click("#Garage").Wait(1f);
        var quenmoor = Tab.GarageVehicleList.CategoryButtons[0];
        // The picture arrives some time after the button does, so the test polls for up to 20
        // seconds instead of asserting at once.
        Player.Until(() => OnThisThread(() => quenmoor.HasPicture), 20f);

        // The scanner covers the tabs while it is up, which is why #Race must vanish and then
        // return with Escape.
        Player.Click("#GarageScanToy").Wait(0.5f);
        Assert.True(OnThisThread(() => ToyScanUI.Required.IsShowing));
        Assert.False(Player.Shows("#Race"));
        Player.Key(Key.Escape).Wait(0.5f);
        Assert.False(OnThisThread(() => ToyScanUI.Required.IsShowing));
        Player.Sees("#Race");

        Player.Click("#Quenmoor").Wait(0.5f);
        // Opening the list hides the collections, and the hidden button must drop its picture.
        // Going back has to load it again, hence the second wait below.
        Assert.False(OnThisThread(() => quenmoor.HasPicture));
        Player.Key(Key.Escape).Wait(0.5f);
        Player.Until(() => OnThisThread(() => quenmoor.HasPicture), 20f);
    }

    [Fact]
    public void The_developers_picture_of_the_car_on_the_turntable_is_made_large_and_shrunk_to_its_size()
    {
        var capture = OnThisThread(() =>
            Gamer.App.Scenes.FindAll<Vantor.Game.Garage.Capture.CaptureVehicleImages>().Single()
        );
        // With no car on the turntable there is nothing to picture, and Capture answers with null
        // instead of a file path.
        Assert.Null(OnThisThread(capture.Capture));

        Showroom.OpenCar(Player, Client.Starter);
        var file = OnThisThread(capture.Capture)!;

        Assert.Equal(Client.Starter + ".png", Path.GetFileName(file));
        var picture = Vantor.Engine.Graphics.Texture.Decode(File.ReadAllBytes(file))!;
        // The file must have the asked size, not that size times Superscale: a width of 512 has to
        // stay 512 and not come out as 1024.
        Assert.Equal((capture.TextureWidth, capture.TextureHeight), (picture.Width, picture.Height));
        Assert.Equal(2, capture.Superscale);
    }

    [Fact]
    public void Cars_still_to_win_say_how_they_are_won()
    {
        // GetVehicle gives null for a car the player does not own. ToList fixes the result, so the
        // searches below all run over the same cars.
        var notOwned = OnThisThread(() => VehicleConfigs.Instance.ConfigList)
            .Where(vehicle => Gamer.Profile.GetVehicle(vehicle.Identifier) is null)
            .ToList();
        (BackendVehicleConfig.Availability Way, string Says)[] ways =
        [
            (BackendVehicleConfig.Availability.Gacha, "Open crates to win this car."),
            (BackendVehicleConfig.Availability.TrophyRewards, "Win trophies to earn this car on the trophy road."),
        ];
        foreach (var (way, says) in ways)
        {
            // First throws if no unowned car is won this way, so the game's car list must keep at
            // least one for each row of the table.
            var car = notOwned.First(vehicle => vehicle.BackendVehicleConfig?.Available == way);
            Showroom.OpenCar(Player, car.Identifier).Sees(says);
            Assert.False(Player.Shows("Race this car"));
            Assert.False(Player.Shows("#Upgrade"));
            // The first Escape closes the panel and the second the list. Without the second, the
            // next OpenCar would find a list open, skip choosing a collection, and look for its
            // card among the wrong cars.
            Player.Key(Key.Escape).Wait(0.5f).Key(Key.Escape).Wait(0.5f);
        }

        var toy = notOwned.First(vehicle =>
            vehicle.BackendVehicleConfig?.Available == BackendVehicleConfig.Availability.Toy
        );
        Showroom
            .OpenCar(Player, toy.Identifier)
            .Sees($"This car comes with the {toy.FullName} toy. Scan its code to drive it here.");
        // The toy's own line has to replace the crate line, not stand beside it.
        Assert.False(Player.Shows("Open crates to win this car."));
    }

    [Fact]
    public void A_crate_car_still_to_come_counts_down_and_then_is_simply_locked_without_reopening()
    {
        var car = OnThisThread(() => VehicleConfigs.Instance.ConfigList)
            .First(vehicle =>
                vehicle.BackendVehicleConfig?.Available == BackendVehicleConfig.Availability.Gacha
                && Gamer.Profile.GetVehicle(vehicle.Identifier) is null
            );
        // Long enough for the garage to open on a busy machine, where pictures are decoded at its pace.
        var unlock = Gamer.Profile.LocalTimeToServerTime(Gamer.App.Clock.Utc.AddSeconds(10));
        // Only the server's part of the car is replaced. The restriction group is carried over
        // from the old one, and the unlock time is given in server time, converted from the game's
        // clock.
        car.LinkToServerConfig(
            new BackendVehicleConfig
            {
                Available = BackendVehicleConfig.Availability.Gacha,
                RestrictionGroup = car.BackendVehicleConfig!.RestrictionGroup,
                ServerUnlockTime = unlock,
            }
        );

        // The panel has to be up before the ten seconds have run out, or the countdown would
        // already be gone.
        Showroom.OpenCar(Player, car.Identifier).Sees("Arrives in crates in");
        Assert.False(Player.Shows("Open crates to win this car."));
        // Thirteen seconds cover the ten of the countdown with some to spare. The panel is not
        // opened again in between, so the change of text must come from the open panel itself.
        Player.Sees("Open crates to win this car.", seconds: 13f);
        Assert.False(Player.Shows("Arrives in crates in"));
    }
}
