/*
 * Plays the toy scanner from the race tab as a player would: codes shown to the camera, digits
 * typed on the pad or keyboard, and the ways out of the screen. AtTheRaceTab signs in and loads
 * the front end, and AtTheScanner goes on to open the scanner; the photo tests use that start too.
 * Tests then watch three things together: what the screen shows, whether the scan sequence is
 * running, and which requests the network recorded. A toy's code goes to the backend, while a
 * track carried in a QR code or the game's own link is handled without a scan request.
 */
using System.Text.Json;
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track.Save;
using Vantor.Tests.Game.Frontend;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;
using ZXing;

namespace Vantor.Tests.Game.Garage;

public sealed class ToyScanJourneyTests : ServerTest
{
    private const string ScanPath = "barcode/scan";

    // A scanned track is raced, so the tracks must be whole.
    protected override string? Content => FixtureContent.Shipped;

    [Fact]
    public void A_toy_held_up_to_the_camera_is_marked_redeemed_once_and_its_prize_revealed()
    {
        using var gamer = AtTheScanner();
        using var folder = new TemporaryFolder();
        gamer.Player.Host.Camera.ShowFile(CodePictures.File(folder.Path, BarcodeFormat.EAN_13, "2000000000015"));

        // The sequence and the request are awaited together, so the checks below see the moment
        // between sending and the prize.
        gamer.Until(() => ToyScanUI.Required.IsInScanSequence && gamer.Network.To(ScanPath).Any(), 10f);
        var sent = Assert.Single(gamer.Network.To(ScanPath));
        Assert.Equal(("EAN_13", "2000000000015", "Scan"), Fields(sent));
        Assert.True(gamer.Player.Shows("#Highlighter"));

        // The code stays in view while the prize is revealed: it is not sent again.
        gamer.Until(() => GachaPopupUI.Required.Node.IsActive, 10f);
        // Two seconds with the code still in view give a repeated send time to happen before the
        // count is checked again.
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
        // Adds the digit's distance from '0' to Key.Digit0, so '2' presses Digit2. With the three
        // pad keys before them, these ten digits make the full thirteen.
        foreach (var digit in "2345678900")
            gamer.Player.Key(Key.Digit0 + (digit - '0'));
        // A fourteenth digit must be ignored: the text still ends in 678900, without the 7.
        gamer.Player.Key(Key.Digit7).Sees("5-012345-678900");
        // Backspace takes the last digit off and the pad puts it back, which shows that both ways
        // of typing edit the same text.
        gamer.Player.Key(Key.Backspace).Sees("5-012345-67890").Click("#Key0").Sees("5-012345-678900");
        gamer.Player.Key(Key.Enter);

        gamer.Player.Sees("Unknown code");
        var sent = Assert.Single(gamer.Network.To(ScanPath));
        Assert.Equal(("EAN_13", "5012345678900", "Entered"), Fields(sent));

        // The answer is read, and the scanner looks again: the next code is marked and answered as well.
        gamer.Player.Click("OK").Sees("Type the code");
        Assert.False(ToyScanUI.Required.IsInScanSequence);
        // A single digit can be redeemed too. It is sent like a full code, which makes the second
        // request.
        gamer.Player.Click("#TypeCode").Click("#Key7").Click("#Redeem").Sees("Unknown code");
        Assert.Equal(2, gamer.Network.To(ScanPath).Count());
    }

    [Fact]
    public void Closing_stops_the_camera_and_its_thread_and_a_reopened_scanner_still_reads()
    {
        using var gamer = AtTheScanner();
        using var folder = new TemporaryFolder();
        // Keeps the instance, so that its state can still be asked after the screen has closed.
        var scanner = ToyScanUI.Required;
        Assert.True(scanner.IsDecoderRunning);

        gamer.Player.Key(Key.Escape).Wait(0.5f);
        Assert.False(scanner.IsShowing);
        // Within one nap of the thread, in real time.
        Assert.True(SpinWait.SpinUntil(() => !scanner.IsDecoderRunning, TimeSpan.FromSeconds(2)));
        // Closing must also take away the scanner's back entry, or the next press of back would go
        // to a screen that is no longer showing.
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(ToyScanUI));
        Assert.True(FrontendUI.Required.Node.IsActive);

        // With the scanner closed, a code in front of the camera must cause no request. The same
        // picture stays there and is read once the scanner opens again.
        gamer.Player.Host.Camera.ShowFile(CodePictures.File(folder.Path, BarcodeFormat.EAN_13, "2000000000046"));
        gamer.Player.Wait(1f);
        Assert.Empty(gamer.Network.To(ScanPath));

