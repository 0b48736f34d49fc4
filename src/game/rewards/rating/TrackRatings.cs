using System.Text.Json.Serialization;
using Vantor.Engine.Net;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// What the rating step asks the backend about a published track: whether the player has it among their favourites,
/// a like, and a change of favourite.
/// </summary>
public sealed class TrackRatings(BackendServices backend) : ServiceRequests(backend)
{
    public Promise<bool> IsTrackFavourited(TrackData track) =>
        Request(
            () => Get("tracks/favourites"),
            "Couldn't load favourite tracks: ",
            reply =>
                Array.Exists(
                    Tracks.ReadTrackList("tracks/favourites", reply.Text),
                    favourite => favourite.ID == track.ID
                )
        );

    /// <summary>The promise holds the track's new number of likes.</summary>
    public Promise<int> RateTrack(TrackData track, bool like) =>
        Request(
            () => Post($"track/{Uri.EscapeDataString(track.ID)}/rating", new WebForm().Add("rating", Flag(like))),
            "Couldn't rate track: ",
            reply => BackendJson.Read<RatingResult>(reply.Text).Likes
        );

    public Promise<bool> FavouriteTrack(TrackData track, bool favourite)
    {
        AnalyticsSystem.SendEvent(favourite ? "track_favourited" : "track_unfavourited");
        var action = favourite ? "favourite" : "unfavourite";
        return Request(
            () =>
                Post($"track/{Uri.EscapeDataString(track.ID)}/{action}", new WebForm().Add("rating", Flag(favourite))),
            "Couldn't change favourite track: ",
            _ => favourite
        );
    }

    private static string Flag(bool value) => value ? "true" : "false";

    private sealed class RatingResult
    {
        [JsonPropertyName("likes")]
        public int Likes { get; init; }
    }
}
