/*
 * Checks what the game sets up at its start and keeps until its end: singletons, clocks,
 * configuration, language, saved settings and the quality level. Much of this is reached through
 * static properties, which answer for the game that is current, so creating or advancing a player
 * decides whose values are read. A restart is played by disposing one player and creating another
 * over the same folder. Tests that need unusual content or devices pass their own host, with
 * content from TinyContent.
 */
using System.Globalization;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Engine.Localisation;
using Vantor.Engine.Storage;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Core;

public sealed class StartupServicesTests
{
    [Fact]
    public void Two_games_on_one_thread_share_neither_singletons_nor_clocks_nor_tasks()
    {
        using var first = new Player();
        // The task starts here and takes its one second wait from the first game's clock, before
        // the second game exists.
        var (box, waiting) = (MessageBoxUI.Required, WaitASecond());
        box.Show(MessageBoxes.EventExpired);
        GameSettings.TiltSensitivity = 0.9f;
        Time.Scale = 0.5f;

        using var second = new Player();
        // Five seconds in the second game would be ample for the wait if the clocks were shared,
        // yet the task must still be open.
        second.Wait(5f);
        Assert.NotSame(box, MessageBoxUI.Required);
        Assert.Equal(
            (false, 0.4f, false),
            (second.Shows("Event over"), GameSettings.TiltSensitivity, waiting.IsCompleted)
        );

        // Advancing the first game makes it current again. At half speed, 2.1 seconds give 1.05 of
        // game time, just past the one second wait.
        first.Wait(2.1f).Sees("Event over");
        Assert.Equal((0.9f, true), (GameSettings.TiltSensitivity, waiting.IsCompleted));

        static async Task WaitASecond() => await Wait.Seconds(1f);
    }

    [Fact]
    public void A_singleton_serves_those_who_waited_and_outlives_a_duplicate()
    {
        using var player = new Player();
        var calls = 0;
        // Registered before an instance exists, so the call has to be kept until one is ready, and
        // then run once even though two are added.
        Lonely.WhenReady(() => calls++);

        var (first, second) = (player.Add(new Lonely()), player.Add(new Lonely()));
        player.Step();
        // The first to arrive keeps the place and the later one is destroyed.
        Assert.Equal((1, first, true), (calls, Lonely.Instance, second.IsDestroyed));

        first.Node.Destroy();
        player.Step();
        Assert.Null(Lonely.Instance);

        // One whose destruction hook forgets the base still gives up its place, to the next one of the next scene.
        var forgetful = player.Add(new Forgetful());
        player.Step();
        // Its override does not call the base, so the place must be given up by some other route
        // than that hook.
        forgetful.Node.Destroy();
        player.Step();
        Assert.Null(Forgetful.Instance);
        var next = player.Add(new Forgetful());
        player.Step();
        // Had the old instance kept its place, the new one would be taken for a duplicate and
        // destroyed.
        Assert.Equal((next, false), (Forgetful.Instance, next.IsDestroyed));
    }

    [Fact]
    public void Downloadable_configuration_must_be_loaded_first_and_a_rejection_fails_its_task()
    {
        using var player = new Player();
        // Reading the configuration before it is loaded throws and names it, rather than returning
        // null.
        var early = Assert.Throws<InvalidOperationException>(() => WorldPieceConfigs.Instance);
        Assert.Equal("Bundled Config not initialized: WorldPieceConfigs", early.Message);
        player.Await(WorldPieceConfigs.Load());
        Assert.NotNull(WorldPieceConfigs.Instance);

        // The rejection comes after the task was taken from the promise, so it has to travel
        // through to whoever awaits it.
        var promise = new Promise<int>();
        var task = promise.ToTask();
        promise.Reject(new IOException());
        Assert.Throws<IOException>(() => player.Await(task));
    }

    /// <summary>
    /// Null leaves the file out altogether; the other row is valid JSON with a value that cannot be
    /// read. In both cases the message must name the file.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"_backendEndpoint\": \"Moon\" }")]
    public void A_missing_or_unreadable_build_configuration_is_named(string? contents)
    {
        using var content = TinyContent(contents is null ? [] : [("build_config.json", contents)]);
        using var game = new HeadlessGame(new HeadlessHost { ContentDirectory = content.Path });

        Assert.Contains(
            "build_config.json",
            Assert.Throws<InvalidOperationException>(() => BuildConfig.Config).Message
        );
    }

