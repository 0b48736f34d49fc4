/*
 * Checks the rival that a player picks from a leaderboard for a friendly race, which
 * FrontendController keeps and the race tab shows. The first test sets a rival, reloads the tab
 * and removes the rival again through the button on screen. The second leaves the screen aside and
 * calls the controller for two boards, an event's and a free race's, to show that their rivals
 * don't mix. Both wait for the tab to have its event first, since that event is the key under
 * which the rival is stored.
 */
using Vantor.Game.Frontend;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;
using Vantor.Tests.Game.Social;

namespace Vantor.Tests.Game.Frontend;

public sealed class FriendlyRaceOpponentTests : FrontendTest
{
    [Fact]
    public void A_chosen_rival_is_named_over_their_car_until_the_player_removes_them()
    {
        var tab = OnThisThread(() => FrontendUI.Required.RaceTabUI);
        Gamer.Until(() => tab.CurrentEvent is not null && !tab.IsLoadingEvents, 120f);
        var shown = tab.CurrentEvent!;
        // In a car of the player's own class, so that the tab keeps the car it has.
        var car = OnThisThread(() => BackendServices.Required.Profile.SelectedVehicle!.Identifier);
        // The id, the capital form and the name all differ, so finding "Rita" on the tab shows
        // that it reads the name.
        var rival = new LeaderboardEntry(1, "rival", "RIVAL", "", "Rita", "", 0, 40f, 0, 0, car, 3, 7);
        OnThisThread(() =>
        {
            FrontendController.Required.SetFriendlyRaceOpponent(shown, rival);
            // The tab takes up the new rival when it reloads. The true returned after it is not
            // used.
            tab.ReloadEvents();
            return true;
        });

        // The rival's ghost is still on its way, but the tab already says whom the next race is against.
        Player.Sees("#RemoveOpponent");
        Assert.True(tab.FriendlyRaceOpponentVehicleInfoUI.Node.IsActiveSelf);
        Assert.Equal("Rita", tab.FriendlyRaceOpponentVehicleInfoUI.PlayerName);

        Player.Click("#RemoveOpponent");
        Assert.False(Player.Shows("#RemoveOpponent"));
        Assert.Null(OnThisThread(() => FrontendController.Required.GetFriendlyRaceOpponentLeaderboardEntry(shown)));
        // The button goes with the click, but the rival's panel may take some frames more.
        Gamer.Until(() => !tab.FriendlyRaceOpponentVehicleInfoUI.Node.IsActiveSelf);
        // Removing the rival must not move the tab to another event.
        Assert.Equal(shown.Id, tab.CurrentEvent!.Id);
    }

    [Fact]
    public void Each_leaderboard_keeps_one_rival_of_its_own()
    {
        var tab = OnThisThread(() => FrontendUI.Required.RaceTabUI);
        Gamer.Until(() => tab.CurrentEvent is not null && !tab.IsLoadingEvents, 120f);
        var shown = tab.CurrentEvent!;
        // A free race on an empty track is enough to stand for a second board.
        var track = new FreeRaceConfig(new RaceSetupData(new TrackData()));
        LeaderboardEntry Rival(string id) => new(1, id, id.ToUpperInvariant(), "", id, "", 0, 40f, 0, 0, "", 3, 7);
        var (first, second, onTrack) = (Rival("first"), Rival("second"), Rival("track"));

        var stored = OnThisThread(() =>
        {
            var controller = FrontendController.Required;
            var before = controller.LoadFriendlyRaceOpponentGhost(shown);
            controller.SetFriendlyRaceOpponent(shown, first);
            controller.SetFriendlyRaceOpponent(track, onTrack);
            // Set after the track's rival, so that the replacement could disturb the other board
            // if the two shared a place.
            controller.SetFriendlyRaceOpponent(shown, second);
            // Both are read before the clear below, which would otherwise hide what the three
            // choices had left.
            var both = (
                before,
                Event: controller.GetFriendlyRaceOpponentLeaderboardEntry(shown),
                Track: controller.GetFriendlyRaceOpponentLeaderboardEntry(track)
            );
            // Only the track's rival is cleared; the event's is read again afterwards to show that
            // it stayed.
            controller.ClearFriendlyRaceOpponent(track);
            return (
                both,
                Cleared: controller.GetFriendlyRaceOpponentLeaderboardEntry(track),
                Kept: controller.GetFriendlyRaceOpponentLeaderboardEntry(shown),
                Ghost: controller.LoadFriendlyRaceOpponentGhost(track)
            );
        });

        // Without a rival nothing is asked for; a second choice on one board replaces the first, and the other stays.
        Assert.Null(stored.both.before);
        // Compared by reference: the controller hands back the very entry it was given.
        Assert.Same(second, stored.both.Event);
        Assert.Same(onTrack, stored.both.Track);
        Assert.Null(stored.Cleared);
        Assert.Same(second, stored.Kept);
        Assert.Null(stored.Ghost);
    }
}
