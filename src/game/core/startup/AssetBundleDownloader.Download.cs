/*
 * Runs one download from its constructor until the content is there or the token is cancelled. Run
 * repeats Attempt, pausing after each failure and measuring again what is still missing. Callers
 * are not handed a task: they poll Successful, and read Progress and DownloadedAmount meanwhile.
 */
using Vantor.Engine.Content;
using Vantor.Game.Services;

namespace Vantor.Game.Core;

public sealed partial class AssetBundleDownloader
{
    /// <summary>One running download. Sizes are in bytes.</summary>
    public sealed class Download
    {
        private readonly ContentRef[] _assetReferences;
        private ContentDownload? _downloadHandle;
        /// <summary>
        /// Bytes still missing when the current attempt began. With 100 in all, 40 missing and the
        /// attempt at 0.5, DownloadedAmount is 100 - 40 + 20 = 80.
        /// </summary>
        private long _downloadSize;

        internal Download(ContentRef[] references, CancellationToken cancellation)
        {
            _assetReferences = references;
            // If nothing is missing, Run passes its loop without waiting, and Successful is
            // already true when the constructor returns.
            DownloadSize = _downloadSize = App.Current.Content.DownloadSizeOf(references);
            CalculatingSize = false;
            Run(cancellation).Forget();
        }

        /// <summary>Content that lies on this machine is measured at once, so no caller ever finds this set.</summary>
        public bool CalculatingSize { get; } = true;

        public bool Successful { get; private set; }

        /// <summary>What there was to fetch before the first attempt.</summary>
        public long DownloadSize { get; }

        /// <summary>Includes what failed attempts did fetch, and so never falls.</summary>
        public long DownloadedAmount =>
            DownloadSize - _downloadSize + (long)((_downloadHandle?.Progress ?? 0f) * _downloadSize);

        public float Progress => DownloadSize > 0 ? (float)DownloadedAmount / DownloadSize : 1f;

        private async Task Run(CancellationToken cancellation)
        {
            var hasFailed = false;
            while (_downloadSize > 0 && !await Attempt(cancellation) && !cancellation.IsCancellationRequested)
            {
                hasFailed = true;
                BackendServices.Instance?.IsRetrying = true;
                // Handle and size are then replaced together, so that the failed attempt's
                // progress is not applied to the new size.
                await Wait.Seconds(RetryDelay);
                (_downloadHandle, _downloadSize) = (null, App.Current.Content.DownloadSizeOf(_assetReferences));
            }

            // A failure raised the retrying flag, so it is reset even after a cancellation.
            if (hasFailed || (DownloadSize > 0 && !cancellation.IsCancellationRequested))
                BackendServices.Instance?.ResetRetryingState();
            Successful = true;
        }

        private async Task<bool> Attempt(CancellationToken cancellation)
        {
            var attempt = (_downloadHandle = App.Current.Content.Download(_assetReferences)).Task;
            // Polls instead of awaiting the attempt, so a failure does not throw here but is
            // logged below and returned as false. Cancellation only ends the wait, since the token
            // is not handed to the content system.
            await Wait.Until(() => attempt.IsCompleted || cancellation.IsCancellationRequested);
            if (attempt.Exception is { } error)
                Log.Error(error.GetBaseException());
            return attempt.IsCompletedSuccessfully;
        }
    }
}
