using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track.Layout;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Journeys;

namespace Vantor.Tests.Game.Frontend;

/// <summary>The player races a few seconds after the menu came up, while the menu's track preview is still loading.</summary>
public sealed class PreviewLeftForARaceTests : ShippedWorld
{
    // The race is asked for while the preview waits for a rival's run that is slow to come, or for the track's save
    // after the old track has gone. The race that replaces the menu then finds its own track whole, and nothing fails
    // on the way. A machine that scored low shows the still start-line preview, which waits for the rival just the same.
    [Theory]
    [InlineData(60f, true)]
    [InlineData(60f, false)]
    [InlineData(10f, true)]
    public void A_race_started_while_the_preview_loads_keeps_its_own_track(float qualityScore, bool slowRival)
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        QualityManager.Required.SetBenchmarkScore(qualityScore);
        var player = gamer.Player;
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        var low = QualityManager.Required.IsLowQualityModeActive;
        var preview = low
            ? (ITrackPreview)FrontendSimpleEnvironmentController.Required
            : FrontendEnvironmentController.Required;
        var isLoading = () =>
            low
                ? FrontendSimpleEnvironmentController.Required.IsLoading
                : FrontendEnvironmentController.Required.IsLoading;
        gamer.Until(() => !isLoading(), 120f);

        var race = FrontendUI.Required.RaceTabUI.CurrentEvent!;
        Promise<VehicleRecording>? ghost = null;
        if (slowRival)
        {
            var ghostUrl = GhostRequest.GhostUrl(race.LeaderboardName, "slow-rival", -1);
            gamer.Network.Fail(new Uri(ghostUrl).PathAndQuery.TrimStart('/'), int.MaxValue, status: 0);
            ghost = GhostRequest.RequestGhost(race.LeaderboardName, "slow-rival", -1);
        }
        else
        {
            var save = race.RaceSetupData.TrackData!.Urls.DataURL;
            BackendDataCache.Forget(save);
            gamer.Network.Fail(new Uri(save).PathAndQuery.TrimStart('/'), 2, status: 0);
        }
        var shown = false;
        preview.ShowTrack(race, null, ghost, () => shown = true, null, null);
        player.Wait(1f);
        Assert.True(isLoading(), "the preview had finished before the race began");

        FrontendUI.Required.RaceTabUI.StartRace();
        player.Until(() => player.Shows("Click or press Enter to continue") || player.Shows("POS"), 120f, "the race");
        player.Wait(3f);

        Assert.False(shown);
        Assert.True(((Component)preview).IsDestroyed);
        var track = TrackLayout.Required;
        Assert.NotEmpty(track.TrackPieces);
        Assert.All(track.TrackPieces, piece => Assert.True(piece.Node.IsActive));
    }
}
