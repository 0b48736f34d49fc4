/*
 * Loads the list of trophy rewards, tells whether one can be claimed, and claims them by trophy
 * level. The list comes from the disk cache if its text still parses, otherwise from an
 * unauthenticated download that is retried until it succeeds. Loading fills both the shared
 * promise and a plain array, which lets the claim check answer at once without waiting. A claim
 * goes through the base class's authenticated loop and then moves the profile's last claimed
 * level.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>The rewards at rising trophy counts: loaded once a run (and cached by address), and claimed one by one.</summary>
public sealed class TrophyRoad(BackendServices backend) : ServiceRequests(backend)
{
    private Promise<TrophyRoadItemData[]>? _trophyRoad;
    /// <summary>
    /// Null until a load has succeeded, so HasClaimableItem answers false before that. With 250
    /// trophies and 100 last claimed, rewards at 150 and 250 count, those at 100 and 300 do not.
    /// </summary>
    private TrophyRoadItemData[]? _items;

    /// <summary>Every call shares one promise and one load.</summary>
    public Promise<TrophyRoadItemData[]> GetTrophyRoad()
    {
        if (_trophyRoad is not null)
            return _trophyRoad;
        // Stored before loading starts, so that a call made during the load joins it instead of
        // starting another.
        _trophyRoad = new Promise<TrophyRoadItemData[]>();
        Load(_trophyRoad);
        return _trophyRoad;
    }

    /// <summary>A reward is in reach when it lies above the last one claimed and at or below the player's trophies.</summary>
    public bool HasClaimableItem() =>
        _items is not null
        && Array.Exists(
            _items,
            item => item.Trophies <= Profile.Trophies && item.Trophies > Profile.LastTrophyRewardClaimed
        );

    public Promise<AwardedItem[]> AwardTrophyRoadItem(int trophyLevel)
    {
        // One form for all tries, so that retries repeat the same request id.
        var form = new WebForm().Add("reward_level", trophyLevel).Add("request_id", Profile.NewRequestId());
        return Request(
            () => Post("trophy-road/claim", form),
            "Error when trying to get awarded a trophy road item: ",
            reply =>
            {
                var items = BackendJson.Read<AwardedItem[]>(reply.Text);
                Log.Info("Awarded trophy road item " + reply.Text);
                // Runs after the reply has parsed, and raises the lower bound that
                // HasClaimableItem tests against.
                Profile.TrophyRewardClaimed(trophyLevel);
                return items;
            }
        );
    }

    private void Load(Promise<TrophyRoadItemData[]> promise)
    {
        if (!promise.IsPending)
            return;
        // Read afresh on each retry, so a changed address is picked up; it is also the cache key.
        var url = Profile.Constants.TrophyRoadUrl;
        if (BackendDataCache.GetCachedString(url) is { } cached)
        {
            if (TryRead(cached) is { } items)
            {
                Log.Info("Got trophy road config from cache");
                Hold(promise, items);
                return;
            }
            // Cached text that does not parse is dropped, and the download below replaces it.
            BackendDataCache.Forget(url);
        }
        Backend.MakeUnauthenticatedRequest(
            WebRequest.Get(url),
            reply =>
            {
                if (!promise.IsPending)
                    return;
                // Parsing comes before storing, so only readable text enters the cache. A success
                // reply with broken JSON is retried like a failed one.
                if (reply.IsSuccess && TryRead(reply.Text) is { } items)
                {
                    BackendDataCache.StoreStringInCache(url, reply.Text);
                    Log.Info("Got trophy road config");
                    Hold(promise, items);
                    return;
                }
                Log.Error($"Error when getting trophy road config: {reply.StatusCode}, retrying...\n{reply.Text}");
                Backend.RetryServiceRequest(() => Load(promise));
            }
        );
    }

    private void Hold(Promise<TrophyRoadItemData[]> promise, TrophyRoadItemData[] items)
    {
        // Set before resolving, so that whoever is waiting on the promise already finds
        // HasClaimableItem up to date.
        _items = items;
        promise.Resolve(items);
    }

    private static TrophyRoadItemData[]? TryRead(string text)
    {
        try
        {
            return BackendJson.Read<TrophyRoadItemData[]>(text);
        }
        catch (JsonException)
        {
            // Null stands for malformed JSON, which sends both callers on to a fresh download;
            // other exceptions pass through.
            return null;
        }
    }

    public sealed class TrophyRoadItemData
    {
        [JsonPropertyName("trophies"), JsonInclude]
        public int Trophies { get; private set; }

        [JsonPropertyName("prize"), JsonInclude]
        public AwardedItem Prize { get; private set; } = new();
    }
}
