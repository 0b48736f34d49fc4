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

        Task<object> Painted()
        {
            loads++;
            return painting.Task;
        }

        var download = content.Download([Poster]);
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
}
