using Vantor.Engine.Net;
using Vantor.Game.Racing.Recordings;

namespace Vantor.Game.Services;

/// <summary>Fetches another player's recorded run on a leaderboard: from the device when it has it, else from storage.</summary>
public static class GhostRequest
{
    private const float InitialProgress = 0.2f;

    /// <summary>The address of a ghost; id −1 is the form without one.</summary>
    public static string GhostUrl(string leaderboardName, string opponentId, int ghostId)
    {
        var stem = $"{BackendServices.Required.Profile.Constants.GhostUrlBase}/{leaderboardName}/{opponentId}";
        return ghostId == -1 ? stem + ".dat" : $"{stem}/{ghostId}.dat";
    }

    /// <summary>
    /// Never rejected: a missing ghost is asked for again until it comes. Every request for a ghost that is still on
    /// its way gets the same promise, so that a rival whose run never comes costs one retry loop, not one for each
    /// visit to the menu.
    /// </summary>
    public static Promise<VehicleRecording> RequestGhost(string leaderboardName, string opponentId, int ghostId)
    {
        var url = GhostUrl(leaderboardName, opponentId, ghostId);
        var inFlight = BackendServices.Required.GhostsInFlight;
        if (inFlight.TryGetValue(url, out var fetching))
            return fetching;

        var done = inFlight[url] = new Promise<VehicleRecording>();
        done.Then(() => inFlight.Remove(url));
        Fetch(url, leaderboardName, opponentId, done);
        return done;
    }

    private static void Fetch(string url, string leaderboardName, string opponentId, Promise<VehicleRecording> done)
    {
        if (BackendDataCache.GetCachedData(url) is { } cached)
        {
            if (TryRead(cached) is { } recording)
            {
                Log.Info("Loaded ghost from cache");
                done.ReportProgress(1f);
                done.Resolve(recording);
                return;
            }
            BackendDataCache.Forget(url);
        }

        var backend = BackendServices.Required;
        backend.MakeUnauthenticatedRequestWithDownloadProgress(
            WebRequest.Get(url),
            reply =>
            {
                if (reply.IsSuccess && TryRead(reply.Bytes) is { } recording)
                {
                    Log.Info("Got ghost for opponent");
                    BackendDataCache.StoreDataInCache(url, reply.Bytes);
                    done.Resolve(recording);
                    return;
                }
                Log.Warning($"Couldn't load ghost for  {opponentId} on {leaderboardName} from {url}\n{reply.Text}");
                backend.RetryServiceRequest(() => Fetch(url, leaderboardName, opponentId, done));
            },
            done,
            InitialProgress
        );
    }

    private static VehicleRecording? TryRead(byte[] bytes)
    {
        try
        {
            return new VehicleRecording(bytes);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException or ArgumentException)
        {
            return null;
        }
    }
}
