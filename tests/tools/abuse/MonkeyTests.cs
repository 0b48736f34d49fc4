/*
 * Runs the monkey from a fixed seed against a real local backend with the shipped content. The
 * monkey is given StartGame to open a game on the network it supplies; games opened this way share
 * one folder and one server, so what one leaves there is met by the next.
 */
using Vantor.Engine.Hosting;
using Vantor.Game.Core;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Abuse;

namespace Vantor.Tests.Tools.Abuse;

/// <summary>A short seeded run of the monkey over every part of the game; `./dev.sh monkey` plays for hours.</summary>
public sealed class MonkeyTests : IAsyncLifetime
{
    private readonly TemporaryFolder _folder = new();
    private TestBackend _server = null!;

    public async Task InitializeAsync() => _server = await TestBackend.StartAsync(FixtureContent.Shipped);

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    [Fact]
    public void A_monkey_over_every_part_of_the_game_meets_no_error_and_always_finds_the_way_back()
    {
        var log = new StringWriter();
        var monkey = new Monkey(seed: 7, StartGame, log);

        var fault = monkey.Run(TimeSpan.FromMinutes(5));

        Assert.True(fault is null, $"{fault}\n{log}");
        // A run that ended early without a fault would otherwise pass having tried very little.
        Assert.True(monkey.Rounds >= 6, log.ToString());
    }

    private HeadlessGame StartGame(FlakyNetwork network)
    {
        var player = new Player(new HeadlessHost(_folder.Path) { Http = network });
        player.App.MakeCurrent();
        // Points the game at the test server, whose address is already known, hence the completed
        // task.
        BuildConfig.Config = new BuildConfig.BuildConfigData
        {
            BackendEndpoint = BuildConfig.BackendEndpoint.Local,
            LocalService = Task.FromResult(_server.Address),
        };
        return player.Game;
    }
}
