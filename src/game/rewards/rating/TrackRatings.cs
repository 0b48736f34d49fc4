using System.Text.Json.Serialization;
using Vantor.Engine.Net;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// What the rating step asks the backend about a published track: whether the player has it among their favourites,
/// a like, and a change of favourite. Each request is sent again until the backend accepts it, unless its promise
/// has been settled by the caller meanwhile: then it is neither resolved nor sent again.
/// </summary>
public sealed class TrackRatings(BackendServices backend)
{
    public Promise<bool> IsTrackFavourited(TrackData track) =>
        Request(
            () => Get("tracks/favourites"),
            "Couldn't load favourite tracks: ",
            reply => Array.Exists(BackendJson.Read<TrackData[]>(reply.Text), favourite => favourite.ID == track.ID)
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

    private static WebRequest Get(string path) => WebRequest.Get(BackendServices.GetURL(path));

    private static WebRequest Post(string path, WebForm form) => WebRequest.Post(BackendServices.GetURL(path), form);

    private Promise<T> Request<T>(Func<WebRequest> build, string errorPrefix, Func<WebRequest, T> onSuccess)
    {
        var done = new Promise<T>();
        Send(build, errorPrefix, onSuccess, done);
        return done;
    }

    private void Send<T>(Func<WebRequest> build, string errorPrefix, Func<WebRequest, T> onSuccess, Promise<T> done)
    {
        if (!done.IsPending)
            return;
        backend.MakeAuthenticatedRequest(
            build(),
            reply =>
            {
                if (!done.IsPending)
                    return;
                if (reply.IsSuccess)
                {
                    done.Resolve(onSuccess(reply));
                    return;
                }
                Log.Error($"{errorPrefix}{reply.StatusCode}, retrying...\n{reply.Text}");
                backend.RetryServiceRequest(() => Send(build, errorPrefix, onSuccess, done));
            }
        );
    }

    private sealed class RatingResult
    {
        [JsonPropertyName("likes")]
        public int Likes { get; init; }
    }
}
