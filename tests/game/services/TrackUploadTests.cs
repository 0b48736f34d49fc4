/*
 * Publishes tracks through TrackUpload and checks which requests are sent and how the run ends.
 * AfterSignIn borrows a track from the server, whose save and metadata every upload reuses. Start
 * builds an upload and records its events, and Upload goes on to run the game until the upload
 * completes or fails. A good run asks "track" for ids, sends the files with PUT and then confirms
 * under "track/".
 */
using System.Net;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class TrackUploadTests : SignedInTest
{
    /// <summary>
    /// Both fields are filled in AfterSignIn, since loading them needs a signed-in player.
    /// </summary>
    private TrackData _seeded = null!;
    private TrackSave _save = null!;

    protected override void AfterSignIn()
    {
        // Taking the first entry needs at least one published track on the server.
        _seeded = Gamer.Await(Gamer.Backend.Tracks.GetRecentTracks())[0];
        _save = Gamer.Player.Game.Await(_seeded.LoadTrackSave());
    }

    [Fact]
    public void A_track_is_published_found_by_its_short_id_and_updated_under_the_same_ids()
    {
        var (result, failed, upload) = Upload(new TrackSaveEntry("my loop"));

        Assert.False(failed);
        Assert.NotNull(result);
        Assert.Equal(1f, upload.Progress);
        // A new track is sent without an id. The exact path is compared because To("track") also
        // returns longer paths such as "track/...".
        Assert.Null(Gamer.Network.To("track").First(request => request.Path == "track").Form("track_id"));
        // The save, the recording and the three pictures make five transfers.
        Assert.Equal(5, Gamer.Network.Requests.Count(request => request.Method == "PUT"));
        var published = Gamer.Await(Gamer.Backend.Tracks.GetTrack(result.ShortId));
        Assert.True(published.IsOwnTrack);
        Assert.Equal("my loop", published.Name);

        // Passing the ids of the first run makes this an update, so the same ids must come back.
        var (again, _, _) = Upload(new TrackSaveEntry("my loop", result.TrackId, result.ShortId));
        Assert.Equal(result, again);
        Assert.Equal(
            result.TrackId,
            Gamer.Network.To("track").Last(request => request.Path == "track").Form("track_id")
        );
    }

    [Fact]
    public void A_failed_picture_fails_the_run_once_after_every_transfer_is_over_and_nothing_is_confirmed()
    {
        Gamer.Network.Fail("uploads/", times: 1, HttpStatusCode.Forbidden);

        var (result, failed, _) = Upload(new TrackSaveEntry("broken"));

        Assert.Null(result);
        Assert.True(failed);
        // The count is still five: the other transfers run to their end and the refused one is not
        // sent again.
        Assert.Equal(5, Gamer.Network.Requests.Count(request => request.Method == "PUT"));
        Assert.DoesNotContain(
            Gamer.Network.Requests,
            request => request.Path.StartsWith("track/", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(Gamer.Backend.NetworkDiagnosticsLog, "signature=");
    }

    [Fact]
    public void Ids_that_no_file_name_could_carry_fail_the_upload_before_anything_is_sent()
    {
        // The reply itself is a success, so the failure can only come from the game refusing what
        // it contains, here a track id that climbs out of its folder.
        Gamer.Network.Fail(
            "track",
            times: 1,
            HttpStatusCode.OK,
            """{"track_id":"../../x","short_id":"AB12","ghost_id":3,"track_upload_url":"http://127.0.0.1:1/x"}"""
        );

        var (result, failed, _) = Upload(new TrackSaveEntry("sly"));

        Assert.Null(result);
        Assert.True(failed);
        Assert.DoesNotContain(Gamer.Network.Requests, request => request.Method == "PUT");
    }

    [Fact]
    public void A_cancelled_run_starts_no_transfer_and_reports_nothing()
    {
        // Start is used because Upload would wait for a result that a cancelled run does not
        // report.
        var upload = Start(new TrackSaveEntry("never"), out var outcome);
        upload.Cancel();
        // The request for ids still goes out after the cancel. The three seconds that follow leave
        // time for a transfer or event that should not come.
        Gamer.Until(() => Gamer.Network.To("track").Any());
        Gamer.Player.Game.RunFor(3f);

        Assert.Equal("", outcome());
        Assert.DoesNotContain(Gamer.Network.Requests, request => request.Method == "PUT");
        Assert.Equal(0f, upload.Progress);
    }

    private (TrackUpload.UploadResult? Result, bool Failed, TrackUpload Upload) Upload(TrackSaveEntry entry)
    {
        TrackUpload.UploadResult? result = null;
        var failed = false;
        var upload = Start(entry, out _);
        upload.OnUploadComplete += done => result = done;
        upload.OnUploadFailed += () => failed = true;
        Gamer.Until(() => result is not null || failed);
        // The results are returned after one more second, so a failure that follows a completion
        // would still show in them.
        Gamer.Player.Game.RunFor(1f);
        return (result, failed, upload);
    }

    private TrackUpload Start(TrackSaveEntry entry, out Func<string> outcome)
    {
        Gamer.App.MakeCurrent();
        var events = "";
        var upload = new TrackUpload(
            entry,
            _save,
            _seeded.TrackMetadata,
            new VehicleRecording(FixtureContent.Recording("vehicle_34", 42.5)),
            [
                new(TrackUpload.ImageType.Multiplayer, FixtureContent.Jpeg),
                new(TrackUpload.ImageType.MainImage, FixtureContent.Jpeg),
                new(TrackUpload.ImageType.SinglePlayer, FixtureContent.Jpeg),
            ]
        );
        upload.OnUploadComplete += _ => events += "complete ";
        upload.OnUploadFailed += () => events += "failed ";
        // The caller gets a function and not a string, so it reads the events recorded up to the
        // moment it asks.
        outcome = () => events;
        return upload;
    }
}
