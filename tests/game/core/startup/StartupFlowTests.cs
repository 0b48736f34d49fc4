using Vantor.Engine.Content;
using Vantor.Engine.Devices;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Garage;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Core.Startup;

public sealed class StartupFlowTests : ServerTest
{
    [Fact]
    public void A_first_start_asks_for_the_language_and_the_camera_then_signs_in_and_opens_the_front_end()
    {
        using var gamer = Start(Gamer.Start(Server));
        var player = AnswerTheFirstQuestions(gamer);
        // Reaching the next scene is the sign that start-up has finished; the checks below would
        // be too early before it.
        gamer.Until(() => player.App.Scenes.IsLoaded(StartupController.NextScene));

        Assert.Equal("English", player.App.Preferences.GetString(LanguageSelectorUI.LanguageKey));
        Assert.True(BackendServices.Required.HasLoadedAllRequiredData);
        Assert.False(player.App.Get<Permissions>().IsGranted(Permissions.Camera));
        // Support for AR stays unknown because the camera was declined. Once it is allowed, a
        // later start finds it Supported.
        Assert.Equal(ARManager.ARSupportState.Unknown, ARManager.ARSupportedState);
        Assert.Contains("first_run", player.Analytics);
        Assert.InRange(LoadingScreen.Required.Progress, 0.9f, 1f);
        Assert.True(VehicleColourConfig.IsLoaded);
        var fetched = player.App.Content;
        // A download size of zero means the content is already on the device, so the front end
        // needn't fetch the bundled configs or the vehicle previews.
        Assert.Equal(0, fetched.DownloadSizeOf(GlobalStartup.BundledConfigKeys.Select(key => new ContentRef(key))));
        Assert.Equal(0, fetched.DownloadSizeOf(VehicleConfigs.Instance.GetPreviewTextureReferences()));
    }

    [Fact]
    public void The_first_start_offers_every_language_in_its_own_words_and_speaks_the_one_chosen_at_once()
    {
        using var gamer = Start(Gamer.Start(Server));
        var player = gamer.Player;
        player.Sees("Choose your language").Wait(0.5f);
        var drum = player.App.Scenes.FindAll<StringSelector>().Single(selector => selector.Items.Contains("English"));

        // Compares in order as well as content: the drum must list the languages as the localiser
        // does, each by its native name.
        Assert.Equal(player.App.Localiser.Languages.Select(language => language.NativeName), drum.Items);
        // Distinct guards against two languages sharing a label, which the comparison above would
        // let through if the localiser had the same fault.
        Assert.Equal(13, drum.Items.Distinct().Count());

        // One step and a tenth of a second is all the heading gets to change, so the language must
        // switch on the choice itself and not on the continue button.
        player.Click("Deutsch").Step().Sees("Wähle deine Sprache", 0.1f);
        // Turns the drum with its animation instead of a click, so the language must also follow a
        // scroll.
        drum.SelectItem("Русский", instant: false);
        player.Sees("Выбери язык").Wait(0.5f).Click("Продолжить");
        player.Sees("Машины в твоей комнате").Click("Не сейчас");
        gamer.Until(() => player.App.Scenes.IsLoaded(StartupController.NextScene));

        Assert.Equal("Russian", player.App.Preferences.GetString(LanguageSelectorUI.LanguageKey));
        Assert.Equal("ru", player.App.Localiser.Culture.Name);
    }

    [Fact]
    public void From_the_camera_panel_to_the_loading_screen_something_opaque_always_covers_the_window()
    {
        using var gamer = Start(Gamer.Start(Server));
        var player = AnswerTheFirstQuestions(gamer);

        // The panel fades out for half a second before it calls back, and only then does the loading screen come.
        for (var frame = 0; LoadingScreen.Instance is not { IsShowing: true }; frame++)
        {
            // Bounds the loop: if the loading screen hasn't come by frame 600 the test fails here
            // instead of running for ever.
            Assert.True(frame < 600, "The loading screen never came.");
            // Checked before each step, so the frame right after the answer counts too. One
            // backdrop that is all but opaque is enough, and it may be a different one from frame
            // to frame.
            Assert.Contains(
                player.App.Scenes.FindAll<Backdrop>(),
                backdrop => backdrop.IsRunning && Opacity(backdrop.Node) > 0.99f
            );
            player.Step();
        }
    }

    /// <summary>
    /// Multiplies the alphas from the node up to the root, since a parent's fade dims its children.
    /// A backdrop at 1 under a panel at 0.5 gives 0.5, and one inactive node on the way makes the
    /// whole product 0.
    /// </summary>
    private static float Opacity(Node node)
    {
        var opacity = 1f;
        for (var up = node; up is not null; up = up.Parent)
            opacity *= up.IsActiveSelf ? up.Rect.Alpha : 0f;
        return opacity;
    }

    [Fact]
    public void With_the_server_down_the_bar_holds_with_the_network_indicator_and_goes_on_when_it_comes_up()
    {
        using var gamer = Start(Gamer.Start(Server));
        var player = gamer.Player;
        // Set before the questions are answered, so that sign-in meets the failure from its first
        // request; it lasts until Clear.
        gamer.Network.Fail("", int.MaxValue, status: 0);
        AnswerTheFirstQuestions(gamer);
        player.Sees("Connection trouble", 30f).Wait(20f);
        // Read after 20 seconds of trouble, when the bar has had time to settle. The exact match
        // after 20 more shows that it doesn't creep forward while nothing is loaded.
        var held = LoadingScreen.Required.Progress;
        player.Wait(20f);

        Assert.False(player.App.Scenes.IsLoaded(StartupController.NextScene));
        Assert.Equal(held, LoadingScreen.Required.Progress);
        Assert.True(player.Shows("Connection trouble"));
        Assert.True(LoadingScreen.Required.Progress < 0.9f);

        gamer.Network.Clear();
        // A longer limit than usual, because the next retry may be some way off when the network
        // comes back.
        gamer.Until(() => player.App.Scenes.IsLoaded(StartupController.NextScene), 120f);
        Assert.True(BackendServices.Required.HasLoadedAllRequiredData);
        Assert.False(BackendServices.Required.IsRetrying);
        Assert.InRange(LoadingScreen.Required.Progress, 0.9f, 1f);
    }

