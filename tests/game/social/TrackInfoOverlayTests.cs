using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Social;

namespace Vantor.Tests.Game.Social;

public sealed class TrackInfoOverlayTests : FrontendTest
{
    [Fact]
    public void The_makers_profile_opens_over_the_overlay_with_the_back_button_and_closing_it_puts_things_back()
    {
        var track = Gamer.Await(Gamer.Backend.Tracks.GetRecentTracks())[0];
        var overlay = OnThisThread(() => Gamer.Player.Add(new TrackInfoOverlayUI()));
        var opened = new List<bool>();
        overlay.OnWindowOpened += opened.Add;
        BackButtonUI.Required.SetBackButtonVisibility(false);

        overlay.Setup(track);
        overlay.Show();
        overlay.SetNumberOfLikes(12);
        Player.Sees(track.Name).Sees("12");
        Player.Click("#CreatorCard").Wait(1f);

        Assert.True(PlayerInfoUI.Required.IsOpen);
        Assert.True(BackButtonUI.Required.IsVisible);
        Player.Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f);

        Assert.False(BackButtonUI.Required.IsVisible);
        Assert.Equal([true, false], opened);
    }
}
