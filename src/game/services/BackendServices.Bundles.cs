/*
 * Gets a bundle from the device cache when its bytes still read as one, and otherwise downloads,
 * checks and stores it, handing either outcome back through one promise.
 */
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

public sealed partial class BackendServices
{
    /// <summary>
    /// A package by address and version: an unchanged version comes from the device. No retry here: the caller
    /// decides.
    /// </summary>
    public Promise<AssetBundle> LoadAssetBundle(string url, int version)
    {
        var done = new Promise<AssetBundle>();
        var key = $"{url}#{version}";
        if (BackendDataCache.GetCachedData(key) is { } cached)
        {
            if (AssetBundle.Read(cached) is { } bundle)
            {
                done.Resolve(bundle);
                return done;
            }
            // The stored bytes no longer read as a bundle, so the entry is dropped and the
            // download below replaces it.
            BackendDataCache.Forget(key);
        }
        MakeUnauthenticatedRequest(
            WebRequest.Get(url),
            reply =>
            {
                if (!reply.IsSuccess)
                {
                    Log.Error($"Failed to load asset from {url}");
                    done.Reject(
                        new IOException($"Failed to load asset bundle: {reply.Error ?? $"{reply.StatusCode}"}")
                    );
                }
                else if (AssetBundle.Read(reply.Bytes) is not { } bundle)
                {
                    done.Reject(new IOException("Didn't get bundle"));
                }
                else
                {
                    // Stored only once the bytes have read as a bundle, so a successful reply with
                    // other content is rejected without being cached.
                    BackendDataCache.StoreDataInCache(key, reply.Bytes);
                    done.Resolve(bundle);
                }
            }
        );
        return done;
    }
}
