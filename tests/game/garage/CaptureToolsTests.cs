/*
 * Checks the screenshot keys, the language keys and the frame grabber by pressing keys on a test
 * player and reading the files left in its data folder. Screenshots go into one folder for each
 * language code, while the grabber numbers its frames in a folder given by the caller.
 */
using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Game.Garage.Capture;

namespace Vantor.Tests.Game.Garage;

/// <summary>
/// The developers' screenshot keys and frame grabber. A developer's run has the keys already; a second capturer would
/// save every picture twice.
/// </summary>
public sealed class CaptureToolsTests
{
    [Fact]
    public void V_saves_the_screen_in_the_current_language_and_C_in_every_language()
    {
        using var player = new Player();
        var folder = Path.Combine(player.Host.DataDirectory, MultiLingualScreenshotCapture.Folder);

        Assert.Single(player.App.Scenes.FindAll<MultiLingualScreenshotCapture>());
        player.Key(Key.V).Wait(0.2f);
        var shot = Assert.Single(Directory.GetFiles(Path.Combine(folder, "en")));
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{6}\.png$", Path.GetFileName(shot));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(shot)[..4]);

        // Removed so that the English folder must again hold exactly one picture, the one taken by
        // C.
        File.Delete(shot);
        // A second of real time in each language.
        player.Key(Key.C).Wait(player.App.Localiser.Languages.Count + 0.5f);
        foreach (var language in player.App.Localiser.Languages)
            Assert.Single(Directory.GetFiles(Path.Combine(folder, language.Code)));
        // C goes through the languages one by one and must end on the one it started from.
        Assert.Equal("en", player.App.Localiser.Language.Code);
    }

    [Fact]
    public void Outside_a_developers_run_the_keys_do_nothing()
    {
        using var data = new TemporaryFolder();
        using var player = new Player(new HeadlessHost(data.Path) { IsDeveloper = false });
        // Added by hand, so that the silence comes from the capturer's own behaviour and not from
        // its absence.
        player.Add(new MultiLingualScreenshotCapture());
        player.Key(Key.V).Key(Key.C).Wait(1.5f);
        Assert.False(Directory.Exists(Path.Combine(player.Host.DataDirectory, MultiLingualScreenshotCapture.Folder)));
    }

    /// <summary>
    /// Index 0 is key 1 and index 8 is key 9; index 9 takes key 0, and from 10 on there is no key.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Digit1)]
    [InlineData(8, Key.Digit9)]
    [InlineData(9, Key.Digit0)]
    [InlineData(10, null)]
    [InlineData(12, null)]
    public void Languages_are_bound_to_the_digit_keys_from_1_to_0_and_no_further(int index, Key? key) =>
        Assert.Equal(key, MultiLingualScreenshotCapture.KeyForLanguage(index));

    [Fact]
    public void Only_control_and_a_digit_change_the_language_so_that_steering_tricks_and_typed_codes_never_do()
    {
        using var player = new Player();

        player.Key(Key.Left).Key(Key.Right).Key(Key.Up).Key(Key.Down).Key(Key.Digit1).Key(Key.Digit0).Wait(0.2f);
        Assert.Equal("en", player.App.Localiser.Language.Code);

        // Digit 0 stands for index 9, so this needs at least ten languages, and the tenth must be
        // the one chosen.
        player.Hold(Key.Control).Key(Key.Digit0).Hold(Key.Control, false).Wait(0.2f);
        Assert.Equal(player.App.Localiser.Languages[9].Code, player.App.Localiser.Language.Code);
    }

    [Fact]
    public void The_frame_grabber_writes_every_frame_enlarged_as_numbered_pictures_until_it_is_switched_off()
    {
        using var player = new Player();
        var grabber = new GameCaptureHelper();
        player.Add(grabber);
        var folder = Path.Combine(player.Host.DataDirectory, "frames");
        grabber.StartCapture(2, folder);

        player.Step(4);
        // Four frames are stepped, but how many are finished by then may vary, so a range is
        // accepted.
        Assert.InRange(grabber.NumberOfFramesCaptured, 2, 4);
        var first = File.ReadAllBytes(GameCaptureHelper.FramePath(folder, 0));
        var window = player.App.Host.Window.Size;
        // These are fields of the TGA header: type 2 is uncompressed colour, with width and height
        // as 16-bit numbers at bytes 12 and 14. After the 18 header bytes come 4 for each pixel,
        // so a 1280 by 720 window doubled gives 2560 * 1440 * 4 + 18 = 14745618 bytes.
        Assert.Equal(2, first[2]);
        Assert.Equal((int)window.X * 2, BitConverter.ToUInt16(first, 12));
        Assert.Equal((int)window.Y * 2, BitConverter.ToUInt16(first, 14));
        Assert.Equal(18 + window.X * 2 * window.Y * 2 * 4, first.Length);

        // Deactivating the node is what ends the capture; the count must then stand still.
        grabber.Node.SetActive(false);
        var captured = grabber.NumberOfFramesCaptured;
        player.Step(3);
        Assert.Equal(captured, grabber.NumberOfFramesCaptured);
        Assert.Equal("000000.tga", Path.GetFileName(GameCaptureHelper.FramePath(folder, 0)));
    }
}
