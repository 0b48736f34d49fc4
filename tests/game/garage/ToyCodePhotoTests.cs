/*
 * Holds photos of printed codes up to the scanner's camera and follows each to what the player
 * ends up seeing. Each test starts from ToyScanJourneyTests.AtTheScanner, which signs a player in
 * with the scanner open, then Show puts a picture in front of the camera and the test waits for a
 * popup, a prize or a race. The network's record of requests then tells whether the backend was
 * asked and with which fields. The track code takes another path: its record is read from the
 * picture itself, a car is picked, and the race starts without a scan request.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Garage;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Racing;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Garage;

/// <summary>
/// Photos of real toys' codes, made by other programs than the reader and then turned and blurred, held up to the
/// camera: each of the backend's five answers, and a track carried whole.
/// </summary>
public sealed class ToyCodePhotoTests : ServerTest
{
    private const string ScanPath = "barcode/scan";

    // Where the track record printed in the QR code says its save is.
    private const string PrintedTrackHost = "toy-track.test";

    protected override string? Content => FixtureContent.Shipped;

    /// <summary>
    /// Each row gives the photo, the format and code that must be sent, and the words the player
    /// must then see. The file name repeats the digits, so a row can be checked by eye.
    /// </summary>
    public static TheoryData<string, string, string, string> Answers =>
        new()
        {
            { "ean13-5012345678900.jpg", "EAN_13", "5012345678900", "Unknown code" },
            { "qr-2000000000046.jpg", "QR_CODE", "2000000000046", "Thanks for scanning" },
            { "ean13-2000000000039.jpg", "EAN_13", "2000000000039", "Figure Eight" },
        };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_photo_of_a_code_is_read_by_a_scanner_opened_again_and_answered(
        string photo,
        string format,
        string code,
        string answer
    )
    {
        using var gamer = ToyScanJourneyTests.AtTheScanner(Server);
        // Escape closes the scanner that AtTheScanner opened and the click opens it a second time,
        // so the photo is read by a scanner that has already been stopped once.
        gamer.Player.Key(Key.Escape).Wait(0.5f).Click("#ScanToy").Sees("Scan a toy");

        Show(gamer, photo);
        gamer.Player.Sees(answer, 20f);
        // Assert.Single also proves that the photo, still in view while the answer shows, was not
        // sent twice.
        var sent = Assert.Single(gamer.Network.To(ScanPath));
        Assert.Equal((format, code, "Scan"), ToyScanJourneyTests.Fields(sent));
    }

    [Fact]
    public void A_toy_s_code_reveals_its_car()
    {
        using var gamer = ToyScanJourneyTests.AtTheScanner(Server);
        Show(gamer, "ean13-2000000000015.jpg");

        gamer.Until(() => GachaPopupUI.Required.Node.IsActive, 20f);
        var sent = Assert.Single(gamer.Network.To(ScanPath));
        Assert.Equal(("EAN_13", "2000000000015", "Scan"), ToyScanJourneyTests.Fields(sent));
    }

    [Fact]
    public void A_toy_s_code_redeemed_before_is_already_redeemed()
    {
        using var gamer = ToyScanJourneyTests.AtTheScanner(Server);
        // Redeems the code straight through the backend first, as if typed, so that the photo
        // shown next is the second use of it.
        gamer.Await(gamer.Backend.Barcodes.ScanBarcode("EAN_13", Barcodes.CodeSource.Entered, "2000000000015"));

        Show(gamer, "ean13-2000000000015.jpg");
        gamer.Player.Sees("Already redeemed", 20f).Click("OK").Sees("Scan a toy");
        // The photo is still in front of the camera here, yet dismissing the answer must have
        // ended the sequence.
        Assert.False(ToyScanUI.Required.IsInScanSequence);
    }

    [Fact]
    public void A_track_printed_whole_in_a_QR_code_is_raced_in_the_car_picked_without_a_session()
    {
        using var gamer = ToyScanJourneyTests.AtTheScanner(Server);
        // The redirect has to stand before the photo is shown, because reading the code leads to a
        // download from the printed host, which here must reach the test server.
        gamer.Network.Redirect(PrintedTrackHost, Server.Address);
        Show(gamer, "qr-track-palm-loop.jpg");

        gamer.Player.Sees("Choose your car", 20f).Sees("Palm Loop");
        PickACar(gamer);

        gamer.Until(() => RaceController.Instance?.PlayerVehicle is not null, 120f);
        var race = Assert.IsType<FreeRaceConfig>(GameController.Required.RaceSetupConfig);
        Assert.Equal("887d2ed434def6e3949ce4d8", race.RaceSetupData.TrackData!.ID);
        // A race from a printed track makes no play session, and the empty request lists below
        // confirm that neither the scan nor the session path was called.
        Assert.False(race.ShouldCreatePlaySession);
        Assert.Empty(gamer.Network.To(ScanPath));
        Assert.Empty(gamer.Network.To("session"));
        Assert.Equal("Palm Loop", RaceController.Required.TrackName);
    }

    /// <summary>The first car that the picker offers.</summary>
    internal static void PickACar(Gamer gamer)
    {
        // Waits until a button can be pressed, not merely exists, then searches again and clicks
        // the middle of the first one found.
        gamer.Until(() => OfferedCars(gamer).Any(), 10f);
        gamer.Player.Click(OfferedCars(gamer).First().Node.Rect.OnCanvas.Center);
    }

    /// <summary>
    /// The query is lazy, so each use searches the scenes afresh; that lets the wait in PickACar
    /// notice buttons that appear later.
    /// </summary>
    private static IEnumerable<GarageVehicleListUIButton> OfferedCars(Gamer gamer) =>
        gamer
            .App.Scenes.FindAll<GarageVehicleListUIButton>()
            .Where(button => button.Node.IsActive && gamer.Player.Screen.CanPress(button.Node));

    private static void Show(Gamer gamer, string photo) =>
        gamer.Player.Host.Camera.ShowFile(Path.Combine(AppContext.BaseDirectory, "game", "garage", "codes", photo));
}
