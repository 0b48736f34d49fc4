/*
 * Drives the garage in the player's room from the front end, through a simulated player against a
 * test server: choosing a size, placing the car, photographing it, saving or sharing the photo,
 * and leaving. Tests begin with InTheFrontEnd, which signs in, grants the camera if asked and
 * waits for the race tab; they then press buttons by name and read the state from
 * ARGarage.Required.Manager. The photo test measures screen rectangles first, then decodes the
 * saved picture and uses Count with a colour test to tell what was drawn in them. The static
 * InTheFrontEnd takes the server as an argument so that other journeys can start from the same
 * place.
 */
using Vantor.Engine.Devices;
using Vantor.Engine.Input;
using Vantor.Game.Frontend;
using Vantor.Game.Garage;
using Vantor.Tests.Game.Frontend;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Garage;

public sealed class ARGarageJourneyTests : ServerTest
{
    [Fact]
    public void A_car_parked_as_a_toy_is_photographed_into_the_pictures_and_onto_the_clipboard()
    {
        using var gamer = InTheFrontEnd(cameraAllowed: true);
        gamer.Player.Click("#InYourRoom").Sees("Mind your surroundings").Click("OK");
        Assert.Equal(1, gamer.App.Preferences.GetInt(ARGarageUI.ShownSafetyWarningKey));

        gamer.Player.Click("#Toy");
        var manager = ARGarage.Required.Manager!;
        Assert.Equal(ARGarage.ScaledToy, manager.ArToWorldScale);
        // The car's loading and the search for a surface both take frames, so both must be over
        // before the place button is pressed.
        gamer.Until(() =>
            ARGarage.Required.HasVehicle && manager.CurrentState == ARManager.ScanningState.PlacingObject
        );
        Assert.Contains("ar_garage_scale_selected:scaled", gamer.Player.Analytics);

        gamer.Player.Click("#PlaceVehicle").Sees("Take a photo");
        Assert.Equal(ARManager.ScanningState.ObjectPlaced, manager.CurrentState);

        // The wheel leans in to see the toy up close, as far as the narrowest view and no further.
        var view = manager.ARCamera.FieldOfView;
        // A turn of 2 takes 8 from the field of view, so 4 for each unit. The turn of 40 would
        // take 160 more, which is why the view must end at exactly 12.
        gamer.Player.Wheel(new Vector2(640f, 360f), 2f).Step();
        Assert.Equal(view - 8f, manager.ARCamera.FieldOfView, 3);
        gamer.Player.Wheel(new Vector2(640f, 360f), 40f).Step();
        Assert.Equal(12f, manager.ARCamera.FieldOfView, 3);

        gamer.Player.Click("#TakePhoto").Sees("My ");
        // The rectangles are read while the buttons and caption are on the screen. They later
        // serve unscaled as pixel coordinates in the photo, so the canvas and the picture must
        // have the same size.
        var saveButton = gamer.Player.Screen.Find("#SavePhoto").Single().Rect.OnCanvas;
        var backButton = gamer.Player.Screen.Find("#Back").First().Rect.OnCanvas;
        var caption = gamer.Player.Screen.Find("My ").First().Rect.OnCanvas;

        gamer.Player.Click("#SavePhoto").Sees("Photo saved").Click("OK");
        var album = Path.Combine(gamer.Player.Host.Gallery.Root, PhotoCaptureUI.Album);
        var photo = Assert.Single(Directory.GetFiles(album));
        // The expression is tied to the end alone because the path begins with the album's folder.
        // The day may have one digit or two, so 13 or 14 digits follow the underscore.
        Assert.Matches(@"Vantor Racing_\d{4}\d{2}\d{1,2}\d{6}\.jpg$", photo);
        var picture = Vantor.Engine.Graphics.Texture.Decode(File.ReadAllBytes(photo))!;
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The window as it was, with the caption's light title and without the orange save button or the back button.
        var pixels = new byte[picture.Width * picture.Height * 4];
        picture.CopyPixels(pixels);
        // Letters fill part of their rectangle, so the caption is held to a minimum of light
        // pixels. The buttons must leave none, which works as long as the scene behind them has no
        // pixel of the tested colour.
        Assert.True(Count(pixels, picture.Width, caption, IsLight) > 200, "the caption is in the photo");
        Assert.Equal(0, Count(pixels, picture.Width, saveButton, IsOrange));
        Assert.Equal(0, Count(pixels, picture.Width, backButton, IsLight));
        Assert.Contains(
            gamer.Player.Analytics,
            sent => sent.StartsWith("argarage_image_saved:") && sent.EndsWith(":scaled")
        );

        // Sharing starts from the same photo screen after a save, and hands over the temporary
        // file, once, not the copy in the album.
        gamer.Player.Click("#SharePhoto").Sees("Photo copied: paste it anywhere");
        Assert.Equal(PhotoCaptureUI.TemporaryFile, Assert.Single(gamer.Player.Host.Share.Shared));
    }