    [Fact]
    public void A_change_of_language_reaches_labels_at_once_and_falls_back_to_its_base_and_to_English()
    {
        // The three tables shrink on purpose, so each key ends at a different one: Car in de-CH,
        // Yes in de, Map in en. The real string configuration is copied with Unit removed from its
        // terms, so that they match the short keys Hours and Minutes.
        using var content = TinyContent(
            ("languages/en/a.json", """{ "Yes": "Yes", "Car": "Car", "Map": "Map", "Hours": "h", "Minutes": "m" }"""),
            ("languages/de/a.json", """{ "Yes": "Ja", "Car": "Auto", "Hours": " Stunden", "Minutes": " Minuten" }"""),
            ("languages/de-CH/a.json", """{ "Car": "Wagen" }"""),
            (
                "config/LocalizedStringsConfig.json",
                File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content/config/LocalizedStringsConfig.json"))
                    .Replace("Unit ", "")
            )
        );
        using var game = new HeadlessGame(new HeadlessHost { ContentDirectory = content.Path });
        // The labels are made before the language changes, since the test is about existing labels
        // following it without a step.
        var labels = ((string[])["Yes", "Car", "Map"])
            .Select(key => game.Add(new Label(new Term(key), Theme.TextFont)))
            .ToArray();
        Assert.Equal("Car", labels[1].PlainText);

        game.App.Localiser.SetLanguage("de-CH");

        Assert.Equal(["Ja", "Wagen", "Map"], labels.Select(label => label.PlainText));
        // 125 minutes are 2 hours and 5 minutes; the unit words come from de, as de-CH has none.
        Assert.Equal("2 Stunden 5 Minuten", TimeUtils.GetTimeUntil(Time.Utc.AddMinutes(125)));
        // An empty text counts as missing. With neither the language, its base nor English to be
        // had, the one remaining text is used.
        Assert.Equal(
            "Oui",
            LocalizationUtils.GetLocalizedStringFromDictionary(
                new Dictionary<string, string> { ["fr"] = "Oui", ["de-CH"] = "" }
            )
        );
        // The base language de is preferred to English, although English is listed first.
        Assert.Equal(
            "Ja",
            LocalizationUtils.GetLocalizedStringFromDictionary(
                new Dictionary<string, string>
                {
                    ["en"] = "Yes",
                    ["de"] = "Ja",
                    ["de-CH"] = "",
                }
            )
        );
    }

    [Fact]
    public void Settings_survive_a_restart_and_clearing_them_takes_effect_only_at_the_next()
    {
        // Outlives all three players, which is what carries the settings from one to the next.
        using var folder = new TemporaryFolder();
        using (new Player(new HeadlessHost(folder.Path)))
        {
            var changes = 0;
            // Both assist strengths are assigned below, and a single notification is expected for
            // the pair.
            GameSettings.OnDrivingAssistsChanged += () => changes++;
            (GameSettings.SteeringAssistStrength, GameSettings.BrakingAssistStrength) = (0f, 1f);
            (GameSettings.ShouldTiltCamera, GameSettings.RemoteControlEngineSound) = (false, null);
            GameSettings.CurrentControlScheme = ControlSchemeConfigs.Instance.GetControlSchemeConfig("Tilt")!;
            Assert.Equal(1, changes);
        }

        using (var player = new Player(new HeadlessHost(folder.Path)))
        {
            Assert.Equal(("Tilt", 0f, false, null), Current());
            // Clearing affects what is stored, while the running game keeps the values it has; the
            // same tuple is therefore expected before and after.
            player.Console("ClearSettings");
            Assert.Equal(("Tilt", 0f, false, null), Current());
        }

        // A third start finds nothing stored and shows the defaults. The engine sound is
        // motorsport_7 here but was null after the first restart, so a chosen null is saved as a
        // choice and not mistaken for a missing value.
        using (new Player(new HeadlessHost(folder.Path)))
            Assert.Equal(("Buttons", 0.5f, true, "motorsport_7"), Current());

        static (string, float, bool, string?) Current() =>
            (
                GameSettings.CurrentControlScheme.Name,
                GameSettings.SteeringAssistStrength,
                GameSettings.ShouldTiltCamera,
                GameSettings.RemoteControlEngineSound?.InternalName
            );
    }

