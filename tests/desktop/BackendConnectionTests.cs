/*
 * Checks where BackendConnection.Open leads a headless game: to a backend of its own when no
 * server is given, and otherwise to the given one. The outcome is read from BuildConfig.Config,
 * which is reached without naming a game, so a test reads one game's address before it opens the
 * next. The start of an own backend runs alongside the game, and a failure shows only when the
 * address is asked for or the game steps on.
 */
using System.Text.Json.Nodes;
using Vantor.Desktop;
using Vantor.Engine.Hosting;
using Vantor.Game.Core;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Desktop;

public sealed class BackendConnectionTests
{
    [Fact]
    public void Two_games_each_get_a_backend_of_their_own_on_their_own_clock()
    {
        using var first = new HeadlessGame();
        BackendConnection.Open(first.App, server: null);
        var firstAddress = BuildConfig.Config.LocalServiceUrl;
        using var second = new HeadlessGame();
        // Set before the backend opens, and so far ahead that its time cannot be taken for the
        // first game's or for real time.
        second.Host.Clock.Advance(TimeSpan.FromDays(400));
        BackendConnection.Open(second.App, server: null);
        var address = BuildConfig.Config.LocalServiceUrl;

        var account = Register(address);

        Assert.NotEqual(firstAddress, address);
        // The new account carries the time of the server that made it. A server on another clock
        // would be some 400 days out, far beyond the second allowed.
        Assert.Equal(
            second.Host.Clock.GetUtcNow(),
            (DateTimeOffset)account.At("profile_data.current_time"),
            TimeSpan.FromSeconds(1)
        );
    }

    [Fact]
    public void A_shared_server_is_the_staging_endpoint_and_starts_no_backend()
    {
        using var game = new HeadlessGame();

        BackendConnection.Open(game.App, new Uri("https://race.example/vantor/"));

        Assert.Equal(BuildConfig.BackendEndpoint.Staging, BuildConfig.Config.BackendEndpoint);
        // The slash at the end of the given address is dropped.
        Assert.Equal("https://race.example/vantor", BuildConfig.Config.StagingServiceUrl);
        // An own backend would have made this folder in the game's data directory.
        Assert.False(Directory.Exists(Path.Combine(game.Host.DataDirectory, "server")));
    }

    [Fact]
    public void A_game_whose_own_backend_cannot_start_quits_and_says_why()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-").FullName;
        // A file already holds the path that the backend needs as a folder, which makes its start
        // fail.
        File.WriteAllText(BackendConnection.FolderIn(folder), "a file where the server's folder would be");
        using var game = new HeadlessGame(new HeadlessHost(folder));

        BackendConnection.Open(game.App, server: null);

        // The first to ask waits for the start, in real time.
        Assert.Throws<StartupException>(() => BuildConfig.Config.LocalServiceUrl);
        var error = Assert.Throws<StartupException>(game.App.Get<BackendConnection>().ThrowIfFailed);
        Assert.StartsWith("The server could not be started", error.Message);
        // The condition runs on this thread, where the game must be stepped. How many steps it
        // takes depends on real time, hence a limit in seconds and not in steps.
        var quits = SpinWait.SpinUntil(
            () =>
            {
                game.Step();
                return game.App.IsQuitting;
            },
            TimeSpan.FromSeconds(10)
        );
        Assert.True(quits, "the game played on without its server");
    }

    // Blocks, because a game must stay on the thread that made it.
    private static JsonNode Register(string address) => Task.Run(new Client(() => address).RegisterAsync).Result;
}