        gamer.Player.Click("#ScanToy");
        gamer.Player.Sees("Thanks for scanning", 15f);
        Assert.Equal(("EAN_13", "2000000000046", "Scan"), Fields(Assert.Single(gamer.Network.To(ScanPath))));
    }

    [Fact]
    public void A_code_that_answers_with_a_track_opens_it_over_the_scanner_which_keeps_its_mark()
    {
        using var gamer = AtTheScanner();
        TypeAndRedeem(gamer, "2000000000039");

        gamer.Until(() => TrackCreatorTrackInfoUI.Instance is { Node.IsActive: true }, 20f);
        // Leaves a second in which a wrong repeat, or an early end of the sequence, would show.
        gamer.Player.Wait(1f);
        Assert.True(ToyScanUI.Required.IsShowing);
        Assert.True(ToyScanUI.Required.IsInScanSequence);
        Assert.Single(gamer.Network.To(ScanPath));
    }

    [Fact]
    public void Without_a_picture_the_mark_of_a_typed_code_stands_alone_and_the_hint_comes_back_after_the_answer()
    {
        using var gamer = AtTheScanner();
        // No picture was given to the camera, so the hint must be up before typing begins;
        // otherwise its absence later would prove nothing.
        gamer.Player.Sees("Nothing in front of the camera", 5f);

        TypeAndRedeem(gamer, "5012345678900");
        gamer.Until(() => ToyScanUI.Required.IsInScanSequence);
        // Two frames let the screen catch up with the sequence that has just started, before the
        // mark and the hint are looked at.
        gamer.Player.Step(2);
        Assert.True(gamer.Player.Shows("#Highlighter"));
        Assert.False(gamer.Player.Shows("Nothing in front of the camera"));

        gamer.Player.Sees("Unknown code", 10f).Click("OK").Sees("Nothing in front of the camera", 5f);
    }

    /// <summary>
    /// Each character names its own key, so '5' clicks #Key5. The scanner must be open, because the
    /// first click needs its #TypeCode button.
    /// </summary>
    private static void TypeAndRedeem(Gamer gamer, string digits)
    {
        gamer.Player.Click("#TypeCode");
        foreach (var digit in digits)
            gamer.Player.Click($"#Key{digit}");
        gamer.Player.Click("#Redeem");
    }

    [Fact]
    public void A_track_carried_whole_by_a_QR_code_is_raced_without_asking_the_backend()
    {
        using var gamer = AtTheScanner();
        using var folder = new TemporaryFolder();
        var track = gamer.Await(gamer.Backend.Tracks.GetTopRatedTracks())[0];
        // Builds the code as the scanner expects it: the prefix, then the track's record written
        // with the backend's JSON options, so that its field names match on reading.
        var code = ToyScanUI.TrackDataPrefix + JsonSerializer.Serialize(track, BackendJson.Options);
        gamer.Player.Host.Camera.ShowFile(CodePictures.File(folder.Path, BarcodeFormat.QR_CODE, code));

        gamer.Player.Sees("Choose your car", 20f);
        Assert.True(ToyScanUI.Required.IsShowing);
        Assert.True(ToyScanUI.Required.IsInScanSequence);
        // Without a pick, nothing may move on: after another second the sequence still holds and
        // no race has been set up.
        gamer.Player.Wait(1f);
        Assert.True(ToyScanUI.Required.IsInScanSequence);
        Assert.Null(GameController.Required.RaceSetupConfig);
        ToyCodePhotoTests.PickACar(gamer);
        gamer.Until(() => GameController.Required.RaceSetupConfig is FreeRaceConfig, 20f);
        var race = (FreeRaceConfig)GameController.Required.RaceSetupConfig!;
        Assert.Equal(track.ID, race.RaceSetupData.TrackData!.ID);
        Assert.False(race.ShouldCreatePlaySession);
        Assert.Empty(gamer.Network.To(ScanPath));
        // The race's scene takes the scanner, and its camera, with the front end.
        gamer.Until(() => ToyScanUI.Instance is not { IsShowing: true }, 60f);
    }

    [Fact]
    public void A_track_code_that_points_off_the_web_is_dropped_and_the_game_s_own_link_opens_the_help()
    {
        using var gamer = AtTheScanner();
        using var folder = new TemporaryFolder();
        // A complete enough record, except that its data address names a local file and not a web
        // address.
        var forged = ToyScanUI.TrackDataPrefix + """{"track_id":"t1","urls":{"track_data":"file:///etc/passwd"}}""";
        gamer.Player.Host.Camera.ShowFile(CodePictures.File(folder.Path, BarcodeFormat.QR_CODE, forged));
        // Waiting for the log line makes the next check meaningful: without it, the race setup
        // could be null merely because the code had not been read yet.
        gamer.Until(() => gamer.App.Log.History.Any(entry => entry.Text.Contains("A scanned track was dropped")), 20f);
        Assert.Null(GameController.Required.RaceSetupConfig);

        // The next picture is read by the same open scanner, so a dropped track must not have
        // stopped it from looking.
        var download = SupportConfig.Instance.AppDownloadUrl;
        gamer.Player.Host.Camera.ShowFile(CodePictures.File(folder.Path, BarcodeFormat.QR_CODE, download));
        gamer.Player.Sees("How to scan", 20f).Sees("Find the bar code on your toy or its box", 1f);
        // Covers both codes: neither the dropped track nor the link may reach the scan path.
        Assert.Empty(gamer.Network.To(ScanPath));
    }

    // What a screen of a scene that has gone can leave behind: its entry under the scanner's, the back button hidden, or
    // both; and a screen may hide the button while the scanner is open. In a tall window or a wide one, Esc and the button
    // on screen close the scanner and reach nothing of the gone screen, every time it is opened.
    [Theory]
    [InlineData(true, false, false, 720f, 1280f, true)]
    [InlineData(false, true, false, 1280f, 720f, false)]
    [InlineData(true, true, false, 720f, 1280f, true)]
    [InlineData(false, false, true, 720f, 1280f, true)]
    public void The_scanner_can_always_be_left_whatever_a_gone_screen_left_of_the_back_button(
        bool staleEntry,
        bool leftHidden,
        bool hiddenMeanwhile,
        float width,
        float height,
        bool visibleAfter
    )
    {
        using var gamer = AtTheRaceTab(Server);
        gamer.Player.Host.Window.Size = new Vector2(width, height);
        var back = BackButtonUI.Required;
        var heard = new List<string>();
        // Stands for the screen that goes away. Its callback writes to heard, so a press of back
        // that reaches it leaves a trace.
        var gone = gamer.Player.Add(new Node("GoneEditor").With(new GoneScreen(() => heard.Add("gone"))));
        // Pushes the entry while the screen is alive; Destroy then leaves it behind with an action
        // that belongs to a dead component.
        if (staleEntry)
            back.PushBackButtonAction("GoneEditor", gone.Require<GoneScreen>().Leave);
        if (leftHidden)
            back.SetBackButtonVisibility(false);
        gone.Destroy();
        // Gives the game a moment to act on the destruction before the scanner is opened over what
        // is left.
        gamer.Player.Wait(0.1f);
        var scanner = ToyScanUI.Required;

        // Runs the whole visit twice, once left by Escape and once by the button on screen, so the
        // second opening also starts from whatever the first one left.
        foreach (var leave in (Action[])[() => gamer.Player.Key(Key.Escape), () => gamer.Player.Click("#Back")])
        {
            gamer.Player.Click("#ScanToy").Sees("Scan a toy");
            // Hides the button after the scanner has opened; it must be back within the wait
            // below.
            if (hiddenMeanwhile)
                back.SetBackButtonVisibility(false);
            gamer.Player.Wait(0.2f);
            Assert.True(gamer.Player.Shows("#Back"), "the scanner without a way back");
            // The scanner's entry must stand alone, so the stale one has to be gone by now and not
            // merely lie beneath it.
            Assert.Equal([nameof(ToyScanUI)], back.Entries.Select(entry => entry.Description));

            leave();
            gamer.Player.Wait(0.5f);
            Assert.False(scanner.IsShowing);
            Assert.True(FrontendUI.Required.Node.IsActive);
        }
        Assert.Empty(heard);
        Assert.Empty(back.Entries);
        // Escape must not have fallen through to the window and minimised the game.
        Assert.Equal(0, gamer.Player.Host.Window.TimesMinimised);
        // What the button was before the scanner opened, it is again; a hide of the gone screen went with it.
        Assert.Equal(visibleAfter, back.IsVisible);
    }

    /// <summary>
    /// The smallest component that can own a back action; Leave does nothing but call the delegate
    /// it was given.
    /// </summary>
    private sealed class GoneScreen(Action left) : Component
    {
        public void Leave() => left();
    }

    private Gamer AtTheScanner() => AtTheScanner(Server);

    /// <summary>A signed-in player with the scanner open from the race tab.</summary>
    internal static Gamer AtTheScanner(TestBackend server)
    {
        var gamer = AtTheRaceTab(server);
        gamer.Player.Click("#ScanToy").Sees("Scan a toy");
        return gamer;
    }

    /// <summary>
    /// Waits for the scene and also for the race tab's current event, because the loaded scene
    /// alone does not mean that the tab is filled. The tooltip is dismissed last, before any test
    /// clicks.
    /// </summary>
    private static Gamer AtTheRaceTab(TestBackend server)
    {
        var gamer = Gamer.Start(server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        FrontendJourneyTests.DismissTooltip(gamer.Player);
        return gamer;
    }

    /// <summary>
    /// Order is type, code, source, and the expected tuples in the tests must follow it.
    /// </summary>
    internal static (string?, string?, string?) Fields(FaultyNetwork.Sent sent) =>
        (sent.Form("code_type"), sent.Form("code"), sent.Form("code_source"));
}
