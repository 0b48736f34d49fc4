using Vantor.Engine.Input;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Frontend;
using Vantor.Tests.Game.Services.Support;
using ZXing;

namespace Vantor.Tests.Game.Garage;

public sealed class ToyScanJourneyTests : ServerTest
{
    private const string ScanPath = "barcode/scan";

    [Fact]
    public void A_toy_held_up_to_the_camera_is_marked_redeemed_once_and_its_prize_revealed()
    {
        using var gamer = AtTheScanner();
        using var folder = new TemporaryFolder();
        gamer.Player.Host.Camera.ShowFile(CodePictures.File(folder.Path, BarcodeFormat.EAN_13, "2000000000015"));

        gamer.Until(() => ToyScanUI.Required.IsInScanSequence, 10f);
        var sent = Assert.Single(gamer.Network.To(ScanPath));
        Assert.Equal(("EAN_13", "2000000000015", "Scan"), Fields(sent));
        Assert.True(gamer.Player.Shows("#Highlighter"));

        // The code stays in view while the prize is revealed: it is not sent again.
        gamer.Until(() => GachaPopupUI.Required.Node.IsActive, 10f);
        gamer.Player.Wait(2f);
        Assert.Single(gamer.Network.To(ScanPath));
        Assert.True(ToyScanUI.Required.IsInScanSequence);
    }

    [Fact]
    public void Digits_typed_on_the_pad_and_the_keyboard_are_grouped_and_sent_as_entered()
    {
        using var gamer = AtTheScanner();
        gamer.Player.Click("#TypeCode").Sees("0-000000-000000");

        gamer.Player.Click("#Key5").Click("#Key0").Click("#Key1");
        foreach (var digit in "2345678900")
            gamer.Player.Key(Key.Digit0 + (digit - '0'));
        gamer.Player.Key(Key.Digit7).Sees("5-012345-678900");
        gamer.Player.Key(Key.Backspace).Click("#Key4").Sees("5-012345-678904");
        gamer.Player.Key(Key.Enter);

        gamer.Player.Sees("Unknown code");
        var sent = Assert.Single(gamer.Network.To(ScanPath));
        Assert.Equal(("EAN_13", "5012345678904", "Entered"), Fields(sent));

        // The answer is read, and the scanner looks again.
        gamer.Player.Click("OK").Sees("Type the code");
        Assert.False(ToyScanUI.Required.IsInScanSequence);
    }

    [Fact]
    public void Closing_stops_the_camera_and_its_thread_and_a_reopened_scanner_still_reads()
    {
        using var gamer = AtTheScanner();
        using var folder = new TemporaryFolder();
        var scanner = ToyScanUI.Required;
        Assert.True(scanner.IsDecoderRunning);

        gamer.Player.Key(Key.Escape).Wait(0.5f);
        Assert.False(scanner.IsShowing);
        // Within one nap of the thread, in real time.
        Assert.True(SpinWait.SpinUntil(() => !scanner.IsDecoderRunning, TimeSpan.FromSeconds(2)));
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(ToyScanUI));
        Assert.True(FrontendUI.Required.Node.IsActive);

        gamer.Player.Host.Camera.ShowFile(CodePictures.File(folder.Path, BarcodeFormat.EAN_13, "2000000000046"));
        gamer.Player.Wait(1f);
        Assert.Empty(gamer.Network.To(ScanPath));

        gamer.Player.Click("#ScanToy");
        gamer.Player.Sees("Thanks for scanning", 15f);
        Assert.Equal(("EAN_13", "2000000000046", "Scan"), Fields(Assert.Single(gamer.Network.To(ScanPath))));
    }

    private Gamer AtTheScanner()
    {
        var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        FrontendJourneyTests.DismissTooltip(gamer.Player);
        gamer.Player.Click("#ScanToy").Sees("Scan a toy");
        return gamer;
    }

    private static (string?, string?, string?) Fields(FaultyNetwork.Sent sent) =>
        (sent.Form("code_type"), sent.Form("code"), sent.Form("code_source"));
}
