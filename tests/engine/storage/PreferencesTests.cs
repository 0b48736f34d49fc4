using Vantor.Engine.Hosting;
using Vantor.Engine.Storage;

namespace Vantor.Tests.Engine.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("{ \"cut\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"a\": 1, \"a\": 2 }")]
    [InlineData("\0\0\0")]
    [InlineData("{ \"half\\ud800\": 1 }")]
    [InlineData("{ \"name\": \"half\\ud800800\" }")]
    [InlineData("{ \"list\": [{ \"deep\": \"\\udc00\" }] }")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_afresh(string contents)
    {
        File.WriteAllText(_folder.PathOf("settings.json"), contents);

        using var game = new HeadlessGame(new HeadlessHost(_folder.Path));

        Assert.Equal(7, game.App.Preferences.GetInt("a", 7));
        Assert.Equal(contents, File.ReadAllText(_folder.PathOf("settings.json.damaged")));
    }

    // A kill leaves whatever is on the disk at that instant, which is what this reader sees.
    [Fact]
    public async Task At_every_moment_of_a_write_the_file_is_the_old_one_or_the_new()
    {
        var path = _folder.PathOf("settings.json");
        string[] versions = [new('a', 200_000), new('b', 300_000)];
        AtomicFile.Write(path, versions[0]);

        var writing = Task.Run(() =>
            Enumerable.Range(0, 40).ToList().ForEach(i => AtomicFile.Write(path, versions[i % 2]))
        );
        while (!writing.IsCompleted)
            Assert.Contains(await File.ReadAllTextAsync(path), versions);
        await writing;

        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }
}
