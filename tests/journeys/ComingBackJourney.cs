using Vantor.Game.Editor;
using Vantor.Game.Frontend;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tools.Abuse;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A player goes back to where she has been, and finds it as alive as the first time: the monkey's rule for a dead
/// end, held over the screens that a returning player meets.
/// </summary>
public sealed class ComingBackJourney : SignedInTest
{
    private Player Player => Gamer.Player;

    protected override void AfterSignIn()
    {
        Gamer.Await(Gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", Gamer.Profile.IconId, "en", null));
        Vantor.Tests.Game.Frontend.StartupPopups.Clear(Gamer);
    }

    [Fact]
    public void The_editor_opened_a_second_time_is_as_alive_as_the_first()
    {
        Player.App.MakeCurrent();
        Vantor.Game.Core.GameController.Required.ReturnToFrontend();
        Gamer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);

        Player.Click("#TrackEditor").Click("#OpenEditor");
        Player.Sees("#Arcade", seconds: 60f).Click("#Arcade");
        Player.Sees("Build your own track", seconds: 30f).Click("#Continue").NoLongerSees("Build your own track");
        NoDeadEnd("the editor");
        Player.Click("#Back");
        Player.Until(() => FrontendUI.Instance is { Node.IsActive: true }, 60f, "the front end");
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);

        Player.Click("#TrackEditor").Click("#OpenEditor");
        Player.Until(() => TrackEditor.Instance is { IsRunning: true }, 60f, "the editor again");
        NoDeadEnd("the editor, come back to");
    }

    private void NoDeadEnd(string place)
    {
        var watch = new DeadEndWatch();
        for (var second = 0; second < 10; second++)
        {
            Player.Wait(1f);
            var deadEnd = watch.Look(Player.Screen, Player.App.Clock.Real);
            Assert.True(deadEnd is null, $"In {place}: {deadEnd}");
        }
    }
}
