using Vantor.Game.Editor;
using Vantor.Game.Frontend;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tools.Abuse;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A player goes back to where she has been, and finds it as alive as the first time, in the same game and after
/// closing it and starting it again: the monkey's rule for a dead end, held over the screens that she meets.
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
    public void The_editor_opened_again_is_as_alive_as_the_first_time()
    {
        OpenFrontend();
        Player.Click("#TrackEditor").Click("#OpenEditor");
        Player.Sees("#Arcade", seconds: 60f).Click("#Arcade");
        Player.Sees("Build your own track", seconds: 30f).Click("#Continue").NoLongerSees("Build your own track");
        NoDeadEnd("the editor");
        LeaveTheEditor();

        OpenTheEditorAgain("the editor, come back to");
        LeaveTheEditor();

        var folder = Gamer.DataDirectory;
        Gamer = Gamer.Restart(Server).SignIn();
        Assert.Equal(folder, Gamer.DataDirectory);
        AfterSignIn();
        OpenFrontend();
        OpenTheEditorAgain("the editor after a restart");
    }

    private void OpenFrontend()
    {
        Player.App.MakeCurrent();
        Vantor.Game.Core.GameController.Required.ReturnToFrontend();
        Gamer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);
    }

    // The last track opens on its own, and the editor is at work on it.
    private void OpenTheEditorAgain(string place)
    {
        Player.Click("#TrackEditor").Click("#OpenEditor");
        Player.Until(() => TrackEditor.Instance is { IsRunning: true }, 60f, place);
        NoDeadEnd(place);
        Assert.Equal(TrackEditor.EditMode.Track, TrackEditor.Required.CurrentEditMode);
    }

    private void LeaveTheEditor()
    {
        Player.Click("#Back");
        Player.Until(() => FrontendUI.Instance is { Node.IsActive: true }, 60f, "the front end");
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);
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
