/*
 * Checks how ContentStore shares, keeps and disposes of what its sources load. Both tests register
 * sources by name prefix and hand out tasks that they complete themselves, so they can act while a
 * load is still under way. Several results are read into locals at the moment that matters and
 * asserted later.
 */
using Vantor.Engine.Content;

namespace Vantor.Tests.Engine.Content;

public sealed class ContentStoreTests
{
    private const string Poster = "Posters/grass";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_download_holds_in_memory_only_what_its_source_does_not_store_and_is_done_either_way(bool isKept)
    {
        var loads = 0;
        var painting = new TaskCompletionSource<object>();
        var content = new ContentStore(Path.GetTempPath());
        content.AddSource(
            new ContentSource("Posters/", Has: _ => true, Load: _ => Painted()) { IsKeptByDownloads = isKept }
        );

        // Counts its calls but returns the same task, so a later load gets the finished poster at
        // once and only the count tells whether the source was asked again.
        Task<object> Painted()
        {
            loads++;
            return painting.Task;
        }

        var download = content.Download([Poster]);
        // Must come before the painting is done, as a clear is refused only while the download is
        // arriving.
        var clearedWhileArriving = content.ClearDownloadCache();
        painting.SetResult("poster");
        var sizeAfter = content.DownloadSizeOf([Poster]);
        using (var handle = content.Load<string>(Poster))
            Assert.Equal("poster", await handle.Task);

        Assert.True(download.Task.IsCompletedSuccessfully);
        Assert.False(clearedWhileArriving);
        Assert.Equal(0, sizeAfter);
        Assert.Equal(0, content.HandleCount);
        // Read back from where it was stored, or taken from memory.
        Assert.Equal(isKept ? 1 : 2, loads);

        Assert.True(content.ClearDownloadCache());
        Assert.True(content.DownloadSizeOf([Poster]) > 0);
    }

    [Fact]
    public async Task What_the_last_holder_lets_go_of_is_disposed_of_at_once_and_what_a_download_keeps_is_not()
    {
        var made = new List<Picture>();
        var arriving = new TaskCompletionSource<object>();
        var content = new ContentStore(Path.GetTempPath());
        content.AddSource(new ContentSource("Posters/", Has: _ => true, Load: name => Made(name)));
        content.AddSource(new ContentSource("Kept/", Has: _ => true, Load: name => Made(name)));

        // The name comes without its source's prefix, so Posters/late arrives as late. The picture
        // is listed before its task is done, which lets the test look at one still on its way.
        Task<object> Made(string name)
        {
            var picture = new Picture();
            made.Add(picture);
            return name == "late" ? arriving.Task.ContinueWith(_ => (object)picture) : Task.FromResult<object>(picture);
        }

        var first = content.Load<Picture>(Poster);
        var second = content.Load<Picture>(Poster);
        var shared = await first;
        first.Dispose();
        var disposedWhileHeld = shared.IsDisposed;
        second.Dispose();

        await content.Download(["Kept/grass"]).Task;
        using (var kept = content.Load<Picture>("Kept/grass"))
            await kept;

        content.Load<Picture>("Posters/late").Dispose();
        var disposedBeforeArriving = made[^1].IsDisposed;
        arriving.SetResult(true);
        // The continuation may run on another thread, so the disposal is waited for instead of
        // read at once.
        var disposedOnArriving = SpinWait.SpinUntil(() => made[^1].IsDisposed, TimeSpan.FromSeconds(5));

        Assert.False(disposedWhileHeld);
        Assert.True(shared.IsDisposed);
        // Index 1 is the Kept picture only because both loads of the poster shared made[0].
        Assert.False(made[1].IsDisposed);
        Assert.False(disposedBeforeArriving);
        Assert.True(disposedOnArriving);
    }

    private sealed class Picture : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