    [Fact]
    public void The_remote_default_scheme_is_taken_when_it_arrives()
    {
        using var player = new Player();
        Assert.Equal("Buttons", GameSettings.CurrentControlScheme.Name);

        // Stands in for the arrival of remote values. No scheme was chosen before, so the remote
        // default replaces Buttons at once and is also written to the preferences.
        player.App.Get<LocalAnalytics>().Start(new Dictionary<string, string> { ["DefaultCtrls"] = "Tilt" });

        Assert.Equal("Tilt", GameSettings.CurrentControlScheme.Name);
        Assert.Equal("Tilt", player.App.Preferences.GetString("Brisvale/ControlSchemeV3"));
    }

    /// <summary>
    /// Without a score the look is low on both devices, but just the one with 1024 MB counts as
    /// weak. A score of 20 is weak as well; alwaysUseHigh lifts its look to normal without changing
    /// that verdict. 30 is enough for both.
    /// </summary>
    [Theory]
    [InlineData(8192, null, false, "Race - Low", true)]
    [InlineData(8192, 20f, true, "Race - Normal", false)]
    [InlineData(8192, 30f, false, "Race - Normal", true)]
    [InlineData(1024, null, false, "Race - Low", false)]
    public void The_score_chooses_the_look(
        int megabytes,
        float? score,
        bool alwaysUseHigh,
        string level,
        bool keepsDetail
    )
    {
        using var player = new Player(
            new HeadlessHost { Device = new DeviceInfo("", "", megabytes, 0, CultureInfo.InvariantCulture) }
        );
        // Goes through the console command, so the score is parsed from text as a tester would
        // type it.
        if (score is not null)
            player.Console($"SetBenchmarkScore {score}");

        QualityManager.Required.ActivateInRaceQualityMode(alwaysUseHigh);
        player.Step();

        Assert.Equal(
            (QualityLevel.Named(level), keepsDetail),
            (RenderWorld.Current.Quality, !QualityManager.Required.HasLowScore)
        );
    }

    [Fact]
    public void A_forgotten_score_holds_until_the_next_start_and_the_garage_picks_its_look_by_it_too()
    {
        using var player = new Player(
            new HeadlessHost { Device = new DeviceInfo("", "", 8192, 0, CultureInfo.InvariantCulture) }
        );
        var quality = QualityManager.Required;
        player.Console("SetBenchmarkScore 40");
        player.Console("ResetBenchmark");
        quality.ActivateInRaceQualityMode(alwaysUseHigh: false);
        // The reset removes the stored score and the mark of having run, but the look is still
        // chosen by the 40 held in memory; with no score at all it would be Race - Low.
        Assert.Equal(
            (false, false, QualityLevel.Named("Race - Normal")),
            (quality.HasRunBenchmark, player.App.Preferences.Has(QualityManager.ScoreKey), RenderWorld.Current.Quality)
        );

        // Sets a score again after the reset, and 20 and 30 lie on either side of the limit. The
        // in-race flag follows the garage's choice too.
        quality.SetBenchmarkScore(20f);
        quality.ActiveInGarageQualityMode();
        Assert.Equal(
            (QualityLevel.Named("Garage - Low"), true),
            (RenderWorld.Current.Quality, quality.IsInRaceLowQualityModeActive)
        );
        quality.SetBenchmarkScore(30f);
        quality.ActiveInGarageQualityMode();
        Assert.Equal(
            (QualityLevel.Named("Garage - Normal"), false),
            (RenderWorld.Current.Quality, quality.IsInRaceLowQualityModeActive)
        );
    }

    private static TemporaryFolder TinyContent(params (string Path, string Text)[] files)
    {
        // Lists en and de-CH but not de, so the base language is found through its folder of texts
        // and not through this list.
        const string Languages =
            """[{ "code": "en", "name": "English", "nativeName": "" }, { "code": "de-CH", "name": "Swiss", "nativeName": "" }]""";
        var folder = new TemporaryFolder();
        // The language list is appended to the given files, so each tiny content folder has one
        // even when no files are passed.
        foreach (var (path, text) in files.Append(("languages/languages.json", Languages)))
            AtomicFile.Write(folder.PathOf(path), text);
        return folder;
    }

    /// <summary>
    /// A type of its own gives the test a place that nothing else in the game fills.
    /// </summary>
    private sealed class Lonely : SingletonBehaviour<Lonely>;

    private sealed class Forgetful : SingletonBehaviour<Forgetful>
    {
        /// <summary>
        /// Left empty on purpose: not calling the base is the very case under test.
        /// </summary>
        protected override void OnDestroyed() { }
    }
}