    [Fact]
    public void Once_the_camera_is_allowed_a_later_start_asks_nothing_and_finds_the_room()
    {
        var first = Start(Gamer.Start(Server));
        // Allowing the camera is the difference from the first-start test, and it is the second
        // start that profits: it looks for AR support without asking.
        AnswerTheFirstQuestions(first, camera: "Allow camera");
        first.Until(() => first.App.Scenes.IsLoaded(StartupController.NextScene));

        using var second = Start(first.Restart(Server));
        second.Until(() => second.App.Scenes.IsLoaded(StartupController.NextScene));

        Assert.DoesNotContain("first_run", second.Player.Analytics);
        Assert.Equal(ARManager.ARSupportState.Supported, ARManager.ARSupportedState);
        // The start-up of the second run must ask for the user exactly once; a repeated sign-in
        // would make this fail.
        Assert.Single(second.Network.To("user/me"));
    }

    [Fact]
    public void A_player_who_said_not_now_to_the_camera_is_not_asked_again_at_the_next_start()
    {
        var first = Start(Gamer.Start(Server));
        AnswerTheFirstQuestions(first);
        first.Until(() => first.App.Scenes.IsLoaded(StartupController.NextScene));

        using var second = Start(first.Restart(Server));
        second.Until(() => second.App.Scenes.IsLoaded(StartupController.NextScene));

        // The declined answer is remembered as asked, yet the permission stays ungranted: the two
        // are kept apart.
        Assert.False(second.Player.Shows("Cars in your room"));
        Assert.False(second.App.Get<Permissions>().IsGranted(Permissions.Camera));
    }

    [Fact]
    public void A_later_start_reads_the_games_words_again_before_it_speaks_the_stored_language()
    {
        var first = Start(Gamer.Start(Server));
        AnswerTheFirstQuestions(first);
        first.Until(() => first.App.Scenes.IsLoaded(StartupController.NextScene));

        // The stored language is the one the game starts in, so only a fresh reading announces new words.
        using var second = first.Restart(Server);
        var readings = 0;
        // Subscribed between Restart and Start. Were the two nested as in the other tests, the
        // reading could happen before the handler was attached and would not be counted.
        second.App.Localiser.LanguageChanged += () => readings++;
        Start(second).Until(() => second.App.Scenes.IsLoaded(StartupController.NextScene));

        Assert.Equal(1, readings);
        Assert.Equal("English", second.App.Localiser.Language.Name);
    }

    [Fact]
    public void Both_ways_of_sending_the_log_attach_the_network_log_to_a_mail_to_support()
    {
        using var gamer = Start(Gamer.Start(Server));
        // The log can be mailed from the very first panel, before anyone has signed in.
        gamer.Player.Sees("Choose your language");

        // Makes drafts[0], and the console command makes drafts[1]; the checks below depend on
        // this order.
        BackendServices.Required.EmailErrorLog();
        gamer.Player.Console("maillog");

        var drafts = gamer.Player.Host.Mail.Drafts;
        Assert.Equal(2, drafts.Count);
        Assert.All(drafts, draft => Assert.Equal(SupportConfig.Instance.SupportEmailAddress, draft.To));
        Assert.Equal("Vantor Racing Log", drafts[0].Subject);
        // Order matters here: the network log comes first, and the device details are looked for
        // in attachment 0 further down.
        Assert.Equal(
            [BackendServices.NetworkLogFile, BackendServices.ConsoleLogFile],
            drafts[0].Attachments.Select(attachment => Path.GetFileName(attachment.Path))
        );
        Assert.Contains(drafts[1].Attachments, attachment => attachment.Path.EndsWith(BackendServices.NetworkLogFile));
        Assert.Contains("Device model", File.ReadAllText(drafts[0].Attachments[0].Path));
        // Attachments must lie in this gamer's own data directory, not in a folder shared with
        // other runs.
        Assert.All(drafts[0].Attachments, attachment => Assert.StartsWith(gamer.DataDirectory, attachment.Path));
    }

    // The language as it is offered, and the camera as asked.
    private static Player AnswerTheFirstQuestions(Gamer gamer, string camera = "Not now")
    {
        var player = gamer.Player;
        player.Sees("Choose your language").Wait(0.5f).Click("Continue");
        player.Sees("Cars in your room").Click(camera);
        return player;
    }

    /// <summary>
    /// Returns the gamer it is given so that it can wrap Gamer.Start or Restart in one expression.
    /// </summary>
    private static Gamer Start(Gamer gamer)
    {
        // Must come before the load: start-up goes on to this scene by name, and an empty node
        // spares the tests the real front end.
        gamer.App.Scenes.Define(StartupController.NextScene, () => new Node(StartupController.NextScene));
        // The load is not awaited, since it moves on only as the game is stepped by the caller.
        _ = gamer.App.Scenes.Load(StartupController.SceneName);
        return gamer;
    }
}