    /// <summary>
    /// Blocking the temporary photo's folder must fail both buttons, since saving depends on that
    /// folder too. Blocking the album is tried with the save button alone.
    /// </summary>
    [Theory]
    [InlineData("the album", "#SavePhoto")]
    [InlineData("the photo", "#SavePhoto")]
    [InlineData("the photo", "#SharePhoto")]
    public void A_photo_that_cannot_be_written_says_it_was_not_saved_and_never_blames_the_permission(
        string blocked,
        string button
    )
    {
        using var gamer = InTheFrontEnd(cameraAllowed: true);
        gamer.Player.Click("#InYourRoom").Sees("Mind your surroundings").Click("OK").Click("#Toy");
        gamer.Until(() => ARGarage.Required.HasVehicle);
        gamer.Player.Click("#PlaceVehicle").Click("#TakePhoto").Sees("My ");
        // A file where the folder should be: the disk refuses the write, as a full or read-only one would.
        var root = gamer.Player.Host.Gallery.Root;
        // The root must exist, or writing the blocking file inside it would fail in the test
        // itself.
        Directory.CreateDirectory(root);
        var path =
            blocked == "the album"
                ? Path.Combine(root, PhotoCaptureUI.Album)
                : Path.GetDirectoryName(PhotoCaptureUI.TemporaryFile)!;
        // A file can't be written where a folder of the same name stands, so the folder goes
        // first, with everything in it.
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.WriteAllText(path, "in the way");

        gamer.Player.Click(button).Sees("Photo not saved", 5f);

        Assert.False(gamer.Player.Shows("No photo library access"));
        Assert.Empty(gamer.Player.Host.Share.Shared);
        // Closing the message leads back to the photo with its save button, so the player can try
        // again.
        gamer.Player.Click("OK").Sees("#SavePhoto");
    }

    [Fact]
    public void A_life_size_car_stands_whole_on_the_free_floor_a_few_steps_from_the_eye()
    {
        using var gamer = InTheFrontEnd(cameraAllowed: true);
        gamer.Player.Click("#InYourRoom").Sees("Mind your surroundings").Click("OK").Click("#RealLife");
        var manager = ARGarage.Required.Manager!;
        gamer.Until(() => manager.CurrentState == ARManager.ScanningState.PlacingObject);

        var car = manager.ObjectBeingPlaced!;
        // The car's position is brought into the session origin's space, where the room's floor
        // and table are measured; the eye's local position is compared with it there.
        var inRoom = manager.SessionOrigin.ToLocalPoint(car.Position);
        var eye = manager.ARCamera.Node.LocalPosition;
        Assert.InRange(Vector3.Distance(inRoom, eye), 3f, 6f);
        // Head on, with the whole of its length on the floor and none of it under the table.
        var floor = Vantor.Engine.Devices.ModelledRoom.Floor;
        var table = Vantor.Engine.Devices.ModelledRoom.Table;
        // The car lies along X, and 2 m are kept free for half its length: a floor 10 m wide would
        // allow its middle up to 3 m from the centre.
        Assert.InRange(MathF.Abs(inRoom.X), 0f, floor.Size.X / 2f - 2f);
        // One metre stands for half the car's width. The table's near edge is its centre less half
        // its depth, and the depth is held in Size.Y although it runs along Z.
        Assert.True(inRoom.Z + 1f < table.Centre.Z - table.Size.Y / 2f, $"the car's side at {inRoom.Z + 1f}");
    }

