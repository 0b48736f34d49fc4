using System.Text.Json;
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>
/// Finds published tracks: the hub's lists, searches, one track by its short id, a random one; and the player's likes
/// and favourites, whose copy is kept for five minutes and changed at once by the player.
/// </summary>
public sealed class Tracks(BackendServices backend) : ServiceRequests(backend)
{
    private static readonly TimeSpan FavouritesFreshFor = TimeSpan.FromMinutes(5);

    private readonly List<TrackData> _favourites = [];
    private DateTime _lastTimeFavouritesUpdated = DateTime.MinValue;

    public event Action OnTrackFavouritesChanged = () => { };

    /// <summary>The backend knows no track of that short id.</summary>
    public sealed class TrackNotFoundException : Exception;

    public Promise<TrackData[]> GetTopRatedTracks() => QueryTracks("tracks/top/rated");

    public Promise<TrackData[]> GetTopPlayedTracks() => QueryTracks("tracks/top/played");

    public Promise<TrackData[]> GetRecentTracks() => QueryTracks("tracks/top/recent");

    public Promise<TrackData[]> GetMyTracks() => QueryTracks("tracks/by/" + Uri.EscapeDataString(Profile.PlayerUserId));

    public Promise<TrackData[]> QueryTracks(string path) =>
        Request(
            () => Get(path),
            $"Couldn't load tracks from {path}, retrying. Error: ",
            reply => ReadTrackList(path, reply.Text)
        );

    /// <summary>
    /// Resolves with the track, or, when this game cannot show it (a type that a newer server knows, say), refuses it
    /// with the reason, so that whoever waits for it hears of it instead of waiting for ever.
    /// </summary>
    public static void SettleWithTrack(Promise<TrackData> done, string text)
    {
        TrackData track;
        try
        {
            track = BackendJson.Read<TrackData>(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"A track from the server is refused: {error.Message}");
            done.Reject(error);
            return;
        }
        done.Resolve(track);
    }

    /// <summary>
    /// Every track of the list that this game can show. One that it cannot, such as a track of a type that a newer
    /// server knows, is refused alone and the list goes on.
    /// </summary>
    /// <exception cref="JsonException">The text is not a list.</exception>
    public static TrackData[] ReadTrackList(string path, string text)
    {
        var tracks = new List<TrackData>();
        foreach (var entry in BackendJson.Read<JsonElement[]>(text))
        {
            try
            {
                tracks.Add(entry.Deserialize<TrackData>(BackendJson.Options) ?? throw new JsonException("null"));
            }
            catch (JsonException error)
            {
                var id =
                    entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("track_id", out var found)
                        ? found.ToString()
                        : "?";
                Log.Warning($"Track {id} from {path} is left out of the list: {error.Message}");
            }
        }
        return [.. tracks];
    }

    /// <summary>"tracks?sort=" and the filters, as the filter screen's vocabulary has them; nothing is escaped.</summary>
    public static string GenerateSearchURL(string baseQuery, IEnumerable<KeyValuePair<string, List<string>>> filters) =>
        "tracks?sort="
        + baseQuery
        + "&"
        + string.Join('&', filters.Select(filter => filter.Key + "=" + string.Join(',', filter.Value)));

    public Promise<TrackData[]> GetFavourites()
    {
        if (Profile.DeviceNow() - _lastTimeFavouritesUpdated <= FavouritesFreshFor)
            return Promise.Resolved(_favourites.ToArray());
        var favourites = QueryTracks("tracks/favourites");
        favourites.Then(tracks =>
        {
            _favourites.Clear();
            _favourites.AddRange(tracks);
            _lastTimeFavouritesUpdated = Profile.DeviceNow();
        });
        return favourites;
    }

    public Promise<bool> IsTrackFavourited(TrackData track) =>
        GetFavourites().Map(tracks => Array.Exists(tracks, favourite => favourite.ID == track.ID));

