using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Track.Layout;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Journeys;

namespace Vantor.Tests.Game.Frontend;

/// <summary>The player races a few seconds after the menu came up, while the menu's track preview is still loading.</summary>
public sealed class PreviewLeftForARaceTests : ShippedWorld
{
    // A rival's run that is slow to come holds the preview in its load for as long as the player looks; the race that
    // replaces the menu then finds its own track whole, and nothing fails on the way.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void A_race_started_while_the_preview_loads_keeps_its_own_track(float after)
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        QualityManager.Required.SetBenchmarkScore(60f);
        var player = gamer.Player;
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        var preview = FrontendEnvironmentController.Required;
        gamer.Until(() => !preview.IsLoading, 120f);

        var race = FrontendUI.Required.RaceTabUI.CurrentEvent!;
        var ghostUrl = GhostRequest.GhostUrl(race.LeaderboardName, "slow-rival", -1);
        gamer.Network.Fail(new Uri(ghostUrl).PathAndQuery.TrimStart('/'), int.MaxValue, status: 0);
        var ghost = GhostRequest.RequestGhost(race.LeaderboardName, "slow-rival", -1);
        var shown = false;
        preview.ShowTrack(race, null, ghost, () => shown = true, null, null);
        player.Wait(after);
        Assert.True(preview.IsLoading, "the preview had finished before the race began");

        FrontendUI.Required.RaceTabUI.StartRace();
        player.Until(() => player.Shows("Click or press Enter to continue") || player.Shows("POS"), 120f, "the race");
        player.Wait(3f);

        Assert.False(shown);
        Assert.True(preview.IsDestroyed);
        var track = TrackLayout.Required;
        Assert.NotEmpty(track.TrackPieces);
        Assert.All(track.TrackPieces, piece => Assert.True(piece.Node.IsActive));
    }
}
