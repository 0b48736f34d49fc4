using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Vantor.Desktop;
using Vantor.Desktop.Bluetooth;
using Vantor.Engine.UI;
using Vantor.Game;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Bench;

/// <summary>
/// How long a player waits, each launch in a fresh process as the game's own is: from launch to the language picker on
/// an empty data folder, from launch to a race tab whose Race button can be pressed once the account is set up, and
/// from pressing Race to the race's intro. The last two include the loading screen's own minimum time.
/// </summary>
public static class StartBench
{
    private const float Patience = 120f;
    private const string ToyCarTip = "Got a Vantor toy car";

    // A new player's answers on the first start, as far as the race tab.
    private static readonly string[] SetUp =
    [
        "click Continue",
        "until Not now 30",
        "click Not now",
        "until #AcceptTerms 90",
        "click #AcceptTerms",
        "click #Next",
        "wait 1",
        "click #PlayerName",
        "type Racer",
        "click #Next",
        "wait 1",
        "click #stripe_orange",
        "click #Next",
        "wait 1",
        "click #Next",
        "wait 1",
        "click #Next",
        "wait 1",
        "click #StartRacing",
        // A new player is offered the club; this one says no for now.
        "until \"Vantor Racing Club\" 60",
        "click #Close",
        "until RACE 60",
    ];

    private enum Launch
    {
        First,
        Later,
    }

    public static Command Create()
    {
        var launch = new Option<Launch?>("--launch") { Description = "Time one launch in this process", Hidden = true };
        var folder = new Option<DirectoryInfo?>("--data-dir") { Hidden = true };
        var command = new Command("start", "Seconds from launch to the language picker, to the race tab, and to a race")
        {
            launch,
            folder,
        };
        command.SetAction(parsed =>
        {
            var result = parsed.GetValue(launch) is { } one
                ? TimeLaunch(one, parsed.GetValue(folder)!.FullName)
                : TimeBoth();
            Console.WriteLine(JsonSerializer.Serialize(result));
        });
        return command;
    }

    private static Dictionary<string, double> TimeBoth()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-start-");
        try
        {
            var figures = RunChild(Launch.First, folder.FullName);
            foreach (var (name, seconds) in RunChild(Launch.Later, folder.FullName))
                figures[name] = seconds;
            return figures;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Dictionary<string, double> RunChild(Launch launch, string folder) =>
        BenchChild.Run<Dictionary<string, double>>(
            $"The {launch} launch",
            "start",
            "--launch",
            $"{launch}",
            "--data-dir",
            folder
        );

    private static Dictionary<string, double> TimeLaunch(Launch launch, string folder)
    {
        var options = new GameOptions { DataDirectory = folder, Size = (1280, 720) };
        using var game = new DesktopGame(options);
        BackendConnection.Open(game.App, options.Server);
        ToyConnection.Open(isSimulated: false);
        VantorGame.Install(game.App);
        VantorGame.Start(game.App);
        var driver = new Driver(game);
        try
        {
            return Time(launch, driver);
        }
        finally
        {
            // As a player closes the window: the quit hooks keep what was set up.
            game.App.Quit();
        }
    }

    private static Dictionary<string, double> Time(Launch launch, Driver driver)
    {
        if (launch == Launch.First)
        {
            driver.Until(() => driver.Shows("English"), Patience, "the language picker");
            var firstStart = SinceLaunch();
            new ScriptPlayer(driver, TextWriter.Null).Play(SetUp);

            // The toy-car tip takes the first click anywhere; a player gives it one and then presses Race. It bobs, and
            // on a slow first frame may never stand still for long enough to be reached: it is clicked where it is.
            var screen = driver.SeesPressable(ToyCarTip).Screen;
            driver.Click(screen.Find(ToyCarTip).First(screen.CanPress).Rect.OnCanvas.Center).Wait(1f);
            var pressed = Stopwatch.StartNew();
            driver.Click("#Race").Until(IntroIsShowing, Patience, "the race's intro");
            return new()
            {
                ["first_start_s"] = firstStart,
                ["race_load_s"] = Math.Round(pressed.Elapsed.TotalSeconds, 2),
            };
        }

        // The day's pop-ups may open over it, a click away; the tab under them is ready.
        driver.Until(RaceTabIsReady, Patience, "a race tab that can be pressed");
        return new() { ["later_start_s"] = SinceLaunch() };
    }

    private static bool RaceTabIsReady() =>
        LoadingScreen.Instance is not { IsShowing: true } && FrontendUI.Instance is { RaceTabUI.CanRace: true };

    private static bool IntroIsShowing() =>
        LoadingScreen.Instance is not { IsShowing: true }
        && RaceController.Instance is { } race
        && (
            race.IntroCameraUI.IsShowing
            || race.State != RaceController.RaceState.Initializing
            || InGameTutorialUI.Instance is { IsShowing: true }
        );

    private static double SinceLaunch() =>
        Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 2);
}