    [Fact]
    public void Leaving_the_room_ends_its_session_and_coming_back_skips_the_warning()
    {
        using var gamer = InTheFrontEnd(cameraAllowed: true);
        // Read before entering, because the room sets a frame rate of its own and leaving has to
        // bring this one back.
        var menuPace = gamer.Player.Host.Window.TargetFrameRate;
        gamer.Player.Click("#InYourRoom").Sees("Mind your surroundings").Click("OK").Click("#RealLife");
        var first = ARGarage.Required.Manager!;
        Assert.Equal(1f, first.ArToWorldScale);
        Assert.Equal(ARGarage.FrameRate, gamer.Player.Host.Window.TargetFrameRate);

        // Leaving takes time, so the manager is checked after a wait. ARGarage itself must still
        // exist then, with its Manager null.
        gamer.Player.Key(Key.Escape).Wait(1.5f);
        Assert.Null(ARGarage.Required.Manager);
        Assert.True(first.IsDestroyed);
        gamer.Player.Sees("RACE");
        Assert.Equal(menuPace, gamer.Player.Host.Window.TargetFrameRate);

        gamer.Player.Click("#InYourRoom").Sees("How big?");
        Assert.False(gamer.Player.Shows("Mind your surroundings"));
        // The first manager was destroyed on leaving, so the second visit must have made a new
        // one.
        Assert.NotSame(first, ARGarage.Required.Manager);
    }

    [Fact]
    public void The_room_is_offered_only_once_the_camera_is_allowed()
    {
        using var gamer = InTheFrontEnd(cameraAllowed: false);
        Assert.False(gamer.Player.Shows("#InYourRoom"));
        gamer.Player.Sees("#ScanToy");
    }

    private static bool IsLight(byte r, byte g, byte b) => r > 190 && g > 190 && b > 190;

    private static bool IsOrange(byte r, byte g, byte b) => r > 215 && g is > 80 and < 160 && b < 90;

    /// <summary>
    /// Counts the pixels of the area that match, in rows of four bytes a pixel: at a width of 1280,
    /// pixel (10, 2) starts at (2 * 1280 + 10) * 4 = 10280. Edges are cut to whole numbers and the
    /// far ones are left out. The area must lie inside the picture, or the index runs into a
    /// neighbouring row or off the array.
    /// </summary>
    private static int Count(byte[] rgba, int width, Rect area, Func<byte, byte, byte, bool> matches)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)area.YMax; y++)
        {
            for (var x = (int)area.X; x < (int)area.XMax; x++)
            {
                var at = (y * width + x) * 4;
                if (matches(rgba[at], rgba[at + 1], rgba[at + 2]))
                    count++;
            }
        }
        return count;
    }

    private Gamer InTheFrontEnd(bool cameraAllowed) => InTheFrontEnd(Server, cameraAllowed);

    /// <summary>A signed-in player at the race tab, who has allowed the camera or not.</summary>
    internal static Gamer InTheFrontEnd(TestBackend server, bool cameraAllowed)
    {
        var gamer = Gamer.Start(server).SignIn();
        if (cameraAllowed)
        {
            // The grant comes before the support state is refreshed, and both before the front end
            // loads, so the race tab is built with the room already on offer.
            gamer.App.Get<Permissions>().Grant(Permissions.Camera);
            ARManager.UpdateARSupportState();
        }
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        // The scene can be loaded before the race tab has its event, so both are awaited.
        gamer.Until(() => loading.IsCompleted && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        FrontendJourneyTests.DismissTooltip(gamer.Player);
        return gamer;
    }
}
