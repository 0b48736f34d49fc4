/*
 * Checks the on-disk cache for backend downloads: how entries are named, how they read back and
 * how old ones are removed. Age is measured by the player's host clock, so the clean-up test moves
 * that clock instead of waiting.
 */
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Services;

public sealed class DataCacheTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Entries_are_named_by_the_exact_address_and_read_back_as_written()
    {
        _ = _player.App;
        // The two addresses differ only in the case of one letter and must stay separate entries.
        // The accented letter checks that text survives the trip through bytes.
        BackendDataCache.StoreStringInCache("http://host/Ghost.dat", "héllo");
        BackendDataCache.StoreDataInCache("http://host/ghost.dat", [1, 2, 3]);

        Assert.Equal("héllo", BackendDataCache.GetCachedString("http://host/Ghost.dat"));
        Assert.Equal([1, 2, 3], BackendDataCache.GetCachedData("http://host/ghost.dat"));
        Assert.Null(BackendDataCache.GetCachedData("http://host/other.dat"));
        // The key is the SHA-1 of the address in upper-case hex.
        Assert.Equal("A9993E364706816ABA3E25717850C26C9CD0D89D", BackendDataCache.GetCacheKey("abc"));
        // Writing leaves no temporary file beside the entries.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(BackendDataCache.GetCachePath("x"))!, "*.tmp"));
    }

    [Fact]
    public void Clean_up_keeps_what_was_read_within_two_days_and_deletes_the_rest()
    {
        _ = _player.App;
        BackendDataCache.StoreStringInCache("kept", "1");
        BackendDataCache.StoreStringInCache("read", "2");
        BackendDataCache.StoreStringInCache("old", "3");

        // At clean-up 49 hours have passed. The entry read at 26 hours is 23 hours old, the one
        // read at 47 is 2 hours old, and the one never read is past the 48-hour limit.
        _player.Host.Clock.Advance(TimeSpan.FromHours(26));
        BackendDataCache.GetCachedString("read");
        _player.Host.Clock.Advance(TimeSpan.FromHours(21));
        BackendDataCache.GetCachedString("kept");
        _player.Host.Clock.Advance(TimeSpan.FromHours(2));
        BackendDataCache.CleanupCache();

        Assert.True(BackendDataCache.IsCached("kept"));
        Assert.True(BackendDataCache.IsCached("read"));
        Assert.False(BackendDataCache.IsCached("old"));
        // Clearing ignores age: this entry has just survived the clean-up.
        BackendDataCache.ClearCache();
        Assert.False(BackendDataCache.IsCached("kept"));
    }
}
