/*
 * Checks the overlay that presents a track: its link to the maker's profile, and its heading
 * before and after the race. Each test adds a fresh overlay to the game, calls Setup with a recent
 * track and then Show, and reads the result from the screen and from the windows it shares with
 * the rest of the game, such as the profile and the back button.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Social;

namespace Vantor.Tests.Game.Social;

public sealed class TrackInfoOverlayTests : FrontendTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_makers_profile_opens_over_the_overlay_with_the_back_button_and_closing_it_puts_things_back(
        bool opensAnotherProfileFromIt
    )
    {
        var track = Gamer.Await(Gamer.Backend.Tracks.GetRecentTracks())[0];
        var overlay = OnThisThread(() => Gamer.Player.Add(new TrackInfoOverlayUI()));
        var opened = new List<bool>();
        overlay.OnWindowOpened += opened.Add;
        // Hidden first, so that its showing with the profile and its hiding afterwards are both
        // real changes.
        BackButtonUI.Required.SetBackButtonVisibility(false);

        overlay.Setup(track);
        overlay.Show();
        overlay.SetNumberOfLikes(12);
        Player.Sees(track.Name).Sees("12");
        Player.Click("#CreatorCard").Wait(1f);

        Assert.True(PlayerInfoUI.Required.IsOpen);
        Assert.True(BackButtonUI.Required.IsVisible);
        // As from a leaderboard or a track of the maker's: the same window shows someone else.
        if (opensAnotherProfileFromIt)
            OnThisThread(() => PlayerInfoUI.Required.Show(Gamer.Profile.PlayerUserId, onHidden: null));
        Player.Wait(1f).Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f);

        Assert.False(PlayerInfoUI.Required.IsOpen);
        Assert.False(BackButtonUI.Required.IsVisible);
        // One opening and one closing are reported even when a second profile was shown in between
        // with no onHidden callback of its own.
        Assert.Equal([true, false], opened);
    }

    // Under the intro the overlay says what comes next; over the rating step, after the race, it does not.
    [Fact]
    public void The_overlay_says_next_up_only_before_the_race()
    {
        var track = Gamer.Await(Gamer.Backend.Tracks.GetRecentTracks())[0];
        var overlay = OnThisThread(() => Gamer.Player.Add(new TrackInfoOverlayUI()));
        var rating = OnThisThread(() => Gamer.Player.Add(new Vantor.Game.Rewards.TrackRatingUI()));
        overlay.Setup(track);

        overlay.Show();
        Player.Sees("NEXT UP");
        rating.Show();
        rating.Show(track);
        Player.Wait(0.5f);

        // The overlay itself stays up under the rating step; only its heading goes.
        Assert.True(overlay.IsShowing);
        Assert.False(overlay.ShowsIntroHeading);
        Assert.False(Player.Shows("NEXT UP"));
    }
}
