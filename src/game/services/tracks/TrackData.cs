/*
 * Models a published track as the backend sends it, and loads its save and pictures from the
 * addresses that come with it. The serializer fills the init-only properties; the computed ones
 * are marked JsonIgnore and, for local time and ownership, ask the current profile at each read.
 * LoadTrackSave does the real work: it tries the device's cache, then downloads in a loop, and
 * caches a save only after it has parsed. The image methods just wrap an address in a new handle.
 */
using System.Text.Json.Serialization;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Services;

/// <summary>A published track, as the backend describes it: who made it, how it fares, and where its files are.</summary>
public sealed class TrackData
{
    [JsonPropertyName("track_id")]
    public string ID { get; init; } = "";

    [JsonPropertyName("name")]
    public string? StoredName { get; init; }

    /// <summary>
    /// May be null, in which case IsOwnTrack is false whoever is playing.
    /// </summary>
    [JsonPropertyName("creator")]
    public OtherPlayerProfileData? Creator { get; init; }

    [JsonPropertyName("short_id")]
    public string ShortID { get; init; } = "";

    [JsonPropertyName("num_plays")]
    public int NumPlays { get; init; }

    [JsonPropertyName("rating")]
    public float Rating { get; init; }

    [JsonPropertyName("likes")]
    public int Likes { get; init; }

    [JsonPropertyName("dislikes")]
    public int Dislikes { get; init; }

    [JsonPropertyName("num_ratings")]
    public int NumRatings { get; init; }

    [JsonPropertyName("version")]
    public int Version { get; init; }

    [JsonPropertyName("is_official")]
    public bool IsOfficial { get; init; }

    [JsonPropertyName("created_at")]
    public DateTime ServerCreatedAt { get; init; }

    [JsonPropertyName("metadata")]
    public TrackMetadata TrackMetadata { get; init; } = new();

    /// <summary>
    /// Starts as an empty object, so that a reply without "urls" leaves blank addresses rather than
    /// a null that the image and save loaders would trip over.
    /// </summary>
    [JsonPropertyName("urls")]
    public TrackURLs Urls { get; init; } = new();

    /// <summary>The short id when the track has no name.</summary>
    [JsonIgnore]
    public string Name => string.IsNullOrEmpty(StoredName) ? ShortID : StoredName;

    [JsonIgnore]
    public DateTime CreatedAt => BackendServices.Required.Profile.ServerTimeToLocalTime(ServerCreatedAt);

    /// <summary>
    /// Compares user ids against the current profile at each read, so the answer follows a change
    /// of player.
    /// </summary>
    [JsonIgnore]
    public bool IsOwnTrack =>
        Creator is not null && Creator.PlayerUserId == BackendServices.Required.Profile.PlayerUserId;

    public bool CanVehiclePlayTrack(VehicleConfig vehicle) => vehicle.ValidTrackTypes.Contains(TrackMetadata.TrackType);

    /// <summary>
    /// Owned vehicles without a config are passed over, and a player with no vehicles gets false.
    /// </summary>
    public bool DoesPlayerHaveAnyVehiclesThatCanPlayTrack() =>
        BackendServices.Required.Profile.Vehicles.Any(owned =>
            owned.VehicleConfig is { } config && CanVehiclePlayTrack(config)
        );

    /// <summary>The caller owns the handle, and disposes of it.</summary>
    public RemoteImageAssetRef LoadTrackImageTexture() => new(Urls.ImageURL);

    /// <summary>
    /// Gives a new handle at each call, which the caller disposes of as with LoadTrackImageTexture.
    /// </summary>
    public RemoteImageAssetRef LoadStartLineTrackImage(bool multiplayer) =>
        new(multiplayer ? Urls.ImageMultiPlayerURL : Urls.ImageSinglePlayerURL);

    /// <summary>
    /// Cannot be cancelled: the task goes on trying until a download succeeds. Use the other
    /// overload where the player may leave in the meantime.
    /// </summary>
    public Task<TrackSave> LoadTrackSave() => LoadTrackSave(CancellationToken.None, new Progress<float>());

    /// <summary>From the device when it has it, else from storage until a download succeeds or the wait is cancelled.</summary>
    /// <exception cref="OperationCanceledException">Cancelled while waiting to try again.</exception>
    /// <exception cref="System.Text.Json.JsonException">The save is damaged.</exception>
    public async Task<TrackSave> LoadTrackSave(CancellationToken cancellation, IProgress<float> progress)
    {
        // Also the cache key, so a track whose data address changes is downloaded afresh.
        var url = Urls.DataURL;
        if (BackendDataCache.GetCachedString(url) is { } cached)
        {
            try
            {
                Log.Info("Loading track from cache");
                return TrackSaveSystem.Load(cached);
            }
            catch (System.Text.Json.JsonException)
            {
                // With the damaged copy gone, control falls through to the download instead of
                // failing the load.
                BackendDataCache.Forget(url);
            }
        }
        // Checked before the loop, because the loop retries every failed request and would never
        // end on an address that cannot work. A file address, for instance, throws here at once. A
        // cached save has already returned by now and skips the check.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new InvalidOperationException($"The track's save is not at a web address: {url}");

        var backend = BackendServices.Required;
        while (true)
        {
            Log.Info("Loading track from " + url);
            // A new request for each try. The cancellation token is not handed to it, so a cancel
            // during a download takes effect only in the wait that follows a failure; a download
            // that succeeds still returns its save.
            var request = Engine.Net.WebRequest.Get(url);
            await backend.MakeUnauthenticatedRequestAsync(request, progress);
            Log.Info($"Loaded track {request.StatusCode}");
            if (request.IsSuccess)
            {
                // Parsed before it is cached, so a damaged download is not kept. Its JsonException
                // leaves the loop and reaches the caller rather than starting another try.
                var save = TrackSaveSystem.Load(request.Text);
                BackendDataCache.StoreDataInCache(url, request.Bytes);
                return save;
            }
            Log.Warning($"Failed to download track save {url} {request.StatusCode}");
            // The network sign says so until the next try comes back.
            backend.IsRetrying = true;
            // The delay is read anew on each turn, so it follows the backend's current value. Any
            // unsuccessful status leads here, a 404 included, and there is no limit on the tries.
            await Wait.RealSeconds(backend.CurrentDelayBetweenRetries).OrCancel(cancellation);
        }
    }

    public override string ToString() => $"{Name} ({ID})";

    public sealed class TrackURLs
    {
        /// <summary>
        /// Must be an absolute http or https address unless the save is already cached under it;
        /// LoadTrackSave throws otherwise.
        /// </summary>
        [JsonPropertyName("track_data")]
        public string DataURL { get; init; } = "";

        [JsonPropertyName("track_image")]
        public string ImageURL { get; init; } = "";

        [JsonPropertyName("track_image_single_player")]
        public string ImageSinglePlayerURL { get; init; } = "";

        [JsonPropertyName("track_image_multiplayer")]
        public string ImageMultiPlayerURL { get; init; } = "";
    }
}

/// <summary>The reply to a rating: the track's likes now.</summary>
public sealed class TrackRatingData
{
    /// <summary>
    /// TrackData.Likes is init-only, so this newer count cannot be written back into a track
    /// already loaded and has to be shown from here.
    /// </summary>
    [JsonPropertyName("likes")]
    public int Likes { get; init; }

    [JsonPropertyName("user_rating")]
    public int UserRating { get; init; }

    [JsonPropertyName("change")]
    public string ChangeType { get; init; } = "";
}
