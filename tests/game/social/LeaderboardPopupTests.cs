using Vantor.Game.Frontend;
using Vantor.Game.Social;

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
}
