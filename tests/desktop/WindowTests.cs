/*
 * Plays the desktop game in a real window on the display that VirtualDisplay supplies: xdotool
 * sends the input, then the game is stepped until it shows the effect. The collection attribute
 * makes these tests share that one display, so whatever they leave held or moved there outlasts
 * them. Each window test opens its own game and disposes it at the end, while the quality test
 * reopens a single data folder to see what was kept. The frame rate theory is plain arithmetic and
 * needs no window.
 */
using Vantor.Desktop;
using Vantor.Desktop.Windowing;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Desktop;

[Collection(nameof(VirtualDisplay))]
public sealed class WindowTests(VirtualDisplay display)
{
    private const string ScoreKey = "Quenmoor/BenchmarkResult";

    [WindowTheory]
    [InlineData(0)]
    [InlineData(100)]
    public void Real_clicks_typing_and_the_wheel_arrive_however_long_a_frame_takes(int frameMilliseconds)
    {
        using var game = display.Open();
        var (driver, clicks) = (new Driver(game), 0);
        var button = Kit.Button("Press", () => clicks++);
        var field = Kit.TextField(40);
        var list = Kit.Scroll(Kit.Column(Enumerable.Range(0, 60).Select(row => Kit.Text($"Row {row}"))));
        driver.Add(Kit.Screen(0, Kit.Column(button, field, list.Grow())));
        // Stretches each frame to at least the given time, so that at 100 ms a whole burst of
        // clicks 5 ms apart fits inside one.
        driver.Add(new EachFrame(() => Thread.Sleep(frameMilliseconds)));
        display.FocusWindow();
        driver.Step(3);

        // Each burst is over before the game looks again, as it would be within one slow frame.
        display.Send($"{MoveTo(button)} click --repeat 3 --delay 5 1");
        display.Send($"{MoveTo(field)} click 1 type --delay 5 \"Palm Loop 7\"");
        driver.Until(() => field.Value == "Palm Loop 7");
        // BackSpace takes off the 7, so "Palm Loop 7" becomes "Palm Loop " and then "Palm Loop No.
        // 8!".
        display.Send("key BackSpace type --delay 5 \"No. 8!\"");
        display.Send($"{MoveTo(list)} click --repeat 2 --delay 5 5");

        // The wheel, X button 5, was sent last, so the clicks and the text are checked only after
        // it has arrived.
        driver.Until(() => list.Position > 50f);
        Assert.Equal((3, "Palm Loop No. 8!"), (clicks, field.Value));

        // Canvas positions serve as screen positions only because FocusWindow has moved the window
        // to 0, 0.
        static string MoveTo(IHasNode control) =>
            $"mousemove {(int)control.Node.Rect.OnCanvas.Center.X} {(int)control.Node.Rect.OnCanvas.Center.Y}";
    }

    [WindowFact]
    public void A_held_key_stays_down_through_a_resize_and_the_picture_follows_the_window()
    {
        using var game = display.Open();
        var driver = new Driver(game);
        var window = display.FocusWindow();
        driver.Step(2);

        display.Send($"keydown Left windowsize {window} 800 600");
        driver.Until(() => game.App.Host.Window.Size == new Vector2(800f, 600f));
        Assert.True(game.App.Input.IsDown(Key.Left));
        Assert.Equal(800, game.App.Host.Renderer.CaptureScreen().Width);

        // The X server outlives this test, so a key left down would still be held in the next one.
        display.Send("keyup Left");
        driver.Until(() => !game.App.Input.IsDown(Key.Left));
    }

    [WindowFact]
    public void A_new_player_gets_normal_quality_and_a_choice_of_quality_is_remembered()
    {
        var folder = display.NewDataFolder();
        QualityChoice?[] choices = [null, QualityChoice.Low, null, QualityChoice.Normal, null];

        // The -1 is the fallback given to GetFloat. ToArray runs the choices in order, and each
        // game is disposed before the next opens the folder, so a null choice shows what the
        // previous run left.
        Assert.Equal([60f, -1f, -1f, 60f, 60f], choices.Select(StoredScore).ToArray());

        float StoredScore(QualityChoice? choice)
        {
            using var game = display.Open(new GameOptions { DataDirectory = folder, Quality = choice });
            return game.App.Preferences.GetFloat(ScoreKey, -1f);
        }
    }

    [WindowFact]
    public void An_error_in_every_frame_is_written_down_once_even_with_the_log_off()
    {
        using var game = display.Open();
        game.App.Log.IsEnabled = false;
        game.App.Scenes.Main.AddChild(new EachFrame(() => throw new InvalidOperationException("Flat tyre")));

        // Two steps throw twice, which is what shows that the second error adds no line.
        game.Step();
        game.Step();

        Assert.Single(File.ReadLines(game.App.Data.PathOf("errors.log")), line => line.Contains("Flat tyre"));
    }

    /// <summary>
    /// The rate is the refresh divided by a whole number: 144 / 2 = 72 serves a target of 60, since
    /// 144 / 3 = 48 falls short. A target above the refresh gets the refresh itself, and 29.97 is
    /// close enough to count as 30.
    /// </summary>
    [Theory]
    [InlineData(30, 60f, 30f)]
    [InlineData(45, 60f, 60f)]
    [InlineData(60, 144f, 72f)]
    [InlineData(60, 50f, 50f)]
    [InlineData(30, 59.94f, 29.97f)]
    public void A_frame_rate_is_rounded_up_to_one_that_the_display_shows_evenly(
        int target,
        float refresh,
        float rate
    ) => Assert.Equal(rate, FramePacer.EvenRate(target, refresh), 0.01f);

    private sealed class EachFrame(Action action) : Component
    {
        protected override void Update() => action();
    }
}