    public Promise FavouriteTrack(TrackData track, bool favourite)
    {
        var promise = new Promise<bool>();
        if (PathSegment.Of(track.ID) is not { } id)
        {
            promise.Reject();
            return promise;
        }
        var form = new WebForm().Add("rating", favourite);
        SendFavourite($"track/{id}/{(favourite ? "favourite" : "unfavourite")}", form, track, favourite, promise);
        AnalyticsSystem.SendEvent(favourite ? "track_favourited" : "track_unfavourited");
        if (!favourite)
            _favourites.RemoveAll(kept => kept.ID == track.ID);
        else if (!_favourites.Exists(kept => kept.ID == track.ID))
            _favourites.Add(track);
        return promise;
    }

    public Promise<int> RateTrack(TrackData track, bool doesLike)
    {
        if (PathSegment.Of(track.ID) is not { } id)
        {
            var refused = new Promise<int>();
            refused.Reject();
            return refused;
        }
        var form = new WebForm().Add("rating", doesLike);
        return Request(
            () => Post($"track/{id}/rating", form),
            "Track rating failed - code ",
            reply =>
            {
                var likes = BackendJson.Read<TrackRatingData>(reply.Text).Likes;
                Log.Info($"Track rating sent for track {track} (rating: {doesLike}) Likes: {likes}");
                return likes;
            }
        );
    }

    /// <summary>Rejected with <see cref="TrackNotFoundException"/> when the backend knows no such track.</summary>
    public Promise<TrackData> GetTrack(string shortId)
    {
        var done = new Promise<TrackData>();
        Log.Info("Downloading track " + shortId);
        if (PathSegment.Of(shortId) is not { } segment)
        {
            done.Reject(new TrackNotFoundException());
            return done;
        }
        FetchTrack(segment, shortId, done);
        return done;
    }

    public async Task<TrackData> GetTrackAsync(string shortId) => await GetTrack(shortId);

    /// <summary>Not retried: any failure is shown.</summary>
    public Promise<TrackData> GetRandomTrack()
    {
        var done = new Promise<TrackData>();
        Backend.MakeUnauthenticatedRequest(
            Get("tracks/random"),
            reply =>
            {
                if (!done.IsPending)
                    return;
                if (reply.IsSuccess)
                {
                    SettleWithTrack(done, reply.Text);
                    return;
                }
                Log.Error("Couldn't load random tracks");
                done.Reject(new IOException("Couldn't load random tracks"));
            }
        );
        return done;
    }

    private void FetchTrack(string segment, string shortId, Promise<TrackData> done) =>
        Backend.MakeUnauthenticatedRequest(
            Get("track/" + segment),
            reply =>
            {
                if (!done.IsPending)
                    return;
                if (reply.IsSuccess)
                    SettleWithTrack(done, reply.Text);
                else if (reply.StatusCode == 404)
                {
                    Log.Info("Couldn't find track " + shortId);
                    done.Reject(new TrackNotFoundException());
                }
                else
                {
                    Log.Error($"Couldn't load track {shortId}, retrying\n{reply.Text}");
                    Backend.RetryServiceRequest(() => FetchTrack(segment, shortId, done));
                }
            }
        );

    private void SendFavourite(string path, WebForm form, TrackData track, bool favourite, Promise<bool> promise) =>
        Backend.MakeAuthenticatedRequest(
            Post(path, form),
            reply =>
            {
                if (!promise.IsPending)
                    return;
                if (reply.IsSuccess)
                {
                    promise.Resolve(true);
                    Log.Info((favourite ? "Track favourited " : "Track unfavourited ") + track);
                    OnTrackFavouritesChanged();
                    return;
                }
                Log.Error($"Track favouriting/unfavouriting failed - code {reply.StatusCode}.\n{reply.Text}");
                Backend.RetryServiceRequest(() => SendFavourite(path, form, track, favourite, promise));
            }
        );
}
