using System.Globalization;
using Vantor.Engine.Content;

namespace Vantor.Game.Core;

/// <summary>Fetches content before a flow needs it, retrying for as long as it takes, and reports how far it has come.</summary>
public sealed partial class AssetBundleDownloader : SingletonBehaviour<AssetBundleDownloader>
{
    /// <summary>Game seconds between a failure and the next attempt.</summary>
    public const float RetryDelay = 2f;

    private static readonly string[] SizeSuffixes = ["B", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    public Term DefaultDownloadString => Terms.Downloading;

    /// <summary>Returns at once. A cancelled download counts as successful, so check the token before using the content.</summary>
    public static Download BeginDownloadingAssets(
        IEnumerable<ContentRef> references,
        CancellationToken cancellation = default
    ) => new([.. references], cancellation);

    /// <summary>A number of bytes in the largest unit that keeps it under a thousand: 512B, 1.5MB.</summary>
    public static string SizeSuffix(long value, int decimalPlaces = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimalPlaces);
        var culture = App.Current.Localiser.Culture;
        if (value == 0)
            return Number(0m, decimalPlaces, culture) + " bytes";
        // The magnitude as unsigned, so that the smallest long has one too.
        return value < 0
            ? "-" + PositiveSize((ulong)-(value + 1) + 1, 1, culture)
            : PositiveSize((ulong)value, decimalPlaces, culture);
    }

    private static string PositiveSize(ulong value, int decimalPlaces, CultureInfo culture)
    {
        var magnitude = BitOperations.Log2(value) / 10;
        var adjusted = (decimal)value / (1UL << (10 * magnitude));
        if (Math.Round(adjusted, decimalPlaces) >= 1000m)
            (magnitude, adjusted) = (magnitude + 1, adjusted / 1024m);
        return Number(adjusted, magnitude == 0 ? 0 : decimalPlaces, culture) + SizeSuffixes[magnitude];
    }

    /// <summary>Moves the loading screen's bar between two fractions as the download goes on.</summary>
    /// <param name="showLoadingScreen">Bring the screen up for this download, and take it down after.</param>
    public async Task WaitForDownloadToCompleteAndUpdateDownloadProgressOnLoadingScreen(
        Download download,
        float startProgressPercent,
        float endProgressPercent,
        Term? customProgressString = null,
        bool showLoadingScreen = false
    )
    {
        if (download.Successful)
            return;

        var screen = LoadingScreen.Required;
        if (showLoadingScreen)
        {
            var isUp = new Promise();
            screen.Show(LoadingScreen.LoadingScreenType.Downloading, isUp.Resolve, showInstantly: false);
            await isUp;
        }

        for (; !download.Successful; await Wait.NextFrame)
        {
            var sizes = $"{SizeSuffix(download.DownloadedAmount)}/{SizeSuffix(download.DownloadSize)}";
            var progress = MathX.Lerp(startProgressPercent, endProgressPercent, download.Progress);
            screen.ReportProgress(progress, $"{customProgressString ?? DefaultDownloadString}\n{sizes}");
        }
        screen.ReportProgressDefaultText(endProgressPercent);

        if (showLoadingScreen)
            screen.Hide();
    }

    /// <param name="downloadProgress">Told the bytes done and the bytes in all, every frame.</param>
    public async Task WaitForDownloadToCompleteAndReportProgress(
        Download download,
        Action<float>? loadProgress = null,
        Action<long, long>? downloadProgress = null
    )
    {
        for (; !download.Successful; await Wait.NextFrame)
        {
            downloadProgress?.Invoke(download.DownloadedAmount, download.DownloadSize);
            if (!download.CalculatingSize)
                loadProgress?.Invoke(download.Progress);
        }
        loadProgress?.Invoke(1f);
    }

    private static string Number(decimal value, int decimalPlaces, CultureInfo culture) =>
        value.ToString($"n{decimalPlaces}", culture);
}
