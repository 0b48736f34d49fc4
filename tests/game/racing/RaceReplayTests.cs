/*
 * Publishes a track on the test server, opens a replay of its leaderboard by the track's short id,
 * and checks that the race which loads holds one ghost and no human.
 */
using Vantor.Game.Racing;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Racing;

public sealed class RaceReplayTests : SignedInTest
{
    protected override string? Content => FixtureContent.Shipped;

    [Fact]
    public void A_tracks_leaderboard_is_replayed_as_ghosts_only()
    {
        // The new track borrows the save of a shipped one, so there is a real road to load.
        var save = File.ReadAllText(Path.Combine(FixtureContent.Shipped, "tracks", "canyon-run.dat"));
        var maker = Gamer.Meanwhile(() => Server.JoinAsync("Gus"));
        var track = Gamer.Meanwhile(() => maker.PublishAsync("Ghost Bay", save: save));

        RaceReplayStartup.Open(
            new RaceReplayStartup.Settings(
                RaceReplayStartup.ReplayType.Track,
                track.Text("short_id"),
                RaceReplayStartup.ReplaySource.Leaderboard,
                "QNM",
                FirstLeaderboardEntryIndex: 0
            )
        );
        // Waits for a vehicle as well as the controller, since the controller may exist before its
        // ghost does.
        Gamer.Until(() => RaceController.Instance is { Vehicles.Count: > 0 }, 120f);

        var ghost = Assert.Single(RaceController.Required.Vehicles);
        Assert.False(ghost.IsHumanPlayer);
    }
}
