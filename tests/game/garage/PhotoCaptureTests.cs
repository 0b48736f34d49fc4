/*
 * Takes photos of the starter car in the studio and follows each one to its file, the clipboard
 * and the analytics. OpenPhoto brings the photo screen up through the car's panel, and the tests
 * then press save or share. Saved files are looked for in Album, inside the player's own data
 * directory. The checks cover the picture itself, the failures that must hand the buttons back,
 * and the naming of gallery files.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Photo;
using Vantor.Game.Racing.Vehicles;
using Vantor.Tests.Game.Social;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Garage;

/// <summary>A photo of the player's car in the studio, kept in the gallery or shared.</summary>
public sealed class PhotoCaptureTests : FrontendTest
{
    private PhotoCaptureUI Photo => OnThisThread(() => FrontendUI.Required.GarageTabUI.PhotoCaptureUI);
    private string Album => Path.Combine(Gamer.DataDirectory, "Pictures", PhotoCaptureUI.Album);

    [Fact]
    public void A_saved_photo_is_the_windows_size_without_the_buttons_and_the_buttons_come_back()
    {
        OpenPhoto();
        // Inside the button's plate, clear of its words.
        var plate = Player.Screen.Find("#SavePhoto").Single().Rect.OnCanvas;
        // A point 6 canvas units in from the plate's left edge, halfway up. It is measured before
        // the click, while the button is certainly on the screen.
        var save = new Vector2(plate.X + 6f, plate.Center.Y);
        Player.Click("#SavePhoto").Sees("Photo saved");

        var file = Assert.Single(Directory.GetFiles(Album));
        // The count of digits varies because the month has no leading zero: the test of the name
        // below has 13 for 5 March and 14 for 31 December.
        Assert.Matches(@"^Vantor Racing_\d{12,14}\.jpg$", Path.GetFileName(file));
        var picture = Texture.Decode(File.ReadAllBytes(file))!;
        var window = Gamer.App.Host.Window.Size;
        Assert.Equal(((int)window.X, (int)window.Y), (picture.Width, picture.Height));
        // Turns canvas units into window pixels. On a canvas 1280 wide in a window of 1920 it is
        // 1.5, and the 6 units from the edge become 9 pixels.
        var scale = window.X / UiSystem.Current.Size.X;
        // If the button had been left in the photo, its orange would be at this spot.
        Assert.False(IsOrange(Near(picture, save * scale)));
        Assert.Contains("image_saved:" + Client.Starter, Player.Analytics);

        Player.Click("OK").Wait(0.5f);
        Assert.True(Player.Shows("#SavePhoto"));
        Assert.True(BackButtonUI.Required.IsVisible);
    }

    [Fact]
    public void A_photo_that_cannot_be_written_or_kept_says_so_and_gives_the_buttons_back()
    {
        // The parent folder has to exist before the file can be written in it. A plain file at the
        // album's path then keeps the album's folder from being made.
        Directory.CreateDirectory(Path.Combine(Gamer.DataDirectory, "Pictures"));
        File.WriteAllText(Album, "a file where the album would go");
        OpenPhoto().Click("#SavePhoto").Sees("Photo not saved");
        Player.Click("OK").Wait(0.5f);
        Assert.True(Player.Shows("#SavePhoto"));

        // The second failure comes earlier on the way: with a file in place of the temporary
        // folder, the photo cannot even be written there.
        var temporary = Path.GetDirectoryName(OnThisThread(() => PhotoCaptureUI.TemporaryFilePath))!;
        Directory.Delete(temporary, recursive: true);
        File.WriteAllText(temporary, "a file where the folder would go");
        Player.Click("#SavePhoto").Sees("Photo not saved");
        Player.Click("OK").Wait(0.5f);
        Assert.True(Player.Shows("#SavePhoto"));
        Assert.True(BackButtonUI.Required.IsVisible);
    }

    [Fact]
    public void Sharing_puts_the_photo_on_the_clipboard_and_back_returns_to_the_cars_panel()
    {
        OpenPhoto().Click("#SharePhoto").Sees("The photo's file is on the clipboard");
        var shared = Gamer.App.Host.Clipboard.Text;
        // The clipboard holds the file's path as text. FF D8 are the two bytes every JPEG begins
        // with, so this shows a real picture lies at that path.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(shared)[..2]);
        Assert.Contains("image_shared:" + Client.Starter, Player.Analytics);

        Player.Key(Key.Escape).Wait(0.8f).Sees("Race this car");
        Assert.False(Photo.IsShowing);
        Assert.Equal(
            ["GarageVehicleInfoUI", "GarageVehicleList"],
            BackButtonUI.Required.Entries.Select(entry => entry.Description)
        );
    }

    /// <summary>
    /// The cases close in on the border: 1.009 still counts as real life, 1.01 already as scaled.
    /// </summary>
    [Theory]
    [InlineData(1f, "real_life")]
    [InlineData(1.009f, "real_life")]
    [InlineData(1.01f, "scaled")]
    [InlineData(12f, "scaled")]
    public void A_photo_in_the_room_is_reported_at_its_scale(float scale, string reported)
    {
        // The photo screen is opened and closed the usual way first, so the garage and the car are
        // loaded. It is then shown directly in AR mode, which lets the test set the scale without
        // a room.
        OpenPhoto().Key(Key.Escape).Wait(0.8f);
        var car = OnThisThread(() => VehicleConfigs.Instance.GetVehicleConfig(Client.Starter)!);
        Photo.Show(car, () => { }, PhotoCaptureUI.PhotoCaptureMode.AR, scale);
        Player.Wait(0.5f).Click("#SharePhoto").Wait(0.5f);
        Assert.Contains($"argarage_image_shared:{Client.Starter}:{reported}", Player.Analytics);
    }

    /// <summary>
    /// The first name reads 2026, 05, 3, 140709 and the second 2026, 31, 12, 235959. Day before
    /// month is intended, and the day keeps its zero while the month does not.
    /// </summary>
    [Fact]
    public void The_gallery_name_runs_year_day_month_without_its_zero_then_the_time()
    {
        Assert.Equal(
            "Vantor Racing_2026053140709.jpg",
            PhotoCaptureUI.GalleryFileName(new DateTime(2026, 3, 5, 14, 7, 9))
        );
        Assert.Equal(
            "Vantor Racing_20263112235959.jpg",
            PhotoCaptureUI.GalleryFileName(new DateTime(2026, 12, 31, 23, 59, 59))
        );
    }

    private Vantor.Tools.Scripts.Driver OpenPhoto() =>
        Showroom.OpenCar(Player, Client.Starter).Click("#TakePhoto").Sees("#SavePhoto").Wait(0.5f);

    /// <summary>
    /// Copies the picture into a bitmap of the same size to read one pixel. The coordinates are cut
    /// to whole pixels and must lie within the picture.
    /// </summary>
    private static SkiaSharp.SKColor Near(Texture picture, Vector2 pixel)
    {
        using var bitmap = new SkiaSharp.SKBitmap(picture.Width, picture.Height);
        picture.Image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    // The main button's colour, give or take what the JPEG makes of it.
    private static bool IsOrange(SkiaSharp.SKColor colour) =>
        colour.Red > 200 && colour.Green is > 80 and < 160 && colour.Blue < 80;
}
