/*
 * Carries one play session from its start to the confirmation of its ghost. The calls take the
 * session id from the terms that starting it returned, and the ghost calls also need the answer to
 * CompleteAsync, for its upload link and ghost id.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Vantor.Tests.Server.Support;

/// <summary>A started play session, with the terms that the backend offered.</summary>
public sealed record TestRace(Client Player, string Board, string Vehicle, JsonNode Terms)
{
    private string Id => Terms.Text("session_id");

    /// <summary>
    /// The request id is new each time, so calling twice sends two distinct requests and not a
    /// repeat of one.
    /// </summary>
    public Task<JsonNode> BeginAsync() =>
        Player.PostAsync(Client.Once($"session/begin/{Board}"), new { session_id = Id });

    public Task<JsonNode> RestartAsync() =>
        Player.PostAsync(Client.Once($"session/restart/{Board}"), new { session_id = Id, is_at_end_of_race = false });

    public Task<JsonNode> CompleteAsync(double time, int place = 1) =>
        Player.PostAsync(
            Client.Once($"session/complete/{Board}"),
            new
            {
                session_id = Id,
                time,
                final_position = place,
                opponent_time = 9999,
            }
        );

    public Task ConfirmGhostAsync(JsonNode result) =>
        Player.PostAsync($"session/ghost-uploaded/{Board}", new { session_id = Id, ghost_id = result.Int("ghost_id") });

    public async Task UploadGhostAsync(JsonNode result, byte[] recording)
    {
        // The confirmation is sent only once the upload has been accepted.
        Assert.Equal(HttpStatusCode.OK, await Player.PutAsync(result.Text("upload_url"), recording));
        await ConfirmGhostAsync(result);
    }
}
