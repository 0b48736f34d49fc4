/*
 * Checks downloading, retrying, cancelling and clearing of content against a source whose failures
 * the test controls. The constructor registers Fetch for names under Test/; it serves one asset
 * reliably and fails the other as often as _failuresLeft says. Each test sets that number before
 * the first request, then advances the player's clock and looks at the screen, the retry indicator
 * and the content handles. Waiting runs on game time, so delays of seconds can be measured
 * exactly.
 */
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Core;

public sealed class DownloadTests : IDisposable
{
    private const string Good = "Test/good";
    private const string Flaky = "Test/flaky";

    private readonly Player _player = new();
    private readonly List<float> _flakyAttempts = [];
    /// <summary>
    /// Counts down with each flaky fetch. The default never runs out in a test, which keeps a
    /// download retrying until something else ends it.
    /// </summary>
    private int _failuresLeft = int.MaxValue;

    public DownloadTests() => _player.App.Content.AddSource(new ContentSource("Test/", _ => true, Fetch));

    private static bool IsRetrying => BackendServices.Required.IsRetrying;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_download_that_fails_twice_waits_twice_with_the_indicator_on_and_never_falls_back()
    {
        _failuresLeft = 2;
        var progress = new List<float>();
        var download = AssetBundleDownloader.BeginDownloadingAssets([Good, Flaky]);
        var waiting = AssetBundleDownloader.Required.WaitForDownloadToCompleteAndReportProgress(download, progress.Add);

        // The attempts start at about 0, 2.1 and 4.2 seconds, so 1 and 3 seconds both fall within
        // a wait between two attempts.
        _player.Wait(1f).Sees("Connection trouble", 0f).Wait(2f).Sees("Connection trouble", 0f).Await(waiting);

        // The gap is the 0.1 second fetch plus a wait of about 2 seconds; the slack leaves room
        // for whole frames.
        Assert.All(
            _flakyAttempts.Zip(_flakyAttempts.Skip(1)),
            pair => Assert.InRange(pair.Second - pair.First, 2.1f, 2.2f)
        );
        Assert.Equal(3, _flakyAttempts.Count);
        // Equal to its own sorted copy means that a retry never sets the reported progress back.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal([0f, 0.5f, 1f], progress.Distinct());
        _player.NoLongerSees("Connection trouble");
        // Successful at once, without a step in between, because both assets are already there.
        Assert.True(AssetBundleDownloader.BeginDownloadingAssets([Good, Flaky]).Successful);
    }

    [Fact]
    public void A_download_can_bring_up_the_loading_screen_and_take_it_down_again()
    {
        _failuresLeft = 1;
        var download = AssetBundleDownloader.BeginDownloadingAssets([Good, Flaky]);
        var waiting = AssetBundleDownloader.Required.WaitForDownloadToCompleteAndUpdateDownloadProgressOnLoadingScreen(
            download,
            0.2f,
            0.6f,
            showLoadingScreen: true
        );

        _player.Sees("Downloading\n64.0KB/128.0KB");
        // One of two equal assets is done, so progress is halfway from 0.2 to 0.6: 0.2 + 0.5 × 0.4
        // = 0.4.
        Assert.Equal(0.4f, LoadingScreen.Required.Progress, 1e-3f);

        _player.Await(waiting).Until(() => !LoadingScreen.Required.IsRunning);
        Assert.Equal(0.6f, LoadingScreen.Required.Progress);
    }

    [Fact]
    public void A_cancelled_download_counts_as_successful_and_switches_the_indicator_off()
    {
        using var cancellation = new CancellationTokenSource();
        var download = AssetBundleDownloader.BeginDownloadingAssets([Flaky], cancellation.Token);
        // Cancels in the middle of a retry, the moment at which the indicator is on and could be
        // left on.
        _player.Until(() => IsRetrying);

        cancellation.Cancel();
        _player.Until(() => download.Successful);

        Assert.False(IsRetrying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_retrying_picture_gives_up_cleanly_when_destroyed_or_superseded(bool isDestroyed)
    {
        var image = _player.Add(new AddressedRawImage());
        var first = image.LoadImageAsync(Flaky);
        _player.Until(() => IsRetrying);

        if (isDestroyed)
            image.Node.Destroy();
        // A destroyed picture's first load must end without throwing. Otherwise a second request
        // replaces the first, and that one is awaited.
        _player.Await(isDestroyed ? first : image.LoadImageAsync(Good));

        // The handle count shows that the abandoned load keeps nothing: 0 after destruction, and 1
        // for the good texture when superseded.
        Assert.Equal(
            (false, !isDestroyed, isDestroyed ? 0 : 1),
            (IsRetrying, image.Enabled, _player.App.Content.HandleCount)
        );
    }

    [Fact]
    public void A_picture_that_failed_can_be_asked_for_again_and_one_that_shows_is_not_loaded_twice()
    {
        _failuresLeft = 1;
        var image = _player.Add(new AddressedImage());

        // Here the first failure reaches the caller instead of being retried, so a new attempt
        // needs a new request.
        Assert.Throws<IOException>(() => _player.Await(image.LoadImage(Flaky)));
        Assert.False(image.Enabled);
        // The second of these requests asks for what is already shown. It must not fetch, which is
        // why two attempts and one handle are expected below.
        _player.Await(image.LoadImage(Flaky)).Await(image.LoadImage(Flaky));

        Assert.Equal((true, 2, 1), (image.Enabled, _flakyAttempts.Count, _player.App.Content.HandleCount));
    }

    [Fact]
    public void Clearing_the_cache_while_its_content_is_held_deletes_nothing_and_the_game_goes_on()
    {
        var download = AssetBundleDownloader.BeginDownloadingAssets([Good]);
        _player.Until(() => download.Successful);
        BackendDataCache.StoreStringInCache("http://host/track.json", "{}");
        // This handle is what makes the first clearing a refusal: download and cached string both
        // stay, and the game does not quit.
        var held = _player.App.Content.Load<Texture>(Good);

        GameController.Required.ClearCache();
        Assert.Equal(
            (true, true, false),
            (
                AssetBundleDownloader.BeginDownloadingAssets([Good]).Successful,
                BackendDataCache.IsCached("http://host/track.json"),
                _player.App.IsQuitting
            )
        );

        // With the handle released the same call deletes both and quits, so the download started
        // afterwards has to begin anew and is not yet successful.
        held.Dispose();
        GameController.Required.ClearCache();
        Assert.Equal(
            (false, false, true),
            (
                AssetBundleDownloader.BeginDownloadingAssets([Good]).Successful,
                BackendDataCache.IsCached("http://host/track.json"),
                _player.App.IsQuitting
            )
        );
    }

    private async Task<object> Fetch(string name)
    {
        // The time is noted before the delay, so the gaps between attempts include the fetch
        // itself.
        if (name == "flaky")
            _flakyAttempts.Add(Time.Game);
        await Wait.Seconds(0.1f);
        // The name is tested first, so fetching the good asset does not use up a failure.
        return name == "flaky" && _failuresLeft-- > 0
            ? throw new IOException("Lost")
            : Texture.Filled(2, 2, Color.White);
    }
}
