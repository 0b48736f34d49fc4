/*
 * Takes a track from draft to published in two requests. CreateDraft checks the settings, stores
 * them in a numbered draft with a reserved ghost, and answers with the upload addresses. Confirm
 * finds that draft by its ghost id, publishes its version and opens the leaderboard with the
 * recorded test drive. The draft row carries name and metadata between the two, so what is
 * published is what was checked.
 */
using Vantor.Server.Files;
using Vantor.Server.Http;
using Vantor.Server.Leaderboards;
using Vantor.Server.Social;

namespace Vantor.Server.Tracks;

/// <summary>
/// Publishing a track: a draft gets five upload addresses, and replaces what others see only once all five files are
/// there. The game does not retry these requests, so here a refusal is an error status.
/// </summary>
internal static class PublishingRoutes
{
    public static void Map(Api api)
    {
        api.Post("track", Access.Write, CreateDraft);
        api.Post("track/{id}", Access.Write, Confirm);
    }

    private static object CreateDraft(Call call)
    {
        var name = call.Input.Text("name").Trim();
        if (name.Length > 0 && !call.Content.Accounts.Names.Allows(name))
            throw Refusal.Malformed("name");
        var metadata = call.Input.JsonField<TrackMetadata>("metadata");
        if (!metadata.IsSound(call.Content.Economy.Themes))
            throw Refusal.Malformed("metadata");

        // A given track id means a new version of the player's own track; without one, a track is
        // created that stays hidden until Confirm.
        var (trackId, shortId) = call.Input.Text("track_id") is { Length: > 0 } id
            ? (id, RequireOwn(call, id))
            : TrackStore.Create(call.Db, call.Player.Id, call.Now);
        var ghostId = Ghosts.Reserve(call.Db, call.Player.Id);
        // The aggregate yields one row even for a track without drafts, so its first version is 0
        // + 1 = 1; after drafts 1 and 2 comes 3. Values go in by position and must follow the
        // column order of trackDrafts.
        var version = call.Db.One<int>(
            $"""
            INSERT INTO trackDrafts
            SELECT {ghostId}, {trackId}, coalesce(max(version), 0) + 1, {name}, {Json.Write(
                metadata
            )} FROM trackDrafts WHERE trackId = {trackId}
            RETURNING version
            """
        );

        string Signed(string file) => call.Links.To(call.World.Signer.UploadPath(file));
        // Confirm rebuilds these names from the track id and version, so both methods must use
        // OfUpload.
        var uploads = TrackFiles.OfUpload(trackId, version).Select(Signed);
        return new
        {
            TrackId = trackId,
            ShortId = shortId,
            Version = version,
            GhostId = ghostId,
            TrackUploadUrl = uploads.TrackData,
            TrackImageUploadUrl = uploads.TrackImage,
            TrackImageSinglePlayerUploadUrl = uploads.TrackImageSinglePlayer,
            TrackImageMultiplayerUploadUrl = uploads.TrackImageMultiplayer,
            GhostUploadUrl = Signed(Ghosts.UploadName(ghostId)),
        };
    }

    private static object Confirm(Call call)
    {
        var (trackId, ghostId) = (call.Input.Text("id"), call.Input.Integer("ghost_id"));
        RequireOwn(call, trackId);
        var draft =
            call.Db.One<Draft>($"SELECT * FROM trackDrafts WHERE ghostId = {ghostId} AND trackId = {trackId}")
            ?? throw Refusal.NotFound("draft");
        // Keeps a repeated confirmation from clearing the board again. With version 3 published,
        // drafts 2 and 3 stop here and draft 4 goes on; a track not yet published gives null,
        // which compares as false.
        if (TrackStore.Find(call.Db, trackId)?.Version >= draft.Version)
            return Reply.Done;

        var files = TrackFiles.OfUpload(trackId, draft.Version);
        if (!files.All(call.World.Files.Exists) || Ghosts.Uploaded(call.World.Files, ghostId) is not { } recording)
            throw Refusal.Conflict("Not every file has been uploaded");

        var metadata = Json.Read<TrackMetadata>(draft.MetadataJson);
        TrackStore.Publish(
            call.Db,
            trackId,
            draft.Version,
            draft.Name,
            metadata,
            files.Select(FileRoutes.DownloadPath)
        );
        // This can still refuse after the track's row has changed, so the handler relies on a
        // transaction that is rolled back when it throws.
        OpenLeaderboard(call, trackId, metadata, ghostId, recording);
        Activities.Announce(call.Db, new Activity(Verbs.Create, call.Player.Id, Subject.Track(trackId), call.Now));
        return Reply.Done;
    }

    // Ghosts of an earlier version would drive through the scenery, so the board starts again from the test drive.
    private static void OpenLeaderboard(
        Call call,
        string trackId,
        TrackMetadata metadata,
        int ghostId,
        Recording testDrive
    )
    {
        var time = call.Input.Number("time");
        if (
            call.Content.Vehicle(call.Input.Text("vehicle_identifier")) is not { } car
            || !Run.IsPlausible(time)
            || !testDrive.Shows(car.Identifier, time)
        )
            throw Refusal.Conflict("The recording does not show that car and time");

        var board = BoardNames.OfTrack(trackId);
        // Clearing comes before the check below, so a time trial whose test drive does not suit it
        // is published with an empty board.
        LeaderboardStore.Clear(call.Db, board);
        if (metadata.EventType == RaceType.TimeTrial && !testDrive.SuitsTimeTrial)
            return;

        var level = Math.Clamp(testDrive.VehicleLevel, 1, call.Content.Economy.MaxVehicleLevel);
        Ghosts.Publish(call.Db, ghostId);
        LeaderboardStore.Enter(
            call.Db,
            new Table(board, car.Group),
            new Run(call.Player.Id, time, ghostId, car.Identifier, level)
        );
    }

    // Not 403, which the game takes for a ban.
    private static string RequireOwn(Call call, string trackId) =>
        TrackStore.ShortIdOfOwn(call.Db, trackId, call.Player.Id) ?? throw Refusal.NotFound("track of yours");

    /// <summary>
    /// Dapper fills this by column name, so the properties must be named like the columns of
    /// trackDrafts.
    /// </summary>
    private sealed class Draft
    {
        public int Version { get; init; }
        public required string Name { get; init; }
        public required string MetadataJson { get; init; }
    }
}
