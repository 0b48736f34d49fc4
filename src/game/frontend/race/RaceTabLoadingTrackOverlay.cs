/*
 * Tells the player how a track's loading is going, from the first status line to the fade-out.
 * RaceTabUI calls Show when a load starts, hands both report methods to the preview as callbacks,
 * and calls Hide once the track is in. Show and Hide each stop the routine kept in _fade before
 * going on, so two fades never work on the alpha together. The spinner is handled apart:
 * ShowNoEvent stops it and Show does not restart it, so ShowSpinner has to be called for the next
 * load.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Frontend;

/// <summary>Over the race tab's 3D preview while its track is built: a status line, a bar and a spinner.</summary>
public sealed class RaceTabLoadingTrackOverlay : Component
{
    private const float FadeTime = 0.2f;

    private readonly Spinner _spinner = new(automaticallySpin: true);
    private Label _text = null!;
    private Fill _progressImage = null!;
    private Routine? _fade;
    private long _currentDownloadedBytes;
    private long _currentTotalBytes;

    public bool IsShowing => Node.IsActiveSelf;

    public void Show()
    {
        // A fade left running would go on lowering the alpha and then switch the node off during
        // the new load. Stopping it also means that its onComplete is not run.
        _fade?.Stop();
        Node.SetActive(true);
        Node.Rect.Alpha = 1f;
        (_progressImage.Amount, _text.Text) = (0f, Terms.LoadingTrack.ToString());
        _progressImage.Node.SetActive(true);
    }

    public void ShowSpinner() => _spinner.StartSpinning();

    /// <summary>The event list had nothing that the player may race.</summary>
    public void ShowNoEvent()
    {
        // Show goes first, since it sets the loading text and brings back the bar, both of which
        // the next lines override.
        Show();
        _text.Text = Terms.NoEvent.ToString();
        _progressImage.Node.SetActive(false);
        _spinner.StopSpinning();
    }

    public void Hide(float delay = 0f, Action? onComplete = null)
    {
        _fade?.Stop();
        _fade = StartRoutine(FadeOut(delay, onComplete));
    }

    public void ReportProgress(float progress) => _progressImage.Amount = MathX.Clamp01(progress);

    public void ReportDownloadProgress(long downloadedBytes, long totalBytes)
    {
        if ((downloadedBytes, totalBytes) == (_currentDownloadedBytes, _currentTotalBytes))
            return;

        (_currentDownloadedBytes, _currentTotalBytes) = (downloadedBytes, totalBytes);
        // With a total of 1000 bytes, 995 still reads as a download, while 996 is fewer than 5
        // bytes short and gives the plain loading line.
        _text.Text = StatusText(downloadedBytes, totalBytes);
    }

    /// <summary>The download's figures while there is something left to fetch; the plain loading line otherwise.</summary>
    public static string StatusText(long downloadedBytes, long totalBytes) =>
        totalBytes == 0 || Math.Abs(totalBytes - downloadedBytes) < 5 || downloadedBytes == 0
            ? Terms.LoadingTrack.ToString()
            : $"{Terms.Downloading} {AssetBundleDownloader.SizeSuffix(downloadedBytes)}/{AssetBundleDownloader.SizeSuffix(totalBytes)}";

    protected override IHasNode Build() =>
        Kit.Chip(
                _spinner.Node.Size(Theme.IconSize),
                Kit.Column(_text = Kit.Caption(), _progressImage = Kit.ProgressBar().Width(220f)).Gap(Theme.Tight)
            )
            .Align(Anchor.Center);

    private IEnumerable<Wait> FadeOut(float delay, Action? onComplete)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        for (var time = 0f; time < FadeTime; time += Time.Delta)
        {
            // Alpha falls evenly with time: 0.05 s into the 0.2 s it is 0.75. The loop ends
            // without writing zero, so switching the node off completes the fade, and Show sets
            // the alpha back to 1.
            Node.Rect.Alpha = 1f - time / FadeTime;
            yield return Wait.NextFrame;
        }
        Node.SetActive(false);
        onComplete?.Invoke();
    }
}
