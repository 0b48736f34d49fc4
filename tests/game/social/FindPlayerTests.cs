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

        Player.Click("#Close").Wait(0.5f).Click("#FindPlayerButton").Sees("Type the racer ID shown on their profile.");
        Player.Click("#PlayerIdInput").Type(Gamer.Profile.ShortUserId).Key(Key.Enter).Sees("#ChangeIcon", 20f);
        Assert.False(dialog.IsShowing);
    }

    [Fact]
    public void Escape_while_typing_an_id_closes_the_dialog_and_gives_the_back_key_back_to_the_hub()
    {
        var dialog = OnThisThread(() => FindPlayerUI.Required);
        Player.Click("#Social").Click("#FindPlayerButton").Type("half an i").Wait(0.5f);
        Assert.True(dialog.IsShowing);
        Assert.True(Player.App.Input.IsTyping);

        Player.Key(Key.Escape).Wait(0.5f);

        Assert.False(dialog.IsShowing);
        Assert.False(Player.App.Input.IsTyping);
        Assert.True(Player.Shows("#FindPlayerButton"));
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(FindPlayerUI));
    }
}
