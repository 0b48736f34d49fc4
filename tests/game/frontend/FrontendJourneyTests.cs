using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Frontend;

public sealed class FrontendJourneyTests : ServerTest
{
    [Fact]
    public void A_set_up_player_finds_the_event_on_its_track_and_races_it()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        // A machine that can draw the track in 3D; one that cannot gets the still start-line preview instead.
        QualityManager.Required.SetBenchmarkScore(60f);
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted);
        Assert.Null(loading.Exception);

        var tab = () => FrontendUI.Instance?.RaceTabUI;
        gamer.Until(() => tab()?.CurrentEvent is not null, 120f);
        var race = tab()!.CurrentEvent!;
        // The first event is the lesson, which shows no event details: nothing there to choose yet.
        Assert.True(race.IsTutorial);
        gamer.Player.Sees("RACE");
        Assert.False(gamer.Player.Shows(race.Name));
        AssertTheToyCarTipLeavesTheCarsNameInSight(gamer.Player);
        DismissTooltip(gamer.Player);
        Assert.Equal(FrontendUI.Tab.Race, FrontendUI.Required.CurrentTab);
        Assert.True(FrontendEnvironmentController.Required.IsActive);

        // The settings open over the tab on the controls page and hold the preview's orbiting until they close.
        gamer.Player.Click("#Settings").Wait(0.5f).Sees("#ControlSchemes");
        Assert.False(FrontendEnvironmentController.Required.CameraInputEnabled);
        gamer.Player.Key(Key.Escape).Wait(1f);
        Assert.False(gamer.Player.Shows("#ControlSchemes"));
        Assert.True(FrontendEnvironmentController.Required.CameraInputEnabled);
        // The lesson has no prizes to show; the pop-up, opened all the same, holds the orbiting too.
        Assert.False(gamer.Player.Shows("#Event prizes"));
        tab()!.ShowPrizes();
        gamer.Player.Wait(0.5f);
        Assert.False(FrontendEnvironmentController.Required.CameraInputEnabled);
        Vantor.Game.Rewards.PrizePopupUI.Required.Close();
        Assert.True(FrontendEnvironmentController.Required.CameraInputEnabled);

        // The choice of events covers the tab, its crate button with it, until the player leaves it.
        var crate = () => gamer.Player.Screen.Find("#Crate button").Any(gamer.Player.Screen.CanPress);
        Assert.True(crate());
        tab()!.ShowEventSelect();
        gamer.Player.Wait(0.5f);
        Assert.False(crate());
        gamer.Player.Key(Key.Escape).Wait(1f);
        gamer.Until(() => tab()!.CurrentEvent is not null && crate(), 60f);

        gamer.Player.Click("RACE");
        gamer.Until(() => gamer.App.Scenes.IsLoaded(RaceScenes.Race), 60f);
        Assert.Same(race, GameController.Required.RaceSetupConfig);
        Assert.Contains("event_started", gamer.Player.Analytics);
    }

    // Keys first, the coins a moment later and the trophies after them; a lost race's trophies fly nowhere, and its
    // tally goes, so that the button shows what the backend holds rather than that plus the loss.
    [Theory]
    [InlineData(3, 40, 5)]
    [InlineData(0, 0, -5)]
    [InlineData(2, 0, -3)]
    public void What_the_last_race_won_flies_in_one_kind_after_another_and_a_loss_leaves_no_tally(
        int keys,
        int coins,
        int trophies
    )
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        StartupPopups.Clear(gamer);
        var controller = GameController.Required;
        controller.GachaCurrencyToShowAwardedOnReturnToFrontend = keys;
        controller.CurrencyToShowAwardedOnReturnToFrontend = coins;
        controller.TrophiesToShowAwardedOnReturnToFrontend = trophies;
        var cleared = new Dictionary<string, float>();
        void Note(string kind, int left)
        {
            if (left == 0)
                cleared.TryAdd(kind, (float)gamer.App.Clock.Game);
        }

        gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(
            () =>
            {
                Note("keys", controller.GachaCurrencyToShowAwardedOnReturnToFrontend);
                Note("coins", controller.CurrencyToShowAwardedOnReturnToFrontend);
                Note("trophies", controller.TrophiesToShowAwardedOnReturnToFrontend);
                return cleared.Count == 3 && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null;
            },
            120f
        );

        if (keys > 0 && coins > 0)
            Assert.True(
                cleared["coins"] - cleared["keys"] >= 1f,
                $"Keys at {cleared["keys"]}, coins at {cleared["coins"]}."
            );
        if (trophies > 0)
            Assert.True(cleared["trophies"] > cleared["coins"]);
        var held = gamer.Profile.Trophies.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gamer.Until(() => FrontendUI.Required.RaceTabUI.ProfileButton.TrophyCountText == held, 10f);
        gamer.Player.Wait(2f);
        Assert.Equal(held, FrontendUI.Required.RaceTabUI.ProfileButton.TrophyCountText);
    }

    // Each machine's preview: the track built in 3D, or the still start-line picture of one that scored low.
    [Theory]
    [InlineData(60f)]
    [InlineData(10f)]
    public void A_rival_whose_ghost_never_comes_does_not_hold_up_the_next_preview(float qualityScore)
    {
        using var gamer = SignedInOnAMachineThatScored(qualityScore);
        OpenTheMenu(gamer);
        var race = FrontendUI.Required.RaceTabUI.CurrentEvent!;

        // The storage that holds the rival's run never answers, and the ghost is asked for again and again.
        var ghostUrl = GhostRequest.GhostUrl(race.LeaderboardName, "rival-without-a-run", -1);
        gamer.Network.Fail(new Uri(ghostUrl).PathAndQuery.TrimStart('/'), int.MaxValue, status: 0);
        var (withRival, withoutRival) = (false, false);
        var ghost = GhostRequest.RequestGhost(race.LeaderboardName, "rival-without-a-run", -1);
        Preview().ShowTrack(race, null, ghost, () => withRival = true, null, null);
        gamer.Player.Wait(5f);
        Assert.True(IsLoading());

        // The player drops the rival, or picks another event: that preview is built, and the stuck one never shows.
        Preview().ShowTrack(race, null, null, () => withoutRival = true, null, null);
        gamer.Until(() => withoutRival, 120f);
        Assert.True(ghost.IsPending);
        Assert.False(withRival);
        Assert.False(IsLoading());

        // Asked for again on every visit, the missing run is fetched by one request.
        Assert.Same(ghost, GhostRequest.RequestGhost(race.LeaderboardName, "rival-without-a-run", -1));
    }

    // A menu left while its preview still waits for a run that never comes goes, instead of being held by the wait
    // for as long as the game runs; and the next visit builds its preview as the first did.
    [Theory]
    [InlineData(60f)]
    [InlineData(10f)]
    public void A_menu_left_while_its_preview_waits_for_a_rival_goes_with_it(float qualityScore)
    {
        using var gamer = SignedInOnAMachineThatScored(qualityScore);

        var first = Visit(gamer, withAStuckRival: true);
        Leave(gamer);
        Visit(gamer, withAStuckRival: false);
        Leave(gamer);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.IsAlive);
    }

    // Apart, so that no local of the test's own holds on to the scene: the preview it built, weakly.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Visit(Gamer gamer, bool withAStuckRival)
    {
        OpenTheMenu(gamer);
        Assert.False(((Component)Preview()).IsDestroyed);
        if (withAStuckRival)
        {
            var race = FrontendUI.Required.RaceTabUI.CurrentEvent!;
            var ghostUrl = GhostRequest.GhostUrl(race.LeaderboardName, "rival-without-a-run", -1);
            gamer.Network.Fail(new Uri(ghostUrl).PathAndQuery.TrimStart('/'), int.MaxValue, status: 0);
            var ghost = GhostRequest.RequestGhost(race.LeaderboardName, "rival-without-a-run", -1);
            Preview().ShowTrack(race, null, ghost, null, null, null);
            gamer.Player.Wait(1f);
            Assert.True(IsLoading());
        }
        return new WeakReference(Preview());
    }

    private Gamer SignedInOnAMachineThatScored(float qualityScore)
    {
        var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        QualityManager.Required.SetBenchmarkScore(qualityScore);
        return gamer;
    }

    // The race tab up, with its event's preview built.
    private static void OpenTheMenu(Gamer gamer)
    {
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        gamer.Until(() => !IsLoading(), 120f);
    }

    // The machine's preview: the still start-line picture on one that scored low, else the track built in 3D.
    private static ITrackPreview Preview() =>
        QualityManager.Required.IsLowQualityModeActive
            ? FrontendSimpleEnvironmentController.Required
            : FrontendEnvironmentController.Required;

    private static bool IsLoading() =>
        QualityManager.Required.IsLowQualityModeActive
            ? FrontendSimpleEnvironmentController.Required.IsLoading
            : FrontendEnvironmentController.Required.IsLoading;

    private static void Leave(Gamer gamer)
    {
        var leaving = gamer.App.Scenes.Unload(FrontendScene.Name);
        gamer.Until(() => leaving.IsCompleted);
        gamer.Player.Wait(1f);
    }

    [Fact]
    public void Events_that_arrive_after_the_menu_has_gone_are_let_go()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);

        // The tab asks again while a fetch that failed waits to retry, and the player leaves before it does: the
        // answer finds no tab to fill, and no error comes of it.
        var asked = gamer.Network.To("events/").Count();
        gamer.Network.Fail("events/", 1);
        gamer.Backend.Events.Load(force: true);
        FrontendUI.Required.RaceTabUI.ReloadEvents();
        var leaving = gamer.App.Scenes.Unload(FrontendScene.Name);
        gamer.Until(() => leaving.IsCompleted);
        gamer.Player.Wait(5f);
        Assert.Equal(asked + 2, gamer.Network.To("events/").Count());
    }

    private static void AssertTheToyCarTipLeavesTheCarsNameInSight(Player player)
    {
        player.Until(() => ToolTipUI.Instance is { IsActive: true }, 20f, "the toy-car tip");
        var bubble = ToolTipUI.Required.ActiveTooltip!.Node.GetInTree<Panel>().First().Node.Rect.OnCanvas;
        var car = BackendServices.Required.Profile.SelectedVehicle!.VehicleConfig!.FullName;
        var name = player.Screen.Texts.Single(text => text.PlainText == car).Node.Rect.OnCanvas;

        Assert.True(bubble.Intersection(name).IsEmpty, $"The tip at {bubble} covers the car's name at {name}.");
    }

    /// <summary>The tip that points at the toy-car tab comes up once, and a click anywhere puts it away.</summary>
    internal static void DismissTooltip(Player player)
    {
        player.Wait(1f);
        if (Vantor.Game.Core.UI.ToolTipUI.Instance is { IsActive: true })
            player.Click(new Vector2(640f, 360f)).Wait(0.5f);
    }
}
