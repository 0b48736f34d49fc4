/*
 * Drives the leaderboard popup through its ways in: a track's window, the race tab's event, and
 * direct calls with a race setup or an event. Each test waits until the popup shows either its
 * list of groups or one group, since loading takes time, and then checks what is drawn over what,
 * what a row's button does, or which rows appear. Position in the UI system's canvas list stands
 * for drawing order, a later canvas lying over an earlier one. The ranking tests first put their
 * own racers, tracks or times on the test server.
 */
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
        // A higher index means drawn later and so on top. A canvas that is not in the list gives
        // -1, which would make it count as lowest.
        int drawn(Node node) =>
            Vantor.Engine.UI.UiSystem.Current.Canvases.ToList().IndexOf(Vantor.Engine.UI.Canvas.Of(node)!);
        Assert.True(drawn(popup.Node.Children[0]) > drawn(TrackCreatorTrackInfoUI.Required.Node));

        // The maker's profile, opened from the track's window, is drawn over that window and what it opened.
        popup.BackButton();
        TrackCreatorTrackInfoUI.Required.ShowPlayerProfile();
        Player.Wait(0.5f);
        Assert.True(drawn(PlayerInfoUI.Required.Node) > drawn(TrackCreatorTrackInfoUI.Required.Node));
    }

    [Fact]
    public void The_race_tab_opens_its_events_leaderboard()
    {
        // The button needs an event to open, so the test waits up to 60 seconds for the race tab
        // to have one.
        Gamer.Until(() => Vantor.Game.Frontend.FrontendUI.Required.RaceTabUI.CurrentEvent is not null, 60f);
        Player.Click("#EventLeaderboard");
        var popup = LeaderboardPopupUI.Required;
        Gamer.Until(() => popup.IsShowingGroupList || popup.IsShowingGroup, 30f);

        // In front of the menu that asked, under the windows that it opens in turn, with the 3D scene at rest.
        Assert.True(popup.IsOpen);
        Assert.False(LeaderboardPopupUI.IsSceneCameraEnabled);
        int drawn(Node node) =>
            Vantor.Engine.UI.UiSystem.Current.Canvases.ToList().IndexOf(Vantor.Engine.UI.Canvas.Of(node)!);
        var leaderboard = drawn(popup.Node.Children[0]);
        Assert.True(leaderboard > drawn(FrontendUI.Required.Node));
        popup.OnItemClicked(Gamer.Profile.PlayerUserId);
        Player.Wait(0.5f);
        Assert.True(
            drawn(PlayerInfoUI.Required.Node) > drawn(popup.Node.Children[0]),
            "the profile opened from a row covers the leaderboard"
        );
        PlayerInfoUI.Required.Hide();
        Player.Wait(0.5f);

        popup.BackButton();
        Player.Wait(0.5f);
        // The scene camera was off while the popup covered the menu, and closing has to turn it on
        // again or the 3D scene would stay at rest.
        Assert.True(LeaderboardPopupUI.IsSceneCameraEnabled);
    }

    [Fact]
    public void Racing_a_rows_ghost_makes_that_racer_the_rival_and_closes_the_leaderboard()
    {
        var maker = Gamer.Meanwhile(() => Server.JoinAsync("Marta Maker"));
        var published = Gamer.Meanwhile(() => maker.PublishAsync("Sunset Loop"));
        // The race is set up from the track as this player's backend returns it, found by the
        // short id that publishing gave.
        var track = Gamer.Await(Gamer.Backend.Tracks.GetTrack(published.Text("short_id")));
        var setup = new FreeRaceConfig(new RaceSetupData(track));
        var chosen = 0;
        var closed = 0;

        var popup = OnThisThread(() => LeaderboardPopupUI.Required);
        popup.Show(setup, FrontendUI.Required.Node, () => closed++, () => chosen++).Forget();
        Gamer.Until(() => popup.IsShowingGroupList || popup.IsShowingGroup, 30f);
        // The popup may open on the groups or straight on one group; only in the first case is a
        // press needed to reach the rows.
        if (popup.IsShowingGroupList)
            popup.GroupList.Buttons[0].ButtonPressed();
        Player.Sees("Marta Maker", 20f).Click("#FriendlyRace").Wait(0.5f);

        // One press on the row's button must run both callbacks, each exactly once: the race was
        // chosen and the popup closed.
        Assert.Equal((1, 1), (chosen, closed));
        Assert.False(popup.IsOpen);
        Assert.Equal(
            maker.Id,
            FrontendController.Required.GetFriendlyRaceOpponentLeaderboardEntry(setup)?.PlayerUserId
        );
    }

    [Fact]
    public void An_events_prize_bands_at_one_three_and_ten_head_the_rows_that_open_them()
    {
        var board = Gamer.Meanwhile(async () =>
        {
            var first = await Server.JoinAsync("Racer 1");
            var board = await first.EventBoardAsync("sprint");
            await first.RaceAsync(board, 31);
            // Racer 1 sets 31 and racers 2 to 5 set 32 to 35, so a lower time ranks higher and
            // each racer's number is also their place.
            for (var place = 2; place <= 5; place++)
                await (await Server.JoinAsync($"Racer {place}")).RaceAsync(board, 30 + place);
            return board;
        });
        var sprint = OnThisThread(() => Gamer.Await(Gamer.Backend.Events.Load()))
            .Single(round => round.LeaderboardName == board);
        Assert.Equal([1, 3, 10], sprint.RankPrizes!.Select(band => band.Rank));

        var popup = OnThisThread(() => LeaderboardPopupUI.Required);
        popup.Show(sprint, FrontendUI.Required.Node, onClose: null, onRaceSelected: null).Forget();
        OpenRankedGroup(Player, popup);
        // Eight lines are three band headings plus five racers; fewer would mean that the list is
        // still filling.
        Gamer.Until(() => popup.IsShowingGroup && popup.Group.Lines.Count >= 8, 20f);

        // The house drivers' slower times follow.
        Assert.Equal(
            ["1", "Racer 1", "2 - 3", "Racer 2", "Racer 3", "4 - 10", "Racer 4", "Racer 5"],
            popup
                .Group.Lines.Take(8)
                .Select(line =>
                    line.Get<LeaderboardPopupPrizeListEntry>()?.RangeText
                    ?? line.GetInTree<LeaderboardPopupListEntry>().Single().Item!.Name
                )
        );
        Player.Sees("2 - 3");
    }
}
