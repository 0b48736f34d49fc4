using Vantor.Game.Frontend;
using Vantor.Game.Social;
using Vantor.Game.Track.Save;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Social;

public sealed class LeaderboardPopupTests : FrontendTest
{
    [Fact]
    public void A_tracks_leaderboard_lists_the_groups_that_can_race_it()
    {
        var track = Gamer.Await(Gamer.Backend.Tracks.GetRecentTracks())[0];
        TrackCreatorTrackInfoUI.Required.Show(track);
        Player.Click("#Leaderboard");
        var popup = LeaderboardPopupUI.Required;
        Gamer.Until(() => popup.IsShowingGroupList || popup.IsShowingGroup, 30f);

        Assert.NotEmpty(popup.GroupList.Buttons);
    }

    [Fact]
    public void The_race_tab_opens_its_events_leaderboard()
    {
        Gamer.Until(() => Vantor.Game.Frontend.FrontendUI.Required.RaceTabUI.CurrentEvent is not null, 60f);
        Player.Click("#EventLeaderboard");
        var popup = LeaderboardPopupUI.Required;
        Gamer.Until(() => popup.IsShowingGroupList || popup.IsShowingGroup, 30f);

        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void Racing_a_rows_ghost_makes_that_racer_the_rival_and_closes_the_leaderboard()
    {
        var maker = Gamer.Meanwhile(() => Server.JoinAsync("Marta Maker"));
        var published = Gamer.Meanwhile(() => maker.PublishAsync("Sunset Loop"));
        var track = Gamer.Await(Gamer.Backend.Tracks.GetTrack(published.Text("short_id")));
        var setup = new FreeRaceConfig(new RaceSetupData(track));
        var chosen = 0;
        var closed = 0;

        var popup = OnThisThread(() => LeaderboardPopupUI.Required);
        popup.Show(setup, () => closed++, () => chosen++).Forget();
        Gamer.Until(() => popup.IsShowingGroupList || popup.IsShowingGroup, 30f);
        if (popup.IsShowingGroupList)
            popup.GroupList.Buttons[0].ButtonPressed();
        Player.Sees("Marta Maker", 20f).Click("#FriendlyRace").Wait(0.5f);

        Assert.Equal((1, 1), (chosen, closed));
        Assert.False(popup.IsOpen);
        Assert.Equal(
            maker.Id,
            FrontendController.Required.GetFriendlyRaceOpponentLeaderboardEntry(setup)?.PlayerUserId
        );
    }
}
