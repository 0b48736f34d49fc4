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
        gamer.Player.Click("#Event prizes").Wait(0.5f);
        Assert.False(FrontendEnvironmentController.Required.CameraInputEnabled);
        Vantor.Game.Rewards.PrizePopupUI.Required.Close();
        Assert.True(FrontendEnvironmentController.Required.CameraInputEnabled);

        gamer.Player.Click("RACE");
        gamer.Until(() => gamer.App.Scenes.IsLoaded(RaceScenes.Race), 60f);
        Assert.Same(race, GameController.Required.RaceSetupConfig);
        Assert.Contains("event_started", gamer.Player.Analytics);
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
