/*
 * Publishes a track through a client's calls: DraftAsync gets the ids and upload links,
 * UploadAsync fills those links, and ConfirmAsync names the ghost and its time. The later steps
 * read what the draft answered, so the order is fixed, and PublishAsync runs them all. A test that
 * needs a step left out or refused can call them singly.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Vantor.Tests.Server.Support;

/// <summary>The three steps of publishing a track, whose test drive took <see cref="TestDrive"/> seconds.</summary>
public static class Publishing
{
    /// <summary>
    /// Used both in the uploaded recording and as the default time confirmed, so the two agree
    /// unless a test passes another time.
    /// </summary>
    public const double TestDrive = 33.5;

    public static Task<JsonNode> DraftAsync(this Client player, string name, string? trackId = null) =>
        player.PostAsync(
            "track",
            new
            {
                name,
                track_id = trackId,
                metadata = FixtureContent.Metadata(),
            }
        );

    public static async Task UploadAsync(this Client player, JsonNode draft, string save = "{}")
    {
        // The five uploads run at the same time, and all are finished before any status is judged.
        var statuses = await Task.WhenAll(
            player.PutAsync(draft.Text("track_upload_url"), Encoding.ASCII.GetBytes(save)),
            player.PutAsync(draft.Text("track_image_upload_url"), FixtureContent.Jpeg),
            player.PutAsync(draft.Text("track_image_single_player_upload_url"), FixtureContent.Jpeg),
            player.PutAsync(draft.Text("track_image_multiplayer_upload_url"), FixtureContent.Jpeg),
            player.PutAsync(draft.Text("ghost_upload_url"), FixtureContent.Recording(Client.Starter, TestDrive))
        );
        Assert.All(statuses, status => Assert.Equal(HttpStatusCode.OK, status));
    }

    public static Task<HttpStatusCode> ConfirmAsync(this Client player, JsonNode draft, double time = TestDrive) =>
        player.StatusAsync(
            $"track/{draft.Text("track_id")}",
            new
            {
                time,
                ghost_id = draft.Int("ghost_id"),
                vehicle_identifier = Client.Starter,
                vehicle_level = 1,
            }
        );

    /// <summary>Returns the track as others see it.</summary>
    public static async Task<JsonNode> PublishAsync(
        this Client player,
        string name,
        string? trackId = null,
        string save = "{}"
    )
    {
        var draft = await player.DraftAsync(name, trackId);
        await player.UploadAsync(draft, save);
        Assert.Equal(HttpStatusCode.OK, await player.ConfirmAsync(draft));
        // Read back by the short id, whereas the confirmation used track_id.
        return await player.GetAsync($"track/{draft.Text("short_id")}");
    }
}
