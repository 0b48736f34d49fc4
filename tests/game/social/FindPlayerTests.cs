/*
 * Tests the dialogs that find a racer or a track by id, using clicks and keys in the front end.
 * One test follows a racer search through failure, reopening and success; the other leaves either
 * dialog with Escape in the middle of typing.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core.UI;
using Vantor.Game.Social;

namespace Vantor.Tests.Game.Social;

public sealed class FindPlayerTests : FrontendTest
{
    [Fact]
    public void An_unknown_racer_id_is_said_to_be_so_and_a_known_one_opens_that_racers_profile()
    {
        var dialog = OnThisThread(() => FindPlayerUI.Required);
        Player
            .Click("#Social")
            .Click("#FindPlayerButton")
            .Click("#PlayerIdInput")
            .Type("nosuchracer")
            .Click("#FindPlayer");
        Player.Sees("No racer has that ID. Check it and try again.", 20f);
        Assert.True(dialog.IsShowing);
        Assert.False(Player.Shows("Type the racer ID shown on their profile."));

        // Reopening must bring back the hint that the error replaced. This time Enter submits the
        // id instead of the button.
        Player.Click("#Close").Wait(0.5f).Click("#FindPlayerButton").Sees("Type the racer ID shown on their profile.");
        Player.Click("#PlayerIdInput").Type(Gamer.Profile.ShortUserId).Key(Key.Enter).Sees("#ChangeIcon", 20f);
        Assert.False(dialog.IsShowing);
    }

    [Theory]
    [InlineData("#Social", "#FindPlayerButton")]
    [InlineData("#TrackCreator", "#FindById")]
    public void Escape_while_typing_an_id_closes_the_dialog_and_gives_the_back_key_back(string tab, string opener)
    {
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(Player);
        // Nothing clicks the field before typing, so the dialog must take the keyboard as it
        // opens.
        Player.Click(tab).Click(opener).Type("half an i").Wait(0.5f);
        // The dialog is looked up once, on the game's thread, and the returned function keeps
        // reading that same one.
        Func<bool> isShowing = OnThisThread<Func<bool>>(() =>
        {
            if (opener == "#FindById")
            {
                var track = FindTrackUI.Required;
                return () => track.IsShowing;
            }
            var racer = FindPlayerUI.Required;
            return () => racer.IsShowing;
        });
        Assert.True(isShowing());
        Assert.True(Player.App.Input.IsTyping);

        Player.Key(Key.Escape).Wait(0.5f);

        Assert.False(isShowing());
        Assert.False(Player.App.Input.IsTyping);
        Assert.True(Player.Shows(opener));
        // An entry left behind would still claim the back key after its dialog had closed.
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description.StartsWith("Find"));
    }
}
