/*
 * Runs the fetch inside the inherited Show, logs each failure and waits before the next attempt,
 * and meanwhile marks the backend services as retrying.
 */
using Vantor.Engine.Content;
using Vantor.Game.Services;

namespace Vantor.Game.Core.UI;

/// <summary>Keeps trying until its picture arrives, another is asked for, or it is destroyed.</summary>
public sealed class AddressedRawImage : ContentImage
{
    public Task LoadImageAsync(ContentRef value) => Show(value, isAbandoned => KeepTrying(value, isAbandoned));

    private async Task KeepTrying(ContentRef value, Func<bool> isAbandoned)
    {
        // Abandonment is looked at only after a failed attempt; a fetch that succeeds ends the
        // loop by itself.
        while (!await TryFetch(value) && !isAbandoned())
        {
            BackendServices.Instance?.IsRetrying = true;
            await Wait.Seconds(AssetBundleDownloader.RetryDelay);
        }
        // Runs after success and after abandonment alike.
        BackendServices.Instance?.ResetRetryingState();
    }

    private async Task<bool> TryFetch(ContentRef value)
    {
        try
        {
            await Fetch(value);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Exception trying to load image {value} from bundle: {error}");
            return false;
        }
    }
}
